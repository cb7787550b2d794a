namespace Sevens.Engine;

/// <summary>A mono sound as float samples in -1..1 at <see cref="SampleRate"/>. Its samples may
/// still be being made on other threads when it is created: its length is known at once, and the
/// first read of <see cref="Samples"/> waits until they are all there.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Task<float[]>? making;
    private float[]? samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        this.samples = samples;
        SampleCount = samples.Length;
        SampleRate = sampleRate;
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="samples"/> is making.</summary>
    public AudioClip(string name, int sampleCount, Task<float[]> samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        making = samples;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples; waits for them while they are being made.</summary>
    public float[] Samples => Volatile.Read(ref samples) ?? Finish();

    /// <summary>How many samples the clip has (known before they are made).</summary>
    public int SampleCount { get; }

    /// <summary>True once the samples are there (reading them does not wait).</summary>
    public bool IsReady => Volatile.Read(ref samples) != null || making!.IsCompleted;

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    private float[] Finish()
    {
        var made = making!.GetAwaiter().GetResult();
        if (made.Length != SampleCount)
            throw new InvalidOperationException($"The clip {Name} was to have {SampleCount} samples but was made with {made.Length}.");
        Volatile.Write(ref samples, made);
        return made;
    }

    public override string ToString() => Name;
}

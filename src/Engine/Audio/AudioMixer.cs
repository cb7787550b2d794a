namespace Sevens.Engine;

/// <summary>Mixes every playing source into one mono stream at 44.1 kHz, advancing with unscaled
/// frame time. The desktop drains <see cref="Read"/> into the sound device; headless, the mix is
/// simply dropped and the sources still advance.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    /// <summary>How much mixed sound may wait for the device before the oldest is dropped.</summary>
    private const int MaxQueued = SampleRate / 4;

    private readonly List<AudioSource> sources = new();
    private readonly Queue<float> queue = new();
    private readonly List<(AudioClip clip, double position, float volume)> tails = new();
    private double carry;
    private float[] buffer = new float[2048];

    internal AudioMixer(Host host) => _ = host;

    public bool Muted { get; set; }

    public float MasterVolume { get; set; } = 1f;

    /// <summary>True when a device drains the mix; otherwise nothing is queued.</summary>
    public bool HasOutput { get; set; }

    public int Queued => queue.Count;

    internal void Register(AudioSource s)
    {
        if (!sources.Contains(s)) sources.Add(s);
    }

    internal void Unregister(AudioSource s) => sources.Remove(s);

    /// <summary>Keeps the one-shots of every source playing to their end, owned by the mixer.</summary>
    internal void KeepOneShotTails()
    {
        foreach (var s in sources)
            if (!s.Mute) tails.AddRange(s.TakeOneShots());
    }

    internal void StopAll()
    {
        foreach (var s in sources) s.Stop();
        sources.Clear();
    }

    internal void Advance(float unscaledDelta)
    {
        carry += unscaledDelta * SampleRate;
        var n = (int)carry;
        carry -= n;
        if (n <= 0) return;
        if (buffer.Length < n) buffer = new float[n];
        var span = buffer.AsSpan(0, n);
        span.Clear();
        foreach (var s in sources.ToArray())
            if (!s.IsDestroyed) s.MixInto(span);
        MixTails(span);
        if (!HasOutput) return;
        var gain = Muted ? 0f : MasterVolume;
        foreach (var v in span) queue.Enqueue(Math.Clamp(v * gain, -1f, 1f));
        while (queue.Count > MaxQueued) queue.Dequeue();
    }

    private void MixTails(Span<float> mix)
    {
        for (var k = tails.Count - 1; k >= 0; k--)
        {
            var (clip, p, v) = tails[k];
            var data = clip.Samples;
            var n = Math.Min(mix.Length, data.Length - (int)p);
            for (var i = 0; i < n; i++) mix[i] += data[(int)p + i] * v;
            if ((int)p + n >= data.Length) tails.RemoveAt(k);
            else tails[k] = (clip, p + n, v);
        }
    }

    /// <summary>Takes up to <paramref name="into"/>.Length mixed samples; returns how many.</summary>
    public int Read(Span<float> into)
    {
        var n = Math.Min(into.Length, queue.Count);
        for (var i = 0; i < n; i++) into[i] = queue.Dequeue();
        return n;
    }
}

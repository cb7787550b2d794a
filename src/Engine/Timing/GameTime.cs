namespace Sevens.Engine;

/// <summary>Frame clocks of one host. Scaled time stands still while <see cref="TimeScale"/> is 0;
/// the unscaled clock always runs.</summary>
public sealed class GameTime
{
    /// <summary>The longest frame the clocks accept, so that a stall does not launch bodies across the screen.</summary>
    public const float MaxFrameDelta = 1f / 3f;

    private double time;
    private double unscaledTime;
    private float timeScale = 1f;

    /// <summary>The fixed physics step in seconds.</summary>
    public float FixedDeltaTime { get; } = 0.02f;

    /// <summary>Scaled seconds since the previous frame; inside a physics step it reads the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime * (timeScale > 0f ? 1f : 0f) : FrameDelta;

    /// <summary>Scaled seconds of the current frame, whatever phase reads it.</summary>
    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier of scaled time; 0 freezes waits, frame-delta movement and physics.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds since the host started.</summary>
    public float Time => (float)time;

    internal double TimePrecise => time;

    public float UnscaledTime => (float)unscaledTime;

    internal double UnscaledTimePrecise => unscaledTime;

    /// <summary>Frames begun since the host started (the first frame is 1).</summary>
    public int FrameCount { get; private set; }

    internal bool InFixedStep { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        unscaledDelta = MathF.Min(unscaledDelta, MaxFrameDelta);
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        FrameDelta = unscaledDelta * timeScale;
        time += FrameDelta;
        unscaledTime += unscaledDelta;
    }
}

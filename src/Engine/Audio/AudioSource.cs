namespace Sevens.Engine;

/// <summary>Plays a clip (optionally looped) and any number of one-shot clips over it. The mixer
/// advances it with unscaled time, so the hint pause never stops the music.</summary>
public sealed class AudioSource : Component
{
    private const int HistoryLength = 1024;

    private readonly List<(AudioClip clip, double position, float volume)> oneShots = new();
    private readonly float[] history = new float[HistoryLength];
    private int historyHead;
    private double position;
    private bool playing;

    public AudioClip? Clip;
    public float Volume = 1f;
    public bool Loop;
    public bool PlayOnAwake;
    public bool Mute;

    /// <summary>True while the clip or a one-shot is sounding.</summary>
    public bool IsPlaying => playing || oneShots.Count > 0;

    /// <summary>Playback position of the clip in seconds; setting it before Play starts there.</summary>
    public float PlaybackPosition
    {
        get => Clip == null ? 0f : (float)(position / Clip.SampleRate);
        set
        {
            if (Clip == null) return;
            position = Math.Clamp(value, 0f, Clip.Length) * Clip.SampleRate;
        }
    }

    protected internal override void OnEnable()
    {
        Host.Audio.Register(this);
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Host.Audio.Unregister(this);
    }

    public void Play()
    {
        if (Clip == null) return;
        if (position >= Clip.SampleCount) position = 0;
        playing = true;
    }

    public void Stop()
    {
        playing = false;
        position = 0;
        oneShots.Clear();
    }

    public void Pause() => playing = false;

    /// <summary>Plays a clip once over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        oneShots.Add((clip, 0, volumeScale));
    }

    /// <summary>Hands the one-shots still sounding over to the caller (the mixer keeps them going
    /// when the scene that played them is unloaded: a button's click outlives the scene it opened).</summary>
    internal List<(AudioClip clip, double position, float volume)> TakeOneShots()
    {
        var list = oneShots.Select(o => (o.clip, o.position, o.volume * Volume)).ToList();
        oneShots.Clear();
        return list;
    }

    /// <summary>Fills <paramref name="samples"/> with the most recent output of this source (after
    /// volume), oldest first. The output is mono, so every channel reads the same.</summary>
    public void GetOutputData(float[] samples, int channel)
    {
        var n = Math.Min(samples.Length, HistoryLength);
        var start = historyHead - n;
        for (var i = 0; i < n; i++) samples[i] = history[((start + i) % HistoryLength + HistoryLength) % HistoryLength];
        for (var i = n; i < samples.Length; i++) samples[i] = 0f;
    }

    /// <summary>Adds this source's next samples into <paramref name="mix"/>.</summary>
    internal void MixInto(Span<float> mix)
    {
        // a clip whose samples are still being made is waited for here, where they are first needed
        var data = playing ? Clip?.Samples : null;
        for (var i = 0; i < mix.Length; i++)
        {
            var s = 0f;
            if (playing && data != null)
            {
                if (position >= data.Length)
                {
                    if (Loop && data.Length > 0) position %= data.Length;
                    else { playing = false; position = 0; }
                }
                if (playing)
                {
                    s += data[(int)position] * Volume;
                    position += 1;
                    if (position >= data.Length)
                    {
                        if (Loop) position = 0;
                        else { playing = false; position = 0; }
                    }
                }
            }
            for (var k = oneShots.Count - 1; k >= 0; k--)
            {
                var (clip, p, v) = oneShots[k];
                if (p >= clip.Samples.Length) { oneShots.RemoveAt(k); continue; }
                s += clip.Samples[(int)p] * Volume * v;
                oneShots[k] = (clip, p + 1, v);
            }
            if (Mute) s = 0f;
            history[historyHead] = s;
            historyHead = (historyHead + 1) % HistoryLength;
            mix[i] += s;
        }
    }
}

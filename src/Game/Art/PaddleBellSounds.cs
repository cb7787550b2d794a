using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The bells of the paddle levels 27 and 83, synthesised once per process: a strike over a
/// few fading partials.</summary>
public static class PaddleBellSounds
{
    private static readonly Lazy<AudioClip> goldenBell = new(() => Ring("bell-ring", 1.2f,
        (1.1f, Synth.Note(88), 0.4f, 0.9f), (0.8f, Synth.Note(88) * 2.76f, 0.12f, 0.3f), (1.2f, Synth.Note(76), 0.2f, 0.4f)));

    private static readonly Lazy<AudioClip> silverBell = new(() => Ring("silver-bell", 1.1f,
        (1.0f, Synth.Note(91), 0.4f, 0.8f), (0.7f, Synth.Note(91) * 2.4f, 0.1f, 0.3f), (1.1f, Synth.Note(84), 0.22f, 0.4f)));

    /// <summary>Level 27's golden bell: a bright strike over a slowly fading partial.</summary>
    public static AudioClip GoldenBell => goldenBell.Value;

    /// <summary>Level 83's silver bell: a clear, high strike with a soft fifth under it.</summary>
    public static AudioClip SilverBell => silverBell.Value;

    private static AudioClip Ring(string name, float seconds, params (float Duration, float Freq, float Gain, float Brightness)[] partials)
    {
        var b = Synth.Buffer(seconds);
        foreach (var p in partials) Synth.Bell(b, 0f, p.Duration, p.Freq, p.Gain, p.Brightness);
        return new AudioClip(name, Synth.Normalize(b, 0.6f));
    }
}

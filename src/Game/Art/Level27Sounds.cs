using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 27, synthesised once per process.</summary>
public static class Level27Sounds
{
    private static readonly Lazy<AudioClip> ring = new(MakeRing);

    /// <summary>The bell: a bright strike over a slowly fading partial.</summary>
    public static AudioClip Ring => ring.Value;

    private static AudioClip MakeRing()
    {
        var b = Synth.Buffer(1.2f);
        Synth.Bell(b, 0f, 1.1f, Synth.Note(88), 0.4f, 0.9f);
        Synth.Bell(b, 0f, 0.8f, Synth.Note(88) * 2.76f, 0.12f, 0.3f);
        Synth.Bell(b, 0f, 1.2f, Synth.Note(76), 0.2f, 0.4f);
        return new AudioClip("bell-ring", Synth.Normalize(b, 0.6f));
    }
}

using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 83, synthesised once per process.</summary>
public static class Level83Sounds
{
    private static readonly Lazy<AudioClip> ring = new(MakeRing);

    /// <summary>The silver bell: a clear, high strike with a soft fifth under it.</summary>
    public static AudioClip Ring => ring.Value;

    private static AudioClip MakeRing()
    {
        var b = Synth.Buffer(1.1f);
        Synth.Bell(b, 0f, 1.0f, Synth.Note(91), 0.4f, 0.8f);
        Synth.Bell(b, 0f, 0.7f, Synth.Note(91) * 2.4f, 0.1f, 0.3f);
        Synth.Bell(b, 0f, 1.1f, Synth.Note(84), 0.22f, 0.4f);
        return new AudioClip("silver-bell", Synth.Normalize(b, 0.6f));
    }
}

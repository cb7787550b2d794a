using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 22, synthesised once per process.</summary>
public static class Level22Sounds
{
    private static readonly Lazy<AudioClip> heart = new(MakeHeart);

    /// <summary>A short two-note chime for a collected heart.</summary>
    public static AudioClip Heart => heart.Value;

    private static AudioClip MakeHeart()
    {
        var b = Synth.Buffer(0.45f);
        Synth.Bell(b, 0f, 0.3f, Synth.Note(84), 0.45f, 0.6f);
        Synth.Bell(b, 0.08f, 0.35f, Synth.Note(91), 0.4f, 0.6f);
        return new AudioClip("heart", Synth.Normalize(b, 0.6f));
    }
}

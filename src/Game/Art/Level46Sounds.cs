using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 46, synthesised once per process: the chime of a gem going into the portal.</summary>
public static class Level46Sounds
{
    private static readonly Lazy<AudioClip> gem = new(MakeGem);

    public static AudioClip Gem => gem.Value;

    private static AudioClip MakeGem()
    {
        var b = Synth.Buffer(0.6f);
        Synth.Bell(b, 0f, 0.4f, Synth.Note(88), 0.35f, 0.9f);
        Synth.Bell(b, 0.06f, 0.5f, Synth.Note(95), 0.3f, 0.9f);
        Synth.Pad(b, 0f, 0.5f, Synth.Note(64), 0.15f);
        return new AudioClip("l46/gem", Synth.Normalize(b, 0.55f));
    }
}

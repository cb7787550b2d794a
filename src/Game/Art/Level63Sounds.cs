using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sound of the turning-car levels, synthesised once per process: a bright coin blip.</summary>
public static class Level63Sounds
{
    private static readonly Lazy<AudioClip> coin = new(MakeCoin);

    public static AudioClip Coin => coin.Value;

    private static AudioClip MakeCoin()
    {
        var b = Synth.Buffer(0.3f);
        Synth.Bell(b, 0f, 0.1f, Synth.Note(86), 0.35f, 0.9f);
        Synth.Bell(b, 0.05f, 0.24f, Synth.Note(91), 0.4f, 0.9f);
        return new AudioClip("l63/coin", Synth.Normalize(b, 0.55f));
    }
}

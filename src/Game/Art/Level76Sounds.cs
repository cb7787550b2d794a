using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 76, synthesised once per process.</summary>
public static class Level76Sounds
{
    private static readonly Lazy<AudioClip> coin = new(MakeCoin);

    /// <summary>A short high chime for a collected coin.</summary>
    public static AudioClip Coin => coin.Value;

    private static AudioClip MakeCoin()
    {
        var b = Synth.Buffer(0.35f);
        Synth.Bell(b, 0f, 0.1f, Synth.Note(91), 0.4f, 0.9f);
        Synth.Bell(b, 0.05f, 0.28f, Synth.Note(98), 0.45f, 0.9f);
        return new AudioClip("coin76", Synth.Normalize(b, 0.6f));
    }
}

using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 41, synthesised once per process.</summary>
public static class Level41Sounds
{
    private static readonly Lazy<AudioClip> coin = new(MakeCoin);

    /// <summary>A bright rising two-note ping for a collected coin.</summary>
    public static AudioClip Coin => coin.Value;

    private static AudioClip MakeCoin()
    {
        var b = Synth.Buffer(0.4f);
        Synth.Bell(b, 0f, 0.12f, Synth.Note(88), 0.4f, 0.8f);
        Synth.Bell(b, 0.06f, 0.32f, Synth.Note(95), 0.45f, 0.8f);
        return new AudioClip("coin41", Synth.Normalize(b, 0.6f));
    }
}

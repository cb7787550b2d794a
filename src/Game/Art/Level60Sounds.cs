using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sound of level 60, synthesised once per process: a short two-note coin chime.</summary>
public static class Level60Sounds
{
    private static readonly Lazy<AudioClip> coin = new(MakeCoin);

    public static AudioClip Coin => coin.Value;

    private static AudioClip MakeCoin()
    {
        var b = Synth.Buffer(0.35f);
        Synth.Bell(b, 0f, 0.12f, Synth.Note(83), 0.35f, 0.8f);
        Synth.Bell(b, 0.06f, 0.28f, Synth.Note(88), 0.4f, 0.8f);
        return new AudioClip("l60/coin", Synth.Normalize(b, 0.55f));
    }
}

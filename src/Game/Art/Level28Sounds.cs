using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 28, synthesised once per process.</summary>
public static class Level28Sounds
{
    private static readonly Lazy<AudioClip> purchase = new(MakePurchase);

    /// <summary>A till's "cha-ching". The level starts it half a second in, so the clip opens with
    /// a soft drawer rumble that the purchase skips.</summary>
    public static AudioClip Purchase => purchase.Value;

    private static AudioClip MakePurchase()
    {
        var b = Synth.Buffer(1.05f);
        Synth.Noise(b, 0.05f, 0.4f, 0.05f, 0.9f, 28);
        Synth.Noise(b, 0.5f, 0.05f, 0.25f, 0.3f, 29);
        Synth.Bell(b, 0.52f, 0.25f, Synth.Note(88), 0.4f, 0.8f);
        Synth.Bell(b, 0.6f, 0.45f, Synth.Note(93), 0.45f, 0.8f);
        return new AudioClip("purchase", Synth.Normalize(b, 0.6f));
    }
}

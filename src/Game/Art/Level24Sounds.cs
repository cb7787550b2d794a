using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 24, synthesised once per process: a bright bonk for a real mole and a
/// low buzz for a fake one.</summary>
public static class Level24Sounds
{
    private static readonly Lazy<AudioClip> hit = new(MakeHit);
    private static readonly Lazy<AudioClip> miss = new(MakeMiss);

    public static AudioClip Hit => hit.Value;

    public static AudioClip Miss => miss.Value;

    private static AudioClip MakeHit()
    {
        var b = Synth.Buffer(0.4f);
        Synth.Kick(b, 0f, 0.18f, 0.6f, 420f, 160f);
        Synth.Bell(b, 0.03f, 0.3f, Synth.Note(81), 0.35f, 0.7f);
        Synth.Bell(b, 0.09f, 0.28f, Synth.Note(88), 0.3f, 0.7f);
        return new AudioClip("l24/hit", Synth.Normalize(b, 0.6f));
    }

    private static AudioClip MakeMiss()
    {
        var b = Synth.Buffer(0.45f);
        Synth.Kick(b, 0f, 0.4f, 0.7f, 120f, 60f);
        Synth.Noise(b, 0f, 0.3f, 0.25f, 0.7f, 24);
        Synth.Pad(b, 0f, 0.4f, Synth.Note(40), 0.3f);
        return new AudioClip("l24/miss", Synth.Normalize(b, 0.55f));
    }
}

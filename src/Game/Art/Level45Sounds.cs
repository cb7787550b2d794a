using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 45, synthesised once per process: a sparkling pickup for a candy and a
/// hollow bump for a pumpkin.</summary>
public static class Level45Sounds
{
    private static readonly Lazy<AudioClip> candy = new(MakeCandy);
    private static readonly Lazy<AudioClip> pumpkin = new(MakePumpkin);

    public static AudioClip Candy => candy.Value;

    public static AudioClip Pumpkin => pumpkin.Value;

    private static AudioClip MakeCandy()
    {
        var b = Synth.Buffer(0.45f);
        Synth.Bell(b, 0f, 0.3f, Synth.Note(84), 0.4f, 0.8f);
        Synth.Bell(b, 0.07f, 0.35f, Synth.Note(91), 0.35f, 0.8f);
        return new AudioClip("l45/candy", Synth.Normalize(b, 0.55f));
    }

    private static AudioClip MakePumpkin()
    {
        var b = Synth.Buffer(0.5f);
        Synth.Kick(b, 0f, 0.35f, 0.8f, 180f, 55f);
        Synth.Pad(b, 0f, 0.45f, Synth.Note(38), 0.3f);
        Synth.Noise(b, 0f, 0.15f, 0.2f, 0.8f, 45);
        return new AudioClip("l45/pumpkin", Synth.Normalize(b, 0.6f));
    }
}

using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 72, synthesised once per process.</summary>
public static class Level72Sounds
{
    private static readonly Lazy<AudioClip> carHorn = new(MakeCarHorn);

    /// <summary>A cheerful double honk as the car sets off.</summary>
    public static AudioClip CarHorn => carHorn.Value;

    private static AudioClip MakeCarHorn()
    {
        var b = Synth.Buffer(0.9f);
        foreach (var start in new[] { 0f, 0.26f })
        {
            Synth.Pad(b, start, 0.2f, Synth.Note(64), 0.35f);
            Synth.Pad(b, start, 0.2f, Synth.Note(68), 0.3f);
            Synth.Bell(b, start, 0.22f, Synth.Note(76), 0.2f, 0.7f);
        }
        Synth.Bell(b, 0.55f, 0.3f, Synth.Note(88), 0.25f, 0.6f);
        return new AudioClip("l72/horn", Synth.Normalize(b, 0.7f));
    }
}

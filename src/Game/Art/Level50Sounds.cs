using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 50, synthesised once per process: one bell tone per pad, rising from
/// the first pad to the last so a sequence can be followed by ear too.</summary>
public static class Level50Sounds
{
    private static readonly int[] Notes = [64, 67, 71, 74];

    private static readonly Lazy<AudioClip>[] tones =
        Enumerable.Range(0, Notes.Length).Select(i => new Lazy<AudioClip>(() => MakeTone(i))).ToArray();

    public static AudioClip Tone(int pad) => tones[pad].Value;

    private static AudioClip MakeTone(int pad)
    {
        var b = Synth.Buffer(0.6f);
        Synth.Bell(b, 0f, 0.55f, Synth.Note(Notes[pad]), 0.5f, 0.5f);
        Synth.Bell(b, 0f, 0.4f, Synth.Note(Notes[pad] + 12), 0.15f, 0.3f);
        return new AudioClip($"l50/tone/{pad}", Synth.Normalize(b, 0.6f));
    }
}

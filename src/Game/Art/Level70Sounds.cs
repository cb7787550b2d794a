using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 70, synthesised once per process: a short bell for each light, higher
/// towards the top of the grid and brighter towards the right.</summary>
public static class Level70Sounds
{
    private static readonly Lazy<AudioClip>[] lights =
        [.. Enumerable.Range(0, 25).Select(i => new Lazy<AudioClip>(() => MakeLight(i)))];

    // a major pentatonic scale, bottom row lowest
    private static readonly int[] RowNotes = [79, 76, 74, 72, 69];

    public static AudioClip Light(int index) => lights[Math.Clamp(index, 0, 24)].Value;

    private static AudioClip MakeLight(int index)
    {
        var b = Synth.Buffer(0.45f);
        var row = index / 5;
        var column = index % 5;
        Synth.Bell(b, 0f, 0.42f, Synth.Note(RowNotes[row]), 0.8f, 0.3f + column * 0.12f);
        return new AudioClip("l70-light-" + index, Synth.Normalize(b, 0.5f));
    }
}

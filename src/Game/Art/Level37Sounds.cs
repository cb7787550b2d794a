using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 37: the seven notes of the keys, C to B, with a music box's bright,
/// quickly fading tone. Synthesised once per process.</summary>
public static class Level37Sounds
{
    /// <summary>MIDI numbers of the keys' notes: C5 D5 E5 F5 G5 A5 B5.</summary>
    public static readonly int[] Midi = [72, 74, 76, 77, 79, 81, 83];

    private static readonly Lazy<AudioClip>[] notes =
        Midi.Select((m, i) => new Lazy<AudioClip>(() => MakeNote(i, m))).ToArray();

    public static AudioClip Note(int index) => notes[index].Value;

    private static AudioClip MakeNote(int index, int midi)
    {
        var b = Synth.Buffer(1.1f);
        var f = Synth.Note(midi);
        Synth.Bell(b, 0f, 1.1f, f, 0.5f, 0.8f);
        Synth.Bell(b, 0f, 0.35f, f * 4.01f, 0.12f, 0.2f); // the tine's bright ping
        Synth.Noise(b, 0f, 0.012f, 0.08f, 0.3f, 37 + index); // the pin plucking the tine
        return new AudioClip($"l37/note/{index}", Synth.Normalize(b, 0.55f));
    }
}

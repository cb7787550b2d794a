using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 85, synthesised once per process.</summary>
public static class Level85Sounds
{
    private static readonly Lazy<AudioClip> busChime = new(MakeBusChime);

    /// <summary>A rising three-note chime with a low toot as the bus sets off.</summary>
    public static AudioClip BusChime => busChime.Value;

    private static AudioClip MakeBusChime()
    {
        var b = Synth.Buffer(1.1f);
        Synth.Pad(b, 0f, 0.3f, Synth.Note(55), 0.35f);
        Synth.Pad(b, 0f, 0.3f, Synth.Note(62), 0.25f);
        var notes = new[] { 72, 76, 79 };
        for (var i = 0; i < notes.Length; i++) Synth.Bell(b, 0.3f + i * 0.16f, 0.4f, Synth.Note(notes[i]), 0.3f, 0.6f);
        return new AudioClip("l85/chime", Synth.Normalize(b, 0.7f));
    }
}

using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The game's sounds, synthesised once per process the first time they are asked for.</summary>
public static class SoundBank
{
    private static readonly Lazy<AudioClip> click = new(MakeClick);
    private static readonly Lazy<AudioClip> success = new(MakeSuccessJingle);
    private static readonly Lazy<AudioClip> levelMusic = new(MakeLevelMusic);

    public static AudioClip Click => click.Value;

    /// <summary>At least 6.5 s long; its bright part begins after 2 s, where the handler starts it.</summary>
    public static AudioClip SuccessJingle => success.Value;

    /// <summary>A calm loop under every level.</summary>
    public static AudioClip LevelMusic => levelMusic.Value;

    private static AudioClip MakeClick()
    {
        var b = Synth.Buffer(0.09f);
        Synth.Bell(b, 0f, 0.09f, 1320f, 0.5f, 0.2f);
        Synth.Noise(b, 0f, 0.02f, 0.35f, 0.3f, 11);
        return new AudioClip("click", Synth.Normalize(b, 0.6f));
    }

    private static AudioClip MakeSuccessJingle()
    {
        // 0–2 s: a quiet rising pad (skipped by the handler); 2–7 s: a bright arpeggio up to a held chord.
        var b = Synth.Buffer(7.2f);
        Synth.Pad(b, 0f, 2.1f, Synth.Note(60), 0.08f);
        int[] arp = [72, 76, 79, 84, 79, 84, 88, 91];
        for (var i = 0; i < arp.Length; i++) Synth.Bell(b, 2.0f + i * 0.14f, 1.2f, Synth.Note(arp[i]), 0.32f, 0.7f);
        foreach (var n in new[] { 72, 76, 79, 84 })
        {
            Synth.Bell(b, 3.25f, 3.6f, Synth.Note(n), 0.22f, 0.5f);
            Synth.Pad(b, 3.25f, 3.8f, Synth.Note(n - 12), 0.06f);
        }
        Synth.Noise(b, 3.25f, 0.5f, 0.05f, 0.2f, 7);
        return new AudioClip("success", Synth.Normalize(b, 0.75f));
    }

    private static AudioClip MakeLevelMusic()
    {
        // 8 bars of a gentle I–vi–IV–V in C at 96 bpm: soft bells over a pad, seamless when looped.
        const float beat = 60f / 96f;
        var length = beat * 32;
        var b = Synth.Buffer(length);
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        int[] melody = [76, 79, 76, 72, 74, 72, 69, 72, 77, 76, 74, 72, 74, 71, 67, 71];
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % 4];
            var t0 = bar * 4 * beat;
            foreach (var n in chord) Synth.Pad(b, t0, 4 * beat, Synth.Note(n - 12), 0.035f);
            for (var k = 0; k < 4; k++) Synth.Bell(b, t0 + k * beat, beat * 1.6f, Synth.Note(chord[k % 3]), 0.05f, 0.3f);
            for (var k = 0; k < 2; k++) Synth.Bell(b, t0 + k * 2 * beat + beat * 0.5f, beat * 2.4f, Synth.Note(melody[(bar * 2 + k) % melody.Length]), 0.08f, 0.45f);
        }
        return new AudioClip("level-music", Synth.Normalize(b, 0.45f));
    }
}

using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The game's sounds, synthesised once per process the first time they are asked for. The
/// long ones (music, jingle) are handed out at once and made on other cores meanwhile: a scene that
/// plays them is built without waiting, and only its first mixed frame waits for what is not made yet.</summary>
public static class SoundBank
{
    private static readonly Lazy<AudioClip> click = new(MakeClick);
    private static readonly Lazy<AudioClip> success = new(MakeSuccessJingle);
    private static readonly Lazy<AudioClip> levelMusic = new(MakeLevelMusic);
    private static readonly Lazy<AudioClip> titleMusic = new(MakeTitleMusic);

    public static AudioClip Click => click.Value;

    /// <summary>At least 6.5 s long; its bright part begins after 2 s, where the handler starts it.</summary>
    public static AudioClip SuccessJingle => success.Value;

    /// <summary>A calm loop under every level.</summary>
    public static AudioClip LevelMusic => levelMusic.Value;

    /// <summary>The title's loop: a beat that swells and falls back, so the title's background has
    /// something to pulse with.</summary>
    public static AudioClip TitleMusic => titleMusic.Value;

    private static AudioClip MakeClick()
    {
        var b = Synth.Buffer(0.09f);
        Synth.Bell(b, 0f, 0.09f, 1320f, 0.5f, 0.2f);
        Synth.Noise(b, 0f, 0.02f, 0.35f, 0.3f, 11);
        return new AudioClip("click", Synth.Normalize(b, 0.6f));
    }

    // 0–2 s: a quiet rising pad (skipped by the handler); 2–7 s: a bright arpeggio up to a held chord.
    private static AudioClip MakeSuccessJingle() => Synth.Clip("success", 7.2f, 0.75f, b =>
    {
        Synth.Pad(b, 0f, 2.1f, Synth.Note(60), 0.08f);
        int[] arp = [72, 76, 79, 84, 79, 84, 88, 91];
        for (var i = 0; i < arp.Length; i++) Synth.Bell(b, 2.0f + i * 0.14f, 1.2f, Synth.Note(arp[i]), 0.32f, 0.7f);
        foreach (var n in new[] { 72, 76, 79, 84 })
        {
            Synth.Bell(b, 3.25f, 3.6f, Synth.Note(n), 0.22f, 0.5f);
            Synth.Pad(b, 3.25f, 3.8f, Synth.Note(n - 12), 0.06f);
        }
        Synth.Noise(b, 3.25f, 0.5f, 0.05f, 0.2f, 7);
    });

    // 8 bars of a gentle I–vi–IV–V in C at 96 bpm: soft bells over a pad, seamless when looped.
    private const float LevelBeat = 60f / 96f;

    private static AudioClip MakeLevelMusic() => Synth.Clip("level-music", LevelBeat * 32, 0.45f, b =>
    {
        const float beat = LevelBeat;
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
    });

    // 8 bars at 100 bpm in A minor / C: a thump on every beat (loud on 1 and 3), chord stabs
    // after the loud beats, a bell tune on top; the bars rise and fall in loudness.
    private const float TitleBeat = 60f / 100f;

    private static AudioClip MakeTitleMusic() => Synth.Clip("title-music", TitleBeat * 32, 0.8f, b =>
    {
        const float beat = TitleBeat;
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
        float[] swell = [1f, 0.55f, 0.85f, 0.4f, 1f, 0.7f, 1f, 0.3f];
        int[] tune = [76, 72, 74, 76, 77, 76, 74, 72, 69, 72, 71, 67, 72, 76, 79, 76];
        for (var bar = 0; bar < 8; bar++)
        {
            var t0 = bar * 4 * beat;
            var g = swell[bar];
            var chord = chords[bar % 4];
            foreach (var n in chord) Synth.Pad(b, t0, 4 * beat, Synth.Note(n - 12), 0.02f);
            for (var k = 0; k < 4; k++)
            {
                var loud = k % 2 == 0;
                Synth.Kick(b, t0 + k * beat, beat * 0.9f, (loud ? 0.9f : 0.45f) * g);
                if (loud)
                    foreach (var n in chord) Synth.Bell(b, t0 + k * beat + 0.02f, beat * 0.9f, Synth.Note(n), 0.16f * g, 0.6f);
                Synth.Noise(b, t0 + (k + 0.5f) * beat, 0.06f, 0.05f * g, 0.2f, bar * 4 + k);
            }
            Synth.Bell(b, t0 + beat * 0.5f, beat * 1.8f, Synth.Note(tune[bar * 2 % tune.Length]), 0.12f * g, 0.5f);
            Synth.Bell(b, t0 + beat * 2.5f, beat * 1.8f, Synth.Note(tune[(bar * 2 + 1) % tune.Length]), 0.12f * g, 0.5f);
        }
    });
}

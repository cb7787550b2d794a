using Sevens.Engine;

namespace Sevens.Game.Tests;

public class SynthTests
{
    /// <summary>Notes of every kind, crossing the edges of the pieces a long sound is made in,
    /// starting before the sound and running past its end.</summary>
    private static void Score(SynthPiece b)
    {
        for (var k = 0; k < 9; k++)
        {
            var t = -0.1f + k * 0.37f;
            Synth.Bell(b, t, 0.6f, Synth.Note(60 + k), 0.3f, 0.7f);
            Synth.Pad(b, t + 0.05f, 1.1f, Synth.Note(48 + k), 0.1f);
            Synth.Kick(b, t + 0.11f, 0.5f, 0.8f);
            Synth.Noise(b, t + 0.2f, 0.3f, 0.2f, 0.4f, k);
        }
    }

    [Fact]
    public void A_sound_made_in_pieces_on_several_cores_is_sample_for_sample_the_sound_made_whole()
    {
        const float seconds = 3.1f;
        var whole = Synth.Buffer(seconds);
        Score(whole);
        Synth.Normalize(whole, 0.7f);

        var clip = Synth.Clip("pieces", seconds, 0.7f, Score);
        Assert.Equal(whole.Length, clip.SampleCount);
        Assert.Equal(whole, clip.Samples);
    }

    [Fact]
    public void The_music_is_handed_out_before_it_is_made_with_its_full_length()
    {
        var music = SoundBank.TitleMusic;
        Assert.Equal((int)(60f / 100f * 32 * Synth.Rate), music.SampleCount);
        Assert.Equal(0.8f, music.Samples.Max(MathF.Abs), 5);
    }
}

/*
 * Checks sources and clips through whole host frames, with constant tones so that the expected
 * samples can be worked out by hand. A frame advances the mix by its length; results are then read
 * from the source, or from the host's audio output when the source's scene is gone.
 */
namespace Sevens.Engine.Tests;

public class AudioTests
{
    /// <summary>
    /// A constant value makes each sample equal to value times volume, wherever in the clip it is
    /// read.
    /// </summary>
    private static AudioClip Tone(float seconds, float value = 0.5f) =>
        new("tone", Enumerable.Repeat(value, (int)(seconds * AudioClip.DefaultSampleRate)).ToArray());

    [Fact]
    public void A_source_plays_from_a_set_position_reports_its_output_and_stops_at_the_end()
    {
        var (host, _) = CoreTestScenes.NewHost();
        var src = host.Scene.CreateObject("s").AddComponent<AudioSource>(a => { a.Clip = Tone(1f); a.Volume = 0.5f; });
        src.PlaybackPosition = 0.75f;
        src.Play();
        host.Frame(0.1f);
        Assert.True(src.IsPlaying);
        // 0.75 s plus a frame of 0.1 s gives 0.85 s.
        Assert.InRange(src.PlaybackPosition, 0.84f, 0.86f);
        var samples = new float[64];
        src.GetOutputData(samples, 0);
        // The tone's 0.5 times the volume 0.5 gives 0.25.
        Assert.All(samples, s => Assert.Equal(0.25f, s, 5));
        // 0.85 + 0.2 passes the one second end, so the source stops and its position goes back to
        // 0.
        host.Frame(0.2f);
        Assert.False(src.IsPlaying);
        Assert.Equal(0f, src.PlaybackPosition);
    }

    [Fact]
    public void The_mix_advances_with_real_time_even_while_the_game_is_paused()
    {
        var (host, _) = CoreTestScenes.NewHost();
        var src = host.Scene.CreateObject("s").AddComponent<AudioSource>(a => a.Clip = Tone(1f));
        src.Play();
        host.Time.TimeScale = 0f;
        host.Frame(0.25f);
        Assert.InRange(src.PlaybackPosition, 0.24f, 0.26f);
    }

    [Fact]
    public void A_one_shot_outlives_the_scene_that_played_it()
    {
        var (host, scenes) = CoreTestScenes.NewHost();
        host.Audio.HasOutput = true;
        var src = host.Scene.CreateObject("s").AddComponent<AudioSource>();
        src.PlayOneShot(Tone(0.2f));
        host.Scenes.Load("A");
        host.Frame(0.05f); // the load happens at the end of this frame
        var buffer = new float[AudioClip.DefaultSampleRate];
        // Drains what was mixed before the load, so the second read holds only sound made after
        // the scene was gone. By then 0.1 s of the 0.2 s tone has been used.
        host.Audio.Read(buffer);
        host.Frame(0.05f);
        var n = host.Audio.Read(buffer);
        Assert.True(n > 2000);
        Assert.All(buffer.Take(n), s => Assert.Equal(0.5f, s, 5));
    }

    [Fact]
    public async Task A_clip_still_being_made_has_its_length_at_once_and_plays_its_samples_when_they_come()
    {
        var (host, _) = CoreTestScenes.NewHost();
        var making = new TaskCompletionSource<float[]>();
        var clip = new AudioClip("late", AudioClip.DefaultSampleRate, making.Task);
        Assert.Equal(1f, clip.Length);
        Assert.False(clip.IsReady);
        var src = host.Scene.CreateObject("s").AddComponent<AudioSource>(a => { a.Clip = clip; a.PlayOnAwake = true; });
        src.PlaybackPosition = 0.5f;
        Assert.True(src.IsPlaying);
        // the first mixed frame waits for the samples, wherever they are being made
        var maker = Task.Run(() =>
        {
            Thread.Sleep(50);
            // Silence up to half a second, then 0.25: reading 0.25 below proves that playback kept
            // the position 0.5 set before the samples existed.
            making.SetResult(Enumerable.Range(0, AudioClip.DefaultSampleRate).Select(i => i < AudioClip.DefaultSampleRate / 2 ? 0f : 0.25f).ToArray());
        });
        host.Frame(0.1f);
        await maker;
        Assert.True(clip.IsReady);
        Assert.InRange(src.PlaybackPosition, 0.59f, 0.61f);
        var samples = new float[64];
        src.GetOutputData(samples, 0);
        Assert.All(samples, s => Assert.Equal(0.25f, s));
    }
}

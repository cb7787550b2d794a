/*
 * Runs the title scene and checks how BackgroundPulse turns the loudness of an AudioSource into
 * the camera's background colour. Title gives the pulse a source with a constant level, so the
 * colour it should reach can be worked out by hand; the tests then step frames and read the
 * camera. The tests for the title music, a missing source and a foreign scene build their own
 * harness instead, because they need different wiring.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class BackgroundPulseTests
{
    /// <summary>The title with its pulse driven by a source holding one constant sample value.</summary>
    private static (GameHarness game, BackgroundPulse pulse, Camera camera) Title(float? sample, float pulseSpeed = 1f, float max = 0.3f)
    {
        var game = new GameHarness("Title");
        var pulse = game.Get<BackgroundPulse>();
        var source = game.Scene.CreateObject("TestSource").AddComponent<AudioSource>(a =>
        {
            // With the same value in each sample it makes no difference which part of the clip the
            // pulse reads. A null sample gives a clip of zeros on a source that is not started.
            a.Clip = new AudioClip("level", Enumerable.Repeat(sample ?? 0f, 44100).ToArray());
            a.Loop = true;
            a.PlayOnAwake = sample != null;
        });
        pulse.audioSource = source;
        pulse.baseColor = new Color(0f, 0f, 0f, 1f);
        pulse.pulseColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        pulse.pulseSpeed = pulseSpeed;
        pulse.maxPulseIntensity = max;
        game.Get<TitleButtonManager>().SceneObject.SetActive(false);
        var camera = game.Host.MainCamera!;
        return (game, pulse, camera);
    }

    /// <summary>
    /// The expected grey is the 0.5 of pulseColor, over a black base, times the loudness: |sample|
    /// * speed, capped at max and then held within 0 to 1. So 0.2 * 2 = 0.4 is capped to 0.3 and
    /// gives 0.15, 0.8 * 2 = 1.6 under a cap of 5 counts as 1 and gives 0.5, and a cap of -1 gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.3f, 0.15f)]
    [InlineData(-0.5f, 1f, 0.3f, 0.15f)]
    [InlineData(0.1f, 1f, 0.3f, 0.05f)]
    [InlineData(0.2f, 2f, 0.3f, 0.15f)]
    [InlineData(0.5f, 1f, 5f, 0.25f)]
    [InlineData(0.8f, 2f, 5f, 0.5f)]
    [InlineData(0.5f, 1f, -1f, 0f)]
    public void The_background_settles_on_the_colour_of_the_loudness(float sample, float speed, float max, float grey)
    {
        var (game, _, camera) = Title(sample, speed, max);
        camera.BackgroundColor = new Color(0f, 0f, 0f, 1f);
        // A frame closes only a frame delta's share of the gap, so after 14 seconds about e^-14 of
        // it is left, far below the three decimals compared.
        game.StepSeconds(14f);
        var c = camera.BackgroundColor;
        Assert.Equal(grey, c.R, 3);
        Assert.Equal(grey, c.G, 3);
        Assert.Equal(grey, c.B, 3);
        Assert.Equal(1f, c.A, 3);
    }

    [Fact]
    public void Each_frame_moves_the_colour_a_frame_delta_of_the_way()
    {
        var (game, _, camera) = Title(0.5f);
        game.Step(2); // the source has sounded for a frame
        // From black the whole gap is the target's 0.15, so a single frame must add 0.15 times the
        // frame delta.
        camera.BackgroundColor = new Color(0f, 0f, 0f, 1f);
        game.Step();
        Assert.Equal(0.15f * game.FrameDelta, camera.BackgroundColor.R, 5);
    }

    [Fact]
    public void A_silent_source_draws_the_background_back_to_the_base_colour()
    {
        var (game, pulse, camera) = Title(null);
        pulse.baseColor = new Color(0.2f, 0.1f, 0.4f, 1f);
        camera.BackgroundColor = new Color(0.9f, 0.9f, 0.9f, 1f);
        game.Step();
        var before = camera.BackgroundColor.R;
        Assert.True(before < 0.9f);
        game.StepSeconds(14f);
        Assert.Equal(0.2f, camera.BackgroundColor.R, 3);
        Assert.Equal(0.1f, camera.BackgroundColor.G, 3);
        Assert.Equal(0.4f, camera.BackgroundColor.B, 3);
    }

    [Fact]
    public void The_title_music_makes_the_background_swing()
    {
        var game = new GameHarness("Title");
        game.Step();
        var camera = game.Host.MainCamera!;
        var reds = new List<float>();
        for (var i = 0; i < 600; i++)
        {
            game.Step();
            reds.Add(camera.BackgroundColor.R);
        }
        Assert.True(reds.Max() - reds.Min() > 0.15f, $"swing only {reds.Max() - reds.Min()}");
    }

    [Fact]
    public void Without_a_source_it_warns_once_and_leaves_the_colour()
    {
        var game = new GameHarness("Title");
        game.Get<BackgroundPulse>().audioSource = null;
        var camera = game.Host.MainCamera!;
        var colour = camera.BackgroundColor;
        game.StepSeconds(1f);
        Assert.Equal(colour, camera.BackgroundColor);
        // Single fails on a second warning too, so a second of frames without a source may log the
        // message only once.
        Assert.Single(game.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text == "AudioSource가 연결되지 않았습니다.");
    }

    [Fact]
    public void Outside_the_title_the_pulse_removes_itself()
    {
        var game = new GameHarness("Menu");
        var o = game.Scene.CreateObject("Pulse");
        o.AddComponent<BackgroundPulse>();
        game.Step();
        Assert.False(o.IsAlive());
        // This pulse was given no source either, so it must be gone before it would warn about
        // that.
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Level == LogLevel.Warning);
    }
}

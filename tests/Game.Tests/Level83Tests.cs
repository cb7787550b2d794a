/*
 * Runs level 83 through helpers imported statically from PaddleBellTests, naming the scene in the
 * calls that start it. The theories compare one number from a shared helper, while the longer
 * tests launch a game, ring the bell seven times and then read the log, the scene name and the
 * stored progress.
 */
using System.Numerics;
using Sevens.Engine;
using static Sevens.Game.Tests.PaddleBellTests;

namespace Sevens.Game.Tests;

/// <summary>Level 83's own rules of the paddle game; the shared ones are in <see cref="PaddleBellTests"/>.</summary>
public class Level83Tests
{
    [Theory]
    [InlineData(7)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(83)]
    public void Walkthrough_seven_rings_of_the_bell_open_level_84(int seed) => PlayThrough("Level83", seed, "Level84");

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(3f, -3f)]
    [InlineData(-2f, -2f)] // already going down: left alone
    public void The_screen_top_sends_a_rising_ball_back_down(float vy, float outY) =>
        Assert.Equal(outY, AfterTheTop("Level83", vy), 3);

    [Theory]
    [InlineData(-900f, -1.8125f)]
    [InlineData(900f, 1.8125f)]
    public void The_paddle_stops_one_unit_from_the_screen_edge(float drag, float stop) =>
        Assert.Equal(stop, PaddleStop("Level83", drag), 4);

    [Fact]
    public void Rings_after_the_seventh_still_count_and_the_level_still_opens_level_84()
    {
        var game = Launched("Level83");
        RingUpTo(game, 7);
        Assert.Contains("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
        Assert.False(game.Get<Level83Manager>().IsGameActive);
        // The ball is put back under the bell with an upward speed of 6, so the eighth ring comes
        // from play and not from a direct call.
        Place(game, UnderTheBell, new Vector2(0f, 6f));
        game.RunUntil(() => Rings(game) == 8, 2f);
        // The count is 2 because the eighth ring reports success again, on top of the seventh.
        Assert.Equal(2, game.Host.Log.Lines(LogLevel.Information).Count(l => l == "Level Completed!"));
        // a ball lost after the win restarts nothing: the level is decided
        Place(game, new Vector2(0f, -5.5f), new Vector2(0f, -6f));
        game.RunUntilScene("Level84", 6f);
        Assert.DoesNotContain("Restarting Level...", game.Host.Log.Lines(LogLevel.Information));
        Assert.Equal(83, game.Store.Stored["MaxClearedLevel"]);
        // the second success went with the old scene: level 84 is not loaded over again
        var window = game.Object("Window1");
        // A second load of level 84 would build a new Window1, so holding the same object through
        // three more seconds rules it out.
        game.StepSeconds(3f);
        Assert.Same(window, game.Object("Window1"));
    }

    [Fact]
    public void Without_a_handler_the_seventh_ring_only_warns()
    {
        var game = Launched("Level83");
        // The handler is removed after the launch and before the first ring, so only the seventh
        // ring meets the null.
        game.Get<Level83Manager>().successHandler = null;
        RingUpTo(game, 7);
        Assert.Contains("SuccessHandler is not assigned!", game.Host.Log.Lines(LogLevel.Warning));
        game.StepSeconds(5f);
        Assert.Equal("Level83", game.SceneName);
        Assert.False(game.Store.Stored.ContainsKey("MaxClearedLevel"));
    }

    [Fact]
    public void The_level_leaves_the_sleep_timeout_alone()
    {
        var game = new GameHarness("Level83");
        // Read before the first frame, so a change made while the level starts would show.
        var sleep = game.Host.Device.SleepTimeout;
        game.Step();
        Assert.Equal(sleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(sleep, game.Host.Device.SleepTimeout);
    }
}

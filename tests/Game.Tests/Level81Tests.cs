/*
 * Checks level 81 by running the shared gem hall play-through with this level's waiting spot and
 * next scene, then runs its manager alone on a bare stage without a success handler. PlayThrough
 * and Info come from GemHallTests through the static using. A last test covers levels 80 to 82
 * together and checks that they do not touch the device's sleep timeout.
 */
using System.Numerics;
using Sevens.Engine;
using static Sevens.Game.Tests.GemHallTests;

namespace Sevens.Game.Tests;

/// <summary>Level 81's own part of the gem hall: the portal hands its 7th gem to this level's manager,
/// which finds the second-series handler itself; the shared rules are in <see cref="GemHallTests"/>.</summary>
public class Level81Tests
{
    [Fact]
    public void Walkthrough_carrying_each_gem_in_while_the_eye_is_shut_opens_level_82()
    {
        var game = PlayThrough("Level81", waitingSpot: new Vector2(0f, -1.0f), "Level82");
        Assert.Contains("HandleSuccess called for Level 81.", Info(game));
        Assert.Empty(game.Host.Log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Without_a_success_handler_the_level_says_so_and_does_not_finish()
    {
        var stage = new ComponentStage(s => s.CreateObject("Level81Manager").AddComponent<Level81Manager>());
        stage.Step();
        Assert.Contains("LevelSuccessHandler2 is not assigned and could not be found in the scene!", stage.Host.Log.Lines(LogLevel.Error));
        var manager = stage.Scene.FindFirst<Level81Manager>()!;
        // Called directly, since the bare stage has no portal to deliver gems. The level is marked
        // complete even though nothing can take the player onward.
        manager.CompleteLevel();
        Assert.True(manager.isLevelComplete);
        Assert.Contains("SuccessHandler is not assigned!", stage.Host.Log.Lines(LogLevel.Warning));
        Assert.DoesNotContain("HandleSuccess called for Level 81.", stage.Info);
    }

    [Theory]
    [InlineData("Level80")]
    [InlineData("Level81")]
    [InlineData("Level82")]
    public void The_second_series_levels_leave_the_sleep_timeout_alone(string level)
    {
        var game = new GameHarness(level);
        game.Host.Device.SleepTimeout = 30;
        game.StepSeconds(1f);
        Assert.Equal(30, game.Host.Device.SleepTimeout);
        game.Click("BackButton");
        game.RunUntilScene("Menu", 2f);
        // Read again in the menu, because leaving a level could also overwrite the value, not just
        // playing it.
        Assert.Equal(30, game.Host.Device.SleepTimeout);
    }
}

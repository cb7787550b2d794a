/*
 * Solves the sliding puzzle of level 86 through the shared SlidingPuzzleTests helpers, once to the
 * next level and once leaving by the back button during the success sound.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>Level 86's own part of the sliding picture puzzle; the shared rules are in
/// <see cref="SlidingPuzzleTests"/>.</summary>
public class Level86Tests
{
    [Fact]
    public void Walkthrough_sliding_the_pieces_home_opens_level_87() =>
        SlidingPuzzleTests.PlayThrough("Level86", 86, "Level87");

    [Fact]
    public void The_level_leaves_the_sleep_timeout_alone_and_finishes_through_the_second_series_handler()
    {
        // A fixed seed keeps the random start the same from run to run.
        var game = new GameHarness("Level86", seed: 3);
        var sleep = game.Host.Device.SleepTimeout;
        game.Step();
        Assert.Equal(sleep, game.Host.Device.SleepTimeout);
        Assert.Null(game.Scene.FindFirst<LevelSuccessHandler>());
        SlidingPuzzleTests.SolveByTapping(game);
        Assert.True(game.Get<LevelSuccessHandler2>().successSound!.IsPlaying);
        // Leaving while the sound still plays cuts the success wait short, which is why no
        // progress is stored below.
        game.Click("BackButton");
        game.RunUntilScene("Menu", 2f);
        Assert.Equal(sleep, game.Host.Device.SleepTimeout);
        Assert.False(game.Store.Stored.ContainsKey("MaxClearedLevel"));
    }
}

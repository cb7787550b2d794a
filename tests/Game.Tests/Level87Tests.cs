/*
 * Plays level 87, a counter that one button raises towards 7, from the first press to the ending
 * scene. The tests click IncreaseButton and read NumberText; those that need another start value
 * write currentNumber before the first Step, since the manager shows it as it starts.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level87Tests
{
    [Fact]
    public void Walkthrough_six_presses_show_seven_then_the_ending_opens_with_progress_saved()
    {
        var game = new GameHarness("Level87");
        var sleep = game.Host.Device.SleepTimeout;
        game.Step();
        var label = game.Get<TextLabel>("NumberText");
        Assert.Equal("1", label.Text);
        for (var i = 0; i < 5; i++) game.Click("IncreaseButton");
        Assert.Equal("6", label.Text);
        Assert.False(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
        game.Click("IncreaseButton");
        Assert.Equal("7", label.Text);
        Assert.True(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);

        game.Click("IncreaseButton"); // presses during the success wait change nothing
        Assert.Equal("7", label.Text);

        // The wait for the success sound comes first, so the scene is given up to six seconds to
        // change.
        game.RunUntilScene("Vemora_Ending", 6f);
        Assert.Equal(87, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level87Completed"]);
        Assert.Equal(sleep, game.Host.Device.SleepTimeout);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_scene_uses_the_first_series_handler_and_passes_87()
    {
        var game = new GameHarness("Level87");
        game.Step();
        Assert.Equal(87, game.Get<Level87Manager>().currentLevel);
        // The handler type decides the ending: for level 87 the first-series one loads
        // Vemora_Ending, the second-series one Title.
        Assert.Empty(game.Scene.FindAll<LevelSuccessHandler2>());
    }

    /// <summary>
    /// From -2, nine presses reach 7 and the last three are ignored. A start of 9 stays at 9 and is
    /// not pulled back to 7.
    /// </summary>
    [Theory]
    [InlineData(7, 3, "7")]
    [InlineData(9, 3, "9")]
    [InlineData(5, 1, "6")]
    [InlineData(-2, 12, "7")]
    public void Presses_count_up_to_seven_and_stop(int start, int presses, string shown)
    {
        var game = new GameHarness("Level87");
        game.Get<Level87Manager>().currentNumber = start;
        game.Step();
        for (var i = 0; i < presses; i++) game.Click("IncreaseButton");
        Assert.Equal(shown, game.Get<TextLabel>("NumberText").Text);
    }

    /// <summary>
    /// Success comes with the press that arrives at 7, and from 7 upwards a press no longer changes
    /// the number, so no press can trigger it.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void A_start_at_seven_or_more_can_never_be_finished(int start)
    {
        var game = new GameHarness("Level87");
        game.Get<Level87Manager>().currentNumber = start;
        game.Step();
        for (var i = 0; i < 8; i++) game.Click("IncreaseButton");
        // Longer than the success wait of about four seconds, so a success would have changed the
        // scene by now.
        game.StepSeconds(6f);
        Assert.Equal("Level87", game.SceneName);
        Assert.False(game.Store.Stored.ContainsKey("MaxClearedLevel"));
    }
}

/*
 * Plays the counting level headlessly through `GameHarness`, clicking the button by name and
 * reading the label, success sound, saved settings and sleep timeout. Each case builds its own
 * harness, so nothing carries over between them.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level01Tests
{
    [Fact]
    public void Walkthrough_six_presses_show_seven_then_level_two_opens_with_progress_saved()
    {
        var game = new GameHarness("Level01");
        game.Step();
        var label = game.Get<TextLabel>("NumberText");
        Assert.Equal("1", label.Text);
        for (var i = 0; i < 6; i++) game.Click("IncreaseButton");
        Assert.Equal("7", label.Text);
        Assert.True(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);

        game.Click("IncreaseButton"); // presses during the success wait change nothing
        Assert.Equal("7", label.Text);

        game.RunUntilScene("Level02", 6f);
        // `Store` holds only what has been flushed, so these checks fail if progress is merely set
        // in memory.
        Assert.Equal(1, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level1Completed"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(7, 0, "7")]
    [InlineData(9, 3, "9")]
    [InlineData(-2, 9, "7")]
    [InlineData(5, 1, "6")]
    public void Presses_count_up_to_seven_and_stop(int start, int presses, string shown)
    {
        var game = new GameHarness("Level01");
        // Set before the first frame, so the 7 with 0 presses row must show the preset number
        // unaided. From -2, nine presses reach 7 and the surplus is ignored; 9 stays 9.
        game.Get<Level1Manager>().currentNumber = start;
        game.Step();
        for (var i = 0; i < presses; i++) game.Click("IncreaseButton");
        Assert.Equal(shown, game.Get<TextLabel>("NumberText").Text);
    }

    [Fact]
    public void Sleep_timeout_is_never_while_playing_and_system_after_leaving()
    {
        var game = new GameHarness("Level01");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Host.Scenes.Load("Menu");
        game.Step();
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

/*
 * Plays the combination lock of level 43, where seven wheels must show the digits in Targets. Turn
 * clicks one wheel a number of times and Wheel reads its label back. As every wheel starts at 1
 * and a click adds one, a digit is reached after one tap fewer than its value. The tests cover the
 * solution, the step from 9 back to 1, overshooting a digit, and the locked wheels after the win.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level43Tests
{
    /// <summary>
    /// Wheels are numbered from 1, so wheel i has its digit at index i - 1.
    /// </summary>
    private static readonly int[] Targets = [6, 2, 1, 9, 5, 8, 4];

    private static string Wheel(GameHarness game, int i) => game.Get<TextLabel>($"Wheel{i}Label").Text;

    private static void Turn(GameHarness game, int wheel, int taps)
    {
        for (var t = 0; t < taps; t++) game.Click($"Wheel{wheel}");
    }

    [Fact]
    public void Walkthrough_counting_each_card_and_setting_its_wheel_opens_level_44()
    {
        var game = new GameHarness("Level43");
        game.Step();
        var total = 0;
        for (var i = 1; i <= 7; i++)
        {
            // the player counts the things on the card; the card shows as many as the wheel needs
            var taps = Targets[i - 1] - 1;
            Turn(game, i, taps);
            total += taps;
            Assert.Equal(Targets[i - 1].ToString(), Wheel(game, i));
        }
        Assert.Equal(28, total); // 5 + 1 + 0 + 8 + 4 + 7 + 3
        Assert.Contains("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
        game.RunUntilScene("Level44", 8f);
        Assert.Equal(43, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// After n taps a wheel shows n % 9 + 1: 8 taps give 9, 9 give 1, and 17 give 9 again.
    /// </summary>
    [Theory]
    [InlineData(1, "2")]
    [InlineData(8, "9")]
    [InlineData(9, "1")]
    [InlineData(17, "9")]
    [InlineData(18, "1")]
    public void A_wheel_counts_up_from_one_and_comes_round_after_nine(int taps, string shown)
    {
        var game = new GameHarness("Level43");
        game.Step();
        Assert.Equal("1", Wheel(game, 4));
        Turn(game, 4, taps);
        Assert.Equal(shown, Wheel(game, 4));
    }

    [Fact]
    public void Passing_a_digit_needs_nine_more_taps_and_the_lock_opens_only_when_all_match()
    {
        var game = new GameHarness("Level43");
        game.Step();
        var handler = game.Get<LevelSuccessHandler>();
        // the third wheel already shows its 1; overshoot it
        Turn(game, 3, 1);
        for (var i = 1; i <= 7; i++)
            if (i != 3) Turn(game, i, Targets[i - 1] - 1);
        // Wheel 3 shows 2 while the other six are right. The wait is longer than the lock's one
        // second delay, so a lock that had opened would be heard.
        game.StepSeconds(1.5f);
        Assert.False(handler.successSound!.IsPlaying);
        // Seven more taps take the wheel from 2 to 9, still wrong; the next one brings it round to
        // 1, nine taps after it first left that digit.
        Turn(game, 3, 7);
        game.StepSeconds(1.5f);
        Assert.False(handler.successSound!.IsPlaying);
        Turn(game, 3, 1);
        Assert.Equal("1", Wheel(game, 3));
        game.StepSeconds(0.9f);
        Assert.False(handler.successSound!.IsPlaying); // the lock waits a second before the jingle
        game.StepSeconds(0.2f);
        Assert.True(handler.successSound!.IsPlaying);
    }

    [Fact]
    public void Once_open_the_wheels_no_longer_turn()
    {
        var game = new GameHarness("Level43");
        game.Step();
        for (var i = 1; i <= 7; i++) Turn(game, i, Targets[i - 1] - 1);
        // The lock opened with the last tap on wheel 7. If this click still counted, wheel 1 would
        // go from 6 to 7.
        Turn(game, 1, 1);
        // Calling the handler skips the disabled button, so the controller itself has to refuse
        // the turn.
        game.Get<Button43Controller>("Wheel2").OnButtonClick(); // even a click fired from code
        Assert.Equal("6", Wheel(game, 1));
        Assert.Equal("2", Wheel(game, 2));
        Assert.All(game.Scene.FindAll<Button43Controller>(), b => Assert.False(b.SceneObject.GetComponent<Button>()!.Interactable));
        BoardLook.AssertInFullColour(game, Enumerable.Range(1, 7).Select(i => $"Wheel{i}"));
        game.RunUntilScene("Level44", 8f);
        Assert.Single(game.Host.Log.Lines(LogLevel.Information), l => l == "Level Completed!");
    }
}

/*
 * Checks the counter of Level07, which starts at 1, gains 5 for each click on IncreaseButton and
 * loses 3 for each on DecreaseButton. The level is solved as soon as the number is 7, and both
 * buttons then lose their click listeners. The tests click by object name and read the number from
 * the NumberText label.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level07Tests
{
    [Fact]
    public void Walkthrough_plus_and_minus_clicks_reach_seven_and_open_level_eight()
    {
        var game = new GameHarness("Level07");
        game.Step();
        var label = game.Get<TextLabel>("NumberText");
        Assert.Equal("1", label.Text);
        var shown = new List<string>();
        // The sums are 1+5=6, 6-3=3, 3+5=8, 8-3=5, 5-3=2 and 2+5=7.
        foreach (var button in new[] { "Increase", "Decrease", "Increase", "Decrease", "Decrease", "Increase" })
        {
            game.Click(button + "Button");
            shown.Add(label.Text);
        }
        Assert.Equal(["6", "3", "8", "5", "2", "7"], shown);
        Assert.True(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
        Assert.Equal(0, game.Get<Button>("IncreaseButton").OnClick.ListenerCount);
        Assert.Equal(0, game.Get<Button>("DecreaseButton").OnClick.ListenerCount);

        game.Click("DecreaseButton"); // nothing answers once solved
        Assert.Equal("7", label.Text);

        game.RunUntilScene("Level08", 6f);
        Assert.Equal(7, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The number may go below zero: ---+ runs through -2, -5 and -8 to -3. Only landing on 7
    /// solves the level, not passing it.
    /// </summary>
    [Theory]
    [InlineData("-", "-2", false)]
    [InlineData("--", "-5", false)]
    [InlineData("---+", "-3", false)]
    [InlineData("++", "11", false)]
    [InlineData("+++---", "7", true)]   // 16, 13, 10, 7: the minus button can finish too
    [InlineData("+-+", "8", false)]
    [InlineData("--+++", "10", false)]  // -2, -5, 0, 5, 10: 7 is skipped over
    public void Clicks_move_the_number_by_plus_five_and_minus_three(string clicks, string shown, bool solved)
    {
        var game = new GameHarness("Level07");
        game.Step();
        foreach (var c in clicks) game.Click(c == '+' ? "IncreaseButton" : "DecreaseButton");
        Assert.Equal(shown, game.Get<TextLabel>("NumberText").Text);
        Assert.Equal(solved, game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
    }
}

/*
 * Checks the six-digit level, where clicking a tile counts its digit up from 1 and the digits form
 * three pairs: a sum, a difference and a product that must all be 7. ClickCounts starts the level
 * and clicks the tiles from left to right, and Digits reads the row back as one string. The tests
 * then look at whether the buttons still react and which scene follows.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level17Tests
{
    /// <summary>
    /// Entry i is the number of clicks on tile i + 1, so a tile shows one more than its entry for
    /// up to 8 clicks. Once the level is solved further clicks are lost, so a row must not solve it
    /// before its last click.
    /// </summary>
    private static GameHarness ClickCounts(params int[] clicks)
    {
        var game = new GameHarness("Level17");
        game.Step();
        for (var i = 0; i < clicks.Length; i++)
            for (var k = 0; k < clicks[i]; k++) game.Click($"DigitButton{i + 1}");
        return game;
    }

    private static string Digits(GameHarness game) =>
        string.Concat(Enumerable.Range(1, 6).Select(i => game.Get<TextLabel>($"DigitText{i}").Text));

    [Fact]
    public void Walkthrough_one_plus_six_eight_minus_one_one_times_seven_opens_level_18()
    {
        var game = ClickCounts(0, 5, 7, 0, 0, 6);
        Assert.Equal("168117", Digits(game));
        Assert.All(Enumerable.Range(1, 6), i => Assert.False(game.Get<Button>($"DigitButton{i}").Interactable));

        game.Click("DigitButton1"); // solved: the tiles no longer count
        Assert.Equal("168117", Digits(game));

        game.RunUntilScene("Level18", 8f);
        Assert.Equal(17, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Rows expected to fail break exactly one of the three pairs, so each condition is tested on
    /// its own. "619271" holds because 6 + 1, 9 − 2 and 7 × 1 are all 7.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 7, 0, 0, 6 }, "168117", true)]
    [InlineData(new[] { 5, 0, 8, 1, 6, 0 }, "619271", true)]
    [InlineData(new[] { 2, 3, 8, 1, 0, 6 }, "349217", true)]
    [InlineData(new[] { 2, 2, 7, 0, 0, 6 }, "338117", false)] // 3 + 3 is 6
    [InlineData(new[] { 0, 5, 0, 7, 0, 6 }, "161817", false)] // 1 - 8 is -7, not 7
    [InlineData(new[] { 0, 5, 7, 0, 2, 2 }, "168133", false)] // 3 x 3 is 9
    [InlineData(new[] { 0, 5, 7, 1, 0, 6 }, "168217", false)] // 8 - 2 is 6
    [InlineData(new[] { 0, 5, 7, 0, 0, 0 }, "168111", false)]
    public void All_three_pairs_must_hold_at_once(int[] clicks, string digits, bool solved)
    {
        var game = ClickCounts(clicks);
        Assert.Equal(digits, Digits(game));
        Assert.Equal(!solved, game.Get<Button>("DigitButton1").Interactable);
        // Long enough for a solved level to have moved on, so an unsolved one still being in place
        // means something.
        game.StepSeconds(4.5f);
        Assert.Equal(solved ? "Level18" : "Level17", game.SceneName);
    }

    /// <summary>
    /// The digit shown is clicks % 9 + 1: 8 clicks give 9, 9 give 1, 10 give 2, and 18 are two full
    /// rounds.
    /// </summary>
    [Theory]
    [InlineData(7, "8")]
    [InlineData(8, "9")]
    [InlineData(9, "1")]
    [InlineData(10, "2")]
    [InlineData(18, "1")]
    public void Digits_count_from_nine_back_to_one(int clicks, string shown)
    {
        var game = ClickCounts(clicks);
        Assert.Equal(shown, game.Get<TextLabel>("DigitText1").Text);
        Assert.Equal("1", game.Get<TextLabel>("DigitText2").Text);
    }
}

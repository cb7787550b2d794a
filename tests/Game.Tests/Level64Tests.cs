/*
 * Plays level 64, a triangle of ten numbered stones in which the lower numbers are the absolute
 * differences of the two above them. Indexes 0 to 3 are the top row, 4 to 6 the next, 7 and 8 the
 * third and 9 the bottom. Clicking a top stone counts it up, and a 7 at the bottom solves the
 * level. SetTop clicks a row into place, Shown turns the labels into one string to compare, and
 * CompletedLines counts the log entries that mark a win.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level64Tests
{
    private const string Completed = "Level Completed!";

    /// <summary>The triangle as the screen shows it, row by row: "t t t t|a b c|d e|f".</summary>
    private static string Shown(GameHarness game)
    {
        string N(int i) => game.Get<TextLabel>($"Number{i}Text").Text;
        return $"{N(0)} {N(1)} {N(2)} {N(3)}|{N(4)} {N(5)} {N(6)}|{N(7)} {N(8)}|{N(9)}";
    }

    private static int Top(GameHarness game, int i) =>
        int.Parse(game.Get<TextLabel>($"Number{i}Text").Text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Taps each top stone until it shows its target, left to right, as a player would.</summary>
    private static void SetTop(GameHarness game, params int[] target)
    {
        // Any digit from 1 to 9 is at most eight clicks away, so the guard of nine only stops an
        // endless loop. Targets whose way there shows a 7 at the bottom cannot be set, since the
        // solved triangle ignores further clicks.
        for (var i = 0; i < 4; i++)
            for (var guard = 0; guard < 9 && Top(game, i) != target[i]; guard++) game.Click($"Number{i}");
    }

    private static int CompletedLines(GameHarness game) =>
        game.Host.Log.Lines(LogLevel.Information).Count(l => l == Completed);

    [Fact]
    public void Walkthrough_top_row_2_9_1_1_leaves_7_at_the_bottom_and_opens_level_65()
    {
        var game = new GameHarness("Level64");
        game.Step();
        Assert.Equal("3 3 3 3|0 0 0|0 0|0", Shown(game));
        SetTop(game, 2, 9, 1, 1);
        // Worked down: 2 9 1 1 gives 7 8 0, then 1 8, then 7.
        Assert.Equal("2 9 1 1|7 8 0|1 8|7", Shown(game));
        Assert.Equal(1, CompletedLines(game));
        Assert.All(Enumerable.Range(0, 10), i => Assert.False(game.Get<Button>($"Number{i}").Interactable));
        game.RunUntilScene("Level65", 6f);
        Assert.Equal(64, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level64Completed"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The first case has 7s in its second row but 0 at the bottom, so it also shows that only the
    /// bottom stone decides.
    /// </summary>
    [Theory]
    // top row, what the triangle shows once it is set (none of these passes a 7 on the way)
    [InlineData(new[] { 1, 8, 9, 2 }, "1 8 9 2|7 1 7|6 6|0")]
    [InlineData(new[] { 5, 1, 9, 4 }, "5 1 9 4|4 8 5|4 3|1")]
    [InlineData(new[] { 1, 2, 3, 4 }, "1 2 3 4|1 1 1|0 0|0")]
    [InlineData(new[] { 9, 9, 9, 9 }, "9 9 9 9|0 0 0|0 0|0")]
    public void Every_lower_number_is_the_difference_of_the_two_above(int[] top, string shown)
    {
        var game = new GameHarness("Level64");
        game.Step();
        SetTop(game, top);
        Assert.Equal(shown, Shown(game));
        Assert.Equal(0, CompletedLines(game));
        Assert.Equal("Level64", game.StepSeconds(5f).SceneName);
    }

    [Fact]
    public void A_top_number_counts_up_from_3_and_9_goes_back_to_1()
    {
        var game = new GameHarness("Level64");
        game.Step();
        var seen = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            game.Click("Number1");
            seen.Add(Top(game, 1));
        }
        // Starting at 3, six clicks reach 9, the seventh wraps to 1, skipping 0, and the eighth
        // gives 2.
        Assert.Equal([4, 5, 6, 7, 8, 9, 1, 2], seen);
        Assert.Equal("3 2 3 3|1 1 0|0 1|1", Shown(game));
    }

    [Fact]
    public void A_lower_stone_recomputes_and_redraws_without_changing_the_top_row()
    {
        var game = new GameHarness("Level64");
        game.Step();
        var manager = game.Get<Level64Manager>();
        // Without a redraw the question mark would stay on the label, because the click on a lower
        // stone changes no number.
        manager.numberTexts[4].Text = "?"; // something stale on a lower stone
        game.Click("Number4");
        Assert.Equal("3 3 3 3|0 0 0|0 0|0", Shown(game));
        game.Click("Number0");
        Assert.Equal("4 3 3 3|1 0 0|1 0|1", Shown(game));
        foreach (var lower in new[] { 5, 7, 9 }) game.Click($"Number{lower}");
        Assert.Equal("4 3 3 3|1 0 0|1 0|1", Shown(game));
    }

    [Fact]
    public void A_solved_triangle_ignores_every_press_even_one_fired_from_code()
    {
        var game = new GameHarness("Level64");
        game.Step();
        // The row is solved only by the very last click; with 9 in the fourth place the bottom
        // still shows 1.
        SetTop(game, 8, 1, 1, 1);
        Assert.Equal("8 1 1 1|7 0 0|7 0|7", Shown(game));
        game.Click("Number0").Click("Number3");
        game.Get<Button>("Number2").OnClick.Invoke();
        Assert.Equal("8 1 1 1|7 0 0|7 0|7", Shown(game));
        // Still one entry, so the ignored presses did not run the completion a second time.
        Assert.Equal(1, CompletedLines(game));
        game.RunUntilScene("Level65", 6f);
    }
}

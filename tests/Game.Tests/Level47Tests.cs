/*
 * Tests level 47, a 4 by 4 grid painted with seven brushes, by clicking the brush buttons and
 * reading the cells' colours and letters. Brushes 0 to 3 paint columns, and 4, 5 and 6 paint rows
 * 3, 2 and 1; the top row has no brush of its own. The brush tapped last covers the lines it
 * crosses, so both the number of taps and their order decide whether the grid matches. Started
 * gives a running level, and PaintTheGoal supplies a solved grid to the tests that begin from one.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level47Tests
{
    // taps from a clean brush: red 1, orange 2, yellow 3, green 4, blue 5, indigo 6, violet 7
    private const int Red = 1, Orange = 2, Yellow = 3, Green = 4, Blue = 5, Indigo = 6, Violet = 7;

    private static Level47Manager Manager(GameHarness game) => game.Get<Level47Manager>();

    private static void Tap(GameHarness game, int brush, int times)
    {
        for (var i = 0; i < times; i++) game.Click($"Brush{brush}");
    }

    /// <summary>
    /// Converts to Color32 so that cells can be compared exactly with the paint table, without
    /// float rounding.
    /// </summary>
    private static Color32 CellPaint(GameHarness game, int cell) => Color32.From(game.Get<Image>($"Cell{cell}").Color);

    /// <summary>The order that paints the goal: each line in its colour, the lines underneath first.</summary>
    private static void PaintTheGoal(GameHarness game)
    {
        Tap(game, 0, Violet);
        Tap(game, 6, Green);
        Tap(game, 1, Orange);
        Tap(game, 4, Indigo);
        Tap(game, 2, Blue);
        Tap(game, 5, Red);
        Tap(game, 3, Yellow);
    }

    private static GameHarness Started()
    {
        var game = new GameHarness("Level47");
        game.Step();
        return game;
    }

    [Fact]
    public void Walkthrough_lines_painted_in_the_right_order_open_level_48()
    {
        var game = Started();
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(Color32.White, CellPaint(game, i)));

        // a player reads the goal: column 0 violet under row 1's green, column 1 orange over row 1,
        // row 3 indigo under columns 2 and 3, row 2 red over columns 0 to 2 but under column 3
        Tap(game, 0, Violet);
        Tap(game, 6, Green);
        Tap(game, 1, Orange);
        Tap(game, 4, Indigo);
        Tap(game, 2, Blue);
        Tap(game, 5, Red);
        // Column 3 is still white here. Its brush passes through red and orange first, so only the
        // third tap of the next line completes the grid.
        Assert.False(Manager(game).isLevelCompleted);
        Tap(game, 3, Yellow);

        Assert.True(Manager(game).isLevelCompleted);
        Assert.Contains("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(Level47Manager.Pattern[i], CellPaint(game, i)));
        Assert.All(Enumerable.Range(0, 7), b => Assert.False(game.Get<Button>($"Brush{b}").Interactable));
        game.RunUntilScene("Level48", 8f);
        Assert.Equal(47, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Cells are numbered by row, 4 * row + column, so a column steps by 4 and a row by 1. The loop
    /// visits all 16 cells to show that the rest stay white.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 4, 8, 12 })]
    [InlineData(3, new[] { 3, 7, 11, 15 })]
    [InlineData(4, new[] { 12, 13, 14, 15 })]
    [InlineData(5, new[] { 8, 9, 10, 11 })]
    [InlineData(6, new[] { 4, 5, 6, 7 })]
    public void A_brush_paints_exactly_its_line(int brush, int[] line)
    {
        var game = Started();
        Tap(game, brush, 1);
        for (var cell = 0; cell < 16; cell++)
            Assert.Equal(line.Contains(cell) ? Level47Scene.Paints[1] : Color32.White, CellPaint(game, cell));
    }

    /// <summary>
    /// There are eight states with white at 0, so the index is the taps modulo 8: 10 taps give 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(8, 0)] // round to the clean brush: it paints white again
    [InlineData(10, 2)]
    public void Each_tap_moves_the_brush_on_and_shows_its_colour(int taps, int index)
    {
        var game = Started();
        Tap(game, 2, taps);
        Assert.Equal(index, Manager(game).brushIndices[2]);
        Assert.Same(Level47Pictures.Brush(Level47Scene.Paints[index].ToColor(), Level47Scene.PaintLetters[index]), game.Get<Image>("Brush2").Sprite);
        // Cell 10 is row 2, column 2, which lies on brush 2's line.
        Assert.Equal(Level47Scene.Paints[index], CellPaint(game, 10));
    }

    [Fact]
    public void A_brush_tapped_again_repaints_its_line_over_a_crossing_brush()
    {
        var game = Started();
        Tap(game, 1, Orange);
        Tap(game, 5, Red); // row 2 over column 1
        Assert.Equal(Level47Scene.Paints[Red], CellPaint(game, 9));
        // One tap repaints the whole column, so cell 9 changes to yellow where the lines cross,
        // while cell 8, outside column 1, keeps its red.
        Tap(game, 1, 1); // column 1 on to yellow: over the red again
        Assert.Equal(Level47Scene.Paints[Yellow], CellPaint(game, 9));
        Assert.Equal(Level47Scene.Paints[Red], CellPaint(game, 8));
    }

    [Fact]
    public void The_wrong_order_never_matches_the_top_row_then_the_rows_go_on_top()
    {
        var game = Started();
        // rows first, then columns: the columns cover every row, so rows 1 to 3 cannot be right
        Tap(game, 6, Green);
        Tap(game, 5, Red);
        Tap(game, 4, Indigo);
        Tap(game, 0, Violet);
        Tap(game, 1, Orange);
        Tap(game, 2, Blue);
        Tap(game, 3, Yellow);
        Assert.False(Manager(game).isLevelCompleted);
        // The taps per brush are those of the goal and only the order differs: cell 4, in row 1,
        // should be green but column 0 was painted after it.
        Assert.Equal(Level47Scene.Paints[Violet], CellPaint(game, 4));
    }

    [Fact]
    public void Every_painted_cell_shows_the_letter_of_its_colour_so_red_and_green_need_no_colour_vision()
    {
        var game = Started();
        string Mark(int cell) => game.Get<TextLabel>($"Cell{cell}Mark").Text;
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal("", Mark(i)));
        Tap(game, 0, Red);
        Tap(game, 5, Green);
        // The letters are read after a step, whereas the cell colours are read straight after the
        // taps in other tests.
        game.Step();
        Assert.Equal("G", Mark(8));  // row 2 painted green over column 0's red
        Assert.Equal("R", Mark(4));
        Assert.Equal("G", Mark(11));
        Assert.Equal("", Mark(1));

        game = Started();
        PaintTheGoal(game);
        game.Step();
        // Read in fours, top row first: VOBY, GOBY, RRRY, IIBY. In the third, red lies over
        // columns 0 to 2 and yellow over column 3.
        Assert.Equal("VOBYGOBYRRRYIIBY", string.Concat(Enumerable.Range(0, 16).Select(Mark)));
    }

    [Fact]
    public void A_painted_grid_keeps_its_brushes_in_colour_during_the_success_wait()
    {
        var game = Started();
        PaintTheGoal(game);
        Assert.True(Manager(game).isLevelCompleted);
        BoardLook.AssertInFullColour(game, Enumerable.Range(0, 7).Select(b => $"Brush{b}"));
    }

    [Fact]
    public void A_paint_that_differs_only_in_alpha_is_no_match()
    {
        var game = new GameHarness("Level47");
        var manager = Manager(game);
        // the scene's yellow, a shade see-through (set before the level starts)
        manager.brushColors = Level47Scene.Paints.ToArray();
        manager.brushColors[Yellow] = new Color32(255, 235, 4, 254);
        game.Step();
        PaintTheGoal(game);
        Assert.False(manager.isLevelCompleted);
        // Cell 3 is in the top row, crossed by column 3 alone, so the alpha of 254 is what sets
        // the two colours apart.
        Assert.False(Level47Manager.ColorsAreEqual(manager.currentColors[3], manager.targetColors[3]));
        Assert.DoesNotContain("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
    }

    [Fact]
    public void The_screen_stays_awake_while_playing_and_sleeps_again_after_leaving()
    {
        var game = Started();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

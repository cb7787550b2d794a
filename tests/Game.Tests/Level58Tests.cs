using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level58Tests
{
    private const string Completed = "Level 58 Completed!";

    private static bool Solved(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).Contains(Completed);

    private static void Tap(GameHarness game, int tile, int times)
    {
        for (var t = 0; t < times; t++) game.Click($"Tile{tile + 1}");
    }

    private static Sprite? Shown(GameHarness game, int tile) => game.Get<Image>($"Tile{tile + 1}").Sprite;

    /// <summary>What a player works out from the board: the sides of a tile that face another tile,
    /// a tap above it or a flower beside it, as the picture that joins exactly those sides.</summary>
    private static int PieceFor(int tile)
    {
        var cells = Level58Scene.TileCells.ToHashSet();
        var (col, row) = Level58Scene.TileCells[tile];
        var sides = "";
        if (cells.Contains((col - 1, row))) sides += "L";
        if (cells.Contains((col + 1, row)) || (col == Level58Scene.Columns - 1 && Level58Scene.FlowerRows.Contains(row))) sides += "R";
        if (cells.Contains((col, row - 1)) || (row == 0 && Level58Scene.TapColumns.Contains(col))) sides += "U";
        if (cells.Contains((col, row + 1))) sides += "D";
        Assert.Equal(2, sides.Length); // every tile lies on one channel: its pipe is never in doubt
        return Array.IndexOf(Level58Pictures.Sides, sides);
    }

    [Fact]
    public void Walkthrough_laying_both_pipes_from_the_board_waters_the_flowers()
    {
        var game = new GameHarness("Level58");
        game.Step();
        Assert.All(Enumerable.Range(0, 29), i => Assert.Same(Level58Pictures.Tile(0), Shown(game, i)));
        var taps = 0;
        for (var i = 0; i < 29; i++)
        {
            Assert.False(Solved(game));
            var piece = PieceFor(i);
            Tap(game, i, piece);
            taps += piece;
            Assert.Same(Level58Pictures.Tile(piece), Shown(game, i));
        }
        Assert.True(Solved(game));
        Assert.Equal(94, taps);
        Assert.All(Enumerable.Range(0, 29), i => Assert.False(game.Get<Button>($"Tile{i + 1}").Interactable));

        game.RunUntilScene("Level59", 6f);
        Assert.Equal(58, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level58Completed"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    // taps on one tile, picture it shows
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    [InlineData(7, 0)]   // after the last picture comes the first
    [InlineData(9, 2)]
    public void A_tap_shows_the_next_picture_and_the_last_wraps_to_the_first(int taps, int picture)
    {
        var game = new GameHarness("Level58");
        game.Step();
        Tap(game, 5, taps);
        Assert.Same(Level58Pictures.Tile(picture), Shown(game, 5));
        Assert.Same(Level58Pictures.Tile(0), Shown(game, 4));
    }

    [Fact]
    public void A_tile_tapped_past_its_piece_needs_a_whole_round_more_and_taps_after_the_end_change_nothing()
    {
        var game = new GameHarness("Level58");
        game.Step();
        Tap(game, 0, PieceFor(0) + 1); // one past its piece, while the rest are still blank
        for (var i = 1; i < 29; i++) Tap(game, i, PieceFor(i));
        Assert.False(Solved(game));
        Tap(game, 0, 6);
        Assert.True(Solved(game));
        BoardLook.AssertInFullColour(game, Enumerable.Range(1, 29).Select(i => $"Tile{i}"));
        // a click fired from code runs the handler whatever the tile's state: the guard holds
        game.Get<Button>("Tile1").OnClick.Invoke();
        Assert.Same(Level58Pictures.Tile(PieceFor(0)), Shown(game, 0));
        Assert.Single(game.Host.Log.Lines(LogLevel.Information), Completed);
    }

    [Fact]
    public void The_board_lays_every_picture_of_the_answer_on_a_tile()
    {
        // the answer the level checks, read back through the pieces the board calls for
        int[] answer = [3, 1, 1, 4, 4, 6, 5, 2, 2, 6, 1, 1, 5, 2, 6, 4, 3, 1, 4, 2, 5, 4, 2, 2, 6, 1, 1, 5, 5];
        Assert.Equal(answer, Enumerable.Range(0, 29).Select(PieceFor));
        Assert.Equal(29, Level58Scene.TileCells.Distinct().Count());
    }
}

/*
 * Plays the puzzle through its visible state: Board turns the sprites on the nine cells into piece
 * numbers, and Solve searches that array for the presses that restore the picture. SolveByTapping
 * and PlayThrough click those cells in the harness. Since the search uses its own copy of the
 * sliding rule, a solution that fails on the real board reveals a difference in the manager's
 * moves. The manager's own view, such as EmptyIndex and IsSolvable, is compared with what the
 * board shows. The last tests build a bare stage without a success handler.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>The sliding picture puzzle that levels 65 and 86 share, played on both boards. What the
/// two levels do differently (the success handler, the sleep timeout) and each walkthrough stand in
/// the level's own tests.</summary>
public class SlidingPuzzleTests
{
    /// <summary>
    /// Any name other than Level65 gets the Harbour pictures, so a further level sharing this
    /// puzzle needs its own case here.
    /// </summary>
    internal static SlidingPuzzlePictures PicturesOf(string level) =>
        level == "Level65" ? SlidingPuzzlePictures.Landscape : SlidingPuzzlePictures.Harbour;

    private static SlidingPictureManager Manager(GameHarness game) => game.Get<SlidingPictureManager>();

    internal static GameHarness Started(string level, int seed)
    {
        var game = new GameHarness(level, seed: seed);
        game.Step();
        return game;
    }

    /// <summary>What the board shows, as a player reads it: the piece number in each cell, 8 for the empty cell.</summary>
    internal static int[] Board(GameHarness game)
    {
        var pictures = PicturesOf(game.SceneName);
        var pieces = pictures.Pieces;
        return Enumerable.Range(0, 9).Select(i =>
        {
            var sprite = game.Get<Image>($"PuzzleTile{i}").Sprite;
            // The index in Pieces is the piece number. A sprite that is not found gives -1, which
            // is accepted only for the empty picture and is then reported as 8, so an unknown
            // sprite fails here and not later in the solver.
            var k = Array.IndexOf(pieces, sprite);
            Assert.True(k >= 0 || sprite == pictures.Empty, $"cell {i} shows neither a piece nor the empty square");
            return k < 0 ? 8 : k;
        }).ToArray();
    }

    /// <summary>
    /// Counts the pairs of pieces in which the larger number comes first in reading order, leaving
    /// out the empty cell. For 8, 2, 1, 3, 4, 5, 6, 7, 0 the pair 2, 1 counts once and the final 0
    /// adds seven, giving 8.
    /// </summary>
    private static int Inversions(int[] board)
    {
        var n = 0;
        for (var a = 0; a < 9; a++)
            for (var b = a + 1; b < 9; b++)
                if (board[a] != 8 && board[b] != 8 && board[b] < board[a]) n++;
        return n;
    }

    /// <summary>The cells to press, in order, for a shortest solution (breadth-first over the board).</summary>
    internal static List<int> Solve(int[] start)
    {
        var goal = "012345678";
        // Maps each position reached to the one before it and the cell pressed to get there, and
        // so also serves as the visited set. The start carries cell -1, which ends the walk back.
        var from = new Dictionary<string, (string prev, int cell)> { [string.Concat(start)] = ("", -1) };
        var queue = new Queue<string>();
        queue.Enqueue(string.Concat(start));
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            if (s == goal) break;
            var empty = s.IndexOf('8');
            // Moves left and right are replaced by -1 at the edge of a row, because cell numbers
            // run on into the next row. Moves up and down need only the range check below. With
            // the empty cell at 5 the candidates are 2, 8, 4 and -1.
            foreach (var cell in new[] { empty - 3, empty + 3, empty % 3 > 0 ? empty - 1 : -1, empty % 3 < 2 ? empty + 1 : -1 })
            {
                if (cell < 0 || cell > 8) continue;
                var next = s.ToCharArray();
                (next[cell], next[empty]) = (next[empty], next[cell]);
                var key = new string(next);
                // The first way found to a position is kept. The queue handles positions in order
                // of distance, so that way is a shortest one, and overwriting it would break the
                // chain back to the start.
                if (from.ContainsKey(key)) continue;
                from[key] = (s, cell);
                queue.Enqueue(key);
            }
        }
        Assert.True(from.ContainsKey(goal), "the start position cannot be solved");
        var presses = new List<int>();
        // Presses are collected from the goal back to the start, hence the reversal. A board that
        // is already solved yields an empty list.
        for (var s = goal; from[s].cell >= 0; s = from[s].prev) presses.Add(from[s].cell);
        presses.Reverse();
        return presses;
    }

    /// <summary>Plays the shortest solution by tapping the cells.</summary>
    internal static void SolveByTapping(GameHarness game)
    {
        // The board is read and solved once, before the first click, and the whole list is then
        // played without looking again.
        foreach (var cell in Solve(Board(game))) game.Click($"PuzzleTile{cell}");
    }

    /// <summary>The walkthrough of either level: the real scene, solved by tapping alone, hands over
    /// to the next level with the progress stored.</summary>
    internal static void PlayThrough(string level, int seed, string next)
    {
        var number = int.Parse(level["Level".Length..]);
        var game = Started(level, seed);
        var presses = Solve(Board(game));
        // An empty list would mean the level opened already solved, and the walkthrough would
        // prove nothing.
        Assert.NotEmpty(presses);
        foreach (var cell in presses) game.Click($"PuzzleTile{cell}");
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], Board(game));
        var info = game.Host.Log.Lines(LogLevel.Information).ToList();
        Assert.Contains("Puzzle Complete!", info);
        Assert.Contains("You solved the puzzle!", info);
        game.RunUntilScene(next, 8f);
        Assert.Equal(number, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored[$"Level{number}Completed"]);
        Assert.Empty(game.Errors);
    }

    public static TheoryData<string, int> LevelsAndSeeds()
    {
        var data = new TheoryData<string, int>();
        foreach (var level in new[] { "Level65", "Level86" })
            foreach (var seed in new[] { 1, 2, 3, 11, 42, 65, 86, 777, 2026 })
                data.Add(level, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndSeeds))]
    public void Every_start_has_the_empty_cell_top_left_and_can_be_solved(string level, int seed)
    {
        var game = Started(level, seed);
        var board = Board(game);
        Assert.Equal(8, board[0]);
        Assert.Equal(0, Manager(game).EmptyIndex);
        Assert.Equal(Enumerable.Range(0, 9), board.Order());
        // On a board three cells wide a sideways slide leaves the inversions unchanged, and a
        // vertical slide carries a piece past two others, changing the count by 0 or 2. The solved
        // picture has none, so a solvable start must have an even number.
        Assert.Equal(0, Inversions(board) % 2);
        Assert.True(Manager(game).IsSolvable());
        var info = game.Host.Log.Lines(LogLevel.Information).ToList();
        // Lines beginning with "Button" are dropped before the first five are compared, so the
        // start-up messages are checked in order without them.
        Assert.Equal(
            ["puzzleTiles.Length: 9", "tileImages.Length: 8", "Tiles Initialized: Empty image set to button 0.",
             "Tiles shuffled into a solvable state.", "Updating Tile Images..."],
            info.Where(l => !l.StartsWith("Button", StringComparison.Ordinal)).Take(5));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 3, true)]
    [InlineData(4, 1, true)]
    [InlineData(4, 5, true)]
    [InlineData(4, 7, true)]
    [InlineData(8, 5, true)]
    [InlineData(7, 8, true)]
    [InlineData(2, 3, false)] // end of one row, start of the next
    [InlineData(5, 6, false)]
    [InlineData(0, 4, false)] // diagonal
    [InlineData(2, 4, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, 6, false)]
    [InlineData(4, 4, false)]
    public void Cells_are_adjacent_only_across_one_shared_side(int a, int b, bool adjacent)
    {
        Assert.Equal(adjacent, SlidingPictureManager.IsAdjacent(a, b));
        // The reversed pair is checked too, since adjacency must not depend on which cell is named
        // first.
        Assert.Equal(adjacent, SlidingPictureManager.IsAdjacent(b, a));
    }

    [Theory]
    [InlineData("Level65", 0)] // the empty cell itself
    [InlineData("Level65", 2)]
    [InlineData("Level65", 4)] // diagonal neighbour
    [InlineData("Level65", 8)]
    [InlineData("Level86", 0)]
    [InlineData("Level86", 2)]
    [InlineData("Level86", 4)]
    [InlineData("Level86", 8)]
    public void Pressing_a_cell_away_from_the_empty_one_changes_nothing(string level, int cell)
    {
        var game = Started(level, 5);
        var before = Board(game);
        game.Click($"PuzzleTile{cell}");
        Assert.Equal(before, Board(game));
        Assert.Equal(0, Manager(game).EmptyIndex);
        var info = game.Host.Log.Lines(LogLevel.Information).ToList();
        // A refused press logs exactly these two lines at the end: the click itself, then the
        // reason.
        Assert.Equal($"Button {cell} clicked!", info[^2]);
        Assert.Equal("Clicked button is not adjacent to the empty tile.", info[^1]);
    }

    [Theory]
    [InlineData("Level65", 1, "l65")]
    [InlineData("Level65", 3, "l65")]
    [InlineData("Level86", 1, "l86")]
    [InlineData("Level86", 3, "l86")]
    public void A_first_move_slides_the_piece_into_the_top_left_corner(string level, int cell, string pictures)
    {
        var game = Started(level, 5);
        var before = Board(game);
        game.Click($"PuzzleTile{cell}");
        var after = Board(game);
        // The empty cell starts at 0, whose only neighbours are 1 and 3. The pressed piece and the
        // empty picture must simply trade places.
        Assert.Equal(before[cell], after[0]);
        Assert.Equal(8, after[cell]);
        Assert.Equal(cell, Manager(game).EmptyIndex);
        var info = game.Host.Log.Lines(LogLevel.Information).ToList();
        Assert.Contains($"Swapping Button {cell} with Empty Button 0", info);
        Assert.Contains(info, l => l.StartsWith($"Before Swap: Button {cell} = {pictures}/piece{before[cell]}, Button 0 = {pictures}/empty", StringComparison.Ordinal));
        Assert.Contains(info, l => l.StartsWith($"After Swap: Button {cell} = {pictures}/empty, Button 0 = {pictures}/piece{before[cell]}", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Level65", 65, "Level66")]
    [InlineData("Level86", 86, "Level87")]
    public void Each_return_to_the_solved_picture_calls_the_success_handler_again(string level, int number, string next)
    {
        var game = Started(level, 9);
        SolveByTapping(game);
        Assert.True(Manager(game).IsPuzzleComplete());
        // the pieces stay pressable: slide one out and back
        game.Click("PuzzleTile5");
        // In the solved picture the empty cell is 8. Pressing 5 moves its piece there and leaves 5
        // empty, and pressing 8 brings it back.
        Assert.False(Manager(game).IsPuzzleComplete());
        game.Click("PuzzleTile8");
        Assert.True(Manager(game).IsPuzzleComplete());
        // One message comes from the first solution and one from the return, so the handler runs
        // on each completion. The second call must not keep the next scene from loading.
        Assert.Equal(2, game.Host.Log.Lines(LogLevel.Information).Count(l => l == "You solved the puzzle!"));
        game.RunUntilScene(next, 8f);
        Assert.Equal(number, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void Without_a_success_handler_the_solved_puzzle_only_warns() =>
        WarnsWithoutAHandler<Level65Manager>(SlidingPuzzlePictures.Landscape);

    [Fact]
    public void Without_a_second_series_handler_the_solved_puzzle_only_warns() =>
        WarnsWithoutAHandler<Level86Manager>(SlidingPuzzlePictures.Harbour);

    private static void WarnsWithoutAHandler<T>(SlidingPuzzlePictures pictures) where T : SlidingPictureManager, new()
    {
        var stage = new ComponentStage(scene =>
        {
            var canvas = UiKit.Canvas(scene);
            // Cells are laid out row by row from the top left: cell 0 is centred at (-200, 200)
            // and cell 8 at (200, -200).
            var cells = Enumerable.Range(0, 9).Select(i =>
                UiKit.Button(canvas, $"Cell{i}", null, new System.Numerics.Vector2((i % 3 - 1) * 200, (1 - i / 3) * 200), new System.Numerics.Vector2(190, 190))).ToArray();
            scene.CreateObject("Manager").AddComponent<T>(m =>
            {
                m.puzzleTiles = cells;
                m.tileImages = pictures.Pieces;
                m.emptyTile = pictures.Empty;
            });
        });
        stage.Step();
        var manager = stage.Scene.FindFirst<T>()!;
        // The success method is called directly, so no solving is needed to reach the branch where
        // the handler is missing.
        manager.OnPuzzleSuccess();
        Assert.Contains("Success Handler not found!", stage.Host.Log.Lines(LogLevel.Warning));
        // The empty picture is not among the tile images and gives -1, while piece 7 is found at
        // its own index.
        Assert.Equal(-1, manager.GetTileIndex(pictures.Empty));
        Assert.Equal(7, manager.GetTileIndex(pictures.Piece(7)));
    }
}

/*
 * Plays level 54, a sliding-plank puzzle on a grid 7 tiles wide and 9 high, in a simulated game
 * and checks its rules. Each test builds its own harness and steps one frame to set the level up.
 * It then drags planks with the pointer or questions Level54Manager directly, and reads the
 * outcome from plank positions, the text picture of the grid and the log. A plank is looked up by
 * its first tile, the left or lower of its two, so a lookup must use the place the plank has at
 * that moment.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level54Tests
{
    private static Level54Manager Manager(GameHarness game) => game.Get<Level54Manager>();

    private static Vector2 TileOnScreen(GameHarness game, Vector2 tile) =>
        game.WorldToScreen(Manager(game).GetTilePosition((int)tile.X, (int)tile.Y));

    /// <summary>
    /// Single throws when no plank, or more than one, has this first tile, so the lookup is itself
    /// a check on where a plank stands. At the start (5, 4) finds the plank that also covers (6,
    /// 4), but (6, 4) finds nothing.
    /// </summary>
    private static WoodPlank PlankAt(GameHarness game, Vector2 firstTile) =>
        game.Scene.FindAll<WoodPlank>(includeInactive: true).Single(p => p.currentPosition == firstTile);

    /// <summary>Presses on a plank's first tile and drags the finger to the tile where its first tile
    /// should go, a few pixels a frame, then lets go.</summary>
    private static void DragPlank(GameHarness game, Vector2 from, Vector2 to) =>
        game.DragThrough(20f, TileOnScreen(game, from), TileOnScreen(game, to));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, was {actual}");

    private static int InfoCount(GameHarness game, string text) =>
        game.Host.Log.Lines(LogLevel.Information).Count(l => l == text);

    /// <summary>
    /// The order matters. The plank at (5, 4) must free (6, 4) before the right-hand post can come
    /// down, and the post must be past row 2 before the row-2 plank takes (6, 2), or it would be
    /// blocked. The seven planks end on 14 different tiles that form one path from (1, 8) to (6,
    /// 0).
    /// </summary>
    private static readonly (Vector2 From, Vector2 To)[] Solution =
    [
        (new(5, 4), new(4, 4)), // out of column 6
        (new(6, 5), new(6, 0)), // the right-hand post down to the flag
        (new(2, 2), new(5, 2)), // rows 2 and 3 out of column 3
        (new(2, 3), new(4, 3)),
        (new(1, 4), new(1, 7)), // the top post up to the cabin, out of row 6
        (new(4, 6), new(1, 6)),
        (new(3, 0), new(3, 5)), // the middle post climbs through rows 2, 3 and 4
        (new(4, 4), new(3, 4)),
    ];

    [Fact]
    public void Walkthrough_the_planks_laid_along_the_path_finish_the_level()
    {
        var game = new GameHarness("Level54");
        game.Step();
        // Plays all but the last move, which leaves (3, 4) as the one uncovered tile of the path,
        // and so shows that the level doesn't finish early.
        foreach (var (from, to) in Solution[..^1])
        {
            DragPlank(game, from, to);
            Assert.Equal(to, PlankAt(game, to).currentPosition);
        }
        Assert.False(Manager(game).isLevelCompleted);
        Assert.True(game.Host.Log.Contains("CheckLevelCompletion: Is success? False"));

        DragPlank(game, Solution[^1].From, Solution[^1].To);
        Assert.True(Manager(game).isLevelCompleted);
        Assert.True(game.Host.Log.Contains("CheckLevelCompletion: Is success? True"));
        Assert.True(game.Host.Log.Contains("Level 54 Completed!"));
        Assert.All(game.Scene.FindAll<WoodPlank>(includeInactive: true), p => Assert.False(p.Enabled));

        game.RunUntilScene("Level55", 6f);
        Assert.Equal(54, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level54Completed"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_grid_starts_with_the_rock_and_seven_planks_each_object_between_its_two_tiles()
    {
        var game = new GameHarness("Level54");
        game.Step();
        var m = Manager(game);
        // The picture is printed from the top row down: the first line is row 8, the last row 0.
        // The fifth line, .PR..PP, is row 4, with the left post at (1, 4), the rock at (2, 4) and
        // a plank over (5, 4) and (6, 4).
        Assert.Equal(
            ".......\n" +
            ".......\n" +
            "....PPP\n" +
            ".P....P\n" +
            ".PR..PP\n" +
            "..PP...\n" +
            "..PP...\n" +
            "...P...\n" +
            "...P...\n",
            m.GetGridStateAsString());
        Assert.True(game.Host.Log.Contains(m.GetGridStateAsString()));
        Assert.Equal(4, m.horizontalPlanks.Count);
        Assert.Equal(3, m.verticalPlanks.Count);
        // Tile (3, 4) is the world origin; the rock stands on its tile's centre, planks half a tile on.
        Assert.Equal(Vector3.Zero, m.GetTilePosition(3, 4));
        Assert.Equal(m.GetTilePosition(2, 4), m.rock!.Transform.Position);
        // The plank over (4, 6) and (5, 6) is centred 4.5 - 3 = 1.5 tiles right of the origin and
        // 6 - 4 = 2 tiles above it, at 0.4 units a tile. For the upright post the half tile goes
        // along y instead: 0.5 - 4 = -3.5.
        AssertNear(new Vector3(0.4f * 1.5f, 0.4f * 2f, 0f), PlankAt(game, new(4, 6)).Transform.Position);
        AssertNear(new Vector3(0f, 0.4f * -3.5f, 0f), PlankAt(game, new(3, 0)).Transform.Position);
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
    }

    /// <summary>
    /// The wanted tile is the plank's first one, and the second lies one further right or up. So
    /// (1, 7) covers rows 7 and 8 and just fits, while (1, 8) would need row 9. Staying put is
    /// allowed because a plank's own tiles don't block it.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, bool, bool> Moves => new()
    {
        // name, first tile now, first tile wanted, horizontal, allowed
        { "free slide left", new(5, 4), new(3, 4), true, true },
        { "into the rock", new(5, 4), new(2, 4), true, false },
        { "second tile off the right edge", new(5, 4), new(6, 4), true, false },
        { "off the left edge", new(2, 3), new(-1, 3), true, false },
        { "down into a plank", new(6, 5), new(6, 3), false, false },     // (6, 4)
        { "jump over a plank", new(3, 0), new(3, 5), false, false },     // (3, 2) and (3, 3) are in the way
        { "free slide up", new(1, 4), new(1, 7), false, true },
        { "through the top edge", new(1, 4), new(1, 8), false, false },
        { "staying put", new(2, 2), new(2, 2), true, true },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_plank_moves_only_across_empty_tiles_inside_the_grid(string name, Vector2 from, Vector2 to, bool horizontal, bool allowed)
    {
        var game = new GameHarness("Level54");
        game.Step();
        var plank = PlankAt(game, from);
        Assert.Equal(horizontal, plank.isHorizontal);
        // No pointer is involved, so a refusal comes from the rule itself and not from how a drag
        // is cut into frames.
        Assert.True(allowed == Manager(game).CanMovePlank(plank.CalculateNewPlankPositions(to), horizontal, plank.GetPlankPositions(), to), name);
    }

    /// <summary>
    /// Log lines pile up over the whole test, but each expected line names its own tile or target,
    /// so no earlier call here can satisfy a later check.
    /// </summary>
    [Fact]
    public void Refused_moves_say_why()
    {
        var game = new GameHarness("Level54");
        game.Step();
        var m = Manager(game);
        var right = PlankAt(game, new(5, 4));
        m.CanMovePlank(right.CalculateNewPlankPositions(new(6, 4)), true, right.GetPlankPositions(), new(6, 4));
        Assert.True(game.Host.Log.Contains("[Horizontal] Out of bounds at (7, 4). Grid Width: 7, Grid Height: 9"));
        m.CanMovePlank(right.CalculateNewPlankPositions(new(2, 4)), true, right.GetPlankPositions(), new(2, 4));
        Assert.True(game.Host.Log.Contains("[Horizontal] Movement blocked at (2, 4). Occupied by: Rock"));
        var post = PlankAt(game, new(6, 5));
        m.CanMovePlank(post.CalculateNewPlankPositions(new(6, 3)), false, post.GetPlankPositions(), new(6, 3));
        Assert.True(game.Host.Log.Contains("[Vertical] Movement blocked at (6, 4). Occupied by: Plank"));
        var top = PlankAt(game, new(1, 4));
        m.CanMovePlank(top.CalculateNewPlankPositions(new(1, 8)), false, top.GetPlankPositions(), new(1, 8));
        Assert.True(game.Host.Log.Contains("[Vertical] Out of bounds at (1, 9). Grid Width: 7, Grid Height: 9"));
        m.CanMovePlank(top.CalculateNewPlankPositions(new(1, 7)), false, top.GetPlankPositions(), new(1, 7));
        Assert.True(game.Host.Log.Contains("Plank can move to target position (1, 7)"));
    }

    /// <summary>
    /// With tiles of 0.5 units the column is x / 0.5 + 3 and the row y / 0.5 + 4, rounded after the
    /// offset is added. For 0.25 that gives 3.5 and 4.5, which both round to 4; rounding before
    /// adding the offset would give column 3 instead.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 4f)]
    [InlineData(0.24f, -0.24f, 3f, 4f)]
    [InlineData(0.26f, -0.26f, 4f, 3f)]
    [InlineData(0.25f, 0.25f, 4f, 4f)]      // half way between tiles 3 and 4 (and 4 and 5): the even one
    [InlineData(-0.25f, -0.75f, 2f, 2f)]    // half way between 2 and 3, and between 2 and 1
    [InlineData(-9f, -9f, 0f, 0f)]          // beyond the lower-left corner: clamped
    [InlineData(9f, 9f, 6f, 8f)]            // beyond the upper-right corner: clamped
    public void The_pointer_picks_the_nearest_tile_with_halves_to_even_and_clamps_to_the_grid(float x, float y, float tileX, float tileY)
    {
        var game = new GameHarness("Level54");
        game.Step();
        Manager(game).tileSize = 0.5f;   // halves of half-unit tiles are exact in floats
        Assert.Equal(new Vector2(tileX, tileY), Manager(game).GetGridCoordinates(new Vector3(x, y, 0f)));
    }

    [Fact]
    public void A_drag_stops_at_the_last_free_tile_and_a_pointer_past_the_edge_holds_the_plank_at_the_edge()
    {
        var game = new GameHarness("Level54");
        game.Step();
        // Dragged far to the left, the row-4 plank stops against the rock.
        DragPlank(game, new(5, 4), new(0, 4));
        Assert.Equal(new Vector2(3, 4), PlankAt(game, new(3, 4)).currentPosition);
        // Dragged down past the bottom of the grid, the middle post stays on row 0.
        var bottom = TileOnScreen(game, new(3, 0));
        game.DragThrough(20f, bottom, bottom - new Vector2(0f, 400f));
        Assert.Equal(new Vector2(3, 0), PlankAt(game, new(3, 0)).currentPosition);
        // Dragged right, far past the edge: the pointer's tile is clamped to column 6, where the
        // plank's second tile would be off the grid, so it stays on column 5.
        DragPlank(game, new(2, 2), new(5, 2));
        var at = TileOnScreen(game, new(5, 2));
        game.DragThrough(20f, at, at + new Vector2(600f, 0f));
        Assert.Equal(new Vector2(5, 2), PlankAt(game, new(5, 2)).currentPosition);
        // Comparing the whole picture also catches a stale or doubled tile left behind by a
        // refused step. Only the row-4 and row-2 planks differ from the start.
        Assert.Equal(
            ".......\n" +
            ".......\n" +
            "....PPP\n" +
            ".P....P\n" +
            ".PRPP..\n" +
            "..PP...\n" +
            ".....PP\n" +
            "...P...\n" +
            "...P...\n",
            Manager(game).GetGridStateAsString());
    }

    /// <summary>
    /// A single PointerMove gives the level no positions in between. The target tiles (3, 5) and
    /// (3, 6) are both free, so the refusal must come from checking the tiles passed on the way,
    /// and the log names the first of them, (3, 2).
    /// </summary>
    [Fact]
    public void A_pointer_that_jumps_past_a_plank_in_one_frame_leaves_the_plank_where_it_was()
    {
        var game = new GameHarness("Level54");
        game.Step();
        game.PointerDown(TileOnScreen(game, new(3, 0)));
        game.PointerMove(TileOnScreen(game, new(3, 5)));   // (3, 2) and (3, 3) are in the way, (3, 5) is free
        game.PointerUp();
        Assert.Equal(new Vector2(3, 0), PlankAt(game, new(3, 0)).currentPosition);
        Assert.True(game.Host.Log.Contains("[Vertical] Movement blocked at (3, 2). Occupied by: Plank"));
    }

    [Fact]
    public void Every_release_runs_the_win_test_even_without_a_move()
    {
        var game = new GameHarness("Level54");
        game.Step();
        // Setting the level up doesn't run the win test, so the counts below come from the
        // releases alone.
        Assert.Equal(0, InfoCount(game, "CheckLevelCompletion: Is success? False"));
        game.ClickAt(TileOnScreen(game, new(2, 2)));
        Assert.Equal(1, InfoCount(game, "CheckLevelCompletion: Is success? False"));
        Assert.Equal(new Vector2(2, 2), PlankAt(game, new(2, 2)).currentPosition);
        game.ClickAt(TileOnScreen(game, new(2, 2)));
        Assert.Equal(2, InfoCount(game, "CheckLevelCompletion: Is success? False"));
        // A tap on the marsh is nobody's release.
        game.ClickAt(TileOnScreen(game, new(0, 0)));
        Assert.Equal(2, InfoCount(game, "CheckLevelCompletion: Is success? False"));
    }

    [Fact]
    public void The_whole_path_covered_while_an_eighth_plank_lies_elsewhere_does_not_solve_the_level()
    {
        var game = new GameHarness("Level54");
        var m = Manager(game);
        // Set before the first Step, so that setup lays this plank too. It covers (0, 0) and (1,
        // 0), which are off the path and in the way of none of the solution's moves.
        m.horizontalPlankPositions = [.. Level54Scene.HorizontalPlanks, new(0, 0)];
        game.Step();
        foreach (var (from, to) in Solution) DragPlank(game, from, to);
        // With the path fully covered, only the extra plank can keep the level open: 16 tiles are
        // occupied where the path has 14.
        Assert.All(m.successPositions, p => Assert.Equal(TileState.Plank, m.grid[(int)p.X, (int)p.Y]));
        Assert.False(m.isLevelCompleted);
        Assert.False(game.Host.Log.Contains("CheckLevelCompletion: Is success? True"));
        game.StepSeconds(5f);
        Assert.Equal("Level54", game.SceneName);
    }

    [Fact]
    public void Once_solved_presses_and_drags_are_refused_and_leave_everything_in_place()
    {
        var game = new GameHarness("Level54");
        game.Step();
        foreach (var (from, to) in Solution) DragPlank(game, from, to);
        Assert.True(Manager(game).isLevelCompleted);
        var grid = Manager(game).GetGridStateAsString();
        // Taken after solving, so the comparison below sees only refusals caused by the new drag.
        // It asks for more, not for an exact number, as one drag may log the line several times.
        var refusals = InfoCount(game, "Cannot drag: Level is already completed.");

        DragPlank(game, new(1, 6), new(4, 6));
        Assert.True(InfoCount(game, "Cannot drag: Level is already completed.") > refusals);
        Assert.Equal(new Vector2(1, 6), PlankAt(game, new(1, 6)).currentPosition);
        Assert.Equal(grid, Manager(game).GetGridStateAsString());
        Assert.Equal(1, InfoCount(game, "Level 54 Completed!"));

        var plank = PlankAt(game, new(1, 6));
        // In an unsolved level this move would be allowed, since (0, 6) is empty and (1, 6) is the
        // plank's own tile. The refusal can therefore only come from the completed state.
        Assert.False(Manager(game).CanMovePlank(plank.CalculateNewPlankPositions(new(0, 6)), true, plank.GetPlankPositions(), new(0, 6)));
        Assert.True(game.Host.Log.Contains("Cannot move: Level is already completed."));
        game.RunUntilScene("Level55", 6f);
    }

    [Fact]
    public void A_move_logs_the_cleared_and_occupied_tiles_and_the_new_grid()
    {
        var game = new GameHarness("Level54");
        game.Step();
        game.PointerDown(TileOnScreen(game, new(1, 4)));
        game.PointerMove(TileOnScreen(game, new(1, 5)));
        // The post goes from rows 4 and 5 to rows 5 and 6, so row 4 ends up empty and row 6 newly
        // taken. The grid changes while the finger is still down, not at the release.
        Assert.True(game.Host.Log.Contains("Cleared tile at (1, 4) (set to Empty)"));
        Assert.True(game.Host.Log.Contains("Occupied tile at (1, 6) (set to Plank)"));
        Assert.True(game.Host.Log.Contains("Updated grid during drag: \n" + Manager(game).GetGridStateAsString()));
        game.PointerUp();
        // The release lists the tiles under planks column by column, upwards in each: 14 entries
        // for seven planks. The rock at (2, 4) isn't among them.
        Assert.True(game.Host.Log.Contains("Occupied positions: (1, 5), (1, 6), (2, 2), (2, 3), (3, 0), (3, 1), (3, 2), (3, 3), (4, 6), (5, 4), (5, 6), (6, 4), (6, 5), (6, 6)"));
    }
}

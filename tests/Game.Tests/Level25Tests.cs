/*
 * Drives the sliding puzzle of level 25 through a `GameHarness`: it loads the scene, sends swipes
 * or key presses, lets game time pass, then reads the result from object positions, log lines and
 * stored values. `Layout` swaps in a small board so that a test can isolate one rule, while the
 * walkthrough and reset tests use the scene's own board. Because a roll runs in timed passes, a
 * test has to step past the roll before `CellOf` can name a cell. The last tests cover
 * `GridGenerator`, `TumbleweedMovement` and the sleep setting.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level25Tests
{
    /// <summary>
    /// Half of a 1080 by 1920 screen. Swipes start here, so only their delta decides the direction.
    /// </summary>
    private static readonly Vector2 ScreenMiddle = new(540f, 960f);

    /// <summary>Level 25 with its own layout: the fields are set before the manager starts.</summary>
    private static GameHarness Layout(
        (int x, int y)[] weeds, (int x, int y)[]? holes = null, (int x, int y)[]? obstacles = null, bool withHandler = true)
    {
        // Nothing may step the game between creating it and setting the fields, since the manager
        // builds its board from them in the first step. A null hole or obstacle list becomes an
        // empty one, so the scene's own holes and obstacles never leak into a custom layout.
        var game = new GameHarness("Level25");
        var m = game.Get<Level25Manager>();
        m.initialTumbleweedPositions = [.. weeds];
        m.holePositions = [.. holes ?? []];
        m.obstaclePositions = [.. obstacles ?? []];
        if (!withHandler) m.successHandler = null;
        game.Step();
        return game;
    }

    /// <summary>The cell a tumbleweed object stands on, read from where it is drawn.</summary>
    private static (int x, int y)? CellOf(GameHarness game, int index)
    {
        // Compares the drawn position with the centre of each cell in turn, within 0.001 units. A
        // tumbleweed caught between two cells matches none and gives null, which tests use to show
        // that it is still rolling.
        var m = game.Get<Level25Manager>();
        var at = game.Object($"Tumbleweed_{index}").Transform.Position;
        for (var x = 0; x < m.gridSize; x++)
            for (var y = 0; y < m.gridSize; y++)
                if (Vector3.Distance(m.GetWorldPosition((x, y)), at) < 1e-3f) return (x, y);
        return null;
    }

    /// <summary>
    /// The default 2.5 seconds outlast a roll of several passes, 0.3 s apart. Tests that must look
    /// before the next scene loads pass a shorter time.
    /// </summary>
    private static GameHarness Roll(GameHarness game, Key key, float settle = 2.5f)
    {
        game.PressKey(key);
        return game.StepSeconds(settle);
    }

    /// <summary>
    /// Counts log lines rather than reading a flag, because a solved board can report completion
    /// again after a further roll.
    /// </summary>
    private static int Completions(GameHarness game) =>
        game.Host.Log.Lines(LogLevel.Information).Count(l => l == "Level Completed!");

    [Fact]
    public void Walkthrough_seven_swipes_roll_the_three_tumbleweeds_into_the_holes_and_open_level_26()
    {
        var game = new GameHarness("Level25");
        game.Step();
        var moves = new (char name, Vector2 delta)[]
        {
            ('D', new(0, -300)), ('R', new(300, 0)), ('D', new(0, -300)), ('L', new(-300, 0)),
            ('U', new(0, 300)), ('R', new(300, 0)), ('D', new(0, -300)),
        };
        // Checking for zero completions before each swipe proves that the seventh one solves the
        // board, not an earlier one. The 2.5 s wait matters because a swipe made during a roll is
        // dropped.
        foreach (var (_, delta) in moves)
        {
            Assert.Equal(0, Completions(game));
            game.Swipe(ScreenMiddle, delta).StepSeconds(2.5f);
        }
        Assert.Equal(1, Completions(game));
        var holes = new HashSet<(int, int)> { (3, 0), (4, 0), (6, 2) };
        Assert.All(Enumerable.Range(0, 3), i => Assert.Contains(CellOf(game, i)!.Value, holes));
        game.RunUntilScene("Level26", 6f);
        Assert.Equal(25, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_scene_shows_a_seven_by_seven_grid_centred_on_the_world_origin()
    {
        var game = new GameHarness("Level25").Step();
        var m = game.Get<Level25Manager>();
        // Cells are 1.1 units apart and cell 3 is the middle: (0 - 3) * 1.1 = -3.3, and for (6, 5)
        // the y is (5 - 3) * 1.1 = 2.2.
        Assert.True(Vector3.Distance(new Vector3(-3.3f, -3.3f, 0f), m.GetWorldPosition((0, 0))) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(3.3f, 2.2f, 0f), m.GetWorldPosition((6, 5))) < 1e-4f);
        var tiles = game.Object("Board").Transform.Children.Select(c => c.SceneObject.Name).ToList();
        // Obstacles and holes are counted within the 49 tiles, so they take the place of plain
        // tiles instead of lying on top of them.
        Assert.Equal(49, tiles.Count);
        Assert.Equal(7, tiles.Count(n => n == "Obstacle"));
        Assert.Equal(3, tiles.Count(n => n == "Hole"));
        // every tile is on screen, clear of the top bar and of the reset button
        foreach (var cell in new[] { (0, 0), (6, 6), (0, 6), (6, 0) })
        {
            var s = game.WorldToScreen(m.GetWorldPosition(cell));
            Assert.InRange(s.X, 40f, 1040f);
            Assert.InRange(s.Y, 500f, 1920f - 200f - 250f);
        }
    }

    /// <summary>
    /// The length of the whole vector is compared with 50, not its larger component: (30, -45) is
    /// about 54 pixels long and counts, (20, -20) is about 28 and does not. The direction then
    /// comes from the larger component, with ties going to the vertical.
    /// </summary>
    [Theory]
    // swipe vector in pixels, where a lone tumbleweed from (3, 3) ends up
    [InlineData(51f, 0f, 6, 3)]
    [InlineData(50f, 0f, 3, 3)]     // 50 pixels is not a swipe
    [InlineData(-36f, -36f, 3, 0)]  // a diagonal of 50.9 pixels is, and goes down
    [InlineData(-60f, 10f, 0, 3)]
    [InlineData(40f, 40f, 3, 6)]    // |dx| = |dy| goes vertical
    [InlineData(-40f, 40f, 3, 6)]
    [InlineData(30f, -45f, 3, 0)]
    [InlineData(20f, -20f, 3, 3)]
    public void Swipes_longer_than_50_pixels_roll_along_their_main_axis(float dx, float dy, int x, int y)
    {
        var game = Layout([(3, 3)]);
        game.Swipe(ScreenMiddle, new Vector2(dx, dy)).StepSeconds(2.5f);
        Assert.Equal((x, y), CellOf(game, 0));
    }

    [Fact]
    public void A_tumbleweed_blocked_by_a_later_one_follows_it_in_the_next_pass()
    {
        // Tumbleweeds are handled in index order, so number 0 finds (1, 0) still taken in the
        // first pass. It ends at (5, 0) because number 1 has come to rest at (6, 0).
        var game = Layout([(0, 0), (1, 0)]);
        var m = game.Get<Level25Manager>();
        var first = game.Object("Tumbleweed_0").Transform;
        game.PressKey(Key.D);
        game.StepSeconds(0.2f); // pass 1: only the second one rolls
        Assert.Equal((0, 0), CellOf(game, 0));
        Assert.Null(CellOf(game, 1));
        game.StepSeconds(0.25f); // pass 2, 0.3 s later: the first one follows
        // The margin of 0.1 at both ends shows that the tumbleweed is under way, neither waiting
        // at the start nor already placed at its target.
        Assert.InRange(first.Position.X, m.GetWorldPosition((0, 0)).X + 0.1f, m.GetWorldPosition((5, 0)).X - 0.1f);
        game.StepSeconds(1f);
        Assert.Equal((5, 0), CellOf(game, 0));
        Assert.Equal((6, 0), CellOf(game, 1));
    }

    [Fact]
    public void A_drop_into_a_hole_ends_the_move_and_the_filled_hole_blocks_like_a_tumbleweed()
    {
        var game = Layout([(0, 0), (1, 0)], holes: [(2, 0)]);
        // Number 0 is blocked by number 1, which drops into (2, 0). Another pass is only run after
        // a step onto plain sand, so number 0 needs a second key press to advance to (1, 0).
        Roll(game, Key.D);
        Assert.Equal((2, 0), CellOf(game, 1));
        Assert.Equal((0, 0), CellOf(game, 0)); // no step onto plain sand happened: no second pass
        Roll(game, Key.D);
        Assert.Equal((1, 0), CellOf(game, 0));
        // The detour up to (1, 6) and right to (6, 6) takes number 0 away from the filled hole.
        // Number 1 would have followed both moves if a tumbleweed could leave a hole it had
        // dropped into.
        Roll(game, Key.W).PressKey(Key.D);
        game.StepSeconds(2.5f);
        Assert.Equal((6, 6), CellOf(game, 0));
        Assert.Equal((2, 0), CellOf(game, 1)); // it stays in its hole
        Assert.Equal(0, Completions(game));
    }

    [Fact]
    public void A_filled_hole_looks_filled_but_a_tumbleweed_that_only_started_on_a_hole_does_not()
    {
        // Number 1 starts on the hole at (6, 3) and is held there by the right wall, so it never
        // drops in during a roll. Only a drop changes the picture and fixes the tumbleweed in
        // place.
        var game = Layout([(0, 0), (6, 3)], holes: [(2, 0), (6, 3)]);
        Sprite SpriteOf(int i) => game.Get<SpriteRenderer>($"Tumbleweed_{i}").Sprite!;
        Assert.Same(Level25Pictures.Tumbleweed, SpriteOf(0));
        Roll(game, Key.D);
        Assert.Same(Level25Pictures.FilledHole, SpriteOf(0));
        Assert.Same(Level25Pictures.Tumbleweed, SpriteOf(1)); // it can still roll out again
    }

    [Fact]
    public void A_tumbleweed_that_starts_on_a_hole_counts_as_in_it_but_rolls_out_again()
    {
        // The handler is removed so that a completion is logged without leading to the next scene.
        // The same layout is then rolled the other way, which takes number 0 out of its hole and
        // leaves the board unsolved.
        var game = Layout([(6, 3), (0, 0)], holes: [(6, 3), (6, 0)], withHandler: false);
        Roll(game, Key.D); // the first stays against the wall, the second drops into (6, 0)
        Assert.Equal(1, Completions(game));

        game = Layout([(6, 3), (0, 0)], holes: [(6, 3), (6, 0)], withHandler: false);
        Roll(game, Key.A);
        Assert.Equal((0, 3), CellOf(game, 0));
        Assert.Equal(0, Completions(game));
    }

    [Fact]
    public void With_no_tumbleweeds_the_first_roll_solves_the_level()
    {
        // The check for a solved board runs after a roll, not at the start, and with no
        // tumbleweeds there is none outside a hole, so it passes.
        var game = Layout([]);
        Roll(game, Key.S);
        Assert.Equal(1, Completions(game));
        game.RunUntilScene("Level26", 6f);
        Assert.Equal(25, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void Bad_starting_cells_are_reported_and_take_no_index()
    {
        // The rejected cells are, in order, outside the grid, on an obstacle, a repeat of (1, 1)
        // and beyond the last column, 6. The exact list also shows that the hole and the obstacle
        // outside the grid cause no warning.
        var game = Layout([(-1, 0), (2, 2), (1, 1), (1, 1), (7, 3), (4, 4)], holes: [(9, 9)], obstacles: [(2, 2), (-3, 1)]);
        Assert.Equal(
        [
            "Invalid or occupied initial position: (-1, 0)",
            "Invalid or occupied initial position: (2, 2)",
            "Invalid or occupied initial position: (1, 1)",
            "Invalid or occupied initial position: (7, 3)",
        ], game.Host.Log.Lines(LogLevel.Warning));
        // Numbers are given to accepted cells only, so (4, 4), the sixth entry, becomes
        // `Tumbleweed_1` and object names stay without gaps.
        Assert.Equal((1, 1), CellOf(game, 0));
        Assert.Equal((4, 4), CellOf(game, 1));
        Assert.Null(game.Scene.FindByName("Tumbleweed_2"));
    }

    [Fact]
    public void An_obstacle_that_is_also_a_hole_is_an_obstacle()
    {
        // Were the hole to win, the tumbleweed would drop in at (4, 3) and complete the level. It
        // stops one cell short instead.
        var game = Layout([(0, 3)], holes: [(4, 3)], obstacles: [(4, 3)]);
        Roll(game, Key.D);
        Assert.Equal((3, 3), CellOf(game, 0));
        Assert.Equal(0, Completions(game));
    }

    /// <summary>
    /// From (0, 3) a roll to the left is blocked by the wall and ends at once, leaving the frame
    /// open for the next key. That is why S with A ends at (0, 0): A is tested first, moves
    /// nothing, and S then rolls down.
    /// </summary>
    [Theory]
    // keys pressed in one frame, where a lone tumbleweed from (0, 3) ends up
    [InlineData(new[] { Key.D, Key.W }, 6, 3)]  // the first move blocks the rest of the frame
    [InlineData(new[] { Key.W, Key.S }, 0, 6)]  // W is tested before S
    [InlineData(new[] { Key.A, Key.D }, 6, 3)]  // A moved nothing and ended at once, so D still rolls
    [InlineData(new[] { Key.S, Key.A }, 0, 0)]
    public void Keys_of_one_frame_are_tested_in_the_order_A_D_W_S(Key[] keys, int x, int y)
    {
        var game = Layout([(0, 3)]);
        // All keys go down before the single step, so the manager sees them in the same frame, and
        // the order of the array has no influence.
        foreach (var k in keys) game.Host.Input.SetKey(k, true);
        game.Step();
        foreach (var k in keys) game.Host.Input.SetKey(k, false);
        game.StepSeconds(2.5f);
        Assert.Equal((x, y), CellOf(game, 0));
    }

    [Fact]
    public void Input_during_a_move_is_dropped_not_queued()
    {
        // Had the W or the upward swipe been kept for later, both tumbleweeds would have left row
        // 0 by the end of the wait.
        var game = Layout([(0, 0), (1, 0)]);
        game.PressKey(Key.D);
        game.PressKey(Key.W); // during the 0.3 s between the passes
        game.Swipe(ScreenMiddle, new Vector2(0, 200));
        game.StepSeconds(2.5f);
        Assert.Equal((5, 0), CellOf(game, 0));
        Assert.Equal((6, 0), CellOf(game, 1));
    }

    [Fact]
    public void A_roll_spins_each_tumbleweed_half_a_turn_per_pass_even_when_it_cannot_move()
    {
        var game = Layout([(0, 0)]);
        var weed = game.Object("Tumbleweed_0").Transform;
        Roll(game, Key.A); // against the wall: spins on the spot
        Assert.Equal((0, 0), CellOf(game, 0));
        // The angle adds up without wrapping at 360: one pass gives about 180 degrees, and the two
        // passes of the next roll bring it to about 540. The ranges allow for the last frame not
        // landing exactly.
        Assert.InRange(weed.Rotation, 170f, 200f);
        Roll(game, Key.D); // one pass that moves, one that does not
        Assert.InRange(weed.Rotation, 530f, 560f);
    }

    [Fact]
    public void The_reset_button_brings_the_layout_back()
    {
        var game = new GameHarness("Level25").Step();
        Roll(game, Key.S);
        Assert.Equal((2, 0), CellOf(game, 0));
        // The first roll moves number 0 off its starting cell, so finding it at (2, 2) again
        // proves the reload. Two steps give the scene time to load and its manager time to start.
        game.Click("ResetButton").Step(2);
        Assert.Equal("Level25", game.SceneName);
        Assert.Equal((2, 2), CellOf(game, 0));
        Assert.Equal((2, 3), CellOf(game, 1));
        Assert.Equal((0, 4), CellOf(game, 2));
    }

    [Fact]
    public void A_solved_level_keeps_its_success_through_reset_presses_and_further_rolls()
    {
        var game = Layout([(5, 0)], holes: [(6, 0)]);
        // Half a second is enough for this one-cell roll but short enough to stay in the scene
        // while the success sequence runs. The reset press must then not cancel that sequence.
        Roll(game, Key.D, 0.5f);
        Assert.Equal(1, Completions(game));
        game.Click("ResetButton");
        game.StepSeconds(0.5f);
        Assert.Equal("Level25", game.SceneName);
        Roll(game, Key.A, 0.5f); // it stays in its hole, and the check runs again
        Assert.Equal(2, Completions(game));
        game.RunUntilScene("Level26", 6f);
        Assert.Equal(25, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level25Completed"]);
    }

    [Fact]
    public void Without_a_success_handler_the_completion_is_only_logged()
    {
        var game = Layout([(5, 0)], holes: [(6, 0)], withHandler: false);
        Roll(game, Key.D);
        Assert.Equal(1, Completions(game));
        // Six seconds is the limit other tests give the change to level 26, so still being here,
        // with nothing stored, shows that the handler does both jobs.
        game.StepSeconds(6f);
        Assert.Equal("Level25", game.SceneName);
        Assert.False(game.Store.Stored.ContainsKey("MaxClearedLevel"));
    }

    [Fact]
    public void The_stand_alone_grid_starts_at_the_origin_and_warns_outside_it()
    {
        var game = new GameHarness("Level25").Step();
        var holder = game.Scene.CreateObject("Generator");
        var generator = holder.AddComponent<GridGenerator>(g =>
        {
            g.gridSize = 3;
            g.cellPrefab = new Template("Cell", _ => { });
            g.gridParent = holder;
        });
        game.Step();
        // Unlike the level's own board, this grid is not centred: (2, 1) lies at 2 * 1.1 and 1 *
        // 1.1. Children are created column by column, the second number running fastest.
        Assert.Equal(new Vector3(2.2f, 1.1f, 0f), generator.GetCellWorldPosition(2, 1));
        Assert.Equal(["Cell_0_0", "Cell_0_1", "Cell_0_2", "Cell_1_0"], holder.Transform.Children.Take(4).Select(c => c.SceneObject.Name));
        Assert.Equal(9, holder.Transform.Children.Count);
        // A cell outside the grid gives the zero vector, which is also where cell (0, 0) lies, so
        // only the warning tells the two apart.
        Assert.Equal(Vector3.Zero, generator.GetCellWorldPosition(3, 0));
        Assert.Equal(Vector3.Zero, generator.GetCellWorldPosition(0, -1));
        Assert.Equal(["잘못된 그리드 좌표 접근", "잘못된 그리드 좌표 접근"], game.Host.Log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_tumbleweed_mover_rolls_to_its_cell_and_remembers_it()
    {
        var game = new GameHarness("Level25").Step();
        var weed = game.Object("Tumbleweed_0");
        var mover = weed.AddComponent<TumbleweedMovement>();
        game.Step();
        var manager = game.Get<Level25Manager>();
        // The start cell is handed over explicitly, as the mover keeps its own record. That record
        // changes only when the roll ends: it is still (2, 2) at 0.25 s of 0.5 s and (2, 0) at
        // 0.55 s.
        mover.Initialize((2, 2), manager);
        mover.Move((2, 0), 0.5f);
        game.StepSeconds(0.25f);
        Assert.Equal((2, 2), mover.currentGridPosition);
        game.StepSeconds(0.3f);
        Assert.Equal((2, 0), mover.currentGridPosition);
        // Exact equality holds only if the mover sets the target position at the end instead of
        // stopping wherever the last frame left it.
        Assert.Equal(manager.GetWorldPosition((2, 0)), weed.Transform.Position);
        Assert.InRange(weed.Transform.Rotation, 170f, 200f);
    }

    [Fact]
    public void The_screen_stays_awake_while_the_level_is_open()
    {
        // The setting belongs to the device and outlives the scene, so leaving through the menu
        // has to restore it.
        var game = new GameHarness("Level25").Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

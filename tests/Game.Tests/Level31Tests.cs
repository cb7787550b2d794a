/*
 * Tests a level with two boards, sliding planks on a grid and cars in a parking lot, either of
 * which can finish it. The plank tests address tiles by column and row, turn them into screen
 * points and compare plank positions with the manager's grid; the car tests drag from a car's
 * centre and compare world positions. Both boards are driven by pointer events, in small steps or
 * in one jump, since a fast finger must not pass a blocker. The last tests check that once one
 * board has won, the other neither reports nor resets.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level31Tests
{
    // ---- the plank board ----

    private static Level31Manager Planks(GameHarness game) => game.Get<Level31Manager>();

    /// <summary>
    /// Tile coordinates here are whole numbers, so the casts lose nothing. The tile may lie off the
    /// grid: column 9 is used to put the finger past the right edge.
    /// </summary>
    private static Vector2 TileOnScreen(GameHarness game, Vector2 tile) =>
        game.WorldToScreen(Planks(game).GetTilePosition((int)tile.X, (int)tile.Y));

    /// <summary>
    /// Finds a plank by where its first tile is now, so the key changes with each move. Single
    /// throws when no plank or more than one has that tile, which makes a failed move show up at
    /// the next lookup. Exact comparison works because plank positions are whole tiles.
    /// </summary>
    private static WoodPlank1 PlankAt(GameHarness game, Vector2 firstTile) =>
        game.Scene.FindAll<WoodPlank1>(includeInactive: true).Single(p => p.currentPosition == firstTile);

    /// <summary>Presses on a plank's first tile and drags the finger to the tile where its first tile
    /// should go, a few pixels a frame, then lets go.</summary>
    private static void DragPlank(GameHarness game, Vector2 from, Vector2 to) =>
        game.DragThrough(20f, TileOnScreen(game, from), TileOnScreen(game, to));

    /// <summary>
    /// The moves only work in this order, and each From is where the plank stands when its turn
    /// comes. (2, 5) therefore means the vertical plank in the sixth move and a horizontal one in
    /// the ninth. Rows count upwards from 0 at the bottom, and the first tile is the left or the
    /// lower one of the two.
    /// </summary>
    private static readonly (Vector2 From, Vector2 To)[] PlankSolution =
    [
        (new(6, 2), new(6, 0)), // the right-hand plank down, out of row 2
        (new(4, 2), new(5, 2)),
        (new(2, 3), new(2, 5)), // out of rows 3 and 4 (the rock keeps it from going down)
        (new(0, 3), new(4, 3)),
        (new(0, 4), new(3, 4)),
        (new(2, 5), new(2, 3)), // back down, out of row 5
        (new(0, 5), new(2, 5)), // out of column 1 for a moment
        (new(1, 0), new(1, 7)),
        (new(2, 5), new(0, 5)),
        (new(4, 6), new(1, 6)),
        (new(3, 7), new(3, 5)),
    ];

    private static void SolvePlanks(GameHarness game)
    {
        foreach (var (from, to) in PlankSolution)
        {
            // Checking after each drag stops the test at the first move that fails, before later
            // moves act on a board they were not meant for.
            DragPlank(game, from, to);
            Assert.Equal(to, PlankAt(game, to).currentPosition);
        }
    }

    [Fact]
    public void Walkthrough_planks_slid_onto_the_gold_path_finish_the_level()
    {
        var game = new GameHarness("Level31");
        game.Step();
        // Leaves out the last move, so the board is one slide short and the win test must still
        // say False; the last drag alone has to turn it to True.
        foreach (var (from, to) in PlankSolution[..^1]) DragPlank(game, from, to);
        Assert.False(Planks(game).isLevelCompleted);
        Assert.True(game.Host.Log.Contains("? CheckLevelCompletion: 성공 여부 -> False"));

        DragPlank(game, PlankSolution[^1].From, PlankSolution[^1].To);
        Assert.True(Planks(game).isLevelCompleted);
        Assert.True(game.Host.Log.Contains("? CheckLevelCompletion: 성공 여부 -> True"));
        // Winning switches the plank scripts off, which keeps the solved board from being changed
        // during the wait for the next scene.
        Assert.All(game.Scene.FindAll<WoodPlank1>(includeInactive: true), p => Assert.False(p.Enabled));

        game.RunUntilScene("Level32", 6f);
        Assert.Equal(31, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level31Completed"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_board_starts_with_rocks_on_the_forbidden_tiles_and_the_planks_marked()
    {
        var game = new GameHarness("Level31");
        game.Step();
        // The text lists row 8 first and row 0 last, with column 0 on the left. The third line is
        // row 6: a plank on columns 4 and 5 and a forbidden tile at (6, 6). The nine planks make
        // 18 P marks, two for each.
        Assert.Equal(
            "...P...\n" +
            "..RP...\n" +
            "....PPR\n" +
            "PP..R..\n" +
            "PPP..R.\n" +
            "PPP...P\n" +
            "..RRPPP\n" +
            ".P.....\n" +
            ".P.....\n",
            Planks(game).GetGridStateAsString());
        Assert.Equal(5, Planks(game).HorizontalPlanks.Count);
        Assert.Equal(4, Planks(game).VerticalPlanks.Count);
        // Tile (2, 2) lies at the world origin, so the plank on (4, 6) and (5, 6) has its centre
        // 2.5 tiles right and 4 tiles up, about (1.1, 1.76) with tiles of 0.44.
        Assert.Equal(Planks(game).GetTilePosition(2, 2), Planks(game).Rock!.Transform.Position);
        // A plank object sits between its two tiles.
        Assert.Equal(new Vector3(0.44f * 2.5f, 0.44f * 4f, 0f), PlankAt(game, new(4, 6)).Transform.Position, new Vector3Comparer());
    }

    /// <summary>
    /// Each row is judged on the starting board, so no row depends on another. In the jump from (0,
    /// 3) to (3, 3) the two target tiles are empty, which shows that the tiles on the way count
    /// too. Staying put and moving up by one are allowed because a plank's own tiles do not block
    /// it.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, bool, bool> Moves => new()
    {
        // name, first tile now, first tile wanted, horizontal, allowed
        { "free slide to the right", new(4, 2), new(5, 2), true, false },   // (6, 2) still holds a plank
        { "free slide down", new(6, 2), new(6, 0), false, true },
        { "onto a forbidden tile", new(4, 6), new(5, 6), true, false },     // (6, 6)
        { "second tile off the grid", new(0, 5), new(6, 5), true, false },
        { "jump over a plank", new(0, 3), new(3, 3), true, false },         // (2, 3) is in the way
        { "across the rock", new(2, 3), new(2, 0), false, false },          // (2, 2)
        { "one tile up", new(1, 0), new(1, 1), false, true },
        { "up into a plank", new(1, 0), new(1, 2), false, false },         // (1, 3)
        { "through the top edge", new(3, 7), new(3, 8), false, false },
        { "staying put", new(0, 4), new(0, 4), true, true },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_plank_moves_only_across_empty_tiles_inside_the_grid(string name, Vector2 from, Vector2 to, bool horizontal, bool allowed)
    {
        var game = new GameHarness("Level31");
        game.Step();
        var plank = PlankAt(game, from);
        Assert.Equal(horizontal, plank.isHorizontal);
        // Asks the manager directly, without a drag, so nothing on the board moves. The name goes
        // in as the message, so a failure says which move was judged wrongly.
        Assert.True(allowed == Planks(game).CanMovePlank(plank.CalculateNewPlankPositions(to), horizontal, plank.GetPlankPositions(), to), name);
    }

    /// <summary>
    /// World 0 is tile 2 on both axes, and the offset is divided by the tile size of 0.5. So 0.26
    /// gives 2.52 and picks tile 3, while 0.25 gives 2.5 and goes to the even 2, and 0.75 gives 3.5
    /// and goes to 4. An input of 9 gives 20, which is clamped to column 6 and row 8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 2f)]
    [InlineData(0.24f, 0f, 2f, 2f)]
    [InlineData(0.26f, 0f, 3f, 2f)]
    [InlineData(0.25f, 0.75f, 2f, 4f)]      // half way between tiles 2 and 3 (and 3 and 4): the even one
    [InlineData(-0.75f, -0.25f, 0f, 2f)]    // half way between 0 and 1, and between 1 and 2
    [InlineData(-5f, -5f, 0f, 0f)]          // beyond the lower-left corner: clamped
    [InlineData(9f, 9f, 6f, 8f)]            // beyond the upper-right corner: clamped
    public void The_pointer_picks_the_nearest_tile_with_halves_to_even_and_clamps_to_the_grid(float x, float y, float tileX, float tileY)
    {
        var game = new GameHarness("Level31");
        game.Step();
        Planks(game).tileSize = 0.5f;   // halves of half-unit tiles are exact in floats
        Assert.Equal(new Vector2(tileX, tileY), Planks(game).GetGridCoordinates(new Vector3(x, y, 0f)));
    }

    [Fact]
    public void A_pointer_that_jumps_past_a_plank_in_one_frame_leaves_the_plank_where_it_was()
    {
        var game = new GameHarness("Level31");
        game.Step();
        game.PointerDown(TileOnScreen(game, new(0, 3)));
        // The target tiles (4, 3) and (5, 3) are free, so only the check of the tiles in between
        // can refuse this. The move is refused as a whole: the plank does not slide up to the
        // blocker.
        game.PointerMove(TileOnScreen(game, new(4, 3)));   // the plank at (2, 3) is in the way
        game.PointerUp();
        Assert.Equal(new Vector2(0, 3), PlankAt(game, new(0, 3)).currentPosition);
        Assert.True(game.Host.Log.Contains("[Horizontal] Movement blocked at (2, 3). Occupied by: Plank"));

        // Past the last column the pointer is clamped to it, and the plank's second tile would fall off.
        DragPlank(game, new(6, 2), new(6, 0));
        // The right-hand plank has just been moved out of row 2, so the grid's edge is the only
        // obstacle left. The finger at column 9 counts as column 6, which would put the second
        // tile on (7, 2), the tile named in the log.
        game.PointerDown(TileOnScreen(game, new(4, 2)));
        game.PointerMove(TileOnScreen(game, new(9, 2)));
        game.PointerUp();
        Assert.Equal(new Vector2(4, 2), PlankAt(game, new(4, 2)).currentPosition);
        Assert.True(game.Host.Log.Contains("[Horizontal] Out of bounds at (7, 2). Grid Width: 7, Grid Height: 9"));
    }

    [Fact]
    public void A_drag_follows_the_finger_tile_by_tile_and_stops_at_the_last_free_tile()
    {
        var game = new GameHarness("Level31");
        game.Step();
        // The vertical plank at (1, 0) slides up until the plank at (0, 3) blocks row 3.
        DragPlank(game, new(1, 0), new(1, 6));
        // At (1, 1) the plank covers (1, 1) and (1, 2); one tile further it would need (1, 3),
        // which is taken. The grid has to follow the plank: the tile it left becomes empty and the
        // one it reached is marked.
        Assert.Equal(new Vector2(1, 1), PlankAt(game, new(1, 1)).currentPosition);
        Assert.Equal(TileState.Empty, Planks(game).grid[1, 0]);
        Assert.Equal(TileState.Plank, Planks(game).grid[1, 2]);
    }

    [Fact]
    public void Every_release_runs_the_win_test_and_a_solved_board_refuses_drags_and_resets()
    {
        var game = new GameHarness("Level31");
        game.Step();
        // Counts the entries again at each call. The clicks below press and release without
        // moving, so a count that rises by one each time shows that a release alone is enough to
        // run the win test.
        int Tests() => game.Host.Log.Entries.Count(e => e.Text == "? CheckLevelCompletion: 성공 여부 -> False");
        game.ClickAt(TileOnScreen(game, new(0, 4)));
        Assert.Equal(1, Tests());
        game.ClickAt(TileOnScreen(game, new(0, 4)));
        Assert.Equal(2, Tests());

        SolvePlanks(game);
        var manager = Planks(game);
        // (0, 6) is empty on the solved board, so the plank could slide there if the level were
        // still open. Only the completed state can hold it back.
        DragPlank(game, new(1, 6), new(0, 6));
        Assert.Equal(new Vector2(1, 6), PlankAt(game, new(1, 6)).currentPosition);
        Assert.True(game.Host.Log.Contains("Cannot drag: Level is already completed."));

        // A reset during the success wait would throw the solved level away: it is ignored.
        game.Click("ResetButton");
        game.StepSeconds(1f);
        // A reload would create a new manager, so finding the same one shows that the scene was
        // kept.
        Assert.Same(manager, Planks(game));
        game.RunUntilScene("Level32", 6f);
        Assert.Equal(31, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void Reset_reloads_the_level_with_every_plank_back_in_place()
    {
        var game = new GameHarness("Level31");
        game.Step();
        DragPlank(game, new(6, 2), new(6, 0));
        var before = Planks(game);
        game.Click("ResetButton");
        game.Step();
        Assert.Equal("Level31", game.SceneName);
        Assert.NotSame(before, Planks(game));
        Assert.Equal(new Vector2(6, 2), PlankAt(game, new(6, 2)).currentPosition);
    }

    [Fact]
    public void Mismatched_plank_types_fall_back_to_the_first_look_and_a_template_without_a_plank_script_stays_a_picture()
    {
        var game = new GameHarness("Level31");
        game.Step();
        var scene = Planks(game);
        // Adds a second board to the running scene with its fields set in the callback; the next
        // step then builds it. One type for two positions is the mismatch, and the vertical
        // template lacks the plank script on purpose.
        var extra = game.Scene.CreateObject("SecondBoard").AddComponent<Level31Manager>(m =>
        {
            m.horizontalPlankPrefab1 = scene.horizontalPlankPrefab1;
            m.horizontalPlankPrefab2 = scene.horizontalPlankPrefab2;
            m.verticalPlankPrefab = new Template("BarePlank", o => o.AddComponent<BoxCollider2D>());
            m.horizontalPlankPositions = [new(0, 0), new(3, 0)];
            m.horizontalPlankTypes = [1];
            m.verticalPlankPositions = [new(6, 5)];
            m.rockPosition = new(6, 8);
        });
        game.Step();
        Assert.True(game.Host.Log.Contains("?? [InitializeLevel] horizontalPlankTypes 크기가 맞지 않습니다. types 크기: 1, positions 크기: 2"));
        Assert.True(game.Host.Log.Contains("?? 자동으로 기본값(0)을 설정합니다."));
        // The single type given, 1, is dropped along with the missing one: both planks fall back
        // to type 0.
        Assert.All(extra.HorizontalPlanks, p => Assert.Equal("HorizontalPlank", p.Name));
        Assert.Equal(2, extra.HorizontalPlanks.Count);
        Assert.Empty(extra.VerticalPlanks);
        Assert.Contains(game.Errors, e => e.Contains("BarePlank"));
        // Its tiles were marked when the grid was built all the same.
        Assert.Equal(TileState.Plank, extra.grid[6, 6]);
    }

    // ---- the parking lot ----

    private static Vector2 CarPosition(GameHarness game, string name) => game.Object(name).Transform.Position.XY();

    /// <summary>Presses on the car's centre and drags it by whole bays, a few pixels a frame.</summary>
    private static void DragCar(GameHarness game, string name, float columns, float rows, bool release = true)
    {
        // The press lands on the car's centre, so an unhindered car ends up with its centre where
        // the finger stops. The distance is relative to where the car is now and may be a fraction
        // of a bay, as in the 6.3 bays that drive the red car out.
        var from = CarPosition(game, name);
        var to = from + new Vector2(columns, rows) * Level31Scene.Cell;
        if (release) game.DragThrough(6f, game.WorldToScreen(new Vector3(from, 0f)), game.WorldToScreen(new Vector3(to, 0f)));
        else
        {
            game.PointerDown(game.WorldToScreen(new Vector3(from, 0f)));
            game.PointerMove(game.WorldToScreen(new Vector3(to, 0f)));
        }
    }

    /// <summary>
    /// Positive columns go right and positive rows go up, counted from where the car stands at that
    /// moment, so the order matters. The red car moves one bay right to let CarA up three, and then
    /// goes back.
    /// </summary>
    private static readonly (string Car, int Columns, int Rows)[] CarSolution =
    [
        ("CarC", 0, 1), ("CarD", 0, -1), ("CarF", 1, 0), ("CarE", 0, -2), ("RedCar", 1, 0), ("CarA", 0, 3),
        ("RedCar", -1, 0), ("CarE", 0, 2), ("CarF", -3, 0), ("CarC", 0, -2), ("CarE", 0, -2),
    ];

    [Fact]
    public void Walkthrough_the_red_car_driven_out_of_the_lot_finishes_the_level()
    {
        var game = new GameHarness("Level31");
        game.Step();
        foreach (var (car, columns, rows) in CarSolution)
        {
            // Worked out before the drag, because CarPosition reads the live object and would give
            // the new place afterwards.
            var expected = CarPosition(game, car) + new Vector2(columns, rows) * Level31Scene.Cell;
            DragCar(game, car, columns, rows);
            Assert.True(Vector2.Distance(expected, CarPosition(game, car)) < 0.01f, $"{car} did not reach its bay");
        }
        Assert.False(game.Host.Log.Contains("Level Completed!"));

        DragCar(game, "RedCar", 6.3f, 0);
        Assert.True(CarPosition(game, "RedCar").X > Level31Scene.SuccessX);
        Assert.True(game.Host.Log.Contains("Level Completed!"));
        game.RunUntilScene("Level32", 6f);
        Assert.Equal(31, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_red_car_must_pass_the_exit_line_not_just_reach_it_and_other_cars_do_not_count()
    {
        var game = new GameHarness("Level31");
        game.Step();
        var red = game.Object("RedCar");
        // Setting the position directly skips dragging and blocking, so only the exit test is at
        // work. The comparison is strict: exactly on SuccessX is not out, while 0.001 beyond it
        // is.
        red.Transform.Position = new Vector3(Level31Scene.SuccessX, red.Transform.Position.Y, 0f);
        game.Object("CarB").Transform.Position = new Vector3(Level31Scene.SuccessX + 1f, -4f, 0f);
        game.Step(3);
        Assert.False(game.Host.Log.Contains("Level Completed!"));

        red.Transform.Position = new Vector3(Level31Scene.SuccessX + 0.001f, red.Transform.Position.Y, 0f);
        game.Step();
        Assert.True(game.Host.Log.Contains("Level Completed!"));
        game.RunUntilScene("Level32", 6f);
    }

    [Fact]
    public void A_car_stops_at_the_first_touch_and_stays_stopped_until_the_next_press()
    {
        var game = new GameHarness("Level31");
        game.Step();
        var start = CarPosition(game, "CarF");
        // Right of CarF stands CarC: the drag stops there, and bringing the finger back does not help.
        game.PointerDown(game.WorldToScreen(new Vector3(start, 0f)));
        // The finger goes 0.4 to the right in steps of 0.02, but the car may move 0.1 at most
        // before it touches CarC.
        for (var i = 1; i <= 20; i++) game.PointerMove(game.WorldToScreen(new Vector3(start + new Vector2(i * 0.02f, 0f), 0f)));
        var stopped = CarPosition(game, "CarF");
        Assert.InRange(stopped.X - start.X, 0f, 0.1f);
        // The finger now goes back past its starting point to 0.2 on the left. A car that still
        // followed it would move left, so an unchanged position shows that the touch ended this
        // drag for good.
        for (var i = 1; i <= 10; i++) game.PointerMove(game.WorldToScreen(new Vector3(start - new Vector2(i * 0.02f, 0f), 0f)));
        Assert.Equal(stopped, CarPosition(game, "CarF"));
        game.PointerUp();
        Assert.Equal(stopped, CarPosition(game, "CarF"));
        Assert.Equal(start.Y, CarPosition(game, "CarF").Y);

        // A new press moves it again, along its own axis only.
        game.DragThrough(6f, game.WorldToScreen(new Vector3(stopped, 0f)), game.WorldToScreen(new Vector3(stopped + new Vector2(-0.4f, 0.3f), 0f)));
        Assert.Equal(stopped.X - 0.4f, CarPosition(game, "CarF").X, 3);
        Assert.Equal(start.Y, CarPosition(game, "CarF").Y);
    }

    [Fact]
    public void The_kerbs_keep_the_cars_on_the_lot_and_only_the_gap_lets_a_car_out()
    {
        var game = new GameHarness("Level31");
        game.Step();
        DragCar(game, "CarB", 6f, 0f);      // slides right along row 0 until the kerb
        // The car need not end exactly in its bay: it may stop up to 0.08 short of it or 0.05
        // beyond.
        Assert.InRange(CarPosition(game, "CarB").X, Level31Scene.CarCentre(2, true, 4, 0).X - 0.08f, Level31Scene.CarCentre(2, true, 4, 0).X + 0.05f);
        DragCar(game, "CarA", 0f, -3f);     // down against the bottom kerb
        Assert.True(CarPosition(game, "CarA").Y > Level31Scene.LotOrigin.Y);
        Assert.False(game.Host.Log.Contains("Level Completed!"));
    }

    /// <summary>Swaps a car's drag component for the simple one of its axis.</summary>
    private static void UseSimpleCar(GameHarness game, string name)
    {
        var car = game.Object(name);
        var controller = car.GetComponent<CarController>()!;
        // The axis has to be read before the controller is destroyed, as it decides which
        // component takes its place. The step at the end lets a frame pass before a test presses
        // on the changed car.
        var horizontal = controller.isHorizontal;
        game.Get<Level31_2Manager>().Destroy(controller);
        if (horizontal) car.AddComponent<HorizontalCar>();
        else car.AddComponent<VerticalCar>();
        game.Step();
    }

    [Fact]
    public void The_simple_cars_follow_the_finger_up_to_a_blocker_and_wait_there_until_it_leads_back()
    {
        var game = new GameHarness("Level31");
        game.Step();
        UseSimpleCar(game, "CarA");
        UseSimpleCar(game, "CarF");

        // CarF's right neighbour is CarC: the car goes up to it and waits, then follows the finger back.
        var startF = CarPosition(game, "CarF");
        game.PointerDown(game.WorldToScreen(new Vector3(startF, 0f)));
        game.PointerMove(game.WorldToScreen(new Vector3(startF + new Vector2(0.2f, 0f), 0f)));
        var waiting = CarPosition(game, "CarF");
        // One move of 0.2 brings the car part of the way, at least 0.05, up to CarC. Unlike a
        // plank, it is not held at its start when the full distance is blocked.
        Assert.InRange(waiting.X - startF.X, 0.05f, 0.1f);
        game.PointerMove(game.WorldToScreen(new Vector3(startF + new Vector2(0.6f, 0f), 0f)));
        Assert.Equal(waiting.X, CarPosition(game, "CarF").X, 4);
        // The finger is now 0.3 left of the start and 0.2 above it. The car follows at once in the
        // same press, and only along its own axis, so its height stays exactly the same.
        game.PointerMove(game.WorldToScreen(new Vector3(startF + new Vector2(-0.3f, 0.2f), 0f)));
        Assert.Equal(startF.X - 0.3f, CarPosition(game, "CarF").X, 3);
        Assert.Equal(startF.Y, CarPosition(game, "CarF").Y);
        game.PointerUp();

        // The free bays above the red car are out of CarA's reach: the red car is in the way.
        var startA = CarPosition(game, "CarA");
        game.PointerDown(game.WorldToScreen(new Vector3(startA, 0f)));
        game.PointerMove(game.WorldToScreen(new Vector3(startA + new Vector2(0.1f, 3 * Level31Scene.Cell), 0f)));
        Assert.InRange(CarPosition(game, "CarA").Y - startA.Y, 0.05f, 0.1f);
        Assert.Equal(startA.X, CarPosition(game, "CarA").X);
        game.PointerUp();
    }

    /// <summary>
    /// Gives four rows for each car: 6.5 bays forwards and backwards, each with the normal drag
    /// component and with the simple one.
    /// </summary>
    public static TheoryData<string, float, bool> Flicks()
    {
        var rows = new TheoryData<string, float, bool>();
        foreach (var car in Level31Scene.Cars)
            foreach (var cells in new[] { 6.5f, -6.5f })
                foreach (var simple in new[] { false, true })
                    rows.Add(car.Name, cells, simple);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Flicks))]
    public void A_car_flicked_far_in_one_frame_stops_at_the_first_blocker_as_a_slow_drag_does(string name, float cells, bool simple)
    {
        // Each call starts a fresh game, so the slow drag and the flick begin from the same layout
        // and differ only in how many frames the finger needs.
        Vector2 Drive(bool flick)
        {
            var game = new GameHarness("Level31");
            game.Step();
            if (simple) UseSimpleCar(game, name);
            var car = game.Object(name);
            // The axis comes from the scene's car data, because UseSimpleCar may already have
            // removed the CarController that also holds it.
            var horizontal = Level31Scene.Cars.Single(c => c.Name == name).Horizontal;
            var from = CarPosition(game, name);
            var to = from + (horizontal ? Vector2.UnitX : Vector2.UnitY) * cells * Level31Scene.Cell;
            var screenFrom = game.WorldToScreen(new Vector3(from, 0f));
            var screenTo = game.WorldToScreen(new Vector3(to, 0f));
            if (flick) game.PointerDown(screenFrom).PointerMove(screenTo).PointerUp();
            else game.DragThrough(4f, screenFrom, screenTo);
            game.Step();

            var box = car.GetComponent<BoxCollider2D>()!.Bounds;
            var lot = new Rect(Level31Scene.LotOrigin.X, Level31Scene.LotOrigin.Y, Level31Scene.LotCells * Level31Scene.Cell, Level31Scene.LotCells * Level31Scene.Cell);
            // Both corners inside the lot mean that the whole box is inside, so a car that jumped
            // over a kerb is caught even where it touches nothing.
            Assert.True(lot.Contains(box.Min) && lot.Contains(box.Max), $"{name} left the lot: {box}");
            // The query finds the car's own collider as well, so that one is filtered out; what
            // remains would be a car or kerb it came to rest against or inside.
            var touched = game.Host.Physics.OverlapBoxAll(box.Center, box.Size, 0f, LayerMask.Everything).Where(c => c.SceneObject != car);
            Assert.Empty(touched.Select(c => c.Name));
            Assert.False(game.Host.Log.Contains("Level Completed!"));
            return CarPosition(game, name);
        }

        var slow = Drive(flick: false);
        var flicked = Drive(flick: true);
        Assert.True(Vector2.Distance(slow, flicked) < 0.01f, $"slow drag to {slow}, flick to {flicked}");
    }

    [Fact]
    public void A_plank_flicked_far_in_one_frame_never_passes_or_lands_on_another_plank_or_a_rock()
    {
        var game = new GameHarness("Level31");
        game.Step();
        var manager = Planks(game);
        var planks = game.Scene.FindAll<WoodPlank1>(includeInactive: true);
        // Nine tiles reach past the edge from any tile of the 7 by 9 grid. The passes build on
        // each other: each flick starts from the board the earlier ones left, so more layouts are
        // tried than the first one.
        foreach (var far in new[] { -9f, 9f, -9f })
            foreach (var plank in planks)
            {
                // The clone keeps the state before the flick; the manager's own grid already shows
                // the new position when the tiles are checked.
                var before = (TileState[,])manager.grid.Clone();
                var from = plank.currentPosition;
                var axis = plank.isHorizontal ? Vector2.UnitX : Vector2.UnitY;
                var pointer = manager.GetTilePosition((int)from.X, (int)from.Y) + new Vector3(axis * far * manager.tileSize, 0f);
                game.PointerDown(TileOnScreen(game, from)).PointerMove(game.WorldToScreen(pointer)).PointerUp();

                // Every tile the plank swept over (its own aside) was free before the flick.
                var to = plank.currentPosition;
                // Runs from the lower first tile to the second tile of the higher position; the
                // end is two steps past the higher first tile and is not visited. For a plank
                // going from (1, 0) to (1, 1) it visits (1, 0), (1, 1) and (1, 2), skips the first
                // two as the plank's own, and requires (1, 2) to have been empty.
                for (var p = Vector2.Min(from, to); p != Vector2.Max(from, to) + axis * 2f; p += axis)
                    if (!plank.CalculateNewPlankPositions(from).Contains(p))
                        Assert.Equal(TileState.Empty, before[(int)p.X, (int)p.Y]);
            }
        var covered = planks.SelectMany(p => p.GetPlankPositions()).ToList();
        // Fewer distinct tiles than tiles would mean that two planks overlap.
        Assert.Equal(covered.Count, covered.Distinct().Count());
        Assert.All(covered, t => Assert.Equal(TileState.Plank, manager.grid[(int)t.X, (int)t.Y]));
        Assert.DoesNotContain(covered, manager.forbiddenPositions.Contains);
        // The check above shows that the covered tiles are marked; equal counts add that no mark
        // was left behind on a tile a plank has moved away from.
        Assert.Equal(covered.Count, manager.grid.Cast<TileState>().Count(t => t == TileState.Plank));
    }

    // ---- the two boards together ----

    [Fact]
    public void Once_the_planks_have_solved_the_level_the_parking_lot_neither_reports_nor_resets()
    {
        var game = new GameHarness("Level31");
        game.Step();
        SolvePlanks(game);
        var red = game.Object("RedCar");
        // Puts the red car past the exit line, which would finish an open level on the next step.
        // Over five frames nothing may be logged, since the planks have already won.
        red.Transform.Position = new Vector3(Level31Scene.SuccessX + 0.5f, red.Transform.Position.Y, 0f);
        game.Step(5);
        Assert.False(game.Host.Log.Contains("Level Completed!"));
        game.RunUntilScene("Level32", 6f);
        Assert.Equal(31, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void Once_the_red_car_is_out_the_planks_neither_report_nor_reset()
    {
        var game = new GameHarness("Level31");
        game.Step();
        var red = game.Object("RedCar");
        red.Transform.Position = new Vector3(Level31Scene.SuccessX + 0.5f, red.Transform.Position.Y, 0f);
        game.Step();
        Assert.True(game.Host.Log.Contains("Level Completed!"));
        var manager = Planks(game);
        // Runs the win test directly, as a release would. On this unsolved board it would log
        // False if the level were still open, so the missing line shows that it stopped early.
        manager.CheckLevelCompletion();
        Assert.False(game.Host.Log.Contains("? CheckLevelCompletion: 성공 여부 -> False"));
        game.Click("ResetButton");
        game.StepSeconds(1f);
        Assert.Same(manager, Planks(game));
        game.RunUntilScene("Level32", 6f);
        Assert.Equal(31, game.Store.Stored["MaxClearedLevel"]);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// The expected position comes from float products such as 0.44f * 2.5f, so a difference in
        /// the last digits must still count as equal.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Equal values must have equal hash codes, and with a tolerance two slightly different
        /// vectors can be equal. One constant for all keeps that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

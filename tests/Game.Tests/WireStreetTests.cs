/*
 * Tests the wire tiles, lamps and vehicle in two ways: on the real scenes through Start, and on
 * bare boards built by Board for the matching and search rules. On a real scene, Solve clicks a
 * tile until its ends match the board's solution, a step lets the manager trace the chains, and
 * Lamps reads which lights shine. When every lamp is lit the tiles lock and the vehicle drives
 * off, and its arrival finishes the level. The static helpers are internal, so other tests in the
 * assembly can use them as well, and they take the scene name to pick the board.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>The wire-tile street that levels 72 and 85 share, played on both boards. What the two
/// levels do differently (the success handler, the sleep timeout, level 85's own board) and each
/// walkthrough stand in the level's own tests.</summary>
public class WireStreetTests
{
    /// <summary>
    /// Names other than Level72 get level 85's board, so callers should pass one of these two scene
    /// names.
    /// </summary>
    internal static WireStreet.Board BoardOf(string level) => level == "Level72" ? Level72Scene.Board : Level85Scene.Board;

    internal static int[] PathOf(string level) => level == "Level72" ? Level72Scene.PathTiles : Level85Scene.PathTiles;

    internal static GameHarness Start(string level)
    {
        var game = new GameHarness(level);
        game.Step();
        return game;
    }

    internal static WireTileManager Manager(GameHarness game) => game.Get<WireTileManager>();

    internal static WireButton Tile(GameHarness game, int index) => game.Get<WireButton>($"Tile{index}");

    /// <summary>
    /// Both lists are sorted first, because turning a tile changes the order of its ends: [1, 2, 4]
    /// turned twice is [3, 4, 2], which shows the same picture as [2, 3, 4].
    /// </summary>
    internal static bool Shows(WireButton tile, int[] ends) => tile.numbers.Order().SequenceEqual(ends.Order());

    /// <summary>Presses a tile until it shows its solved wire ends (as a player matching the picture would).</summary>
    internal static void Solve(GameHarness game, int index)
    {
        var solved = BoardOf(game.SceneName).Solved[index];
        // Four presses are a full turn, so a tile that does not match after them cannot match at
        // all. A tile that already matches is not clicked.
        for (var i = 0; i < 4 && !Shows(Tile(game, index), solved); i++) game.Click($"Tile{index}");
        Assert.True(Shows(Tile(game, index), solved), $"tile {index} never showed its solved ends");
    }

    internal static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    internal static bool[] Lamps(GameHarness game)
    {
        var m = Manager(game);
        // A lamp counts as lit when it shows the manager's lit sprite, so this tests what the
        // player sees; the order is that of the streetlights list.
        return [.. m.streetlights.Select(s => s.Sprite == m.lightOnSprite)];
    }

    /// <summary>The walkthrough of either level: the real scene, every path tile turned by tapping
    /// until the lamps shine, then the vehicle's drive hands over to the next level.</summary>
    internal static void PlayThrough(string level, string next)
    {
        // Cuts the number out of the scene name, so "Level72" gives 72 for the save keys below.
        var number = int.Parse(level["Level".Length..]);
        var game = Start(level);
        foreach (var index in PathOf(level))
        {
            // Some tiles may already stand right, so the level can complete before the path is
            // used up; after that the tiles are locked and Solve could not turn them.
            if (Manager(game).IsLevelCompleted) break;
            Solve(game, index);
            game.Step();
        }
        Assert.True(Manager(game).IsLevelCompleted);
        Assert.All(Lamps(game), Assert.True);
        game.RunUntilScene(next);
        Assert.Equal(number, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored[$"Level{number}Completed"]);
        Assert.Contains("Level Completed!", Info(game));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("Level72")]
    [InlineData("Level85")]
    public void The_board_starts_dark_and_every_tile_is_shown_turned_from_its_drawing(string level)
    {
        var game = Start(level);
        var lamps = BoardOf(level).LampTiles.Length;
        Assert.Equal(new bool[lamps], Lamps(game));
        var tiles = Manager(game).wireButtons;
        Assert.Equal(WireStreet.Columns * WireStreet.Rows, tiles.Count);
        for (var i = 0; i < tiles.Count; i++)
        {
            // Even tiles start one quarter turn from their drawing and odd ones two, so tile 0
            // stands at -90 degrees and tile 1 at -180. No tile starts in state 0, its drawn
            // position.
            var expected = i % 2 == 0 ? 1 : 2;
            Assert.Equal(expected, tiles[i].rotationState);
            Assert.Equal(expected * -90f, tiles[i].buttonImage!.Transform.Rotation);
        }
        // The log counts lamps from 1, while the lists count from 0.
        for (var n = 1; n <= lamps; n++) Assert.Contains($"Streetlight {n} is OFF", Info(game));
    }

    /// <summary>
    /// The ends are 1 up, 2 right, 3 down and 4 left. Each step adds one and 4 goes on to 1, so [1,
    /// 2, 4] turned twice becomes [3, 4, 2]. The list keeps its order and is not sorted, which the
    /// comparison relies on.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, 1, new[] { 2, 4 })]
    [InlineData(new[] { 4 }, 1, new[] { 1 })]
    [InlineData(new[] { 1, 2, 4 }, 2, new[] { 3, 4, 2 })]
    [InlineData(new[] { 2, 3 }, 3, new[] { 1, 2 })]
    [InlineData(new[] { 1, 2, 3, 4 }, 1, new[] { 2, 3, 4, 1 })]
    public void Wire_ends_turn_clockwise_relative_to_the_current_list(int[] ends, int steps, int[] expected)
    {
        var stage = new ComponentStage(s => s.CreateObject("Tile").AddComponent<WireButton>(w => w.numbers = [.. ends]));
        var tile = stage.Scene.FindFirst<WireButton>()!;
        tile.UpdateNumbersForRotation(steps);
        Assert.Equal(expected, tile.numbers);
    }

    [Theory]
    [InlineData("Level72", 9)]
    [InlineData("Level85", 8)]
    public void Four_presses_bring_a_tile_back_to_its_picture_and_wire_ends(string level, int index)
    {
        var game = Start(level);
        var tile = Tile(game, index);
        // A copy is taken so that the ends before the presses stay available however the tile
        // updates its list.
        var ends = tile.numbers.ToList();
        var state = tile.rotationState;
        var angle = tile.buttonImage!.Transform.Rotation;
        game.Click($"Tile{index}");
        Assert.NotEqual(ends, tile.numbers);
        Assert.Equal(angle - 90f, tile.buttonImage.Transform.Rotation, 3);
        for (var i = 0; i < 3; i++) game.Click($"Tile{index}");
        Assert.Equal(ends, tile.numbers);
        Assert.Equal(state, tile.rotationState);
        // The angle comes back to its starting number and not to 360 less, so it goes round with
        // the state and does not pile up with the presses.
        Assert.Equal(angle, tile.buttonImage.Transform.Rotation, 3);
    }

    [Theory]
    // Tile 12 links the right lamp to the board; tile 13 links level 85's right lamp down to the
    // bottom row. The lamp's own tile points up but the chain breaks short.
    [InlineData("Level72", 12)]
    [InlineData("Level85", 13)]
    public void A_chain_one_tile_short_stays_dark_and_turning_the_target_tile_darkens_every_lamp(string level, int missing)
    {
        var game = Start(level);
        var board = BoardOf(level);
        foreach (var index in PathOf(level).Where(i => i != missing)) Solve(game, index);
        game.Step();
        var lamps = board.LampTiles.Length;
        Assert.True(Tile(game, board.LampTiles[^1]).HasNumber(1));
        // Every lamp but the last is lit, because the skipped tile belongs to the last lamp's
        // chain alone.
        Assert.Equal([.. Enumerable.Repeat(true, lamps - 1), false], Lamps(game));
        // The log also holds the lines of earlier checks. Each check writes one line per lamp, so
        // the newest state is in the last lines, as many as there are lamps.
        Assert.Contains($"Streetlight {lamps} is OFF", Info(game).TakeLast(lamps));
        Assert.False(Manager(game).IsLevelCompleted);

        // The chains all end at the target tile, so one quarter turn, which takes away its
        // downward end, must darken them together.
        game.Click($"Tile{board.TargetIndex}").Step();
        Assert.False(Tile(game, board.TargetIndex).HasNumber(3));
        Assert.Equal(new bool[lamps], Lamps(game));
    }

    [Theory]
    // The vehicle needs twice the canvas width (2160) at 800 per second: 2.7 s.
    [InlineData("Level72", 0, -380f)]
    [InlineData("Level85", 1, -360f)]
    public void Presses_after_success_do_not_turn_tiles_and_the_level_waits_for_the_vehicle(string level, int pressed, float start)
    {
        var game = Start(level);
        foreach (var index in PathOf(level)) Solve(game, index);
        game.Step();
        var m = Manager(game);
        Assert.True(m.IsLevelCompleted);
        Assert.All(m.wireButtons, t => Assert.False(t.isEnabled));

        var ends = Tile(game, pressed).numbers.ToList();
        game.Click($"Tile{pressed}");
        Assert.Equal(ends, Tile(game, pressed).numbers);

        var car = game.Object("Car").RectTransform!;
        // After 2.4 s the vehicle has gone about 800 x 2.4 = 1920 of its 2160, inside the range
        // checked below. Another 0.5 s makes 2.9 s, past the 2.7 s the drive needs, and the
        // vehicle must then stand exactly at its end.
        game.StepSeconds(2.4f);
        Assert.DoesNotContain("Level Completed!", Info(game));
        Assert.Equal(level, game.SceneName);
        Assert.True(car.AnchoredPosition.X > start + 1800f && car.AnchoredPosition.X < start + 2160f);
        game.StepSeconds(0.5f);
        Assert.Contains("Level Completed!", Info(game));
        Assert.Equal(start + 2160f, car.AnchoredPosition.X, 2);
    }

    [Theory]
    [InlineData("Level72")]
    [InlineData("Level85")]
    public void Without_a_vehicle_the_tiles_lock_but_the_level_is_not_finished(string level)
    {
        var game = Start(level);
        Manager(game).carObject = null;
        foreach (var index in PathOf(level)) Solve(game, index);
        // Five seconds are well over the 2.7 s of a drive, so a level that finished without the
        // vehicle would be noticed. The one expected error says that the car object is not set.
        game.StepSeconds(5f);
        Assert.Equal(["자동차 오브젝트가 설정되지 않았습니다."], game.Errors);
        Assert.Equal(level, game.SceneName);
        Assert.DoesNotContain("Level Completed!", Info(game));
    }

    /// <summary>A bare board of <paramref name="count"/> tiles for the wiring rules, under either
    /// level's manager.</summary>
    private static (WireTileManager Manager, List<WireButton> Tiles) Board(string level, int count, params int[][] ends)
    {
        var stage = new ComponentStage(s =>
        {
            var tiles = new List<WireButton>();
            for (var i = 0; i < count; i++)
            {
                // Tiles past the end of the given lists get no wire ends, so a test lists just the
                // tiles it needs.
                var e = i < ends.Length ? ends[i] : [];
                tiles.Add(s.CreateObject($"T{i}").AddComponent<WireButton>(w => w.numbers = [.. e]));
            }
            var holder = s.CreateObject("M");
            if (level == "Level72") holder.AddComponent<Level72Manager>(m => m.wireButtons = tiles);
            else holder.AddComponent<Level85Manager>(m => m.wireButtons = tiles);
        });
        var manager = stage.Scene.FindAll<WireTileManager>().Single();
        // Start turned the tiles; put them back as drawn.
        var tiles = manager.wireButtons;
        for (var i = 0; i < tiles.Count; i++) tiles[i].numbers = [.. (i < ends.Length ? ends[i] : [])];
        return (manager, tiles);
    }

    /// <summary>
    /// Rows have seven tiles, so a neighbour below is 7 further on and a neighbour to the right 1
    /// further. Index 8 lies diagonally from 0 and must not connect, whatever its ends. The nine
    /// cases run for both levels, which gives 18.
    /// </summary>
    public static TheoryData<string, int, int, int[], int[], bool> Matches()
    {
        var rows = new (int A, int B, int[] EndsA, int[] EndsB, bool Connected)[]
        {
            (0, 1, [2], [4], true),         // right into left
            (1, 0, [4], [2], true),         // the same pair asked the other way
            (0, 1, [4], [2], false),        // ends facing away
            (0, 7, [3], [1], true),         // down into up
            (7, 0, [1], [3], true),
            (0, 7, [1], [3], false),
            (6, 7, [2], [4], true),         // row end and next row start differ by one
            (0, 2, [2], [4], false),        // not neighbours
            (0, 8, [2, 3], [1, 4], false),
        };
        var data = new TheoryData<string, int, int, int[], int[], bool>();
        foreach (var level in new[] { "Level72", "Level85" })
            foreach (var r in rows) data.Add(level, r.A, r.B, r.EndsA, r.EndsB, r.Connected);
        return data;
    }

    [Theory]
    [MemberData(nameof(Matches))]
    public void Wire_ends_match_only_between_neighbours_facing_each_other(string level, int a, int b, int[] endsA, int[] endsB, bool connected)
    {
        // Fourteen tiles make two rows of seven, enough for the highest index used, 8; all but the
        // two tiles under test stay without ends.
        var ends = new int[14][];
        for (var i = 0; i < ends.Length; i++) ends[i] = [];
        ends[a] = endsA;
        ends[b] = endsB;
        var (m, tiles) = Board(level, 14, ends);
        Assert.Equal(connected, m.IsConnected(tiles[a], tiles[b]));
    }

    [Theory]
    [InlineData("Level72")]
    [InlineData("Level85")]
    public void A_tile_outside_the_board_connects_to_nothing(string level)
    {
        // Tile 0 points right and tile 1 left, so the two would connect; taking tile 1 off the
        // board is what makes the answer false.
        var (m, tiles) = Board(level, 2, [2], [4]);
        var stray = tiles[1];
        m.wireButtons.Remove(stray);
        Assert.False(m.IsConnected(tiles[0], stray));
    }

    [Theory]
    [InlineData("Level72")]
    [InlineData("Level85")]
    public void The_search_enters_each_tile_once_even_round_a_ring_of_neighbours(string level)
    {
        // A closed ring of four tiles (0, 1, 8, 7) all wired to each other, listing each other both
        // ways; the target is unreachable, so the search must give up rather than go round forever.
        var (m, tiles) = Board(level, 15, [2, 3], [3, 4], [], [], [], [], [], [1, 2], [1, 4], [], [], [], [], [], [1, 3]);
        // The links are made by hand and in both directions, so each tile leads back to the one
        // before it and the search can end only by remembering where it has been.
        void Link(int x, int y) { tiles[x].ConnectedButtons.Add(tiles[y]); tiles[y].ConnectedButtons.Add(tiles[x]); }
        Link(0, 1); Link(1, 8); Link(8, 7); Link(7, 0);
        var visited = new HashSet<WireButton>();
        Assert.False(m.DFS(tiles[0], tiles[14], visited));
        // The four are tiles 0, 1, 8 and 7; tile 14 has no link and is not entered.
        Assert.Equal(4, visited.Count);
        // Tile 8 is reached over the same links, so the failed search above comes from the missing
        // link to tile 14 and not from a broken ring.
        Assert.True(m.CheckPathToTarget(tiles[0], tiles[8]));
    }
}

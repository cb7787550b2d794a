using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level85Tests
{
    private static GameHarness Start()
    {
        var game = new GameHarness("Level85");
        game.Step();
        return game;
    }

    private static Level85Manager Manager(GameHarness game) => game.Get<Level85Manager>();

    private static WireButton Tile(GameHarness game, int index) => game.Get<WireButton>($"Tile{index}");

    private static bool Shows(WireButton tile, int[] ends) => tile.numbers.Order().SequenceEqual(ends.Order());

    /// <summary>Presses a tile until it shows its solved wire ends (as a player matching the picture would).</summary>
    private static void Solve(GameHarness game, int index)
    {
        for (var i = 0; i < 4 && !Shows(Tile(game, index), Level85Scene.Solved[index]); i++) game.Click($"Tile{index}");
        Assert.True(Shows(Tile(game, index), Level85Scene.Solved[index]), $"tile {index} never showed its solved ends");
    }

    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    private static bool[] Lamps(GameHarness game)
    {
        var m = Manager(game);
        return [.. m.streetlights.Select(s => s.Sprite == m.lightOnSprite)];
    }

    [Fact]
    public void Walkthrough_wiring_every_lamp_to_the_power_opens_level_86()
    {
        var game = Start();
        foreach (var index in Level85Scene.PathTiles)
        {
            if (Manager(game).IsLevelCompleted) break;
            Solve(game, index);
            game.Step();
        }
        Assert.True(Manager(game).IsLevelCompleted);
        Assert.Equal([true, true, true, true], Lamps(game));
        game.RunUntilScene("Level86");
        Assert.Equal(85, game.Store.Stored["MaxClearedLevel"]);
        Assert.Contains("Level Completed!", Info(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_board_starts_dark_with_every_tile_turned_from_its_drawing_and_the_screen_may_sleep()
    {
        var game = Start();
        Assert.Equal([false, false, false, false], Lamps(game));
        var tiles = Manager(game).wireButtons;
        Assert.Equal(21, tiles.Count);
        for (var i = 0; i < tiles.Count; i++)
        {
            var expected = i % 2 == 0 ? 1 : 2;
            Assert.Equal(expected, tiles[i].rotationState);
            Assert.Equal(expected * -90f, tiles[i].buttonImage!.Transform.Rotation);
        }
        foreach (var n in new[] { 1, 2, 3, 4 }) Assert.Contains($"Streetlight {n} is OFF", Info(game));
        // Level 85 leaves the sleep timeout alone, while playing and after leaving.
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }

    [Fact]
    public void The_board_differs_from_level_72_and_no_path_tile_starts_in_place()
    {
        var game = Start();
        Assert.NotEqual(Level72Scene.TargetIndex, Level85Scene.TargetIndex);
        Assert.NotEqual(Level72Scene.LampTiles, Level85Scene.LampTiles);
        foreach (var index in Level85Scene.PathTiles)
            Assert.False(Shows(Tile(game, index), Level85Scene.Solved[index]), $"tile {index} starts solved");
    }

    [Fact]
    public void Four_presses_bring_a_tile_back_to_its_picture_and_wire_ends()
    {
        var game = Start();
        var tile = Tile(game, 8);
        var ends = tile.numbers.ToList();
        var state = tile.rotationState;
        var angle = tile.buttonImage!.Transform.Rotation;
        game.Click("Tile8");
        Assert.NotEqual(ends, tile.numbers);
        Assert.Equal(angle - 90f, tile.buttonImage.Transform.Rotation, 3);
        for (var i = 0; i < 3; i++) game.Click("Tile8");
        Assert.Equal(ends, tile.numbers);
        Assert.Equal(state, tile.rotationState);
        Assert.Equal(angle, tile.buttonImage.Transform.Rotation, 3);
    }

    [Fact]
    public void A_chain_one_tile_short_stays_dark_and_turning_the_target_tile_darkens_every_lamp()
    {
        var game = Start();
        foreach (var index in Level85Scene.PathTiles.Where(i => i != 13)) Solve(game, index);
        game.Step();
        // Tile 13 links the right lamp down to the bottom row; the lamp's own tile points up but the chain breaks.
        Assert.True(Tile(game, 6).HasNumber(1));
        Assert.Equal([true, true, true, false], Lamps(game));
        Assert.Contains("Streetlight 4 is OFF", Info(game).TakeLast(4));
        Assert.False(Manager(game).IsLevelCompleted);

        game.Click($"Tile{Level85Scene.TargetIndex}").Step();
        Assert.False(Tile(game, Level85Scene.TargetIndex).HasNumber(3));
        Assert.Equal([false, false, false, false], Lamps(game));
    }

    [Fact]
    public void Presses_after_success_do_not_turn_tiles_and_the_level_waits_for_the_bus()
    {
        var game = Start();
        foreach (var index in Level85Scene.PathTiles) Solve(game, index);
        game.Step();
        var m = Manager(game);
        Assert.True(m.IsLevelCompleted);
        Assert.All(m.wireButtons, t => Assert.False(t.isEnabled));

        var ends = Tile(game, 1).numbers.ToList();
        game.Click("Tile1");
        Assert.Equal(ends, Tile(game, 1).numbers);

        // The bus needs twice the canvas width (2160) at 800 per second: 2.7 s.
        var car = game.Object("Car").RectTransform!;
        var start = -360f;
        game.StepSeconds(2.4f);
        Assert.DoesNotContain("Level Completed!", Info(game));
        Assert.True(car.AnchoredPosition.X > start + 1800f && car.AnchoredPosition.X < start + 2160f);
        Assert.Equal("Level85", game.SceneName);
        game.StepSeconds(0.5f);
        Assert.Contains("Level Completed!", Info(game));
        Assert.Equal(start + 2160f, car.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Without_a_bus_the_tiles_lock_but_the_level_is_not_finished()
    {
        var game = Start();
        Manager(game).carObject = null;
        foreach (var index in Level85Scene.PathTiles) Solve(game, index);
        game.StepSeconds(5f);
        Assert.Equal(["자동차 오브젝트가 설정되지 않았습니다."], game.Errors);
        Assert.Equal("Level85", game.SceneName);
        Assert.DoesNotContain("Level Completed!", Info(game));
    }

    [Fact]
    public void Without_a_success_handler_the_bus_crosses_but_the_level_is_not_finished()
    {
        var game = Start();
        Manager(game).successHandler = null;
        foreach (var index in Level85Scene.PathTiles) Solve(game, index);
        game.StepSeconds(6f);
        Assert.Equal(["SuccessHandler is not assigned or could not be found!"], game.Errors);
        Assert.Equal("Level85", game.SceneName);
        Assert.DoesNotContain("Level Completed!", Info(game));
        Assert.False(game.Store.Stored.ContainsKey("MaxClearedLevel"));
    }

    /// <summary>A bare board of <paramref name="count"/> tiles for the wiring rules.</summary>
    private static (Level85Manager Manager, List<WireButton> Tiles) Board(int count, params int[][] ends)
    {
        var stage = new ComponentStage(s =>
        {
            var tiles = new List<WireButton>();
            for (var i = 0; i < count; i++)
            {
                var e = i < ends.Length ? ends[i] : [];
                tiles.Add(s.CreateObject($"T{i}").AddComponent<WireButton>(w => w.numbers = [.. e]));
            }
            s.CreateObject("M").AddComponent<Level85Manager>(m => m.wireButtons = tiles);
        });
        var manager = stage.Scene.FindFirst<Level85Manager>()!;
        // Start turned the tiles; put them back as drawn.
        var tiles = manager.wireButtons;
        for (var i = 0; i < tiles.Count; i++) tiles[i].numbers = [.. (i < ends.Length ? ends[i] : [])];
        return (manager, tiles);
    }

    [Theory]
    [InlineData(0, 1, new[] { 2 }, new[] { 4 }, true)]      // right into left
    [InlineData(1, 0, new[] { 4 }, new[] { 2 }, true)]      // the same pair asked the other way
    [InlineData(0, 1, new[] { 4 }, new[] { 2 }, false)]     // ends facing away
    [InlineData(0, 7, new[] { 3 }, new[] { 1 }, true)]      // down into up
    [InlineData(7, 0, new[] { 1 }, new[] { 3 }, true)]
    [InlineData(0, 7, new[] { 1 }, new[] { 3 }, false)]
    [InlineData(6, 7, new[] { 2 }, new[] { 4 }, true)]      // row end and next row start differ by one
    [InlineData(0, 2, new[] { 2 }, new[] { 4 }, false)]     // not neighbours
    [InlineData(0, 8, new[] { 2, 3 }, new[] { 1, 4 }, false)]
    public void Wire_ends_match_only_between_neighbours_facing_each_other(int a, int b, int[] endsA, int[] endsB, bool connected)
    {
        var ends = new int[14][];
        for (var i = 0; i < ends.Length; i++) ends[i] = [];
        ends[a] = endsA;
        ends[b] = endsB;
        var (m, tiles) = Board(14, ends);
        Assert.Equal(connected, m.IsConnected(tiles[a], tiles[b]));
    }

    [Fact]
    public void A_tile_outside_the_board_connects_to_nothing()
    {
        var (m, tiles) = Board(2, [2], [4]);
        var stray = tiles[1];
        m.wireButtons.Remove(stray);
        Assert.False(m.IsConnected(tiles[0], stray));
    }

    [Fact]
    public void The_search_enters_each_tile_once_even_round_a_ring_of_neighbours()
    {
        // A closed ring of four tiles (0, 1, 8, 7) wired to each other and listing each other both
        // ways; the target is unreachable, so the search must give up rather than go round forever.
        var (m, tiles) = Board(15, [2, 3], [3, 4], [], [], [], [], [], [1, 2], [1, 4], [], [], [], [], [], [1, 3]);
        void Link(int x, int y) { tiles[x].ConnectedButtons.Add(tiles[y]); tiles[y].ConnectedButtons.Add(tiles[x]); }
        Link(0, 1); Link(1, 8); Link(8, 7); Link(7, 0);
        var visited = new HashSet<WireButton>();
        Assert.False(m.DFS(tiles[0], tiles[14], visited));
        Assert.Equal(4, visited.Count);
        Assert.True(m.CheckPathToTarget(tiles[0], tiles[8]));
    }
}

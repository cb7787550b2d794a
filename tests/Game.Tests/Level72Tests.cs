using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level72Tests
{
    private static GameHarness Start()
    {
        var game = new GameHarness("Level72");
        game.Step();
        return game;
    }

    private static Level72Manager Manager(GameHarness game) => game.Get<Level72Manager>();

    private static WireButton Tile(GameHarness game, int index) => game.Get<WireButton>($"Tile{index}");

    private static bool Shows(WireButton tile, int[] ends) => tile.numbers.Order().SequenceEqual(ends.Order());

    /// <summary>Presses a tile until it shows its solved wire ends (as a player matching the picture would).</summary>
    private static void Solve(GameHarness game, int index)
    {
        for (var i = 0; i < 4 && !Shows(Tile(game, index), Level72Scene.Solved[index]); i++) game.Click($"Tile{index}");
        Assert.True(Shows(Tile(game, index), Level72Scene.Solved[index]), $"tile {index} never showed its solved ends");
    }

    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    private static bool[] Lamps(GameHarness game)
    {
        var m = Manager(game);
        return [.. m.streetlights.Select(s => s.Sprite == m.lightOnSprite)];
    }

    [Fact]
    public void Walkthrough_wiring_every_lamp_to_the_power_opens_level_73()
    {
        var game = Start();
        foreach (var index in Level72Scene.PathTiles)
        {
            if (Manager(game).IsLevelCompleted) break;
            Solve(game, index);
            game.Step();
        }
        Assert.True(Manager(game).IsLevelCompleted);
        Assert.Equal([true, true, true], Lamps(game));
        game.RunUntilScene("Level73");
        Assert.Equal(72, game.Store.Stored["MaxClearedLevel"]);
        Assert.Contains("Level Completed!", Info(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_board_starts_dark_and_every_tile_is_shown_turned_from_its_drawing()
    {
        var game = Start();
        Assert.Equal([false, false, false], Lamps(game));
        var tiles = Manager(game).wireButtons;
        for (var i = 0; i < tiles.Count; i++)
        {
            var expected = i % 2 == 0 ? 1 : 2;
            Assert.Equal(expected, tiles[i].rotationState);
            Assert.Equal(expected * -90f, tiles[i].buttonImage!.Transform.Rotation);
        }
        Assert.Contains("Streetlight 1 is OFF", Info(game));
        Assert.Contains("Streetlight 3 is OFF", Info(game));
    }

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

    [Fact]
    public void Four_presses_bring_a_tile_back_to_its_picture_and_wire_ends()
    {
        var game = Start();
        var tile = Tile(game, 9);
        var ends = tile.numbers.ToList();
        var state = tile.rotationState;
        var angle = tile.buttonImage!.Transform.Rotation;
        game.Click("Tile9");
        Assert.NotEqual(ends, tile.numbers);
        Assert.Equal(angle - 90f, tile.buttonImage.Transform.Rotation, 3);
        for (var i = 0; i < 3; i++) game.Click("Tile9");
        Assert.Equal(ends, tile.numbers);
        Assert.Equal(state, tile.rotationState);
        Assert.Equal(angle, tile.buttonImage.Transform.Rotation, 3);
    }

    [Fact]
    public void A_chain_one_tile_short_stays_dark_and_turning_the_target_tile_darkens_every_lamp()
    {
        var game = Start();
        foreach (var index in Level72Scene.PathTiles.Where(i => i != 12)) Solve(game, index);
        game.Step();
        // Tile 12 links lamp 3 to the board; the lamp's own tile points up but the chain breaks short.
        Assert.True(Tile(game, 5).HasNumber(1));
        Assert.Equal([true, true, false], Lamps(game));
        Assert.False(Manager(game).IsLevelCompleted);

        game.Click($"Tile{Level72Scene.TargetIndex}").Step();
        Assert.False(Tile(game, Level72Scene.TargetIndex).HasNumber(3));
        Assert.Equal([false, false, false], Lamps(game));
    }

    [Fact]
    public void Presses_after_success_do_not_turn_tiles_and_the_level_waits_for_the_car()
    {
        var game = Start();
        foreach (var index in Level72Scene.PathTiles) Solve(game, index);
        game.Step();
        var m = Manager(game);
        Assert.True(m.IsLevelCompleted);
        Assert.All(m.wireButtons, t => Assert.False(t.isEnabled));

        var ends = Tile(game, 0).numbers.ToList();
        game.Click("Tile0");
        Assert.Equal(ends, Tile(game, 0).numbers);

        // The car needs twice the canvas width (2160) at 800 per second: 2.7 s.
        var car = game.Object("Car").RectTransform!;
        var start = -380f;
        game.StepSeconds(2.4f);
        Assert.DoesNotContain("Level Completed!", Info(game));
        Assert.True(car.AnchoredPosition.X > start + 1800f && car.AnchoredPosition.X < start + 2160f);
        game.StepSeconds(0.5f);
        Assert.Contains("Level Completed!", Info(game));
        Assert.Equal(start + 2160f, car.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Without_a_car_the_tiles_lock_but_the_level_is_not_finished()
    {
        var game = Start();
        Manager(game).carObject = null;
        foreach (var index in Level72Scene.PathTiles) Solve(game, index);
        game.StepSeconds(5f);
        Assert.Contains("자동차 오브젝트가 설정되지 않았습니다.", game.Errors);
        Assert.Single(game.Errors);
        Assert.Equal("Level72", game.SceneName);
        Assert.DoesNotContain("Level Completed!", Info(game));
    }

    /// <summary>A bare board of <paramref name="count"/> tiles for the wiring rules.</summary>
    private static (Level72Manager Manager, List<WireButton> Tiles) Board(int count, params int[][] ends)
    {
        var stage = new ComponentStage(s =>
        {
            var tiles = new List<WireButton>();
            for (var i = 0; i < count; i++)
            {
                var e = i < ends.Length ? ends[i] : [];
                tiles.Add(s.CreateObject($"T{i}").AddComponent<WireButton>(w => w.numbers = [.. e]));
            }
            s.CreateObject("M").AddComponent<Level72Manager>(m => m.wireButtons = tiles);
        });
        var manager = stage.Scene.FindFirst<Level72Manager>()!;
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
        // A closed ring of four tiles (0, 1, 8, 7) all wired to each other, listing each other both
        // ways; the target is unreachable, so the search must give up rather than go round forever.
        var (m, tiles) = Board(15, [2, 3], [3, 4], [], [], [], [], [], [1, 2], [1, 4], [], [], [], [], [], [1, 3]);
        void Link(int x, int y) { tiles[x].ConnectedButtons.Add(tiles[y]); tiles[y].ConnectedButtons.Add(tiles[x]); }
        Link(0, 1); Link(1, 8); Link(8, 7); Link(7, 0);
        var visited = new HashSet<WireButton>();
        Assert.False(m.DFS(tiles[0], tiles[14], visited));
        Assert.Equal(4, visited.Count);
        Assert.True(m.CheckPathToTarget(tiles[0], tiles[8]));
    }

    [Fact]
    public void The_screen_stays_awake_while_playing_and_sleeps_again_after_leaving()
    {
        var game = new GameHarness("Level72");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

/*
 * Plants flowers in a garden of 29 cells and checks covering, digging up and the win. A tap on
 * bare soil plants the lowest-numbered flower not in use, over that cell and the free cells beside
 * it. A tap on a covered cell digs up the whole flower there. Tests click cells by number and read
 * the result through the manager's FlowerAt, where -1 means bare. The order of taps matters, as it
 * decides both the flower numbers and which flower gets a shared cell.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level52Tests
{
    // the one way to cover all 29 cells with 7 flowers whose centres never touch
    private static readonly int[] Solution = [1, 3, 10, 13, 18, 21, 27];

    private static GameHarness Start()
    {
        var game = new GameHarness("Level52");
        game.Step();
        return game;
    }

    private static void Tap(GameHarness game, params int[] cells)
    {
        foreach (var cell in cells) game.Click($"Cell{cell}");
    }

    /// <summary>
    /// Scans the cells in rising order, so results can be compared with sorted lists. A flower that
    /// is not planted gives an empty array.
    /// </summary>
    private static int[] Covered(GameHarness game, int flower)
    {
        var manager = game.Get<Level52Manager>();
        return Enumerable.Range(0, Level52Manager.CellCount).Where(c => manager.FlowerAt(c) == flower).ToArray();
    }

    [Fact]
    public void Walkthrough_seven_flowers_cover_the_garden_and_open_level_53()
    {
        var game = Start();
        // a first try in the middle of the garden, dug up again
        Tap(game, 16);
        Assert.Equal([10, 15, 16, 17, 22], Covered(game, 0));
        // Cell 22 is at the edge of the flower, not its centre: one tap on any of its five cells
        // removes all of it.
        Tap(game, 22);
        Assert.Empty(Covered(game, 0));

        Tap(game, Solution);
        Assert.All(Enumerable.Range(0, 29), c => Assert.NotEqual(-1, game.Get<Level52Manager>().FlowerAt(c)));
        // Solving the garden switches off every cell button.
        Assert.All(Enumerable.Range(0, 29), c => Assert.False(game.Get<Button>($"Cell{c}").Interactable));
        game.RunUntilScene("Level53", 8f);
        Assert.Equal(52, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The step between rows varies: 5 lies beside 10, but 16 lies beside 22. Consecutive numbers
    /// need not touch either, as cell 2 lists 3 but not 1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 5 })]
    [InlineData(5, new[] { 0, 4, 6, 10 })]
    [InlineData(12, new[] { 11, 18 })]
    [InlineData(16, new[] { 10, 15, 17, 22 })]
    [InlineData(19, new[] { 13, 20 })]
    [InlineData(25, new[] { 21, 26 })]
    [InlineData(28, new[] { 24, 27 })]
    [InlineData(2, new[] { 3, 7 })]
    public void Each_cell_lists_the_cells_beside_it_in_number_order(int cell, int[] neighbours)
    {
        var game = Start();
        Assert.Equal(neighbours, game.Get<Level52Manager>().Neighbours(cell));
    }

    [Fact]
    public void A_flower_beside_another_covers_only_free_cells_and_does_not_grow_into_a_dug_up_one()
    {
        var game = Start();
        // Flower 0 takes 10, 15, 16, 17 and 22 first, so the flower centred on 18 finds one of its
        // neighbours taken.
        Tap(game, 16, 18);
        Assert.Equal([12, 18, 24], Covered(game, 1)); // 17 already holds flower 0
        Tap(game, 10); // dig up flower 0
        Assert.Empty(Covered(game, 0));
        Assert.Equal([12, 18, 24], Covered(game, 1));
        Assert.Equal(Level52Pictures.Empty, game.Get<Image>("Cell17").Sprite);
        Assert.Equal(Level52Pictures.Flower(1), game.Get<Image>("Cell24").Sprite);
    }

    [Fact]
    public void The_smallest_missing_flower_is_planted_next()
    {
        var game = Start();
        // Tap order numbers the flowers: cell 1 gets flower 0, cell 3 flower 1, cell 10 flower 2
        // and cell 13 flower 3.
        Tap(game, 1, 3, 10, 13);
        Tap(game, 16); // covered by flower 2: dug up
        Assert.Equal(2, game.Get<Level52Manager>().NextFlowerIndex);
        // Fills the gap left at 2. Flowers 0 to 3 are then all in use, so the next is 4.
        Tap(game, 27);
        Assert.Contains(27, Covered(game, 2));
        Assert.Equal(4, game.Get<Level52Manager>().NextFlowerIndex);
    }

    [Fact]
    public void With_all_seven_planted_bare_soil_takes_no_flower_but_a_covered_cell_still_digs()
    {
        var game = Start();
        // Each of these cells must still be bare when its turn comes, or the tap would dig instead
        // of plant. Cell 9 is third and so holds flower 2.
        Tap(game, 0, 3, 9, 12, 14, 21, 27); // seven flowers that leave some soil bare
        var manager = game.Get<Level52Manager>();
        var bare = Enumerable.Range(0, 29).Where(c => manager.FlowerAt(c) == -1).ToArray();
        Assert.NotEmpty(bare);
        Tap(game, bare[0]);
        Assert.Equal(-1, manager.FlowerAt(bare[0]));
        Assert.Equal(Level52Pictures.Empty, game.Get<Image>($"Cell{bare[0]}").Sprite);

        Tap(game, 9);
        Assert.Empty(Covered(game, 2));
        Assert.Equal(2, manager.NextFlowerIndex);
        // The same cell that refused a flower above accepts one now that number 2 is free again.
        Tap(game, bare[0]);
        Assert.Contains(bare[0], Covered(game, 2));
    }

    [Fact]
    public void A_solved_garden_takes_no_more_taps_during_the_success_wait()
    {
        var game = Start();
        Tap(game, Solution);
        BoardLook.AssertInFullColour(game, Enumerable.Range(0, Level52Manager.CellCount).Select(i => $"Cell{i}"));
        // Cell 1 is the first in Solution and holds flower 0. If taps still worked, this one would
        // dig it up.
        Tap(game, 1);
        Assert.Equal(0, game.Get<Level52Manager>().FlowerAt(1));
        game.RunUntilScene("Level53", 8f);
    }

    [Fact]
    public void Without_a_success_handler_the_solved_garden_warns_and_stays()
    {
        var game = Start();
        // Clearing the handler after the first step is early enough, since it is needed only when
        // the garden is solved.
        game.Get<Level52Manager>().successHandler = null;
        Tap(game, Solution);
        // The Korean text says that no success handler is set, and it is logged as a warning, not
        // an error.
        Assert.Contains("?? 성공 핸들러가 설정되지 않았습니다.", game.Host.Log.Lines(LogLevel.Warning));
        game.StepSeconds(6f);
        Assert.Equal("Level52", game.SceneName);
    }

    [Fact]
    public void The_screen_stays_awake_while_playing_and_sleeps_again_after_leaving()
    {
        var game = new GameHarness("Level52");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        // The back button leads to Menu, and only after that change is the system's own sleep
        // setting expected again.
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

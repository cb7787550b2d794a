/*
 * Plays level 85 with the helpers of WireStreetTests, imported statically, and the tile tables of
 * Level85Scene. Most tests begin with Start, which returns a running game; the failure case then
 * removes the success handler, solves the path tile by tile and reads the outcome from the errors,
 * the log, the scene name and the store.
 */
using Sevens.Engine;
using static Sevens.Game.Tests.WireStreetTests;

namespace Sevens.Game.Tests;

/// <summary>Level 85's own part of the wire-tile street: its board, the second-series handler and the
/// sleep timeout; the shared rules are in <see cref="WireStreetTests"/>.</summary>
public class Level85Tests
{
    [Fact]
    public void Walkthrough_wiring_every_lamp_to_the_power_opens_level_86() =>
        PlayThrough("Level85", "Level86");

    [Fact]
    public void The_screen_may_sleep_while_playing_and_after_leaving()
    {
        var game = Start("Level85");
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }

    [Fact]
    public void The_board_differs_from_level_72_and_no_path_tile_starts_in_place()
    {
        var game = Start("Level85");
        Assert.NotEqual(Level72Scene.TargetIndex, Level85Scene.TargetIndex);
        Assert.NotEqual(Level72Scene.LampTiles, Level85Scene.LampTiles);
        // A path tile already in its solved position would need no move from the player, so the
        // message names the tile that breaks this.
        foreach (var index in Level85Scene.PathTiles)
            Assert.False(Shows(Tile(game, index), Level85Scene.Solved[index]), $"tile {index} starts solved");
    }

    [Fact]
    public void Without_a_success_handler_the_bus_crosses_but_the_level_is_not_finished()
    {
        var game = Start("Level85");
        // Removed before the first tile is solved, so the null is met only when the finished path
        // asks for success.
        game.Get<Level85Manager>().successHandler = null;
        foreach (var index in Level85Scene.PathTiles) Solve(game, index);
        game.StepSeconds(6f);
        // The whole error list is compared, so the message must come once and alone.
        Assert.Equal(["SuccessHandler is not assigned or could not be found!"], game.Errors);
        Assert.Equal("Level85", game.SceneName);
        Assert.DoesNotContain("Level Completed!", Info(game));
        Assert.False(game.Store.Stored.ContainsKey("MaxClearedLevel"));
    }
}

/*
 * Starts one harness on level 8 with seven levels stored as cleared, then carries that same
 * harness through to level 16, so progress builds up in a single store. Each level is played by a
 * direct gesture or by a helper from that level's own tests, and RunUntilScene then waits a
 * limited time for the next scene. A Step follows each arrival but the last, before new input is
 * given.
 */
using System.Numerics;

namespace Sevens.Game.Tests;

/// <summary>The second page of the menu played straight through in one sitting, level 8 to level 16.</summary>
public class SecondMenuPageTests
{
    [Fact]
    public void Levels_eight_to_fifteen_play_one_after_the_other_and_lead_to_level_sixteen()
    {
        var game = new GameHarness("Level08", new Dictionary<string, int> { ["MaxClearedLevel"] = 7 });
        game.Step();
        Level08Tests.PlayThrough(game);
        game.RunUntilScene("Level09", 8f).Step();

        Level09Tests.DragSideways(game, 8500f);
        game.RunUntilScene("Level10", 6f).Step();

        game.Hold("HoldButton", 7.3f);
        game.RunUntilScene("Level11", 6f).Step();

        foreach (var n in new[] { 1, 2, 3 }) Level11Tests.DragDialTowards(game, n, new Vector2(1f, 0f));
        game.RunUntilScene("Level12", 6f).Step();

        Level12Tests.PlayToTheEnd(game);
        game.RunUntilScene("Level13", 6f).Step();

        game.HoldTiltKeys(2.5f, space: true); // the branch counts shaken frames: long enough at 30 a second too
        game.RunUntilScene("Level14", 10f).Step();

        for (var n = 1; n <= 7; n++) Level14Tests.StandUpright(game, n);
        game.RunUntilScene("Level15", 6f).Step();

        game.HoldTiltKeys(5f, left: true, down: true);
        game.RunUntilScene("Level16", 6f);
        Assert.Equal(15, game.Store.Stored["MaxClearedLevel"]);
        // The stored keys carry no leading zero, so level 8 is Level8Completed although its scene
        // is Level08.
        for (var level = 8; level <= 15; level++) Assert.Equal(1, game.Store.Stored[$"Level{level}Completed"]);
        Assert.Empty(game.Errors);
    }
}

/*
 * Supplies level 27's numbers to the checks of the paddle game shared through `PaddleBellTests`,
 * whose static helpers launch the ball, place it and count rings. Only the behaviour after the
 * winning ring and the sleep setting are written out in full here.
 */
using System.Numerics;
using Sevens.Engine;
using static Sevens.Game.Tests.PaddleBellTests;

namespace Sevens.Game.Tests;

/// <summary>Level 27's own rules of the paddle game; the shared ones are in <see cref="PaddleBellTests"/>.</summary>
public class Level27Tests
{
    [Fact]
    public void Walkthrough_seven_rings_of_the_bell_open_level_28() => PlayThrough("Level27", 7, "Level28");

    /// <summary>
    /// An upward speed of 1 comes back as -1.5, the minimum, while 3 is simply reversed. A ball
    /// already falling at -2 keeps its speed.
    /// </summary>
    [Theory]
    [InlineData(1f, -1.5f)]
    [InlineData(3f, -3f)]
    [InlineData(-2f, -2f)]
    public void The_screen_top_sends_the_ball_down_at_least_at_one_and_a_half(float vy, float outY) =>
        Assert.Equal(outY, AfterTheTop("Level27", vy), 3);

    /// <summary>
    /// The stop of 1.9625 plus the margin of 0.85 puts the screen edge at 2.8125 units from the
    /// middle.
    /// </summary>
    [Theory]
    [InlineData(-900f, -1.9625f)]
    [InlineData(900f, 1.9625f)]
    public void The_paddle_stops_0_85_from_the_screen_edge(float drag, float stop) =>
        Assert.Equal(stop, PaddleStop("Level27", drag), 4);

    [Fact]
    public void After_the_seventh_ring_neither_more_rings_nor_a_lost_ball_change_the_result()
    {
        var game = Launched("Level27");
        RingUpTo(game, 7);
        Assert.Contains("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
        // Sent up at the bell again, the ball would score an eighth ring if the level were still
        // counting.
        Place(game, UnderTheBell, new Vector2(0f, 6f));
        game.StepSeconds(0.5f);
        Assert.Equal(7, Rings(game)); // the bell rings no more
        Place(game, new Vector2(0f, -5.5f), new Vector2(0f, -6f));
        game.RunUntilScene("Level28", 6f);
        Assert.DoesNotContain("Restarting Level...", game.Host.Log.Lines(LogLevel.Information));
        Assert.Equal(27, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void The_screen_stays_awake_while_playing_and_sleeps_again_after_leaving()
    {
        var game = new GameHarness("Level27");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

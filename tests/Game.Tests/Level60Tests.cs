/*
 * Plays Level 60 through the harness: a tap sends the ball to a world point, coins on its way are
 * collected, and a label counts down seven moves. Each test builds its own game and steps one
 * frame before touching it. Move taps and then waits out the roll, while tests that look inside a
 * move call TapWorld and step the clock themselves. The late-win tests first rearrange the coins
 * with PutNineteenOnTheFirstRun and then spend six moves with SixMoves, so that the seventh
 * decides the outcome.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level60Tests
{
    private static Level60Manager Manager(GameHarness game) => game.Get<Level60Manager>();

    private static string Moves(GameHarness game) => game.Get<TextLabel>("ScoreText").Text;

    /// <summary>
    /// Counts the tagged objects still in the scene, so the figure falls as coins are collected;
    /// CollectedCoins on the manager runs the other way.
    /// </summary>
    private static int CoinsLeft(GameHarness game) => game.Scene.FindAllByTag("Coin").Count;

    /// <summary>Taps a world point and lets the one-second move run out.</summary>
    private static void Move(GameHarness game, Vector2 to)
    {
        game.TapWorld(to);
        // The extra tenth of a second matters: a tap made while the ball still rolls is ignored,
        // so a shorter wait would lose the next move.
        game.StepSeconds(1.1f);
    }

    [Fact]
    public void Walkthrough_tapping_the_end_of_every_row_collects_20_coins_and_opens_level_61()
    {
        var game = new GameHarness("Level60");
        game.Step();
        Assert.Equal("7", Moves(game));
        Assert.Equal(20, CoinsLeft(game));
        foreach (var end in Level60Scene.RunEnds) Move(game, end);
        Assert.Equal(0, CoinsLeft(game));
        Assert.Equal("0", Moves(game));
        game.RunUntilScene("Level61", 8f);
        Assert.Equal(60, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(30)]
    [InlineData(144)]
    public void The_seven_runs_collect_every_coin_at_any_frame_rate(int fps)
    {
        // At 3 frames per second a one-second move has only about three frames, so coins must be
        // caught between ball positions that lie far apart.
        var game = new GameHarness("Level60", frameDelta: 1f / fps);
        game.Step();
        foreach (var end in Level60Scene.RunEnds) Move(game, end);
        Assert.Equal(0, CoinsLeft(game));
        game.RunUntilScene("Level61", 8f);
    }

    [Fact]
    public void A_move_takes_one_second_goes_straight_to_the_tap_and_spins_the_ball()
    {
        var game = new GameHarness("Level60");
        game.Step();
        var ball = game.Object("Ball");
        var target = new Vector2(1.5f, -2.5f);
        game.TapWorld(target);
        game.StepSeconds(0.5f);
        var half = ball.Transform.Position.XY();
        Assert.True(Manager(game).IsMoving);
        // Halfway in time must also be halfway along the straight line; the 0.08 allows for frame
        // rounding and for the tap landing on a whole pixel.
        Assert.InRange(Vector2.Distance(half, Vector2.Lerp(Level60Scene.BallStart, target, 0.5f)), 0f, 0.08f);
        Assert.NotEqual(0f, ball.Transform.Rotation);
        // The move is charged when it ends, not when it is tapped, so the label still reads 7
        // here.
        Assert.Equal("7", Moves(game));
        game.StepSeconds(0.6f);
        Assert.False(Manager(game).IsMoving);
        AssertNear(target, ball.Transform.Position.XY());
        Assert.Equal("6", Moves(game)); // the label counts moves, not coins
    }

    [Fact]
    public void Taps_during_a_move_are_ignored()
    {
        var game = new GameHarness("Level60");
        game.Step();
        var target = new Vector2(1.5f, -3.7f);
        game.TapWorld(target);
        game.StepSeconds(0.3f);
        game.TapWorld(new Vector2(-2f, 1f));
        game.StepSeconds(0.3f);
        game.TapWorld(new Vector2(-2f, 1f));
        // The three waits add up to 1.2 s, enough for the first move to end. Had either later tap
        // counted, the ball would be heading for (-2, 1).
        game.StepSeconds(0.6f);
        AssertNear(target, game.Object("Ball").Transform.Position.XY());
        Assert.Equal("6", Moves(game));
    }

    [Fact]
    public void Running_out_of_moves_reloads_the_level_a_second_after_the_last_move()
    {
        var game = new GameHarness("Level60");
        game.Step();
        for (var i = 0; i < 7; i++) Move(game, new Vector2(i % 2 == 0 ? 0.5f : -0.5f, -3.0f)); // a short hop to and fro
        Assert.Equal("0", Moves(game));
        Assert.True(CoinsLeft(game) > 0);
        var before = game.Object("Ball");
        // The seventh Move already ran about 0.1 s past the end of the roll, so this reaches 0.6 s
        // and the next wait 1.2 s, either side of the one-second reload. A different Ball object
        // proves that the scene was loaded anew.
        game.StepSeconds(0.5f);
        Assert.Same(before, game.Object("Ball"));
        game.StepSeconds(0.6f);
        Assert.NotSame(before, game.Object("Ball"));
        Assert.Equal("7", Moves(game));
        Assert.Equal(20, CoinsLeft(game));
        Assert.False(game.Store.Stored.ContainsKey("MaxClearedLevel"));
    }

    [Fact]
    public void A_20th_coin_taken_on_the_last_move_wins_and_no_reload_follows()
    {
        var game = new GameHarness("Level60");
        game.Step();
        // 19 coins on the first run, the 20th on the way of the seventh move
        var coins = PutNineteenOnTheFirstRun(game);
        // SixMoves ends at (-2.5, -2.5), and the seventh move goes to (2.2, 0.7). The coin lies
        // 0.3 below that end, so the ball meets it late in the roll.
        coins[19].Transform.Position = new Vector3(2.2f, 0.4f, 0f);
        game.Step();
        SixMoves(game);
        Assert.Equal(19, Manager(game).CollectedCoins);
        Move(game, new Vector2(2.2f, 0.7f));
        Assert.Equal("0", Moves(game));
        Assert.Equal(20, Manager(game).CollectedCoins);
        game.RunUntilScene("Level61", 8f);
        Assert.Equal(60, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void A_20th_coin_touched_after_the_last_move_has_ended_still_wins()
    {
        // The ball's contacts for the very end of a move can reach it only after the move has
        // ended and decided on a reload; that reload must not throw the success away. Here the
        // last coin is laid on the resting ball just after the seventh move.
        var game = new GameHarness("Level60");
        game.Step();
        var coins = PutNineteenOnTheFirstRun(game);
        coins[19].Transform.Position = new Vector3(2.5f, 3f, 0f);
        game.Step();
        SixMoves(game);
        game.TapWorld(new Vector2(1.5f, -1.2f));
        // Stops as soon as the move ends instead of using Move, because the coin has to be laid
        // down while the reload is still pending.
        game.RunUntil(() => !Manager(game).IsMoving, 2f);
        Assert.Equal("0", Moves(game));
        Assert.Equal(19, Manager(game).CollectedCoins);
        coins[19].Transform.Position = game.Object("Ball").Transform.Position;
        game.StepSeconds(0.1f);
        Assert.Equal(20, Manager(game).CollectedCoins);
        game.RunUntilScene("Level61", 8f);
        Assert.Equal(60, game.Store.Stored["MaxClearedLevel"]);
    }

    // a tap lands on a whole screen pixel, a little off the world point aimed at
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.InRange(Vector2.Distance(expected, actual), 0f, 0.01f);

    private static List<SceneObject> PutNineteenOnTheFirstRun(GameHarness game)
    {
        var coins = game.Scene.FindAllByTag("Coin");
        // Spaces the coins 0.12 apart, from x = -0.12 to x = -2.28, short of the run's end at
        // -2.5. Index 19 is left for the caller to place.
        for (var i = 0; i < 19; i++) coins[i].Transform.Position = new Vector3(-0.12f * (i + 1), -3.7f, 0f);
        return coins;
    }

    /// <summary>Along the first run, then five hops up and down at the left edge, away from every coin.</summary>
    private static void SixMoves(GameHarness game)
    {
        Move(game, new Vector2(-2.5f, -3.7f));
        // The targets alternate between y = -2.5 and y = -2.2, so five hops finish at -2.5.
        for (var i = 0; i < 5; i++) Move(game, new Vector2(-2.5f, -2.5f + 0.3f * (i % 2)));
    }

    [Fact]
    public void Each_coin_plays_the_chime_once()
    {
        var game = new GameHarness("Level60");
        game.Step();
        var chime = game.Object("Ball").GetComponent<AudioSource>()!;
        game.TapWorld(Level60Scene.RunEnds[0]);
        Assert.False(chime.IsPlaying);
        // Stopping on the first coin catches the chime while it sounds; the second that follows
        // lets the run finish with its two coins.
        game.RunUntil(() => Manager(game).CollectedCoins == 1, 1f);
        Assert.True(chime.IsPlaying);
        game.StepSeconds(1f);
        Assert.Equal(2, Manager(game).CollectedCoins);
        Assert.Equal(18, CoinsLeft(game));
    }
}

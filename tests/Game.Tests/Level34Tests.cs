/*
 * Plays Level34 through a GameHarness: strokes are drawn with the pointer in world units, and the
 * ball, the drawn line, the score and the scene that follows are checked. Throw draws a Stroke
 * from the spawn point, WaitForBall runs the game until a single kinematic ball hangs there again,
 * and WaitingBall hands out its body. A throw only works while such a ball is waiting, so tests
 * that throw repeatedly wait between throws. Each test has its own harness.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level34Tests
{
    /// <summary>The stroke that drops the ball through the hoop most surely: steeply up and to the
    /// right (degrees from +x, world units).</summary>
    internal const float GoodAngle = 75f, GoodLength = 2.15f;

    /// <summary>
    /// The label puts a space before the number, so a score of zero reads " 0".
    /// </summary>
    private static string Score(GameHarness game) => game.Get<TextLabel>("ScoreText").Text;

    private static List<SceneObject> Balls(GameHarness game) =>
        game.Scene.Objects.Where(o => o.Name == "Basketball" && !o.IsDestroyed).ToList();

    private static Rigidbody2D WaitingBall(GameHarness game) => Assert.Single(Balls(game)).GetComponent<Rigidbody2D>()!;

    /// <summary>Draws a straight stroke from the ball in a direction (degrees from +x) over a length in
    /// world units, through the pointer, and lifts.</summary>
    private static void Throw(GameHarness game, float angle, float length) =>
        Stroke(game, Level34Scene.SpawnPoint, angle, length);

    private static void Stroke(GameHarness game, Vector2 from, float angle, float length)
    {
        var a = angle * MathF.PI / 180f;
        var to = from + new Vector2(MathF.Cos(a), MathF.Sin(a)) * length;
        var start = game.WorldToScreen(new Vector3(from, 0f));
        game.PointerDown(start);
        // The first move repeats the starting point so that the stroke has it as its first point;
        // the ten moves after it end exactly on the target.
        game.PointerMove(start);
        for (var i = 1; i <= 10; i++) game.PointerMove(game.WorldToScreen(new Vector3(Vector2.Lerp(from, to, i / 10f), 0f)));
        game.PointerUp();
    }

    /// <summary>Waits until the next ball hangs at the spawn point.</summary>
    private static void WaitForBall(GameHarness game) =>
        game.RunUntil(() => Balls(game).Count == 1 && Balls(game)[0].GetComponent<Rigidbody2D>()!.IsKinematic, 6f, "next ball");

    [Fact]
    public void Walkthrough_seven_baskets_from_drawn_strokes_open_level_35()
    {
        var game = new GameHarness("Level34");
        game.Step();
        Assert.Equal(" 0", Score(game));

        game.ClickAt(game.WorldToScreen(new Vector3(0f, 0f, 0f))); // a tap throws nothing
        Assert.True(WaitingBall(game).IsKinematic);

        Throw(game, 45f, 1.2f); // too weak: it rolls along the floor
        WaitForBall(game);
        Assert.Equal(" 0", Score(game));

        for (var basket = 1; basket <= 7; basket++)
        {
            Throw(game, GoodAngle, GoodLength);
            // A scored ball is removed at the exit and the next comes only five seconds after the
            // throw, so there is a moment with no ball to wait for.
            game.RunUntil(() => Balls(game).Count == 0, 3f, "ball through the hoop");
            Assert.Equal($" {basket}", Score(game));
            if (basket < 7) WaitForBall(game);
        }

        game.RunUntilScene("Level35", 8f);
        Assert.Equal(34, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The stroke becomes 1.72 or 2.58 long instead of 2.15. Waiting for the next ball gives the
    /// throw its full time to score before the score is read.
    /// </summary>
    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.2f)]
    public void A_throw_a_fifth_too_short_or_too_long_misses(float share)
    {
        var game = new GameHarness("Level34");
        game.Step();
        Throw(game, GoodAngle, GoodLength * share);
        WaitForBall(game);
        Assert.Equal(" 0", Score(game));
    }

    [Theory]
    [InlineData(-0.04f)]
    [InlineData(0f)]
    [InlineData(0.06f)]
    public void A_ball_that_lands_on_top_of_the_board_rolls_off_behind_it(float dx)
    {
        var game = new GameHarness("Level34");
        game.Step();
        var ball = WaitingBall(game);
        var board = game.Object("Backboard").Transform.Position;
        var top = Level34Scene.RingY + Level34Scene.BoardAboveRing;
        // The ball is let go by hand, 0.3 clear of the top of the board, so the result doesn't
        // depend on any throw.
        ball.IsKinematic = false;
        ball.Position = new Vector2(board.X + dx, top + Level34Scene.BallRadius + 0.3f);
        game.RunUntil(() => ball.Position.Y < Level34Scene.RingY, 2f, "the ball off the board");
        Assert.True(ball.Position.X > board.X + Level34Scene.BoardWidth / 2f, $"the ball came down at {ball.Position}, in front of the board");
        game.StepSeconds(2f);
        Assert.False(ball.SceneObject.GetComponent<Basketball>()!.HasEnteredHoop());
        Assert.Equal(" 0", Score(game));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(1.5f, 90f)]
    [InlineData(2f, 210f)]
    public void The_impulse_is_ten_per_unit_of_stroke_in_the_strokes_direction(float length, float angle)
    {
        var game = new GameHarness("Level34") { FrameDelta = 0.01f }; // no physics step between the lift and the reading
        game.Step();
        var ball = WaitingBall(game);
        Stroke(game, new Vector2(-1f, 0f), angle, length);
        var a = angle * MathF.PI / 180f;
        // Velocity times mass gives back the impulse, as the ball was at rest before. A stroke of
        // 1.5 at 90 degrees gives (0, 15) and one of 2 at 210 degrees about (−17.3, −10).
        var impulse = ball.Velocity * ball.Mass;
        Assert.False(ball.IsKinematic);
        Assert.Equal(10f * length * MathF.Cos(a), impulse.X, 0.02f);
        Assert.Equal(10f * length * MathF.Sin(a), impulse.Y, 0.02f);
    }

    [Fact]
    public void Only_the_two_ends_of_the_stroke_count()
    {
        var game = new GameHarness("Level34") { FrameDelta = 0.01f };
        game.Step();
        var ball = WaitingBall(game);
        var points = new[] { new Vector2(-1f, 0f), new Vector2(0.5f, 2f), new Vector2(1.5f, -1.5f), new Vector2(0f, 0f) };
        game.PointerDown(game.WorldToScreen(new Vector3(points[0], 0f)));
        foreach (var p in points) game.PointerMove(game.WorldToScreen(new Vector3(p, 0f)));
        game.PointerUp();
        // From (−1, 0) to (0, 0) is one unit to the right, hence an impulse of (10, 0); the
        // detours up to y = 2 and down to −1.5 add nothing.
        Assert.Equal(10f, ball.Velocity.X * ball.Mass, 0.02f);
        Assert.Equal(0f, ball.Velocity.Y * ball.Mass, 0.02f);
    }

    [Fact]
    public void A_stroke_that_ends_where_it_began_throws_nothing()
    {
        var game = new GameHarness("Level34");
        game.Step();
        var from = new Vector2(-1f, 0f);
        game.PointerDown(game.WorldToScreen(new Vector3(from, 0f)));
        // The way out and back is drawn in full, yet its two ends coincide, so there is no
        // direction to throw in and the ball must stay kinematic at its spawn point.
        foreach (var p in new[] { from, new Vector2(0f, 1f), from })
            game.PointerMove(game.WorldToScreen(new Vector3(p, 0f)));
        game.PointerUp();
        game.StepSeconds(0.5f);
        var ball = WaitingBall(game);
        Assert.True(ball.IsKinematic);
        Assert.Equal(Level34Scene.SpawnPoint, ball.Position);
        Throw(game, 45f, 1f); // and the ball can still be thrown
        Assert.False(ball.IsKinematic);
        Assert.Equal(0, game.Host.ExceptionCount);
    }

    [Fact]
    public void The_stroke_is_drawn_and_stays_until_the_next_stroke_begins()
    {
        var game = new GameHarness("Level34");
        game.Step();
        var line = game.Get<LineRenderer>("TrajectoryLine");
        Assert.Equal(0.05f, line.StartWidth);
        Assert.Equal(0.05f, line.EndWidth);
        Assert.Equal(Color.White, line.StartColor);
        Throw(game, 45f, 1f);
        var drawn = line.PositionCount;
        // The ten moves are 0.1 unit each, right at the limit, so rounding decides which of them
        // are kept. That is why a range is checked and not an exact count.
        Assert.InRange(drawn, 5, 11); // the first point and the moves of more than 0.1 unit
        // Longer than the five seconds to the next ball, so the old line must also survive the
        // arrival of that ball.
        game.StepSeconds(5.5f);
        Assert.Equal(drawn, line.PositionCount);
        game.PointerDown(game.WorldToScreen(new Vector3(0f, 0f, 0f)));
        Assert.Equal(0, line.PositionCount);
        game.PointerUp();
    }

    [Fact]
    public void The_next_ball_comes_five_seconds_after_the_throw_even_after_a_quick_basket()
    {
        var game = new GameHarness("Level34");
        game.Step();
        Throw(game, GoodAngle, GoodLength);
        var thrown = game.Host.Time.Time;
        game.RunUntil(() => Balls(game).Count == 0, 3f);
        Assert.Equal(" 1", Score(game));
        // The delay is counted from the throw, not from the basket: a ball scored after 2 s is
        // followed by the next one 3 s later.
        Assert.True(game.Host.Time.Time - thrown < 2.5f, $"scored after {game.Host.Time.Time - thrown}");

        // strokes in the meantime throw nothing
        Throw(game, GoodAngle, GoodLength);
        game.RunUntil(() => game.Host.Time.Time - thrown >= 4.9f, 6f);
        Assert.Empty(Balls(game));
        WaitForBall(game);
        Assert.InRange(game.Host.Time.Time - thrown, 4.95f, 5.1f);
        Assert.Equal(" 1", Score(game));
    }

    [Fact]
    public void A_ball_at_the_exit_that_never_passed_the_entrance_is_removed_without_a_point()
    {
        var game = new GameHarness("Level34");
        game.Step();
        var ball = Assert.Single(Balls(game));
        game.Get<Level34Manager>().OnExitTrigger(ball);
        Assert.True(ball.IsDestroyed);
        Assert.Equal(" 0", Score(game));

        // the same ball after the entrance: a point
        game.Step();
        var manager = game.Get<Level34Manager>();
        // The first ball is destroyed, so a new one is spawned from the prefab and marked by hand
        // as having passed the entrance.
        var fresh = game.Scene.Spawn(manager.basketballPrefab!);
        fresh.GetComponent<Basketball>()!.EnteredHoop();
        manager.OnExitTrigger(fresh);
        Assert.Equal(" 1", Score(game));
    }

    [Fact]
    public void The_balls_left_count_down_and_the_last_ball_is_announced()
    {
        var game = new GameHarness("Level34");
        game.Step();
        var left = game.Get<TextLabel>("BallsLeftText");
        Assert.Equal("10 left", left.Text);
        // Nine throws leave the tenth ball hanging: after throw 1 the label reads "9 left", after
        // throw 9 "1 left". The number includes the waiting ball.
        for (var thrown = 1; thrown <= 9; thrown++)
        {
            Assert.DoesNotContain("Last ball!", game.ScreenTexts());
            Throw(game, 45f, 1.2f);
            WaitForBall(game);
            Assert.Equal($"{10 - thrown} left", left.Text);
        }
        Assert.Contains("Last ball!", game.ScreenTexts());
    }

    [Theory]
    [InlineData(3, 7, "Level35")] // the 7th basket with the 10th ball still wins
    [InlineData(4, 6, "Title")]   // 10 balls spent with 6 baskets: back to the title
    public void Ten_balls_decide_between_the_next_level_and_the_title(int misses, int baskets, string next)
    {
        var game = new GameHarness("Level34");
        game.Step();
        // The misses come first, so in both cases the tenth ball is a basket and only the total
        // decides.
        for (var i = 0; i < misses + baskets; i++)
        {
            if (i < misses) Throw(game, 45f, 1.2f);
            else Throw(game, GoodAngle, GoodLength);
            // No ball follows the tenth, so waiting for one would run into the time limit.
            if (i < misses + baskets - 1) WaitForBall(game);
        }
        game.RunUntil(() => Balls(game).Count == 0, 3f, "the last ball through the hoop");
        Assert.Equal($" {baskets}", Score(game));
        game.RunUntilScene(next, 10f);
        // A key that was never stored reads as 0, so the comparison also works when the level was
        // lost.
        Assert.Equal(next == "Level35" ? 34 : 0, game.Store.Stored.GetValueOrDefault("MaxClearedLevel"));
    }
}

/*
 * Plays level 74, where a finger dragged round a square board turns it, and the balls inside must
 * drop through its hole in the order 1, 2, 3. Finger turns angles about the board's centre into
 * pointer events, and its TurnTo steers the board to an angle by watching the board's rotation and
 * spin. DropOnHole skips the rolling and sets a ball straight on the hole, while TurnBy replays
 * the same drag at a chosen frame rate. The board's rigid body carries the state most tests read,
 * and a pointer must be down before any move can turn it.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level74Tests
{
    /// <summary>A finger going round the board's centre, turning the board towards given angles.</summary>
    private sealed class Finger(GameHarness game, float phi = -90f)
    {
        /// <summary>
        /// In degrees, counted anticlockwise from the right, and free to run past 180. It is public
        /// so that a test can advance it without sending a pointer move.
        /// </summary>
        public float Phi = phi;

        public Rigidbody2D Board => game.Get<Rigidbody2D>("Board");

        /// <summary>
        /// A point 2.5 units from the board's centre: at the default of -90 degrees it lies
        /// straight below it. The result is in screen coordinates, as the pointer calls expect.
        /// </summary>
        public Vector2 Screen() => game.WorldToScreen(new Vector3(
            Level74Scene.BoardCenter + 2.5f * new Vector2(MathF.Cos(Phi * MathF.PI / 180f), MathF.Sin(Phi * MathF.PI / 180f)), 0f));

        public void Down() => game.PointerDown(Screen());

        public void MoveTo(float phi)
        {
            Phi = phi;
            game.PointerMove(Screen());
        }

        /// <summary>Drags round (at most 180 degrees a second) until the board rests near the
        /// angle; false once the scene has changed.</summary>
        public bool TurnTo(float target, float maxSeconds = 10f)
        {
            for (var t = 0f; t < maxSeconds; t += game.FrameDelta)
            {
                // Tested before the board is read, because the last ball may have ended the level
                // during the previous frame.
                if (game.SceneName != "Level74") return false;
                // The difference is not wrapped, so a target of 200 from a board at 180 means 20
                // degrees further on.
                var error = target - Board.Rotation;
                var w = Board.AngularVelocity;
                // Both must be small: a board that swings through the angle at speed has not come
                // to rest there.
                if (MathF.Abs(error) < 2f && MathF.Abs(w) < 10f) return true;
                // The finger's speed follows the error and is held back by the spin. With an error
                // of 10 degrees it is 90 degrees a second for a still board, 0 for a board turning
                // at 30, and negative, so braking, above that. An error of 20 already reaches the
                // limit of 180.
                MoveTo(Phi + Math.Clamp(3f * (3f * error - w), -180f, 180f) * game.FrameDelta);
            }
            return game.SceneName == "Level74";
        }
    }

    private static int BallsLeft(GameHarness game) => game.Scene.FindAll<Ball>().Count;

    private static Sprite? HoleSprite(GameHarness game) => game.Get<SpriteRenderer>("Hole").Sprite;

    /// <summary>Puts a ball on the hole (as if it had rolled there) and runs a physics step.</summary>
    private static void DropOnHole(GameHarness game, string ball)
    {
        var hole = game.Object("Hole").Transform.Position;
        game.Object(ball).Transform.Position = hole;
        game.StepSeconds(0.02f);
    }

    [Fact]
    public void Walkthrough_turning_the_hole_down_and_rocking_drops_1_2_3_and_opens_level_75()
    {
        var game = new GameHarness("Level74");
        game.StepSeconds(0.5f);
        Assert.Equal(3, BallsLeft(game));
        var dropped = new List<string>();
        // Names are kept instead of objects, so a ball that has been destroyed can still be
        // reported.
        var before = game.Scene.FindAll<Ball>().Select(b => b.SceneObject.Name).ToHashSet();
        void NoteDrops()
        {
            var now = game.Scene.FindAll<Ball>().Select(b => b.SceneObject.Name).ToHashSet();
            // The names missing since the last look have just dropped. Order gives a steady result
            // when two go between looks, as a set has no order of its own.
            dropped.AddRange(before.Except(now).Order());
            before = now;
        }
        var finger = new Finger(game);
        finger.Down();
        Assert.True(finger.TurnTo(180f)); // the hole's wall at the bottom
        NoteDrops();
        // Sixteen swings at most; the loop also ends as soon as the level changes or the board is
        // empty.
        for (var k = 0; k < 16 && game.SceneName == "Level74" && BallsLeft(game) > 0; k++)
        {
            // rock the balls back and forth along the wall over the hole
            finger.TurnTo(k % 2 == 0 ? 160f : 200f);
            game.StepSeconds(0.5f);
            NoteDrops();
        }
        Assert.Equal(["Ball1", "Ball2", "Ball3"], dropped);
        Assert.Contains("?? Level 74 Completed!", game.Host.Log.Lines(LogLevel.Information));
        game.RunUntilScene("Level75", 8f);
        Assert.Equal(74, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(-1, 1)]   // clockwise
    [InlineData(-1, 2)]
    [InlineData(1, 1)]    // anticlockwise
    [InlineData(1, 2)]
    public void Spun_round_fast_by_an_uneven_hand_for_a_minute_no_ball_leaves_the_board_or_sinks_into_its_walls(int way, int seed)
    {
        var game = new GameHarness("Level74");
        game.Step();
        game.Object("Hole").GetComponent<CircleCollider2D>()!.Enabled = false; // keep every ball in play
        // The fixed seed makes each uneven run repeatable, so a failure can be replayed.
        var random = new Random(seed);
        var finger = new Finger(game);
        var board = finger.Board;
        // The furthest a ball's centre can be from the board's centre along either axis when it
        // touches a wall, plus 0.02 for the slight overlap that a physics solver allows.
        var inside = Level74Scene.Side / 2f - Level74Scene.WallThickness - Level74Scene.BallRadius + 0.02f;
        var balls = game.Scene.FindAll<Ball>().Select(b => b.SceneObject).ToList();
        finger.Down();
        for (var t = 0f; t < 60f; t += game.FrameDelta)
        {
            // 250 to 290 degrees a second, frames of uneven length, and now and then a pointer
            // update that comes late and catches up.
            game.FrameDelta = (float)(1.0 / (40 + random.Next(0, 80)));
            var turn = way * (250f + 40f * (float)random.NextDouble()) * game.FrameDelta;
            // The angle advances on every frame, even when no pointer event is sent below; the
            // next MoveTo then covers the missed turn in one jump.
            finger.Phi += turn;
            if (random.NextDouble() < 0.3) game.Step();
            else finger.MoveTo(finger.Phi);
            foreach (var ball in balls)
            {
                // Turning the offset back by the board's rotation gives the ball's place in the
                // board's own axes, where the walls are upright and one limit serves both x and y.
                var local = VectorMath.Rotate(ball.Transform.Position.XY() - Level74Scene.BoardCenter, -board.Rotation);
                Assert.True(MathF.Abs(local.X) <= inside && MathF.Abs(local.Y) <= inside,
                    $"{ball.Name} at {local} on the board after {t:0.0} s");
            }
        }
    }

    /// <summary>
    /// The angles are given unwrapped so that their difference is the true sweep with its sign,
    /// although on the screen 181 is the same point as -179.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(179f, 181f)]     // across the line behind the centre: +2, not -358
    [InlineData(-179f, -181f)]   // and the other way: -2
    [InlineData(90f, 88f)]
    public void A_drag_turns_the_board_by_the_angle_swept_about_its_centre(float from, float to)
    {
        var game = new GameHarness("Level74");
        game.Step(10);
        var finger = new Finger(game, from);
        finger.Down();
        finger.MoveTo(to);
        game.StepSeconds(0.03f); // the torque acts in the coming physics step
        var w = finger.Board.AngularVelocity;
        Assert.True(MathF.Sign(w) == MathF.Sign(to - from), $"turning at {w}");
        Assert.InRange(MathF.Abs(w), 0.5f, 20f); // a nudge, never a spin
    }

    /// <summary>A scripted hand going round at a steady pace for a while, then the board left to
    /// come to rest; gives the angle the board turned.</summary>
    private static float TurnBy(float fps, float degreesPerSecond, float seconds)
    {
        var game = new GameHarness("Level74", frameDelta: 1f / fps);
        game.StepSeconds(0.2f);
        var finger = new Finger(game);
        var start = finger.Board.Rotation;
        finger.Down();
        // The same time whatever the rate: half a second is 15 frames at 30 fps and 72 at 144.
        var frames = (int)MathF.Round(seconds * fps);
        // Each angle is worked out from the frame number instead of being added up, so every rate
        // ends on the same point: 150 degrees a second for 1 s ends at 60.
        for (var i = 1; i <= frames; i++) finger.MoveTo(-90f + degreesPerSecond * i / fps);
        game.PointerUp();
        game.StepSeconds(3f);
        return finger.Board.Rotation - start;
    }

    [Theory]
    [InlineData(60f, 0.5f)]    // slow: well under the board's top speed
    [InlineData(150f, 1f)]
    [InlineData(-200f, 1f)]    // clockwise, near the top speed
    [InlineData(300f, 1.5f)]   // faster than the board may turn
    public void The_same_hand_turns_the_board_the_same_at_any_frame_rate(float degreesPerSecond, float seconds)
    {
        var at60 = TurnBy(60f, degreesPerSecond, seconds);
        // Without this a board that never moved would pass, since 0 agrees with 0 at every rate.
        Assert.True(MathF.Abs(at60) > 10f, $"the board turned only {at60}");
        foreach (var fps in new[] { 30f, 90f, 144f })
        {
            var turned = TurnBy(fps, degreesPerSecond, seconds);
            // The allowance is 5 percent of the turn plus 2 degrees, so 7 degrees for a turn of
            // 100; the fixed part keeps small turns from being judged too strictly.
            Assert.True(MathF.Abs(turned - at60) <= 0.05f * MathF.Abs(at60) + 2f,
                $"{turned} degrees at {fps} fps, {at60} at 60");
        }
    }

    [Fact]
    public void Dragging_round_turns_the_board_the_same_way()
    {
        var game = new GameHarness("Level74");
        game.Step(10);
        var finger = new Finger(game);
        finger.Down();
        for (var i = 1; i <= 60; i++) finger.MoveTo(-90f - 3f * i); // clockwise
        // The finger sweeps 60 times 3, or 180 degrees clockwise; the board must follow by at
        // least 20 but not overtake it.
        Assert.InRange(finger.Board.Rotation, -180f, -20f);
    }

    [Fact]
    public void Left_alone_the_board_stays_put_and_keeps_its_balls()
    {
        var game = new GameHarness("Level74");
        game.StepSeconds(5f);
        Assert.InRange(game.Get<Rigidbody2D>("Board").Rotation, -1f, 1f);
        Assert.Equal(3, BallsLeft(game));
    }

    [Fact]
    public void A_ball_out_of_turn_rolls_over_the_hole_and_stays()
    {
        var game = new GameHarness("Level74");
        game.Step();
        var first = HoleSprite(game);
        DropOnHole(game, "Ball2");
        Assert.True(game.Object("Ball2").IsAlive());
        Assert.Same(first, HoleSprite(game));
        // Fetched before the drop, as the ball could not be found by name once it is destroyed.
        var one = game.Object("Ball1");
        DropOnHole(game, "Ball1");
        Assert.False(one.IsAlive());
        Assert.NotSame(first, HoleSprite(game)); // it now shows 2
        Assert.Equal(2, BallsLeft(game));
    }

    [Fact]
    public void Once_every_ball_is_in_dragging_no_longer_turns_the_board()
    {
        var game = new GameHarness("Level74");
        game.Step();
        foreach (var ball in new[] { "Ball1", "Ball2", "Ball3" }) DropOnHole(game, ball);
        Assert.Equal(0, BallsLeft(game));
        // Any spin left from before is cleared, so a speed seen at the end could only come from
        // the drag.
        game.Get<Rigidbody2D>("Board").AngularVelocity = 0f;
        var finger = new Finger(game);
        finger.Down();
        for (var i = 1; i <= 20; i++) finger.MoveTo(-90f + 3f * i);
        game.StepSeconds(0.03f);
        Assert.Equal(0f, game.Get<Rigidbody2D>("Board").AngularVelocity, 3);
    }

    [Fact]
    public void The_hole_blinks_between_0_3_and_1_every_1_33_seconds()
    {
        var game = new GameHarness("Level74");
        var renderer = game.Get<SpriteRenderer>("Hole");
        var seen = new List<(float t, float a)>();
        for (var i = 0; i < 160; i++)
        {
            game.Step();
            seen.Add((game.Host.Time.Time, renderer.Color.A));
        }
        foreach (var (t, a) in seen)
        {
            // A triangle wave: at t = 0 it is 0, at 2/3 s it is 1, and at 4/3 s it is 0 again,
            // which gives the cycle of 1.33 s.
            var p = 1f - MathF.Abs((1.5f * t) % 2f - 1f);
            Assert.Equal(0.3f + 0.7f * p, a, 3);
        }
        Assert.InRange(seen.Min(s => s.a), 0.3f, 0.32f);
        // The frames need not fall exactly on a peak, so the highest alpha seen may be a little
        // under 1.
        Assert.InRange(seen.Max(s => s.a), 0.98f, 1f);
    }

    [Fact]
    public void Without_a_success_handler_the_last_ball_logs_a_warning()
    {
        var game = new GameHarness("Level74");
        game.Get<Level74Manager>().successHandler = null;
        game.Step();
        foreach (var ball in new[] { "Ball1", "Ball2", "Ball3" }) DropOnHole(game, ball);
        Assert.Contains("?? 성공 핸들러가 설정되지 않았습니다.", game.Host.Log.Lines(LogLevel.Warning));
        game.StepSeconds(6f);
        Assert.Equal("Level74", game.SceneName);
    }

    [Fact]
    public void A_board_without_a_rigid_body_stays_inert_and_says_so()
    {
        var stage = new ComponentStage(scene =>
        {
            var board = scene.CreateObject("Board");
            board.AddComponent<Level74Manager>();
        });
        stage.Step(3);
        // Three frames but a single error: the manager reports the missing body once and then
        // stays quiet.
        Assert.Single(stage.Host.Log.Lines(LogLevel.Error));
    }
}

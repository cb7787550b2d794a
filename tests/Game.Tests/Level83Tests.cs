using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level83Tests
{
    private const float Left = -2.8125f;
    private const float Right = 2.8125f;

    private static Vector2 BallAt(GameHarness game) => game.Object("Ball").Transform.Position.XY();

    private static Rigidbody2D BallBody(GameHarness game) => game.Get<Rigidbody2D>("Ball");

    private static float PaddleX(GameHarness game) => game.Object("Paddle").Transform.Position.X;

    private static int Rings(GameHarness game) => int.Parse(game.Get<TextLabel>("ScoreText").Text);

    /// <summary>Folds a straight run across the screen back between its side edges.</summary>
    private static float Fold(float x)
    {
        var width = Right - Left;
        var t = (x - Left) % (2f * width);
        if (t < 0f) t += 2f * width;
        return Left + (t <= width ? t : 2f * width - t);
    }

    /// <summary>Where a player would want the paddle now: under the ball's landing point, shifted so
    /// that the dome sends the ball back towards the bell.</summary>
    private static float PaddleTarget(GameHarness game)
    {
        var ball = BallAt(game);
        var v = BallBody(game).Velocity;
        var paddleY = Level83Scene.PaddleStart.Y;
        var hitY = paddleY + Level83Scene.DomeTop + Level83Scene.BallRadius;
        if (v.Y >= -0.01f || ball.Y < hitY) return Math.Clamp(ball.X, Left + 1f, Right - 1f);
        var t = (ball.Y - hitY) / -v.Y;
        var raw = ball.X + v.X * t;
        var hitX = Fold(raw);
        var crossings = (int)MathF.Floor((raw - Left) / (Right - Left));
        var vxAtHit = crossings % 2 == 0 ? v.X : -v.X;
        var incoming = Vector2.Normalize(new Vector2(vxAtHit, v.Y));
        var outgoing = Vector2.Normalize(Level83Scene.BellAt - new Vector2(hitX, hitY));
        var normal = Vector2.Normalize(outgoing - incoming);
        var reach = Level83Scene.DomeRadius + Level83Scene.BallRadius;
        var tilt = Math.Clamp(normal.X, -0.2f, 0.2f);
        return hitX - reach * tilt;
    }

    /// <summary>Plays by dragging the pointer, as a finger would, until the condition holds.</summary>
    private static void Play(GameHarness game, Func<bool> until, float maxSeconds)
    {
        var pointer = new Vector2(540f, 500f);
        game.PointerDown(pointer);
        for (var frame = 0; frame < maxSeconds / game.FrameDelta && !until(); frame++)
        {
            var want = PaddleTarget(game) - PaddleX(game);
            var dx = Math.Clamp(want / (0.5f * game.FrameDelta), -40f, 40f);
            if (pointer.X + dx is < 60f or > 1020f)
            {
                // out of room: lift the finger and put it down in the middle again
                game.PointerUp();
                pointer = new Vector2(540f, 500f);
                game.PointerDown(pointer);
                continue;
            }
            pointer.X += dx;
            game.PointerMove(pointer);
        }
        game.PointerUp();
    }

    [Theory]
    [InlineData(7)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(83)]
    public void Walkthrough_seven_rings_of_the_bell_open_level_84(int seed)
    {
        var game = new GameHarness("Level83", seed: seed);
        var sleep = game.Host.Device.SleepTimeout;
        game.Step();
        Play(game, () => game.SceneName != "Level83" || Rings(game) >= 7, 240f);
        Assert.Equal("Level83", game.SceneName); // the ball was never lost
        Assert.Equal(7, Rings(game));
        Assert.Contains("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
        game.RunUntilScene("Level84", 8f);
        Assert.Equal(83, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level83Completed"]);
        Assert.Equal(sleep, game.Host.Device.SleepTimeout); // the second series leaves it alone
        Assert.Empty(game.Errors);
    }

    /// <summary>The scene after the launch, with the ball put somewhere with a chosen velocity.</summary>
    private static GameHarness Launched(float frameDelta = 1f / 60f)
    {
        var game = new GameHarness("Level83", frameDelta: frameDelta);
        game.StepSeconds(1.1f);
        return game;
    }

    private static void Place(GameHarness game, Vector2 at, Vector2 velocity)
    {
        game.Object("Ball").Transform.Position = new Vector3(at, 0f);
        BallBody(game).Velocity = velocity;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(21)]
    [InlineData(77)]
    public void The_ball_waits_a_second_on_the_paddle_then_leaves_upwards_at_five(int seed)
    {
        var game = new GameHarness("Level83", seed: seed);
        game.StepSeconds(0.9f);
        Assert.Equal(Vector2.Zero, BallBody(game).Velocity);
        Assert.Equal(Level83Scene.PaddleStart.Y + 0.5f, BallAt(game).Y, 3);
        game.StepSeconds(0.2f);
        var v = BallBody(game).Velocity;
        Assert.Equal(5f, v.Length(), 3);
        Assert.True(v.Y >= MathF.Abs(v.X) - 1e-4f, $"launched at {v}");
    }

    [Fact]
    public void Each_of_the_first_six_rings_makes_the_ball_ten_percent_faster()
    {
        var game = Launched();
        var speed = 5f;
        for (var ring = 1; ring <= 6; ring++)
        {
            // straight up under the bell: it comes straight back at the same speed, then faster
            Place(game, Level83Scene.BellAt - new Vector2(0f, 1.2f), new Vector2(0f, speed));
            game.RunUntil(() => Rings(game) == ring, 2f);
            speed = BallBody(game).Velocity.Length();
            Assert.Equal(5f * MathF.Pow(1.1f, ring), speed, 2);
            Assert.True(game.Get<AudioSource>("Ball").IsPlaying); // the ring
        }
        Assert.Equal(8.86f, speed, 2);
        Assert.Equal(6, game.Get<Level83Manager>().ButtonValue);
    }

    [Theory]
    // where, velocity in, velocity out
    [InlineData(-2.83f, -4f, 3f, 4f, 3f)]        // the left side turns it
    [InlineData(2.83f, 5f, -2f, -5f, -2f)]       // the right side turns it
    [InlineData(-2.83f, 5f, 1f, 5f, 1f)]         // already on its way back: left alone
    [InlineData(2.83f, -5f, 1f, -5f, 1f)]
    [InlineData(0f, -5f, 2f, -5f, 2f)]           // nowhere near a side
    [InlineData(-2.83f, -5f, 0.2f, 5f, 1.5f)]    // a graze leaves with 1.5 upwards ...
    [InlineData(2.83f, 5f, -0.2f, -5f, -1.5f)]   // ... or downwards, keeping its sign
    public void The_screen_sides_turn_the_ball_only_when_it_moves_outwards(float x, float vx, float vy, float outX, float outY)
    {
        var game = Launched();
        Place(game, new Vector2(x, 0.5f), new Vector2(vx, vy));
        game.Step();
        var v = BallBody(game).Velocity;
        Assert.Equal(outX, v.X, 3);
        Assert.Equal(outY, v.Y, 3);
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(3f, -3f)]
    [InlineData(-2f, -2f)] // already going down: left alone
    public void The_screen_top_sends_a_rising_ball_back_down(float vy, float outY)
    {
        var game = Launched();
        game.Get<BoxCollider2D>("Ceiling").Enabled = false; // the rail under the title strip usually comes first
        Place(game, new Vector2(1f, 5.05f), new Vector2(0.5f, vy));
        game.Step();
        Assert.Equal(outY, BallBody(game).Velocity.Y, 3);
    }

    [Theory]
    [InlineData(-900f, -1.8125f)]
    [InlineData(900f, 1.8125f)]
    public void The_paddle_stops_one_unit_from_the_screen_edge(float drag, float stop)
    {
        var game = Launched();
        for (var i = 0; i < 4; i++) game.Drag(new Vector2(540f, 600f), new Vector2(540f + drag / 2f, 600f), 10);
        Assert.Equal(stop, PaddleX(game), 4);
    }

    [Theory]
    [InlineData(1f / 60f, 30f, 0.25f)]
    [InlineData(1f / 30f, 30f, 0.5f)]
    [InlineData(1f / 60f, -60f, -0.5f)]
    public void The_paddle_moves_by_the_pixels_times_half_the_frame_delta(float frameDelta, float pixels, float moved)
    {
        var game = Launched(frameDelta);
        var start = PaddleX(game);
        game.PointerDown(new Vector2(540f, 600f));
        Assert.Equal(start, PaddleX(game)); // the press itself does not move it
        game.PointerMove(new Vector2(540f + pixels, 600f));
        Assert.Equal(moved, PaddleX(game) - start, 4);
        game.PointerUp().PointerMove(new Vector2(900f, 600f));
        Assert.Equal(moved, PaddleX(game) - start, 4); // a lifted finger moves nothing
    }

    [Fact]
    public void A_lost_ball_restarts_the_level_once_two_seconds_later()
    {
        var game = Launched();
        Place(game, new Vector2(0f, -4.9f), new Vector2(0f, -6f));
        game.Step(5);
        Assert.Equal(1, game.Host.Log.Lines(LogLevel.Information).Count(l => l == "Restarting Level..."));
        Assert.False(game.Get<Level83Manager>().IsGameActive);
        var oldBall = game.Object("Ball");
        game.StepSeconds(1.8f);
        Assert.Same(oldBall, game.Object("Ball"));
        game.StepSeconds(0.3f);
        Assert.Equal("Level83", game.SceneName);
        Assert.NotSame(oldBall, game.Object("Ball"));
        Assert.Equal("0", game.Get<TextLabel>("ScoreText").Text);
    }

    [Fact]
    public void Rings_after_the_seventh_still_count_and_the_level_still_opens_level_84()
    {
        var game = Launched();
        for (var ring = 1; ring <= 7; ring++)
        {
            Place(game, Level83Scene.BellAt - new Vector2(0f, 1.2f), new Vector2(0f, 6f));
            game.RunUntil(() => Rings(game) == ring, 2f);
        }
        Assert.Contains("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
        Assert.False(game.Get<Level83Manager>().IsGameActive);
        Place(game, Level83Scene.BellAt - new Vector2(0f, 1.2f), new Vector2(0f, 6f));
        game.RunUntil(() => Rings(game) == 8, 2f);
        Assert.Equal(2, game.Host.Log.Lines(LogLevel.Information).Count(l => l == "Level Completed!"));
        // a ball lost after the win restarts nothing: the level is decided
        Place(game, new Vector2(0f, -5.5f), new Vector2(0f, -6f));
        game.RunUntilScene("Level84", 6f);
        Assert.DoesNotContain("Restarting Level...", game.Host.Log.Lines(LogLevel.Information));
        Assert.Equal(83, game.Store.Stored["MaxClearedLevel"]);
        // the second success went with the old scene: level 84 is not loaded over again
        var window = game.Object("Window1");
        game.StepSeconds(3f);
        Assert.Same(window, game.Object("Window1"));
    }

    [Fact]
    public void Without_a_handler_the_seventh_ring_only_warns()
    {
        var game = Launched();
        game.Get<Level83Manager>().successHandler = null;
        for (var ring = 1; ring <= 7; ring++)
        {
            Place(game, Level83Scene.BellAt - new Vector2(0f, 1.2f), new Vector2(0f, 6f));
            game.RunUntil(() => Rings(game) == ring, 2f);
        }
        Assert.Contains("SuccessHandler is not assigned!", game.Host.Log.Lines(LogLevel.Warning));
        game.StepSeconds(5f);
        Assert.Equal("Level83", game.SceneName);
        Assert.False(game.Store.Stored.ContainsKey("MaxClearedLevel"));
    }
}

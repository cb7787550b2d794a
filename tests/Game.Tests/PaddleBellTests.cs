using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>The paddle game that levels 27 and 83 share, played in both levels. What the two levels
/// do differently (the paddle's margin, the top bounce, the bell once the game is decided, the
/// success handler, the sleep timeout) and each walkthrough stand in the level's own tests.</summary>
public class PaddleBellTests
{
    internal const float Left = -2.8125f;
    internal const float Right = 2.8125f;

    /// <summary>How close each level lets the paddle's centre come to a screen side.</summary>
    internal static float Margin(string level) => level == "Level27" ? 0.85f : 1f;

    internal static Vector2 BallAt(GameHarness game) => game.Object("Ball").Transform.Position.XY();

    internal static Rigidbody2D BallBody(GameHarness game) => game.Get<Rigidbody2D>("Ball");

    internal static float PaddleX(GameHarness game) => game.Object("Paddle").Transform.Position.X;

    internal static int Rings(GameHarness game) => int.Parse(game.Get<TextLabel>("ScoreText").Text);

    internal static PaddleBellManager Manager(GameHarness game) => game.Get<PaddleBellManager>();

    /// <summary>Where a ball sent straight up meets the bell.</summary>
    internal static readonly Vector2 UnderTheBell = PaddleBellCourt.BellAt - new Vector2(0f, 1.2f);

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
        var paddleY = PaddleBellCourt.PaddleStart.Y;
        var hitY = paddleY + PaddleBellCourt.DomeTop + PaddleBellCourt.BallRadius;
        var margin = Margin(game.SceneName);
        if (v.Y >= -0.01f || ball.Y < hitY) return Math.Clamp(ball.X, Left + margin, Right - margin);
        var t = (ball.Y - hitY) / -v.Y;
        var raw = ball.X + v.X * t;
        var hitX = Fold(raw);
        var crossings = (int)MathF.Floor((raw - Left) / (Right - Left));
        var vxAtHit = crossings % 2 == 0 ? v.X : -v.X;
        var incoming = Vector2.Normalize(new Vector2(vxAtHit, v.Y));
        var outgoing = Vector2.Normalize(PaddleBellCourt.BellAt - new Vector2(hitX, hitY));
        var normal = Vector2.Normalize(outgoing - incoming);
        var reach = PaddleBellCourt.DomeRadius + PaddleBellCourt.BallRadius;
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

    /// <summary>The walkthrough of either level: the real scene, played by dragging alone until the
    /// 7th ring, hands over to the next level with the progress stored.</summary>
    internal static GameHarness PlayThrough(string level, int seed, string next)
    {
        var number = int.Parse(level["Level".Length..]);
        var game = new GameHarness(level, seed: seed);
        game.Step();
        Play(game, () => game.SceneName != level || Rings(game) >= 7, 240f);
        Assert.Equal(level, game.SceneName); // the ball was never lost
        Assert.Equal(7, Rings(game));
        Assert.Contains("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
        game.RunUntilScene(next, 8f);
        Assert.Equal(number, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored[$"Level{number}Completed"]);
        Assert.Empty(game.Errors);
        return game;
    }

    /// <summary>The scene after the launch, with the ball put somewhere with a chosen velocity.</summary>
    internal static GameHarness Launched(string level, float frameDelta = 1f / 60f)
    {
        var game = new GameHarness(level, frameDelta: frameDelta);
        game.StepSeconds(1.1f);
        return game;
    }

    internal static void Place(GameHarness game, Vector2 at, Vector2 velocity)
    {
        game.Object("Ball").Transform.Position = new Vector3(at, 0f);
        BallBody(game).Velocity = velocity;
    }

    /// <summary>Rings the bell up to <paramref name="rings"/> by sending the ball straight up at it.</summary>
    internal static void RingUpTo(GameHarness game, int rings)
    {
        for (var ring = Rings(game) + 1; ring <= rings; ring++)
        {
            Place(game, UnderTheBell, new Vector2(0f, 6f));
            game.RunUntil(() => Rings(game) == ring, 2f);
        }
    }

    [Theory]
    [InlineData("Level27", 1)]
    [InlineData("Level27", 7)]
    [InlineData("Level27", 21)]
    [InlineData("Level27", 77)]
    [InlineData("Level83", 1)]
    [InlineData("Level83", 7)]
    [InlineData("Level83", 21)]
    [InlineData("Level83", 77)]
    public void The_ball_waits_a_second_on_the_paddle_then_leaves_upwards_at_five(string level, int seed)
    {
        var game = new GameHarness(level, seed: seed);
        game.StepSeconds(0.9f);
        Assert.Equal(Vector2.Zero, BallBody(game).Velocity);
        Assert.Equal(PaddleBellCourt.PaddleStart.Y + 0.5f, BallAt(game).Y, 3);
        game.StepSeconds(0.2f);
        var v = BallBody(game).Velocity;
        Assert.Equal(5f, v.Length(), 3);
        Assert.True(v.Y >= MathF.Abs(v.X) - 1e-4f, $"launched at {v}");
    }

    [Theory]
    [InlineData("Level27")]
    [InlineData("Level83")]
    public void Each_of_the_first_six_rings_makes_the_ball_ten_percent_faster(string level)
    {
        var game = Launched(level);
        var speed = 5f;
        for (var ring = 1; ring <= 6; ring++)
        {
            // straight up under the bell: it comes straight back at the same speed, then faster
            Place(game, UnderTheBell, new Vector2(0f, speed));
            game.RunUntil(() => Rings(game) == ring, 2f);
            speed = BallBody(game).Velocity.Length();
            Assert.Equal(5f * MathF.Pow(1.1f, ring), speed, 2);
            Assert.True(game.Get<AudioSource>("Ball").IsPlaying); // the ring
        }
        Assert.Equal(8.86f, speed, 2);
        Assert.Equal(6, Manager(game).ButtonValue);
    }

    public static TheoryData<string, float, float, float, float, float> SideBounces()
    {
        var rows = new (float X, float Vx, float Vy, float OutX, float OutY)[]
        {
            (-2.83f, -5f, 0.2f, 5f, 1.5f),    // a graze leaves with 1.5 upwards ...
            (-2.83f, -5f, -0.2f, 5f, -1.5f),  // ... or downwards, keeping its sign
            (2.83f, 5f, -0.2f, -5f, -1.5f),
            (-2.83f, -5f, 0f, 5f, 1.5f),      // no vertical speed counts as upwards
            (-2.83f, -4f, 3f, 4f, 3f),        // a steep ball only turns
            (2.83f, 5f, -1f, -5f, -1.5f),
            (2.83f, 5f, -2f, -5f, -2f),
            (2.83f, -5f, 1f, -5f, 1f),        // already on its way back: left alone
            (-2.83f, 5f, 1f, 5f, 1f),
            (0f, -5f, 0.2f, -5f, 0.2f),       // nowhere near a side
            (0f, -5f, 2f, -5f, 2f),
        };
        var data = new TheoryData<string, float, float, float, float, float>();
        foreach (var level in new[] { "Level27", "Level83" })
            foreach (var r in rows) data.Add(level, r.X, r.Vx, r.Vy, r.OutX, r.OutY);
        return data;
    }

    [Theory]
    [MemberData(nameof(SideBounces))]
    public void The_screen_sides_turn_an_outgoing_ball_and_never_leave_it_flat(string level, float x, float vx, float vy, float outX, float outY)
    {
        var game = Launched(level);
        Place(game, new Vector2(x, 0.5f), new Vector2(vx, vy));
        game.Step();
        var v = BallBody(game).Velocity;
        Assert.Equal(outX, v.X, 3);
        Assert.Equal(outY, v.Y, 3);
    }

    /// <summary>What the screen's top makes of a ball rising (or falling) at <paramref name="vy"/>.</summary>
    internal static float AfterTheTop(string level, float vy)
    {
        var game = Launched(level);
        game.Get<BoxCollider2D>("Ceiling").Enabled = false; // the rail under the title strip usually comes first
        Place(game, new Vector2(1f, 5.05f), new Vector2(0.5f, vy));
        game.Step();
        return BallBody(game).Velocity.Y;
    }

    /// <summary>Where the paddle stops after a long drag of <paramref name="drag"/> pixels.</summary>
    internal static float PaddleStop(string level, float drag)
    {
        var game = Launched(level);
        for (var i = 0; i < 4; i++) game.Drag(new Vector2(540f, 600f), new Vector2(540f + drag / 2f, 600f), 10);
        return PaddleX(game);
    }

    [Theory]
    [InlineData("Level27", 1f / 60f, 30f, 0.25f)]
    [InlineData("Level27", 1f / 30f, 30f, 0.5f)]
    [InlineData("Level27", 1f / 120f, 30f, 0.125f)]
    [InlineData("Level27", 1f / 60f, -60f, -0.5f)]
    [InlineData("Level83", 1f / 60f, 30f, 0.25f)]
    [InlineData("Level83", 1f / 30f, 30f, 0.5f)]
    [InlineData("Level83", 1f / 120f, 30f, 0.125f)]
    [InlineData("Level83", 1f / 60f, -60f, -0.5f)]
    public void The_paddle_moves_by_the_pixels_times_half_the_frame_delta(string level, float frameDelta, float pixels, float moved)
    {
        var game = Launched(level, frameDelta);
        var start = PaddleX(game);
        game.PointerDown(new Vector2(540f, 600f));
        Assert.Equal(start, PaddleX(game)); // the press itself does not move it
        game.PointerMove(new Vector2(540f + pixels, 600f));
        Assert.Equal(moved, PaddleX(game) - start, 4);
        game.PointerUp().PointerMove(new Vector2(900f, 600f));
        Assert.Equal(moved, PaddleX(game) - start, 4); // a lifted finger moves nothing
    }

    [Theory]
    [InlineData("Level27")]
    [InlineData("Level83")]
    public void A_lost_ball_restarts_the_level_once_two_seconds_later(string level)
    {
        var game = Launched(level);
        Place(game, new Vector2(0f, -4.9f), new Vector2(0f, -6f));
        game.Step(5);
        Assert.Equal(1, game.Host.Log.Lines(LogLevel.Information).Count(l => l == "Restarting Level..."));
        Assert.False(Manager(game).IsGameActive);
        var oldBall = game.Object("Ball");
        game.StepSeconds(1.8f);
        Assert.Same(oldBall, game.Object("Ball"));
        Assert.Equal(1, game.Host.Log.Lines(LogLevel.Information).Count(l => l == "Restarting Level..."));
        game.StepSeconds(0.3f);
        Assert.Equal(level, game.SceneName);
        Assert.NotSame(oldBall, game.Object("Ball"));
        Assert.Equal("0", game.Get<TextLabel>("ScoreText").Text);
    }
}

/*
 * Plays level 71 through GameHarness, which runs the scene frame by frame, taps objects at their
 * world positions and keeps the log and the saved progress. Most tests call Start, then fetch the
 * manager and either click, tap and wait like a player or call the manager's methods directly to
 * reach one rule without the physics. The manager holds the shared state: the balls, their rigid
 * bodies, the blocks and the index of the ball whose turn it is. Two tests build a small
 * ComponentStage by hand instead, to leave out a component that the manager needs.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level71Tests
{
    /// <summary>
    /// One frame runs before the game is handed over, so a test sees the balls already frozen and
    /// the manager's lists already filled.
    /// </summary>
    private static GameHarness Start(int seed = 7)
    {
        var game = new GameHarness("Level71", seed: seed);
        game.Step();
        return game;
    }

    /// <summary>
    /// Looked up afresh on each call, because a restart of the level puts a new manager in the
    /// scene; a test that needs the old one must keep its own reference.
    /// </summary>
    private static Level71Manager Manager(GameHarness game) => game.Get<Level71Manager>();

    /// <summary>The block under the ball with this number, as the screen shows it.</summary>
    private static string BlockUnder(int number) => $"Block{Array.IndexOf(Level71Scene.Numbers, number) + 1}";

    /// <summary>
    /// The ball rests above its block, so a ball is let go by tapping the block, at the block's own
    /// centre.
    /// </summary>
    private static void TapBlock(GameHarness game, string block) =>
        game.TapWorld(game.Object(block).Transform.Position.XY());

    [Theory]
    [InlineData(7)]
    [InlineData(1)]
    [InlineData(2024)]
    public void Walkthrough_dropping_the_balls_in_turn_opens_level_72(int seed)
    {
        var game = Start(seed);
        game.Click("StartButton").StepSeconds(0.5f);
        for (var number = 1; number <= 3; number++)
        {
            // BlockUnder turns the place of the number in Level71Scene.Numbers into a name counted
            // from one: a number at index 0 gives Block1, one at index 2 gives Block3.
            TapBlock(game, BlockUnder(number));
            // A copy for the lambda, since a for loop has one variable that all its closures
            // share.
            var expected = number;
            // The index counts the balls already in, so it equals the number of the ball that has
            // just dropped. Waiting for it keeps the next ball on its block until its turn.
            game.RunUntil(() => Manager(game).CurrentBallIndex == expected, 10f, $"ball {number} never reached the hole");
        }
        Assert.Contains("레벨 71 클리어!", game.Host.Log.Lines(LogLevel.Information));
        game.RunUntilScene("Level72");
        Assert.Equal(71, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Balls_stay_frozen_on_their_spot_until_start_even_when_their_block_is_gone()
    {
        var game = Start();
        var ball = game.Object("Ball1");
        var before = ball.Transform.Position;
        var block = game.Object(BlockUnder(1));
        TapBlock(game, block.Name);
        game.StepSeconds(1f);
        // Exact equality is meant: a frozen ball must not move at all, though nothing is left
        // under it.
        Assert.Equal(before, ball.Transform.Position);
        Assert.False(block.IsAlive());

        game.Click("StartButton").StepSeconds(0.5f);
        Assert.True(ball.Transform.Position.Y < before.Y - 0.2f);
        // The other balls still rest on their blocks.
        Assert.Equal(before.Y, game.Object("Ball2").Transform.Position.Y, 1);
    }

    [Fact]
    public void A_ball_out_of_turn_falls_through_the_hole_and_restarts_the_level()
    {
        var game = Start();
        var first = Manager(game);
        game.Click("StartButton").StepSeconds(0.3f);
        // Ball 3 is let go while the index is still 0, so ball 1 is the one awaited.
        TapBlock(game, BlockUnder(3));
        // A restart shows as a different manager object, so comparing references detects it even
        // though both managers hold the same index.
        game.RunUntil(() => Manager(game) != first, 10f, "the level never restarted");
        // The old manager is still readable through the kept reference, and its 0 proves that ball
        // 3 was not counted before the restart.
        Assert.Equal(0, first.CurrentBallIndex);
        Assert.Equal(0, Manager(game).CurrentBallIndex);
        Assert.Equal("Level71", game.SceneName);
        // "Block2" is a tag here, not the object name used elsewhere; finding three shows that the
        // block tapped away is back.
        Assert.Equal(3, game.Scene.FindAllByTag("Block2").Count);
    }

    [Fact]
    public void Only_the_ball_whose_turn_it_is_counts_and_a_skipped_ball_counts_when_it_comes_again()
    {
        var game = Start();
        var m = Manager(game);
        var ball1 = game.Object("Ball1");
        var ball2 = game.Object("Ball2");
        var hole = game.Object("Hole").GetComponent<SpriteRenderer>()!;

        // Calling the manager directly stands in for the contact with the hole, so the order of
        // the balls is under the test's control.
        m.BallEnteredHole(ball2);
        Assert.Equal(0, m.CurrentBallIndex);
        Assert.True(ball2.IsAlive());

        m.BallEnteredHole(ball1);
        Assert.Equal(1, m.CurrentBallIndex);
        // A counted ball is destroyed and its slot set to null, while the list keeps its length so
        // that the index still matches the ball numbers.
        Assert.Null(m.balls[0]);
        Assert.True(ball1.IsDestroyed);
        // The hole shows the sprite at the current index, so one counted ball moves it from sprite
        // 0 to sprite 1.
        Assert.Same(m.holeSprites[1], hole.Sprite);

        m.BallEnteredHole(ball1);   // a ball that already counted never counts twice
        Assert.Equal(1, m.CurrentBallIndex);
        m.BallEnteredHole(ball2);
        Assert.Equal(2, m.CurrentBallIndex);
        Assert.Same(m.holeSprites[2], hole.Sprite);
    }

    [Fact]
    public void After_the_last_ball_further_hole_contacts_are_harmless()
    {
        var game = Start();
        var m = Manager(game);
        // The copy is needed because the manager nulls each slot of its own list as the ball is
        // counted; without it the loop and the later balls[2] would meet nulls.
        var balls = m.balls.ToList();
        foreach (var b in balls) m.BallEnteredHole(b!);
        Assert.Equal(3, m.CurrentBallIndex);
        m.BallEnteredHole(balls[2]!);
        Assert.Empty(game.Errors);
        // Exactly one match is required, so a clear announced again by the extra contact would
        // fail here.
        Assert.Single(game.Host.Log.Lines(LogLevel.Information), l => l == "레벨 71 클리어!");
    }

    [Fact]
    public void Release_unfreezes_every_ball_once_and_the_start_button_goes_dead()
    {
        var game = Start();
        var m = Manager(game);
        Assert.All(m.BallRigidbodies, b => Assert.Equal(RigidbodyConstraints2D.FreezeAll, b.Constraints));
        game.Click("StartButton");
        Assert.All(m.BallRigidbodies, b =>
        {
            Assert.Equal(RigidbodyConstraints2D.None, b.Constraints);
            Assert.Equal(0.35f, b.GravityScale);
        });
        var button = game.Get<Button>("StartButton");
        Assert.False(button.Interactable);

        // Freeze a ball again by hand: a second press must not release it.
        m.BallRigidbodies[0].Constraints = RigidbodyConstraints2D.FreezeAll;
        game.Click("StartButton");
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, m.BallRigidbodies[0].Constraints);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(99)]
    public void The_release_push_is_upward_and_barely_sideways(int seed)
    {
        // Gravity off, so the first velocity is the push alone: impulse = mass × velocity.
        var game = Start(seed);
        var m = Manager(game);
        foreach (var b in m.BallRigidbodies) b.Constraints = RigidbodyConstraints2D.None;
        game.Host.Physics.Gravity = Vector2.Zero;
        // Called directly rather than through the button, so the single step that follows shows
        // the velocity of this one push.
        m.ReleaseBalls();
        game.Step();
        foreach (var b in m.BallRigidbodies)
        {
            var impulse = b.Velocity * b.Mass;
            // The push is tiny: a body of mass 0.1 leaving at 0.02 units a second has an impulse
            // of 0.002, in the middle of this range. The seeds vary the random part.
            Assert.True(impulse.Y > 0.0015f && impulse.Y < 0.0025f, $"upward push {impulse.Y}");
            Assert.True(MathF.Abs(impulse.X) <= 0.0011f, $"sideways push {impulse.X}");
        }
    }

    [Fact]
    public void Removing_blocks_logs_how_many_are_left_and_a_second_press_removes_nothing()
    {
        var game = Start();
        var m = Manager(game);
        var block = game.Object("Block2");
        m.RemoveBlock(block);
        // The second call for the same block still writes a log line, but the count stays at 2
        // because the block has already left the list.
        m.RemoveBlock(block);
        var lines = game.Host.Log.Lines(LogLevel.Information).Where(l => l.StartsWith("?? 블록 삭제됨!")).ToList();
        Assert.Equal(["?? 블록 삭제됨! 남은 블록 개수: 2", "?? 블록 삭제됨! 남은 블록 개수: 2"], lines);
        Assert.Equal(2, m.blocks.Count);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(3f, 0.5f)]
    [InlineData(4f, 0f)]
    [InlineData(6f, 1f)]
    public void The_hole_fades_in_and_out_every_four_seconds(float seconds, float alpha)
    {
        var game = new GameHarness("Level71");
        game.Step();
        // The small allowance covers rounding in the summed frame times, which could otherwise
        // cost one more frame.
        game.RunUntil(() => game.Host.Time.Time >= seconds - 1e-4f, seconds + 1f);
        var hole = game.Object("Hole").GetComponent<SpriteRenderer>()!;
        // The expected values repeat every 4 seconds: 6 s is 2 s into the second round, so the
        // alpha is 1 again, as at 2 s.
        Assert.Equal(alpha, hole.Color.A, 1);
    }

    [Fact]
    public void A_hole_without_a_picture_leaves_the_level_inert()
    {
        var stage = new ComponentStage(scene =>
        {
            var hole = scene.CreateObject("Hole");
            var ball = scene.CreateObject("Ball");
            ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
            scene.CreateObject("Manager").AddComponent<Level71Manager>(m =>
            {
                // The hole is assigned but has no SpriteRenderer, so it is the missing picture
                // that stops the manager, not a missing hole.
                m.hole = hole;
                m.balls = [ball];
            });
        }, "Level71");
        stage.Step();
        var m = stage.Scene.FindFirst<Level71Manager>()!;
        Assert.Contains(stage.Host.Log.Lines(LogLevel.Error), l => l.Contains("SpriteRenderer"));
        Assert.Empty(m.BallRigidbodies);
        // The ball still has its default constraints, which shows that the manager gave up before
        // it froze anything.
        Assert.Equal(RigidbodyConstraints2D.None, stage.Object("Ball").GetComponent<Rigidbody2D>()!.Constraints);
    }

    [Fact]
    public void A_ball_without_a_rigid_body_is_named_in_an_error_and_skipped()
    {
        var stage = new ComponentStage(scene =>
        {
            var hole = scene.CreateObject("Hole");
            hole.AddComponent<SpriteRenderer>();
            var good = scene.CreateObject("GoodBall");
            good.AddComponent<Rigidbody2D>();
            var bare = scene.CreateObject("BareBall");
            scene.CreateObject("Manager").AddComponent<Level71Manager>(m =>
            {
                m.hole = hole;
                // The bare ball comes first, so the good one is only reached if the manager
                // carries on after the error.
                m.balls = [bare, good];
            });
        }, "Level71");
        stage.Step();
        var m = stage.Scene.FindFirst<Level71Manager>()!;
        Assert.Contains(stage.Host.Log.Lines(LogLevel.Error), l => l.Contains("BareBall"));
        Assert.Single(m.BallRigidbodies);
        m.ReleaseBalls();
        // Index 0 is GoodBall's body: the list of bodies closes up over skipped balls and so need
        // not line up with the list of balls.
        Assert.Equal(0.35f, m.BallRigidbodies[0].GravityScale);
    }

    [Fact]
    public void The_screen_stays_awake_while_playing_and_sleeps_again_after_leaving()
    {
        var game = new GameHarness("Level71");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        // Leaving by the back button must restore the system's setting, or the menu would keep the
        // screen awake too.
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

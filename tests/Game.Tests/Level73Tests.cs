/*
 * Plays level 73, where tilting the device rolls a ball through a maze of lanes to collect hearts.
 * The tests set the tilt with game.Tilt and step the game; RollTo closes the loop by reading the
 * ball's position each frame and steering towards a point, and Route strings such points together
 * for the full walkthrough. Progress is read from outside: the hearts left by tag, the score
 * label, and the resets by counting log lines.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level73Tests
{
    /// <summary>The way through the lanes, round the blocks, past every heart.</summary>
    private static readonly Vector2[] Route =
    [
        new(-0.6f, -2.72f), new(0.6f, -2.72f), new(1.92f, -2.72f), new(1.92f, -1.45f),
        new(-1.92f, -1.45f), new(-1.92f, -0.17f), new(1.92f, -0.17f), new(1.92f, 1.55f),
        new(-1.92f, 1.55f), new(-1.92f, 3.3f), new(1.92f, 3.3f),
    ];

    private static Vector2 BallAt(GameHarness game) => game.Object("Ball").Transform.Position.XY();

    private static List<SceneObject> HeartsLeft(GameHarness game) => game.Scene.FindAllByTag("Heart");

    /// <summary>
    /// Counts over the whole life of the game, so "more than 0" means a first reset only if none
    /// came before.
    /// </summary>
    private static int Resets(GameHarness game) =>
        game.Host.Log.Lines(LogLevel.Information).Count(l => l == "Ball reset to initial position.");

    /// <summary>
    /// Gravity straight into the screen has no x or y part, and as the ball's speed follows those
    /// two, this stops it.
    /// </summary>
    private static GameHarness Flat(GameHarness game) => game.Tilt(new Vector3(0f, 0f, -1f));

    /// <summary>Tilts the device towards a point (as far as 1 g), easing off as the ball gets there.</summary>
    private static void RollTo(GameHarness game, Vector2 target)
    {
        // The limit on frames ends the loop if the ball is stuck or keeps being sent back; the
        // assert after it then reports where it is.
        for (var frame = 0; frame < 900; frame++)
        {
            var to = target - BallAt(game);
            // Stopping short of the point also keeps Normalize away from a zero vector, which
            // would give NaN.
            if (to.Length() < 0.02f) break;
            // Full tilt down to 0.05 units from the point, then in proportion: at 0.03 units the
            // tilt is 0.6. Without the easing the ball would overshoot and swing about the point.
            var tilt = Vector2.Normalize(to) * MathF.Min(1f, to.Length() * 20f);
            // The z part fills the vector up to length 1, as real gravity would: a tilt of 0.6
            // gives z = -0.8. Max guards the root against a sum that rounding has pushed past 1.
            game.Tilt(new Vector3(tilt, -MathF.Sqrt(MathF.Max(0f, 1f - tilt.LengthSquared())))).Step();
        }
        Assert.True(Vector2.Distance(BallAt(game), target) < 0.05f, $"ball at {BallAt(game)}, not {target}");
    }

    [Fact]
    public void Walkthrough_rolling_along_the_lanes_collects_seven_hearts_and_opens_level_74()
    {
        var game = new GameHarness("Level73");
        game.Step();
        Assert.Equal(7, HeartsLeft(game).Count);
        foreach (var point in Route) RollTo(game, point);
        Flat(game).Step();
        Assert.Empty(HeartsLeft(game));
        Assert.Equal(0, Resets(game));
        Assert.Equal("7", game.Get<TextLabel>("ScoreText").Text);
        game.RunUntilScene("Level74", 8f);
        Assert.Equal(73, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -0.25f)]
    [InlineData(-0.6f, 0.8f)]
    [InlineData(0f, -1f)]
    public void The_ball_moves_at_the_tilt_times_one_point_seven(float x, float y)
    {
        var game = new GameHarness("Level73");
        game.Step();
        // The x and y parts are used as they are, without normalizing: (1, 0, -1) must give 1.7,
        // where a normalized vector would give about 1.2.
        game.Tilt(new Vector3(x, y, -1f)).Step();
        var v = game.Get<Rigidbody2D>("Ball").Velocity;
        Assert.Equal(x * 1.7f, v.X, 4);
        Assert.Equal(y * 1.7f, v.Y, 4);
    }

    [Fact]
    public void Holding_the_right_arrow_on_a_computer_rolls_the_ball_right_at_most_1_7_units_a_second()
    {
        var game = new GameHarness("Level73");
        game.Step();
        var start = BallAt(game);
        game.HoldTiltKeys(1f, right: true);
        var moved = BallAt(game) - start;
        // A second at the full 1.7 units is the most that the ball may cover; the lower bound
        // leaves room for a slower start.
        Assert.InRange(moved.X, 0.8f, 1.7f);
        Assert.Equal(0f, moved.Y, 3);
    }

    [Theory]
    [InlineData(0f, 1f)]    // up into the first lane's wall
    [InlineData(1f, 0f)]    // right into the standing block
    public void Touching_the_maze_puts_the_ball_back_at_the_start_and_stops_it(float x, float y)
    {
        var game = new GameHarness("Level73");
        game.Step();
        var start = BallAt(game);
        game.Tilt(new Vector3(x, y, -0.5f));
        // Stops on the very frame of the reset, so the exact comparisons below see the ball before
        // it rolls off again.
        game.RunUntil(() => Resets(game) > 0, 5f, "a reset");
        // back at the start; the frame's tilt is already driving it again
        Assert.Equal(start, BallAt(game));
        Assert.Equal(new Vector2(x, y) * 1.7f, game.Get<Rigidbody2D>("Ball").Velocity);
        game.Step();
        // The tilt is still held, so the ball must leave the start again without any new input.
        Assert.True(Vector2.Distance(start, BallAt(game)) > 0.01f);
    }

    [Fact]
    public void The_tilt_cue_shows_until_the_ball_first_rolls_and_then_fades_for_good()
    {
        var game = new GameHarness("Level73");
        Flat(game).StepSeconds(1f);
        Assert.True(game.Object("TiltCue").ActiveSelf);
        game.Tilt(new Vector3(0.5f, 0f, -0.85f)).StepSeconds(0.3f);
        Flat(game).StepSeconds(StartCue.FadeSeconds + 0.1f);
        // The cue must be gone from the scene, not just hidden, so it cannot come back when the
        // ball stops.
        Assert.Null(game.Scene.FindByName("TiltCue"));
    }

    [Fact]
    public void Hearts_collected_stay_collected_after_a_reset()
    {
        var game = new GameHarness("Level73");
        game.Step();
        RollTo(game, Route[0]);
        RollTo(game, Route[1]);
        // One of the seven hearts lies on the way to the first two points.
        Assert.Equal(6, HeartsLeft(game).Count);
        game.Tilt(new Vector3(0f, 1f, -0.2f));
        game.RunUntil(() => Resets(game) > 0, 5f, "a reset");
        Flat(game).Step(10);
        Assert.Equal("1", game.Get<TextLabel>("ScoreText").Text);
        Assert.Equal(6, HeartsLeft(game).Count);
        // After ten level frames the ball is still exactly at its start, so a reset leaves no
        // drift behind.
        Assert.Equal(Level73Scene.BallStart, BallAt(game));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    public void The_rails_keep_the_ball_on_the_board(float x, float y)
    {
        var game = new GameHarness("Level73");
        game.Step();
        // Three seconds at 1.7 would carry the ball 5.1 units if nothing held it.
        game.Tilt(new Vector3(x, y, 0f)).StepSeconds(3f);
        var view = game.Host.MainCamera!.ViewRect;
        var at = BallAt(game);
        Assert.InRange(at.X, view.XMin + 0.2f, view.XMax - 0.2f);
        Assert.InRange(at.Y, view.YMin + 1f, view.YMax - 1f);
    }

    [Fact]
    public void Without_a_success_handler_reaching_the_target_logs_an_error()
    {
        var game = new GameHarness("Level73");
        var manager = game.Get<Level73Manager>();
        // Both fields are changed before the first step. A target of 0 is already met by a score
        // of 0, so the level ends without a heart being collected.
        manager.targetScore = 0;
        manager.successHandler = null;
        game.Step();
        Assert.Contains("SuccessHandler is not assigned!", game.Errors);
    }
}

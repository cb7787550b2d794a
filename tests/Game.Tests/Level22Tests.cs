/*
 * Tests the level where tilting the device rolls a ball into seven hearts. Tilt sets the reading
 * that the following steps use, and the tests then look at the ball's position or velocity, the
 * hearts still tagged in the scene and the score label. RollTo steers frame by frame to one heart,
 * and the walkthrough repeats it until none is left. Tests that alter the manager do so before the
 * first Step.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level22Tests
{
    private static Vector2 BallAt(GameHarness game) => game.Object("Ball").Transform.Position.XY();

    private static List<SceneObject> HeartsLeft(GameHarness game) => game.Scene.FindAllByTag("Heart");

    /// <summary>Tilts the device towards a world point until the heart there is gone.</summary>
    private static void RollTo(GameHarness game, SceneObject heart)
    {
        // At most 600 frames are spent on a heart; if it is still there after that, the assertion
        // below names it. The direction is worked out anew each frame because the ball has moved.
        for (var frame = 0; frame < 600 && heart.IsAlive(); frame++)
        {
            var to = heart.Transform.Position.XY() - BallAt(game);
            // The tilt eases off near the heart: at 0.1 units away it is 0.3, and from 0.5 units
            // on it stays at 0.7. At 9.8 units a second per unit of tilt, that caps the speed at
            // 6.86.
            var tilt = Vector2.Normalize(to) * MathF.Min(0.7f, 0.2f + to.Length());
            game.Tilt(new Vector3(tilt, -1f)).Step();
        }
        Assert.False(heart.IsAlive(), $"{heart.Name} was not reached");
    }

    [Fact]
    public void Walkthrough_tilting_to_each_heart_collects_seven_and_opens_level_23()
    {
        var game = new GameHarness("Level22");
        game.Step();
        Assert.Equal(7, HeartsLeft(game).Count);
        var score = game.Get<TextLabel>("ScoreText");
        var collected = 0;
        // The hearts are looked up again on each pass because collected ones drop out. Going to
        // the nearest one first helps keep the ball from crossing another on the way, which would
        // put the score ahead of the count.
        while (HeartsLeft(game).Count > 0)
        {
            var ball = BallAt(game);
            var next = HeartsLeft(game).OrderBy(h => Vector2.Distance(h.Transform.Position.XY(), ball)).First();
            RollTo(game, next);
            collected++;
            Assert.Equal(collected.ToString(), score.Text);
        }
        game.Tilt(new Vector3(0f, 0f, -1f));
        game.RunUntilScene("Level23", 8f);
        Assert.Equal(22, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -0.25f)]
    [InlineData(-1f, 1f)]
    [InlineData(0.3f, 0f)]
    [InlineData(0f, -0.8f)]
    public void The_ball_moves_at_the_tilt_times_nine_point_eight(float x, float y)
    {
        var game = new GameHarness("Level22");
        game.Step();
        game.Tilt(new Vector3(x, y, -1f)).Step();
        // Read after a single step, so the velocity is set straight from the tilt and does not
        // build up: a tilt of 0.5 gives 4.9 at once.
        var v = game.Get<Rigidbody2D>().Velocity;
        Assert.Equal(x * 9.8f, v.X, 4);
        Assert.Equal(y * 9.8f, v.Y, 4);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, -1f)]
    public void The_walls_keep_the_ball_on_the_screen(float x, float y)
    {
        var game = new GameHarness("Level22");
        game.Step();
        // At full tilt, three seconds would carry a free ball 29.4 units along an axis.
        game.Tilt(new Vector3(x, y, -1f)).StepSeconds(3f);
        var view = game.Host.MainCamera!.ViewRect;
        var at = BallAt(game);
        Assert.InRange(at.X, view.XMin + 0.3f, view.XMax - 0.3f);
        Assert.InRange(at.Y, view.YMin + 0.3f, view.YMax - 0.3f);
    }

    [Theory]
    [InlineData(true, false, 1f, 0f)]
    [InlineData(false, true, 0f, 1f)]
    public void Arrow_keys_on_a_computer_roll_the_ball_their_way(bool right, bool up, float dx, float dy)
    {
        // what the desktop does with the arrow keys, frame by frame
        var game = new GameHarness("Level22");
        game.Step();
        var keys = new KeyboardTilt();
        var start = BallAt(game);
        for (var i = 0; i < 30; i++) game.Tilt(keys.Update(game.FrameDelta, false, right, up, false, false)).Step();
        var moved = BallAt(game) - start;
        Assert.True(Vector2.Dot(moved, new Vector2(dx, dy)) > 1f, $"moved {moved}");
        // Swapping dx and dy gives the other axis, so this catches sideways drift: for the right
        // arrow (1, 0) it measures movement along (0, 1).
        Assert.True(MathF.Abs(Vector2.Dot(moved, new Vector2(dy, dx))) < 0.01f, $"moved {moved}");
    }

    [Fact]
    public void A_heart_counts_once_and_vanishes()
    {
        var game = new GameHarness("Level22");
        game.Step();
        var first = game.Object("Heart7");
        RollTo(game, first);
        Assert.True(game.Get<AudioSource>("Ball").IsPlaying); // the chime
        // Levelled out, the ball rests where the heart was for 30 more frames, and the score must
        // stay at 1.
        game.Tilt(new Vector3(0f, 0f, -1f)).Step(30);
        Assert.Equal("1", game.Get<TextLabel>("ScoreText").Text);
        Assert.Equal(6, HeartsLeft(game).Count);
    }

    [Fact]
    public void A_target_of_zero_solves_at_once()
    {
        var game = new GameHarness("Level22");
        game.Get<Level22Manager>().targetScore = 0;
        game.Step();
        Assert.True(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
    }

    [Fact]
    public void Without_a_success_handler_reaching_the_target_logs_an_error()
    {
        var game = new GameHarness("Level22");
        var manager = game.Get<Level22Manager>();
        manager.targetScore = 0;
        manager.successHandler = null;
        game.Step();
        Assert.Contains("SuccessHandler is not assigned!", game.Errors);
    }
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level53Tests
{
    private static readonly Vector2 Tee = Level53Scene.TeePosition;

    // five strokes round the walls and the post: along the bottom, up the right-hand gap, across
    // above the post, up the left-hand gap, and along the top lane into the hole
    private static readonly Vector2[] Route =
    [
        new(1.8f, -2.9f), new(1.8f, 0.65f), new(-1.8f, 0.65f), new(-1.8f, 2.7f), Level53Scene.HolePosition,
    ];

    private static GameHarness Start(int fps = 60)
    {
        var game = new GameHarness("Level53", frameDelta: 1f / fps);
        game.Step();
        return game;
    }

    private static Level53Manager Manager(GameHarness game) => game.Get<Level53Manager>();

    private static Vector2 BallAt(GameHarness game) => game.Object("Ball").Transform.Position.XY();

    private static string Shown(GameHarness game) => game.Get<TextLabel>("ScoreText").Text;

    /// <summary>Taps a point of the course and lets the stroke run out.</summary>
    private static GameHarness Stroke(GameHarness game, Vector2 target)
    {
        game.TapWorld(target);
        return game.RunUntil(() => !Manager(game).IsMoving, 3f, "the stroke to end");
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    [Fact]
    public void Walkthrough_five_strokes_round_the_walls_sink_the_ball_and_open_level_54()
    {
        var game = Start();
        Assert.Equal("7", Shown(game));
        Stroke(game, new Vector2(-1.8f, 0f)); // straight up into the lower wall: back to the tee
        AssertNear(Tee, BallAt(game));
        Assert.Equal("7", Shown(game));

        foreach (var point in Route) Stroke(game, point);
        Assert.True(Manager(game).IsGoalReached);
        Assert.Equal("2", Shown(game));
        game.RunUntilScene("Level54", 8f);
        Assert.Equal(53, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(30)]
    [InlineData(144)]
    public void The_route_round_the_walls_sinks_the_ball_at_any_frame_rate(int fps)
    {
        var game = Start(fps);
        foreach (var point in Route) Stroke(game, point);
        Assert.True(Manager(game).IsGoalReached);
        Assert.Equal("2", Shown(game));
        game.RunUntilScene("Level54", 8f);
    }

    [Fact]
    public void The_tap_cue_shows_until_the_first_stroke_and_then_fades_for_good()
    {
        var game = Start();
        game.StepSeconds(1f);
        Assert.True(game.Object("TapCue").ActiveSelf);
        Stroke(game, new Vector2(-1.8f, 0f)); // into the wall and back to the tee: the cue has done its job
        game.StepSeconds(StartCue.FadeSeconds);
        Assert.Null(game.Scene.FindByName("TapCue"));
    }

    [Fact]
    public void A_stroke_takes_one_second_spins_the_ball_and_ends_exactly_on_the_tapped_point()
    {
        var game = Start();
        var target = new Vector2(1.5f, -3.0f);
        game.TapWorld(target);
        game.StepSeconds(0.5f);
        Assert.True(Manager(game).IsMoving);
        var halfway = BallAt(game);
        Assert.InRange(halfway.X, -0.3f, 0f);
        Assert.NotEqual(0f, game.Object("Ball").Transform.Rotation);
        Assert.Equal("7", Shown(game));
        game.StepSeconds(0.6f);
        Assert.False(Manager(game).IsMoving);
        AssertNear(target, BallAt(game));
        Assert.Equal("6", Shown(game));
    }

    [Fact]
    public void A_stroke_across_the_hole_counts_though_it_ends_beyond_it()
    {
        var game = Start();
        foreach (var point in Route[..^1]) Stroke(game, point);
        var beyond = Level53Scene.HolePosition + new Vector2(0.35f, 0f);
        game.TapWorld(beyond);
        game.RunUntil(() => Manager(game).IsGoalReached, 1.2f, "the ball to cross the hole");
        Assert.True(Manager(game).IsMoving); // the stroke goes on to its end
        game.RunUntil(() => !Manager(game).IsMoving, 1.2f);
        AssertNear(beyond, BallAt(game));
        Assert.Equal("2", Shown(game));
        game.RunUntilScene("Level54", 8f);
    }

    [Fact]
    public void The_seventh_stroke_short_of_the_hole_shows_0_and_a_second_later_the_ball_is_back_with_7()
    {
        var game = Start();
        for (var i = 0; i < 7; i++) Stroke(game, new Vector2(i % 2 == 0 ? 1.5f : -1.5f, -2.9f));
        Assert.Equal("0", Shown(game));
        AssertNear(new Vector2(1.5f, -2.9f), BallAt(game));
        game.TapWorld(new Vector2(0f, -3f)); // no strokes left: nothing moves
        Assert.False(Manager(game).IsMoving);
        game.StepSeconds(0.9f);
        Assert.Equal("0", Shown(game));
        game.StepSeconds(0.2f);
        Assert.Equal("7", Shown(game));
        AssertNear(Tee, BallAt(game));
        Assert.Equal(0f, game.Object("Ball").Transform.Rotation);
    }

    [Theory]
    [InlineData(-1.8f, 0f, 60)]    // up through the lower wall
    [InlineData(1.8f, 2.0f, 60)]   // diagonally across the wall's end
    [InlineData(0f, -0.6f, 60)]    // into the post's lane, clipping the lower wall on the way
    [InlineData(-1.8f, 3.2f, 60)]  // up the left side, across both lanes
    [InlineData(-1.8f, 3.2f, 5)]   // the same on slow frames, down to the longest frame the clock allows
    [InlineData(-1.8f, 3.2f, 3)]
    [InlineData(1.8f, 2.0f, 3)]
    public void A_wall_on_the_way_stops_the_stroke_at_once_and_it_is_not_counted(float x, float y, int fps)
    {
        var game = Start(fps);
        game.TapWorld(new Vector2(x, y));
        game.RunUntil(() => !Manager(game).IsMoving, 1.2f, "the wall to stop the stroke");
        AssertNear(Tee, BallAt(game));
        Assert.Equal(7, Manager(game).CurrentScore);
        Assert.Equal("7", Shown(game));
        game.StepSeconds(1.2f); // no late count from the stopped stroke
        Assert.Equal("7", Shown(game));
        AssertNear(Tee, BallAt(game));
    }

    [Fact]
    public void Taps_during_a_stroke_are_ignored_and_not_queued()
    {
        var game = Start();
        var target = new Vector2(1.5f, -2.9f);
        game.TapWorld(target);
        game.StepSeconds(0.3f);
        game.TapWorld(new Vector2(-2f, -3.2f));
        game.StepSeconds(1.5f);
        AssertNear(target, BallAt(game));
        Assert.Equal("6", Shown(game));
    }

    [Theory]
    [InlineData(0f, -3.6f)]   // the strip beside the bottom rail
    [InlineData(2.6f, 0f)]    // the right rail
    [InlineData(0f, -4.5f)]   // the stroke counter under the course
    public void Taps_off_the_playing_field_do_nothing(float x, float y)
    {
        var game = Start();
        game.TapWorld(new Vector2(x, y));
        game.Step(3);
        Assert.False(Manager(game).IsMoving);
        AssertNear(Tee, BallAt(game));
        Assert.Equal("7", Shown(game));
    }

    [Fact]
    public void Once_in_the_hole_no_tap_moves_the_ball_and_a_wall_no_longer_resets_it()
    {
        var game = Start();
        foreach (var point in Route) Stroke(game, point);
        var sunk = BallAt(game);
        game.TapWorld(new Vector2(0f, 3f));
        game.Step(5);
        Assert.Equal(sunk, BallAt(game));
        Assert.Equal("2", Shown(game));
        game.RunUntilScene("Level54", 8f);
        Assert.Equal(1, game.Store.Stored["Level53Completed"]);
    }

    [Fact]
    public void The_screen_stays_awake_while_playing_and_sleeps_again_after_leaving()
    {
        var game = new GameHarness("Level53");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

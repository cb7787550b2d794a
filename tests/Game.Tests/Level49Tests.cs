/*
 * Plays the ball-counting level through GameHarness and checks counts, guesses, the win and the
 * balls' motion. Started draws the scene from a seed and runs one step. Tests then take the counts
 * either from the ball objects inside each rim or from BallSpawner, and Tap turns them into
 * clicks. A guess starts at 1, so a count of n needs n - 1 taps. Boxes run from 0 to 6 in code,
 * but object names and log lines number them from 1.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level49Tests
{
    private static GameHarness Started(int seed = 7)
    {
        var game = new GameHarness("Level49", seed: seed);
        game.Step();
        return game;
    }

    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    /// <summary>The balls a player sees in box <paramref name="box"/> (0 to 6): the ball objects inside its rim.</summary>
    private static int BallsSeenIn(GameHarness game, int box)
    {
        // Matching by name is not enough: a ball that has left its box must lower the count. The
        // motion test keeps balls within half a BoxSize on each axis, so one in a corner is about
        // 0.71 of a BoxSize from the centre and still counts.
        var centre = Level49Scene.BoxAt[box];
        return game.Scene.Objects.Count(o => o.IsAlive() && o.Name == $"Ball{box + 1}" &&
            Vector2.Distance(o.Transform.Position.XY(), centre) < Level49Scene.BoxSize);
    }

    private static string Guess(GameHarness game, int box) => game.Get<TextLabel>($"Guess{box + 1}Label").Text;

    private static void Tap(GameHarness game, int box, int times)
    {
        for (var i = 0; i < times; i++) game.Click($"Guess{box + 1}");
    }

    [Fact]
    public void Walkthrough_counting_every_box_opens_level_50()
    {
        var game = Started();
        game.StepSeconds(1f);
        for (var box = 0; box < 7; box++)
        {
            // Counts what is on screen instead of asking the spawner, which shows that a player
            // can solve the level by looking.
            var count = BallsSeenIn(game, box);
            Assert.InRange(count, 3, 7);
            Tap(game, box, count - 1);
            Assert.Equal(count.ToString(), Guess(game, box));
        }
        Assert.True(game.Get<Level49Manager>().isLevelComplete);
        Assert.Contains("Level Complete!", Info(game));
        game.RunUntilScene("Level50", 8f);
        Assert.Equal(49, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Counts_are_3_to_7_and_the_start_log_lists_the_drawn_counts(int seed)
    {
        var game = Started(seed);
        var spawner = game.Get<BallSpawner>();
        var log = Info(game);
        var at = log.IndexOf("Actual Ball Counts:");
        // IndexOf gives -1 when the heading is missing, and the loop below would then read from
        // the top of the log.
        Assert.True(at >= 0);
        for (var box = 0; box < 7; box++)
        {
            var count = spawner.GetBallCount(box);
            Assert.InRange(count, 3, 7);
            Assert.Equal(count, BallsSeenIn(game, box));
            Assert.Equal($"Box {box + 1}: {count} balls", log[at + 1 + box]);
        }
    }

    /// <summary>
    /// The seventh tap wraps from 7 to 1, so the label shows 1 plus the taps modulo 7: 9 taps give
    /// 1 + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "2")]
    [InlineData(6, "7")]
    [InlineData(7, "1")]
    [InlineData(9, "3")]
    public void A_guess_steps_1_to_7_and_round_again(int taps, string shown)
    {
        var game = Started();
        Tap(game, 3, taps);
        Assert.Equal(shown, Guess(game, 3));
        // The neighbouring box keeps its starting guess, so taps on one box do not leak into
        // another.
        Assert.Equal("1", Guess(game, 2));
    }

    [Fact]
    public void The_level_ends_on_the_tap_that_makes_the_last_guess_right_and_taps_after_it_do_nothing()
    {
        var game = Started();
        var spawner = game.Get<BallSpawner>();
        var manager = game.Get<Level49Manager>();
        // the last box one short, the others right
        for (var box = 0; box < 7; box++) Tap(game, box, spawner.GetBallCount(box) - 1 - (box == 6 ? 1 : 0));
        // Counts are at least 3, so the short box still got a tap or more: with 5 balls it got 3
        // taps and shows 4.
        Assert.False(manager.isLevelComplete);
        Tap(game, 6, 1);
        Assert.True(manager.isLevelComplete);
        // Calls the manager directly, so its own check is tested whatever state the button is in
        // after the win.
        manager.OnGuessButtonClicked(6);
        Assert.Equal(spawner.GetBallCount(6).ToString(), Guess(game, 6));
        Assert.Single(Info(game), l => l == "Level Complete!");
    }

    [Fact]
    public void Balls_keep_bouncing_inside_their_own_box()
    {
        var game = Started(3);
        game.StepSeconds(40f);
        var spawner = game.Get<BallSpawner>();
        for (var box = 0; box < 7; box++) Assert.Equal(spawner.GetBallCount(box), BallsSeenIn(game, box));
        foreach (var body in game.Host.Physics.FindAllRigidbodies())
        {
            // The local position is measured from the ball's parent, so one half-side limit serves
            // for all seven boxes.
            var local = body.SceneObject.Transform.LocalPosition;
            Assert.InRange(MathF.Abs(local.X), 0f, Level49Scene.BoxSize / 2f);
            Assert.InRange(MathF.Abs(local.Y), 0f, Level49Scene.BoxSize / 2f);
            // read just after a step: a bounce in that step may still show in a ball's speed
            Assert.InRange(body.Velocity.Length(), 1f, 6f);
        }
        // A mean still near 3 after 40 seconds shows that the bounces neither drain nor build up
        // speed overall.
        Assert.InRange(game.Host.Physics.FindAllRigidbodies().Average(b => b.Velocity.Length()), 2.7f, 3.3f);
    }

    [Fact]
    public void Without_a_success_handler_the_win_is_reported_and_nothing_loads()
    {
        var game = new GameHarness("Level49");
        // Removed before the first step, which is why this test does not use Started.
        game.Get<Level49Manager>().successHandler = null;
        game.Step();
        var spawner = game.Get<BallSpawner>();
        for (var box = 0; box < 7; box++) Tap(game, box, spawner.GetBallCount(box) - 1);
        Assert.Contains("SuccessHandler is not assigned!", game.Errors);
        // The next scene loads only some time after a win, so checking the name straight after the
        // last tap would prove nothing.
        game.StepSeconds(6f);
        Assert.Equal("Level49", game.SceneName);
    }

    [Fact]
    public void The_screen_stays_awake_while_playing_and_sleeps_again_after_leaving()
    {
        var game = Started();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

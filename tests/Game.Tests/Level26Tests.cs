/*
 * Plays the addition game of level 26 as a player would: the helpers read the sums off the card
 * labels and pick the card to click, so the tests work with whatever cards are dealt. A right
 * answer adds a point, while a wrong one or a timeout takes one away, and each of these deals new
 * cards and restarts the timer with a period that depends on the score. Seven points stop play,
 * and after a short pause the level completes. Labels must therefore be read again before every
 * click.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level26Tests
{
    /// <summary>
    /// Parses labels of the form "3 + 5" into 8, in card order. `cards` has to match the cards in
    /// use, because the label of an unused card is empty and would fail to parse.
    /// </summary>
    private static int[] Sums(GameHarness game, int cards = 3) =>
        Enumerable.Range(1, cards).Select(n =>
        {
            var parts = game.Get<TextLabel>($"Answer{n}Label").Text.Split(" + ");
            return int.Parse(parts[0]) + int.Parse(parts[1]);
        }).ToArray();

    private static int Score(GameHarness game) => int.Parse(game.Get<TextLabel>("ScoreText").Text);

    /// <summary>The card a player who adds up the three cards would tap.</summary>
    private static string Right(GameHarness game)
    {
        // Positions in the array start at 0 and object names at 1, hence the added one.
        var sums = Sums(game);
        return $"Answer{Array.IndexOf(sums, sums.Max()) + 1}";
    }

    private static string Wrong(GameHarness game)
    {
        // The smallest sum is sure to be wrong because the three sums are distinct.
        var sums = Sums(game);
        return $"Answer{Array.IndexOf(sums, sums.Min()) + 1}";
    }

    /// <summary>
    /// The share of the current period that is left: near 1 after a deal, 0.5 halfway through. It
    /// says nothing about seconds unless the score is known.
    /// </summary>
    private static float Bar(GameHarness game) => game.Get<Slider>("TimerBar").Value;

    [Fact]
    public void Walkthrough_seven_largest_sums_in_a_row_open_level_27()
    {
        var game = new GameHarness("Level26");
        game.Step();
        game.Click(Wrong(game));
        Assert.Equal(-1, Score(game));
        game.StepSeconds(1f);
        // Eight right answers are needed because the wrong one has put the score at -1, and -1 + 8
        // = 7.
        for (var i = 0; i < 8; i++) game.Click(Right(game));
        Assert.Equal(7, Score(game));
        // Completion comes 0.2 s after the last point, so the log is read only after 0.3 s.
        game.StepSeconds(0.3f);
        Assert.Contains("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
        Assert.All(Enumerable.Range(1, 3), n => Assert.False(game.Get<Button>($"Answer{n}").Interactable));
        game.RunUntilScene("Level27", 6f);
        Assert.Equal(26, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Every_refresh_shows_three_additions_of_1_to_9_with_distinct_sums()
    {
        // The fixed seed makes the last assertion repeatable, since it needs every sum from 1 + 1
        // = 2 to 9 + 9 = 18 to turn up within 150 deals.
        var game = new GameHarness("Level26", seed: 26);
        game.Step();
        var seen = new HashSet<int>();
        for (var round = 0; round < 150; round++)
        {
            foreach (var n in Enumerable.Range(1, 3))
            {
                var parts = game.Get<TextLabel>($"Answer{n}Label").Text.Split(" + ").Select(int.Parse).ToArray();
                Assert.Equal(2, parts.Length);
                Assert.All(parts, p => Assert.InRange(p, 1, 9));
            }
            var sums = Sums(game);
            Assert.Equal(3, sums.Distinct().Count());
            seen.UnionWith(sums);
            // keep the score between 0 and 1 so the game goes on
            game.Click(round % 2 == 0 ? Right(game) : Wrong(game));
        }
        Assert.Equal(Enumerable.Range(2, 17), seen.Order());
    }

    /// <summary>
    /// After the first deal the period is 4.5 s less half a second per point: 4.5 - 0.5 * 3 = 3 s
    /// at score 3. The opening period is 5 s, although the same sum would give 4.5 s at score 0.
    /// </summary>
    [Theory]
    // score reached by right answers, length of the next answer period in seconds
    [InlineData(0, 5f)]     // the first period
    [InlineData(1, 4f)]
    [InlineData(3, 3f)]
    [InlineData(6, 1.5f)]
    public void The_answer_period_shrinks_by_half_a_second_a_point(int score, float period)
    {
        var game = new GameHarness("Level26");
        game.Step();
        for (var i = 0; i < score; i++) game.Click(Right(game));
        Assert.Equal(score, Score(game));
        var frames = 0;
        // Runs frame by frame until the timeout takes a point, turning the frame count into
        // seconds. The cap of 1000 ends the loop if the timer never runs out, and the score check
        // below then fails.
        while (Score(game) == score && frames < 1000)
        {
            game.Step();
            frames++;
        }
        Assert.Equal(score - 1, Score(game));
        Assert.InRange(frames * game.FrameDelta, period - 0.05f, period + 0.05f);
    }

    [Fact]
    public void Timeouts_drive_the_score_below_zero_and_each_point_below_lengthens_the_period()
    {
        var game = new GameHarness("Level26");
        game.Step();
        // The first 5 s are the opening period. From then on the rule of 4.5 - 0.5 * score applies
        // to negative scores too: 5 s at -1 and 5.5 s at -2, so waiting half of each should leave
        // the bar in the middle.
        game.StepSeconds(5f);
        Assert.Equal(-1, Score(game));
        game.StepSeconds(2.5f);
        Assert.InRange(Bar(game), 0.47f, 0.53f); // a 5 s period at -1
        game.StepSeconds(2.5f);
        Assert.Equal(-2, Score(game));
        game.StepSeconds(2.75f);
        Assert.InRange(Bar(game), 0.47f, 0.53f); // 5.5 s at -2
        game.StepSeconds(2.75f);
        Assert.Equal(-3, Score(game));
        Assert.Contains("-3", game.ScreenTexts());
    }

    [Fact]
    public void A_wrong_answer_costs_a_point_and_deals_new_cards()
    {
        var game = new GameHarness("Level26");
        game.Step();
        game.Click(Right(game)).Click(Right(game));
        // Lets the bar drop well below full, with 1 s of the 3.5 s at score 2 gone, so that a
        // nearly full bar after the wrong answer can only come from a restart.
        game.StepSeconds(1f);
        var before = Enumerable.Range(1, 3).Select(n => game.Get<TextLabel>($"Answer{n}Label").Text).ToArray();
        game.Click(Wrong(game));
        Assert.Equal(1, Score(game));
        Assert.NotEqual(before, Enumerable.Range(1, 3).Select(n => game.Get<TextLabel>($"Answer{n}Label").Text).ToArray());
        Assert.True(Bar(game) > 0.98f); // the timer starts again, 4 s long at score 1
    }

    [Fact]
    public void The_hint_overlay_freezes_the_timer()
    {
        var game = new GameHarness("Level26");
        game.Step();
        // One second of the opening five is used before the hint opens, leaving four. After ten
        // seconds under the overlay, 3.9 s still pass without a timeout and the next 0.2 s bring
        // it.
        game.StepSeconds(1f);
        game.Click("HintButton");
        var bar = Bar(game);
        game.StepSeconds(10f);
        Assert.Equal(0, Score(game));
        Assert.Equal(bar, Bar(game), 3);
        game.Click("CloseHintButton");
        game.StepSeconds(3.9f);
        Assert.Equal(0, Score(game));
        game.StepSeconds(0.2f);
        Assert.Equal(-1, Score(game));
    }

    [Fact]
    public void The_seventh_point_stops_the_game_at_once_and_finishes_it_after_a_moment()
    {
        var game = new GameHarness("Level26");
        game.Step();
        for (var i = 0; i < 7; i++) game.Click(Right(game));
        Assert.Equal(7, Score(game));
        // Taken after the winning click, so the comparison at the end shows that no new cards are
        // dealt once the game has stopped.
        var cards = Enumerable.Range(1, 3).Select(n => game.Get<TextLabel>($"Answer{n}Label").Text).ToArray();
        game.Click(Wrong(game)); // inside the 0.2 s pause: ignored
        Assert.Equal(7, Score(game));
        Assert.DoesNotContain("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
        game.StepSeconds(0.2f);
        Assert.Equal(["Level Completed!"], game.Host.Log.Lines(LogLevel.Information).Where(l => l == "Level Completed!"));
        Assert.Equal(1f, Bar(game));
        // At score 7 the period rule would give 4.5 - 3.5 = 1 s, so a timer still running would
        // take points well within this wait.
        game.StepSeconds(3f); // the timer no longer runs out
        Assert.Equal(7, Score(game));
        Assert.Equal(cards, Enumerable.Range(1, 3).Select(n => game.Get<TextLabel>($"Answer{n}Label").Text).ToArray());
        game.RunUntilScene("Level27", 6f);
        Assert.Equal(1, game.Store.Stored["Level26Completed"]);
    }

    [Fact]
    public void Without_a_success_handler_the_error_is_logged_and_the_cards_stay_disabled()
    {
        var game = new GameHarness("Level26");
        // Cleared before the first step, so the manager runs without a handler from the start. The
        // cards are disabled all the same, which keeps the finished game closed although no next
        // scene follows.
        game.Get<Level26Manager>().successHandler = null;
        game.Step();
        for (var i = 0; i < 7; i++) game.Click(Right(game));
        game.StepSeconds(0.3f);
        Assert.Equal(["SuccessHandler is not assigned!"], game.Errors);
        Assert.All(Enumerable.Range(1, 3), n => Assert.False(game.Get<Button>($"Answer{n}").Interactable));
        game.StepSeconds(6f);
        Assert.Equal("Level26", game.SceneName);
    }

    [Fact]
    public void With_two_cards_the_empty_third_sum_never_wins()
    {
        var game = new GameHarness("Level26");
        var manager = game.Get<Level26Manager>();
        // The array is shortened before the first step, so the manager deals two cards only and
        // leaves the third label empty.
        manager.buttons = manager.buttons.Take(2).ToArray();
        game.Step();
        var sums = Sums(game, cards: 2);
        Assert.Equal("", game.Get<TextLabel>("Answer3Label").Text);
        game.Click($"Answer{Array.IndexOf(sums, sums.Max()) + 1}");
        Assert.Equal(1, Score(game));
        // The argument counts from 0, so 2 means the third card, which no longer has a button in
        // the array and can only be reached by calling the method directly.
        manager.OnButtonPressed(2); // the third entry is a stale sum below the largest, or 0
        Assert.Equal(0, Score(game));
    }

    [Fact]
    public void The_screen_stays_awake_while_the_level_is_open()
    {
        // Checks both directions: the level turns sleeping off, and going back to the menu hands
        // the choice to the system again.
        var game = new GameHarness("Level26").Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

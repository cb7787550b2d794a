/*
 * Plays the level in which pads light up in sequence and the player repeats them. A sequence is
 * one pad longer than the score, a right answer adds a point and a wrong press takes one away, and
 * the seventh point wins. Presses count only in the player's turn, so tests first wait for the
 * turn sign through WaitForTurn or WatchSequence. The walkthrough learns the sequence from the pad
 * pictures, while other tests read it from the manager's autoSequence. Pads count from 0 in code
 * and from 1 in object names and the log.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level50Tests
{
    private static Level50Manager Manager(GameHarness game) => game.Get<Level50Manager>();

    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    private static GameHarness Started(int seed = 7)
    {
        var game = new GameHarness("Level50", seed: seed);
        game.Step();
        return game;
    }

    /// <summary>
    /// Call this only after the previous turn has ended: a call in mid-turn would be satisfied by
    /// the sign already showing.
    /// </summary>
    private static void WaitForTurn(GameHarness game) =>
        game.RunUntil(() => game.ScreenTexts().Contains(Level50TurnSign.YourTurn), 20f, "the player's turn");

    /// <summary>Which pads lit up, one entry each time a pad turns from resting to lit.</summary>
    private static List<int> WatchSequence(GameHarness game)
    {
        game.StepSeconds(0.6f); // the player's own last press fades first
        var seen = new List<int>();
        // Starts with every pad at rest, so a pad still lit from the player's press would be
        // recorded as part of the new sequence. The wait above prevents that.
        var lit = new bool[Level50Scene.PadCount];
        // The condition also does the recording: each time it is evaluated it samples all the
        // pads, then tells whether the turn has passed to the player.
        game.RunUntil(() =>
        {
            for (var p = 0; p < lit.Length; p++)
            {
                var now = game.Get<Image>($"Pad{p + 1}").Sprite == Level50Pictures.Lit(p);
                // Only the change from rest to lit counts. A pad seen as rest, lit, lit, rest, lit
                // gives two entries, so a repeated pad is recorded twice as long as it rests in
                // between.
                if (now && !lit[p]) seen.Add(p);
                lit[p] = now;
            }
            return game.ScreenTexts().Contains(Level50TurnSign.YourTurn);
        }, 20f, "the player's turn");
        return seen;
    }

    private static void Press(GameHarness game, int pad) => game.Click($"Pad{pad + 1}");

    [Fact]
    public void Walkthrough_seven_sequences_repeated_by_watching_the_pads_open_level_51()
    {
        var game = Started();
        // one slip first: the score stays at 0 and the next sequence is again one pad long
        var first = WatchSequence(game);
        Assert.Single(first);
        // The next pad, wrapping round at the last one, is a valid pad that differs from the right
        // one.
        Press(game, (first[0] + 1) % Level50Scene.PadCount);
        // A mistake normally costs a point, so this also shows that the score stops at 0.
        Assert.Equal("0", game.Get<TextLabel>("ScoreText").Text);

        for (var round = 1; round <= 7; round++)
        {
            var shown = WatchSequence(game);
            // Round 1 shows one pad and round 7 shows seven, which makes 28 right presses in all.
            Assert.Equal(round, shown.Count);
            foreach (var pad in shown) Press(game, pad);
            Assert.Equal(round.ToString(), game.Get<TextLabel>("ScoreText").Text);
        }
        Assert.Contains(Level50TurnSign.Done, game.ScreenTexts());
        game.RunUntilScene("Level51", 8f);
        Assert.Equal(50, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Presses_while_the_sequence_shows_or_during_the_pause_are_ignored_and_do_not_light()
    {
        var game = Started();
        var manager = Manager(game);
        game.StepSeconds(1.2f); // the first pad is lit now
        // Must differ from the pad being shown: that one is lit by the sequence itself, so its
        // picture could not tell whether the press lit it.
        var other = (manager.autoSequence[0] + 1) % Level50Scene.PadCount;
        Press(game, other);
        Assert.NotSame(Level50Pictures.Lit(other), game.Get<Image>($"Pad{other + 1}").Sprite);
        Assert.Empty(manager.playerSequence);
        Assert.DoesNotContain(Info(game), l => l.StartsWith("Player clicked", StringComparison.Ordinal));

        WaitForTurn(game);
        Press(game, manager.autoSequence[0]);
        Assert.Equal(1, manager.score);
        // The wait also lets the pad just pressed go dark. That pad may be pad 0, and its picture
        // is checked below.
        game.StepSeconds(0.6f); // the pause before the next sequence
        Press(game, 0);
        Assert.Same(Level50Pictures.Normal(0), game.Get<Image>("Pad1").Sprite);
        // The one line comes from the accepted press, so neither ignored press was logged.
        Assert.Single(Info(game), l => l.StartsWith("Player clicked", StringComparison.Ordinal));
    }

    [Fact]
    public void A_wrong_press_costs_a_point_and_the_next_sequence_follows_2_5_s_plus_1_s_later()
    {
        var game = Started();
        var manager = Manager(game);
        WaitForTurn(game);
        Press(game, manager.autoSequence[0]);
        WaitForTurn(game);
        Assert.Equal(2, manager.autoSequence.Count);
        Press(game, manager.autoSequence[0]);
        Assert.True(manager.isPlayerTurn); // half-way: the turn goes on
        // The first pad was right and the second is wrong, so the score falls from 1 to 0 in the
        // middle of a sequence.
        Press(game, (manager.autoSequence[1] + 1) % Level50Scene.PadCount);
        Assert.Equal(0, manager.score);
        Assert.Equal("0", game.Get<TextLabel>("ScoreText").Text);
        Assert.Equal("Player made a mistake!", Info(game).Last());
        // Each pad shown writes one Auto-play line. The sequences so far had one and two pads, so
        // this is 3, and the next sequence brings it to 4.
        var shownBefore = Info(game).Count(l => l.StartsWith("Auto-play", StringComparison.Ordinal));
        // The two waits add up to 3.5 s. Nothing new may appear by 3.4 s, and the first pad must
        // have been shown by 3.6 s.
        game.StepSeconds(3.4f);
        Assert.Equal(shownBefore, Info(game).Count(l => l.StartsWith("Auto-play", StringComparison.Ordinal)));
        game.StepSeconds(0.2f);
        Assert.Equal(shownBefore + 1, Info(game).Count(l => l.StartsWith("Auto-play", StringComparison.Ordinal)));
        Assert.Single(manager.autoSequence); // score 0 again: one pad
    }

    [Fact]
    public void The_log_names_pads_from_1_and_sequences_may_repeat_a_pad()
    {
        // some seed shows the same pad twice in a row in the second sequence
        var repeated = false;
        // Tries seeds 1 to 39 and stops at the first with a repeat. The seeds before it still
        // check the log wording.
        for (var seed = 1; seed < 40 && !repeated; seed++)
        {
            var game = Started(seed);
            var manager = Manager(game);
            WaitForTurn(game);
            Assert.Equal($"Auto-play: Button {manager.autoSequence[0] + 1}", Info(game)[^2]);
            Assert.Equal("Player's turn starts.", Info(game)[^1]);
            Press(game, manager.autoSequence[0]);
            // With a single pad, the same press is both logged and completes the sequence, so it
            // leaves two lines, the click first.
            Assert.Equal($"Player clicked: Button {manager.autoSequence[0] + 1}", Info(game)[^2]);
            Assert.Equal("Player completed the sequence!", Info(game)[^1]);
            WaitForTurn(game);
            if (manager.autoSequence[0] != manager.autoSequence[1]) continue;
            repeated = true;
            Press(game, manager.autoSequence[0]);
            Press(game, manager.autoSequence[1]);
            Assert.Equal(2, manager.score);
        }
        // Without this the test would pass even if no seed ever produced a repeat.
        Assert.True(repeated);
    }

    [Fact]
    public void At_score_6_the_sequence_has_7_pads_and_presses_after_the_win_are_ignored()
    {
        var game = Started();
        var manager = Manager(game);
        // The score must be set before the first sequence is drawn, since the length is taken from
        // it then: 6 + 1 = 7 pads.
        manager.score = 6; // as after six right sequences
        WaitForTurn(game);
        Assert.Equal(7, manager.autoSequence.Count);
        foreach (var pad in manager.autoSequence) Press(game, pad);
        Assert.Equal(7, manager.score);
        game.StepSeconds(0.6f); // every pad at rest again
        // An ignored press writes nothing, so an unchanged line count shows that both presses
        // below were dropped.
        var lines = Info(game).Count;
        Press(game, 0);
        Press(game, 1);
        Assert.Equal(lines, Info(game).Count);
        Assert.Same(Level50Pictures.Normal(1), game.Get<Image>("Pad2").Sprite);
        game.RunUntilScene("Level51", 8f);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Without_a_success_handler_the_win_is_reported_and_nothing_loads()
    {
        var game = new GameHarness("Level50");
        var manager = Manager(game);
        manager.successHandler = null;
        // One sequence away from the win, so a single turn reaches the missing handler.
        manager.score = 6;
        game.Step();
        WaitForTurn(game);
        foreach (var pad in manager.autoSequence) Press(game, pad);
        Assert.Contains("SuccessHandler is not assigned!", game.Errors);
        // The wait gives a delayed scene change time to happen before the scene name is checked.
        game.StepSeconds(6f);
        Assert.Equal("Level50", game.SceneName);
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

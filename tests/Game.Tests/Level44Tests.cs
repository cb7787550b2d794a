/*
 * Plays the frog-jumping puzzle of level 44, where a frog jumps over a neighbour onto an empty pad
 * and the neighbour disappears, until one is left. Solve searches the Jumps table for a winning
 * sequence, and the tests then carry it out by tapping pads. The state of the board is read only
 * from what the pads show, through Look, FrogsOnScreen and SelectedOnScreen. Other tests cover
 * single taps, dead ends, starting over and the locked board after the win.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level44Tests
{
    /// <summary>The jumps as the board's lines show them: from a pad, over a pad, onto a pad.</summary>
    private static readonly (int from, int over, int to)[] Jumps =
    [
        (1, 6, 11), (1, 2, 3), (1, 4, 7), (2, 4, 6), (2, 5, 8), (2, 7, 12), (3, 2, 1), (3, 5, 7), (3, 8, 13),
        (4, 7, 10), (5, 7, 9), (6, 4, 2), (6, 7, 8), (6, 9, 12), (7, 4, 1), (7, 5, 3), (7, 9, 11), (7, 10, 13),
        (8, 5, 2), (8, 7, 6), (8, 10, 12), (9, 7, 5), (10, 7, 4), (11, 6, 1), (11, 9, 7), (11, 12, 13),
        (12, 9, 6), (12, 7, 2), (12, 10, 8), (13, 12, 11), (13, 10, 7), (13, 8, 3),
    ];

    /// <summary>
    /// Kept in ascending order, because the tests compare it item by item with the sorted pads from
    /// the screen.
    /// </summary>
    private static readonly int[] StartFrogs = [1, 2, 3, 4, 5, 7, 9, 10];

    /// <summary>A sequence of jumps from the given frogs down to one frog, found by search.</summary>
    private static List<(int from, int over, int to)>? Solve(HashSet<int> frogs)
    {
        // An empty list means solved with nothing left to do, whereas null at the end means a dead
        // end; the caller must keep the two apart.
        if (frogs.Count == 1) return [];
        // Jumps are tried in table order and the first that leads to a solution wins. Each jump
        // removes one frog, so the recursion can't go deeper than the number of frogs. A line is
        // listed once for each direction, such as (1, 6, 11) and (11, 6, 1), so no reversed case
        // is needed here.
        foreach (var j in Jumps)
        {
            if (!frogs.Contains(j.from) || !frogs.Contains(j.over) || frogs.Contains(j.to)) continue;
            // Work goes on in a copy, so that after a dead end the next jump is tried from the
            // unchanged position.
            var next = new HashSet<int>(frogs);
            next.Remove(j.from);
            next.Remove(j.over);
            next.Add(j.to);
            var rest = Solve(next);
            if (rest != null) return [j, .. rest];
        }
        return null;
    }

    private static Sprite? Look(GameHarness game, int pad) => game.Get<Image>($"Pad{pad}").Sprite;

    /// <summary>
    /// Any pad that does not show the empty picture counts as a frog, which takes in the selected
    /// one as well.
    /// </summary>
    private static HashSet<int> FrogsOnScreen(GameHarness game) =>
        Enumerable.Range(1, 13).Where(p => Look(game, p) != Level44Pictures.Pad).ToHashSet();

    /// <summary>
    /// The cast to a nullable number makes no selection come out as null and not as 0. Two selected
    /// frogs at once would throw and fail the test.
    /// </summary>
    private static int? SelectedOnScreen(GameHarness game) =>
        Enumerable.Range(1, 13).Where(p => Look(game, p) == Level44Pictures.SelectedFrog).Cast<int?>().SingleOrDefault();

    private static string Score(GameHarness game) => game.Get<TextLabel>("ScoreText").Text;

    private static GameHarness Tap(GameHarness game, int pad) => game.Click($"Pad{pad}");

    private static GameHarness Started()
    {
        var game = new GameHarness("Level44");
        game.Step();
        return game;
    }

    [Fact]
    public void Walkthrough_seven_jumps_leave_one_frog_and_open_level_45()
    {
        var game = Started();
        var frogs = FrogsOnScreen(game);
        Assert.Equal(StartFrogs, frogs.Order());
        var plan = Solve(frogs);
        Assert.NotNull(plan);
        // Eight frogs lose one per jump, so every solution has exactly seven jumps.
        Assert.Equal(7, plan!.Count);
        var jumps = 0;
        foreach (var (from, _, to) in plan)
        {
            // A frog stays selected after its jump, and tapping it again would let it go, so it is
            // tapped only when the plan moves on to another frog.
            if (SelectedOnScreen(game) != from) Tap(game, from);
            Tap(game, to);
            jumps++;
            Assert.Equal(jumps.ToString(), Score(game));
            Assert.Equal(to, SelectedOnScreen(game));
        }
        Assert.Single(FrogsOnScreen(game));
        Assert.All(Enumerable.Range(1, 13), p => Assert.False(game.Get<Button>($"Pad{p}").Interactable));
        game.RunUntilScene("Level45", 8f);
        Assert.Equal(44, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Each row gives the taps, the score, the selected pad with 0 for none, and the pads with
    /// frogs. In 2, 6, 8 the frog jumps over 4 onto 6 and then over 7 onto 8, which removes 4 and
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 6 }, 1, 6, "1,3,5,6,7,9,10")]           // 2 over 4 onto 6
    [InlineData(new[] { 2, 12 }, 1, 12, "1,3,4,5,9,10,12")]        // 2 over 7 onto 12
    [InlineData(new[] { 7, 11 }, 1, 11, "1,2,3,4,5,10,11")]        // 7 over 9 onto 11
    [InlineData(new[] { 1, 11 }, 0, 1, "1,2,3,4,5,7,9,10")]        // over the empty pad 6: nothing
    [InlineData(new[] { 10, 13 }, 0, 10, "1,2,3,4,5,7,9,10")]      // a neighbouring pad is no jump
    [InlineData(new[] { 9, 6 }, 0, 9, "1,2,3,4,5,7,9,10")]
    [InlineData(new[] { 6 }, 0, 0, "1,2,3,4,5,7,9,10")]            // an empty pad with no frog chosen
    [InlineData(new[] { 2, 2 }, 0, 0, "1,2,3,4,5,7,9,10")]         // tapping the chosen frog lets it go
    [InlineData(new[] { 2, 7 }, 0, 7, "1,2,3,4,5,7,9,10")]         // tapping another frog chooses that one
    [InlineData(new[] { 2, 6, 6 }, 1, 0, "1,3,5,6,7,9,10")]
    [InlineData(new[] { 2, 6, 8 }, 2, 8, "1,3,5,8,9,10")]          // the frog that jumped may jump on at once
    [InlineData(new[] { 2, 6, 12 }, 2, 12, "1,3,5,7,10,12")]
    [InlineData(new[] { 2, 6, 2 }, 1, 6, "1,3,5,6,7,9,10")]        // back over the pad it emptied: nothing
    public void Taps_choose_frogs_and_jump_them_along_the_lines(int[] taps, int score, int selected, string frogs)
    {
        var game = Started();
        foreach (var pad in taps) Tap(game, pad);
        Assert.Equal(score.ToString(), Score(game));
        Assert.Equal(selected == 0 ? null : selected, SelectedOnScreen(game));
        Assert.Equal(frogs, string.Join(",", FrogsOnScreen(game).Order()));
    }

    [Fact]
    public void Start_over_puts_the_frogs_back_and_the_pads_answer_once_per_tap()
    {
        var game = Started();
        Tap(game, 2);
        Tap(game, 6);
        Tap(game, 8);
        game.Click("ResetButton");
        Assert.Equal("0", Score(game));
        Assert.Equal(StartFrogs, FrogsOnScreen(game).Order());
        Assert.Null(SelectedOnScreen(game));
        Assert.Contains("Level has been reset.", game.Host.Log.Lines(LogLevel.Information));
        // one tap selects (a doubled handler would select and let go again)
        Tap(game, 2);
        Assert.Equal(2, SelectedOnScreen(game));
        // The jump from 2 to 12 needs a frog on 7, which had been removed before the reset, so it
        // also proves that the frogs are really back.
        Tap(game, 12);
        Assert.Equal("1", Score(game));
    }

    [Fact]
    public void The_pads_still_click_after_start_over_has_cleared_their_handlers()
    {
        var game = Started();
        // The reset has to come first, so that the pads below are tried in the state it leaves
        // behind.
        Assert.True(ControlClickTests.PressSounds(game, game.Get<Button>("ResetButton")));
        Assert.True(ControlClickTests.PressSounds(game, game.Get<Button>("Pad2")));
        Assert.True(ControlClickTests.PressSounds(game, game.Get<Button>("Pad12")));
        // The two pad presses also had to play the jump from 2 over 7 onto 12; a pad that only
        // made a sound would leave the score at 0.
        Assert.Equal("1", Score(game));
    }

    [Fact]
    public void A_stuck_board_stays_stuck_until_start_over()
    {
        var game = Started();
        // Frog 2 goes over 4 to 6, over 7 to 8 and over 5 back to 2. With 1, 2, 3, 9 and 10 left,
        // each possible jump lacks a frog to cross or an empty pad to land on.
        foreach (var pad in new[] { 2, 6, 8, 2 }) Tap(game, pad); // three jumps into a dead end
        Assert.Equal("3", Score(game));
        Assert.Equal("1,2,3,9,10", string.Join(",", FrogsOnScreen(game).Order()));
        // The taps try jumps that fail for either reason: 1 to 3 finds the landing pad taken, and
        // 9 to 5 has no frog on 7 to cross.
        foreach (var pad in new[] { 1, 3, 2, 1, 9, 5, 10, 4, 3, 7, 2, 12 }) Tap(game, pad);
        Assert.Equal("3", Score(game));
        Assert.Equal("1,2,3,9,10", string.Join(",", FrogsOnScreen(game).Order()));
        game.Click("ResetButton");
        Assert.Equal(StartFrogs, FrogsOnScreen(game).Order());
        Assert.Equal(7, Solve(FrogsOnScreen(game))!.Count);
    }

    [Fact]
    public void Once_solved_taps_are_ignored_and_start_over_cannot_undo_the_win()
    {
        var game = Started();
        // The plan is worked out once, before the first tap, and stays valid because the taps
        // follow it exactly.
        foreach (var (from, _, to) in Solve(FrogsOnScreen(game))!)
        {
            if (SelectedOnScreen(game) != from) Tap(game, from);
            Tap(game, to);
        }
        var left = FrogsOnScreen(game).Single();
        BoardLook.AssertInFullColour(game, Enumerable.Range(1, 13).Select(i => $"Pad{i}"));
        // The manager counts pads from 0 while the object names count from 1. A tap on the
        // selected frog would normally let it go, so its staying selected shows that the call was
        // ignored.
        game.Get<Level44Manager>().OnButtonClicked(left - 1); // even a call from code
        Assert.Equal(left, SelectedOnScreen(game));
        // The ending is already under way; the press must neither stop the change to level 45 nor
        // keep the win from being stored.
        game.Click("ResetButton");
        game.RunUntilScene("Level45", 8f);
        Assert.Equal(44, game.Store.Stored["MaxClearedLevel"]);
    }
}

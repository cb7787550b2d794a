/*
 * Drives the seven cards of Level05 and checks which ones show their turned picture and which card
 * the level asks for next. The next card is read from the information log and the turned cards
 * from the Image sprites, so the tests depend on the exact Korean log texts. A wrong press starts
 * a flash of 0.3 s and the reset comes when it ends, so checks made before and after that wait
 * give different results.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level05Tests
{
    /// <summary>
    /// Takes the newest matching line, since the prompt is logged again after each press and after
    /// a reset. Last throws when nothing matches, so the level must have logged a prompt first.
    /// </summary>
    private static string NextButtonLine(GameHarness game) =>
        game.Host.Log.Lines(LogLevel.Information).Last(l => l.StartsWith("? 현재 눌러야 할 버튼: ", StringComparison.Ordinal));

    /// <summary>
    /// Compares each card's sprite with its own turned picture. The numbers come back ascending by
    /// card, not in the order of the presses.
    /// </summary>
    private static int[] TurnedCards(GameHarness game) =>
        Enumerable.Range(1, 7).Where(n => game.Get<Image>($"Card{n}").Sprite == Level05Pictures.Transformed(n)).ToArray();

    [Fact]
    public void Walkthrough_cards_pressed_from_one_dot_to_seven_open_level_six()
    {
        var game = new GameHarness("Level05");
        game.Step();
        Assert.Equal("? 현재 눌러야 할 버튼: 1", NextButtonLine(game));
        game.Click("Card4"); // a wrong start flashes and resets
        // The wait outlasts the flash, so the reset has run before the full sequence begins.
        game.StepSeconds(0.4f);
        Assert.Empty(TurnedCards(game));

        for (var n = 1; n <= 7; n++) game.Click($"Card{n}");
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], TurnedCards(game));
        Assert.Contains("?? Level 5 Completed!", game.Host.Log.Lines(LogLevel.Information));
        Assert.Equal("? 현재 눌러야 할 버튼: 없음 (레벨 완료)", NextButtonLine(game));
        Assert.All(Enumerable.Range(1, 7), n => Assert.False(game.Get<Button>($"Card{n}").Interactable));

        game.RunUntilScene("Level06", 6f);
        Assert.Equal(5, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// In 1, 2, 3, 1 the last press turns cards 2 and 3 back, keeps card 1 and asks for 2. In 1, 2,
    /// 1, 2, 1 the first return to card 1 is handled that way, but the second counts as a wrong
    /// press: 1 and 2 stay turned with 3 expected until the flash ends, then the run is back at 1.
    /// </summary>
    [Theory]
    // presses, then wait past the flash?, cards shown turned, next expected
    [InlineData(new[] { 1, 2, 3, 1 }, false, new[] { 1 }, "2")]        // first card again: kept, the rest turn back
    [InlineData(new[] { 1, 2, 1, 2, 1 }, true, new int[0], "1")]       // the kinder restart only once per run
    [InlineData(new[] { 1, 2, 1, 2, 1 }, false, new[] { 1, 2 }, "3")]  // ... the second repeat is only flashed at first
    [InlineData(new[] { 3 }, false, new[] { 3 }, "1")]                 // a wrong card shows turned for a moment
    [InlineData(new[] { 3 }, true, new int[0], "1")]                   // ... then everything is back to the start
    [InlineData(new[] { 1, 1 }, false, new[] { 1 }, "2")]              // card 1 twice at the start
    [InlineData(new[] { 1, 1, 2, 3 }, true, new[] { 1, 2, 3 }, "4")]
    [InlineData(new[] { 1, 2, 4 }, true, new int[0], "1")]
    public void Press_sequences_keep_turn_back_or_restart_the_run(int[] presses, bool waitPastFlash, int[] turned, string next)
    {
        var game = new GameHarness("Level05");
        game.Step();
        foreach (var n in presses) game.Click($"Card{n}");
        // 0.35 s is just past the flash, so the pending reset has happened by the time of the
        // checks.
        if (waitPastFlash) game.StepSeconds(0.35f);
        Assert.Equal(turned, TurnedCards(game));
        Assert.Equal("? 현재 눌러야 할 버튼: " + next, NextButtonLine(game));
    }

    [Fact]
    public void A_right_press_inside_the_flash_is_undone_when_the_flash_ends()
    {
        var game = new GameHarness("Level05");
        game.Step();
        game.Click("Card1").Click("Card5");
        game.Click("Card2"); // still counted as right: the run was at card 2
        Assert.Equal([1, 2, 5], TurnedCards(game));
        Assert.Equal("? 현재 눌러야 할 버튼: 3", NextButtonLine(game));
        game.StepSeconds(0.35f);
        Assert.Empty(TurnedCards(game));
        Assert.Equal("? 현재 눌러야 할 버튼: 1", NextButtonLine(game));
        // A complete run from card 1 still opens the next level, so the reset leaves nothing
        // behind that blocks it.
        for (var n = 1; n <= 7; n++) game.Click($"Card{n}");
        game.RunUntilScene("Level06", 6f);
    }

    [Fact]
    public void A_run_finished_inside_the_flash_keeps_its_pictures_and_its_success()
    {
        var game = new GameHarness("Level05");
        game.Step();
        game.Click("Card3");
        for (var n = 1; n <= 7; n++) game.Click($"Card{n}"); // two frames a click: all inside the 0.3 s
        Assert.True(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
        game.StepSeconds(0.35f);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], TurnedCards(game));
        // The reset logs this line when it runs, so its absence shows that finishing the run
        // cancelled the reset left pending by card 3.
        Assert.DoesNotContain("?? 모든 버튼 초기화 및 첫 번째 버튼부터 다시 시작!", game.Host.Log.Lines(LogLevel.Information));
        game.RunUntilScene("Level06", 6f);
        Assert.Equal(5, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void Presses_log_what_happened_in_order()
    {
        var game = new GameHarness("Level05");
        game.Step();
        // Drops the prompt logged at the start, so the expected list can begin with the first
        // click.
        game.Host.Log.Clear();
        game.Click("Card1").Click("Card3");
        game.StepSeconds(0.35f);
        game.Click("Card2").Click("Card1");
        Assert.Equal(
        [
            "[클릭] 버튼 1 클릭됨",
            "? 올바르게 버튼 1 클릭! 다음 눌러야 할 버튼: 2",
            "? 현재 눌러야 할 버튼: 2",
            "[클릭] 버튼 3 클릭됨",
            "? 잘못된 버튼 3 클릭! 현재 눌러야 할 버튼은 2번",
            "? 현재 눌러야 할 버튼: 2",
            "?? 모든 버튼 초기화 및 첫 번째 버튼부터 다시 시작!",
            "? 현재 눌러야 할 버튼: 1",
            "[클릭] 버튼 2 클릭됨",
            "? 잘못된 버튼 2 클릭! 현재 눌러야 할 버튼은 1번",
            "? 현재 눌러야 할 버튼: 1",
            "[클릭] 버튼 1 클릭됨",
            "? 올바르게 버튼 1 클릭! 다음 눌러야 할 버튼: 2",
            "? 현재 눌러야 할 버튼: 2",
        ], game.Host.Log.Lines(LogLevel.Information));
    }
}

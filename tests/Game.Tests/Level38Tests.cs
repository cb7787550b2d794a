/*
 * Exercises a seven-digit lock whose tiles count up by one per tap and which opens when they all
 * match the combination. Tiles are numbered from 1 but the combination is indexed from 0, so loops
 * over it tap tile i + 1. Digits reads the tiles back as one string, and Solved recognises success
 * by its log line. Tests that need another combination set it before the first Step.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level38Tests
{
    private const string Completed = "?? Level 38 Completed! 모든 숫자가 정답!";

    private static string Digits(GameHarness game) =>
        string.Concat(Enumerable.Range(1, 7).Select(i => game.Get<TextLabel>($"Digit{i}Text").Text));

    private static void Tap(GameHarness game, int digit, int times)
    {
        for (var t = 0; t < times; t++) game.Click($"Digit{digit}");
    }

    private static bool Solved(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).Contains(Completed);

    [Fact]
    public void Walkthrough_counting_the_clue_dots_opens_the_lock_in_39_taps()
    {
        var game = new GameHarness("Level38");
        game.Step();
        Assert.Equal("0000000", Digits(game));
        var taps = 0;
        for (var i = 0; i < 7; i++)
        {
            // what the player reads: the dots painted on the card above the tile
            var dots = int.Parse(game.Get<Image>($"Clue{i + 1}").Sprite!.Name.Split('/')[2], System.Globalization.CultureInfo.InvariantCulture);
            Tap(game, i + 1, dots);
            taps += dots;
            // Six right digits must not open the lock; only the seventh does. The dots read 6, 8,
            // 3, 9, 4, 7 and 2, which add up to 39.
            Assert.Equal(i == 6, Solved(game));
        }
        Assert.Equal(39, taps);
        Assert.Equal("6839472", Digits(game));
        Assert.All(Enumerable.Range(1, 7), i => Assert.False(game.Get<Button>($"Digit{i}").Interactable));

        game.RunUntilScene("Level39", 6f);
        Assert.Equal(38, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level38Completed"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    // taps on the first digit, digit it shows
    [InlineData(1, "1")]
    [InlineData(9, "9")]
    [InlineData(10, "0")]  // 9 goes back to 0
    [InlineData(16, "6")]  // one past the goal needs a whole cycle to come back
    public void A_tap_counts_a_digit_up_and_9_wraps_to_0(int taps, string shown)
    {
        var game = new GameHarness("Level38");
        game.Step();
        Tap(game, 1, taps);
        // The tile shows the number of taps modulo 10, so 16 taps show 6, and the other six tiles
        // must not move.
        Assert.Equal(shown + "000000", Digits(game));
    }

    [Fact]
    public void A_digit_tapped_past_its_value_comes_round_again_after_nine_more_taps()
    {
        var game = new GameHarness("Level38");
        game.Step();
        Tap(game, 1, 7); // one past the 6
        // Starts at 1 to skip the first tile, which is then the only wrong one.
        for (var i = 1; i < 7; i++) Tap(game, i + 1, Level38Scene.Combination[i]);
        Assert.Equal("7839472", Digits(game));
        Assert.False(Solved(game));
        // 7 + 8 = 15, so the tile has wrapped past 9 and shows 5. One more tap brings back the 6
        // and opens the lock.
        Tap(game, 1, 8);
        Assert.Equal("5839472", Digits(game));
        Assert.False(Solved(game));
        Tap(game, 1, 1);
        Assert.True(Solved(game));
    }

    [Fact]
    public void After_the_lock_opens_taps_change_nothing_and_success_is_reported_once()
    {
        var game = new GameHarness("Level38");
        game.Step();
        for (var i = 0; i < 7; i++) Tap(game, i + 1, Level38Scene.Combination[i]);
        Tap(game, 3, 2);
        // a click fired from code runs the handlers whatever the buttons' state: the guard holds
        game.Get<Button>("Digit4").OnClick.Invoke();
        Assert.Equal("6839472", Digits(game));
        Assert.Single(game.Host.Log.Lines(LogLevel.Information), Completed);
    }

    [Fact]
    public void An_all_zero_combination_opens_only_after_a_digit_has_cycled()
    {
        var game = new GameHarness("Level38");
        game.Get<Level38Manager>().correctNumbers = [0, 0, 0, 0, 0, 0, 0];
        game.Step();
        // The tiles already equal the combination here, yet the lock stays shut until a tap
        // produces the match. Nine taps leave tile 5 at 9, and the tenth returns it to 0.
        Assert.False(Solved(game));
        Tap(game, 5, 9);
        Assert.False(Solved(game));
        Tap(game, 5, 1);
        Assert.True(Solved(game));
    }

    [Fact]
    public void A_combination_shorter_than_the_lock_never_opens_and_never_fails()
    {
        var game = new GameHarness("Level38");
        game.Get<Level38Manager>().correctNumbers = [1, 1];
        game.Step();
        Tap(game, 1, 1);
        Tap(game, 2, 1);
        // Both digits given now match, but two targets cannot open seven tiles, and comparing the
        // unequal lengths must not log an error.
        Assert.False(Solved(game));
        Assert.Empty(game.Errors);
    }
}

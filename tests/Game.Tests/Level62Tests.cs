/*
 * Plays level 62 through a GameHarness: digits are clicked into a display, the confirm button
 * compares them with the code, and the cancel button empties the display. Display and Background
 * read the outcome off the scene, Type clicks the keys, and Solve works out the sums on the note
 * so that the walkthrough gets the code as a player would. The tests build their own harness and
 * step it once before using the scene. After that they move game time on by hand, because the
 * warning ends by a timer.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level62Tests
{
    private static string Display(GameHarness game) => game.Get<TextLabel>("InputText").Text;

    private static Sprite? Background(GameHarness game) => game.Get<Image>("Background").Sprite;

    /// <summary>
    /// Turns a character into the name of its key, so '5' clicks Key5; an empty string clicks
    /// nothing.
    /// </summary>
    private static void Type(GameHarness game, string keys)
    {
        foreach (var k in keys) game.Click($"Key{k}");
    }

    /// <summary>What a player reads off the note: the answer of each sum.</summary>
    private static int Solve(string sum)
    {
        // The minus, times and divide signs here are typographic characters, not the ASCII hyphen,
        // x and slash. A sum written with those would give an index of -1, and the slice below
        // would throw.
        var ops = new[] { '+', '−', '×', '÷' };
        var at = sum.IndexOfAny(ops);
        var a = int.Parse(sum[..at], System.Globalization.CultureInfo.InvariantCulture);
        var b = int.Parse(sum[(at + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        // The last arm takes ÷, the one sign left, as integer division: for "8÷2" at is 1, a is 8,
        // b is 2 and the result is 4.
        return sum[at] switch { '+' => a + b, '−' => a - b, '×' => a * b, _ => a / b };
    }

    [Fact]
    public void Walkthrough_the_answers_of_the_note_typed_and_confirmed_open_level_63()
    {
        var game = new GameHarness("Level62");
        game.Step();
        Assert.Equal("", Display(game));
        Assert.Same(Level62Pictures.DefaultBackground, Background(game));

        // a slip first: a wrong digit, then clear it
        Type(game, "58");
        game.Click("CancelButton");
        Assert.Equal("", Display(game));

        // Sum1 to Sum9 are read in that order and their answers joined without a separator, so the
        // label numbers fix the order of the digits.
        var code = string.Concat(Enumerable.Range(1, 9).Select(i => Solve(game.Get<TextLabel>($"Sum{i}").Text)));
        Type(game, code);
        Assert.Equal("579313853", Display(game));
        game.Click("ConfirmButton");
        Assert.Same(Level62Pictures.SuccessBackground, Background(game));
        game.StepSeconds(0.6f);
        Assert.False(game.Get<Button>("Key5").Interactable);
        Assert.False(game.Get<Button>("ConfirmButton").Interactable);
        game.RunUntilScene("Level63", 6f);
        Assert.Equal(62, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The wrong cases are no input, the code without its last digit, the code with a 0 added, and
    /// the code with its last two digits swapped.
    /// </summary>
    [Theory]
    // typed code, whether it opens (the comparison is exact: no prefix, no extra digit)
    [InlineData("", false)]
    [InlineData("57931385", false)]
    [InlineData("5793138530", false)]
    [InlineData("579313835", false)]
    [InlineData("579313853", true)]
    public void Only_the_exact_code_opens_a_wrong_one_flashes_the_warning_for_half_a_second(string typed, bool opens)
    {
        var game = new GameHarness("Level62");
        game.Step();
        Type(game, typed);
        game.Click("ConfirmButton");
        Assert.Equal(typed, Display(game)); // the typed code stays in both cases
        if (opens)
        {
            Assert.Same(Level62Pictures.SuccessBackground, Background(game));
            game.RunUntilScene("Level63", 6f);
            return;
        }
        Assert.Same(Level62Pictures.WarningBackground, Background(game));
        // 0.4 s lies inside the warning and 0.4 + 0.15 = 0.55 s just past it, so the two checks
        // pin its end between those times.
        game.StepSeconds(0.4f);
        Assert.Same(Level62Pictures.WarningBackground, Background(game));
        game.StepSeconds(0.15f);
        Assert.Same(Level62Pictures.DefaultBackground, Background(game));
        Assert.Equal("Level62", game.StepSeconds(5f).SceneName);
    }

    [Fact]
    public void The_display_takes_14_characters_and_ignores_the_15th()
    {
        var game = new GameHarness("Level62");
        game.Step();
        Type(game, "12345678901234");
        Assert.Equal("12345678901234", Display(game));
        // Both extra digits are dropped; nothing is shifted out to make room for them.
        Type(game, "56");
        Assert.Equal("12345678901234", Display(game));
        game.Click("CancelButton");
        Type(game, "7");
        Assert.Equal("7", Display(game));
    }

    [Fact]
    public void Two_quick_wrong_confirmations_end_on_the_default_half_a_second_after_the_second()
    {
        var game = new GameHarness("Level62");
        game.Step();
        Type(game, "7");
        game.Click("ConfirmButton");
        // The first warning would end at 0.5 s, the second at 0.3 + 0.5 = 0.8 s. The checks fall
        // at 0.55 s, where only the second can keep the picture, and at 0.85 s.
        game.StepSeconds(0.3f);
        game.Click("ConfirmButton");
        Assert.Same(Level62Pictures.WarningBackground, Background(game));
        game.StepSeconds(0.25f); // the first warning is over, the second still runs
        Assert.Same(Level62Pictures.WarningBackground, Background(game));
        game.StepSeconds(0.3f);
        Assert.Same(Level62Pictures.DefaultBackground, Background(game));
        game.StepSeconds(1f);
        Assert.Same(Level62Pictures.DefaultBackground, Background(game));
        Assert.Equal("7", Display(game));
    }

    [Fact]
    public void Keys_during_the_success_wait_are_ignored_and_a_late_warning_does_not_hide_the_success()
    {
        var game = new GameHarness("Level62");
        game.Step();
        // a wrong try, then the right code typed straight in from code before the warning ends
        game.Click("ConfirmButton");
        // The confirm above ran on an empty display, so a warning is already counting down when
        // the right code goes in.
        var manager = game.Get<Level62Manager>();
        foreach (var k in Level62Scene.Code) manager.OnNumberButtonClick(k.ToString());
        game.Click("ConfirmButton");
        Assert.Same(Level62Pictures.SuccessBackground, Background(game));
        Type(game, "12");
        game.Click("CancelButton");
        // Raises the event directly instead of through Click, so the press must be ignored by the
        // level's own logic too.
        game.Get<Button>("ConfirmButton").OnClick.Invoke();
        Assert.Equal(Level62Scene.Code, Display(game));
        game.StepSeconds(0.6f); // past the end of the earlier warning
        Assert.Same(Level62Pictures.SuccessBackground, Background(game));
        game.RunUntilScene("Level63", 6f);
        Assert.Equal(62, game.Store.Stored["MaxClearedLevel"]);
    }
}

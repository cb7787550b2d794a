/*
 * Plays the seven-segment display of level 68, where tapping a segment switches it on or off and
 * lighting a 7 finishes the level. The patterns in the tests fix the numbering: 0 and 1 are upper
 * left and right, 2 and 3 lower left and right, 4 the top bar, 5 the middle and 6 the bottom. Lit
 * reads a segment from its picture and Display reads the digit shown, with X for a pattern that is
 * no digit. Reaching 7 locks the board at once, so the order of taps matters.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level68Tests
{
    private static Level68Manager Manager(GameHarness game) => game.Get<Level68Manager>();

    private static string Display(GameHarness game) => game.Get<TextLabel>("DisplayText").Text;

    private static void Tap(GameHarness game, params int[] segments)
    {
        foreach (var s in segments) game.Click($"Segment{s}");
    }

    private static bool Lit(GameHarness game, int segment)
    {
        var sprite = game.Get<Image>($"Segment{segment}").Sprite;
        // A lit segment can have either of two pictures, so both count as on.
        return sprite == Level68Pictures.OnA || sprite == Level68Pictures.OnB;
    }

    [Fact]
    public void Walkthrough_lighting_a_seven_opens_level_69()
    {
        var game = new GameHarness("Level68");
        game.Step();
        Assert.Equal("X", Display(game));
        Assert.All(Enumerable.Range(0, 7), s => Assert.False(Lit(game, s)));
        // The two right-hand segments make a 1; adding the top bar turns it into a 7.
        Tap(game, 1, 3);
        Assert.Equal("1", Display(game));
        Tap(game, 4);
        Assert.Equal("7", Display(game));
        Assert.Contains("?? Level 68 성공!", game.Host.Log.Lines(LogLevel.Information));
        game.RunUntilScene("Level69", 8f);
        Assert.Equal(68, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The 7 has no row here, because its success line would fail the last check.
    /// </summary>
    [Theory]
    [InlineData("0", new[] { 0, 1, 2, 3, 4, 6 })]
    [InlineData("1", new[] { 1, 3 })]
    [InlineData("2", new[] { 1, 2, 4, 5, 6 })]
    [InlineData("3", new[] { 1, 3, 4, 5, 6 })]
    [InlineData("4", new[] { 0, 1, 3, 5 })]
    [InlineData("5", new[] { 0, 3, 4, 5, 6 })]
    [InlineData("6", new[] { 0, 2, 3, 5, 6 })]
    [InlineData("8", new[] { 0, 1, 2, 3, 4, 5, 6 })]
    [InlineData("9", new[] { 0, 1, 3, 4, 5 })]
    [InlineData("X", new[] { 0, 2, 3, 4, 5, 6 })] // a 6 with its top bar
    [InlineData("X", new[] { 0, 1, 3, 4, 5, 6 })] // a 9 with its bottom bar
    [InlineData("X", new[] { 1 })]
    [InlineData("X", new[] { 5 })]
    [InlineData("X", new[] { 0, 2 })] // a 1 on the wrong side
    [InlineData("X", new[] { 1, 3, 4, 5 })]
    public void The_display_reads_only_exact_digit_patterns(string digit, int[] segments)
    {
        // Rising order would break the row for 3: segments 1, 3 and 4 would show a 7 and lock the
        // board before 5 and 6 were lit.
        var game = new GameHarness("Level68");
        game.Step();
        // from the highest segment down, so that no pattern passes through a 7 on the way
        Tap(game, segments.OrderDescending().ToArray());
        Assert.Equal(digit, Display(game));
        Assert.All(Enumerable.Range(0, 7), s => Assert.Equal(segments.Contains(s), Lit(game, s)));
        Assert.DoesNotContain("?? Level 68 성공!", game.Host.Log.Lines(LogLevel.Information));
    }

    [Fact]
    public void Tapping_a_lit_segment_again_puts_it_out()
    {
        var game = new GameHarness("Level68");
        game.Step();
        // A 1 with the middle bar is no digit, so the display shows X until segment 5 is out
        // again.
        Tap(game, 1, 3, 5);
        Assert.Equal("X", Display(game));
        Tap(game, 5);
        Assert.False(Lit(game, 5));
        Assert.False(Manager(game).IsOn(5));
        Assert.Equal("1", Display(game));
    }

    [Fact]
    public void A_seven_reached_through_other_digits_finishes_and_then_nothing_more_can_be_lit()
    {
        var game = new GameHarness("Level68");
        game.Step();
        // an 8 first, then switch off what a 7 does not use
        Tap(game, 0, 1, 2, 3, 4, 5, 6);
        Assert.Equal("8", Display(game));
        // From the 8, putting out 0 leaves no digit, 2 leaves a 3, 5 leaves no digit again, and 6
        // leaves the 7.
        Tap(game, 0, 2, 5, 6);
        Assert.Equal("7", Display(game));
        Assert.False(Manager(game).IsGameActive());
        Assert.All(Enumerable.Range(0, 7), s => Assert.False(game.Get<Button>($"Segment{s}").Interactable));
        BoardLook.AssertInFullColour(game, Enumerable.Range(0, 7).Select(s => $"Segment{s}"));
        Tap(game, 5);
        Manager(game).ToggleButton(5); // toggling itself stops while the display shows 7
        Assert.Equal("7", Display(game));
        Assert.False(Manager(game).IsOn(5));
        // Exactly one success line shows that the taps after the 7 didn't finish the level a
        // second time.
        Assert.Single(game.Host.Log.Lines(LogLevel.Information), l => l == "?? Level 68 성공!");
        game.RunUntilScene("Level69", 8f);
        Assert.Equal(68, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void Sleep_timeout_is_never_while_playing_and_system_after_leaving()
    {
        var game = new GameHarness("Level68");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton");
        game.RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level59Tests
{
    private static bool Solved(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).Contains("Level Completed!");

    private static void Tap(GameHarness game, int card, int times)
    {
        for (var t = 0; t < times; t++) game.Click($"Card{card}");
    }

    private static Sprite? Shown(GameHarness game, int card) => game.Get<Image>($"Card{card}").Sprite;

    [Fact]
    public void Walkthrough_the_two_halves_of_the_7_side_by_side_open_the_level()
    {
        var game = new GameHarness("Level59");
        game.Step();
        // the player cycles the middle card to the left half of the 7, then the right card to the right half
        while (Shown(game, 2) != Level59Pictures.SevenLeft) Tap(game, 2, 1);
        Assert.False(Solved(game));
        while (Shown(game, 3) != Level59Pictures.SevenRight) Tap(game, 3, 1);
        Assert.True(Solved(game));
        Assert.Contains("Button 2 clicked. Current indexes: 0,1,3", game.Host.Log.Lines(LogLevel.Information));
        Assert.All(Enumerable.Range(1, 3), i => Assert.False(game.Get<Button>($"Card{i}").Interactable));

        game.RunUntilScene("Level60", 6f);
        Assert.Equal(59, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level59Completed"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    // taps on cards 1, 2 and 3 (in that order), whether the level opens
    [InlineData(0, 1, 3, true)]   // blank, 7 on the right two cards
    [InlineData(1, 3, 0, true)]   // 7 on the left two cards, blank
    [InlineData(1, 0, 3, false)]  // the halves apart
    [InlineData(3, 1, 0, false)]  // the halves swapped
    [InlineData(0, 1, 8, true)]   // 5 pictures: 8 taps come round to the right half again
    [InlineData(0, 2, 3, false)]  // a star where the left half belongs
    public void Only_the_two_halves_side_by_side_with_a_blank_card_open_the_level(int first, int second, int third, bool opens)
    {
        var game = new GameHarness("Level59");
        game.Step();
        Tap(game, 1, first);
        Tap(game, 2, second);
        Tap(game, 3, third);
        Assert.Equal(opens, Solved(game));
    }

    [Fact]
    public void A_whole_7_beside_a_picture_instead_of_a_blank_card_stays_shut()
    {
        var game = new GameHarness("Level59");
        game.Step();
        Tap(game, 3, 2); // a star on the right
        Tap(game, 1, 1);
        Tap(game, 2, 3);
        Assert.False(Solved(game));
        Tap(game, 3, 3); // heart, then round to blank
        Assert.True(Solved(game));
    }

    [Fact]
    public void Passing_through_a_winning_combination_opens_the_level_at_once()
    {
        var game = new GameHarness("Level59");
        game.Step();
        Tap(game, 1, 1);
        Tap(game, 2, 2); // picture 1, then 2: (1, 1, 0), (1, 2, 0)
        Assert.False(Solved(game));
        Tap(game, 2, 1); // (1, 3, 0)
        Assert.True(Solved(game));
        Assert.Same(Level59Pictures.SevenLeft, Shown(game, 1));
        Assert.Same(Level59Pictures.SevenRight, Shown(game, 2));
        Assert.Same(Level59Pictures.Blank, Shown(game, 3));
        BoardLook.AssertInFullColour(game, ["Card1", "Card2", "Card3"]);
        // the cards are no longer interactable: a player's tap changes nothing
        Tap(game, 3, 1);
        Assert.Same(Level59Pictures.Blank, Shown(game, 3));
        Assert.Single(game.Host.Log.Lines(LogLevel.Information), "Level Completed!");
    }

    [Fact]
    public void Every_tap_logs_the_three_indexes_and_the_last_picture_wraps_to_the_first()
    {
        var game = new GameHarness("Level59");
        game.Step();
        Tap(game, 1, 5);
        Assert.Same(Level59Pictures.Blank, Shown(game, 1));
        Assert.Equal(
            ["Button 0 clicked. Current indexes: 1,0,0", "Button 0 clicked. Current indexes: 2,0,0", "Button 0 clicked. Current indexes: 3,0,0",
             "Button 0 clicked. Current indexes: 4,0,0", "Button 0 clicked. Current indexes: 0,0,0"],
            game.Host.Log.Lines(LogLevel.Information).Where(l => l.StartsWith("Button", StringComparison.Ordinal)));
        Assert.False(Solved(game));
    }
}

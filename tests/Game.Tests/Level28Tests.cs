/*
 * Tests the shopping puzzle of level 28 by clicking shelf items and reading the money label and
 * the basket pictures. A purchase lowers the 700 and fills the next basket place; reaching exactly
 * 0 wins, while an item that costs too much, or a full basket with money left, puts both back to
 * the start. `Buy` replays a list of purchases in a new game, and `Won` looks for the log line
 * written on success.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level28Tests
{
    // shelf order: 1 = 40, 2 = 70, 3 = 80, 4 = 100, 5 = 170, 6 = 220, 7 = 290
    private static string Money(GameHarness game) => game.Get<TextLabel>("ScoreText").Text;

    /// <summary>
    /// A place counts as filled when it shows anything other than the empty picture, so this checks
    /// what the player sees, not the manager's own list.
    /// </summary>
    private static int FilledSlots(GameHarness game) =>
        Enumerable.Range(1, Level28Scene.BasketSize).Count(i => game.Get<Image>($"BasketSlot{i}").Sprite != Level28Pictures.EmptySlot);

    /// <summary>
    /// Items are numbered from 1 in shelf order and may repeat. A list can run through a failed
    /// attempt and on into the next, since clicks simply continue.
    /// </summary>
    private static GameHarness Buy(params int[] items)
    {
        var game = new GameHarness("Level28");
        game.Step();
        foreach (var item in items) game.Click($"Item{item}");
        return game;
    }

    /// <summary>
    /// The line reads "Game Completed!" here, not the "Level Completed!" of the levels before.
    /// </summary>
    private static bool Won(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).Contains("Game Completed!");

    [Fact]
    public void Walkthrough_a_failed_basket_then_exactly_700_opens_level_29()
    {
        var game = new GameHarness("Level28");
        game.Step();
        Assert.Equal("700", Money(game));
        game.Click("Item7").Click("Item7"); // 290 + 290 leaves 120 ...
        Assert.Equal("120", Money(game));
        Assert.Equal(2, FilledSlots(game));
        game.Click("Item6"); // ... too little for 220: the basket empties
        Assert.Equal("700", Money(game));
        Assert.Equal(0, FilledSlots(game));

        foreach (var item in new[] { 7, 6, 3, 2, 1 }) game.Click($"Item{item}"); // 290 + 220 + 80 + 70 + 40
        Assert.Equal("0", Money(game));
        // Places fill in order of purchase, and `Item` counts from 0: the first buy, `Item7`, is
        // picture 6 and the fifth, `Item1`, is picture 0.
        Assert.Equal(Level28Pictures.Item(6), game.Get<Image>("BasketSlot1").Sprite);
        Assert.Equal(Level28Pictures.Item(0), game.Get<Image>("BasketSlot5").Sprite);
        Assert.All(Enumerable.Range(1, 7), i => Assert.False(game.Get<Button>($"Item{i}").Interactable));
        game.RunUntilScene("Level29", 8f);
        Assert.Equal(28, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The purchase that fails is not carried into the new attempt. In the last case the first 6
    /// only empties the basket, and 220 + 170 + 170 + 100 + 40 = 700 then wins in five. Seven items
    /// at 100 fill the basket and use up the money together, and this has to count as a win, not as
    /// a full basket.
    /// </summary>
    [Theory]
    // items bought, money shown, basket places filled, solved
    [InlineData(new[] { 4, 4, 4, 4, 4, 4, 4 }, "0", 7, true)]      // 100 seven times: the last place reaches 0
    [InlineData(new[] { 7, 6, 3, 2, 1 }, "0", 5, true)]
    [InlineData(new[] { 4, 4, 4, 4, 4, 4 }, "100", 6, false)]
    [InlineData(new[] { 7, 7, 6 }, "700", 0, false)]              // 220 with 120 left: the attempt starts over
    [InlineData(new[] { 7, 7, 2, 2 }, "700", 0, false)]           // 70 with 50 left
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1 }, "700", 0, false)]  // a full basket short of 700
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 7 }, "410", 1, false)] // the next attempt starts with an empty basket
    [InlineData(new[] { 7, 7, 6, 6, 5, 5, 4, 1 }, "0", 5, true)]    // a fresh attempt after a failure can still win
    public void Purchases_spend_the_money_and_fill_the_basket_in_order(int[] items, string money, int filled, bool solved)
    {
        var game = Buy(items);
        Assert.Equal(money, Money(game));
        Assert.Equal(filled, FilledSlots(game));
        Assert.Equal(solved, Won(game));
    }

    [Fact]
    public void Taps_after_the_win_change_nothing_and_the_handler_is_called_half_a_second_later()
    {
        var game = Buy(4, 4, 4, 4, 4, 4, 4);
        var handler = game.Get<LevelSuccessHandler>();
        Assert.False(handler.successSound!.IsPlaying);
        // Invoking the event goes past the disabled state of the button, so the manager itself has
        // to refuse purchases after a win.
        game.Get<Button>("Item1").OnClick.Invoke(); // even a click fired from code is ignored
        Assert.Equal("0", Money(game));
        // The sound stands for the handler's call: silent right after the last purchase, playing
        // at 0.55 s, with the scene not yet changed.
        game.StepSeconds(0.55f);
        Assert.True(handler.successSound.IsPlaying);
        Assert.Equal("Level28", game.SceneName);
    }

    [Fact]
    public void Each_purchase_rings_the_till_from_half_a_second_in()
    {
        var game = Buy(2);
        // The source sits on the manager's own object. Playback starts 0.5 s into the clip, and
        // the upper limit of 0.6 leaves room for the frames that pass during the click.
        var till = game.Get<AudioSource>("Level28Manager");
        Assert.True(till.IsPlaying);
        Assert.Same(Level28Sounds.Purchase, till.Clip);
        Assert.InRange(till.PlaybackPosition, 0.5f, 0.6f);
    }

    [Fact]
    public void Without_the_sound_every_purchase_warns_and_the_shopping_goes_on()
    {
        var game = new GameHarness("Level28");
        // Removed before the first step. A missing clip must cost only the sound: both purchases
        // still count, 700 - 40 - 70 = 590, with one warning for each.
        game.Get<Level28Manager>().itemSound = null;
        game.Step();
        game.Click("Item1").Click("Item2");
        Assert.Equal(2, game.Host.Log.Lines(LogLevel.Warning).Count(l => l == "Item sound is not set or AudioSource is missing!"));
        Assert.Equal("590", Money(game));
    }

    [Fact]
    public void The_screen_stays_awake_while_playing_and_sleeps_again_after_leaving()
    {
        var game = new GameHarness("Level28");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        // Leaving through the back button is what gives the sleep setting back to the system, so
        // the menu must be reached before the second check.
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

/*
 * Tests the level menu: which buttons are open, which page shows first, how the arrows turn the
 * pages, and the way on to the second series. Menu seeds the stored progress, builds the scene and
 * steps one frame so the managers can read it; ShownPage then reports the visible page, counted
 * from 0. Two tests build the scene themselves to look at the shuffled decorations, and the last
 * one arrives from a real level.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class MenuTests
{
    /// <summary>
    /// A null leaves the key out altogether, which is a different start from a stored 0.
    /// </summary>
    private static GameHarness Menu(int? maxCleared, int? lastPlayed)
    {
        var settings = new Dictionary<string, int>();
        if (maxCleared is int c) settings["MaxClearedLevel"] = c;
        if (lastPlayed is int l) settings["LastPlayedLevel"] = l;
        var game = new GameHarness("Menu", settings);
        game.Step();
        return game;
    }

    /// <summary>
    /// Returns -1 when no page is active and fails when more than one is, so a page left on by
    /// mistake cannot go unnoticed.
    /// </summary>
    private static int ShownPage(GameHarness game)
    {
        var shown = game.Get<MenuManager>().panels.Select((p, i) => (p, i)).Where(x => x.p.ActiveSelf).Select(x => x.i).ToList();
        Assert.True(shown.Count <= 1, "more than one page shown");
        return shown.Count == 1 ? shown[0] : -1;
    }

    /// <summary>
    /// A positive last played level picks the page by (level - 1) / 7: 14 gives 1 and 15 gives 2.
    /// Otherwise the next level to play does: with 7 cleared that is level 8, on page 1. Pages stay
    /// within 0 to 10 and open levels within 1 to 77, even for negative numbers and the int limits,
    /// where adding or subtracting one would overflow.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0, 1)]
    [InlineData(0, 0, 0, 1)]
    [InlineData(6, 0, 0, 7)]
    [InlineData(7, 0, 1, 8)]
    [InlineData(13, 0, 1, 14)]
    [InlineData(14, 0, 2, 15)]
    [InlineData(0, 14, 1, 1)]
    [InlineData(0, 15, 2, 1)]
    [InlineData(30, 3, 0, 31)]
    [InlineData(76, 0, 10, 77)]
    [InlineData(77, 0, 10, 77)]
    [InlineData(0, 80, 10, 1)]
    [InlineData(-5, 0, 0, 1)]
    [InlineData(-30, 0, 0, 1)]
    [InlineData(-30, -4, 0, 1)]
    [InlineData(87, 0, 10, 77)]
    [InlineData(int.MaxValue, 0, 10, 77)]
    [InlineData(int.MaxValue, int.MaxValue, 10, 77)]
    [InlineData(int.MinValue, 0, 0, 1)]
    [InlineData(int.MinValue, int.MinValue, 0, 1)]
    [InlineData(0, int.MaxValue, 10, 1)]
    public void Unlocking_and_the_first_page_follow_the_stored_progress(int? maxCleared, int? lastPlayed, int page, int unlocked)
    {
        var game = Menu(maxCleared, lastPlayed);
        Assert.Equal(page, ShownPage(game));
        var menu = game.Get<MenuManager>();
        Assert.Equal(77, menu.levelButtons.Length);
        for (var b = 0; b < 77; b++)
        {
            var button = menu.levelButtons[b];
            // b counts from 0, so b < unlocked opens levels 1 up to and including unlocked.
            var open = b < unlocked;
            Assert.Equal(open, button.Interactable);
            // The locked buttons share one picture, while an open one shows that of its own level.
            Assert.Same(open ? menu.levelImages[b] : menu.lockedImage, button.Image!.Sprite);
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_level_button_opens_its_level_and_a_locked_one_does_nothing()
    {
        var game = Menu(9, 0);
        game.Click("LevelButton10");
        Assert.Equal("Level10", game.SceneName);

        // The first click left the menu, so the locked button needs a fresh one with the same
        // progress.
        game = Menu(9, 0);
        game.Click("LevelButton11");
        game.Step();
        Assert.Equal("Menu", game.SceneName);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(77, 0)]
    [InlineData(-20, 0)]
    [InlineData(-20, -9)]
    public void The_arrows_stop_at_both_ends(int maxCleared, int lastPlayed)
    {
        var game = Menu(maxCleared, lastPlayed);
        var start = ShownPage(game);
        for (var i = 0; i < 3; i++) game.Click("RightButton");
        // From page 0 three presses reach 3; from page 10 they stay at 10.
        Assert.Equal(Math.Min(start + 3, 10), ShownPage(game));
        for (var i = 0; i < 15; i++) game.Click("RightButton");
        Assert.Equal(10, ShownPage(game));
        for (var i = 0; i < 15; i++) game.Click("LeftButton");
        Assert.Equal(0, ShownPage(game));
        // One press back must move at once: presses beyond the end may not pile up in a counter.
        game.Click("RightButton");
        Assert.Equal(1, ShownPage(game));
        Assert.Empty(game.Errors);
        // Exceptions are counted apart from logged errors, so both are checked.
        Assert.Equal(0, game.Host.ExceptionCount);
    }

    [Fact]
    public void The_back_button_and_esc_return_to_the_title_storing_nothing()
    {
        var game = Menu(3, 0);
        game.Click("BackButton");
        Assert.Equal("Title", game.SceneName);
        // The seeded 0 must survive, since leaving the menu is not leaving a level.
        Assert.Equal(0, game.Settings.GetInt("LastPlayedLevel", 0));

        game = Menu(3, 0);
        game.PressKey(Key.Escape);
        Assert.Equal("Title", game.SceneName);
    }

    [Fact]
    public void Every_page_holds_its_seven_levels()
    {
        var game = Menu(77, 0);
        var menu = game.Get<MenuManager>();
        Assert.Equal(11, menu.panels.Length);
        for (var b = 0; b < 77; b++)
            Assert.Same(menu.panels[b / 7], menu.levelButtons[b].SceneObject.Parent);
    }

    [Fact]
    public void Decorations_get_a_fresh_order_from_the_pool_on_each_visit()
    {
        var orders = new HashSet<string>();
        for (var seed = 1; seed <= 6; seed++)
        {
            var game = new GameHarness("Menu", seed: seed);
            game.Step();
            var shuffle = game.Get<RandomMenuImage>();
            var shown = shuffle.menuObjects.Select(o => o.GetComponent<Image>()!.Sprite!).ToList();
            // No picture may appear twice on the same visit.
            Assert.Equal(shown.Count, shown.Distinct().Count());
            Assert.All(shown, s => Assert.Contains(s, shuffle.menuImages));
            orders.Add(string.Join(",", shown.Select(s => s.Name)));
        }
        // Two seeds may give the same order by chance, so the test asks only that the six visits
        // are not all alike.
        Assert.True(orders.Count > 1, "the doodles never changed order");
    }

    [Fact]
    public void Too_few_decoration_pictures_is_reported_and_changes_nothing()
    {
        var game = new GameHarness("Menu");
        var shuffle = game.Get<RandomMenuImage>();
        var before = shuffle.menuObjects.Select(o => o.GetComponent<Image>()!.Sprite).ToList();
        // One picture fewer than there are places, set before the first frame because the shuffle
        // runs as the scene starts.
        shuffle.menuImages = shuffle.menuImages.Take(shuffle.menuObjects.Length - 1).ToArray();
        game.Step();
        // The old pictures must all remain, so a shuffle that stops halfway would fail.
        Assert.Equal(before, shuffle.menuObjects.Select(o => o.GetComponent<Image>()!.Sprite).ToList());
        Assert.Contains("Menu images must be equal or greater than menu objects!", game.Errors);
    }

    /// <summary>
    /// Last played 77 opens the menu on its last page, where the offer belongs. Clearing level 77
    /// is the threshold: 76 is not enough.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(76, false)]
    [InlineData(77, true)]
    [InlineData(84, true)]
    public void The_last_page_offers_the_second_series_once_the_ending_has_been_reached(int maxCleared, bool offered)
    {
        var game = Menu(maxCleared, 77);
        Assert.Equal(10, ShownPage(game));
        Assert.Equal(offered, game.Scene.FindByName("SecondSeriesButton") != null);
        game.Click("LeftButton");
        // The offer goes away with its page and does not stay on the one before.
        Assert.Null(game.Scene.FindByName("SecondSeriesButton"));
    }

    [Fact]
    public void The_back_button_of_a_second_series_level_leads_back_into_the_second_series()
    {
        var game = new GameHarness("Level83", new Dictionary<string, int> { ["MaxClearedLevel"] = 82 });
        game.Step();
        game.Click("BackButton");
        game.RunUntilScene("Menu", 1f).Step();
        // Level 83 is beyond the 77 levels of the menu, so its page is held at the last one,
        // Page11.
        Assert.True(game.Object("Page11").ActiveSelf);
        game.Click("SecondSeriesButton");
        game.RunUntilScene("Vemora_Title", 1f).Step();
        game.Click("StartButton");
        // The start button opens the first level of the second series, not the level just left.
        Assert.Equal("Level80", game.SceneName);
        Assert.Empty(game.Errors);
    }
}

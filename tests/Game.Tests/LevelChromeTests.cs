/*
 * Tests the bar shared by the level scenes: the back button, the hint panel with its freezing of
 * time, and how both are placed and drawn. Opening the hint sets the time scale to 0 and closing
 * it sets it to 1, and most tests follow what that does to clicks, keys, shaking and the success
 * wait. They step a frame before touching the controls, apart from the one that presses before any
 * frame has run.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class LevelChromeTests
{
    [Theory]
    [InlineData("Level12", 12)]
    [InlineData("Level01", 1)]
    [InlineData("Level77", 77)]
    [InlineData("Level80", 80)]
    [InlineData("Menu", null)]
    [InlineData("Title", null)]
    [InlineData("Vemora_Ending", null)]
    public void The_back_button_stores_the_level_number_of_its_scene(string scene, int? stored)
    {
        var game = new GameHarness(scene);
        // The test adds its own manager, so the same call can be made in every listed scene,
        // whatever buttons the scene has.
        var back = game.Scene.CreateObject("TestBack").AddComponent<BackButtonManager>();
        game.Step();
        back.OnBackButtonClicked();
        game.Step();
        if (stored is int level)
        {
            // The default of -1 is no level number, so a missing key fails here.
            Assert.Equal(level, game.Settings.GetInt("LastPlayedLevel", -1));
            Assert.Equal("Menu", game.SceneName);
        }
        else
        {
            // A scene without a level number leaves the click without effect: nothing is stored
            // and the scene stays.
            Assert.False(game.Settings.HasKey("LastPlayedLevel"));
            Assert.Equal(scene, game.SceneName);
        }
        Assert.False(game.Store.Stored.ContainsKey("LastPlayedLevel")); // kept, not yet flushed
    }

    [Fact]
    public void The_chrome_back_button_and_esc_open_the_menu_on_the_page_of_the_level_left()
    {
        var game = new GameHarness("Level01");
        game.Step();
        game.Click("BackButton");
        Assert.Equal("Menu", game.SceneName);
        Assert.Equal(1, game.Settings.GetInt("LastPlayedLevel", 0));
        // The menu needs this frame to choose its page from LastPlayedLevel.
        game.Step();
        Assert.True(game.Object("Page01").ActiveSelf);

        game = new GameHarness("Level01");
        game.Step();
        game.PressKey(Key.Escape);
        Assert.Equal("Menu", game.SceneName);
    }

    [Fact]
    public void The_hint_stops_time_once_and_only_its_close_button_starts_it_again()
    {
        var game = new GameHarness("Level01");
        game.Step();
        // A hidden panel is read as a null lookup by name, here and below.
        Assert.Null(game.Scene.FindByName("HintPanel"));
        var hint = game.Get<HintManager>();

        hint.CloseHint(); // while hidden: nothing
        Assert.Equal(1f, game.Host.Time.TimeScale);

        game.Click("HintButton");
        Assert.True(game.Object("HintPanel").ActiveSelf);
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.Contains("Make the number show 7. The + button adds one each time you press it.", game.ScreenTexts());

        // 0.5 is neither the frozen nor the normal speed, so any write to the time scale by the
        // next call would show.
        game.Host.Time.TimeScale = 0.5f;
        hint.ShowHint(); // a second show changes nothing
        Assert.Equal(0.5f, game.Host.Time.TimeScale);

        game.Click("CloseHintButton");
        Assert.Null(game.Scene.FindByName("HintPanel"));
        Assert.Equal(1f, game.Host.Time.TimeScale);

        // The same marker again: a second close must not set the speed back to 1.
        game.Host.Time.TimeScale = 0.5f;
        hint.CloseHint(); // closed already
        Assert.Equal(0.5f, game.Host.Time.TimeScale);
    }

    [Fact]
    public void The_open_hint_covers_the_level_and_the_back_button_and_esc_closes_it()
    {
        var game = new GameHarness("Level01");
        game.Step();
        game.Click("HintButton");
        // Both clicks land on the open panel: had the back button taken its click, the scene would
        // change and LastPlayedLevel would be stored.
        game.Click("BackButton");
        game.Click("HintButton");
        game.Step();
        Assert.Equal("Level01", game.SceneName);
        Assert.False(game.Settings.HasKey("LastPlayedLevel"));
        Assert.Equal(0f, game.Host.Time.TimeScale);

        // With the hint open Esc closes only the hint; with it closed the same key leaves for the
        // menu.
        game.PressKey(Key.Escape);
        Assert.Null(game.Scene.FindByName("HintPanel"));
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.Equal("Level01", game.SceneName);
    }

    [Fact]
    public void The_success_wait_stands_still_while_the_hint_is_open()
    {
        var game = new GameHarness("Level01");
        game.Step();
        // Six presses take the number from 1 to 7 and start the success wait.
        for (var i = 0; i < 6; i++) game.Click("IncreaseButton");
        game.Click("HintButton");
        // Six seconds would outlast the wait of about four if it ran on while time is frozen.
        game.StepSeconds(6f);
        Assert.Equal("Level01", game.SceneName);
        game.Click("CloseHintButton");
        // The wait was frozen at its start, so nearly all of it is still to run after the hint
        // closes.
        game.RunUntilScene("Level02", 4.5f);
        Assert.Equal(1, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void A_press_in_the_first_frame_of_a_level_reaches_the_level()
    {
        var game = new GameHarness("Level01");
        game.PointerDown(new System.Numerics.Vector2(540f, 300f)); // no frame has run before this press
        Assert.True(game.Host.Input.PointerPressed, "the hidden hint overlay took the press");
    }

    [Fact]
    public void The_chrome_stays_in_the_top_bar()
    {
        var game = new GameHarness("Level01");
        game.Step();
        foreach (var name in new[] { "BackButton", "HintButton", "LevelTitle", "LevelPlate" })
        {
            var corners = game.Object(name).RectTransform!.WorldCorners();
            // Y grows upwards on a screen 1920 high, so the bar is the band just under 1920. All
            // corners are checked, so nothing may stick out above or below.
            Assert.All(corners, c => Assert.InRange(c.Y, 1920f - LevelChrome.BarHeight, 1920f));
        }
    }

    [Fact]
    public void Keys_behind_the_open_hint_move_nothing_in_level_25()
    {
        var game = new GameHarness("Level25");
        game.Step();
        var weeds = game.Scene.Objects.Where(o => o.Name.StartsWith("Tumbleweed_", StringComparison.Ordinal)).ToList();
        // With no weeds the comparisons of positions below would pass without testing anything.
        Assert.NotEmpty(weeds);
        // ToList copies the positions now; a lazy query would read them at the comparison and
        // match itself.
        var before = weeds.Select(w => w.Transform.Position).ToList();
        game.Click("HintButton");
        game.PressKey(Key.D);
        game.Click("CloseHintButton");
        game.StepSeconds(2f);
        Assert.Equal(before, weeds.Select(w => w.Transform.Position).ToList());

        game.PressKey(Key.D).StepSeconds(2f); // with the hint closed the same key rolls them
        Assert.NotEqual(before, weeds.Select(w => w.Transform.Position).ToList());
    }

    [Fact]
    public void Shaking_behind_the_open_hint_drops_no_leaf_in_level_13()
    {
        var game = new GameHarness("Level13");
        game.Step();
        game.Click("HintButton");
        game.ShakeFrames(63);
        game.Click("CloseHintButton");
        // Time for a leaf to drop after the hint closes, in case the shaking had been remembered.
        game.StepSeconds(2.1f);
        Assert.All(Enumerable.Range(1, 7), n => Assert.True(game.Scene.FindAnyByName($"Leaf{n}")!.ActiveSelf));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void A_key_closes_the_hint_with_the_click_of_its_button(Key key)
    {
        var game = new GameHarness("Level01");
        game.Step();
        game.Click("HintButton");
        game.StepSeconds(1f); // the click of the hint button has died away
        var click = game.Get<AudioSource>("ChromeSound");
        // Silence has to be confirmed first, or the sound of the hint button could pass for the
        // click of the key.
        Assert.False(click.IsPlaying);
        game.PressKey(key);
        Assert.Null(game.Scene.FindByName("HintPanel"));
        Assert.True(click.IsPlaying);
        Assert.Equal("Level01", game.SceneName);
    }

    [Fact]
    public void The_night_look_of_level_45_leaves_the_chrome_in_its_own_colours()
    {
        var game = new GameHarness("Level45");
        game.Step();
        game.Click("HintButton");
        // The night look must really be on, otherwise matching colours would prove nothing.
        Assert.Same(GraphicsConfiguration.Night, game.Host.Graphics.Current);
        // Built with the hint open, so its text and close button are in the list too.
        var list = DrawListBuilder.Build(game.Host);
        foreach (var name in new[] { "BackButton", "HintButton", "CloseHintButton", "LevelTitle", "HintText" })
        {
            var o = game.Object(name);
            var graphic = o.GetComponent<Graphic>()!;
            var drawn = list.Commands.Single(c => c.Source == o);
            // The expected colour is the graphic's own, times its state tint, with the group alpha
            // in the fourth channel only. The night tint is absent, while the world sprite below
            // must carry it.
            Assert.Equal(graphic.Color * graphic.StateTint * new Color(1f, 1f, 1f, graphic.GroupAlpha), drawn.Color);
        }
        // The level itself is still drawn at night.
        var world = game.Scene.FindAll<SpriteRenderer>().First();
        Assert.Equal(world.Color * GraphicsConfiguration.Night.Tint, list.Commands.First(c => c.Source == world.SceneObject).Color);
    }
}

using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level55Tests
{
    private static Level55Manager Manager(GameHarness game) => game.Get<Level55Manager>();

    /// <summary>The lamps as a picture: "#" lit, "." dark, lamp 0 first.</summary>
    private static string Lamps(GameHarness game) =>
        string.Concat(Manager(game).isLampOn.Select(on => on ? '#' : '.'));

    private static void Press(GameHarness game, int delta) =>
        game.Click(delta == 3 ? "PlusThreeButton" : "MinusTwoButton");

    [Fact]
    public void Walkthrough_five_presses_light_every_lamp_and_finish_the_level()
    {
        var game = new GameHarness("Level55");
        game.Step();
        Assert.Equal(".#...#.", Lamps(game));
        // Read like a player would: each press lights the lamp it lands on, never one already lit.
        foreach (var delta in new[] { 3, -2, 3, 3, -2 })
        {
            var lit = Manager(game).isLampOn.Count(on => on);
            Press(game, delta);
            Assert.Equal(lit + 1, Manager(game).isLampOn.Count(on => on));
        }
        Assert.Equal("#######", Lamps(game));
        Assert.True(Manager(game).isLevelComplete);
        Assert.True(game.Host.Log.Contains("Level Complete!"));

        game.RunUntilScene("Level56", 6f);
        Assert.Equal(55, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level55Completed"]);
        Assert.Empty(game.Errors);
    }

    public static TheoryData<int[], int, string> Presses => new()
    {
        // the presses from the start, the counter after them, the lamps after them
        { [3], 700003, ".##..#." },          // remainder 3: lamp 2
        { [-2], 699998, ".#..##." },         // remainder 5: lamp 4
        { [3, -2], 700001, "###..#." },      // remainders 3 then 1: lamps 2 and 0
        { [3, 3], 700006, ".##...." },       // remainders 3 then 6: lamp 2 on, lamp 5 off
        { [3, 3, 3], 700009, "..#...." },    // remainder 2 puts lamp 1 out
        { [3, 3, 3, 3], 700012, "..#.#.." },  // remainder 5: lamp 4
        { [-2, 3, -2, 3], 700002, "#...#.." }, // remainders 5, 1, 6, 2: lamps 4, 0, 5 and 1
        { [3, 3, 3, 3, 3, 3, 3], 700021, "#.###.#" }, // all seven remainders, each lamp once
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Each_press_switches_the_one_lamp_its_remainder_picks(int[] presses, int counter, string lamps)
    {
        var game = new GameHarness("Level55");
        game.Step();
        foreach (var delta in presses) Press(game, delta);
        Assert.Equal(counter, Manager(game).number);
        Assert.Equal(lamps, Lamps(game));
    }

    [Fact]
    public void Pictures_and_cones_follow_the_lamps()
    {
        var game = new GameHarness("Level55");
        game.Step();
        Press(game, 3);
        var m = Manager(game);
        for (var i = 0; i < 7; i++)
        {
            Assert.Same(m.isLampOn[i] ? m.lampOnSprite : m.lampOffSprite, m.streetLampButtons[i].Image!.Sprite);
            Assert.Equal(m.isLampOn[i], m.spotlights[i].ActiveSelf);
        }
        Assert.Equal("Spotlight3", m.spotlights[2].Name);
        Assert.True(m.spotlights[2].ActiveSelf);
    }

    [Fact]
    public void A_lamp_tap_switches_that_lamp_only_and_leaves_the_counter_alone()
    {
        var game = new GameHarness("Level55");
        game.Step();
        var m = Manager(game);
        // On screen the lamps are scenery: tapping one does nothing.
        game.Click("Lamp4");
        Assert.Equal(".#...#.", Lamps(game));
        // Its own click handler (fired from code) switches exactly that lamp.
        m.streetLampButtons[3].OnClick.Invoke();
        Assert.Equal(".#.#.#.", Lamps(game));
        m.streetLampButtons[5].OnClick.Invoke();
        Assert.Equal(".#.#...", Lamps(game));
        Assert.Equal(700000, m.number);
        // The next press still goes by the counter alone.
        Press(game, 3);
        Assert.Equal(".###...", Lamps(game));
    }

    [Fact]
    public void Once_all_lamps_are_lit_the_buttons_do_nothing_and_success_is_reported_once()
    {
        var game = new GameHarness("Level55");
        game.Step();
        foreach (var delta in new[] { 3, -2, 3, 3, -2 }) Press(game, delta);
        var counter = Manager(game).number;
        Press(game, 3);
        Press(game, -2);
        Manager(game).streetLampButtons[0].OnClick.Invoke();
        Assert.Equal(counter, Manager(game).number);
        Assert.Equal("#######", Lamps(game));
        Assert.Single(game.Host.Log.Lines(LogLevel.Information), l => l == "Level Complete!");
        game.RunUntilScene("Level56", 6f);
    }

    [Fact]
    public void A_counter_below_zero_still_picks_a_lamp_by_its_remainder()
    {
        var game = new GameHarness("Level55");
        Manager(game).number = 1;
        game.Step();
        Press(game, -2);   // -1: remainder 6, lamp 5 goes out
        Assert.Equal(-1, Manager(game).number);
        Assert.Equal(".#.....", Lamps(game));
        Press(game, -2);   // -3: remainder 4, lamp 3
        Assert.Equal(".#.#...", Lamps(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_screen_stays_awake_while_the_level_is_open()
    {
        var game = new GameHarness("Level55");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton");
        game.RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

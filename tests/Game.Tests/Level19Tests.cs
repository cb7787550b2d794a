/*
 * Plays the seven-window light puzzle through the test harness by clicking named scene objects,
 * then reads the outcome from the pictures, the count label, the store and the log. Each test
 * builds its own game and takes one Step before it clicks, so no puzzle state passes between
 * tests. ClickWindows does that setup for a string of window digits, and Pattern turns the row
 * into seven characters that the tests compare.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level19Tests
{
    /// <summary>
    /// Character k, counted from 1, is window k, so a click on window 1 of a dark row reads
    /// "1100000". A sprite other than Lit reads as '0'.
    /// </summary>
    private static string Pattern(GameHarness game) =>
        string.Concat(Enumerable.Range(1, 7).Select(i => game.Get<Image>($"Window{i}").Sprite == Level19Pictures.Lit ? '1' : '0'));

    private static GameHarness ClickWindows(string windows)
    {
        var game = new GameHarness("Level19");
        game.Step();
        foreach (var w in windows) game.Click($"Window{w}");
        return game;
    }

    [Fact]
    public void Walkthrough_windows_one_four_seven_light_the_row_and_open_level_20()
    {
        var game = new GameHarness("Level19");
        game.Step();
        Assert.Equal("0000000", Pattern(game));
        Assert.Equal("0", game.Get<TextLabel>("LightCountText").Text);
        game.Click("Window1");
        Assert.Equal("2", game.Get<TextLabel>("LightCountText").Text);
        game.Click("Window4");
        game.Click("Window7");
        Assert.Equal("1111111", Pattern(game));
        Assert.Equal("7", game.Get<TextLabel>("LightCountText").Text);

        game.Click("Window4"); // solved: the windows no longer switch
        Assert.Equal("1111111", Pattern(game));

        game.RunUntilScene("Level20", 8f);
        Assert.Equal(19, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A click flips the window and those next to it, and the end windows have just one neighbour.
    /// Flips cancel in pairs: "12" is 1100000 with 1110000 flipped over it, which leaves 0010000.
    /// </summary>
    [Theory]
    [InlineData("1", "1100000", "2")]
    [InlineData("7", "0000011", "2")]
    [InlineData("4", "0011100", "3")]
    [InlineData("2", "1110000", "3")]
    [InlineData("44", "0000000", "0")]
    [InlineData("12", "0010000", "1")]
    [InlineData("17", "1100011", "4")]
    public void A_window_switches_itself_and_its_neighbours(string clicks, string pattern, string count)
    {
        var game = ClickWindows(clicks);
        Assert.Equal(pattern, Pattern(game));
        Assert.Equal(count, game.Get<TextLabel>("LightCountText").Text);
    }

    [Theory]
    [InlineData("147")]
    [InlineData("741")]
    [InlineData("471")]
    public void One_four_and_seven_solve_in_any_order(string clicks)
    {
        var game = ClickWindows(clicks);
        game.StepSeconds(4.5f);
        Assert.Equal("Level20", game.SceneName);
    }

    [Fact]
    public void No_other_set_of_single_clicks_lights_all_seven()
    {
        var solving = new List<string>();
        // Bit i stands for window i + 1, so mask 73 (1 + 8 + 64) gives "147". Order does not
        // matter and a second click undoes the first, so these 127 sets cover every non-empty
        // choice of windows.
        for (var mask = 1; mask < 128; mask++)
        {
            var clicks = string.Concat(Enumerable.Range(0, 7).Where(i => (mask & (1 << i)) != 0).Select(i => (char)('1' + i)));
            var game = ClickWindows(clicks);
            if (Pattern(game) == "1111111") solving.Add(clicks);
        }
        Assert.Equal(["147"], solving);
    }

    [Fact]
    public void Reset_makes_every_window_dark_again()
    {
        var game = ClickWindows("25");
        Assert.NotEqual("0000000", Pattern(game));
        game.Click("ResetButton");
        game.Step();
        Assert.Equal("0000000", Pattern(game));
        Assert.Equal("0", game.Get<TextLabel>("LightCountText").Text);
    }

    [Fact]
    public void Reset_during_the_success_wait_keeps_the_success()
    {
        var game = ClickWindows("147");
        game.Click("ResetButton");
        game.Step(2);
        Assert.Equal("1111111", Pattern(game));
        game.RunUntilScene("Level20", 8f);
        Assert.Equal(19, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void Without_a_success_handler_the_windows_stay_dead()
    {
        var game = new GameHarness("Level19");
        // The handler must be off before the first Step, because the error is expected in the log
        // right after it.
        game.Object("SuccessHandler").SetActive(false);
        game.Step();
        Assert.Contains("LevelSuccessHandler 스크립트를 찾지 못했습니다!", game.Errors);
        game.Click("Window4");
        Assert.Equal("0000000", Pattern(game));
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

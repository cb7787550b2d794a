/*
 * Plays the lamp level headlessly by clicking lamps by name, then checks the count label, lamp
 * pictures and success jingle. A click runs two frames, press and release, so results are read
 * straight after it. The level is solved when seven lamps are lit at once, whichever they are and
 * however many clicks it took.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level02Tests
{
    [Fact]
    public void Walkthrough_seven_lamps_on_open_level_three_with_progress_saved()
    {
        var game = new GameHarness("Level02");
        game.Step();
        var count = game.Get<TextLabel>("CountText");
        Assert.Equal("0", count.Text);
        for (var i = 1; i <= 6; i++) game.Click($"Light{i}");
        Assert.Equal("6", count.Text);
        Assert.False(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);

        // Lamp 9 instead of 7 shows that the number lit decides, not which lamps.
        game.Click("Light9");
        Assert.Equal("7", count.Text);
        Assert.True(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);

        game.Click("Light8"); // input is ignored once solved
        Assert.Equal("7", count.Text);
        Assert.Same(Level02Pictures.LightOff, game.Get<Image>("Light8").Sprite);

        game.RunUntilScene("Level03", 6f);
        Assert.Equal(2, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// `finishingClick` counts from 1, and 0 means the level is never solved. In the second row the
    /// count runs 6, 5, 6, 7 over clicks 6 to 9, so click 9 finishes.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, 7)]            // straight up from 6 to 7
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 6, 6, 7 }, 9)]      // 6 → 5 → 6 → 7
    [InlineData(new[] { 1, 1, 1, 2, 3, 4, 5, 6, 7 }, 9)]        // one lamp flicked on, off and on first
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, 0)]               // six lit: not yet
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, 7)]         // the eighth click comes after success
    public void Level_finishes_at_the_click_that_makes_seven_lit(int[] lamps, int finishingClick)
    {
        var game = new GameHarness("Level02");
        game.Step();
        var jingle = game.Get<LevelSuccessHandler>().successSound!;
        for (var i = 0; i < lamps.Length; i++)
        {
            game.Click($"Light{lamps[i]}");
            // Checked after every click, so a jingle that starts early or stops before the last
            // click fails too. Without the `> 0` guard, the row with 0 would expect the jingle
            // from the first click.
            Assert.Equal(i + 1 >= finishingClick && finishingClick > 0, jingle.IsPlaying);
        }
    }

    [Fact]
    public void Lamps_show_their_own_state_each_handler_toggling_its_own_lamp()
    {
        var game = new GameHarness("Level02");
        game.Step();
        // Lamp 3 goes on and off again around lamp 5, leaving only lamp 5 lit and a count of 1.
        game.Click("Light3").Click("Light5").Click("Light3");
        for (var i = 1; i <= 9; i++)
        {
            var expected = i == 5 ? Level02Pictures.LightOn : Level02Pictures.LightOff;
            Assert.Same(expected, game.Get<Image>($"Light{i}").Sprite);
        }
        Assert.Equal("1", game.Get<TextLabel>("CountText").Text);
    }

    [Fact]
    public void A_scene_with_more_than_nine_lamps_plays_without_errors()
    {
        var game = new GameHarness("Level02");
        var manager = game.Get<Level2Manager>();
        var canvas = game.Object("Canvas");
        var extra = Enumerable.Range(10, 3)
            .Select(n => UiKit.Button(canvas, $"Light{n}", Level02Pictures.LightOff, new Vector2(-300 + (n - 10) * 300, -700), new Vector2(200, 200)))
            .ToArray();
        // The extra lamps are appended before the first frame, which keeps the existing ones at
        // their indexes.
        manager.buttons = [.. manager.buttons, .. extra];
        game.Step();

        foreach (var n in new[] { 10, 11, 12, 1, 2, 3 }) game.Click($"Light{n}");
        Assert.Equal("6", game.Get<TextLabel>("CountText").Text);
        Assert.Same(Level02Pictures.LightOn, game.Get<Image>("Light12").Sprite);
        game.Click("Light12");
        Assert.Equal("5", game.Get<TextLabel>("CountText").Text);
        // Relighting lamp 12 brings the count back from 5 to 6, and lamp 4 makes the seventh that
        // opens the next level.
        game.Click("Light12").Click("Light4");
        game.RunUntilScene("Level03", 6f);
        Assert.Empty(game.Errors);
    }
}

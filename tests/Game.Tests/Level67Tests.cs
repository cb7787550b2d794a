/*
 * Plays the seven-day forecast of level 67: each click on a day button steps its picture round
 * four states, and the level completes once the days all match the forecast. Shown and Forecast
 * turn the sprites on screen back into state numbers, so tests work out their presses from what a
 * player sees and compare the result with Level67Manager. A day starts at 0, so its forecast state
 * is also the number of presses it needs.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level67Tests
{
    private static Level67Manager Manager(GameHarness game) => game.Get<Level67Manager>();

    /// <summary>The state each day button shows, read from its picture.</summary>
    private static int[] Shown(GameHarness game)
    {
        // A sprite that isn't among the faces gives -1, which matches no state.
        var faces = Level67Pictures.Faces;
        return Enumerable.Range(0, 7).Select(i => Array.IndexOf(faces, game.Get<Image>($"DayButton{i}").Sprite)).ToArray();
    }

    /// <summary>The state the forecast asks for on each day, read from its shadow.</summary>
    private static int[] Forecast(GameHarness game) =>
        Enumerable.Range(0, 7).Select(i =>
            Enumerable.Range(0, 4).Single(s => game.Get<Image>($"Forecast{i}").Sprite == Level67Pictures.Shadow(s))).ToArray();

    private static void Press(GameHarness game, int day, int times)
    {
        for (var n = 0; n < times; n++) game.Click($"DayButton{day}");
    }

    [Fact]
    public void Walkthrough_matching_the_forecast_opens_level_68()
    {
        var game = new GameHarness("Level67");
        game.Step();
        Assert.Equal([0, 0, 0, 0, 0, 0, 0], Shown(game));
        var forecast = Forecast(game);
        var presses = 0;
        for (var day = 0; day < 7; day++)
        {
            Press(game, day, forecast[day]);
            presses += forecast[day];
        }
        // The forecast 3, 2, 3, 1, 3, 3, 1 adds up to 16.
        Assert.Equal(16, presses);
        Assert.Equal(forecast, Shown(game));
        Assert.True(Manager(game).IsLevelCompleted);
        game.RunUntilScene("Level68", 8f);
        Assert.Equal(67, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_forecast_shows_the_answers_the_manager_checks()
    {
        var game = new GameHarness("Level67");
        game.Step();
        Assert.Equal([3, 2, 3, 1, 3, 3, 1], Forecast(game));
        // If the shadows and the checked answers came apart, a player who followed the forecast
        // could not win.
        Assert.Equal(Forecast(game), Manager(game).correctAnswers);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 0)] // four presses come back to the first picture
    [InlineData(6, 2)]
    public void Each_press_steps_the_picture_round_four_states(int presses, int state)
    {
        var game = new GameHarness("Level67");
        game.Step();
        // The state is the number of presses modulo 4, so 6 presses give 2.
        Press(game, 2, presses);
        Assert.Equal(state, Shown(game)[2]);
        Assert.Equal(state, Manager(game).CurrentStates[2]);
        Assert.All(Shown(game).Where((_, i) => i != 2), s => Assert.Equal(0, s));
    }

    [Fact]
    public void Pressing_a_day_that_is_already_right_moves_it_away_and_keeps_the_level_open()
    {
        var game = new GameHarness("Level67");
        game.Step();
        var forecast = Forecast(game);
        // all days but the last right, then the last one overshoots and comes round again
        for (var day = 0; day < 6; day++) Press(game, day, forecast[day]);
        // Monday goes from 3 round to 0, so although day 6 becomes right next, the level must stay
        // open. Three more presses then take Monday through 1 and 2 to 3 and finish it.
        Press(game, 0, 1); // Monday was right: now it is wrong
        Press(game, 6, forecast[6]);
        Assert.False(Manager(game).IsLevelCompleted);
        Press(game, 0, 3); // round to the right picture again
        Assert.True(Manager(game).IsLevelCompleted);
        game.RunUntilScene("Level68", 8f);
    }

    [Fact]
    public void Once_solved_the_buttons_are_disabled_and_presses_are_ignored()
    {
        var game = new GameHarness("Level67");
        game.Step();
        var forecast = Forecast(game);
        for (var day = 0; day < 7; day++) Press(game, day, forecast[day]);
        Assert.True(Manager(game).IsLevelCompleted);
        Assert.All(Enumerable.Range(0, 7), i => Assert.False(game.Get<Button>($"DayButton{i}").Interactable));
        // Disabling the buttons must not dim the finished forecast.
        BoardLook.AssertInFullColour(game, Enumerable.Range(0, 7).Select(i => $"DayButton{i}"));
        Press(game, 3, 2);
        // Day 3 stands at 1. Two clicks and this call make three presses, which would bring it to
        // 0 if they counted, so they can't go unnoticed by wrapping round to 1.
        Manager(game).OnButtonClick(3); // even a direct call changes nothing
        Assert.Equal(forecast, Shown(game));
    }

    [Fact]
    public void Sleep_timeout_is_never_while_playing_and_system_after_leaving()
    {
        var game = new GameHarness("Level67");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton");
        game.RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

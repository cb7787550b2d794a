/*
 * Checks the picture-turning level, where a click adds a quarter turn and the level is solved once
 * all seven pictures stand at 0 degrees. StandUpright works out from the current angle how many
 * clicks a picture needs, so the tests do not depend on the random starting angles. It has to run
 * after the first Step, once those angles are set.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level14Tests
{
    internal static float Angle(GameHarness game, int n) => game.Object($"Picture{n}").Transform.LocalRotation;

    internal static void StandUpright(GameHarness game, int n)
    {
        // Evaluated left to right: the remaining angle, wrapped at 360, then divided by 90. An
        // angle of 90 gives 270 / 90 = 3 clicks, 270 gives 1, and 0 gives 360 % 360 = 0, so an
        // upright picture is left alone.
        var clicks = (360 - (int)Angle(game, n)) % 360 / 90;
        for (var i = 0; i < clicks; i++) game.Click($"Picture{n}");
    }

    [Fact]
    public void Walkthrough_each_picture_turned_upright_finishes_the_level()
    {
        var game = new GameHarness("Level14");
        game.Step();
        for (var n = 1; n <= 6; n++) StandUpright(game, n);
        // Six upright pictures must not be enough.
        Assert.False(game.Host.Log.Contains("Level Completed!"));
        StandUpright(game, 7);
        Assert.True(game.Host.Log.Contains("Level Completed!"));
        Assert.All(Enumerable.Range(1, 7), n => Assert.False(game.Get<Button>($"Picture{n}").Interactable));
        game.Click("Picture3"); // no more turning once solved
        Assert.Equal(0f, Angle(game, 3));
        game.RunUntilScene("Level15", 6f);
        Assert.Equal(14, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void No_picture_starts_upright(int seed)
    {
        var game = new GameHarness("Level14", seed: seed);
        game.Step();
        Assert.All(Enumerable.Range(1, 7), n => Assert.Contains(Angle(game, n), new[] { 90f, 180f, 270f }));
    }

    [Fact]
    public void Each_click_adds_a_quarter_turn_and_an_upright_picture_turns_away_again()
    {
        var game = new GameHarness("Level14");
        game.Step();
        var start = (int)Angle(game, 1);
        for (var i = 1; i <= 5; i++)
        {
            game.Click("Picture1");
            // Five clicks go past a full circle: from 270 the angles are 0, 90, 180, 270 and 0, so
            // the wrap at 360 is covered from whichever angle the picture starts.
            Assert.Equal((start + 90 * i) % 360, Angle(game, 1));
        }
        Assert.False(game.Host.Log.Contains("Level Completed!"));
    }

    [Fact]
    public void Without_a_success_handler_the_finish_reports_an_error()
    {
        var game = new GameHarness("Level14");
        game.Get<Level14Manager>().successHandler = null;
        game.Step();
        for (var n = 1; n <= 7; n++) StandUpright(game, n);
        Assert.Contains("SuccessHandler is not assigned!", game.Errors);
        game.StepSeconds(5f);
        Assert.Equal("Level14", game.SceneName);
    }
}

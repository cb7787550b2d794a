/*
 * Plays the ladybug hunt by tapping world positions through GameHarness, then reads the score
 * label, the red rings and the log. Each test starts its own game and looks up tap targets by
 * object name. A first tap on a ladybug raises the score by one and leaves a ring on it; the
 * seventh find leads on to the next level.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level30Tests
{
    private static Vector2 At(GameHarness game, string name) => game.Object(name).Transform.Position.XY();

    /// <summary>
    /// Rings are told apart by their sprite, so the count does not depend on the names given to the
    /// ring objects.
    /// </summary>
    private static int Rings(GameHarness game) => game.Scene.FindAll<SpriteRenderer>().Count(r => r.Sprite == Level30Pictures.RedCircle);

    private static string Score(GameHarness game) => game.Get<TextLabel>("ScoreText").Text;

    [Fact]
    public void Walkthrough_tapping_the_seven_ladybugs_opens_level_31()
    {
        var game = new GameHarness("Level30");
        game.Step();
        Assert.Equal("0", Score(game));
        game.TapWorld(At(game, "Tulip3")); // a red flower is no ladybug
        Assert.Equal("0", Score(game));

        for (var i = 1; i <= 7; i++)
        {
            // a finger is seldom dead centre
            game.TapWorld(At(game, $"Ladybug{i}") + new Vector2(0.08f, -0.06f));
            Assert.Equal(i.ToString(), Score(game));
        }
        Assert.Equal(7, Rings(game));
        game.RunUntilScene("Level31", 8f);
        Assert.Equal(30, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_ladybug_tapped_twice_counts_once_and_gets_one_ring_where_it_sits()
    {
        var game = new GameHarness("Level30");
        game.Step();
        game.TapWorld(At(game, "Ladybug4")).TapWorld(At(game, "Ladybug4"));
        Assert.Equal("1", Score(game));
        var ring = Assert.Single(game.Scene.FindAll<SpriteRenderer>(), r => r.Sprite == Level30Pictures.RedCircle);
        Assert.Equal(game.Object("Ladybug4").Transform.Position, ring.Transform.Position);
        // Two log lines prove that both taps reached the ladybug, ring or no ring. The score of 1
        // therefore comes from the repeat being refused, not from a tap that got lost.
        Assert.Equal(2, game.Host.Log.Lines(LogLevel.Information).Count(l => l == "Object Ladybug4 clicked!"));
    }

    [Theory]
    [InlineData("Leaf5")]      // a leaf that covers nothing
    [InlineData("Tulip1")]
    [InlineData("Tulip6")]
    public void Taps_on_the_rest_of_the_garden_find_nothing(string decoy)
    {
        var game = new GameHarness("Level30");
        game.Step();
        game.TapWorld(At(game, decoy));
        Assert.Equal("0", Score(game));
        Assert.Equal(0, Rings(game));
    }

    [Fact]
    public void Six_finds_are_not_enough()
    {
        var game = new GameHarness("Level30");
        game.Step();
        for (var i = 1; i <= 6; i++) game.TapWorld(At(game, $"Ladybug{i}"));
        // The wait gives a wrongly started success time to show itself as a sound or a scene
        // change.
        game.StepSeconds(5f);
        Assert.Equal("6", Score(game));
        Assert.False(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
        Assert.Equal("Level30", game.SceneName);
    }

    [Fact]
    public void A_findable_object_without_its_level_only_warns()
    {
        var game = new GameHarness("Level30");
        // The link is cut before the first step, so the ladybug runs without a manager from the
        // start. The tap must then end in the warning, with no exception and no point.
        game.Get<ClickableObject>("Ladybug2").levelManager = null;
        game.Step();
        game.TapWorld(At(game, "Ladybug2"));
        Assert.Contains("Level30Manager is not assigned!", game.Host.Log.Lines(LogLevel.Warning));
        Assert.Equal("0", Score(game));
    }

    [Fact]
    public void The_screen_stays_awake_while_playing_and_sleeps_again_after_leaving()
    {
        var game = new GameHarness("Level30");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level81Tests
{
    private static readonly Vector2 PortalCentre = new(1.2f, -0.9f);

    /// <summary>Where a carried gem waits for the eye to shut: left of the portal, clear of it.</summary>
    private static readonly Vector2 WaitingSpot = new(0f, -1.0f);

    private static GameHarness Start()
    {
        var game = new GameHarness("Level81");
        game.Step();
        return game;
    }

    private static EyeBlinkManager Eye(GameHarness game) => game.Get<EyeBlinkManager>();

    private static Vector2 Screen(GameHarness game, Vector2 world) => game.WorldToScreen(new Vector3(world, 0f));

    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    /// <summary>Presses on a gem and carries it to a world point, still holding it.</summary>
    private static void Carry(GameHarness game, string gem, Vector2 to, int frames = 8)
    {
        var from = Screen(game, game.Object(gem).Transform.Position.XY());
        game.PointerDown(from);
        var target = Screen(game, to);
        for (var i = 1; i <= frames; i++) game.PointerMove(Vector2.Lerp(from, target, i / (float)frames));
    }

    private static void MoveHeld(GameHarness game, Vector2 to, int frames = 6)
    {
        var from = game.PointerPosition;
        var target = Screen(game, to);
        for (var i = 1; i <= frames; i++) game.PointerMove(Vector2.Lerp(from, target, i / (float)frames));
    }

    private static void RunUntilEyeShut(GameHarness game) =>
        game.RunUntil(() => !Eye(game).IsEyeOpen(), 30f, "the eye never shut");

    private static void RunUntilEyeOpen(GameHarness game) =>
        game.RunUntil(() => Eye(game).IsEyeOpen(), 30f, "the eye never opened");

    [Fact]
    public void Walkthrough_carrying_each_gem_in_while_the_eye_is_shut_opens_level_82()
    {
        var game = Start();
        for (var i = 1; i <= 7; i++)
        {
            var gem = game.Object($"Gem{i}");
            Carry(game, gem.Name, WaitingSpot);   // holding a gem while the eye watches is safe
            Assert.True(gem.IsAlive(), $"{gem.Name} fell into the portal on the way");
            RunUntilEyeShut(game);
            MoveHeld(game, PortalCentre);
            Assert.False(gem.IsAlive(), $"{gem.Name} was not swallowed");
            game.PointerUp();
            if (i < 7) RunUntilEyeOpen(game);
        }
        Assert.Contains("Gems Collected: 7/7", Info(game));
        Assert.Contains("Level Completed!", Info(game));
        Assert.Contains("HandleSuccess called for Level 81.", Info(game));
        Assert.True(game.Get<Level81Manager>().isLevelComplete);
        game.RunUntilScene("Level82", 8f);
        Assert.Equal(81, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level81Completed"]);
        Assert.Empty(game.Errors);
        Assert.Empty(game.Host.Log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void CompleteLevel_called_twice_finishes_the_level_once()
    {
        var game = Start();
        var manager = game.Get<Level81Manager>();
        manager.CompleteLevel();
        manager.CompleteLevel();
        Assert.Single(Info(game), l => l == "Level Completed!");
        Assert.Single(Info(game), l => l == "HandleSuccess called for Level 81.");
        game.RunUntilScene("Level82", 8f);
        Assert.Single(game.Host.Scenes.History, s => s == "Level82");
    }

    [Fact]
    public void OnGemDestroyed_counts_and_the_seventh_report_finishes_the_level()
    {
        var game = Start();
        var manager = game.Get<Level81Manager>();
        for (var i = 1; i <= 6; i++) manager.OnGemDestroyed();
        Assert.Contains("Destroyed Gems: 6/7", Info(game));
        Assert.False(manager.isLevelComplete);
        manager.OnGemDestroyed();
        Assert.Contains("Destroyed Gems: 7/7", Info(game));
        Assert.True(manager.isLevelComplete);
        manager.OnGemDestroyed();   // an eighth changes nothing
        Assert.Single(Info(game), l => l == "Level Completed!");
    }

    [Fact]
    public void A_gem_let_go_of_while_the_eye_watches_turns_it_red_and_the_level_starts_over()
    {
        var game = Start();
        var scene = game.Scene;
        var home = game.Object("Gem3").Transform.Position.XY();
        Carry(game, "Gem3", home + new Vector2(0.5f, 0.3f));
        game.PointerUp();
        game.StepSeconds(0.25f);
        Assert.True(Eye(game).isRedEye);
        game.RunUntil(() => game.Scene != scene, 1.2f, "no reload");
        Assert.Equal("Level81", game.SceneName);
        Assert.Equal(home, game.Object("Gem3").Transform.Position.XY());
        Assert.True(Eye(game).IsEyeOpen());
    }

    [Fact]
    public void A_caught_move_during_the_success_wait_does_not_throw_the_solved_level_away()
    {
        var game = Start();
        game.Get<PortalController>().gemsCollected = 6;
        RunUntilEyeShut(game);
        Carry(game, "Gem7", PortalCentre, frames: 4);
        game.PointerUp();
        Assert.True(game.Get<Level81Manager>().isLevelComplete);

        RunUntilEyeOpen(game);
        Carry(game, "Gem2", new Vector2(-1f, 0.5f));
        game.PointerUp();                          // let go under the eye's gaze
        game.StepSeconds(0.3f);
        Assert.True(Eye(game).isRedEye);
        game.StepSeconds(1.2f);
        Assert.DoesNotContain("Restarting Level...", Info(game));
        game.RunUntilScene("Level82", 6f);
        Assert.Equal(81, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void RestartLevel_reloads_after_the_delay_but_not_once_the_level_is_solved()
    {
        var game = Start();
        var scene = game.Scene;
        game.Get<Level81Manager>().RestartLevel();
        Assert.Contains("Restarting Level...", Info(game));
        game.StepSeconds(0.9f);
        Assert.Same(scene, game.Scene);
        game.RunUntil(() => game.Scene != scene, 0.3f, "no reload");
        game.Step();

        var manager = game.Get<Level81Manager>();
        manager.CompleteLevel();
        manager.RestartLevel();
        game.RunUntilScene("Level82", 8f);
        Assert.Equal(2, game.Host.Scenes.History.Count(s => s == "Level81"));
    }

    [Fact]
    public void Without_a_success_handler_the_level_says_so_and_does_not_finish()
    {
        var stage = new ComponentStage(s => s.CreateObject("Level81Manager").AddComponent<Level81Manager>());
        stage.Step();
        Assert.Contains("LevelSuccessHandler2 is not assigned and could not be found in the scene!", stage.Host.Log.Lines(LogLevel.Error));
        var manager = stage.Scene.FindFirst<Level81Manager>()!;
        manager.CompleteLevel();
        Assert.True(manager.isLevelComplete);
        Assert.Contains("SuccessHandler is not assigned!", stage.Host.Log.Lines(LogLevel.Warning));
        Assert.DoesNotContain("HandleSuccess called for Level 81.", stage.Info);
    }

    [Theory]
    [InlineData("Level80")]
    [InlineData("Level81")]
    [InlineData("Level82")]
    public void The_second_series_levels_leave_the_sleep_timeout_alone(string level)
    {
        var game = new GameHarness(level);
        game.Host.Device.SleepTimeout = 30;
        game.StepSeconds(1f);
        Assert.Equal(30, game.Host.Device.SleepTimeout);
        game.Click("BackButton");
        game.RunUntilScene("Menu", 2f);
        Assert.Equal(30, game.Host.Device.SleepTimeout);
    }
}

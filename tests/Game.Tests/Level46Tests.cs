using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level46Tests
{
    /// <summary>Where a carried gem waits for the eye to shut: just below the portal, clear of it.</summary>
    private static readonly Vector2 WaitingSpot = new(0f, -1.25f);

    private static readonly Vector2 PortalCentre = new(0f, 0.1f);

    private static GameHarness Start()
    {
        var game = new GameHarness("Level46");
        game.Step();
        return game;
    }

    private static EyeBlinkManager Eye(GameHarness game) => game.Get<EyeBlinkManager>();

    private static Vector2 At(GameHarness game, string name) => game.Object(name).Transform.Position.XY();

    private static Vector2 Screen(GameHarness game, Vector2 world) => game.WorldToScreen(new Vector3(world, 0f));

    /// <summary>Presses on a gem and carries it to a world point, still holding it.</summary>
    private static void Carry(GameHarness game, string gem, Vector2 to, int frames = 8)
    {
        var from = Screen(game, At(game, gem));
        game.PointerDown(from);
        var target = Screen(game, to);
        for (var i = 1; i <= frames; i++) game.PointerMove(Vector2.Lerp(from, target, i / (float)frames));
    }

    /// <summary>Moves the held pointer to a world point in a few frames.</summary>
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

    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    [Fact]
    public void Walkthrough_carrying_each_gem_in_while_the_eye_is_shut_opens_level_47()
    {
        var game = Start();
        for (var i = 1; i <= 7; i++)
        {
            var gem = game.Object($"Gem{i}");
            Carry(game, gem.Name, WaitingSpot);   // holding a gem while the eye watches is safe
            RunUntilEyeShut(game);
            MoveHeld(game, PortalCentre);
            Assert.False(gem.IsAlive(), $"{gem.Name} was not swallowed");
            game.PointerUp();
            if (i < 7) RunUntilEyeOpen(game);      // a player waits for the next blink
        }
        Assert.Equal(7, game.Get<PortalController>().gemsCollected);
        Assert.Contains("Gems Collected: 7/7", Info(game));
        Assert.Contains("Level Completed!", Info(game));
        game.RunUntilScene("Level47", 8f);
        Assert.Equal(46, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(3.15f, false)]
    [InlineData(4.3f, true)]
    [InlineData(5.55f, false)]
    [InlineData(7.8f, true)]
    [InlineData(11.3f, false)]
    [InlineData(15.3f, true)]
    [InlineData(19.8f, false)]
    [InlineData(23.3f, true)]
    [InlineData(25.0f, false)]
    [InlineData(26.7f, true)]
    [InlineData(28.35f, false)]
    public void The_eye_blinks_on_its_timetable_of_25_point_2_seconds(float seconds, bool open)
    {
        var game = new GameHarness("Level46");
        game.StepSeconds(seconds);
        var eye = Eye(game);
        Assert.Equal(open, eye.IsEyeOpen());
        var sprite = game.Get<SpriteRenderer>("Eye").Sprite;
        Assert.Same(open ? eye.openEyeSprite : eye.closedEyeSprite, sprite);
    }

    [Fact]
    public void A_gem_let_go_of_while_the_eye_watches_turns_it_red_and_restarts_the_level()
    {
        var game = Start();
        var scene = game.Scene;
        var gem = game.Object("Gem2");
        var home = At(game, "Gem2");
        Carry(game, "Gem2", home + new Vector2(0.4f, 1f));
        game.PointerUp();
        var controller = gem.GetComponent<GemController>()!;
        Assert.True(controller.isLocked);
        game.StepSeconds(0.1f);
        Assert.True(Eye(game).IsEyeOpen());
        game.StepSeconds(0.15f);
        Assert.True(Eye(game).isRedEye);
        Assert.False(Eye(game).IsEyeOpen());
        Assert.Same(Eye(game).redEyeSprite, game.Get<SpriteRenderer>("Eye").Sprite);

        // the locked gem ignores the pointer; the others stay movable
        var dropped = At(game, "Gem2");
        Carry(game, "Gem2", Vector2.Zero);
        Assert.Equal(dropped, At(game, "Gem2"));
        game.PointerUp();
        Carry(game, "Gem5", new Vector2(-1f, -1.5f));
        Assert.Equal(new Vector2(-1f, -1.5f).X, At(game, "Gem5").X, 2);

        game.RunUntil(() => game.Scene != scene, 1.2f, "no reload");
        Assert.Contains("Restarting Level...", Info(game));
        Assert.Equal(home, At(game, "Gem2"));
        Assert.True(Eye(game).IsEyeOpen());
        Assert.False(game.Get<GemController>("Gem2").isLocked);
    }

    [Theory]
    [InlineData(3.05f)]   // the 0.3 s blink
    [InlineData(5.4f)]    // the 0.5 s blink
    [InlineData(10.5f)]   // the 3 s window
    public void A_gem_let_go_of_while_the_eye_is_shut_stays_where_it_was_dropped(float when)
    {
        var game = Start();
        var scene = game.Scene;
        Carry(game, "Gem1", new Vector2(-1.5f, -1f));
        game.StepSeconds(when - game.Host.Time.Time);
        Assert.False(Eye(game).IsEyeOpen());
        game.PointerUp();
        game.StepSeconds(2f);
        Assert.Same(scene, game.Scene);
        Assert.False(Eye(game).isRedEye);
        Assert.Equal(-1.5f, At(game, "Gem1").X, 2);
        Assert.False(game.Get<GemController>("Gem1").isLocked);
    }

    [Fact]
    public void A_gem_reaching_the_portal_while_the_eye_watches_is_not_counted_and_goes_with_the_reload()
    {
        var game = Start();
        var scene = game.Scene;
        var gem = game.Object("Gem4");
        Carry(game, "Gem4", PortalCentre);
        Assert.Contains("Gem moved while eye is open! Restarting level...", Info(game));
        Assert.True(Eye(game).isRedEye);
        Assert.True(gem.IsAlive());
        Assert.Equal(0, game.Get<PortalController>().gemsCollected);
        game.StepSeconds(0.9f);
        Assert.Same(scene, game.Scene);
        game.RunUntil(() => game.Scene != scene, 0.3f, "no reload");
        Assert.True(gem.IsDestroyed);
        Assert.Contains("Restarting Level...", Info(game));
        Assert.Equal(7, game.Scene.FindAllByTag("Gem").Count);
    }

    [Fact]
    public void While_the_eye_is_red_a_gem_reaching_the_portal_is_swallowed_and_counted()
    {
        var game = Start();
        Carry(game, "Gem1", PortalCentre);       // caught: the eye turns red for a second
        game.PointerUp();
        Assert.True(Eye(game).isRedEye);
        var second = game.Object("Gem6");
        Carry(game, "Gem6", PortalCentre, frames: 4);
        Assert.False(second.IsAlive());
        Assert.Equal(1, game.Get<PortalController>().gemsCollected);
        Assert.Contains("Gems Collected: 1/7", Info(game));
    }

    [Fact]
    public void The_seventh_gem_finishes_the_level_once_and_an_eighth_changes_nothing()
    {
        var game = Start();
        var portal = game.Get<PortalController>();
        portal.gemsCollected = 5;
        RunUntilEyeShut(game);
        foreach (var name in new[] { "Gem1", "Gem2", "Gem3" })
        {
            Carry(game, name, PortalCentre, frames: 3);
            game.PointerUp();
        }
        Assert.Equal(8, portal.gemsCollected);
        Assert.Single(Info(game), l => l == "Level Completed!");
        Assert.True(game.Get<Level46Manager>().isLevelComplete);
        game.RunUntilScene("Level47", 8f);
    }

    [Fact]
    public void A_caught_move_during_the_success_wait_does_not_throw_the_solved_level_away()
    {
        var game = Start();
        var portal = game.Get<PortalController>();
        portal.gemsCollected = 6;
        RunUntilEyeShut(game);
        Carry(game, "Gem1", PortalCentre, frames: 3);
        game.PointerUp();
        Assert.True(game.Get<Level46Manager>().isLevelComplete);

        RunUntilEyeOpen(game);
        Carry(game, "Gem2", new Vector2(1f, -1f));
        game.PointerUp();                         // let go under the eye's gaze
        game.StepSeconds(0.3f);
        Assert.True(Eye(game).isRedEye);           // the eye still sees it...
        Carry(game, "Gem3", PortalCentre, frames: 3);
        game.PointerUp();
        game.StepSeconds(0.2f);
        Carry(game, "Gem4", PortalCentre, frames: 3);
        game.StepSeconds(1.2f);
        Assert.DoesNotContain("Restarting Level...", Info(game)); // ...but no longer starts over
        game.RunUntilScene("Level47", 6f);
        Assert.Equal(46, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void A_portal_without_a_level_manager_warns_and_the_level_goes_on()
    {
        var game = Start();
        var portal = game.Get<PortalController>();
        portal.levelManager = null;
        portal.gemsCollected = 6;
        RunUntilEyeShut(game);
        Carry(game, "Gem1", PortalCentre, frames: 3);
        game.Step(2);
        Assert.Contains("LevelManager is not assigned!", game.Host.Log.Lines(LogLevel.Warning));
        Assert.False(game.Get<Level46Manager>().isLevelComplete);
    }

    [Fact]
    public void A_portal_tells_its_scene_bound_listeners_of_the_seventh_gem_without_a_warning()
    {
        var game = Start();
        var portal = game.Get<PortalController>();
        var told = 0;
        portal.levelManager = null;
        portal.OnLevelCompleted.Bind(() => told++);
        portal.gemsCollected = 6;
        RunUntilEyeShut(game);
        Carry(game, "Gem1", PortalCentre, frames: 3);
        game.Step(2);
        Assert.Equal(1, told);
        Assert.Empty(game.Host.Log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void A_manager_without_a_success_handler_warns_and_stays_complete()
    {
        var game = Start();
        var manager = game.Get<Level46Manager>();
        manager.successHandler = null;
        manager.CompleteLevel();
        manager.CompleteLevel();
        Assert.True(manager.isLevelComplete);
        Assert.Single(game.Host.Log.Lines(LogLevel.Warning), l => l == "SuccessHandler is not assigned!");
        Assert.Single(Info(game), l => l == "Level Completed!");
    }

    [Fact]
    public void OnGemDestroyed_counts_and_finishes_the_level_at_the_seventh()
    {
        var game = Start();
        var manager = game.Get<Level46Manager>();
        for (var i = 0; i < 6; i++) manager.OnGemDestroyed();
        Assert.False(manager.isLevelComplete);
        manager.OnGemDestroyed();
        manager.OnGemDestroyed();
        Assert.Equal(8, manager.destroyedGemCount);
        Assert.Contains("Destroyed Gems: 7/7", Info(game));
        Assert.Contains("Destroyed Gems: 8/7", Info(game));
        Assert.Single(Info(game), l => l == "Level Completed!");
        game.RunUntilScene("Level47", 6f);
    }

    [Fact]
    public void The_managers_restart_reloads_after_its_delay_unless_the_level_is_solved()
    {
        var game = Start();
        var scene = game.Scene;
        game.Get<Level46Manager>().RestartLevel();
        Assert.Contains("Restarting Level...", Info(game));
        game.StepSeconds(0.9f);
        Assert.Same(scene, game.Scene);
        game.RunUntil(() => game.Scene != scene, 0.3f, "no reload");
        game.Step();

        var manager = game.Get<Level46Manager>();
        manager.CompleteLevel();
        manager.RestartLevel();
        game.RunUntilScene("Level47", 6f);
    }

    [Fact]
    public void A_second_eye_destroys_itself_and_a_reloaded_scene_registers_its_own()
    {
        var game = Start();
        var first = Eye(game);
        Assert.Same(first, EyeBlinkManager.InstanceIn(game.Host));
        var extra = game.Scene.CreateObject("SecondEye");
        extra.AddComponent<EyeBlinkManager>();
        game.Step();
        Assert.True(extra.IsDestroyed);
        Assert.Same(first, EyeBlinkManager.InstanceIn(game.Host));

        game.Get<PortalController>().RestartLevel();
        game.Step();
        Assert.NotSame(first, EyeBlinkManager.InstanceIn(game.Host));
        Assert.Same(Eye(game), EyeBlinkManager.InstanceIn(game.Host));
    }

    [Fact]
    public void The_red_eye_stays_red_while_the_timetable_runs_on()
    {
        var game = Start();
        var eye = Eye(game);
        eye.SetRedEye(true);
        game.StepSeconds(4f);                    // past the first blink and back
        Assert.True(eye.isRedEye);
        Assert.False(eye.isEyeOpen);
        Assert.Same(eye.redEyeSprite, game.Get<SpriteRenderer>("Eye").Sprite);
        eye.SetRedEye(false);
        Assert.True(eye.IsEyeOpen());
        Assert.Same(eye.openEyeSprite, game.Get<SpriteRenderer>("Eye").Sprite);
    }

    [Fact]
    public void The_screen_stays_awake_in_the_level()
    {
        var game = Start();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").Step(2);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

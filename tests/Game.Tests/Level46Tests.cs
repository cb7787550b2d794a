/*
 * Plays level 46 through the helpers of GemHallTests, which start the scene, wait for the eye to
 * shut and carry gems to the portal. The two portal tests set gemsCollected to 6 beforehand, so
 * that one carried gem is the seventh and sets off the report of completion.
 */
using System.Numerics;
using Sevens.Engine;
using static Sevens.Game.Tests.GemHallTests;

namespace Sevens.Game.Tests;

/// <summary>Level 46's own part of the gem hall: its portal reports to the level manager, and the
/// screen stays awake; the shared rules are in <see cref="GemHallTests"/>.</summary>
public class Level46Tests
{
    [Fact]
    public void Walkthrough_carrying_each_gem_in_while_the_eye_is_shut_opens_level_47() =>
        PlayThrough("Level46", waitingSpot: new Vector2(0f, -1.25f), "Level47");

    [Fact]
    public void A_portal_without_a_level_manager_warns_and_the_level_goes_on()
    {
        var game = Start("Level46");
        var portal = game.Get<PortalController>();
        // With neither a manager nor a bound listener, the seventh gem leads to a warning alone
        // and isLevelComplete stays false.
        portal.levelManager = null;
        portal.gemsCollected = 6;
        RunUntilEyeShut(game);
        Carry(game, "Gem1", PortalCentre(game), frames: 3);
        game.Step(2);
        Assert.Contains("LevelManager is not assigned!", game.Host.Log.Lines(LogLevel.Warning));
        Assert.False(game.Get<Level46Manager>().isLevelComplete);
    }

    [Fact]
    public void A_portal_tells_its_scene_bound_listeners_of_the_seventh_gem_without_a_warning()
    {
        var game = Start("Level46");
        var portal = game.Get<PortalController>();
        var told = 0;
        portal.levelManager = null;
        // A bound listener counts as a receiver, so the missing manager draws no warning; the
        // counter also shows that the event is raised just once.
        portal.OnLevelCompleted.Bind(() => told++);
        portal.gemsCollected = 6;
        RunUntilEyeShut(game);
        Carry(game, "Gem1", PortalCentre(game), frames: 3);
        game.Step(2);
        Assert.Equal(1, told);
        Assert.Empty(game.Host.Log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_screen_stays_awake_in_the_level()
    {
        var game = Start("Level46");
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").Step(2);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

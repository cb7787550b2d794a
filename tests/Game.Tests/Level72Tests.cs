using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>Level 72's own part of the wire-tile street; the shared rules are in
/// <see cref="WireStreetTests"/>.</summary>
public class Level72Tests
{
    [Fact]
    public void Walkthrough_wiring_every_lamp_to_the_power_opens_level_73() =>
        WireStreetTests.PlayThrough("Level72", "Level73");

    [Fact]
    public void The_screen_stays_awake_while_playing_and_sleeps_again_after_leaving()
    {
        var game = new GameHarness("Level72");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

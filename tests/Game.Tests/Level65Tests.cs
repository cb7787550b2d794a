using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>Level 65's own part of the sliding picture puzzle; the shared rules are in
/// <see cref="SlidingPuzzleTests"/>.</summary>
public class Level65Tests
{
    [Fact]
    public void Walkthrough_sliding_the_pieces_home_opens_level_66() =>
        SlidingPuzzleTests.PlayThrough("Level65", 65, "Level66");

    [Fact]
    public void Sleep_timeout_is_never_while_playing_and_system_after_leaving()
    {
        var game = new GameHarness("Level65");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton");
        game.RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}

using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>What a board looks like to the player.</summary>
public static class BoardLook
{
    /// <summary>The named buttons show their own colours, not the faded grey of a switched-off
    /// control (read after a frame, once the state tints have been applied).</summary>
    public static void AssertInFullColour(GameHarness game, IEnumerable<string> buttons)
    {
        game.Step();
        Assert.All(buttons, name => Assert.Equal(Color.White, game.Get<Button>(name).TargetGraphic!.StateTint));
    }
}

using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>Every control a player presses answers with the game's click, as the shell's buttons do.
/// Levels whose controls have sounds of their own (the moles of 24, the shop of 28) keep those.</summary>
public class LevelControlSoundTests
{
    /// <summary>Buttons that are pictures rather than controls: pressing them does nothing.</summary>
    private static readonly HashSet<string> NotControls = ["CenterButton"];

    [Theory]
    [InlineData("Level01", "IncreaseButton")]
    [InlineData("Level02", "Light1")]
    [InlineData("Level03", null)]
    [InlineData("Level05", "Card1")]
    [InlineData("Level06", "ColorButton1")]
    [InlineData("Level07", "DecreaseButton")]
    [InlineData("Level08", "Icicle1")]
    [InlineData("Level12", "Card1")]
    [InlineData("Level14", "Picture1")]
    [InlineData("Level16", null)] // its only button starts over
    [InlineData("Level17", "DigitButton1")]
    [InlineData("Level18", "Number1BarA")]
    [InlineData("Level19", "Window1")]
    [InlineData("Level20", "DotsButton1")]
    [InlineData("Level25", null)]
    [InlineData("Level26", "Answer1")]
    [InlineData("Level29", "Key1")]
    [InlineData("Level33", "Button1")]
    [InlineData("Level35", "AtticWindow")]
    public void Every_button_of_the_level_clicks(string scene, string? pressed)
    {
        var game = new GameHarness(scene);
        game.Step();
        var silent = game.Scene.FindAll<Button>(includeInactive: true)
            .Select(b => b.SceneObject)
            .Where(o => !NotControls.Contains(o.Name))
            .Where(o => o.GetComponent<ButtonSound>() is not { buttonClip: not null } s || !s.audioSource.IsAlive())
            .Select(o => o.Name);
        Assert.Empty(silent);

        if (pressed == null) return;
        game.Click(pressed);
        Assert.True(game.Get<ButtonSound>(pressed).audioSource!.IsPlaying);
    }

    [Fact]
    public void The_hold_button_of_level_10_clicks_as_it_goes_down()
    {
        var game = new GameHarness("Level10");
        game.Step();
        var click = game.Get<AudioSource>("HoldSound");
        game.PointerDown(game.ScreenCenterOf("HoldButton"));
        Assert.True(click.IsPlaying);
    }
}

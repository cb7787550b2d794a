/*
 * Checks that ButtonSound plays its clip when its button is clicked, and that a missing clip or
 * source leaves the click silent without an exception. MenuWithButton puts a test button on a
 * canvas of its own in the menu scene, and the tests click it by name.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class ButtonSoundTests
{
    /// <summary>
    /// The button carries an AudioSource in each case. With ownSource the component's field stays
    /// null, so a sound on the returned source proves that ButtonSound found the one on its own
    /// object.
    /// </summary>
    private static (GameHarness game, AudioSource source) MenuWithButton(bool withClip, bool ownSource)
    {
        var game = new GameHarness("Menu");
        var canvas = UiKit.Canvas(game.Scene, "TestCanvas", 500);
        var button = UiKit.Button(canvas, "TestButton", Pictures.WhiteSquare, Vector2.Zero, new Vector2(200, 200));
        var source = button.SceneObject.AddComponent<AudioSource>();
        button.SceneObject.AddComponent<ButtonSound>(s =>
        {
            s.buttonClip = withClip ? SoundBank.Click : null;
            s.audioSource = ownSource ? null : source;
        });
        game.Step();
        return (game, source);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    public void A_click_plays_the_clip_only_when_there_is_one(bool withClip, bool takesOwnSource, bool plays)
    {
        var (game, source) = MenuWithButton(withClip, takesOwnSource);
        game.Click("TestButton");
        Assert.Equal(plays, source.IsPlaying);
        Assert.Equal(0, game.Host.ExceptionCount);
    }

    [Fact]
    public void Without_any_source_a_click_is_silent_and_harmless()
    {
        var game = new GameHarness("Menu");
        var canvas = UiKit.Canvas(game.Scene, "TestCanvas", 500);
        var button = UiKit.Button(canvas, "TestButton", Pictures.WhiteSquare, Vector2.Zero, new Vector2(200, 200));
        var sound = button.SceneObject.AddComponent<ButtonSound>(s => s.buttonClip = SoundBank.Click);
        // The frame before the click gives the component its chance to look for a source; the null
        // check below shows that it found none and did not add one.
        game.Step();
        game.Click("TestButton");
        Assert.Null(sound.audioSource);
        Assert.Equal(0, game.Host.ExceptionCount);
    }
}

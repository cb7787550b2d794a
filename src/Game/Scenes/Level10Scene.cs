/*
 * Builds the hold-the-button level: a seconds card, a ripple picture and a large button at the
 * ripple's centre. The button's own object carries both the press sound and the level manager, so
 * no separate manager object is made. The ripple is created before the button so that it lies
 * behind it.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 10: the seconds counter on a card and the big hold button, with its ripple behind it.</summary>
public sealed class Level10Scene : SceneBuilder
{
    public override string SceneName => "Level10";

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "TimerCard", Pictures.Panel(Palette.Paper), new Vector2(0, 500), new Vector2(320, 320));
        var timer = UiKit.Label(canvas, "TimerText", "0", new Vector2(0, 520), new Vector2(300, 240), 200f, Palette.Coral);
        UiKit.Label(canvas, "TimerCaption", "seconds", new Vector2(0, 392), new Vector2(300, 60), 44f, Palette.InkSoft);
        var ripple = UiKit.Image(canvas, "Ripple", Level10Pictures.Ripple, new Vector2(0, -220), new Vector2(840, 840));
        var button = UiKit.Button(canvas, "HoldButton", Level10Pictures.HoldButton, new Vector2(0, -220), new Vector2(480, 480));
        var click = ShellKit.UiSound(scene, "HoldSound");
        // The sound goes through its own component, given a source and a clip, in place of a
        // WithClick call on the button.
        button.SceneObject.AddComponent<PressSound>(s =>
        {
            s.audioSource = click;
            s.clip = SoundBank.Click;
        });
        // Added last, since it needs the button's image, the ripple and the timer label to exist.
        button.SceneObject.AddComponent<Level10Manager>(m =>
        {
            m.holdImage = button.Image;
            m.rippleImage = ripple;
            m.timerText = timer;
        });
        LevelChrome.Build(scene, 10, "Press the big button and keep holding it for 7 seconds. Letting go or sliding off the button starts the count again.");
    }
}

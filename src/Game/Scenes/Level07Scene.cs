/*
 * Lays out the +5 and -3 level: a number card, two pill buttons and the manager that is given both
 * buttons and the label. Unlike a button built with a press action, these get just a caption and a
 * click sound, and reach the manager as fields.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 7: a number card and two buttons under it, "+5" and "-3".</summary>
public sealed class Level07Scene : SceneBuilder
{
    public override string SceneName => "Level07";

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "NumberCard", Pictures.Panel(Palette.Paper), new Vector2(0, 200), new Vector2(620, 620));
        var number = UiKit.Label(canvas, "NumberText", "1", new Vector2(0, 207), new Vector2(540, 540), 360f, Palette.Coral, minFontSize: 120f);
        var click = ShellKit.UiSound(scene);
        // The captions are plain text, separate from the amounts the manager applies. By the
        // captions, three presses of each take 1 to 1 + 15 - 9 = 7, so changing a step can make 7
        // unreachable.
        var increase = UiKit.Button(canvas, "IncreaseButton", Pictures.Pill(Palette.Teal, 384, 200), new Vector2(-210, -440), new Vector2(360, 190),
            caption: "+5", fontSize: 110f).WithClick(click);
        var decrease = UiKit.Button(canvas, "DecreaseButton", Pictures.Pill(Palette.Grape, 384, 200), new Vector2(210, -440), new Vector2(360, 190),
            caption: "-3", fontSize: 110f).WithClick(click);
        scene.CreateObject("Level7Manager").AddComponent<Level7Manager>(m =>
        {
            m.increaseButton = increase;
            m.decreaseButton = decrease;
            m.numberText = number;
            m.currentLevel = 7;
        });
        LevelChrome.Build(scene, 7, "Make the number exactly 7. The +5 button adds five, the -3 button takes three away.");
    }
}

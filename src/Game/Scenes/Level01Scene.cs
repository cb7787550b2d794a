/*
 * Lays out the first level: a number on its card, the "+" button and the level chrome. The label
 * is made first because the manager is handed it, and the manager before the button, which takes
 * the manager's method as its press action. Counting is left to the manager; the "1" here is just
 * the label's opening text.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 1: a big number on a card and a round "+" button under it.</summary>
public sealed class Level01Scene : SceneBuilder
{
    public override string SceneName => "Level01";

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "NumberCard", Pictures.Panel(Palette.Paper), new Vector2(0, 200), new Vector2(620, 620));
        var number = UiKit.Label(canvas, "NumberText", "1", new Vector2(0, 207), new Vector2(600, 560), 400f, Palette.Coral);
        var manager = scene.CreateObject("Level1Manager").AddComponent<Level1Manager>(m =>
        {
            m.numberText = number;
            m.currentLevel = 1;
        });
        var click = ShellKit.UiSound(scene);
        UiKit.Button(canvas, "IncreaseButton", Pictures.IconButton("plus", Palette.Teal), new Vector2(0, -440), new Vector2(300, 300),
            manager.OnIncreaseButtonClicked).WithClick(click);
        LevelChrome.Build(scene, 1, "Make the number show 7. The + button adds one each time you press it.");
    }
}

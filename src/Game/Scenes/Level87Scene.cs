/*
 * Sets up a counting level: a number label, a manager that holds it, and a plus button that calls
 * the manager. The three are created in that order because each needs the one before.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 87, the last level: a big number on a card under a ribbon, and a round "+" button.</summary>
public sealed class Level87Scene : SceneBuilder
{
    public override string SceneName => "Level87";

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, night: true);
        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "Ribbon", Pictures.Pill(Palette.Sun), new Vector2(0, 640), new Vector2(640, 150));
        UiKit.Label(canvas, "RibbonText", "Last level", new Vector2(0, 640), new Vector2(600, 130), 64f, Palette.Ink);
        UiKit.Image(canvas, "NumberCard", Pictures.Panel(Palette.Paper), new Vector2(0, 160), new Vector2(620, 620));
        // Starts at "1", so with the hint's one step per press, six presses reach 7.
        var number = UiKit.Label(canvas, "NumberText", "1", new Vector2(0, 167), new Vector2(600, 560), 400f, Palette.Grape);
        UiKit.Label(canvas, "GoalText", "Count up to 7", new Vector2(0, -230), new Vector2(800, 100), 64f, Palette.Paper);
        var manager = scene.CreateObject("Level87Manager").AddComponent<Level87Manager>(m =>
        {
            m.numberText = number;
            m.currentLevel = 87;
        });
        // The manager's method is passed as the press action; WithClick adds only the sound.
        UiKit.Button(canvas, "IncreaseButton", Pictures.IconButton("plus", Palette.Teal), new Vector2(0, -520), new Vector2(300, 300),
            manager.OnIncreaseButtonClicked).WithClick(ShellKit.UiSound(scene, "ButtonSound"));
        // Leaves secondSeries at false, so despite the night backdrop this level gets the
        // first-series success handler.
        LevelChrome.Build(scene, 87, "Make the number show 7. The + button adds one each time you press it.");
    }
}

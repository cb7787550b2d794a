using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 82: three counter boards over the old airfield, each with a minus and a plus
/// button that show what they take away and add; all three at 7 and the new airport appears.</summary>
public sealed class Level82Scene : SceneBuilder
{
    public override string SceneName => "Level82";

    /// <summary>The minus and plus of each group, as written on its buttons.</summary>
    private static readonly (int minus, int plus)[] Steps = [(3, 4), (7, 10), (5, 7)];

    private static readonly Color[] RowColors = [Palette.Coral, Palette.Teal, Palette.Grape];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var background = UiKit.FullImage(canvas, "Background", Level82Pictures.OldAirport, Color.White, raycastTarget: false);

        UiKit.Image(canvas, "GoalPlate", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, 640), new Vector2(760, 140));
        UiKit.Label(canvas, "Goal", "Make every board show 7", new Vector2(0, 646), new Vector2(720, 110), 52f, Palette.Ink);

        var texts = new TextLabel?[3];
        var plus = new Button?[3];
        var minus = new Button?[3];
        for (var i = 0; i < 3; i++)
        {
            // the boards keep to the top of the screen: the airfield below them is what success changes
            var y = 440f - i * 250f;
            UiKit.Image(canvas, $"Row{i + 1}", Pictures.Panel(Palette.Paper.WithAlpha(0.92f), 512, 200, 60f), new Vector2(0, y), new Vector2(940, 230));
            UiKit.Image(canvas, $"Board{i + 1}", Level82Pictures.Board, new Vector2(0, y), new Vector2(270, 202));
            texts[i] = UiKit.Label(canvas, $"Value{i + 1}", "1", new Vector2(0, y + 4), new Vector2(200, 170), 124f, Palette.Sun, minFontSize: 60f);
            minus[i] = UiKit.Button(canvas, $"Minus{i + 1}", Pictures.RoundButton(RowColors[i]), new Vector2(-330, y), new Vector2(196, 196),
                caption: $"-{Steps[i].minus}", fontSize: 56f);
            plus[i] = UiKit.Button(canvas, $"Plus{i + 1}", Pictures.RoundButton(RowColors[i]), new Vector2(330, y), new Vector2(196, 196),
                caption: $"+{Steps[i].plus}", fontSize: 56f);
        }

        var sound = ShellKit.UiSound(scene, "ButtonSound");
        foreach (var b in plus.Concat(minus)) b!.WithClick(sound).KeepsColoursWhenLocked();

        scene.CreateObject("Level82Manager").AddComponent<Level82Manager>(m =>
        {
            m.groupTexts = texts;
            m.increaseButtons = plus;
            m.decreaseButtons = minus;
            m.backgroundImage = background;
            m.newAirportImage = Level82Pictures.NewAirport;
        });

        LevelChrome.Build(scene, 82,
            "Each board starts at 1. The buttons beside a board add or take away the number written on them. Make all three boards show 7 at the same time.",
            secondSeries: true);
    }
}

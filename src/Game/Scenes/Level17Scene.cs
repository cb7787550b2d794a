/*
 * Builds three equations from pairs of digit buttons that start at 1, so none is true at first:
 * the results are 2, 0 and 1. A loop over a small table of sign, colour and height makes each row,
 * and Level17Manager receives the six buttons and their labels as two parallel arrays. One
 * solution is 3 + 4, 9 − 2 and 1 × 7.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 17: three sums on cards, each written as "digit sign digit = 7" with the two digit
/// tiles being the buttons: "+ = 7" on top, "− = 7" in the middle, "× = 7" at the bottom.</summary>
public sealed class Level17Scene : SceneBuilder
{
    public override string SceneName => "Level17";

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);

        var buttons = new Button[6];
        var texts = new TextLabel[6];
        (string sign, Color color, float y)[] rows =
        [
            ("+", Palette.Teal, 420f),
            ("\u2212", Palette.Coral, 0f),
            ("\u00d7", Palette.Grape, -420f),
        ];
        for (var row = 0; row < rows.Length; row++)
        {
            var (sign, color, y) = rows[row];
            UiKit.Image(canvas, $"PairCard{row + 1}", Pictures.Panel(Palette.Paper, 512, 256, 56f), new Vector2(0, y), new Vector2(1000, 360));
            for (var k = 0; k < 2; k++)
            {
                // Flattens row and side into one index, so the sums own 0 and 1, 2 and 3, 4 and 5
                // from top to bottom. The manager is given no signs, so reordering the table would
                // put a sign on another pair.
                var i = row * 2 + k;
                // The sign at -120 lies midway between these two centres, and its width of 130
                // exactly fills the gap between the 250-wide tiles.
                var x = k == 0 ? -310f : 70f;
                buttons[i] = UiKit.Button(canvas, $"DigitButton{i + 1}", Pictures.Panel(color, 256, 256, 52f), new Vector2(x, y), new Vector2(250, 250)).WithClick(click);
                buttons[i].Tints = ColorTints.Default with { Disabled = Color.White }; // a solved sum stays bright
                texts[i] = UiKit.Label(buttons[i].SceneObject, $"DigitText{i + 1}", "1", new Vector2(0, 4), new Vector2(230, 230), 170f, Color.White);
            }
            UiKit.Label(canvas, $"Sign{row + 1}", sign, new Vector2(-120, y), new Vector2(130, 200), 150f, Palette.Ink);
            UiKit.Label(canvas, $"Goal{row + 1}", "= 7", new Vector2(330, y), new Vector2(240, 200), 120f, Palette.Ink);
        }

        scene.CreateObject("Level17Manager").AddComponent<Level17Manager>(m =>
        {
            m.buttons = buttons;
            m.buttonTexts = texts;
        });

        LevelChrome.Build(scene, 17,
            "Tap a coloured tile to count its number up by one; after 9 it starts again at 1. Make all three sums true at the same time.");
    }
}

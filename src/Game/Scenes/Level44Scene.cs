using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 44: 13 lily pads in rows of 3, 2, 3, 2 and 3 on a pond that shows the lines the
/// frogs jump along, a jump counter out of 7 and a reset button.</summary>
public sealed class Level44Scene : SceneBuilder
{
    public override string SceneName => "Level44";

    /// <summary>Centre of the pond on the canvas.</summary>
    private static readonly Vector2 PondCenter = new(0, 40);

    /// <summary>The lines of the board: every jump runs along one of them (pads by number).</summary>
    private static readonly (int a, int b)[] Lines =
    [
        (1, 3), (6, 8), (11, 13),   // across the rows of three
        (1, 11), (2, 12), (3, 13),  // down the columns
        (3, 11), (1, 13),           // the long diagonals
        (2, 6), (6, 12), (12, 8), (8, 2),   // the diamond through the middle
    ];

    /// <summary>The centre of pad n (1 to 13) relative to the pond's centre.</summary>
    public static Vector2 PadOffset(int pad)
    {
        int[] rowStart = [1, 4, 6, 9, 11];
        var row = Array.FindLastIndex(rowStart, s => pad >= s);
        var inRow = pad - rowStart[row];
        var y = 500f - row * 250f;
        var x = row % 2 == 0 ? -300f + inRow * 300f : -150f + inRow * 300f;
        return new Vector2(x, y);
    }

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        var lines = Lines.Select(l => (PadOffset(l.a), PadOffset(l.b))).ToList();
        UiKit.Image(canvas, "Pond", Level44Pictures.Pond(960, 1260, lines), PondCenter, new Vector2(960, 1260));

        var click = ShellKit.UiSound(scene, "PadSound");
        var buttons = new Button[13];
        for (var pad = 1; pad <= 13; pad++)
        {
            buttons[pad - 1] = UiKit.Button(canvas, $"Pad{pad}", Level44Pictures.Pad, PondCenter + PadOffset(pad),
                new Vector2(200, 200)).KeepsColoursWhenLocked();
            // bound with the scene, not added at run time: Start over clears the pads' run-time handlers
            buttons[pad - 1].OnClick.Bind(() => click.PlayOneShot(SoundBank.Click));
        }

        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(-140, -760), new Vector2(480, 150));
        UiKit.Label(canvas, "ScoreCaption", "Jumps", new Vector2(-250, -752), new Vector2(200, 90), 54f, Palette.InkSoft);
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(-70, -756), new Vector2(120, 120), 90f, Palette.Coral);
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(30, -756), new Vector2(120, 100), 60f, Palette.InkSoft);

        var reset = UiKit.Button(canvas, "ResetButton", Level25Pictures.ResetButton, new Vector2(300, -752), new Vector2(170, 170)).WithClick(click);
        UiKit.Label(canvas, "ResetCaption", "Start over", new Vector2(300, -866), new Vector2(300, 60), 38f, Palette.InkSoft);

        scene.CreateObject("Level44Manager").AddComponent<Level44Manager>(m =>
        {
            m.buttons = buttons;
            m.noFrogSprite = Level44Pictures.Pad;
            m.frogSprite = Level44Pictures.Frog;
            m.selectedFrogSprite = Level44Pictures.SelectedFrog;
            m.scoreText = score;
            m.resetButton = reset;
        });

        LevelChrome.Build(scene, 44,
            "Tap a frog, then tap an empty pad just behind a neighbouring frog along a line: it jumps over, "
            + "and the frog jumped over leaves. Make 7 jumps so that one frog is left. Stuck? Start over.");
    }
}

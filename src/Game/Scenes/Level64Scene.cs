using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 64: the difference triangle. Four warm stones on top (tap to count them up),
/// three, two and one quiet stones below, joined by lines to the two stones above them; the bottom
/// stone is ringed and a card beside it asks for a 7.</summary>
public sealed class Level64Scene : SceneBuilder
{
    public override string SceneName => "Level64";

    private const float Step = 236f;
    private const float RowGap = 220f;
    private const float TopY = 250f;
    private const float Stone = 196f;

    /// <summary>The ten stone centres on the canvas: the top row left to right, then the rows below.</summary>
    public static IReadOnlyList<Vector2> Centres { get; } = MakeCentres();

    private static Vector2[] MakeCentres()
    {
        var list = new List<Vector2>();
        var rows = new[] { 4, 3, 2, 1 };
        for (var r = 0; r < rows.Length; r++)
            for (var k = 0; k < rows[r]; k++)
                list.Add(new Vector2((k - (rows[r] - 1) / 2f) * Step, TopY - r * RowGap));
        return list.ToArray();
    }

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);

        UiKit.Label(canvas, "Instruction", "Make the bottom number 7", new Vector2(0, 560), new Vector2(960, 90), 56f, Palette.Ink);
        UiKit.Label(canvas, "Rule", "Each number is the difference of the two above it", new Vector2(0, 480), new Vector2(1000, 70), 38f, Palette.InkSoft, bold: false);

        var linksCentre = new Vector2(0, TopY - 1.5f * RowGap);
        var relative = Centres.Select(c => c - linksCentre).ToArray();
        UiKit.Image(canvas, "Links", Level64Pictures.Links(relative, 1000, 900), linksCentre, new Vector2(1000, 900));

        var manager = scene.CreateObject("Level64Manager").AddComponent<Level64Manager>();
        var labels = new TextLabel[10];
        for (var i = 0; i < 10; i++)
        {
            var index = i; // each click keeps its own position
            var top = i < 4;
            var bottom = i == 9;
            var sprite = top ? Level64Pictures.TopStone : bottom ? Level64Pictures.BottomStone : Level64Pictures.LowerStone;
            var size = bottom ? new Vector2(216, 216) : new Vector2(Stone, Stone);
            var button = UiKit.Button(canvas, $"Number{i}", sprite, Centres[i], size, () => manager.OnButtonClick(index));
            // a solved triangle stays fully readable when its buttons are switched off
            button.KeepsColoursWhenLocked();
            button.WithClick(click);
            labels[i] = UiKit.Label(button.SceneObject, $"Number{i}Text", "0", Vector2.Zero, size, bottom ? 118f : 104f,
                top ? Color.FromHex("#6B3F00") : bottom ? Palette.Coral : Palette.Ink);
        }
        manager.numberTexts = labels;

        UiKit.Image(canvas, "GoalCard", Pictures.Panel(Palette.Paper, 320, 200, 44f), new Vector2(330, Centres[9].Y), new Vector2(250, 150));
        UiKit.Label(canvas, "GoalCaption", "goal", new Vector2(330, Centres[9].Y + 34), new Vector2(220, 60), 40f, Palette.InkSoft, bold: false);
        UiKit.Label(canvas, "GoalValue", "7", new Vector2(330, Centres[9].Y - 18), new Vector2(220, 90), 84f, Palette.Coral);

        LevelChrome.Build(scene, 64,
            "Tap a yellow number on top to count it up (after 9 comes 1). Every number below shows the difference "
            + "of the two numbers just above it. Make the ringed number at the bottom a 7.");
    }
}

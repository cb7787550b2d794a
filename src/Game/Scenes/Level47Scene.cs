using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 47: the goal card with the rainbow pattern, the 4 by 4 grid on its tray, a brush
/// under each column and one to the right of each of the lower three rows, and a strip that shows
/// the order a brush's colours come in.</summary>
public sealed class Level47Scene : SceneBuilder
{
    public override string SceneName => "Level47";

    private const float Pitch = 190f;
    private const float CellSize = 172f;
    private const float GridLeft = -380f;
    private const float GridTop = 150f;

    /// <summary>The paints in brush order: a clean white brush first, then the rainbow.</summary>
    public static readonly Color32[] Paints =
    [
        new(255, 255, 255, 255),
        new(255, 0, 0, 255),
        new(255, 128, 0, 255),
        new(255, 235, 4, 255),
        new(0, 255, 0, 255),
        new(0, 0, 255, 255),
        new(75, 0, 130, 255),
        new(128, 0, 128, 255),
    ];

    /// <summary>The letter each paint carries on screen, parallel to <see cref="Paints"/>: the grid
    /// can be matched by letter as well as by colour. A clean brush and a white cell show none.</summary>
    public static readonly string[] PaintLetters = ["", .. RainbowLetters.All];

    /// <summary>The letter of a paint, "" for a colour that is not one of the paints.</summary>
    public static string LetterOf(Color32 paint)
    {
        var i = Array.IndexOf(Paints, paint);
        return i < 0 ? "" : PaintLetters[i];
    }

    private static Vector2 CellAt(int row, int column) => new(GridLeft + column * Pitch, GridTop - row * Pitch);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "GoalCard", Pictures.Panel(Palette.Paper, 640, 400, 48), new Vector2(0, 540), new Vector2(620, 370));
        UiKit.Label(canvas, "GoalLabel", "Goal", new Vector2(-190, 540), new Vector2(220, 90), 58f, Palette.InkSoft);
        UiKit.Image(canvas, "Goal", Level47Pictures.Goal(Level47Manager.Pattern.Select(c => (c.ToColor(), LetterOf(c))).ToArray()),
            new Vector2(80, 544), new Vector2(300, 300));

        var trayCentre = CellAt(0, 0) + new Vector2(1.5f * Pitch, -1.5f * Pitch);
        UiKit.Image(canvas, "Tray", Level47Pictures.Tray, trayCentre, new Vector2(4 * Pitch + 40, 4 * Pitch + 40));

        var cells = new Button[16];
        var marks = new TextLabel[16];
        for (var i = 0; i < 16; i++)
        {
            var cell = UiKit.Button(canvas, $"Cell{i}", Level47Pictures.Cell, CellAt(i / 4, i % 4), new Vector2(CellSize, CellSize));
            // cells only show paint: no press look
            cell.Tints = new ColorTints(Color.White, Color.White, Color.White, Color.White);
            cells[i] = cell;
            marks[i] = UiKit.Label(cell.SceneObject, $"Cell{i}Mark", "", new Vector2(0, -4), new Vector2(CellSize, CellSize), 76f);
        }

        var brushImages = Paints.Select((p, i) => Level47Pictures.Brush(p.ToColor(), PaintLetters[i])).ToArray();
        var click = ShellKit.UiSound(scene, "BrushSound");
        var brushes = new Button[7];
        for (var b = 0; b < 7; b++)
        {
            // brushes 0 to 3 sit under their columns, 4 to 6 right of rows 3, 2 and 1
            var position = b < 4 ? CellAt(3, b) - new Vector2(0, Pitch + 6) : CellAt(7 - b, 3) + new Vector2(Pitch + 6, 0);
            brushes[b] = UiKit.Button(canvas, $"Brush{b}", brushImages[0], position, new Vector2(160, 160)).WithClick(click).KeepsColoursWhenLocked();
        }

        UiKit.Image(canvas, "CycleCard", Pictures.Panel(Palette.Paper, 1024, 256, 48), new Vector2(0, -790), new Vector2(1000, 230));
        UiKit.Label(canvas, "CycleLabel", "Each tap: next colour", new Vector2(0, -722), new Vector2(800, 60), 40f, Palette.InkSoft);
        UiKit.Image(canvas, "Cycle", Level47Pictures.Cycle(Paints.Select((p, i) => (p.ToColor(), PaintLetters[i])).ToArray()), new Vector2(0, -812), new Vector2(940, 150));

        var manager = scene.CreateObject("Level47Manager").AddComponent<Level47Manager>();
        manager.colorButtons = cells;
        manager.brushButtons = brushes;
        manager.brushImages = brushImages;
        manager.brushColors = Paints;
        scene.CreateObject("Level47PaintMarks").AddComponent<Level47PaintMarks>(v => { v.manager = manager; v.marks = marks; });
        manager.successHandler = LevelChrome.Build(scene, 47,
            "Paint the grid to match the goal. Each brush paints its whole line, the column above it or the row " +
            "beside it; each tap switches it to its next colour and paints again. A cell keeps the last colour " +
            "painted on it. The top row has no brush of its own.").FirstSeriesHandler;
    }
}

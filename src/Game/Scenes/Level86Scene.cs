using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 86: a frame with the 3 by 3 sliding puzzle, and above it a small copy of
/// the finished picture (empty corner at the bottom right) as the goal.</summary>
public sealed class Level86Scene : SceneBuilder
{
    public override string SceneName => "Level86";

    public const float CellSize = 290f;
    public const float CellSpacing = 300f;
    public static readonly Vector2 BoardCentre = new(0f, -230f);

    /// <summary>Canvas position of a cell (row by row from the top left).</summary>
    public static Vector2 CellPosition(int cell) =>
        BoardCentre + new Vector2((cell % 3 - 1) * CellSpacing, (1 - cell / 3) * CellSpacing);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, night: true);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "GoalCard", Pictures.Panel(Palette.Paper, 512, 300, 48f), new Vector2(0, 540), new Vector2(720, 380));
        UiKit.Image(canvas, "GoalPicture", Level86Pictures.Goal, new Vector2(-150, 548), new Vector2(300, 300));
        UiKit.Label(canvas, "GoalCaption", "Make this picture", new Vector2(160, 584), new Vector2(340, 80), 33f, Palette.Ink);
        UiKit.Label(canvas, "GoalNote", "1 to 8 in order", new Vector2(160, 516), new Vector2(340, 70), 34f, Palette.InkSoft);

        UiKit.Image(canvas, "Tray", Level86Pictures.Tray, BoardCentre, new Vector2(960, 960));
        var click = ShellKit.UiSound(scene, "TileSound");
        var cells = new Button[Level86Manager.CellCount];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = UiKit.Button(canvas, $"PuzzleTile{i}", Level86Pictures.Empty, CellPosition(i), new Vector2(CellSize, CellSize)).WithClick(click);

        scene.CreateObject("Level86Manager").AddComponent<Level86Manager>(m =>
        {
            m.puzzleTiles = cells;
            m.tileImages = Level86Pictures.Pieces;
            m.emptyTile = Level86Pictures.Empty;
        });

        LevelChrome.Build(scene, 86,
            "Tap a piece next to the empty square to slide it in. Put the pieces in order, 1 to 8 row by row, "
            + "with the empty square at the bottom right, to make the picture at the top.",
            secondSeries: true);
    }
}

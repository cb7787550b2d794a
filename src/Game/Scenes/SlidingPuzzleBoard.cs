using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The scene of the sliding picture puzzle of levels 65 and 86: a tray with the 3 by 3
/// cells, and above it a small copy of the finished picture (empty corner at the bottom right) as
/// the goal. Each level gives its pictures and its manager.</summary>
public static class SlidingPuzzleBoard
{
    public const float CellSize = 290f;
    public const float CellSpacing = 300f;
    public static readonly Vector2 BoardCentre = new(0f, -230f);

    public const string Hint =
        "Tap a piece next to the empty square to slide it in. Put the pieces in order, 1 to 8 row by row, "
        + "with the empty square at the bottom right, to make the picture at the top.";

    /// <summary>Canvas position of a cell (row by row from the top left).</summary>
    public static Vector2 CellPosition(int cell) =>
        BoardCentre + new Vector2((cell % 3 - 1) * CellSpacing, (1 - cell / 3) * CellSpacing);

    /// <param name="night">The second series plays under the night sky.</param>
    public static T Build<T>(Scene scene, SlidingPuzzlePictures pictures, bool night) where T : SlidingPictureManager, new()
    {
        SceneKit.CameraWithBackdrop(scene, night: night);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "GoalCard", Pictures.Panel(Palette.Paper, 512, 300, 48f), new Vector2(0, 540), new Vector2(720, 380));
        UiKit.Image(canvas, "GoalPicture", pictures.Goal, new Vector2(-150, 548), new Vector2(300, 300));
        UiKit.Label(canvas, "GoalCaption", "Make this picture", new Vector2(160, 584), new Vector2(340, 80), 33f, Palette.Ink);
        UiKit.Label(canvas, "GoalNote", "1 to 8 in order", new Vector2(160, 516), new Vector2(340, 70), 34f, Palette.InkSoft);

        UiKit.Image(canvas, "Tray", pictures.Tray, BoardCentre, new Vector2(960, 960));
        var click = ShellKit.UiSound(scene, "TileSound");
        var cells = new Button[SlidingPictureManager.CellCount];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = UiKit.Button(canvas, $"PuzzleTile{i}", pictures.Empty, CellPosition(i), new Vector2(CellSize, CellSize)).WithClick(click);

        return scene.CreateObject(typeof(T).Name).AddComponent<T>(m =>
        {
            m.puzzleTiles = cells;
            m.tileImages = pictures.Pieces;
            m.emptyTile = pictures.Empty;
        });
    }
}

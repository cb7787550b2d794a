using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 58: 29 pipe tiles laid on a garden board along two winding channels, each from a
/// water tap at the top to a flower on the right. The tiles of a channel touch only the tiles
/// before and after them on it, so each tile's pipe follows from its neighbours.</summary>
public sealed class Level58Scene : SceneBuilder
{
    public override string SceneName => "Level58";

    public const float Cell = 124f;
    public const int Columns = 7, Rows = 7;
    public static readonly Vector2 GridCentre = new(-50f, -130f);

    /// <summary>Where each tile lies, in tile order: (column, row), row 0 at the top.</summary>
    public static readonly (int Col, int Row)[] TileCells =
    [
        (4, 0), (3, 2), (3, 4), (0, 0), (2, 2), (3, 0), (1, 0), (0, 1), (4, 1), (2, 4),
        (4, 4), (2, 6), (4, 2), (0, 2), (0, 5), (6, 2), (1, 5), (3, 6), (5, 3), (0, 3),
        (6, 3), (6, 5), (2, 3), (0, 4), (1, 6), (4, 6), (5, 6), (5, 4), (6, 6),
    ];

    /// <summary>The columns whose top tile a tap pours into, and the rows whose right-hand tile
    /// leads to a flower.</summary>
    public static readonly int[] TapColumns = [1, 3];
    public static readonly int[] FlowerRows = [2, 5];

    public static Vector2 CellPosition(int col, int row) =>
        GridCentre + new Vector2((col - (Columns - 1) / 2f) * Cell, ((Rows - 1) / 2f - row) * Cell);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);

        UiKit.Image(canvas, "Board", Level58Pictures.Board, GridCentre, new Vector2(Columns * Cell + 60, Rows * Cell + 60));
        for (var i = 0; i < TapColumns.Length; i++)
            UiKit.Image(canvas, $"Tap{i + 1}", Level58Pictures.Tap, CellPosition(TapColumns[i], 0) + new Vector2(0, Cell / 2f + 58f), new Vector2(104, 130));
        Color[] petals = [Palette.Coral, Palette.Grape];
        for (var i = 0; i < FlowerRows.Length; i++)
            UiKit.Image(canvas, $"Flower{i + 1}", Level58Pictures.Flower(petals[i]), CellPosition(Columns - 1, FlowerRows[i]) + new Vector2(Cell / 2f + 56f, 22f), new Vector2(112, 175));

        var tiles = new SceneObject[TileCells.Length];
        for (var i = 0; i < tiles.Length; i++)
        {
            var (col, row) = TileCells[i];
            tiles[i] = UiKit.Button(canvas, $"Tile{i + 1}", Level58Pictures.Tile(0), CellPosition(col, row), new Vector2(Cell, Cell)).WithClick(click).KeepsColoursWhenLocked().SceneObject;
        }

        var manager = scene.CreateObject("Level58Manager").AddComponent<Level58Manager>(m =>
        {
            m.buttons = tiles;
            m.pipeImages = Level58Pictures.Tiles;
        });
        var chrome = LevelChrome.Build(scene, 58,
            "Water the flowers. Tap a tile to change its pipe piece. Lay an unbroken pipe from each tap to a flower, using every tile.");
        manager.successHandler = chrome.FirstSeriesHandler; // the level's handler is a scene field
    }
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The scene of the wire-tile levels 72 and 85: a night street with its streetlights over a
/// board of 3 rows of 7 wire tiles, the power box under the target tile, the road and the vehicle that
/// drives home once every lamp shines. Each level gives its board, its pictures and its manager.</summary>
public static class WireStreet
{
    public const int Columns = 7;
    public const int Rows = 3;

    private const float Pitch = 146f;
    private const float TileSize = 140f;

    /// <summary>One board: the target tile, the tiles under the lamps (left to right), each tile's wire
    /// ends when the board is solved (1 up, 2 right, 3 down, 4 left) and the presses each tile needs
    /// from the start to its solved position.</summary>
    public sealed record Board(int TargetIndex, int[] LampTiles, int[][] Solved, int[] Presses);

    public static Vector2 TilePosition(int index) =>
        new((index % Columns - 3) * Pitch, 0f - index / Columns * Pitch);

    /// <summary>Turns wire ends by <paramref name="steps"/> quarter turns clockwise (negative: back).</summary>
    public static int[] Turn(IEnumerable<int> ends, int steps) =>
        ends.Select(n => ((((n - 1 + steps) % 4) + 4) % 4) + 1).ToArray();

    /// <summary>What the hint says: the target tile by its colour, the lamps by their number.</summary>
    public static string Hint(string targetColour, int lamps, string vehicle) =>
        $"Tap the tiles to turn them. Run the wire from the power box up through the {targetColour} tile to the foot of every streetlight. " +
        $"When all {lamps} lamps shine, the {vehicle} can drive home.";

    /// <param name="vehicleAt">Where the vehicle waits on the road (canvas units).</param>
    /// <param name="vehicleSize">The vehicle's size on the canvas.</param>
    public static T Build<T>(Scene scene, Board board, WireTilePictures pictures, Vector2 vehicleAt, Vector2 vehicleSize, AudioClip successClip)
        where T : WireTileManager, new()
    {
        SceneKit.CameraWithBackdrop(scene, night: true);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "Road", WireTilePictures.Road, new Vector2(0, 148), new Vector2(1080, 140));
        var car = UiKit.Image(canvas, "Car", pictures.Vehicle, vehicleAt, vehicleSize).SceneObject;

        // each lamp's pole stands over the middle of its tile
        var lampSize = new Vector2(150, 315);
        var poleShift = (WireTilePictures.LampWidth / 2f - pictures.PoleX) / WireTilePictures.LampWidth * lampSize.X;
        var lamps = new List<Image>();
        for (var i = 0; i < board.LampTiles.Length; i++)
        {
            var tile = TilePosition(board.LampTiles[i]);
            lamps.Add(UiKit.Image(canvas, $"Streetlight{i + 1}", pictures.Streetlight(false),
                new Vector2(tile.X + poleShift, tile.Y + TileSize / 2f + 157f), lampSize));
        }

        var target = TilePosition(board.TargetIndex);
        UiKit.Image(canvas, "PowerBox", WireTilePictures.PowerBox, new Vector2(target.X, target.Y - TileSize / 2f - 80f), new Vector2(170, 170));

        var click = ShellKit.UiSound(scene, "TileSound");
        var tiles = new List<WireButton>();
        for (var i = 0; i < Columns * Rows; i++)
        {
            var drawn = Turn(board.Solved[i], -((i % 2 == 0 ? 1 : 2) + board.Presses[i]));
            var button = UiKit.Button(canvas, $"Tile{i}", pictures.Tile(i == board.TargetIndex), TilePosition(i), new Vector2(TileSize, TileSize));
            button.WithClick(click);
            var wires = UiKit.Image(button.SceneObject, $"Tile{i}Wire", pictures.Wires(drawn), Vector2.Zero, new Vector2(TileSize, TileSize));
            var tile = button.SceneObject.AddComponent<WireButton>(w =>
            {
                w.buttonImage = wires;
                w.numbers = [.. drawn];
            });
            button.OnClick.Bind(tile.OnButtonClick);
            tiles.Add(tile);
        }
        for (var i = 0; i < tiles.Count; i++)
        {
            int r = i / Columns, c = i % Columns;
            if (r > 0) tiles[i].ConnectedButtons.Add(tiles[i - Columns]);
            if (c < Columns - 1) tiles[i].ConnectedButtons.Add(tiles[i + 1]);
            if (r < Rows - 1) tiles[i].ConnectedButtons.Add(tiles[i + Columns]);
            if (c > 0) tiles[i].ConnectedButtons.Add(tiles[i - 1]);
        }

        UiKit.Label(canvas, "TapNote", "Tap a tile to turn it", new Vector2(0, -660), new Vector2(900, 80), 52f, Palette.Paper.WithAlpha(0.8f), bold: false);

        var holder = scene.CreateObject(typeof(T).Name);
        holder.AddComponent<AudioSource>(a => a.Volume = 0.8f);
        return holder.AddComponent<T>(m =>
        {
            m.streetlights = lamps;
            m.lightOnSprite = pictures.Streetlight(true);
            m.lightOffSprite = pictures.Streetlight(false);
            m.wireButtons = tiles;
            m.targetButtons = [.. board.LampTiles.Select(i => tiles[i])];
            m.button18 = tiles[board.TargetIndex];
            m.carObject = car;
            m.successClip = successClip;
        });
    }
}

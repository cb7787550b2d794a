using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 85: a night street with four globe streetlights over a board of 3 rows of 7 wire
/// tiles. The power box under the pink tile feeds the board; every lamp's tile must be wired to it.</summary>
public sealed class Level85Scene : SceneBuilder
{
    public override string SceneName => "Level85";

    public const int Columns = 7;
    public const int Rows = 3;
    public const int TargetIndex = 15;

    /// <summary>The tiles under the lamps, left to right.</summary>
    public static readonly int[] LampTiles = [0, 2, 4, 6];

    /// <summary>Each tile's wire ends when the board is solved (1 up, 2 right, 3 down, 4 left). The
    /// left three lamps meet in the middle row above the target tile; the right lamp's wire runs down
    /// to the bottom row and back up into the middle. The rest are decoys.</summary>
    public static readonly int[][] Solved =
    [
        [1, 3], [2, 3], [1, 3], [1, 4], [1, 3], [1, 2, 3], [1, 3],
        [1, 2], [2, 3, 4], [1, 2, 4], [2, 4], [1, 3, 4], [2, 4], [1, 3],
        [1, 2], [1, 3], [3, 4], [1, 3], [1, 2], [2, 4], [1, 4],
    ];

    /// <summary>The tiles that must be wired for the solution.</summary>
    public static readonly int[] PathTiles = [0, 2, 4, 6, 7, 8, 9, 10, 11, 13, 15, 18, 19, 20];

    /// <summary>Presses each tile needs from the start to its solved position (odd for the straight
    /// wires on the path, so none of them starts in place).</summary>
    private static readonly int[] Presses = [1, 2, 3, 1, 1, 3, 3, 2, 1, 3, 1, 2, 1, 3, 1, 3, 2, 1, 3, 1, 2];

    private const float Pitch = 146f;
    private const float TileSize = 140f;

    public static Vector2 TilePosition(int index) =>
        new((index % Columns - 3) * Pitch, 0f - index / Columns * Pitch);

    /// <summary>Turns wire ends by <paramref name="steps"/> quarter turns clockwise (negative: back).</summary>
    public static int[] Turn(IEnumerable<int> ends, int steps) =>
        ends.Select(n => ((((n - 1 + steps) % 4) + 4) % 4) + 1).ToArray();

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, night: true);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "Road", Level72Pictures.Road, new Vector2(0, 148), new Vector2(1080, 140));
        var car = UiKit.Image(canvas, "Car", Level85Pictures.Bus, new Vector2(-360, 170), new Vector2(260, 138)).SceneObject;

        var lamps = new List<Image>();
        for (var i = 0; i < LampTiles.Length; i++)
        {
            var tile = TilePosition(LampTiles[i]);
            lamps.Add(UiKit.Image(canvas, $"Streetlight{i + 1}", Level85Pictures.Streetlight(false),
                new Vector2(tile.X, tile.Y + TileSize / 2f + 157f), new Vector2(150, 315)));
        }

        var target = TilePosition(TargetIndex);
        UiKit.Image(canvas, "PowerBox", Level72Pictures.PowerBox, new Vector2(target.X, target.Y - TileSize / 2f - 80f), new Vector2(170, 170));

        var click = ShellKit.UiSound(scene, "TileSound");
        var tiles = new List<WireButton>();
        for (var i = 0; i < Columns * Rows; i++)
        {
            var drawn = Turn(Solved[i], -((i % 2 == 0 ? 1 : 2) + Presses[i]));
            var button = UiKit.Button(canvas, $"Tile{i}", Level85Pictures.Tile(i == TargetIndex), TilePosition(i), new Vector2(TileSize, TileSize));
            button.WithClick(click);
            var wires = UiKit.Image(button.SceneObject, $"Tile{i}Wire", Level85Pictures.Wires(drawn), Vector2.Zero, new Vector2(TileSize, TileSize));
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

        var chrome = LevelChrome.Build(scene, 85,
            "Tap the tiles to turn them. Run the wire from the power box up through the pink tile to the foot of every streetlight. " +
            "When all 4 lamps shine, the bus can drive home.", secondSeries: true);

        var holder = scene.CreateObject("Level85Manager");
        holder.AddComponent<AudioSource>(a => a.Volume = 0.8f);
        holder.AddComponent<Level85Manager>(m =>
        {
            m.streetlights = lamps;
            m.lightOnSprite = Level85Pictures.Streetlight(true);
            m.lightOffSprite = Level85Pictures.Streetlight(false);
            m.wireButtons = tiles;
            m.targetButtons = [.. LampTiles.Select(i => tiles[i])];
            m.button18 = tiles[TargetIndex];
            m.carObject = car;
            m.successClip = Level85Sounds.BusChime;
            m.successHandler = chrome.SecondSeriesHandler;
        });
    }
}

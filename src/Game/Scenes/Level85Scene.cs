using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 85: a night street with four globe streetlights over a board of 3 rows of 7 wire
/// tiles. The power box under the pink tile feeds the board; every lamp's tile must be wired to it.</summary>
public sealed class Level85Scene : SceneBuilder
{
    public override string SceneName => "Level85";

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

    public static readonly WireStreet.Board Board = new(TargetIndex, LampTiles, Solved, Presses);

    public override void Build(Scene scene)
    {
        var manager = WireStreet.Build<Level85Manager>(scene, Board, WireTilePictures.BusStreet,
            vehicleAt: new Vector2(-360, 170), vehicleSize: new Vector2(260, 138), Level85Sounds.BusChime);
        manager.successHandler = LevelChrome.Build(scene, 85, WireStreet.Hint("pink", LampTiles.Length, "bus"), secondSeries: true).SecondSeriesHandler;
    }
}

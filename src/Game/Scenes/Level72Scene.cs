using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 72: a night street with three streetlights over a board of 3 rows of 7 wire tiles.
/// The power box under the teal tile feeds the board; the tiles under the lamps must be wired to it.</summary>
public sealed class Level72Scene : SceneBuilder
{
    public override string SceneName => "Level72";

    public const int TargetIndex = 18;

    /// <summary>The tiles under the lamps, left to right.</summary>
    public static readonly int[] LampTiles = [1, 3, 5];

    /// <summary>Each tile's wire ends when the board is solved (1 up, 2 right, 3 down, 4 left). The
    /// tiles 1, 3, 5, 8 to 12 and 18 carry the power; the rest are decoys.</summary>
    public static readonly int[][] Solved =
    [
        [2, 3], [1, 3], [1, 2], [1, 3], [2, 4], [1, 3], [3, 4],
        [1, 2], [1, 2], [2, 4], [1, 2, 4], [2, 3, 4], [1, 4], [1, 3],
        [1, 3], [2, 3], [1, 2, 3], [2, 4], [1, 3], [3, 4], [1, 2],
    ];

    /// <summary>The tiles that must be wired for the solution.</summary>
    public static readonly int[] PathTiles = [1, 3, 5, 8, 9, 10, 11, 12, 18];

    /// <summary>Presses each tile needs from the start to its solved position.</summary>
    private static readonly int[] Presses = [2, 1, 3, 3, 1, 1, 2, 1, 3, 3, 1, 2, 3, 1, 3, 2, 1, 1, 1, 3, 2];

    public static readonly WireStreet.Board Board = new(TargetIndex, LampTiles, Solved, Presses);

    public override void Build(Scene scene)
    {
        WireStreet.Build<Level72Manager>(scene, Board, WireTilePictures.CarStreet,
            vehicleAt: new Vector2(-380, 162), vehicleSize: new Vector2(240, 128), Level72Sounds.CarHorn);
        LevelChrome.Build(scene, 72, WireStreet.Hint("teal", LampTiles.Length, "car"));
    }
}

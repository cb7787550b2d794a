/*
 * Holds the board as a grid of tile states and spawns the rock and plank objects to match it. The
 * grid is what the rules read: CanMovePlank tests a slide against it, UpdateGrid records the move,
 * and CheckLevelCompletion compares its plank tiles with the path. A move must therefore be
 * recorded before completion is checked. Scene objects follow the same tile coordinates through
 * the geometry methods, and the sweep, update and text output of the grid are delegated to
 * PlankGrid.
 */
using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 54, the plank path: a grid of 7 × 9 tiles with one rock and seven planks that
/// slide along their own length. The level is solved when the planks lie exactly on the stair path
/// from the top of the grid to the bottom, with no plank anywhere else.</summary>
public sealed class Level54Manager : Component, IPlankBoard
{
    public Template? horizontalPlankPrefab;
    public Template? verticalPlankPrefab;
    public Template? rockPrefab;

    /// <summary>
    /// Each entry is a plank's first tile: the left one here, the lower one in
    /// verticalPlankPositions. The second tile is derived by adding 1 to x or y.
    /// </summary>
    public Vector2[]? horizontalPlankPositions;
    public Vector2[]? verticalPlankPositions;
    public Vector2 rockPosition = new(0f, 0f);
    public Vector2[]? horizontalPlankAnswers;
    public Vector2[]? verticalPlankAnswers;

    public List<SceneObject> horizontalPlanks = [];
    public List<SceneObject> verticalPlanks = [];
    public SceneObject? rock;

    public bool isLevelCompleted;
    public int gridWidth = 7;
    public int gridHeight = 9;
    public float tileSize = 0.4f;
    /// <summary>
    /// Indexed [x, y], with y growing upwards, so row 8 is the top of the default grid. It has no
    /// tiles until Start allocates it.
    /// </summary>
    public TileState[,] grid = new TileState[0, 0];

    /// <summary>
    /// Fourteen tiles, just what seven planks of two tiles cover. CheckLevelCompletion relies on no
    /// tile being listed twice.
    /// </summary>
    public Vector2[] successPositions =
    [
        new(1, 8), new(1, 7), new(1, 6), new(2, 6), new(3, 6), new(3, 5), new(3, 4),
        new(4, 4), new(4, 3), new(5, 3), new(5, 2), new(6, 2), new(6, 1), new(6, 0),
    ];

    /// <summary>
    /// Explicit implementation, so planks that hold the board as IPlankBoard read the same field
    /// that is set on this component.
    /// </summary>
    float IPlankBoard.TileSize => tileSize;

    bool IPlankBoard.IsLevelCompleted => isLevelCompleted;

    protected override void Start()
    {
        grid = new TileState[gridWidth, gridHeight];
        InitializeGrid();
        InitializeLevel();
        Log.Info(GetGridStateAsString());
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    private void InitializeGrid()
    {
        for (var x = 0; x < gridWidth; x++)
            for (var y = 0; y < gridHeight; y++)
                grid[x, y] = TileState.Empty;
        // The casts cut off fractions, and the tile must lie inside the grid or the array access
        // throws. Planks are written afterwards and would overwrite the rock on a shared tile.
        grid[(int)rockPosition.X, (int)rockPosition.Y] = TileState.Rock;
        foreach (var p in horizontalPlankPositions ?? [])
        {
            grid[(int)p.X, (int)p.Y] = TileState.Plank;
            // A horizontal plank needs a free column to its right: with width 7 its first x may be
            // at most 5. Likewise a vertical one may start no higher than y = 7 when the height is
            // 9.
            grid[(int)p.X + 1, (int)p.Y] = TileState.Plank;
        }
        foreach (var p in verticalPlankPositions ?? [])
        {
            grid[(int)p.X, (int)p.Y] = TileState.Plank;
            grid[(int)p.X, (int)p.Y + 1] = TileState.Plank;
        }
    }

    private void InitializeLevel()
    {
        SpawnPlanks(horizontalPlankPrefab, horizontalPlankPositions, horizontalPlanks, true);
        SpawnPlanks(verticalPlankPrefab, verticalPlankPositions, verticalPlanks, false);
        SpawnRock(rockPosition);
    }

    private void SpawnPlanks(Template? plankPrefab, Vector2[]? positions, List<SceneObject> plankList, bool isHorizontal)
    {
        if (plankPrefab == null) return;
        foreach (var position in positions ?? [])
        {
            // Truncated like the casts in InitializeGrid, so the object stands on the tiles marked
            // for it: 2.7 becomes 2 in both.
            var first = new Vector2(MathF.Truncate(position.X), MathF.Truncate(position.Y));
            var copy = Spawn(plankPrefab, PlankObjectPosition(first, isHorizontal));
            if (copy.GetComponent<WoodPlank>() is { } plank)
            {
                plank.manager = this;
                plank.currentPosition = position;
                plank.isHorizontal = isHorizontal;
            }
            // Added even when the copy has no WoodPlank; the code that walks these lists checks
            // for the component each time.
            plankList.Add(copy);
        }
    }

    private void SpawnRock(Vector2 position)
    {
        if (rockPrefab == null) return;
        rock = Spawn(rockPrefab, GetTilePosition((int)position.X, (int)position.Y));
    }

    // ---- geometry ----

    /// <summary>Centre of a tile: tile (3, 4) lies at the world origin, whatever the grid's size.</summary>
    public Vector3 GetTilePosition(int x, int y) => new(tileSize * x - 3f * tileSize, tileSize * y - 4f * tileSize, 0f);

    /// <summary>Where a plank object stands: half a tile along its axis from its first tile's centre,
    /// between its two tiles.</summary>
    public Vector3 PlankObjectPosition(Vector2 firstTile, bool isHorizontal)
    {
        // With tileSize 0.4, first tile (2, 6) has its centre at (-0.4, 0.8). A horizontal plank
        // then stands at (-0.2, 0.8), a vertical one at (-0.4, 1.0).
        var centre = new Vector3(tileSize * firstTile.X - 3f * tileSize, tileSize * firstTile.Y - 4f * tileSize, 0f);
        return centre + (isHorizontal ? new Vector3(tileSize / 2f, 0f, 0f) : new Vector3(0f, tileSize / 2f, 0f));
    }

    /// <summary>The tile under a world point, halves to the even index, clamped to the grid.</summary>
    public Vector2 GetGridCoordinates(Vector3 worldPosition)
    {
        // Inverse of GetTilePosition: with tileSize 0.4, world x = -0.7 gives 0.5 / 0.4 = 1.25, so
        // column 1. World x = 2 gives 8, which the clamp below turns into column 6.
        var x = Mathf.RoundToInt((worldPosition.X + 3f * tileSize) / tileSize);
        var y = Mathf.RoundToInt((worldPosition.Y + 4f * tileSize) / tileSize);
        return new Vector2(Math.Clamp(x, 0, gridWidth - 1), Math.Clamp(y, 0, gridHeight - 1));
    }

    // ---- rules ----

    public bool CanMovePlank(Vector2[] newPositions, bool isHorizontal, Vector2[] oldPositions, Vector2 targetPosition)
    {
        // Tested before the sweep, so a solved board refuses every slide, whatever the grid holds.
        if (isLevelCompleted)
        {
            Log.Info("Cannot move: Level is already completed.");
            return false;
        }

        // The answer depends on the tiles passed in; targetPosition is used just for the log text.
        if (!PlankGrid.SweepIsClear(Log, grid, gridWidth, gridHeight, newPositions, isHorizontal, oldPositions)) return false;
        Log.Info($"Plank can move to target position {Format(targetPosition)}");
        return true;
    }

    public void UpdateGrid(Vector2[] oldPositions, Vector2[] newPositions) => PlankGrid.Update(Log, grid, oldPositions, newPositions);

    public string GetGridStateAsString() => PlankGrid.Describe(grid, gridWidth, gridHeight);

    public void CheckLevelCompletion()
    {
        // The scan lists each tile once, so equal counts plus every tile being on the path means
        // the path is fully covered. With 14 path tiles, 13 on it and 1 beside it fails the second
        // test.
        var occupied = GetOccupiedPositions();
        // Exactly the path: as many plank tiles as path tiles, and none of them off the path.
        var success = occupied.Count == successPositions.Length && occupied.All(p => Array.IndexOf(successPositions, p) >= 0);
        Log.Info($"CheckLevelCompletion: Is success? {(success ? "True" : "False")}");
        if (!success) return;
        // Set before the success is reported, so CanMovePlank already refuses moves while the
        // handler runs.
        isLevelCompleted = true;
        HandleSuccess();
    }

    private void HandleSuccess()
    {
        Log.Info("Level 54 Completed!");
        // Disables the plank components, not their objects, so the planks stay in the scene on the
        // solved path.
        foreach (var plank in horizontalPlanks.Concat(verticalPlanks))
            if (plank.GetComponent<WoodPlank>() is { } wood) wood.Enabled = false;
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(54);
    }

    /// <summary>
    /// Reads the grid, not the plank objects, column by column from the left and upwards in each.
    /// Rock tiles are left out.
    /// </summary>
    public List<Vector2> GetOccupiedPositions()
    {
        var occupied = new List<Vector2>();
        for (var x = 0; x < gridWidth; x++)
            for (var y = 0; y < gridHeight; y++)
                if (grid[x, y] == TileState.Plank) occupied.Add(new Vector2(x, y));
        Log.Info("Occupied positions: " + string.Join(", ", occupied.Select(Format)));
        return occupied;
    }

    /// <summary>
    /// Tests the one tile it is given; isHorizontal does not affect the result.
    /// </summary>
    internal bool IsWithinBounds(Vector2 position, bool isHorizontal) =>
        PlankGrid.IsWithin(position, gridWidth, gridHeight);

    // ---- kept for layouts that check planks against answers; the rules above do not use them ----

    internal void PlacePlank(Vector2 position, bool isHorizontal)
    {
        // Marks both tiles without looking at what they held, and both must lie inside the grid.
        grid[(int)position.X, (int)position.Y] = TileState.Plank;
        var second = isHorizontal ? position + new Vector2(1, 0) : position + new Vector2(0, 1);
        grid[(int)second.X, (int)second.Y] = TileState.Plank;
    }

    internal bool IsOccupied(Vector2 position)
    {
        foreach (var plank in horizontalPlanks.Concat(verticalPlanks))
            if (plank.GetComponent<WoodPlank>() is { } wood && wood.IsOccupying(position)) return true;
        return rock != null && rock.IsAlive() && rock.Transform.Position.XY() == position;
    }

    /// <summary>
    /// Asks each plank against the answers for its direction and stops at the first one out of
    /// place. Objects without a WoodPlank are passed over, and a missing answer list counts as
    /// empty.
    /// </summary>
    internal bool AllPlanksInCorrectPositions()
    {
        foreach (var plank in horizontalPlanks)
            if (plank.GetComponent<WoodPlank>() is { } wood && !wood.IsInCorrectPosition(horizontalPlankAnswers ?? [])) return false;
        foreach (var plank in verticalPlanks)
            if (plank.GetComponent<WoodPlank>() is { } wood && !wood.IsInCorrectPosition(verticalPlankAnswers ?? [])) return false;
        return true;
    }

    /// <summary>A tile or position as the log writes it, e.g. "(3, 4)".</summary>
    public static string Format(Vector2 p) => SlidingPlank.Format(p);
}

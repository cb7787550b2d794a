/*
 * Keeps a tile grid as the truth about where planks and rocks lie, and spawns the scene objects
 * that show it. Start looks up the other board, fills the grid from the configured positions and
 * then spawns planks that each hold this board as their manager. A move is judged by CanMovePlank,
 * written into the grid by UpdateGrid and followed by CheckLevelCompletion, which reads only the
 * grid, so the update has to come before the check. Both boards' completion flags guard the
 * success report and the reset.
 */
using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 31, the plank board: a grid of tiles with rocks and planks that slide along their
/// own length. The level is solved once the planks cover every tile of the gold path. Shares its
/// scene with the parking lot of <see cref="Level31_2Manager"/>; whichever board is solved first
/// finishes the level, and the other one then no longer reports a success or resets it.</summary>
public sealed class Level31Manager : Component, IPlankBoard
{
    public Template? horizontalPlankPrefab1;
    public Template? horizontalPlankPrefab2;
    public Template? verticalPlankPrefab;
    public Template? rockPrefab;

    /// <summary>
    /// Each entry is a plank's first tile, the left one here and the lower one for vertical planks;
    /// the second tile is one further along the axis. Both must lie inside the grid, so with a
    /// width of 7 a horizontal plank starts at x = 5 at most.
    /// </summary>
    public Vector2[]? horizontalPlankPositions;
    /// <summary>
    /// Runs parallel to horizontalPlankPositions: 0 picks the first horizontal template, any other
    /// value the second.
    /// </summary>
    public int[]? horizontalPlankTypes;
    public Vector2[]? verticalPlankPositions;
    public Vector2 rockPosition = new(0f, 0f);
    public Vector2[]? horizontalPlankAnswers;
    public Vector2[]? verticalPlankAnswers;

    public int gridWidth = 7;
    public int gridHeight = 9;
    public float tileSize = 0.4f;

    /// <summary>
    /// A connected path of 14 tiles from (1, 8) down to (6, 0). A plank covers two tiles, so at
    /// least seven planks are needed to fill it.
    /// </summary>
    public Vector2[] successPositions =
    [
        new(1, 8), new(1, 7), new(1, 6), new(2, 6), new(3, 6), new(3, 5), new(3, 4),
        new(4, 4), new(4, 3), new(5, 3), new(5, 2), new(6, 2), new(6, 1), new(6, 0),
    ];

    /// <summary>
    /// These tiles are marked as rock in the grid and are also refused by CanMovePlank directly.
    /// They must lie inside the grid, because they are used as indices without a check.
    /// </summary>
    public Vector2[] forbiddenPositions = [new(2, 7), new(4, 5), new(5, 4), new(6, 6), new(3, 2)];

    public Button? resetButton;
    public bool isLevelCompleted;
    public TileState[,] grid = new TileState[0, 0];

    /// <summary>
    /// Holds only planks that have a WoodPlank1 component; an entry whose template is missing or
    /// lacks it is left out, so list indices need not match position indices.
    /// </summary>
    private readonly List<SceneObject> horizontalPlanks = [];
    private readonly List<SceneObject> verticalPlanks = [];
    private SceneObject? rock;
    /// <summary>
    /// Stays null when the scene has no parking lot; the pattern checks on it then fail and this
    /// board decides alone.
    /// </summary>
    private Level31_2Manager? carBoard;

    /// <summary>The spawned planks, horizontal ones first, each list in spawning order.</summary>
    public IReadOnlyList<SceneObject> HorizontalPlanks => horizontalPlanks;

    public IReadOnlyList<SceneObject> VerticalPlanks => verticalPlanks;

    public SceneObject? Rock => rock;

    float IPlankBoard.TileSize => tileSize;

    bool IPlankBoard.IsLevelCompleted => isLevelCompleted;

    protected override void Start()
    {
        carBoard = FindFirst<Level31_2Manager>();
        grid = new TileState[gridWidth, gridHeight];
        InitializeGrid();
        // Logged before InitializeLevel, which may replace the types array, so the log shows the
        // values as they were configured.
        LogPlankData();
        InitializeLevel();
        resetButton?.OnClick.AddListener(ResetLevel);
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void InitializeGrid()
    {
        for (var x = 0; x < gridWidth; x++)
            for (var y = 0; y < gridHeight; y++)
                grid[x, y] = TileState.Empty;
        foreach (var p in forbiddenPositions) grid[(int)p.X, (int)p.Y] = TileState.Rock;
        // The tile is blocked even when no rock template is set, because SpawnRock only adds the
        // visible object.
        grid[(int)rockPosition.X, (int)rockPosition.Y] = TileState.Rock;
        // Planks are written last, so a plank tile overrides a rock mark on the same tile. The
        // casts drop fractions, and SpawnPlanks truncates in the same way.
        foreach (var p in horizontalPlankPositions ?? [])
        {
            grid[(int)p.X, (int)p.Y] = TileState.Plank;
            grid[(int)p.X + 1, (int)p.Y] = TileState.Plank;
        }
        foreach (var p in verticalPlankPositions ?? [])
        {
            grid[(int)p.X, (int)p.Y] = TileState.Plank;
            grid[(int)p.X, (int)p.Y + 1] = TileState.Plank;
        }
    }

    private void LogPlankData()
    {
        if (horizontalPlankPositions == null || horizontalPlankPositions.Length == 0)
            Log.Error("horizontalPlankPositions is null or empty.");
        else
        {
            Log.Info($"horizontalPlankPositions size: {horizontalPlankPositions.Length}");
            for (var i = 0; i < horizontalPlankPositions.Length; i++)
                Log.Info($"horizontalPlankPositions[{i}] = {Format(horizontalPlankPositions[i])}");
        }
        if (horizontalPlankTypes == null || horizontalPlankTypes.Length == 0)
            Log.Error("horizontalPlankTypes is null or empty.");
        else
        {
            Log.Info($"horizontalPlankTypes size: {horizontalPlankTypes.Length}");
            for (var i = 0; i < horizontalPlankTypes.Length; i++)
                Log.Info($"horizontalPlankTypes[{i}] = {horizontalPlankTypes[i]}");
        }
        if (horizontalPlankPositions != null && horizontalPlankTypes != null && horizontalPlankPositions.Length != horizontalPlankTypes.Length)
            Log.Error($"horizontalPlankTypes size ({horizontalPlankTypes.Length}) differs from horizontalPlankPositions size ({horizontalPlankPositions.Length}).");
    }

    private void InitializeLevel()
    {
        var positions = horizontalPlankPositions ?? [];
        if (horizontalPlankTypes == null || horizontalPlankTypes.Length != positions.Length)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "?? [InitializeLevel] horizontalPlankTypes 크기가 맞지 않습니다. types 크기: {0}, positions 크기: {1}",
                horizontalPlankTypes?.Length ?? 0, positions.Length));
            Log.Info("?? 자동으로 기본값(0)을 설정합니다.");
            // A mismatched array is replaced as a whole, not padded: with 3 types for 4 positions,
            // all four planks become type 0. This also lets the length check in SpawnPlanks pass.
            horizontalPlankTypes = new int[positions.Length];
        }
        SpawnPlanks(horizontalPlankPrefab1, horizontalPlankPrefab2, horizontalPlankPositions, horizontalPlankTypes, horizontalPlanks, true);
        SpawnPlanks(verticalPlankPrefab, verticalPlankPrefab, verticalPlankPositions, null, verticalPlanks, false);
        SpawnRock();
    }

    private void SpawnPlanks(Template? prefab1, Template? prefab2, Vector2[]? positions, int[]? types, List<SceneObject> plankList, bool isHorizontal)
    {
        if (positions == null || positions.Length == 0)
        {
            Log.Error("? [SpawnPlanks] positions 배열이 null이거나 비어 있습니다.");
            return;
        }
        // The normal path for vertical planks, whose call passes null; the zeros only satisfy the
        // length check, since the type is ignored for them.
        if (types == null)
        {
            Log.Warning("?? [SpawnPlanks] types 배열이 null입니다! default 값(0)으로 설정합니다.");
            types = new int[positions.Length];
        }
        if (types.Length != positions.Length)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture,
                "? [SpawnPlanks] types 배열 크기({0})가 positions 크기({1})와 다릅니다.", types.Length, positions.Length));
            return;
        }
        for (var i = 0; i < positions.Length; i++)
        {
            var prefab = isHorizontal && types[i] != 0 ? prefab2 : prefab1;
            if (prefab == null)
            {
                Log.Error($"[SpawnPlanks] No plank template for plank {i}.");
                continue;
            }
            // Truncated so that the object stands over the tiles InitializeGrid marked: a position
            // of 2.7 gives tile 2 in both places.
            var first = new Vector2(MathF.Truncate(positions[i].X), MathF.Truncate(positions[i].Y));
            var copy = Spawn(prefab, PlankObjectPosition(first, isHorizontal, tileSize));
            var plank = copy.GetComponent<WoodPlank1>();
            if (plank == null)
            {
                Log.Error($"[SpawnPlanks] The template {prefab.Name} has no WoodPlank1 component.");
                continue;
            }
            plank.manager = this;
            plank.currentPosition = positions[i];
            plank.isHorizontal = isHorizontal;
            plankList.Add(copy);
        }
    }

    private void SpawnRock()
    {
        if (rockPrefab == null) return;
        rock = Spawn(rockPrefab, GetTilePosition((int)rockPosition.X, (int)rockPosition.Y));
    }

    // ---- geometry ----

    /// <summary>Centre of a tile: tile (2, 2) lies at the world origin.</summary>
    public Vector3 GetTilePosition(int x, int y) => new(tileSize * (x - 2), tileSize * (y - 2), 0f);

    /// <summary>Where a plank object stands: half a tile along its axis from its first tile's centre,
    /// between its two tiles.</summary>
    public static Vector3 PlankObjectPosition(Vector2 firstTile, bool isHorizontal, float tileSize)
    {
        // With a tile size of 0.4, first tile (3, 4) has its centre at (0.4, 0.8), so a horizontal
        // plank stands at (0.6, 0.8) and a vertical one at (0.4, 1.0).
        var centre = new Vector3(tileSize * (firstTile.X - 2), tileSize * (firstTile.Y - 2), 0f);
        return centre + (isHorizontal ? new Vector3(tileSize / 2f, 0f, 0f) : new Vector3(0f, tileSize / 2f, 0f));
    }

    /// <summary>The tile under a world point, halves to the even index, clamped to the grid.</summary>
    public Vector2 GetGridCoordinates(Vector3 worldPosition)
    {
        // Reverses GetTilePosition: at tile size 0.4, a world x of 0.45 gives 1.25 / 0.4 = 3.125
        // and so tile 3. A point off the board yields the nearest edge tile, so the result can't
        // tell a caller that it was outside.
        var x = Mathf.RoundToInt((worldPosition.X + 2f * tileSize) / tileSize);
        var y = Mathf.RoundToInt((worldPosition.Y + 2f * tileSize) / tileSize);
        return new Vector2(Math.Clamp(x, 0, gridWidth - 1), Math.Clamp(y, 0, gridHeight - 1));
    }

    // ---- rules ----

    public bool CanMovePlank(Vector2[] newPositions, bool isHorizontal, Vector2[] oldPositions, Vector2 targetPosition)
    {
        if (isLevelCompleted)
        {
            Log.Info("Cannot move: Level is already completed.");
            return false;
        }
        // Vectors are compared exactly, so the new positions must be whole tile coordinates: (2,
        // 7) is refused, while (2.1, 7) would not match.
        foreach (var p in newPositions)
            if (Array.IndexOf(forbiddenPositions, p) >= 0)
            {
                Log.Info($"?? [CanMovePlank] 이동 불가능한 칸에 도달함: {Format(p)}");
                return false;
            }

        // The test above looks only at the tiles where the plank would end; this one also receives
        // the tiles it leaves and the grid. The target position goes only into the log and has no
        // part in the decision.
        if (!PlankGrid.SweepIsClear(Log, grid, gridWidth, gridHeight, newPositions, isHorizontal, oldPositions)) return false;
        Log.Info($"? Plank can move to target position {Format(targetPosition)}");
        return true;
    }

    public void UpdateGrid(Vector2[] oldPositions, Vector2[] newPositions) => PlankGrid.Update(Log, grid, oldPositions, newPositions);

    public string GetGridStateAsString() => PlankGrid.Describe(grid, gridWidth, gridHeight);

    public void CheckLevelCompletion()
    {
        // The parking lot may have finished the level already: it is on its way to the next one.
        if (isLevelCompleted || carBoard is { IsLevelComplete: true }) return;

        var occupied = new List<Vector2>();
        for (var x = 0; x < gridWidth; x++)
            for (var y = 0; y < gridHeight; y++)
                if (grid[x, y] == TileState.Plank) occupied.Add(new Vector2(x, y));
        Log.Info("Occupied positions: " + string.Join(", ", occupied.Select(Format)));

        // It doesn't matter which plank covers which tile, and planks may also lie off the path. A
        // single uncovered path tile is enough to fail.
        var success = successPositions.All(occupied.Contains);
        Log.Info($"? CheckLevelCompletion: 성공 여부 -> {(success ? "True" : "False")}");
        if (!success) return;

        // The flag makes CanMovePlank refuse further moves and blocks a second success report as
        // well as a reset; the plank components are switched off besides.
        isLevelCompleted = true;
        foreach (var plank in horizontalPlanks.Concat(verticalPlanks))
            if (plank.GetComponent<WoodPlank1>() is { } wood) wood.Enabled = false;
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(31);
    }

    private bool IsWithinBounds(Vector2 position, bool isHorizontal) =>
        PlankGrid.IsWithin(position, gridWidth, gridHeight);

    public void ResetLevel()
    {
        // Once either board is solved the level is on its way to the next one: a reset must not
        // throw that away.
        if (isLevelCompleted || carBoard is { IsLevelComplete: true }) return;
        // Reloading runs Start again, which rebuilds the grid and planks from the configured
        // positions.
        Scenes.Load(Scenes.ActiveSceneName);
    }

    // ---- kept for layouts that check planks against answers; the rules above do not use them ----

    private void PlacePlank(Vector2 position, bool isHorizontal)
    {
        grid[(int)position.X, (int)position.Y] = TileState.Plank;
        var second = isHorizontal ? position + new Vector2(1, 0) : position + new Vector2(0, 1);
        grid[(int)second.X, (int)second.Y] = TileState.Plank;
    }

    private bool IsOccupied(Vector2 position)
    {
        foreach (var plank in horizontalPlanks.Concat(verticalPlanks))
            if (plank.GetComponent<WoodPlank1>() is { } wood && wood.IsOccupying(position)) return true;
        return rock != null && rock.IsAlive() && rock.Transform.Position.XY() == position;
    }

    private bool AllPlanksInCorrectPositions()
    {
        foreach (var plank in horizontalPlanks)
            if (plank.GetComponent<WoodPlank1>() is { } wood && !wood.IsInCorrectPosition(horizontalPlankAnswers ?? [])) return false;
        foreach (var plank in verticalPlanks)
            if (plank.GetComponent<WoodPlank1>() is { } wood && !wood.IsInCorrectPosition(verticalPlankAnswers ?? [])) return false;
        return true;
    }

    /// <summary>A tile or position as the log writes it, e.g. "(3, 4)".</summary>
    public static string Format(Vector2 p) => SlidingPlank.Format(p);

    /// <summary>
    /// Gives the device its own sleep setting back, which Start had overridden for the time of the
    /// level.
    /// </summary>
    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

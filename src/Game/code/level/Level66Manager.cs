using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 66: cubes on a square board. The player presses a cube to select it, then pushes it
/// with A, D, W, S or a swipe; it slides until a wall, another cube or the edge stops it. The level
/// is solved when every target cell holds a cube. Cells are (x, y): x the column from the left, y the
/// row from the bottom; the board is centred on the world origin.</summary>
public sealed class Level66Manager : Component
{
    public Template? cubePrefab;
    public Template? wallPrefab;
    public Template? cellPrefab;
    public Template? targetCellPrefab;
    public SceneObject? boardParent;
    public List<(int x, int y)> targetPositions = [];
    public List<(int x, int y)> wallPositions = [];
    public int gridSize = 7;
    public float cellSize = 0.5f;
    public Button? resetButton;
    public TextLabel? targetCountText;

    private SceneObject?[,] board = new SceneObject?[0, 0];
    private readonly List<(int x, int y)> cubePositions = [];
    private readonly List<CubeController> cubes = [];
    private int selectedCubeIndex = -1;
    private Vector2 swipeStart;
    private bool isCubeMoving;
    private bool isSwiping;

    // Set when the level is first handed to the success handler: the reset button must not throw a
    // solved level away while the next one is on its way.
    private bool isLevelCompleted;

    private const float SwipeThreshold = 50f;

    public int SelectedCubeIndex => selectedCubeIndex;
    public bool IsCubeMoving => isCubeMoving;
    public IReadOnlyList<(int x, int y)> CubePositions => cubePositions;

    protected override void Start()
    {
        InitializeGrid();
        GenerateGridVisuals();
        SpawnCubes();
        SpawnWalls();
        UpdateTargetCount();
        resetButton?.OnClick.AddListener(ResetLevel);
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    public void InitializeGrid()
    {
        var n = Math.Max(0, gridSize);
        board = new SceneObject?[n, n];
        cubePositions.Clear();
        for (var k = 0; k < targetPositions.Count; k++) cubePositions.Add((0, k));
    }

    public void GenerateGridVisuals()
    {
        for (var x = 0; x < gridSize; x++)
        {
            for (var y = 0; y < gridSize; y++)
            {
                var prefab = targetPositions.Contains((x, y)) ? targetCellPrefab : cellPrefab;
                if (prefab != null) Spawn(prefab, LogicalToPhysical((x, y)), 0f, boardParent);
            }
        }
    }

    public void SpawnCubes()
    {
        cubes.Clear();
        for (var k = 0; k < targetPositions.Count; k++)
        {
            var start = (0, k);
            cubePositions[k] = start;
            if (cubePrefab == null || !IsPositionValid(start)) continue;
            var cube = Spawn(cubePrefab, LogicalToPhysical(start), 0f, boardParent);
            cube.Name = string.Format(CultureInfo.InvariantCulture, "Cube_{0}", k);
            var controller = cube.GetComponent<CubeController>();
            controller?.Initialize(k, start, this);
            if (controller != null) cubes.Add(controller);
            board[0, k] = cube;
        }
    }

    public void SpawnWalls()
    {
        foreach (var p in wallPositions)
        {
            if (!IsPositionValid(p)) continue;
            var wall = wallPrefab != null ? Spawn(wallPrefab, LogicalToPhysical(p), 0f, boardParent) : null;
            board[p.x, p.y] = wall ?? boardParent ?? SceneObject;
        }
    }

    public void UpdateTargetCount()
    {
        if (targetCountText != null) targetCountText.Text = CountCoveredTargets().ToString(CultureInfo.InvariantCulture);
    }

    private int CountCoveredTargets() => targetPositions.Count(t => cubePositions.Contains(t));

    public void ResetLevel()
    {
        if (isLevelCompleted) return; // solved: the success handler is already loading the next level
        Scenes.Load(Scenes.ActiveSceneName);
    }

    public void SelectCube(int cubeIndex)
    {
        if (cubeIndex < 0 || cubeIndex >= cubes.Count) return;
        if (selectedCubeIndex >= 0 && selectedCubeIndex < cubes.Count) cubes[selectedCubeIndex].Deselect();
        selectedCubeIndex = cubeIndex;
        cubes[cubeIndex].Select();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Selected Cube {0} at Logical Position: {1}",
            cubeIndex, Show(cubePositions[cubeIndex])));
    }

    protected override void Update()
    {
        if (selectedCubeIndex >= 0 && !isCubeMoving)
        {
            if (Input.GetKeyDown(Key.A)) MoveSelectedCube((-1, 0));
            if (Input.GetKeyDown(Key.D)) MoveSelectedCube((1, 0));
            if (Input.GetKeyDown(Key.W)) MoveSelectedCube((0, 1));
            if (Input.GetKeyDown(Key.S)) MoveSelectedCube((0, -1));
        }
        // Swipes are followed even before a cube is selected: pressing a cube and swiping away from
        // it selects and pushes it in one gesture.
        HandleSwipeInput();
    }

    public void HandleSwipeInput()
    {
        if (isCubeMoving)
        {
            isSwiping = false;
            return;
        }
        if (Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            swipeStart = touch.Position;
            isSwiping = true;
        }
        else if (touch.Phase == TouchPhase.Ended && isSwiping)
        {
            // only a touch whose start was seen counts; one that began during a slide is not a swipe
            isSwiping = false;
            var d = touch.Position - swipeStart;
            if (d.Length() <= SwipeThreshold) return;
            if (MathF.Abs(d.X) > MathF.Abs(d.Y)) MoveSelectedCube(d.X > 0f ? (1, 0) : (-1, 0));
            else MoveSelectedCube(d.Y > 0f ? (0, 1) : (0, -1));
        }
    }

    public void MoveSelectedCube((int x, int y) direction)
    {
        if (selectedCubeIndex < 0 || selectedCubeIndex >= cubePositions.Count || isCubeMoving) return;
        var index = selectedCubeIndex;
        var start = cubePositions[index];
        var end = start;
        while (true)
        {
            var next = (end.x + direction.x, end.y + direction.y);
            if (!IsPositionValid(next) || board[next.Item1, next.Item2] != null) break;
            end = next;
        }
        if (end == start) return;

        isCubeMoving = true;
        var cube = board[start.x, start.y];
        board[start.x, start.y] = null;
        board[end.x, end.y] = cube;
        cubePositions[index] = end;
        var controller = index < cubes.Count ? cubes[index] : null;
        if (controller != null) controller.MoveTo(end, LogicalToPhysical(end), OnMoveComplete);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Moved Cube {0} to Logical Position: {1}", index, Show(end)));
        if (controller == null) OnMoveComplete();
    }

    private void OnMoveComplete()
    {
        isCubeMoving = false;
        UpdateTargetCount();
        CheckSuccess();
    }

    public bool IsPositionValid((int x, int y) position) =>
        position.x >= 0 && position.x < gridSize && position.y >= 0 && position.y < gridSize;

    public Vector3 LogicalToPhysical((int x, int y) logicalPosition)
    {
        var o = cellSize / 2f - cellSize * gridSize / 2f;
        return new Vector3(cellSize * logicalPosition.x + o, cellSize * logicalPosition.y + o, 0f);
    }

    public void CheckSuccess()
    {
        if (targetPositions.Count == 0 || CountCoveredTargets() < targetPositions.Count) return;
        Log.Info("Level Completed!");
        var handler = FindFirst<LevelSuccessHandler>();
        if (handler == null) return;
        isLevelCompleted = true;
        handler.HandleSuccess(66);
    }

    private static string Show((int x, int y) p) => string.Format(CultureInfo.InvariantCulture, "({0}, {1})", p.x, p.y);
}

/*
 * Builds a square board once in Start and then turns swipes and key presses into rolling moves.
 * Separate grids indexed [x, y] hold tumbleweeds, obstacles and holes, and a fourth holds the
 * world position of the cells. Update passes input to MoveTumbleweeds, which starts a routine that
 * changes the grids and lists at once, while a second routine slides the scene objects after them.
 * When the rolling ends, the first routine checks for completion and hands a solved level to the
 * success handler. A reset restores nothing by hand but reloads the scene.
 */
using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 25: tumbleweeds on a square grid. A swipe (or A, D, W, S) rolls every tumbleweed as
/// far as it can in that direction; one that rolls onto a hole drops in and stays. The level is
/// solved when every tumbleweed stands on a hole. Cells are (x, y) with x to the right, y upward.</summary>
public sealed class Level25Manager : Component
{
    public int gridSize = 7;
    public float cellSize = 1f;
    public float spacing = 0.1f;
    public Template? cellPrefab;
    public Template? obstaclePrefab;
    public Template? holePrefab;
    public Template? tumbleweedPrefab;
    public List<(int x, int y)> initialTumbleweedPositions = [];
    public List<(int x, int y)> obstaclePositions = [];
    public List<(int x, int y)> holePositions = [];
    public Button? resetButton;
    public LevelSuccessHandler? successHandler;

    private bool[,] gridState = new bool[0, 0];
    private bool[,] obstacleState = new bool[0, 0];
    private bool[,] holeState = new bool[0, 0];
    private Vector3[,] gridPositions = new Vector3[0, 0];
    /// <summary>
    /// A tumbleweed's index in this list is its identity: tumbleweedsInHoles stores it and the
    /// scene object's name ends with it. Removing or reordering entries would break both links.
    /// </summary>
    private readonly List<(int x, int y)> tumbleweedPositions = [];
    private readonly HashSet<int> tumbleweedsInHoles = [];
    private bool isMoving;
    private Vector2 swipeStartPos;
    private bool isSwiping;

    // Set once the level has been handed to the success handler: the reset button must not throw a
    // solved level away during the success wait.
    private bool isLevelCompleted;

    /// <summary>
    /// Serves both as the length of one slide and as the pause between passes, so a slide has its
    /// full time before the next pass starts another.
    /// </summary>
    private const float MoveDuration = 0.3f;
    private const float SwipeThreshold = 50f;

    private static readonly (int x, int y) Left = (-1, 0);
    private static readonly (int x, int y) Right = (1, 0);
    private static readonly (int x, int y) Up = (0, 1);
    private static readonly (int x, int y) Down = (0, -1);

    protected override void Start()
    {
        // The order matters: obstacles and holes must be marked before the visuals choose a
        // template per cell, and before tumbleweeds are placed, since an obstacle makes a start
        // cell invalid.
        InitializeGrid();
        InitializeObstacles();
        InitializeHoles();
        GenerateGridVisuals();
        InitializeTumbleweeds();
        resetButton?.OnClick.AddListener(ResetLevel);
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void InitializeGrid()
    {
        var n = Math.Max(0, gridSize);
        gridState = new bool[n, n];
        obstacleState = new bool[n, n];
        holeState = new bool[n, n];
        gridPositions = new Vector3[n, n];
        var pitch = cellSize + spacing;
        // Centres the board on the origin. With 7 cells of size 1 and spacing 0.1 the pitch is 1.1
        // and the total width 7.6, so the offset is 0.5 - 3.8 = -3.3 and the last cell lies at
        // -3.3 + 6.6 = 3.3.
        var offset = cellSize / 2f - (pitch * gridSize - spacing) / 2f;
        for (var x = 0; x < n; x++)
            for (var y = 0; y < n; y++)
                gridPositions[x, y] = new Vector3(offset + pitch * x, offset + pitch * y, 0f);
    }

    private void InitializeObstacles()
    {
        foreach (var p in obstaclePositions)
            if (IsInside(p)) obstacleState[p.x, p.y] = true;
    }

    private void InitializeHoles()
    {
        foreach (var p in holePositions)
            if (IsInside(p)) holeState[p.x, p.y] = true;
    }

    private void GenerateGridVisuals()
    {
        for (var x = 0; x < gridSize; x++)
        {
            for (var y = 0; y < gridSize; y++)
            {
                // An obstacle wins over a hole on the same cell, which matches the move rule: an
                // obstacle cell can't be entered.
                var prefab = obstacleState[x, y] ? obstaclePrefab : holeState[x, y] ? holePrefab : cellPrefab;
                if (prefab != null) Spawn(prefab, gridPositions[x, y], 0f, SceneObject);
            }
        }
    }

    private void InitializeTumbleweeds()
    {
        foreach (var p in initialTumbleweedPositions)
        {
            // Duplicates are caught here too, because each accepted start marks its cell in
            // gridState before the next one is tested.
            if (!IsInside(p) || IsCellOccupied(p))
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "Invalid or occupied initial position: {0}", Show(p)));
                continue;
            }
            // Counts accepted tumbleweeds only, so a skipped start leaves no gap between list
            // indices and object names.
            var index = tumbleweedPositions.Count;
            tumbleweedPositions.Add(p);
            gridState[p.x, p.y] = true;
            if (tumbleweedPrefab == null) continue;
            var weed = Spawn(tumbleweedPrefab, gridPositions[p.x, p.y]);
            weed.Name = string.Format(CultureInfo.InvariantCulture, "Tumbleweed_{0}", index);
        }
    }

    protected override void Update()
    {
        HandleSwipeInput();
        if (Input.GetKeyDown(Key.A)) MoveTumbleweeds(Left);
        if (Input.GetKeyDown(Key.D)) MoveTumbleweeds(Right);
        if (Input.GetKeyDown(Key.W)) MoveTumbleweeds(Up);
        if (Input.GetKeyDown(Key.S)) MoveTumbleweeds(Down);
    }

    private void HandleSwipeInput()
    {
        // Only a single finger steers. The direction is decided when the touch ends, from the
        // whole distance since it began.
        if (Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            swipeStartPos = touch.Position;
            isSwiping = true;
        }
        else if (touch.Phase == TouchPhase.Ended && isSwiping)
        {
            var delta = touch.Position - swipeStartPos;
            if (delta.Length() > SwipeThreshold)
            {
                // The longer axis decides, and a tie counts as vertical. A delta of (60, -20) is
                // about 63 long, passes the threshold of 50 and gives Right; (30, -80) gives Down.
                var direction = MathF.Abs(delta.X) > MathF.Abs(delta.Y)
                    ? (delta.X > 0f ? Right : Left)
                    : (delta.Y > 0f ? Up : Down);
                MoveTumbleweeds(direction);
            }
            isSwiping = false;
        }
    }

    /// <summary>Starts one move in the direction, unless a move is running (then nothing happens).</summary>
    public void MoveTumbleweeds((int x, int y) direction)
    {
        if (isMoving) return;
        StartRoutine(MoveTumbleweedsToEnd(direction));
    }

    private IEnumerator<Wait> MoveTumbleweedsToEnd((int x, int y) direction)
    {
        isMoving = true;
        // One pass is not enough, because a tumbleweed may be blocked by one that comes later in
        // the list. With 0 at (0, 0) and 1 at (1, 0) on an empty row of 7, Right first rolls 1 to
        // (6, 0), the second pass rolls 0 to (5, 0), and the third advances nothing and ends the
        // loop.
        for (var pass = 0; pass < gridSize; pass++)
        {
            var advanced = false;
            for (var i = 0; i < tumbleweedPositions.Count; i++)
            {
                if (tumbleweedsInHoles.Contains(i)) continue;
                var cur = tumbleweedPositions[i];
                while (true)
                {
                    var next = (cur.x + direction.x, cur.y + direction.y);
                    // The bounds test must come first, as it keeps the array reads in range. A
                    // filled hole blocks like any occupied cell, since its tumbleweed stays marked
                    // in gridState.
                    if (!IsInside(next) || gridState[next.Item1, next.Item2] || obstacleState[next.Item1, next.Item2]) break;
                    gridState[cur.x, cur.y] = false;
                    gridState[next.Item1, next.Item2] = true;
                    tumbleweedPositions[i] = next;
                    if (holeState[next.Item1, next.Item2])
                    {
                        tumbleweedsInHoles.Add(i);
                        break;
                    }
                    advanced = true;
                    cur = next;
                }
                var weed = FindByName(string.Format(CultureInfo.InvariantCulture, "Tumbleweed_{0}", i));
                if (weed != null)
                {
                    var cell = tumbleweedPositions[i];
                    // Also started for a tumbleweed that stayed where it was: its start and target
                    // are then equal, so it only turns on the spot.
                    StartRoutine(MoveTumbleweed(weed, gridPositions[cell.x, cell.y]));
                }
            }
            if (!advanced) break;
            yield return Wait.Seconds(MoveDuration);
        }
        CheckLevelCompletion();
        isMoving = false;
    }

    private IEnumerator<Wait> MoveTumbleweed(SceneObject tumbleweed, Vector3 targetPosition)
    {
        var start = tumbleweed.Transform.Position;
        var elapsed = 0f;
        while (elapsed < MoveDuration)
        {
            var t = Math.Clamp(elapsed / MoveDuration, 0f, 1f);
            tumbleweed.Transform.Position = start + (targetPosition - start) * t;
            tumbleweed.Transform.Rotate(Time.DeltaTime * 180f / MoveDuration);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        // The loop ends before t reaches 1, so the exact target is set here; otherwise the object
        // would rest slightly short of its cell.
        tumbleweed.Transform.Position = targetPosition;
    }

    private void CheckLevelCompletion()
    {
        foreach (var p in tumbleweedPositions)
            if (!holeState[p.x, p.y]) return;
        Log.Info("Level Completed!");
        // Without a handler the level isn't marked as completed, so the reset button stays usable.
        if (successHandler == null) return;
        isLevelCompleted = true;
        if (resetButton != null) resetButton.Interactable = false;
        successHandler.HandleSuccess(25);
    }

    /// <summary>How many tumbleweeds took their place on the grid.</summary>
    public int TumbleweedCount => tumbleweedPositions.Count;

    /// <summary>Tumbleweed <paramref name="index"/> has dropped into a hole and stays there.</summary>
    public bool IsInHole(int index) => tumbleweedsInHoles.Contains(index);

    /// <summary>The stored world position of the cell's centre (no range check).</summary>
    public Vector3 GetWorldPosition((int x, int y) gridPosition) => gridPositions[gridPosition.x, gridPosition.y];

    /// <summary>True when the cell is outside the grid, holds a tumbleweed or is an obstacle; holes are free.</summary>
    public bool IsCellOccupied((int x, int y) cell) =>
        !IsInside(cell) || gridState[cell.x, cell.y] || obstacleState[cell.x, cell.y];

    public void ResetLevel()
    {
        if (isLevelCompleted) return; // solved: the success handler is already loading the next level
        Scenes.Load(Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Tests against gridSize rather than the array lengths, so gridSize must not change after
    /// Start has sized the arrays.
    /// </summary>
    private bool IsInside((int x, int y) p) => p.x >= 0 && p.x < gridSize && p.y >= 0 && p.y < gridSize;

    private static string Show((int x, int y) p) => string.Format(CultureInfo.InvariantCulture, "({0}, {1})", p.x, p.y);

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

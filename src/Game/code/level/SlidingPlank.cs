using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A plank of the plank levels 31 and 54: covers two neighbouring tiles and, while dragged,
/// slides tile by tile along its own axis to the tile under the finger, as far as its board lets it.
/// The two levels' planks differ only in their board and in how they are placed on it.</summary>
public abstract class SlidingPlank : Component
{
    public bool isHorizontal;

    /// <summary>The plank's first tile: the left one when horizontal, the bottom one when vertical.</summary>
    public Vector2 currentPosition;

    private Vector2 startDragPosition;

    /// <summary>The board the plank lies on (its manager), once spawned.</summary>
    protected abstract IPlankBoard? Board { get; }

    /// <summary>The side of a tile, copied from the board when the scene starts.</summary>
    protected abstract float TileSize { get; set; }

    /// <summary>Places the object for <see cref="currentPosition"/>.</summary>
    protected abstract void PlaceOnBoard();

    protected override void Start()
    {
        if (Board is { } board) TileSize = board.TileSize;
        PlaceOnBoard();
    }

    protected override void OnMouseDown()
    {
        if (IsLevelDone()) return;
        startDragPosition = currentPosition;
    }

    protected override void OnMouseDrag()
    {
        var board = Board;
        if (IsLevelDone() || board == null) return;
        var camera = Host.MainCamera;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        var tile = board.GetGridCoordinates(world);
        var target = isHorizontal ? new Vector2(tile.X, startDragPosition.Y) : new Vector2(startDragPosition.X, tile.Y);
        var newPositions = CalculateNewPlankPositions(target);
        var oldPositions = GetPlankPositions();
        if (!board.CanMovePlank(newPositions, isHorizontal, oldPositions, target)) return;
        currentPosition = target;
        board.UpdateGrid(oldPositions, newPositions);
        PlaceOnBoard();
        Log.Info("Updated grid during drag: \n" + board.GetGridStateAsString());
    }

    protected override void OnMouseUp()
    {
        var board = Board;
        if (IsLevelDone() || board == null) return;
        board.UpdateGrid(GetPlankPositions(), CalculateNewPlankPositions(currentPosition));
        Log.Info(board.GetGridStateAsString());
        board.CheckLevelCompletion();
    }

    private bool IsLevelDone()
    {
        if (Board is not { IsLevelCompleted: true }) return false;
        Log.Info("Cannot drag: Level is already completed.");
        return true;
    }

    /// <summary>The two tiles of a plank whose first tile is <paramref name="basePosition"/>.</summary>
    public Vector2[] CalculateNewPlankPositions(Vector2 basePosition) =>
        isHorizontal
            ? [basePosition, basePosition + new Vector2(1f, 0f)]
            : [basePosition, basePosition + new Vector2(0f, 1f)];

    /// <summary>The tiles the plank covers now.</summary>
    public Vector2[] GetPlankPositions() =>
        CalculateNewPlankPositions(new Vector2(MathF.Truncate(currentPosition.X), MathF.Truncate(currentPosition.Y)));

    // ---- kept for layouts that check planks against answers; the level's rules do not use them ----

    internal void UpdateColliderSize()
    {
        var box = GetComponent<BoxCollider2D>();
        if (box == null) return;
        var t = TileSize;
        box.Size = isHorizontal ? new Vector2(2f * t, t) : new Vector2(t, 2f * t);
        box.Offset = isHorizontal ? new Vector2(t / 2f, 0f) : new Vector2(0f, t / 2f);
    }

    public bool IsOccupying(Vector2 position) =>
        GetPlankPositions().Any(p => Vector2.DistanceSquared(p, position) < 1e-10f);

    public bool IsInCorrectPosition(Vector2[] answerPositions)
    {
        var tiles = GetPlankPositions();
        foreach (var tile in tiles)
            if (!answerPositions.Any(a => Vector2.DistanceSquared(a, tile) < 1e-10f))
            {
                Log.Info($"Plank position {Format(tile)} is not in the correct positions: {string.Join(", ", answerPositions.Select(Format))}");
                return false;
            }
        Log.Info("Plank positions " + string.Join(", ", tiles.Select(Format)) + " are all in the correct positions.");
        return true;
    }

    /// <summary>A tile or position as the log writes it, e.g. "(3, 4)".</summary>
    public static string Format(Vector2 p) =>
        string.Create(CultureInfo.InvariantCulture, $"({p.X:0.##}, {p.Y:0.##})");
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A plank of level 54: covers two neighbouring tiles and, while dragged, slides tile by
/// tile along its own axis to the tile under the finger, as far as the grid lets it.</summary>
public sealed class WoodPlank : Component
{
    public bool isHorizontal;

    /// <summary>The plank's first tile: the left one when horizontal, the bottom one when vertical.</summary>
    public Vector2 currentPosition;

    public Level54Manager? manager;
    public float tileSize;

    private Vector2 startDragPosition;

    protected override void Start()
    {
        if (manager != null) tileSize = manager.tileSize;
        UpdatePlankPosition();
    }

    protected override void OnMouseDown()
    {
        if (IsLevelDone()) return;
        startDragPosition = currentPosition;
    }

    protected override void OnMouseDrag()
    {
        if (IsLevelDone() || manager == null) return;
        var camera = Host.MainCamera;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        var tile = manager.GetGridCoordinates(world);
        var target = isHorizontal ? new Vector2(tile.X, startDragPosition.Y) : new Vector2(startDragPosition.X, tile.Y);
        var newPositions = CalculateNewPlankPositions(target);
        var oldPositions = GetPlankPositions();
        if (!manager.CanMovePlank(newPositions, isHorizontal, oldPositions, target)) return;
        currentPosition = target;
        manager.UpdateGrid(oldPositions, newPositions);
        UpdatePlankPosition();
        Log.Info("Updated grid during drag: \n" + manager.GetGridStateAsString());
    }

    protected override void OnMouseUp()
    {
        if (IsLevelDone() || manager == null) return;
        manager.UpdateGrid(GetPlankPositions(), CalculateNewPlankPositions(currentPosition));
        Log.Info(manager.GetGridStateAsString());
        manager.CheckLevelCompletion();
    }

    private bool IsLevelDone()
    {
        if (manager == null || !manager.isLevelCompleted) return false;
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

    internal void UpdatePlankPosition()
    {
        if (manager == null) return;
        Transform.Position = manager.PlankObjectPosition(currentPosition, isHorizontal);
    }

    // ---- kept for layouts that check planks against answers; the level's rules do not use them ----

    internal void UpdateColliderSize()
    {
        var box = GetComponent<BoxCollider2D>();
        if (box == null) return;
        box.Size = isHorizontal ? new Vector2(2f * tileSize, tileSize) : new Vector2(tileSize, 2f * tileSize);
        box.Offset = isHorizontal ? new Vector2(tileSize / 2f, 0f) : new Vector2(0f, tileSize / 2f);
    }

    public bool IsOccupying(Vector2 position) =>
        GetPlankPositions().Any(p => Vector2.DistanceSquared(p, position) < 1e-10f);

    public bool IsInCorrectPosition(Vector2[] answerPositions)
    {
        var tiles = GetPlankPositions();
        foreach (var tile in tiles)
            if (!answerPositions.Any(a => Vector2.DistanceSquared(a, tile) < 1e-10f))
            {
                Log.Info($"Plank position {Level54Manager.Format(tile)} is not in the correct positions: {string.Join(", ", answerPositions.Select(Level54Manager.Format))}");
                return false;
            }
        Log.Info("Plank positions " + string.Join(", ", tiles.Select(Level54Manager.Format)) + " are all in the correct positions.");
        return true;
    }
}

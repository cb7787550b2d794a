using System.Numerics;

namespace Sevens.Game;

/// <summary>What a sliding plank asks of the tile board it lies on (the plank levels 31 and 54).</summary>
public interface IPlankBoard
{
    float TileSize { get; }

    bool IsLevelCompleted { get; }

    Vector2 GetGridCoordinates(Vector3 worldPosition);

    bool CanMovePlank(Vector2[] newPositions, bool isHorizontal, Vector2[] oldPositions, Vector2 targetPosition);

    void UpdateGrid(Vector2[] oldPositions, Vector2[] newPositions);

    string GetGridStateAsString();

    void CheckLevelCompletion();
}

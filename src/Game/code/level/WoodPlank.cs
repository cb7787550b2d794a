namespace Sevens.Game;

/// <summary>A plank of level 54 (see <see cref="SlidingPlank"/>), placed by its manager's tile size
/// at the moment.</summary>
public sealed class WoodPlank : SlidingPlank
{
    public Level54Manager? manager;
    public float tileSize;

    protected override IPlankBoard? Board => manager;

    protected override float TileSize { get => tileSize; set => tileSize = value; }

    internal void UpdatePlankPosition()
    {
        if (manager == null) return;
        Transform.Position = manager.PlankObjectPosition(currentPosition, isHorizontal);
    }

    protected override void PlaceOnBoard() => UpdatePlankPosition();
}

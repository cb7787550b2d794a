namespace Sevens.Game;

/// <summary>A plank of level 31 (see <see cref="SlidingPlank"/>), placed by the tile size it copied
/// when the scene started.</summary>
public sealed class WoodPlank1 : SlidingPlank
{
    public Level31Manager? manager;

    private float tileSize;

    protected override IPlankBoard? Board => manager;

    protected override float TileSize { get => tileSize; set => tileSize = value; }

    private void UpdatePlankPosition() =>
        Transform.Position = Level31Manager.PlankObjectPosition(currentPosition, isHorizontal, tileSize);

    protected override void PlaceOnBoard() => UpdatePlankPosition();
}

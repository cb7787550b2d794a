namespace Sevens.Game;

/// <summary>What a tile of the level 31 plank board holds.</summary>
public enum TileState
{
    Empty = 0,
    Rock = 1,
    Plank = 2,
}

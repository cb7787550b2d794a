namespace Sevens.Game;

/// <summary>The states of the packing game of level 56, in the order of one box's round.</summary>
public enum GameState
{
    Ready = 0,
    BoxMoving = 1,
    GameActive = 2,
    Checking = 3,
    Cleanup = 4,
    Success = 5,
}

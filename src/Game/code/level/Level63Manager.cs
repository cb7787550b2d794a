namespace Sevens.Game;

/// <summary>Level 63: the turning car on its own road layout; see <see cref="TurningCarManager"/>.</summary>
public sealed class Level63Manager : TurningCarManager
{
    protected override int LevelNumber => 63;
}

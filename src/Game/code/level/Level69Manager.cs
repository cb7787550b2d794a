namespace Sevens.Game;

/// <summary>Level 69: the turning car on its own road layout; see <see cref="TurningCarManager"/>.</summary>
public sealed class Level69Manager : TurningCarManager
{
    protected override int LevelNumber => 69;
}

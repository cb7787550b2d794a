namespace Sevens.Game;

/// <summary>Level 1: press the increase button until the number reads 7 (see
/// <see cref="CountToSevenManager"/>); the screen stays awake while it is played.</summary>
public sealed class Level1Manager : CountToSevenManager
{
    protected override bool KeepsScreenAwake => true;
}

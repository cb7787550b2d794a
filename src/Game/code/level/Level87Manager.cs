namespace Sevens.Game;

/// <summary>Level 87, the last of the second series: press the button until the number reads 7 (see
/// <see cref="CountToSevenManager"/>). It finishes through the first-series handler, so the ending
/// follows, and leaves the sleep timeout alone.</summary>
public sealed class Level87Manager : CountToSevenManager
{
    protected override bool KeepsScreenAwake => false;
}

namespace Sevens.Game;

/// <summary>Level 86: the sliding picture puzzle again, in the second series, finished through the
/// second-series handler; see <see cref="SlidingPictureManager"/>.</summary>
public sealed class Level86Manager : SlidingPictureManager
{
    protected override int LevelNumber => 86;

    protected override bool KeepsScreenAwake => false;

    protected override Action<int>? FindSuccessHandler()
    {
        var handler = FindFirst<LevelSuccessHandler2>();
        return handler == null ? null : handler.HandleSuccess;
    }
}

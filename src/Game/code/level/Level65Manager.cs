/*
 * Plugs level 65 into the shared sliding puzzle by overriding its number, screen setting and
 * success callback.
 */
namespace Sevens.Game;

/// <summary>Level 65: the sliding picture puzzle; see <see cref="SlidingPictureManager"/>.</summary>
public sealed class Level65Manager : SlidingPictureManager
{
    protected override int LevelNumber => 65;

    protected override bool KeepsScreenAwake => true;

    protected override Action<int>? FindSuccessHandler()
    {
        var handler = FindFirst<LevelSuccessHandler>();
        // Without a handler in the scene the caller receives null, not a delegate.
        return handler == null ? null : handler.HandleSuccess;
    }
}

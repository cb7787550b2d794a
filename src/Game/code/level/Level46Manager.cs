namespace Sevens.Game;

/// <summary>Level 46: the gems past the blinking eye (see <see cref="GemPortalManager"/>); the portal
/// reports the 7th gem here and the level is finished through the success handler set in the scene.</summary>
public sealed class Level46Manager : GemPortalManager
{
    public LevelSuccessHandler? successHandler;

    protected override bool KeepsScreenAwake => true;

    protected override bool HasSuccessHandler => successHandler != null;

    protected override void HandleSuccess() => successHandler!.HandleSuccess(46);
}

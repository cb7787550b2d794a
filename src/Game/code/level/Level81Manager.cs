using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 81: the gems of the blinking eye once more (see <see cref="GemPortalManager"/>),
/// finished through the second series' success handler; the portal hands its 7th gem on to
/// <see cref="GemPortalManager.CompleteLevel"/>.</summary>
public sealed class Level81Manager : GemPortalManager
{
    public LevelSuccessHandler2? successHandler;

    protected override bool KeepsScreenAwake => false;

    protected override bool HasSuccessHandler => successHandler != null;

    protected override void FindSuccessHandler()
    {
        if (successHandler == null) successHandler = FindFirst<LevelSuccessHandler2>();
        if (successHandler == null) Log.Error("LevelSuccessHandler2 is not assigned and could not be found in the scene!");
    }

    protected override void HandleSuccess()
    {
        successHandler!.HandleSuccess(81);
        Log.Info("HandleSuccess called for Level 81.");
    }
}

using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 85: the wire-tile puzzle again, on a board of its own in the second series, finished
/// through the second-series handler set in the scene; see <see cref="WireTileManager"/>.</summary>
public sealed class Level85Manager : WireTileManager
{
    public LevelSuccessHandler2? successHandler;

    protected override bool KeepsScreenAwake => false;

    protected override void HandleLevelSuccess()
    {
        if (successHandler == null)
        {
            Log.Error("SuccessHandler is not assigned or could not be found!");
            return;
        }
        Log.Info("Level Completed!");
        successHandler.HandleSuccess(85);
    }
}

using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 72: the wire-tile puzzle and its car; see <see cref="WireTileManager"/>. The success
/// handler is searched at the moment of success.</summary>
public sealed class Level72Manager : WireTileManager
{
    protected override bool KeepsScreenAwake => true;

    protected override void HandleLevelSuccess()
    {
        Log.Info("Level Completed!");
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(72);
    }
}

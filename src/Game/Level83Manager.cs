using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 83: the paddle game of level 27 in the second series (see
/// <see cref="PaddleBellManager"/>). The paddle keeps its centre a whole unit from the screen's sides,
/// the top turns a rising ball straight back, and bell hits after the 7th still count.</summary>
public sealed class Level83Manager : PaddleBellManager
{
    public LevelSuccessHandler2? successHandler;

    protected override float PaddleMargin => 1f;

    protected override float BounceOffTop(float vy) => -vy;

    protected override bool CountsRingsOnceDecided => true;

    protected override bool KeepsScreenAwake => false;

    protected override void FinishLevel()
    {
        if (successHandler == null) Log.Warning("SuccessHandler is not assigned!");
        else successHandler.HandleSuccess(83);
    }
}

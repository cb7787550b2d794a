using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 27: the paddle game (see <see cref="PaddleBellManager"/>). The paddle keeps its
/// centre 0.85 from the screen's sides, the top never sends the ball back slower than it keeps after
/// a side bounce, and once the game is decided the bell rings no more.</summary>
public sealed class Level27Manager : PaddleBellManager
{
    public float paddleSpeed = 10f;
    public LevelSuccessHandler? successHandler;

    protected override float PaddleMargin => 0.85f;

    protected override float BounceOffTop(float vy) => vy < MinVerticalSpeed ? -MinVerticalSpeed : -vy;

    // a ball that is lost or has already won rings nothing: the level is decided
    protected override bool CountsRingsOnceDecided => false;

    protected override bool KeepsScreenAwake => true;

    protected override void FinishLevel() => successHandler?.HandleSuccess(27);
}

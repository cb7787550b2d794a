using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 34's count of the balls still to throw, and the notice that comes up with the last
/// one, since running out sends the game back to the title.</summary>
public sealed class Level34BallsLeft : Component
{
    public Level34Manager? manager;
    public TextLabel? label;
    public SceneObject? lastBallNotice;

    protected override void LateUpdate()
    {
        if (manager == null) return;
        var left = manager.BallsLeft;
        if (label != null) label.Text = string.Format(CultureInfo.InvariantCulture, "{0} left", left);
        var isLastBall = left <= 1 && !manager.HasWon;
        if (lastBallNotice != null && lastBallNotice.ActiveSelf != isLastBall) lastBallNotice.SetActive(isLastBall);
    }
}

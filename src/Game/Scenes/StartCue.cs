using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A how-to-play picture beside a ball's start: it shows until the ball first moves away
/// from where it began, then fades out for good.</summary>
public sealed class StartCue : Component
{
    public SceneObject? ball;
    public SpriteRenderer? picture;

    /// <summary>How far the ball must go before the cue has done its job.</summary>
    public float distance = 0.12f;

    public const float FadeSeconds = 0.4f;

    private Vector2 start;
    private bool isFading;

    protected override void Start()
    {
        if (ball != null) start = ball.Transform.Position.XY();
    }

    protected override void Update()
    {
        if (picture == null) return;
        if (!isFading && ball != null && ball.IsAlive() && Vector2.Distance(ball.Transform.Position.XY(), start) > distance) isFading = true;
        if (!isFading) return;
        var alpha = MathF.Max(0f, picture.Color.A - Time.DeltaTime / FadeSeconds);
        picture.Color = picture.Color.WithAlpha(alpha);
        if (alpha <= 0f) SceneObject.SetActive(false);
    }
}

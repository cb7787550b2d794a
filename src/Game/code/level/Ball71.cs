using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 71: one numbered ball. Tells the level when it drops into the hole.</summary>
public sealed class Ball71 : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag("Hole")) return;
        FindFirst<Level71Manager>()?.BallEnteredHole(SceneObject);
    }
}

using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A ball on level 74's board: it drops into the hole when the level manager says it is its turn.</summary>
public sealed class Ball : Component
{
    private Level74Manager? levelManager;

    protected override void Start() => levelManager = FindFirst<Level74Manager>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag("Hole") || levelManager == null) return;
        if (levelManager.CanDestroyBall(this)) Destroy(SceneObject);
    }
}

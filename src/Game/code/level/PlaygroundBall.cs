using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Developer playground: a ball that is thrown out of the view is gone for good.</summary>
public sealed class PlaygroundBall : Component
{
    protected override void OnBecameInvisible() => Destroy(SceneObject);
}

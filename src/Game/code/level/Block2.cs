using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 71: a removable block; a press on it takes it away.</summary>
public sealed class Block2 : Component
{
    protected override void OnMouseDown() => FindFirst<Level71Manager>()?.RemoveBlock(SceneObject);
}

using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A removable block of the level 77 tower: a press on it asks the level to take it away.</summary>
public sealed class Block : Component
{
    protected override void OnMouseDown() => FindFirst<Level77Manager>()?.RemoveBlock(SceneObject);
}

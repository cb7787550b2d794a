using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Scene dressing for level 61's January: the snowdrift's picture sinks a little with every
/// press, so the player sees the presses count. Only the picture shrinks; the drift's collider
/// stays as it was, on the parent.</summary>
public sealed class Level61SnowView : Component
{
    public Level61Manager? manager;
    public SceneObject? picture;

    protected override void LateUpdate()
    {
        if (manager == null || picture == null) return;
        var melted = Math.Min(manager.SnowClickCount, 3);
        var sx = 1f - 0.12f * melted;
        var sy = 1f - 0.22f * melted;
        picture.Transform.LocalScale = new Vector3(sx, sy, 1f);
    }
}

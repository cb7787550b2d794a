using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One brick of level 76: while dragging is allowed it follows the pointer, keeping the
/// distance it was grabbed at and its own depth.</summary>
public sealed class Brick76 : Component
{
    public bool canDrag = true;

    private Vector3 offset;

    protected override void OnMouseDown()
    {
        if (!canDrag) return;
        offset = Transform.Position - GetMouseWorldPosition();
    }

    protected override void OnMouseDrag()
    {
        if (!canDrag) return;
        var pointer = GetMouseWorldPosition();
        Transform.Position = new Vector3(pointer.X + offset.X, pointer.Y + offset.Y, Transform.Position.Z);
    }

    public void DisableDragging() => canDrag = false;

    public void EnableDragging() => canDrag = true;

    private Vector3 GetMouseWorldPosition()
    {
        var camera = Host.MainCamera;
        if (camera == null) return new Vector3(Input.PointerPosition, 0f);
        return camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, camera.NearClipPlane));
    }
}

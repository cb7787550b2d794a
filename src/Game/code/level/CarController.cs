using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A car of the level 31 parking lot that slides along one axis while dragged. The first
/// time its way meets something on <see cref="collisionMask"/> it stops there, however far the
/// finger went in that frame, and no longer follows the finger until the next press; on release
/// it stands at the last free place it reached.</summary>
public sealed class CarController : Component
{
    public bool isHorizontal;
    public LayerMask collisionMask = LayerMask.Everything;

    private Vector3 startPosition;
    private Vector3 offset;
    private Vector3 lastValidPosition;
    private bool isColliding;

    protected override void OnMouseDown()
    {
        startPosition = Transform.Position;
        lastValidPosition = startPosition;
        offset = Transform.Position - GetMouseWorldPosition();
        isColliding = false;
    }

    protected override void OnMouseDrag()
    {
        if (isColliding) return;
        var pointer = GetMouseWorldPosition();
        var target = isHorizontal
            ? new Vector3(pointer.X + offset.X, startPosition.Y, pointer.Z + offset.Z)
            : new Vector3(startPosition.X, pointer.Y + offset.Y, pointer.Z + offset.Z);
        // The car slides there, so it stops at the first thing on the way, not only at the goal.
        var box = GetComponent<BoxCollider2D>();
        var blocked = false;
        if (box != null)
        {
            var reached = Host.Physics.SlideBox(Transform.Position.XY(), target.XY(), box.Bounds.Size, collisionMask, SceneObject, out blocked);
            target = new Vector3(reached, target.Z);
        }
        Transform.Position = target;
        lastValidPosition = target;
        if (blocked || CheckCollision(target)) isColliding = true;
    }

    protected override void OnMouseUp() => Transform.Position = lastValidPosition;

    /// <summary>True when the car's box (its collider's world size) at the target would overlap a
    /// collider of another object on the mask.</summary>
    public bool CheckCollision(Vector3 targetPosition)
    {
        var box = GetComponent<BoxCollider2D>();
        if (box == null) return false;
        var size = box.Bounds.Size;
        foreach (var hit in Host.Physics.OverlapBoxAll(targetPosition.XY(), size, 0f, collisionMask))
            if (hit.SceneObject != SceneObject) return true;
        return false;
    }

    private Vector3 GetMouseWorldPosition()
    {
        var camera = Host.MainCamera;
        if (camera == null) return new Vector3(Input.PointerPosition, 0f);
        return camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, camera.NearClipPlane));
    }
}

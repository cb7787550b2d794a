using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A simple parking-lot car that slides along one axis while dragged, up to whatever is in
/// its way and waits there, following again once the finger leads to a free place.</summary>
public abstract class SlidingCar : Component
{
    private Vector3 offset;
    private bool isDragging;

    /// <summary>The place the car would take for the finger's wish: the wished place on its own axis,
    /// its present place on the other.</summary>
    protected abstract Vector3 AlongAxis(Vector3 wished, Vector3 present);

    protected override void OnMouseDown()
    {
        offset = Transform.Position - GetMouseWorldPosition();
        isDragging = true;
    }

    protected override void OnMouseDrag()
    {
        if (!isDragging) return;
        var target = AlongAxis(GetMouseWorldPosition() + offset, Transform.Position);
        // Slid there, not set down there: a finger that got past a blocker in one frame does not
        // carry the car through it.
        var box = GetComponent<BoxCollider2D>();
        if (box != null)
            target = new Vector3(Host.Physics.SlideBox(Transform.Position.XY(), target.XY(), box.Size, LayerMask.DefaultQuery, SceneObject, out _), target.Z);
        if (!CheckCollision(target)) Transform.Position = target;
    }

    protected override void OnMouseUp() => isDragging = false;

    /// <summary>True when the car's box (its collider's own size, without the object's scale) at the
    /// target would overlap a collider of another object.</summary>
    public bool CheckCollision(Vector3 targetPosition)
    {
        var box = GetComponent<BoxCollider2D>();
        if (box == null) return false;
        foreach (var hit in Host.Physics.OverlapBoxAll(targetPosition.XY(), box.Size, 0f, LayerMask.DefaultQuery))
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

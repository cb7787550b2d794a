using System.Numerics;

namespace Sevens.Engine;

/// <summary>Pointer notifications on world colliders: down, drag (every frame while held, to the
/// pressed object even when the pointer has left it), up, up-as-button (released over the same
/// object), enter and exit. A press that began on a UI control is not seen here, and the pointer
/// over a UI control hovers nothing in the world.</summary>
internal sealed class WorldPointer
{
    private readonly Host host;
    private SceneObject? pressed;
    private SceneObject? hovered;

    public WorldPointer(Host host) => this.host = host;

    /// <summary>The object the current press went down on, if any.</summary>
    public SceneObject? Pressed => pressed;

    public void Reset()
    {
        pressed = null;
        hovered = null;
    }

    public void ObjectRemoved(SceneObject o)
    {
        if (pressed == o) pressed = null;
        if (hovered == o) hovered = null;
    }

    public void Dispatch(IReadOnlyList<Collider2D> colliders)
    {
        var input = host.Input;
        var camera = host.MainCamera;
        SceneObject? hit = null;
        if (camera != null && !input.PressStartedOnUi && host.Ui.Raycast(input.PointerPosition) == null)
        {
            var world = camera.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0f)).XY();
            hit = Pick(colliders, world)?.SceneObject;
        }

        if (hovered != hit)
        {
            var old = hovered;
            hovered = hit;
            if (old != null) Send(old, c => c.OnMouseExit(), nameof(Component.OnMouseExit));
            if (hit != null) Send(hit, c => c.OnMouseEnter(), nameof(Component.OnMouseEnter));
        }
        if (hit != null) Send(hit, c => c.OnMouseOver(), nameof(Component.OnMouseOver));

        if (input.PointerPressed)
        {
            pressed = hit;
            if (hit != null) Send(hit, c => c.OnMouseDown(), nameof(Component.OnMouseDown));
        }
        else if (input.PointerHeld && pressed != null)
        {
            Send(pressed, c => c.OnMouseDrag(), nameof(Component.OnMouseDrag));
        }

        if (input.RawPointerReleased && pressed != null)
        {
            var target = pressed;
            pressed = null;
            Send(target, c => c.OnMouseUp(), nameof(Component.OnMouseUp));
            if (hit == target) Send(target, c => c.OnMouseUpAsButton(), nameof(Component.OnMouseUpAsButton));
        }
    }

    private void Send(SceneObject o, Action<Component> call, string what)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var c in o.Components.ToArray())
            if (!c.IsDestroyed && o.ActiveInHierarchy) host.Lifecycle.Call(c, () => call(c), what);
    }

    /// <summary>Top-most live collider at a world point: highest sorting order of the object's
    /// drawing, then smallest z (nearest the camera), then the newest object.</summary>
    public static Collider2D? Pick(IReadOnlyList<Collider2D> colliders, Vector2 world)
    {
        Collider2D? best = null;
        var bestOrder = 0;
        var bestZ = 0f;
        foreach (var col in colliders)
        {
            if (!col.OverlapPoint(world)) continue;
            var o = col.SceneObject;
            var order = SortingOrderOf(o);
            var z = o.Transform.Position.Z;
            if (best == null || order > bestOrder || (order == bestOrder && (z < bestZ || (z == bestZ && o.Id > best.SceneObject.Id))))
            {
                best = col;
                bestOrder = order;
                bestZ = z;
            }
        }
        return best;
    }

    private static int SortingOrderOf(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c is IWorldDrawable d && !c.IsDestroyed) return d.SortingOrder;
        return 0;
    }
}

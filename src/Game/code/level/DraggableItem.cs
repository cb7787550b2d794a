using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One item of level 56 that the player drags by its collider. Released, it asks the
/// level manager to put it into the nearest box slot, however far away.</summary>
public sealed class DraggableItem : Component
{
    public int itemID;

    private Vector3 initialPosition;
    private bool isDragging;
    private Vector3 offset;
    private Slot56? currentSlot;

    public bool IsDragging => isDragging;

    public Vector3 InitialPosition => initialPosition;

    protected override void Start() => initialPosition = Transform.Position;

    protected override void OnMouseDown()
    {
        isDragging = true;
        offset = Transform.Position - GetMouseWorldPosition();
        // Lifted out of the box: its slot is not told and still counts it as held.
        Transform.SetParent(null);
        SetLifted(true);
    }

    protected override void OnMouseDrag()
    {
        if (isDragging) Transform.Position = GetMouseWorldPosition() + offset;
    }

    protected override void OnMouseUp()
    {
        if (!isDragging) return;
        isDragging = false;
        SetLifted(false);
        var slot = FindClosestSlot();
        if (slot == null)
        {
            ResetToInitialPosition();
            return;
        }
        FindFirst<Level56Manager>()?.OnItemDragEnd(SceneObject, slot);
    }

    // A carried item is drawn above the others it passes over.
    private void SetLifted(bool lifted)
    {
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.SortingOrder += lifted ? LiftedOrder : -LiftedOrder;
    }

    private const int LiftedOrder = 10;

    public void ResetToInitialPosition()
    {
        Transform.Position = initialPosition;
        Log.Info(string.Format("Item {0} returned to its initial position.", itemID));
    }

    public void SetCurrentSlot(Slot56? slot)
    {
        currentSlot = slot;
        Log.Info(string.Format("Item {0} assigned to Slot {1}.", itemID, slot != null ? slot.slotID : -1));
    }

    public Slot56? GetCurrentSlot() => currentSlot;

    private Slot56? FindClosestSlot()
    {
        Slot56? best = null;
        var bestDistance = float.MaxValue;
        var here = Transform.Position.XY();
        foreach (var slot in FindAll<Slot56>())
        {
            var d = Vector2.Distance(here, slot.Transform.Position.XY());
            if (d < bestDistance)
            {
                best = slot;
                bestDistance = d;
            }
        }
        return best;
    }

    private Vector3 GetMouseWorldPosition()
    {
        var camera = Host.MainCamera;
        if (camera == null) return Transform.Position;
        return camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, camera.NearClipPlane));
    }
}

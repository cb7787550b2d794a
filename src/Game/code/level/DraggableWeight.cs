using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One weight of the balance level, a UI picture that follows the pointer while dragged.
/// Dropped within reach of a free slot it snaps onto it; otherwise it goes back to where the drag
/// began. Every drop asks the level manager to weigh the pans again.</summary>
public sealed class DraggableWeight : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public int weightValue;

    private Vector2 startPosition;
    private SceneObject? currentSlot;
    private bool isDraggingEnabled = true;
    private Canvas? canvas;

    // The slot this drag lifted the weight from. A drop that fails puts the weight back on it and
    // registers it there again, so a weight never sits on a pan without counting for that pan.
    private SceneObject? liftedFromSlot;

    protected override void Start()
    {
        canvas = SceneObject.GetComponentInParent<Canvas>();
        startPosition = Transform.Position.XY();
    }

    /// <summary>The slot the weight occupies, if any.</summary>
    public SceneObject? CurrentSlot => currentSlot;

    public bool IsDraggingEnabled => isDraggingEnabled;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isDraggingEnabled) return;
        var manager = FindFirst<Level23Manager>();
        liftedFromSlot = null;
        if (currentSlot != null)
        {
            manager?.RemoveWeightFromSlot(currentSlot);
            liftedFromSlot = currentSlot;
            currentSlot = null;
        }
        startPosition = Transform.Position.XY();
        Transform.SetAsLastSibling(); // a lifted weight is drawn above the others
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isDraggingEnabled || canvas?.SceneObject.RectTransform is not { } area) return;
        var local = area.ScreenToLocal(eventData.Position);
        Transform.Position = area.TransformPoint(new Vector3(local, 0f));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!isDraggingEnabled) return;
        var manager = FindFirst<Level23Manager>();
        var slot = FindClosestSlot();
        if (slot != null && manager != null
            && Level23Manager.PlaneDistance(SceneObject, slot) < Level23Manager.SnapDistance
            && manager.IsSlotAvailable(slot))
        {
            PlaceOn(manager, slot);
        }
        else
        {
            ResetPosition();
            if (manager != null && liftedFromSlot != null && manager.IsSlotAvailable(liftedFromSlot))
                PlaceOn(manager, liftedFromSlot);
        }
        liftedFromSlot = null;
        manager?.UpdateScaleState();
    }

    private void PlaceOn(Level23Manager manager, SceneObject slot)
    {
        var p = slot.Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        currentSlot = slot;
        manager.AssignWeightToSlot(this, slot);
    }

    /// <summary>Back to where the current drag began.</summary>
    public void ResetPosition() => Transform.Position = new Vector3(startPosition, 0f);

    public void DisableDragging() => isDraggingEnabled = false;

    /// <summary>True when the weight lies within reach of a slot on either pan.</summary>
    public bool IsOnScale()
    {
        var manager = FindFirst<Level23Manager>();
        if (manager == null) return false;
        foreach (var slot in manager.leftScaleSlots.Concat(manager.rightScaleSlots))
            if (Level23Manager.PlaneDistance(SceneObject, slot) < Level23Manager.SnapDistance) return true;
        return false;
    }

    /// <summary>The nearest slot of all, taken or not; on a tie the one searched first wins.</summary>
    private SceneObject? FindClosestSlot()
    {
        var manager = FindFirst<Level23Manager>();
        if (manager == null) return null;
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var slot in manager.AllSlots())
        {
            var d = Level23Manager.PlaneDistance(SceneObject, slot);
            if (d < bestDistance)
            {
                best = slot;
                bestDistance = d;
            }
        }
        return best;
    }
}

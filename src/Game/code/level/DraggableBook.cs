using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One book of the shelving level, a UI element that follows the pointer while dragged.
/// Dropped within reach of a free slot it lies there (spine out on the shelf, cover up on a
/// starting place); otherwise it goes back to where the drag began.</summary>
public sealed class DraggableBook : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A drop counts for a slot closer than this, in canvas units.</summary>
    public const float SnapDistance = 100f;

    public int bookID;
    public Image? coverImage;
    public Image? spineImage;

    private Vector2 startPosition;
    private Transform? startParent;
    private Canvas? canvas;
    private bool isDraggingEnabled = true;

    /// <summary>The slot the book was last dropped on (at first the place it lies on in the scene).</summary>
    public Transform? StartParent => startParent;

    public bool IsDraggingEnabled => isDraggingEnabled;

    protected override void Start()
    {
        canvas = SceneObject.GetComponentInParent<Canvas>();
        startPosition = Transform.Position.XY();
        startParent = Transform.Parent;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isDraggingEnabled) return;
        startPosition = Transform.Position.XY();
        // a lifted book is drawn above the others (it hangs under the place it was laid out on)
        Transform.Parent?.SetAsLastSibling();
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
        var manager = FindFirst<Level51Manager>();
        var slot = FindClosestSlot();
        if (slot != null && manager != null && PlaneDistance(slot) < SnapDistance && manager.IsSlotAvailable(slot))
        {
            manager.RemoveBookFromSlot(startParent);
            var p = slot.Position;
            Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
            manager.AssignBookToSlot(this, slot);
            startParent = slot;
            manager.CheckCompletion();
        }
        else
        {
            ResetPosition();
        }
    }

    /// <summary>Back to where the current drag began.</summary>
    public void ResetPosition() => Transform.Position = new Vector3(startPosition, 0f);

    public void DisableDragging() => isDraggingEnabled = false;

    public void ShowCoverImage() => Show(cover: true);

    public void ShowSpineImage() => Show(cover: false);

    private void Show(bool cover)
    {
        if (coverImage != null) coverImage.Enabled = cover;
        if (spineImage != null) spineImage.Enabled = !cover;
    }

    private float PlaneDistance(Transform slot) => Vector2.Distance(Transform.Position.XY(), slot.Position.XY());

    /// <summary>The nearest of all the slots, free or not; on a tie the one listed first wins.</summary>
    private Transform? FindClosestSlot()
    {
        var manager = FindFirst<Level51Manager>();
        if (manager == null) return null;
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var slot in manager.allSlots)
        {
            var d = PlaneDistance(slot);
            if (d < bestDistance)
            {
                best = slot;
                bestDistance = d;
            }
        }
        return best;
    }
}

using System.Numerics;

namespace Sevens.Engine;

/// <summary>The transform of a UI object: placed by anchors in its parent's rectangle, a pivot, an
/// anchored position (pivot relative to the anchor reference point) and a size. UI world
/// coordinates are logical screen pixels.</summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private float z;

    internal RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Touch(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Touch(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Touch(); } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Touch(); } }

    /// <summary>Size minus the anchored span of the parent (equals the size for point anchors).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Touch(); } }

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 Anchor
    {
        set { anchorMin = value; anchorMax = value; Touch(); }
    }

    /// <summary>The rectangle's size in parent units.</summary>
    public Vector2 Size
    {
        get => ParentSize * (anchorMax - anchorMin) + sizeDelta;
        set => SizeDelta = value - ParentSize * (anchorMax - anchorMin);
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var s = Size;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get { var r = AnchorReference(); return new Vector3(r + anchoredPosition, z); }
        set { anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(); z = value.Z; Touch(); }
    }

    private Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform p) return Vector2.Zero;
        var pr = p.LocalRect;
        var a = anchorMin + (anchorMax - anchorMin) * pivot;
        return pr.Min + pr.Size * a;
    }

    /// <summary>Fills the parent: anchors at the corners, no size difference, centred pivot.</summary>
    public void Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
        Touch();
    }

    /// <summary>A screen point (logical pixels) in this rectangle's local units, relative to the pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var l = InverseTransformPoint(new Vector3(screen, 0f));
        return new Vector2(l.X, l.Y);
    }

    public bool ContainsScreenPoint(Vector2 screen) => LocalRect.Contains(ScreenToLocal(screen));

    /// <summary>The four corners in screen pixels: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector2[] WorldCorners()
    {
        var r = LocalRect;
        return
        [
            TransformPoint(new Vector3(r.XMin, r.YMin, 0f)).XY(),
            TransformPoint(new Vector3(r.XMin, r.YMax, 0f)).XY(),
            TransformPoint(new Vector3(r.XMax, r.YMax, 0f)).XY(),
            TransformPoint(new Vector3(r.XMax, r.YMin, 0f)).XY(),
        ];
    }

    /// <summary>The screen position of the rectangle's centre.</summary>
    public Vector2 ScreenCenter => TransformPoint(new Vector3(LocalRect.Center, 0f)).XY();
}

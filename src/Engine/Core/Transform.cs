/*
 * Keeps placement relative to the parent and works out world values on demand by recursing up the
 * parent chain, so no world value is cached. World setters convert back to local ones, and local
 * setters end in Touch, which bumps Version through the whole subtree. A parent link and the
 * matching children list must change together; SetParent also moves objects in and out of the
 * scene's root list, which holds the order of parentless objects.
 */
using System.Numerics;

namespace Sevens.Engine;

/// <summary>Position, rotation about z (degrees, kept as the float that was set) and scale of a scene
/// object, relative to its parent. World values go through the parent chain.</summary>
public class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Bumped whenever this transform or an ancestor moves; physics uses it to spot moved bodies.</summary>
    internal int Version { get; private set; }

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    /// <summary>Rotation about z in degrees relative to the parent, exactly as set.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; Touch(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public Vector3 Position
    {
        // Goes through the virtual LocalPosition rather than the field, so an override takes part
        // in world placement.
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees (the sum along the parent chain, not wrapped).</summary>
    public float Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation + localRotation;
        // Stores only the difference: under a parent at 30 degrees, setting 90 stores 60.
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>World rotation wrapped into [0, 360), as an angle read back from an orientation.</summary>
    public float EulerZ => Mathf.Repeat360(Rotation);

    public float LocalEulerZ => Mathf.Repeat360(localRotation);

    /// <summary>
    /// A per-axis product that ignores rotation, so a rotated child under an unevenly scaled parent
    /// gets no shear.
    /// </summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector2 Right => VectorMath.Rotate(Vector2.UnitX, Rotation);
    public Vector2 Up => VectorMath.Rotate(Vector2.UnitY, Rotation);

    public void Rotate(float degrees) => LocalRotation = localRotation + degrees;

    public void Translate(Vector3 delta) => Position += delta;

    public void Translate(Vector2 delta) => Position += new Vector3(delta, 0f);

    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, then rotate, then offset. With position (10, 0), scale 2 and no rotation, local
        // (3, 0) becomes (16, 0).
        var s = LossyScale;
        var r = VectorMath.Rotate(new Vector2(local.X * s.X, local.Y * s.Y), Rotation);
        var p = Position;
        return new Vector3(p.X + r.X, p.Y + r.Y, p.Z + local.Z * s.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes TransformPoint in reverse order: offset, rotation, then scale.
        var p = Position;
        var s = LossyScale;
        var r = VectorMath.Rotate(new Vector2(world.X - p.X, world.Y - p.Y), -Rotation);
        return new Vector3(Div(r.X, s.X), Div(r.Y, s.Y), Div(world.Z - p.Z, s.Z));
    }

    public Vector2 TransformDirection(Vector2 local) => VectorMath.Rotate(local, Rotation);

    /// <summary>
    /// A zero scale flattens its axis, so the local value cannot be recovered; 0 keeps infinity and
    /// NaN out of the stored placement.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    public Transform GetChild(int index) => children[index];

    public Transform? Find(string name)
    {
        // Looks at direct children only and returns the first match in sibling order.
        foreach (var c in children)
            if (c.SceneObject.Name == name && !c.SceneObject.IsDestroyed) return c;
        return null;
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? SceneObject.Scene.RootIndexOf(SceneObject);

    public void SetAsLastSibling()
    {
        if (Parent == null) { SceneObject.Scene.MoveRootToEnd(SceneObject); return; }
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (Parent == null) { SceneObject.Scene.MoveRootToFront(SceneObject); return; }
        Parent.children.Remove(this);
        Parent.children.Insert(0, this);
    }

    public void SetSiblingIndex(int index)
    {
        // Root objects are left where they are.
        if (Parent == null) return;
        Parent.children.Remove(this);
        // Count is read after the removal, so the upper bound means last: of three siblings, index
        // 5 clamps to 2 and appends.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>Moves this transform under a new parent (or to the root), keeping its world placement
    /// unless <paramref name="keepWorld"/> is false.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        // Walks up from the new parent, itself included, and throws before anything has changed; a
        // cycle would make the world getters recurse without end.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become its own descendant.");
        // These must be read before relinking, because they are computed through the old parent.
        var wasActive = SceneObject.ActiveInHierarchy;
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        if (Parent != null) Parent.children.Remove(this);
        else SceneObject.Scene.RemoveRoot(SceneObject);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else SceneObject.Scene.AddRoot(SceneObject);
        if (keepWorld)
        {
            // The setters now convert through the new parent. Scale is divided out by hand: world
            // scale 2 under a parent of scale 4 becomes local 0.5.
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        OnParentChanged();
        // Needed even when keepWorld is false: the local values stay the same but the world
        // placement may not.
        Touch();
        SceneObject.Scene.Host.Lifecycle.ActiveStateChanged(SceneObject, wasActive);
    }

    /// <summary>
    /// Used while the SceneObject is being constructed: it links both sides without a Touch, a
    /// lifecycle call or a root list entry.
    /// </summary>
    internal void AttachInitial(Transform? parent)
    {
        Parent = parent;
        parent?.children.Add(this);
    }

    /// <summary>
    /// Leaves the local values unconverted and does not add the object to the root list.
    /// </summary>
    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    protected virtual void OnParentChanged() { }

    protected void Touch()
    {
        // Descendants are bumped too, since their world placement depends on this transform.
        Version++;
        foreach (var c in children) c.Touch();
    }
}

using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Sevens.Engine;

/// <summary>Base of the 2D colliders. A collider belongs to the nearest rigid body on its object or
/// above it; without one it is static. Its geometry is in the object's local space (scale applies).
/// A disabled collider, or one on a hidden object, is out of the physics and of every query.</summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;

    internal readonly List<Fixture> Fixtures = new();
    internal AetherBody? FixtureBody;
    internal AetherBody? OwnStaticBody;
    internal int StaticSyncedVersion = -1;
    internal long Serial;
    internal int ShapeVersion;
    internal int BuiltShapeVersion = -1;
    internal Vector3 BuiltScale;
    internal Vector2 BuiltRelativePosition;
    internal float BuiltRelativeRotation;
    internal string? AppliedLayer;
    internal int AppliedFilterVersion = -1;
    internal Rigidbody2D? Anchor;

    /// <summary>A trigger reports overlaps but does not push.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            foreach (var f in Fixtures) f.IsSensor = value;
        }
    }

    /// <summary>Shift of the shape from the object's origin, in local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; MarkShapeChanged(); }
    }

    public float Friction
    {
        get => friction;
        set { friction = MathF.Max(0f, value); foreach (var f in Fixtures) f.Friction = friction; }
    }

    /// <summary>0 stops dead, 1 bounces back with all its speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = MathF.Max(0f, value); foreach (var f in Fixtures) f.Restitution = bounciness; }
    }

    /// <summary>Sets friction and bounciness together.</summary>
    public PhysicsMaterial2D Material
    {
        get => new(friction, bounciness);
        set { Friction = value.Friction; Bounciness = value.Bounciness; }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (var o = SceneObject; o != null; o = o.Parent)
            {
                var rb = o.GetComponent<Rigidbody2D>();
                if (rb != null) return rb;
            }
            return null;
        }
    }

    /// <summary>True when the collider takes part in physics and queries now.</summary>
    public bool IsLive
    {
        get
        {
            if (!Enabled || IsDestroyed || !SceneObject.ActiveInHierarchy) return false;
            var rb = AttachedRigidbody;
            return rb == null || rb.Simulated;
        }
    }

    /// <summary>The world-space box around the collider (empty at the object's position when it has no shape).</summary>
    public Rect Bounds
    {
        get
        {
            var pts = WorldOutline();
            if (pts.Count == 0)
            {
                var p = Transform.Position.XY();
                return new Rect(p.X, p.Y, 0f, 0f);
            }
            var lo = new Vector2(float.MaxValue);
            var hi = new Vector2(float.MinValue);
            foreach (var q in pts)
            {
                lo = Vector2.Min(lo, q);
                hi = Vector2.Max(hi, q);
            }
            return Rect.FromMinMax(lo, hi);
        }
    }

    /// <summary>True when the world point lies inside the shape (edges have no inside).</summary>
    public bool OverlapPoint(Vector2 worldPoint) => IsLive && Contains(worldPoint);

    /// <summary>True while this collider touched (or overlapped) the other at the last physics step.</summary>
    public bool IsTouching(Collider2D other) => Host.Physics.IsTouching(this, other);

    /// <summary>Every collider this one would meet if it slid from where it is along a direction,
    /// nearest first, with how far it gets before touching each (0 for one it overlaps already).
    /// The colliders of its own object and rigid body are left out.</summary>
    public List<RaycastHit2D> Cast(Vector2 direction, float distance = float.PositiveInfinity, LayerMask? mask = null) =>
        Host.Physics.CastCollider(this, direction, distance, mask);

    /// <summary>Every collider this one would meet on its way if its object slid from where it is
    /// straight to a world point, nearest first (as <see cref="Cast"/>).</summary>
    public List<RaycastHit2D> CastTo(Vector2 worldPoint, LayerMask? mask = null)
    {
        var way = worldPoint - Transform.Position.XY();
        return way == Vector2.Zero ? new List<RaycastHit2D>() : Cast(way, way.Length(), mask);
    }

    /// <summary>The geometric test, without asking whether the collider is live.</summary>
    internal abstract bool Contains(Vector2 worldPoint);

    /// <summary>Outline points in world space (corners, a circle's bounding points, path points).</summary>
    internal abstract List<Vector2> WorldOutline();

    /// <summary>Creates the physics shapes; <paramref name="toBody"/> maps a local point of this
    /// collider into the body's frame, <paramref name="scale"/> is the object's world scale.</summary>
    internal abstract void BuildShapes(List<Shape> into, Func<Vector2, AetherVector2> toBody, Vector2 scale);

    protected void MarkShapeChanged() => ShapeVersion++;

    protected Vector2 LocalOf(Vector2 world) => Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z)).XY();

    protected Vector2 WorldOf(Vector2 local) => Transform.TransformPoint(new Vector3(local, 0f)).XY();
}

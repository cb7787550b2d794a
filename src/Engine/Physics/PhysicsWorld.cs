using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Transform = Sevens.Engine.Transform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using World = nkast.Aether.Physics2D.Dynamics.World;

namespace Sevens.Engine;

/// <summary>The scene's 2D physics, an adapter over Aether in world units. Steps at the fixed rate out
/// of scaled time, so it stands still while the time scale is 0. Before each step the transforms
/// that game code moved are written into their bodies; after it the bodies move their transforms
/// and the contacts of the step are delivered (changes made by the handlers land before the next
/// step). Trigger overlaps that Box2D does not make (kinematic against static or kinematic) are
/// found here and reported like the others.</summary>
public sealed class PhysicsWorld
{
    /// <summary>The most steps one frame may run, so a slow frame cannot snowball.</summary>
    public const int MaxStepsPerFrame = 8;

    private readonly Host host;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly Dictionary<string, int> layerBits = new(StringComparer.Ordinal) { ["Default"] = 0 };
    private readonly HashSet<(string, string)> ignoredLayerPairs = new();
    private readonly List<Shape> shapeBuffer = new();
    private Dictionary<(long, long), ContactPair> pairs = new();
    private Dictionary<(long, long), ContactPair> nextPairs = new();
    private World world;
    private double accumulator;
    private long nextSerial;
    private int filterVersion;
    private Vector2 gravity = new(0f, -9.81f);

    internal PhysicsWorld(Host host)
    {
        this.host = host;
        world = NewWorld();
        Pointer = new WorldPointer(host);
    }

    internal WorldPointer Pointer { get; }

    /// <summary>Gravity in world units per second squared; (0, -9.81) unless a scene sets it.</summary>
    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            world.Gravity = ToAether(value);
            foreach (var rb in bodies) if (rb.IsLive) rb.Body!.Awake = true;
        }
    }

    /// <summary>Steps taken since the scene loaded.</summary>
    public long StepCount { get; private set; }

    private World NewWorld()
    {
        var w = new World(ToAether(gravity));
        return w;
    }

    // ---- conversions ----

    internal static AetherVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    internal static Vector2 ToNumerics(AetherVector2 v) => new(v.X, v.Y);

    // ---- registration (from the lifecycle) ----

    internal void ComponentAdded(Component c)
    {
        switch (c)
        {
            case Rigidbody2D rb:
                bodies.Add(rb);
                break;
            case Collider2D col:
                col.Serial = ++nextSerial;
                colliders.Add(col);
                break;
        }
    }

    internal void ComponentRemoved(Component c)
    {
        switch (c)
        {
            case Rigidbody2D rb:
                if (rb.Body != null) RemoveBody(rb.Body);
                rb.Body = null;
                bodies.Remove(rb);
                foreach (var col in colliders)
                    if (col.Anchor == rb) DropFixtures(col);
                break;
            case Collider2D col:
                DropFixtures(col);
                if (col.OwnStaticBody != null) RemoveBody(col.OwnStaticBody);
                col.OwnStaticBody = null;
                colliders.Remove(col);
                break;
        }
    }

    internal void ObjectRemoved(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c is Rigidbody2D or Collider2D) ComponentRemoved(c);
        Pointer.ObjectRemoved(o);
    }

    internal void BodySettingsChanged(Rigidbody2D rb)
    {
        if (rb.Body != null) ApplyBodySettings(rb);
    }

    private void RemoveBody(Body b)
    {
        if (b.World == world) world.Remove(b);
    }

    internal void Reset()
    {
        accumulator = 0;
        bodies.Clear();
        colliders.Clear();
        pairs.Clear();
        nextPairs.Clear();
        layerBits.Clear();
        layerBits["Default"] = 0;
        ignoredLayerPairs.Clear();
        filterVersion++;
        gravity = new Vector2(0f, -9.81f);
        world = NewWorld();
        StepCount = 0;
        Pointer.Reset();
    }

    // ---- layers ----

    /// <summary>Makes two named layers pass through each other (or collide again).</summary>
    public void IgnoreLayerCollision(string a, string b, bool ignore = true)
    {
        var key = LayerKey(a, b);
        if (ignore ? ignoredLayerPairs.Add(key) : ignoredLayerPairs.Remove(key)) filterVersion++;
        LayerBit(a);
        LayerBit(b);
    }

    public bool GetIgnoreLayerCollision(string a, string b) => ignoredLayerPairs.Contains(LayerKey(a, b));

    private static (string, string) LayerKey(string a, string b) => string.CompareOrdinal(a, b) <= 0 ? (a, b) : (b, a);

    private int LayerBit(string layer)
    {
        if (layerBits.TryGetValue(layer, out var bit)) return bit;
        bit = layerBits.Count < 31 ? layerBits.Count : -1;
        layerBits[layer] = bit;
        return bit;
    }

    private Category CategoryOf(string layer)
    {
        var bit = LayerBit(layer);
        return bit < 0 ? Category.Cat31 : (Category)(1 << bit);
    }

    private Category MaskOf(string layer)
    {
        var mask = Category.All;
        foreach (var (a, b) in ignoredLayerPairs)
        {
            if (a == layer) mask &= ~CategoryOf(b);
            if (b == layer) mask &= ~CategoryOf(a);
        }
        return mask;
    }

    internal bool LayersCollide(string a, string b) => !ignoredLayerPairs.Contains(LayerKey(a, b));

    // ---- stepping ----

    internal void Advance(float scaledDelta)
    {
        accumulator += scaledDelta;
        var step = host.Time.FixedDeltaTime;
        var steps = 0;
        while (accumulator >= step - 1e-7 && steps < MaxStepsPerFrame)
        {
            accumulator -= step;
            steps++;
            host.FixedStep();
        }
        if (steps == MaxStepsPerFrame && accumulator > step) accumulator = 0;
    }

    internal void Step(float dt)
    {
        SyncTransforms();
        var frozen = PrepareBodies(dt);
        world.Step(dt);
        StepCount++;
        FinishBodies(dt, frozen);
        CollectContacts();
        DeliverContacts();
    }

    /// <summary>Brings the physics up to date with the scene: bodies for new rigid bodies and static
    /// colliders, shapes for changed colliders, moved transforms, hidden and shown objects.</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < bodies.Count; i++) SyncBody(bodies[i]);
        for (var i = 0; i < colliders.Count; i++) SyncCollider(colliders[i]);
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Body != null && massDirty.Remove(rb)) ApplyMass(rb);
        }
    }

    private readonly HashSet<Rigidbody2D> massDirty = new();

    private void SyncBody(Rigidbody2D rb)
    {
        var active = rb.IsActiveInPhysics;
        if (rb.IsDestroyed)
        {
            // Destroyed objects leave at once; removal at the end of the frame only tidies up.
            if (rb.Body != null && rb.Body.Enabled) rb.Body.Enabled = false;
            return;
        }
        if (rb.Body == null)
        {
            if (!active) return;
            var t = rb.Transform;
            rb.Body = world.CreateBody(ToAether(t.Position.XY()), t.Rotation * Mathf.Deg2Rad, BodyType.Dynamic);
            rb.Body.Tag = rb;
            rb.SyncedVersion = t.Version;
            ApplyBodySettings(rb);
            rb.RestoreMotion();
            return;
        }
        if (rb.Body.Enabled != active)
        {
            if (!active) rb.CaptureMotion();
            rb.Body.Enabled = active;
            if (active)
            {
                rb.RestoreMotion();
                rb.SyncedVersion = -1;
            }
        }
        if (!active) return;
        var tr = rb.Transform;
        if (tr.Version != rb.SyncedVersion)
        {
            rb.Body.SetTransform(ToAether(tr.Position.XY()), tr.Rotation * Mathf.Deg2Rad);
            rb.SyncedVersion = tr.Version;
            if (rb.BodyType != RigidbodyType2D.Static) rb.Body.Awake = true;
            WakeTouching(rb.Body);
        }
    }

    /// <summary>Box2D leaves contacts of sleeping bodies alone; a body placed by code onto a
    /// sleeping one must wake it, or their contact (a trigger entered) would go unnoticed.</summary>
    private void WakeTouching(Body moved)
    {
        if (moved.FixtureList.Count == 0) return;
        var xf = moved.GetTransform();
        foreach (var f in moved.FixtureList)
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                f.Shape.ComputeAABB(out var box, ref xf, child);
                world.QueryAABB(other =>
                {
                    if (other.Body != moved && other.Body.BodyType == BodyType.Dynamic && !other.Body.Awake) other.Body.Awake = true;
                    return true;
                }, ref box);
            }
    }

    private void ApplyBodySettings(Rigidbody2D rb)
    {
        var b = rb.Body!;
        var type = rb.BodyType switch
        {
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            RigidbodyType2D.Static => BodyType.Static,
            _ => BodyType.Dynamic,
        };
        if (b.BodyType != type)
        {
            b.BodyType = type;
            if (type != BodyType.Static && b.Enabled) rb.RestoreMotion();
        }
        b.LinearDamping = rb.LinearDrag;
        b.AngularDamping = rb.AngularDrag;
        b.IgnoreGravity = rb.GravityScale != 1f;
        b.FixedRotation = rb.FreezeRotation;
        b.IsBullet = rb.IsContinuous;
        massDirty.Add(rb);
    }

    /// <summary>Spreads the set mass over the body's shapes by area, so the turning inertia follows the
    /// shapes while the mass stays exactly as set.</summary>
    private void ApplyMass(Rigidbody2D rb)
    {
        var b = rb.Body!;
        if (b.BodyType != BodyType.Dynamic) return;
        var area = 0f;
        foreach (var f in b.FixtureList)
            if (f.Shape is PolygonShape or CircleShape)
            {
                f.Shape.Density = 1f;
                area += f.Shape.MassData.Area;
            }
        if (area > 1e-9f)
        {
            foreach (var f in b.FixtureList)
                if (f.Shape is PolygonShape or CircleShape) f.Shape.Density = rb.Mass / area;
            b.ResetMassData();
        }
        else
        {
            b.ResetMassData();
            b.Mass = rb.Mass;
        }
        if (rb.FreezeRotation) b.FixedRotation = true;
    }

    private void SyncCollider(Collider2D col)
    {
        if (col.IsDestroyed)
        {
            DropFixtures(col);
            if (col.OwnStaticBody != null && col.OwnStaticBody.Enabled) col.OwnStaticBody.Enabled = false;
            return;
        }
        var anchor = col.AttachedRigidbody;
        if (anchor != null && anchor.IsDestroyed) anchor = null;
        if (anchor != col.Anchor)
        {
            DropFixtures(col);
            col.Anchor = anchor;
        }
        var live = col.Enabled && col.SceneObject.ActiveInHierarchy && (anchor == null || anchor.IsActiveInPhysics);
        if (!live)
        {
            DropFixtures(col);
            if (col.OwnStaticBody != null && col.OwnStaticBody.Enabled) col.OwnStaticBody.Enabled = false;
            return;
        }

        Body body;
        SceneObject anchorObject;
        if (anchor != null)
        {
            if (anchor.Body == null) return;
            body = anchor.Body;
            anchorObject = anchor.SceneObject;
            if (col.OwnStaticBody != null)
            {
                RemoveBody(col.OwnStaticBody);
                col.OwnStaticBody = null;
            }
        }
        else
        {
            var t = col.Transform;
            if (col.OwnStaticBody == null)
            {
                col.OwnStaticBody = world.CreateBody(ToAether(t.Position.XY()), t.Rotation * Mathf.Deg2Rad, BodyType.Static);
                col.OwnStaticBody.Tag = col;
                col.StaticSyncedVersion = t.Version;
            }
            if (!col.OwnStaticBody.Enabled)
            {
                col.OwnStaticBody.Enabled = true;
                col.StaticSyncedVersion = -1;
            }
            if (col.StaticSyncedVersion != t.Version)
            {
                col.OwnStaticBody.SetTransform(ToAether(t.Position.XY()), t.Rotation * Mathf.Deg2Rad);
                col.StaticSyncedVersion = t.Version;
                WakeTouching(col.OwnStaticBody);
            }
            body = col.OwnStaticBody;
            anchorObject = col.SceneObject;
        }

        var scale = col.Transform.LossyScale;
        var relPos = Vector2.Zero;
        var relRot = 0f;
        if (anchorObject != col.SceneObject)
        {
            var at = anchorObject.Transform;
            relPos = VectorMath.Rotate(col.Transform.Position.XY() - at.Position.XY(), -at.Rotation);
            relRot = col.Transform.Rotation - at.Rotation;
        }
        // The pose relative to the body is worked out from world transforms, which carry rounding
        // noise while the body turns: only a real move rebuilds the shapes, since a rebuilt shape
        // loses its contacts and whatever rests against it sinks in.
        if (col.FixtureBody != body || col.BuiltShapeVersion != col.ShapeVersion || col.BuiltScale != scale
            || Vector2.DistanceSquared(col.BuiltRelativePosition, relPos) > RelativePoseTolerance * RelativePoseTolerance
            || MathF.Abs(Mathf.DeltaAngle(col.BuiltRelativeRotation, relRot)) > RelativePoseTolerance)
        {
            BuildFixtures(col, body, anchorObject.Transform);
            col.BuiltShapeVersion = col.ShapeVersion;
            col.BuiltScale = scale;
            col.BuiltRelativePosition = relPos;
            col.BuiltRelativeRotation = relRot;
            if (anchor != null) massDirty.Add(anchor);
        }
        var layer = col.SceneObject.Layer;
        if (col.AppliedLayer != layer || col.AppliedFilterVersion != filterVersion)
        {
            var cat = CategoryOf(layer);
            var mask = MaskOf(layer);
            foreach (var f in col.Fixtures)
            {
                f.CollisionCategories = cat;
                f.CollidesWith = mask;
            }
            col.AppliedLayer = layer;
            col.AppliedFilterVersion = filterVersion;
        }
    }

    /// <summary>Moves of a collider against its body smaller than this (units, degrees) are rounding.</summary>
    private const float RelativePoseTolerance = 1e-4f;

    private void BuildFixtures(Collider2D col, Body body, Transform anchor)
    {
        DropFixtures(col);
        var t = col.Transform;
        var anchorPos = anchor.Position.XY();
        var anchorRot = anchor.Rotation;
        AetherVector2 ToBody(Vector2 local)
        {
            var w = t.TransformPoint(new Vector3(local, 0f)).XY();
            return ToAether(VectorMath.Rotate(w - anchorPos, -anchorRot));
        }
        shapeBuffer.Clear();
        var s = t.LossyScale;
        col.BuildShapes(shapeBuffer, ToBody, new Vector2(s.X, s.Y));
        foreach (var shape in shapeBuffer)
        {
            var f = body.CreateFixture(shape);
            f.Tag = col;
            f.IsSensor = col.IsTrigger;
            f.Friction = col.Friction;
            f.Restitution = col.Bounciness;
            col.Fixtures.Add(f);
        }
        shapeBuffer.Clear();
        col.FixtureBody = body;
        col.AppliedFilterVersion = -1;
    }

    private void DropFixtures(Collider2D col)
    {
        if (col.FixtureBody != null && col.FixtureBody.World == world)
            foreach (var f in col.Fixtures)
                if (f.Body == col.FixtureBody) col.FixtureBody.Remove(f);
        col.Fixtures.Clear();
        col.FixtureBody = null;
        col.BuiltShapeVersion = -1;
    }

    private readonly struct Frozen(Rigidbody2D rb, Vector2 position)
    {
        public readonly Rigidbody2D Rb = rb;
        public readonly Vector2 Position = position;
    }

    private List<Frozen> PrepareBodies(float dt)
    {
        var frozen = new List<Frozen>();
        foreach (var rb in bodies)
        {
            if (!rb.IsLive) continue;
            var b = rb.Body!;
            var v = ToNumerics(b.LinearVelocity);
            rb.PreStepVelocity = v;
            if (rb.BodyType == RigidbodyType2D.Dynamic)
            {
                if (rb.PendingForce != Vector2.Zero) b.ApplyForce(ToAether(rb.PendingForce));
                if (rb.PendingTorque != 0f)
                {
                    // A body with a turn limit takes its torque as a change of speed now, so the
                    // limit holds through the whole step.
                    var centralInertia = b.Inertia - b.Mass * b.LocalCenter.LengthSquared();
                    if (float.IsFinite(rb.MaxAngularVelocity) && centralInertia > 0f && !b.FixedRotation)
                        b.AngularVelocity += rb.PendingTorque * dt / centralInertia;
                    else b.ApplyTorque(rb.PendingTorque);
                }
                if (rb.GravityScale != 1f && rb.GravityScale != 0f && b.Awake)
                    b.LinearVelocity = ToAether(v + gravity * rb.GravityScale * dt);
            }
            rb.PendingForce = Vector2.Zero;
            rb.PendingTorque = 0f;
            LimitTurn(rb);
            if (rb.PendingMove is Vector2 target && rb.BodyType != RigidbodyType2D.Static)
                b.LinearVelocity = ToAether((target - ToNumerics(b.Position)) / dt);
            if (rb.PendingRotation is float deg && rb.BodyType != RigidbodyType2D.Static)
                b.AngularVelocity = Mathf.DeltaAngle(b.Rotation * Mathf.Rad2Deg, deg) * Mathf.Deg2Rad / dt;
            var c = rb.Constraints;
            if ((c & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                var lv = ToNumerics(b.LinearVelocity);
                if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) lv.X = 0f;
                if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) lv.Y = 0f;
                b.LinearVelocity = ToAether(lv);
                frozen.Add(new Frozen(rb, ToNumerics(b.Position)));
            }
        }
        return frozen;
    }

    private static void LimitTurn(Rigidbody2D rb)
    {
        var limit = rb.MaxAngularVelocity * Mathf.Deg2Rad;
        var b = rb.Body!;
        if (MathF.Abs(b.AngularVelocity) > limit) b.AngularVelocity = MathF.CopySign(limit, b.AngularVelocity);
    }

    private void FinishBodies(float dt, List<Frozen> frozen)
    {
        foreach (var f in frozen)
        {
            var b = f.Rb.Body!;
            var p = ToNumerics(b.Position);
            var v = ToNumerics(b.LinearVelocity);
            var c = f.Rb.Constraints;
            if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = f.Position.X; v.X = 0f; }
            if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = f.Position.Y; v.Y = 0f; }
            b.SetTransform(ToAether(p), b.Rotation);
            b.LinearVelocity = ToAether(v);
        }
        foreach (var rb in bodies)
        {
            if (!rb.IsLive) continue;
            var b = rb.Body!;
            if (rb.PendingMove is Vector2 target)
            {
                b.SetTransform(ToAether(target), b.Rotation);
                b.LinearVelocity = AetherVector2.Zero;
                rb.PendingMove = null;
            }
            if (rb.PendingRotation is float deg)
            {
                b.SetTransform(b.Position, deg * Mathf.Deg2Rad);
                b.AngularVelocity = 0f;
                rb.PendingRotation = null;
            }
            if (rb.BodyType == RigidbodyType2D.Static) continue;
            LimitTurn(rb);
            var t = rb.Transform;
            var pos = ToNumerics(b.Position);
            var rot = b.Rotation * Mathf.Rad2Deg;
            var cur = t.Position;
            // Leave the transform alone when the body did not move, so values set by code stay exact.
            if (cur.X != pos.X || cur.Y != pos.Y) t.Position = new Vector3(pos, cur.Z);
            if (MathF.Abs(Mathf.DeltaAngle(t.Rotation, rot)) > 1e-4f) t.Rotation = rot;
            rb.SyncedVersion = t.Version;
        }
    }

    // ---- contacts ----

    private sealed class ContactPair
    {
        public required Collider2D A;
        public required Collider2D B;
        public bool Trigger;
        public Contact? Contact;
    }

    private void CollectContacts()
    {
        nextPairs.Clear();
        foreach (var c in world.ContactList)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA?.Tag is not Collider2D a || c.FixtureB?.Tag is not Collider2D b || a == b) continue;
            if (!c.FixtureA.Body.Enabled || !c.FixtureB.Body.Enabled) continue;
            AddPair(a, b, c.FixtureA.IsSensor || c.FixtureB.IsSensor, c);
        }
        FindKinematicTriggerOverlaps();
        (pairs, nextPairs) = (nextPairs, pairs);
    }

    private void AddPair(Collider2D a, Collider2D b, bool trigger, Contact? contact)
    {
        if (a.Serial > b.Serial) (a, b) = (b, a);
        var key = (a.Serial, b.Serial);
        if (nextPairs.TryGetValue(key, out var existing))
        {
            existing.Contact ??= contact;
            return;
        }
        nextPairs[key] = new ContactPair { A = a, B = b, Trigger = trigger, Contact = contact };
    }

    /// <summary>Box2D makes no contact unless a dynamic body takes part; trigger overlaps of kinematic
    /// bodies with static and kinematic colliders are tested here.</summary>
    private void FindKinematicTriggerOverlaps()
    {
        foreach (var rb in bodies)
        {
            if (!rb.IsLive || rb.BodyType != RigidbodyType2D.Kinematic) continue;
            var body = rb.Body!;
            foreach (var fa in body.FixtureList)
            {
                if (fa.Tag is not Collider2D ca) continue;
                var xfA = body.GetTransform();
                for (var child = 0; child < fa.Shape.ChildCount; child++)
                {
                    // The fixture's stored box lags behind a teleported kinematic body: compute it afresh.
                    fa.Shape.ComputeAABB(out var box, ref xfA, child);
                    var shapeA = fa.Shape;
                    var childA = child;
                    world.QueryAABB(fb =>
                    {
                        if (fb.Body == body || fb.Body.BodyType == BodyType.Dynamic) return true;
                        if (!fa.IsSensor && !fb.IsSensor) return true;
                        if (fb.Tag is not Collider2D cb || cb == ca) return true;
                        if (fb.Body.BodyType == BodyType.Kinematic && fb.Body.Tag is Rigidbody2D other && ReferenceEquals(other, rb)) return true;
                        if (!LayersCollide(ca.SceneObject.Layer, cb.SceneObject.Layer)) return true;
                        var xfB = fb.Body.GetTransform();
                        for (var cbIndex = 0; cbIndex < fb.Shape.ChildCount; cbIndex++)
                            if (Collision.TestOverlap(shapeA, childA, fb.Shape, cbIndex, ref xfA, ref xfB))
                            {
                                AddPair(ca, cb, true, null);
                                break;
                            }
                        return true;
                    }, ref box);
                }
            }
        }
    }

    private readonly List<(ContactPair pair, int phase)> deliveries = new();
    private readonly List<(long, long)> sortedKeys = new();

    private void DeliverContacts()
    {
        // pairs holds this step's contacts, nextPairs (after the swap) the previous step's.
        deliveries.Clear();
        sortedKeys.Clear();
        sortedKeys.AddRange(pairs.Keys);
        sortedKeys.Sort();
        foreach (var key in sortedKeys)
            deliveries.Add((pairs[key], nextPairs.ContainsKey(key) ? 1 : 0));
        sortedKeys.Clear();
        foreach (var key in nextPairs.Keys)
            if (!pairs.ContainsKey(key)) sortedKeys.Add(key);
        sortedKeys.Sort();
        foreach (var key in sortedKeys) deliveries.Add((nextPairs[key], 2));
        foreach (var (p, phase) in deliveries.ToArray())
        {
            if (p.Trigger)
            {
                DeliverTrigger(p.A, p.B, phase);
                DeliverTrigger(p.B, p.A, phase);
            }
            else
            {
                DeliverCollision(p, p.A, p.B, phase);
                DeliverCollision(p, p.B, p.A, phase);
            }
        }
        deliveries.Clear();
    }

    private readonly Dictionary<Type, (bool trigger, bool collision)> listeners = new();

    /// <summary>Whether a component class overrides any trigger or collision notification; most
    /// do not, and skipping them keeps piles of touching bodies cheap.</summary>
    private (bool trigger, bool collision) Listens(Component c)
    {
        var type = c.GetType();
        if (listeners.TryGetValue(type, out var l)) return l;
        bool Overrides(string name, Type arg) =>
            type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
                null, [arg], null)?.DeclaringType != typeof(Component);
        l = (Overrides(nameof(Component.OnTriggerEnter2D), typeof(Collider2D)) || Overrides(nameof(Component.OnTriggerStay2D), typeof(Collider2D))
                || Overrides(nameof(Component.OnTriggerExit2D), typeof(Collider2D)),
            Overrides(nameof(Component.OnCollisionEnter2D), typeof(Collision2D)) || Overrides(nameof(Component.OnCollisionStay2D), typeof(Collision2D))
                || Overrides(nameof(Component.OnCollisionExit2D), typeof(Collision2D)));
        listeners[type] = l;
        return l;
    }

    private bool AnyListener(SceneObject o, bool trigger)
    {
        foreach (var c in o.Components)
        {
            var l = Listens(c);
            if (trigger ? l.trigger : l.collision) return true;
        }
        return false;
    }

    private void DeliverTrigger(Collider2D own, Collider2D other, int phase)
    {
        foreach (var target in Receivers(own))
            if (AnyListener(target, true))
            foreach (var c in target.Components.ToArray())
            {
                if (c.IsDestroyed || !target.ActiveInHierarchy || !Listens(c).trigger) continue;
                switch (phase)
                {
                    case 0: host.Lifecycle.Call(c, () => c.OnTriggerEnter2D(other), nameof(Component.OnTriggerEnter2D)); break;
                    case 1: host.Lifecycle.Call(c, () => c.OnTriggerStay2D(other), nameof(Component.OnTriggerStay2D)); break;
                    default: host.Lifecycle.Call(c, () => c.OnTriggerExit2D(other), nameof(Component.OnTriggerExit2D)); break;
                }
            }
    }

    private void DeliverCollision(ContactPair p, Collider2D own, Collider2D other, int phase)
    {
        Collision2D? info = null;
        foreach (var target in Receivers(own))
            if (AnyListener(target, false))
            foreach (var c in target.Components.ToArray())
            {
                if (c.IsDestroyed || !target.ActiveInHierarchy || !Listens(c).collision) continue;
                info ??= MakeCollision(p, own, other, phase);
                switch (phase)
                {
                    case 0: host.Lifecycle.Call(c, () => c.OnCollisionEnter2D(info), nameof(Component.OnCollisionEnter2D)); break;
                    case 1: host.Lifecycle.Call(c, () => c.OnCollisionStay2D(info), nameof(Component.OnCollisionStay2D)); break;
                    default: host.Lifecycle.Call(c, () => c.OnCollisionExit2D(info), nameof(Component.OnCollisionExit2D)); break;
                }
            }
    }

    /// <summary>The collider's object, and its rigid body's object when that is another one.</summary>
    private static IEnumerable<SceneObject> Receivers(Collider2D col)
    {
        if (col.SceneObject.IsDestroyed) yield break;
        yield return col.SceneObject;
        var rb = col.Anchor;
        if (rb != null && rb.SceneObject != col.SceneObject && !rb.SceneObject.IsDestroyed) yield return rb.SceneObject;
    }

    private static Collision2D MakeCollision(ContactPair p, Collider2D own, Collider2D other, int phase)
    {
        var points = Array.Empty<ContactPoint2D>();
        var c = p.Contact;
        if (c != null && phase != 2 && c.IsTouching)
        {
            c.GetWorldManifold(out var normal, out var wp);
            var n = ToNumerics(normal);
            // The manifold's normal points from fixture A to fixture B; ours points towards the receiver.
            var ownIsA = c.FixtureA?.Tag == own;
            if (ownIsA) n = -n;
            var count = Math.Clamp(c.Manifold.PointCount, 0, 2);
            points = new ContactPoint2D[count];
            for (var i = 0; i < count; i++) points[i] = new ContactPoint2D(ToNumerics(wp[i]), n);
        }
        var ownV = VelocityOf(own.Anchor, phase == 0);
        var otherV = VelocityOf(other.Anchor, phase == 0);
        return new Collision2D(own, other, points, otherV - ownV);
    }

    private static Vector2 VelocityOf(Rigidbody2D? rb, bool beforeStep) =>
        rb == null ? Vector2.Zero : beforeStep ? rb.PreStepVelocity : rb.Velocity;

    // ---- queries ----

    /// <summary>True while the two colliders touched (or overlapped, for triggers) at the last step.</summary>
    public bool IsTouching(Collider2D a, Collider2D b)
    {
        var key = a.Serial < b.Serial ? (a.Serial, b.Serial) : (b.Serial, a.Serial);
        return pairs.ContainsKey(key);
    }

    /// <summary>Every collider that touched (or overlapped) this one at the last step.</summary>
    public List<Collider2D> GetContacts(Collider2D col)
    {
        var list = new List<Collider2D>();
        foreach (var p in pairs.Values)
        {
            if (p.A == col) list.Add(p.B);
            else if (p.B == col) list.Add(p.A);
        }
        return list;
    }

    /// <summary>Every rigid body of the scene (shown or hidden, not destroyed).</summary>
    public List<Rigidbody2D> FindAllRigidbodies() => bodies.Where(b => !b.IsDestroyed).ToList();

    /// <summary>Every live collider containing the point, top-most first is not implied (creation order).</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point, LayerMask? mask = null)
    {
        var m = mask ?? LayerMask.DefaultQuery;
        var list = new List<Collider2D>();
        foreach (var col in colliders)
            if (m.Contains(col.SceneObject.Layer) && col.OverlapPoint(point)) list.Add(col);
        return list;
    }

    /// <summary>The first live collider containing the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, LayerMask? mask = null)
    {
        var m = mask ?? LayerMask.DefaultQuery;
        foreach (var col in colliders)
            if (m.Contains(col.SceneObject.Layer) && col.OverlapPoint(point)) return col;
        return null;
    }

    /// <summary>The first live collider on the named layer containing the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, string layer) => OverlapPoint(point, LayerMask.GetMask(layer));

    /// <summary>Every live collider overlapping a box (centre, size, angle in degrees).</summary>
    public List<Collider2D> OverlapBoxAll(Vector2 center, Vector2 size, float angle = 0f, LayerMask? mask = null)
    {
        var h = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2f;
        if (h.X < 1e-6f || h.Y < 1e-6f) return OverlapPointAll(center, mask);
        var v = new Vertices(new[] { new AetherVector2(-h.X, -h.Y), new AetherVector2(h.X, -h.Y), new AetherVector2(h.X, h.Y), new AetherVector2(-h.X, h.Y) });
        return OverlapShape(new PolygonShape(v, 1f), new AetherTransform(ToAether(center), angle * Mathf.Deg2Rad), mask);
    }

    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle = 0f, LayerMask? mask = null) =>
        OverlapBoxAll(center, size, angle, mask).FirstOrDefault();

    public List<Collider2D> OverlapCircleAll(Vector2 center, float radius, LayerMask? mask = null)
    {
        if (radius < 1e-6f) return OverlapPointAll(center, mask);
        return OverlapShape(new CircleShape(radius, 1f), new AetherTransform(ToAether(center), 0f), mask);
    }

    public Collider2D? OverlapCircle(Vector2 center, float radius, LayerMask? mask = null) =>
        OverlapCircleAll(center, radius, mask).FirstOrDefault();

    /// <summary>Every collider a box meets when it is slid along a direction, nearest first. Each
    /// hit's distance is how far the box travels before it first touches that collider (0 for one
    /// it overlaps already); polygons carry the physics' thin skin (0.01), as in every overlap
    /// test, so a box that has travelled less than the distance overlaps nothing of the hit.</summary>
    public List<RaycastHit2D> BoxCastAll(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, LayerMask? mask = null)
    {
        var h = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2f;
        if (h.X < 1e-6f || h.Y < 1e-6f) return CircleCastAll(origin, 0f, direction, distance, mask);
        var v = new Vertices(new[] { new AetherVector2(-h.X, -h.Y), new AetherVector2(h.X, -h.Y), new AetherVector2(h.X, h.Y), new AetherVector2(-h.X, h.Y) });
        return CastShape(new PolygonShape(v, 1f), new AetherTransform(ToAether(origin), angle * Mathf.Deg2Rad), direction, distance, mask);
    }

    /// <summary>The first collider the sliding box meets, or a miss.</summary>
    public RaycastHit2D BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, LayerMask? mask = null)
    {
        var all = BoxCastAll(origin, size, angle, direction, distance, mask);
        return all.Count > 0 ? all[0] : default;
    }

    /// <summary>Every collider a circle meets when it is slid along a direction, nearest first (as
    /// <see cref="BoxCastAll"/>).</summary>
    public List<RaycastHit2D> CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, LayerMask? mask = null) =>
        CastShape(new CircleShape(MathF.Max(radius, 1e-6f), 1f), new AetherTransform(ToAether(origin), 0f), direction, distance, mask);

    /// <summary>The first collider the sliding circle meets, or a miss.</summary>
    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, LayerMask? mask = null)
    {
        var all = CircleCastAll(origin, radius, direction, distance, mask);
        return all.Count > 0 ? all[0] : default;
    }

    /// <summary>How far short of a collider a sliding box stops, so that it then overlaps nothing.</summary>
    public const float SlideClearance = 0.001f;

    /// <summary>Where a box sliding straight from one place towards another comes to rest: at the
    /// target, or just short of the first collider on the way that is not part of
    /// <paramref name="mover"/> (then <paramref name="blocked"/> is set). However far the target,
    /// the box never passes through anything.</summary>
    public Vector2 SlideBox(Vector2 from, Vector2 to, Vector2 size, LayerMask? mask, SceneObject? mover, out bool blocked)
    {
        blocked = false;
        var way = to - from;
        var length = way.Length();
        if (!(length > 0f)) return to;
        // A touch just beyond the target stops the box too, so that it never comes to rest touching.
        foreach (var hit in BoxCastAll(from, size, 0f, way, length + SlideClearance, mask))
        {
            if (mover != null && hit.SceneObject == mover) continue;
            blocked = true;
            return from + way / length * MathF.Min(length, MathF.Max(0f, hit.Distance - SlideClearance));
        }
        return to;
    }

    /// <summary>Closer than this (skins included) counts as touching.</summary>
    private const float CastTolerance = 1e-4f;

    private List<RaycastHit2D> CastShape(Shape shape, AetherTransform xf, Vector2 direction, float distance, LayerMask? mask)
    {
        SyncTransforms();
        return CastShapes([(shape, xf)], direction, distance, mask, null);
    }

    /// <summary>Every collider the collider's own shape would meet if it slid from where it is
    /// along a direction, nearest first (as <see cref="BoxCastAll"/>). The colliders of its own
    /// object and rigid body are left out.</summary>
    internal List<RaycastHit2D> CastCollider(Collider2D col, Vector2 direction, float distance, LayerMask? mask)
    {
        SyncTransforms();
        if (!col.IsLive || col.FixtureBody == null) return new List<RaycastHit2D>();
        var xf = col.FixtureBody.GetTransform();
        var shapes = col.Fixtures.Select(f => (f.Shape, xf)).ToList();
        return CastShapes(shapes, direction, distance, mask, c => c.SceneObject == col.SceneObject || c.FixtureBody == col.FixtureBody);
    }

    private List<RaycastHit2D> CastShapes(List<(Shape Shape, AetherTransform Xf)> shapes, Vector2 direction, float distance, LayerMask? mask, Func<Collider2D, bool>? own)
    {
        var hits = new List<RaycastHit2D>();
        var dir = direction.NormalizedOrZero();
        if (dir == Vector2.Zero || !(distance >= 0f)) return hits;
        var m = mask ?? LayerMask.DefaultQuery;
        var length = float.IsFinite(distance) ? distance : 1e5f;
        var move = ToAether(dir * length);
        var shift = ToNumerics(move);
        var best = new Dictionary<Collider2D, RaycastHit2D>();
        foreach (var (shape, xf) in shapes)
            for (var childA = 0; childA < shape.ChildCount; childA++)
            {
                var xfA = xf;
                shape.ComputeAABB(out var from, ref xfA, childA);
                var lo = ToNumerics(from.LowerBound);
                var hi = ToNumerics(from.UpperBound);
                var swept = new AABB(ToAether(Vector2.Min(lo, lo + shift)), ToAether(Vector2.Max(hi, hi + shift)));
                var proxyA = new DistanceProxy(shape, childA);
                world.QueryAABB(f =>
                {
                    if (f.Tag is not Collider2D col || !m.Contains(col.SceneObject.Layer) || (own != null && own(col))) return true;
                    var xfB = f.Body.GetTransform();
                    for (var child = 0; child < f.Shape.ChildCount; child++)
                    {
                        if (!TimeOfContact(proxyA, xfA, move, new DistanceProxy(f.Shape, child), xfB, shape.Radius + f.Shape.Radius, out var t, out var point, out var normal)) continue;
                        if (best.TryGetValue(col, out var old) && old.Fraction <= t) continue;
                        if (t == 0f) normal = -dir;
                        best[col] = new RaycastHit2D(col, point, normal, t * length, t);
                    }
                    return true;
                }, ref swept);
            }
        hits.AddRange(best.Values.OrderBy(h => h.Fraction).ThenBy(h => h.Collider!.Serial));
        return hits;
    }

    /// <summary>How deep two shapes may overlap at the start of a cast and still count as merely
    /// touching (the physics' own resting overlap).</summary>
    private const float TouchDepth = 0.005f;

    /// <summary>True when shapes that merely touch at the start move apart: leaving a touch is
    /// free. Shapes that overlap deeper are met at once, whichever way the cast goes.</summary>
    private static bool Separating(DistanceInput input, AetherVector2 move, float radii)
    {
        input.UseRadii = false;
        var cache = new SimplexCache();
        Distance.ComputeDistance(out var core, out cache, input);
        if (core.Distance <= 1e-6f || core.Distance < radii - TouchDepth) return false;
        var towards = ToNumerics(core.PointB - core.PointA) / core.Distance;
        return Vector2.Dot(ToNumerics(move), towards) <= 0f;
    }

    /// <summary>The first moment (as a fraction of the move) at which shape A, translated along
    /// <paramref name="move"/>, touches shape B. The gap between two convex shapes shrinks as a
    /// convex function of the translation, so stepping to where its tangent reaches 0 never steps
    /// past the contact.</summary>
    private static bool TimeOfContact(DistanceProxy a, AetherTransform xfA, AetherVector2 move, DistanceProxy b, AetherTransform xfB, float radii,
        out float t, out Vector2 point, out Vector2 normal)
    {
        t = 0f;
        point = ToNumerics(xfA.p);
        normal = Vector2.Zero;
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformB = xfB, UseRadii = true };
        for (var iteration = 0; iteration < 40; iteration++)
        {
            input.TransformA = new AetherTransform(xfA.p + move * t, xfA.q);
            var cache = new SimplexCache();
            Distance.ComputeDistance(out var output, out cache, input);
            var pa = ToNumerics(output.PointA);
            var pb = ToNumerics(output.PointB);
            if (output.Distance <= CastTolerance)
            {
                point = (pa + pb) / 2f;
                if (iteration == 0 && Separating(input, move, radii)) return false;
                return true;
            }
            var towards = (pb - pa).NormalizedOrZero();
            normal = -towards;
            var closing = Vector2.Dot(ToNumerics(move), towards);
            if (closing <= 1e-9f) return false;
            t += output.Distance / closing;
            if (t > 1f) return false;
        }
        // Still closing in after many steps: a grazing touch, counted as one.
        point = ToNumerics(xfA.p + move * t);
        return true;
    }

    private List<Collider2D> OverlapShape(Shape shape, AetherTransform xf, LayerMask? mask)
    {
        SyncTransforms();
        var m = mask ?? LayerMask.DefaultQuery;
        var found = new List<Collider2D>();
        shape.ComputeAABB(out var box, ref xf, 0);
        world.QueryAABB(f =>
        {
            if (f.Tag is not Collider2D col || found.Contains(col) || !m.Contains(col.SceneObject.Layer)) return true;
            var xfB = f.Body.GetTransform();
            for (var i = 0; i < f.Shape.ChildCount; i++)
                if (Collision.TestOverlap(shape, 0, f.Shape, i, ref xf, ref xfB))
                {
                    found.Add(col);
                    break;
                }
            return true;
        }, ref box);
        found.Sort((a, b) => a.Serial.CompareTo(b.Serial));
        return found;
    }

    /// <summary>The nearest collider along a ray (direction need not be unit length); a miss has no collider.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, LayerMask? mask = null)
    {
        var all = RaycastAll(origin, direction, distance, mask);
        return all.Count > 0 ? all[0] : default;
    }

    /// <summary>Every collider along a ray, nearest first.</summary>
    public List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, LayerMask? mask = null)
    {
        var hits = new List<RaycastHit2D>();
        var dir = direction.NormalizedOrZero();
        if (dir == Vector2.Zero || !(distance > 0f)) return hits;
        SyncTransforms();
        var m = mask ?? LayerMask.DefaultQuery;
        var length = float.IsFinite(distance) ? distance : 1e5f;
        var end = origin + dir * length;
        var best = new Dictionary<Collider2D, RaycastHit2D>();
        world.RayCast((f, point, normal, fraction) =>
        {
            if (f.Tag is not Collider2D col || !m.Contains(col.SceneObject.Layer)) return -1f;
            var hit = new RaycastHit2D(col, ToNumerics(point), ToNumerics(normal), fraction * length, fraction);
            if (!best.TryGetValue(col, out var old) || old.Fraction > fraction) best[col] = hit;
            return 1f;
        }, ToAether(origin), ToAether(end));
        hits.AddRange(best.Values.OrderBy(h => h.Fraction).ThenBy(h => h.Collider!.Serial));
        return hits;
    }

    // ---- pointer ----

    /// <summary>Pointer notifications on world colliders.</summary>
    internal void DispatchPointer() => Pointer.Dispatch(colliders);

    /// <summary>The collider the pointer picks at a world point: highest sorting order, then nearest
    /// the camera (smallest z), then the newest object. Triggers count; hidden objects never do.</summary>
    public Collider2D? PickAt(Vector2 worldPoint) => WorldPointer.Pick(colliders, worldPoint);
}

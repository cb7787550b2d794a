using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Sevens.Engine;

/// <summary>A 2D rigid body in world units. Its colliders are those on its own object and on child
/// objects without a rigid body of their own. Values set before the body reaches the physics (or
/// while its object is hidden) are kept and applied when it does.</summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float mass = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private float gravityScale = 1f;
    private RigidbodyConstraints2D constraints;
    private bool simulated = true;
    private bool isContinuous;
    private Vector2 velocity;
    private float angularVelocity;

    internal AetherBody? Body;
    internal int SyncedVersion = -1;
    internal Vector2 PendingForce;
    internal float PendingTorque;
    internal Vector2 PreStepVelocity;
    internal Vector2? PendingMove;
    internal float? PendingRotation;

    /// <summary>True while the body takes part in the simulation (simulated, object shown, not destroyed).</summary>
    internal bool IsLive => Body != null && Body.Enabled;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            CaptureMotion();
            bodyType = value;
            Host.Physics.BodySettingsChanged(this);
        }
    }

    /// <summary>Kinematic bodies move only by code; setting false makes the body dynamic.</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>The mass; it stays as set whatever the colliders are, and across a switch to kinematic.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(1e-4f, value);
            Host.Physics.BodySettingsChanged(this);
        }
    }

    public float LinearDrag
    {
        get => linearDrag;
        set { linearDrag = MathF.Max(0f, value); if (Body != null) Body.LinearDamping = linearDrag; }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0f, value); if (Body != null) Body.AngularDamping = angularDrag; }
    }

    public float GravityScale
    {
        get => gravityScale;
        set { gravityScale = value; Host.Physics.BodySettingsChanged(this); }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set { constraints = value; Host.Physics.BodySettingsChanged(this); }
    }

    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? constraints | RigidbodyConstraints2D.FreezeRotation : constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    private float maxAngularVelocity = float.PositiveInfinity;

    /// <summary>The fastest the body may turn, in degrees per second either way (no limit unless
    /// set): torques and knocks beyond it are lost.</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set => maxAngularVelocity = float.IsNaN(value) ? float.PositiveInfinity : MathF.Abs(value);
    }

    /// <summary>A body that is not simulated has no contacts and does not move.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            CaptureMotion();
            simulated = value;
        }
    }

    /// <summary>Continuous collision detection: a fast body does not pass through thin walls.</summary>
    public bool IsContinuous
    {
        get => isContinuous;
        set { isContinuous = value; if (Body != null) Body.IsBullet = value; }
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => IsLive ? PhysicsWorld.ToNumerics(Body!.LinearVelocity) : velocity;
        set
        {
            if (bodyType == RigidbodyType2D.Static) return;
            velocity = Constrain(value);
            if (IsLive) Body!.LinearVelocity = PhysicsWorld.ToAether(velocity);
        }
    }

    /// <summary>Angular velocity in degrees per second, anticlockwise positive.</summary>
    public float AngularVelocity
    {
        get => IsLive ? Body!.AngularVelocity * Mathf.Rad2Deg : angularVelocity;
        set
        {
            if (bodyType == RigidbodyType2D.Static) return;
            angularVelocity = FreezeRotation ? 0f : value;
            if (IsLive) Body!.AngularVelocity = angularVelocity * Mathf.Deg2Rad;
        }
    }

    /// <summary>World position of the body (its object's position).</summary>
    public Vector2 Position
    {
        get => Transform.Position.XY();
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public float Inertia => IsLive ? Body!.Inertia : 0f;

    public bool IsAwake => IsLive && Body!.Awake;

    public bool IsSleeping => !IsAwake;

    public void WakeUp()
    {
        if (IsLive) Body!.Awake = true;
    }

    public void Sleep()
    {
        if (IsLive) Body!.Awake = false;
    }

    /// <summary>A force acts during the next step; an impulse changes the velocity at once (by impulse / mass).</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Velocity += force / mass;
        else PendingForce += force;
        WakeUp();
    }

    /// <summary>Torque in the physics' own units (a force or an impulse about z).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic || FreezeRotation) return;
        if (mode == ForceMode2D.Impulse)
        {
            if (IsLive) Body!.ApplyAngularImpulse(torque);
            else angularVelocity += torque * Mathf.Rad2Deg / mass;
        }
        else PendingTorque += torque;
        WakeUp();
    }

    /// <summary>Moves a kinematic body to a point during the next step, sweeping what lies between.</summary>
    public void MovePosition(Vector2 position) => PendingMove = position;

    public void MoveRotation(float degrees) => PendingRotation = degrees;

    private Vector2 Constrain(Vector2 v)
    {
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
        return v;
    }

    /// <summary>Keeps the live motion in the fields before the body leaves or changes.</summary>
    internal void CaptureMotion()
    {
        if (!IsLive) return;
        velocity = PhysicsWorld.ToNumerics(Body!.LinearVelocity);
        angularVelocity = Body.AngularVelocity * Mathf.Rad2Deg;
    }

    /// <summary>Pushes the kept motion into a body that just became live.</summary>
    internal void RestoreMotion()
    {
        if (Body == null || bodyType == RigidbodyType2D.Static) return;
        Body.LinearVelocity = PhysicsWorld.ToAether(velocity);
        Body.AngularVelocity = angularVelocity * Mathf.Deg2Rad;
    }

    internal bool IsActiveInPhysics => simulated && !IsDestroyed && SceneObject.ActiveInHierarchy;
}

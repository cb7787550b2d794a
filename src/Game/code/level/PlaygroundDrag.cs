/*
 * Makes the body kinematic while the pointer holds it, so forces no longer move it, and dynamic
 * again on release. Pressing sets the offset and last target that dragging reads, and dragging
 * leaves the velocity that release applies.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Developer playground: the pointer picks the body up, carries it (pushing what it meets)
/// and throws it with the speed of the last movement.</summary>
public sealed class PlaygroundDrag : Component
{
    public float maxThrowSpeed = 12f;

    private Rigidbody2D? rb;
    private Vector2 grabOffset;
    private Vector2 lastTarget;
    private Vector2 throwVelocity;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    private Vector2 PointerWorld => Host.ScreenToWorld(Input.PointerPosition).XY();

    protected override void OnMouseDown()
    {
        if (rb == null) return;
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0f;
        // Keeps the grabbed point under the pointer; without it the body's centre would jump
        // there.
        grabOffset = Transform.Position.XY() - PointerWorld;
        lastTarget = Transform.Position.XY();
        throwVelocity = Vector2.Zero;
    }

    protected override void OnMouseDrag()
    {
        if (rb == null) return;
        var target = PointerWorld + grabOffset;
        // A frame of zero length keeps the previous velocity rather than dividing by zero.
        if (Time.DeltaTime > 0f) throwVelocity = (target - lastTarget) / Time.DeltaTime;
        lastTarget = target;
        rb.MovePosition(target);
    }

    protected override void OnMouseUp()
    {
        if (rb == null) return;
        rb.BodyType = RigidbodyType2D.Dynamic;
        var speed = throwVelocity.Length();
        // Shortens the throw but keeps its direction: (9, 12) has speed 15, so a limit of 12 gives
        // (7.2, 9.6).
        rb.Velocity = speed > maxThrowSpeed ? throwVelocity / speed * maxThrowSpeed : throwVelocity;
    }
}

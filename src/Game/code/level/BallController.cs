using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A ball that never slows down: whenever its speed drops below <see cref="constantSpeed"/>
/// it sets off again in a random direction at that speed.</summary>
public sealed class BallController : Component
{
    public float constantSpeed = 3f;

    private Rigidbody2D? rb;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        SetInitialVelocity();
    }

    private void SetInitialVelocity()
    {
        if (rb == null) return;
        var direction = Random.InsideUnitCircle.NormalizedOrZero();
        rb.Velocity = direction * constantSpeed;
    }

    protected override void FixedUpdate() => KeepSpeed();

    protected override void OnCollisionEnter2D(Collision2D collision) => KeepSpeed();

    private void KeepSpeed()
    {
        if (rb == null || !rb.IsAlive()) return;
        if (rb.Velocity.Length() < constantSpeed) SetInitialVelocity();
    }
}

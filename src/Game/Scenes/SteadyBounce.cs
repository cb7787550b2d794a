using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Keeps a bouncing ball at one speed. The physics loses a little speed at every bounce
/// between balls (and more on slow touches), so without this the balls of level 49 would slowly
/// settle in their boxes; they are meant to keep moving for as long as the scene runs.</summary>
public sealed class SteadyBounce : Component
{
    public float speed = BallSpawner.BallSpeed;

    private Rigidbody2D? body;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (body == null) return;
        var velocity = body.Velocity;
        var length = velocity.Length();
        // a ball brought to a stop sets off again in a fresh direction
        if (length < 0.001f)
        {
            var direction = Random.InsideUnitCircle;
            velocity = direction.Length() < 0.00001f ? Vector2.UnitX : direction;
            length = velocity.Length();
        }
        body.Velocity = velocity / length * speed;
    }
}

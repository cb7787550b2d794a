using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A coin of level 32: it stays where it lands on the ground, and one that falls out of the
/// world is removed.</summary>
public sealed class Coin : Component
{
    /// <summary>Below this height a coin has left the world.</summary>
    private const float LowestY = -10f;

    private Rigidbody2D? rb;

    protected override void Awake() => rb = GetComponent<Rigidbody2D>();

    protected override void Start() => rb ??= GetComponent<Rigidbody2D>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.SceneObject.CompareTag("Ground") || rb == null) return;
        rb.IsKinematic = true;
        // a kinematic body keeps its velocity: stop it, so that it stays where it landed
        rb.Velocity = System.Numerics.Vector2.Zero;
        rb.AngularVelocity = 0f;
    }

    protected override void Update()
    {
        if (Transform.Position.Y < LowestY) Destroy(SceneObject);
    }
}

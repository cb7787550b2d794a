namespace Sevens.Engine;

/// <summary>Surface of a collider: friction (0 slides freely) and bounciness (1 keeps all speed).</summary>
public sealed record PhysicsMaterial2D(float Friction = 0.4f, float Bounciness = 0f)
{
    /// <summary>No friction, full bounce: balls that keep their speed.</summary>
    public static PhysicsMaterial2D Bouncy { get; } = new(0f, 1f);

    public static PhysicsMaterial2D Slippery { get; } = new(0f, 0f);
}

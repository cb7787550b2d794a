/*
 * Gives a collider a round shape: point tests and bounds work from the current transform, while
 * BuildShapes supplies the physics when PhysicsWorld rebuilds the fixtures, for instance after a
 * new radius or scale.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Sevens.Engine;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; the larger of the
/// object's x and y scale scales the radius.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = MathF.Abs(value); MarkShapeChanged(); }
    }

    private float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // The shape stays a circle under uneven scale: radius 0.5 at scale (2, -3) gives 1.5.
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public Vector2 WorldCenter => WorldOf(Offset);

    internal override bool Contains(Vector2 worldPoint) => Vector2.Distance(worldPoint, WorldCenter) <= WorldRadius + 1e-6f;

    internal override List<Vector2> WorldOutline()
    {
        var c = WorldCenter;
        var r = WorldRadius;
        // Two opposite corners of the bounding square are enough for Bounds, which takes just the
        // minimum and maximum.
        return [c - new Vector2(r, r), c + new Vector2(r, r)];
    }

    internal override void BuildShapes(List<Shape> into, Func<Vector2, AetherVector2> toBody, Vector2 scale)
    {
        var r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (r < 1e-4f) return;
        // toBody maps only the centre, so the scale has to be worked into r separately.
        into.Add(new CircleShape(r, 1f) { Position = toBody(Offset) });
    }
}

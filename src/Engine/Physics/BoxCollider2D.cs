/*
 * Gives a collider a rectangular shape. Changing the size only raises the shape version;
 * PhysicsWorld compares it at its next sync and calls BuildShapes to replace the fixtures, while
 * Contains and WorldOutline use the current size and transform directly.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Sevens.Engine;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Collider2D.Offset"/>, in local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { size = new Vector2(MathF.Abs(value.X), MathF.Abs(value.Y)); MarkShapeChanged(); }
    }

    private Vector2[] LocalCorners()
    {
        var h = size / 2f;
        var o = Offset;
        return [o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y)];
    }

    internal override bool Contains(Vector2 worldPoint)
    {
        var p = LocalOf(worldPoint) - Offset;
        return MathF.Abs(p.X) <= size.X / 2f + 1e-6f && MathF.Abs(p.Y) <= size.Y / 2f + 1e-6f;
    }

    internal override List<Vector2> WorldOutline() => LocalCorners().Select(WorldOf).ToList();

    internal override void BuildShapes(List<Shape> into, Func<Vector2, AetherVector2> toBody, Vector2 scale)
    {
        // A side shorter than 0.0001 after scaling adds no shape, so the collider gets no fixture.
        if (size.X * MathF.Abs(scale.X) < 1e-4f || size.Y * MathF.Abs(scale.Y) < 1e-4f) return;
        var v = new Vertices(LocalCorners().Select(toBody));
        // A negative scale on one axis mirrors the corners into clockwise order, so the winding is
        // restored before the polygon is made.
        v.ForceCounterClockWise();
        into.Add(new PolygonShape(v, 1f));
    }
}

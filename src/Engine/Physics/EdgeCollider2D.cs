using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Sevens.Engine;

/// <summary>An open polyline of thin segments (walls, floors, drawn lines). It has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>The path in local units (a copy; set a new array to change it).</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set { points = value?.ToArray() ?? []; MarkShapeChanged(); }
    }

    public int PointCount => points.Length;

    public void SetPoints(IEnumerable<Vector2> path) => Points = path.ToArray();

    internal override bool Contains(Vector2 worldPoint) => false;

    internal override List<Vector2> WorldOutline() => points.Select(p => WorldOf(p + Offset)).ToList();

    // Separate edge shapes rather than one chain shape: Aether's chain contacts share a static
    // scratch edge, which hosts running side by side (parallel tests) would trample.
    internal override void BuildShapes(List<Shape> into, Func<Vector2, AetherVector2> toBody, Vector2 scale)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = toBody(points[i] + Offset);
            var b = toBody(points[i + 1] + Offset);
            var dx = a.X - b.X;
            var dy = a.Y - b.Y;
            if (dx * dx + dy * dy < 1e-8f || !float.IsFinite(dx) || !float.IsFinite(dy)) continue;
            into.Add(new EdgeShape(a, b));
        }
    }
}

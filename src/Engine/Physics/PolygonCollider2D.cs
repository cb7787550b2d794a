using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Sevens.Engine;

/// <summary>A closed outline in local units. The physics gets it split into convex pieces; awkward
/// outlines (a point, a line, collinear or self-crossing paths) never fail: they give fewer pieces
/// or none.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline (a copy; set a new array to change it).</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set => SetPath(value);
    }

    public int PointCount => points.Length;

    /// <summary>Replaces the outline; a null path clears it.</summary>
    public void SetPath(IEnumerable<Vector2>? path)
    {
        points = path?.ToArray() ?? [];
        MarkShapeChanged();
    }

    /// <summary>The convex pieces the physics uses, in local units (for tests and debugging).</summary>
    public List<Vector2[]> ConvexPieces() => ConvexSplitter.Split(points.Select(p => p + Offset).ToArray());

    internal override bool Contains(Vector2 worldPoint)
    {
        if (points.Length < 3) return false;
        var p = LocalOf(worldPoint) - Offset;
        // Even-odd rule on the outline as given, so a crossing path still answers sensibly.
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    internal override List<Vector2> WorldOutline() => points.Select(p => WorldOf(p + Offset)).ToList();

    internal override void BuildShapes(List<Shape> into, Func<Vector2, AetherVector2> toBody, Vector2 scale)
    {
        var local = points.Select(p => p + Offset).ToArray();
        foreach (var piece in ConvexSplitter.Split(local, scale))
        {
            var v = new Vertices(piece.Select(toBody));
            if (v.IsCounterClockWise() == false) v.ForceCounterClockWise();
            try
            {
                into.Add(new PolygonShape(v, 1f));
            }
            catch (Exception)
            {
                // A sliver the physics refuses: the rest of the outline still collides.
            }
        }
    }
}

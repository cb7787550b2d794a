using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Sevens.Engine;

/// <summary>One or more closed outlines in local units, solid wherever any of them is. The physics
/// gets each split into convex pieces; awkward outlines (a point, a line, collinear or self-crossing
/// paths) never fail: an outline without area becomes a thin sliver along it, so a body that has
/// points always has a shape.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private List<Vector2[]> paths = [[new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]];

    /// <summary>The first outline (a copy; set a new array to make it the only one).</summary>
    public Vector2[] Points
    {
        get => paths.Count > 0 ? (Vector2[])paths[0].Clone() : [];
        set => SetPath(value);
    }

    /// <summary>Points of all the outlines together.</summary>
    public int PointCount => paths.Sum(p => p.Length);

    /// <summary>How many outlines there are; new ones start empty.</summary>
    public int PathCount
    {
        get => paths.Count;
        set
        {
            var count = Math.Max(0, value);
            while (paths.Count > count) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < count) paths.Add([]);
            MarkShapeChanged();
        }
    }

    /// <summary>Makes this outline the only one; a null path clears them all.</summary>
    public void SetPath(IEnumerable<Vector2>? path)
    {
        paths = path == null ? [] : [path.ToArray()];
        MarkShapeChanged();
    }

    /// <summary>Replaces one of the outlines (index below <see cref="PathCount"/>).</summary>
    public void SetPath(int index, IEnumerable<Vector2>? path)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, paths.Count);
        paths[index] = path?.ToArray() ?? [];
        MarkShapeChanged();
    }

    /// <summary>One of the outlines (a copy).</summary>
    public Vector2[] GetPath(int index) => (Vector2[])paths[index].Clone();

    /// <summary>The convex pieces the physics uses, in local units (for tests and debugging).</summary>
    public List<Vector2[]> ConvexPieces() => paths.SelectMany(p => ConvexSplitter.Split(p.Select(q => q + Offset).ToArray())).ToList();

    internal override bool Contains(Vector2 worldPoint)
    {
        var p = LocalOf(worldPoint) - Offset;
        foreach (var path in paths)
            if (Inside(path, p)) return true;
        return false;
    }

    /// <summary>Even-odd rule on one outline as given, so a crossing path still answers sensibly.</summary>
    private static bool Inside(Vector2[] points, Vector2 p)
    {
        if (points.Length < 3) return false;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    internal override List<Vector2> WorldOutline() => paths.SelectMany(path => path.Select(p => WorldOf(p + Offset))).ToList();

    internal override void BuildShapes(List<Shape> into, Func<Vector2, AetherVector2> toBody, Vector2 scale)
    {
        foreach (var path in paths)
        {
            var local = path.Select(p => p + Offset).ToArray();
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
}

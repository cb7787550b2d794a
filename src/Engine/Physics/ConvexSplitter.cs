using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.ConvexHull;
using nkast.Aether.Physics2D.Common.Decomposition;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Sevens.Engine;

/// <summary>Splits an outline into convex pieces the physics accepts (at most 8 corners, a real
/// area). The outline is cleaned first (repeated and collinear points dropped); a self-crossing
/// outline falls back to ear clipping and, failing that, to its convex hull. An outline without
/// area (a point, a line, points on a line) becomes one thin sliver round its points, so that a
/// body given points never ends up with no shape at all and falls through everything.</summary>
internal static class ConvexSplitter
{
    private const int MaxCorners = 8;
    private const float MinArea = 1e-5f;

    /// <summary>Half the thickness of the sliver an outline without area becomes, in world units.</summary>
    public const float SliverHalfThickness = 0.01f;

    public static List<Vector2[]> Split(Vector2[] outline) => Split(outline, Vector2.One);

    /// <summary>Pieces in the outline's own units; areas are judged at the given scale.</summary>
    public static List<Vector2[]> Split(Vector2[] outline, Vector2 scale)
    {
        var result = new List<Vector2[]>();
        var areaScale = MathF.Abs(scale.X * scale.Y);
        if (areaScale < 1e-12f) return result;
        var clean = Clean(outline);
        if (clean.Count < 3) return Sliver(outline, scale);
        var vertices = new Vertices(clean.Select(p => new AetherVector2(p.X, p.Y)));
        if (MathF.Abs(vertices.GetSignedArea()) * areaScale < MinArea) return Sliver(outline, scale);
        vertices.ForceCounterClockWise();

        List<Vertices>? pieces = null;
        if (vertices.IsConvex()) pieces = [vertices];
        else if (vertices.IsSimple()) pieces = TryPartition(vertices, TriangulationAlgorithm.Bayazit);
        pieces ??= TryPartition(vertices, TriangulationAlgorithm.Earclip);
        pieces ??= [GiftWrap.GetConvexHull(vertices)];

        foreach (var piece in pieces)
            foreach (var part in LimitCorners(Clean(piece.Select(v => new Vector2(v.X, v.Y)).ToArray())))
            {
                if (part.Length < 3) continue;
                if (MathF.Abs(SignedArea(part)) * areaScale < MinArea) continue;
                result.Add(part);
            }
        return result.Count > 0 ? result : Sliver(outline, scale);
    }

    /// <summary>A thin rectangle from one end of the points to the other (a small square round a
    /// single point); nothing when no point is finite.</summary>
    private static List<Vector2[]> Sliver(Vector2[] outline, Vector2 scale)
    {
        var points = outline.Where(p => float.IsFinite(p.X) && float.IsFinite(p.Y)).ToList();
        if (points.Count == 0) return [];
        static Vector2 Farthest(List<Vector2> from, Vector2 p) => from.MaxBy(q => Vector2.DistanceSquared(p, q));
        var a = Farthest(points, points[0]);
        var b = Farthest(points, a);
        var h = SliverHalfThickness / MathF.Max(1e-6f, MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        var along = Vector2.DistanceSquared(a, b) > 1e-12f ? Vector2.Normalize(b - a) : Vector2.UnitX;
        var across = new Vector2(-along.Y, along.X) * h;
        a -= along * h;
        b += along * h;
        return [[a - across, b - across, b + across, a + across]];
    }

    private static List<Vertices>? TryPartition(Vertices v, TriangulationAlgorithm algorithm)
    {
        try
        {
            var parts = Triangulate.ConvexPartition(new Vertices(v), algorithm, true, 0.001f, true);
            return parts.Count > 0 ? parts : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Drops non-finite, repeated and collinear points.</summary>
    private static List<Vector2> Clean(Vector2[] input)
    {
        var pts = new List<Vector2>();
        foreach (var p in input)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            if (pts.Count > 0 && Vector2.DistanceSquared(pts[^1], p) < 1e-10f) continue;
            pts.Add(p);
        }
        while (pts.Count > 1 && Vector2.DistanceSquared(pts[0], pts[^1]) < 1e-10f) pts.RemoveAt(pts.Count - 1);
        var changed = true;
        while (changed && pts.Count >= 3)
        {
            changed = false;
            for (var i = 0; i < pts.Count && pts.Count >= 3; i++)
            {
                var a = pts[(i + pts.Count - 1) % pts.Count];
                var b = pts[i];
                var c = pts[(i + 1) % pts.Count];
                var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
                var scale = MathF.Max(1e-12f, (b - a).Length() * (c - b).Length());
                if (MathF.Abs(cross) / scale < 1e-5f)
                {
                    pts.RemoveAt(i);
                    changed = true;
                    i--;
                }
            }
        }
        return pts;
    }

    /// <summary>A convex piece with too many corners becomes a fan of pieces that share its first corner.</summary>
    private static IEnumerable<Vector2[]> LimitCorners(List<Vector2> piece)
    {
        if (piece.Count <= MaxCorners)
        {
            yield return piece.ToArray();
            yield break;
        }
        var start = 1;
        while (start < piece.Count - 1)
        {
            var end = Math.Min(start + MaxCorners - 2, piece.Count - 1);
            var part = new List<Vector2> { piece[0] };
            for (var i = start; i <= end; i++) part.Add(piece[i]);
            yield return part.ToArray();
            start = end;
        }
    }

    private static float SignedArea(Vector2[] p)
    {
        var a = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) a += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return a / 2f;
    }
}

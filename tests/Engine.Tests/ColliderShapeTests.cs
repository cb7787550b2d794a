/*
 * Feeds ordinary and degenerate outlines to the collider shapes and checks their convex pieces,
 * bounds, point tests and behaviour under falling bodies. Two data tables supply the degenerate
 * paths to theories that drop such a body over a floor through BodyOverFloor. The other tests use
 * simple shapes whose resting heights and bounds follow from the numbers in the scene. IsConvex is
 * the independent check on the pieces.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Engine.Tests;

public class ColliderShapeTests
{
    /// <summary>
    /// The string names the case in test output. The rows cover too few points, repeated points,
    /// crossing edges, both winding directions, near-zero area and NaN, which is neither less nor
    /// greater than any number and so slips through plain comparisons.
    /// </summary>
    public static TheoryData<string, Vector2[]> AwkwardPaths => new()
    {
        { "empty", [] },
        { "one point", [new(1f, 1f)] },
        { "two points", [new(0f, 0f), new(1f, 0f)] },
        { "collinear", [new(0f, 0f), new(1f, 0f), new(2f, 0f), new(3f, 0f)] },
        { "repeated points", [new(0f, 0f), new(0f, 0f), new(1f, 0f), new(1f, 0f), new(1f, 1f)] },
        { "bow tie", [new(0f, 0f), new(1f, 1f), new(1f, 0f), new(0f, 1f)] },
        { "star crossing itself", [new(0f, 1f), new(0.6f, -0.8f), new(-0.95f, 0.3f), new(0.95f, 0.3f), new(-0.6f, -0.8f)] },
        { "clockwise concave", [new(0f, 0f), new(0f, 2f), new(1f, 2f), new(1f, 1f), new(2f, 1f), new(2f, 0f)] },
        { "tiny sliver", [new(0f, 0f), new(1f, 0f), new(0.5f, 1e-7f)] },
        { "not a number", [new(0f, 0f), new(float.NaN, 1f), new(1f, 0f), new(1f, 1f)] },
        { "many points", Enumerable.Range(0, 40).Select(i => new Vector2(MathF.Cos(i * 0.157f), MathF.Sin(i * 0.157f)) * (i % 2 == 0 ? 1f : 0.5f)).ToArray() },
    };

    /// <summary>A falling body with the outline, above a floor.</summary>
    private static TestGame BodyOverFloor(Vector2[] path) => new(s =>
    {
        var o = s.CreateObject("Poly");
        o.AddComponent<Rigidbody2D>();
        o.AddComponent<PolygonCollider2D>(p => p.SetPath(path));
        // The floor is 0.2 thick around y = -2, so its top is at -1.9.
        Bodies.Wall(s, "Floor", new Vector2(0f, -2f), new Vector2(6f, 0.2f));
    });

    [Theory]
    [MemberData(nameof(AwkwardPaths))]
    public void Awkward_paths_never_crash_and_give_valid_convex_pieces(string what, Vector2[] path)
    {
        var game = BodyOverFloor(path);
        game.StepSeconds(0.5f);
        var poly = game.Object("Poly").GetComponent<PolygonCollider2D>()!;
        // The same points in the opposite order turn the winding round, and setting them on a
        // stepped body also exercises the rebuild of a live shape.
        poly.SetPath(path.Reverse());
        game.StepSeconds(0.5f);
        Assert.Empty(game.Errors);
        foreach (var piece in poly.ConvexPieces())
        {
            // Fewer than three corners enclose nothing; eight is the upper limit the test holds
            // each piece to. A path may also give no pieces, and then the loop checks nothing.
            Assert.InRange(piece.Length, 3, 8);
            Assert.True(IsConvex(piece), $"{what}: a piece is not convex");
        }
        // The values are discarded because an awkward path has no agreed answer; the calls only
        // have to return without throwing.
        _ = poly.Bounds;
        _ = poly.OverlapPoint(new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Every point of a row lies on one line. The band's points, for example, all have x = y, so
    /// six distinct corners still enclose zero area.
    /// </summary>
    public static TheoryData<string, Vector2[]> PathsWithoutArea => new()
    {
        { "one point", [new(0.3f, 0f)] },
        { "two points", [new(-1f, 0f), new(1f, 0.2f)] },
        { "collinear", [new(-1f, -1f), new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f)] },
        { "a band shifted along its own diagonal", [new(0.05f, 0.05f), new(0.55f, 0.55f), new(1.05f, 1.05f), new(0.95f, 0.95f), new(0.45f, 0.45f), new(-0.05f, -0.05f)] },
    };

    [Theory]
    [MemberData(nameof(PathsWithoutArea))]
    public void An_outline_without_area_becomes_a_thin_sliver_that_still_collides(string what, Vector2[] path)
    {
        var game = BodyOverFloor(path);
        var pieces = game.Object("Poly").GetComponent<PolygonCollider2D>()!.ConvexPieces();
        // Unlike the awkward paths, these must give at least one piece, or the body would have
        // nothing to land with.
        Assert.NotEmpty(pieces);
        Assert.All(pieces, piece => Assert.InRange(piece.Length, 3, 8));
        game.StepSeconds(2f);
        // The floor's underside is at -2.1, so a body whose origin is still above -3 after two
        // seconds was held up by it.
        Assert.True(game.Object("Poly").Transform.Position.Y > -3f, $"{what} fell through the floor");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Several_outlines_are_solid_wherever_any_of_them_is()
    {
        var game = new TestGame(s =>
        {
            var o = s.CreateObject("Two");
            o.AddComponent<PolygonCollider2D>(p =>
            {
                // The count comes first, so that both indexes exist when the paths are set.
                p.PathCount = 2;
                p.SetPath(0, [new(-2f, 0f), new(-1f, 0f), new(-1f, 1f), new(-2f, 1f)]);
                p.SetPath(1, [new(1f, 0f), new(2.5f, 0f), new(2.5f, 1f), new(1f, 1f)]);
            });
            Bodies.Ball(s, "Left", new Vector2(-1.5f, 3f), radius: 0.2f);
            Bodies.Ball(s, "Right", new Vector2(1.5f, 3f), radius: 0.2f);
            Bodies.Ball(s, "Between", new Vector2(0f, 3f), radius: 0.2f);
        });
        var two = game.Object("Two").GetComponent<PolygonCollider2D>()!;
        Assert.Equal(2, two.PathCount);
        // Both outlines count together: 4 + 4 points.
        Assert.Equal(8, two.PointCount);
        Assert.True(two.OverlapPoint(new Vector2(-1.5f, 0.5f)));
        Assert.True(two.OverlapPoint(new Vector2(2f, 0.5f)));
        // The origin's column lies in the gap between x = -1 and x = 1: inside the common bounds
        // but in neither outline.
        Assert.False(two.OverlapPoint(new Vector2(0f, 0.5f)));
        Assert.Equal(Rect.FromMinMax(new Vector2(-2f, 0f), new Vector2(2.5f, 1f)), two.Bounds);
        game.StepSeconds(1.5f);
        // The tops are at y = 1 and the radius is 0.2, so a resting ball has its centre near 1.2.
        Assert.InRange(game.Object("Left").Transform.Position.Y, 1.1f, 1.3f);
        Assert.InRange(game.Object("Right").Transform.Position.Y, 1.1f, 1.3f);
        Assert.True(game.Object("Between").Transform.Position.Y < -1f);
    }

    /// <summary>
    /// Walks the corners and compares the turn at each, taken from the cross product of the two
    /// edges that meet there. In an L, (0,0), (2,0), (2,1) gives 2, but the notch (2,1), (1,1),
    /// (1,2) gives -1, so the signs differ and the result is false. Winding does not matter, only
    /// that it stays the same.
    /// </summary>
    private static bool IsConvex(Vector2[] p)
    {
        var sign = 0;
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            var c = p[(i + 2) % p.Length];
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            // A nearly straight corner has no reliable sign and is passed over. A NaN corner is
            // not caught here and makes Math.Sign throw, which fails the test too.
            if (MathF.Abs(cross) < 1e-6f) continue;
            var s = Math.Sign(cross);
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        return true;
    }

    [Fact]
    public void A_concave_path_set_at_run_time_collides_and_tests_points_by_its_real_outline()
    {
        var game = new TestGame(s =>
        {
            var o = s.CreateObject("L");
            o.AddComponent<PolygonCollider2D>();
            Bodies.Ball(s, "InNotch", new Vector2(1.5f, 3f), radius: 0.2f);
            Bodies.Ball(s, "OnArm", new Vector2(0.5f, 3f), radius: 0.2f);
        });
        var poly = game.Object("L").GetComponent<PolygonCollider2D>()!;
        // The collider was created without points, so this outline arrives after the scene was
        // built.
        poly.Points = [new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f)];
        game.StepSeconds(1.5f);
        Assert.True(poly.OverlapPoint(new Vector2(0.5f, 1.5f)));
        // (1.5, 1.5) is inside the bounds but in the notch, so a test by bounds or convex hull
        // would fail here or in the resting heights below.
        Assert.False(poly.OverlapPoint(new Vector2(1.5f, 1.5f)));
        // The low arm's top is at 1 and the tall arm's at 2; adding the radius 0.2 gives 1.2 and
        // 2.2.
        Assert.InRange(game.Object("InNotch").Transform.Position.Y, 1.1f, 1.3f);
        Assert.InRange(game.Object("OnArm").Transform.Position.Y, 2.1f, 2.3f);
        Assert.Equal(Rect.FromMinMax(Vector2.Zero, new Vector2(2f, 2f)), poly.Bounds);
    }

    [Fact]
    public void Box_circle_and_edge_follow_offset_size_and_scale()
    {
        var game = new TestGame(s =>
        {
            var box = s.CreateObject("Box");
            box.Transform.Position = new Vector3(1f, 1f, 0f);
            box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
            box.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1f, 1f); b.Offset = new Vector2(0.5f, 0f); });
            var circle = s.CreateObject("Circle");
            circle.Transform.Position = new Vector3(-2f, 0f, 0f);
            circle.Transform.LocalScale = new Vector3(1f, 3f, 1f);
            circle.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
            var edge = s.CreateObject("Edge");
            edge.AddComponent<EdgeCollider2D>(e => e.Points = [new(-3f, -3f), new(3f, -3f)]);
        });
        var box = game.Object("Box").GetComponent<BoxCollider2D>()!;
        // The X scale of 2 applies to offset and size: the centre is 1 + 0.5 * 2 = 2 and the width
        // 2, so X runs from 1 to 3.
        Assert.Equal(Rect.FromMinMax(new Vector2(1f, 0.5f), new Vector2(3f, 1.5f)), box.Bounds);
        Assert.True(box.OverlapPoint(new Vector2(2.9f, 1f)));
        Assert.False(box.OverlapPoint(new Vector2(0.9f, 1f)));
        var circle = game.Object("Circle").GetComponent<CircleCollider2D>()!;
        Assert.True(circle.OverlapPoint(new Vector2(-2f, 1.4f)));
        // The larger scale, 3, sets the radius for both axes: 0.5 * 3 = 1.5. This point is 1.4
        // away along X, where the scale is only 1.
        Assert.True(circle.OverlapPoint(new Vector2(-0.6f, 0f)));
        var edge = game.Object("Edge").GetComponent<EdgeCollider2D>()!;
        // An edge has no inside, so even a point on it does not overlap, yet a ray still hits it.
        Assert.False(edge.OverlapPoint(new Vector2(0f, -3f)));
        Assert.True(game.Physics.Raycast(Vector2.Zero, -Vector2.UnitY).Collider == edge);
    }
}

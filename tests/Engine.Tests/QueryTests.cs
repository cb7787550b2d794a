/*
 * Checks the physics queries (rays, points, overlaps, and box, circle and collider casts) against
 * walls at known places, so that expected distances can be worked out by hand. Several tests share
 * the layout built by Row, but each gets a fresh game from it. Queries run straight on the physics
 * world, often without a step in between, and results are compared by object name and by distance.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Engine.Tests;

public class QueryTests
{
    /// <summary>
    /// The walls A, B and C are 0.5 wide and 2 high, so they cover x from 0.75 to 1.25, 1.75 to
    /// 2.25 and 2.75 to 3.25, and y from -1 to 1. The two narrow ones stand in the gaps, where a
    /// query that wrongly counted them would show an extra name or a hit in empty space.
    /// </summary>
    private static TestGame Row() => new(s =>
    {
        Bodies.Wall(s, "A", new Vector2(1f, 0f), new Vector2(0.5f, 2f));
        Bodies.Wall(s, "B", new Vector2(2f, 0f), new Vector2(0.5f, 2f), trigger: true);
        var c = Bodies.Wall(s, "C", new Vector2(3f, 0f), new Vector2(0.5f, 2f));
        c.Layer = "Field";
        Bodies.Wall(s, "Hidden", new Vector2(1.5f, 0f), new Vector2(0.2f, 2f)).SetActive(false);
        Bodies.Wall(s, "Ignored", new Vector2(2.5f, 0f), new Vector2(0.2f, 2f)).Layer = LayerMask.IgnoreRaycastLayer;
    });

    [Fact]
    public void Raycasts_find_the_closest_and_all_hits_in_order()
    {
        var game = Row();
        var hit = game.Physics.Raycast(Vector2.Zero, new Vector2(2f, 0f));
        Assert.True(hit);
        Assert.Equal("A", hit.SceneObject!.Name);
        // A's near face is at 1 - 0.25 = 0.75. The distance is in world units although the
        // direction passed in has length 2.
        Assert.Equal(0.75f, hit.Distance, 3);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);
        var all = game.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX);
        Assert.Equal(["A", "B", "C"], all.Select(h => h.SceneObject!.Name));
        // The ray ends at 0.5, short of A's face at 0.75.
        Assert.False(game.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 0.5f));
        Assert.False(game.Physics.Raycast(Vector2.Zero, -Vector2.UnitX));
        // With a mask, A and B are passed over instead of ending the ray.
        Assert.Equal("C", game.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.GetMask("Field")).SceneObject!.Name);
    }

    [Fact]
    public void Point_queries_take_triggers_and_an_optional_layer()
    {
        var game = Row();
        Assert.Equal("B", game.Physics.OverlapPoint(new Vector2(2f, 0.5f))!.Name);
        Assert.Null(game.Physics.OverlapPoint(new Vector2(2f, 0.5f), "Field"));
        Assert.Equal("C", game.Physics.OverlapPoint(new Vector2(3f, 0.5f), "Field")!.Name);
        Assert.Null(game.Physics.OverlapPoint(new Vector2(1.5f, 0f)));
        Assert.Null(game.Physics.OverlapPoint(new Vector2(2.5f, 0f)));
        // The point lies in Ignored alone, which the default mask leaves out and Everything takes
        // in.
        Assert.NotNull(game.Physics.OverlapPoint(new Vector2(2.5f, 0f), LayerMask.Everything));
    }

    [Fact]
    public void Box_and_circle_overlaps_test_the_real_shapes()
    {
        var game = Row();
        // The box covers x from 0.9 to 3.1, so it reaches into A and C from the middle.
        var names = game.Physics.OverlapBoxAll(new Vector2(2f, 0f), new Vector2(2.2f, 0.5f)).Select(c => c.Name).ToList();
        Assert.Equal(["A", "B", "C"], names);
        // This box starts at y = 1.9, above the walls' top at 1.
        Assert.Empty(game.Physics.OverlapBoxAll(new Vector2(2f, 2f), new Vector2(0.2f, 0.2f)));
        // Turned upright, the long thin box stays inside B's column.
        Assert.Equal(["B"], game.Physics.OverlapBoxAll(new Vector2(2f, 0f), new Vector2(1.2f, 0.1f), 90f).Select(c => c.Name));
        // The circle reaches x = 0.8, just past A's face at 0.75.
        Assert.Equal(["A"], game.Physics.OverlapCircleAll(new Vector2(0.5f, 0f), 0.3f).Select(c => c.Name));
        Assert.Equal("C", game.Physics.OverlapBox(new Vector2(2f, 0f), new Vector2(4f, 4f), 0f, LayerMask.GetMask("Field"))!.Name);
    }

    [Fact]
    public void Queries_see_objects_moved_by_code_in_the_same_frame()
    {
        var game = Row();
        game.Step(3);
        // No step follows the move, so the queries themselves have to work from the new transform.
        game.Object("A").Transform.Position = new Vector3(-5f, 0f, 0f);
        Assert.Equal("A", game.Physics.OverlapBox(new Vector2(-5f, 0f), Vector2.One)!.Name);
        Assert.Equal("A", game.Physics.Raycast(new Vector2(-5f, 3f), -Vector2.UnitY).SceneObject!.Name);
    }

    [Fact]
    public void A_box_cast_stops_where_the_box_first_touches_and_lists_every_collider_on_the_way()
    {
        var game = Row();
        var size = new Vector2(0.5f, 0.5f);
        // A's near face is at x = 0.75: the box's right side reaches it after 0.5, less the thin
        // skin (0.01) the physics gives every polygon, its own and A's.
        var hit = game.Physics.BoxCast(Vector2.Zero, size, 0f, Vector2.UnitX, 10f);
        Assert.Equal("A", hit.SceneObject!.Name);
        Assert.Equal(0.48f, hit.Distance, 3);
        // The fraction is the share of the cast's length: 0.48 / 10.
        Assert.Equal(0.048f, hit.Fraction, 3);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal, new Near(1e-3f));
        Assert.InRange(hit.Point.X, 0.73f, 0.75f);
        Assert.Equal(["A", "B", "C"], game.Physics.BoxCastAll(Vector2.Zero, size, 0f, Vector2.UnitX, 10f).Select(h => h.SceneObject!.Name));
        Assert.Equal(["C"], game.Physics.BoxCastAll(Vector2.Zero, size, 0f, Vector2.UnitX, 10f, LayerMask.GetMask("Field")).Select(h => h.SceneObject!.Name));
        // Short of A, going away from it, or sliding past above the row: nothing.
        Assert.False(game.Physics.BoxCast(Vector2.Zero, size, 0f, Vector2.UnitX, 0.45f));
        Assert.False(game.Physics.BoxCast(Vector2.Zero, size, 0f, -Vector2.UnitX, 10f));
        // The box covers y from 1.25 to 1.75, clear of the walls' top at 1.
        Assert.Empty(game.Physics.BoxCastAll(new Vector2(0f, 1.5f), size, 0f, Vector2.UnitX, 10f));
        // Turned by 45 degrees the box reaches further ahead: its corner touches first.
        Assert.Equal(0.73f - 0.25f * MathF.Sqrt(2f), game.Physics.BoxCast(Vector2.Zero, size, 45f, Vector2.UnitX, 10f).Distance, 3);

        // Sliding: A's own box is no obstacle to it, B (a trigger) stops it just short of touching.
        var a = game.Object("A");
        var rest = game.Physics.SlideBox(new Vector2(1f, 0f), new Vector2(9f, 0f), new Vector2(0.5f, 2f), null, a, out var blocked);
        Assert.True(blocked);
        // B's face at 1.75 less the box's half width 0.25 gives 1.5; the two skins of 0.01 make it
        // 1.48, and the clearance is taken off on top.
        Assert.Equal(1.48f - PhysicsWorld.SlideClearance, rest.X, 3);
        // Overlaps at the resting place may include only A, which still stands where it was.
        // Without the clearance the box could count as touching B.
        Assert.DoesNotContain(game.Physics.OverlapBoxAll(rest, new Vector2(0.5f, 2f)), c => c.SceneObject != a);
        // With nothing in the way the result is the target itself, compared exactly.
        Assert.Equal(new Vector2(1f, -5f), game.Physics.SlideBox(new Vector2(1f, 0f), new Vector2(1f, -5f), new Vector2(0.5f, 2f), null, a, out blocked));
        Assert.False(blocked);
    }

    [Fact]
    public void A_circle_cast_finds_thin_walls_however_long_the_way_and_reports_a_start_inside_at_0()
    {
        var game = new TestGame(s =>
        {
            Bodies.Wall(s, "Thin", new Vector2(5f, 0f), new Vector2(0.02f, 0.3f));
            Bodies.Ball(s, "Ring", new Vector2(0f, 5f), radius: 0.5f, type: RigidbodyType2D.Kinematic, trigger: true);
        });
        var far = game.Physics.CircleCast(new Vector2(-20f, 0f), 0.1f, Vector2.UnitX, 40f);
        Assert.Equal("Thin", far.SceneObject!.Name);
        // The wall's face is at 4.99; less its skin 0.01 and the radius 0.1 the centre stops at
        // 4.88, which is 24.88 from -20. Testing spots along a way of 40 could step over a wall
        // 0.02 thick.
        Assert.Equal(24.88f, far.Distance, 3);
        // Passing the wall's end just clear of it, and just touching it.
        Assert.False(game.Physics.CircleCast(new Vector2(-1f, 0.27f), 0.1f, Vector2.UnitX, 10f));
        // The wall ends at y = 0.15. Radius and skin add 0.11, so the limit is 0.26, between the
        // 0.27 that misses and the 0.23 that hits.
        Assert.True(game.Physics.CircleCast(new Vector2(-1f, 0.23f), 0.1f, Vector2.UnitX, 10f));
        // Diagonally through the ring's edge.
        Assert.Equal("Ring", game.Physics.CircleCast(new Vector2(-1f, 3.5f), 0.1f, new Vector2(1f, 1f), 3f).SceneObject!.Name);
        // The start is 0.2 from the centre of a ring of radius 0.5, so the shapes overlap before
        // any movement.
        var inside = game.Physics.CircleCast(new Vector2(0.2f, 5f), 0.1f, Vector2.UnitX, 3f);
        Assert.Equal("Ring", inside.SceneObject!.Name);
        Assert.Equal(0f, inside.Distance);
    }

    [Fact]
    public void A_collider_cast_slides_its_own_shape_from_where_code_put_it_and_leaves_its_own_object_out()
    {
        var game = new TestGame(s =>
        {
            var ball = Bodies.Ball(s, "Ball", Vector2.Zero, radius: 0.25f, type: RigidbodyType2D.Kinematic, trigger: true);
            // Doubling the scale makes the radius 0.5 in the world, which the cast has to use.
            ball.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            Bodies.Wall(s, "Wall", new Vector2(2f, 0f), new Vector2(0.5f, 2f), trigger: true);
            Bodies.Wall(s, "Beyond", new Vector2(4f, 0f), new Vector2(0.5f, 2f));
        });
        game.Step();
        var ball = game.Object("Ball");
        var collider = ball.GetComponent<CircleCollider2D>()!;
        var hits = collider.Cast(Vector2.UnitX, 5f);
        Assert.Equal(["Wall", "Beyond"], hits.Select(h => h.SceneObject!.Name));
        // This comes to 1.24: the wall's face at 1.75, less its skin and the ball's scaled radius.
        // The skin counts once because a circle has none.
        Assert.Equal(2f - 0.25f - 0.01f - 0.5f, hits[0].Distance, 3);
        // At x = 3 the ball covers 2.5 to 3.5, between Wall and Beyond and touching neither, so
        // each direction finds just one of them.
        ball.Transform.Position = new Vector3(3f, 0f, 0f);
        Assert.Equal(["Beyond"], collider.Cast(Vector2.UnitX, 5f).Select(h => h.SceneObject!.Name));
        Assert.Equal(["Wall"], collider.Cast(-Vector2.UnitX, 5f).Select(h => h.SceneObject!.Name));
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must have equal hashes. Nearness within a tolerance allows
        /// no finer hash than a constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Engine.Tests;

public class QueryTests
{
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
        Assert.Equal(0.75f, hit.Distance, 3);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);
        var all = game.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX);
        Assert.Equal(["A", "B", "C"], all.Select(h => h.SceneObject!.Name));
        Assert.False(game.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 0.5f));
        Assert.False(game.Physics.Raycast(Vector2.Zero, -Vector2.UnitX));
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
        Assert.NotNull(game.Physics.OverlapPoint(new Vector2(2.5f, 0f), LayerMask.Everything));
    }

    [Fact]
    public void Box_and_circle_overlaps_test_the_real_shapes()
    {
        var game = Row();
        var names = game.Physics.OverlapBoxAll(new Vector2(2f, 0f), new Vector2(2.2f, 0.5f)).Select(c => c.Name).ToList();
        Assert.Equal(["A", "B", "C"], names);
        Assert.Empty(game.Physics.OverlapBoxAll(new Vector2(2f, 2f), new Vector2(0.2f, 0.2f)));
        // Turned upright, the long thin box stays inside B's column.
        Assert.Equal(["B"], game.Physics.OverlapBoxAll(new Vector2(2f, 0f), new Vector2(1.2f, 0.1f), 90f).Select(c => c.Name));
        Assert.Equal(["A"], game.Physics.OverlapCircleAll(new Vector2(0.5f, 0f), 0.3f).Select(c => c.Name));
        Assert.Equal("C", game.Physics.OverlapBox(new Vector2(2f, 0f), new Vector2(4f, 4f), 0f, LayerMask.GetMask("Field"))!.Name);
    }

    [Fact]
    public void Queries_see_objects_moved_by_code_in_the_same_frame()
    {
        var game = Row();
        game.Step(3);
        game.Object("A").Transform.Position = new Vector3(-5f, 0f, 0f);
        Assert.Equal("A", game.Physics.OverlapBox(new Vector2(-5f, 0f), Vector2.One)!.Name);
        Assert.Equal("A", game.Physics.Raycast(new Vector2(-5f, 3f), -Vector2.UnitY).SceneObject!.Name);
    }
}

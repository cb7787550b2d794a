/*
 * Builds scenes with a LineRenderer and reads the line command that DrawListBuilder makes from
 * them. Points and widths are given in world units and come out in pixels, so the expected values
 * are worked out here from the screen size. The renderer's point list is also tested by itself,
 * since its length decides whether a line is drawn at all.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Engine.Tests;

public class LineRendererTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Emits_a_line_in_screen_pixels_in_local_or_world_space(bool world)
    {
        var game = new TestGame(s =>
        {
            var o = s.CreateObject("Line");
            o.Transform.Position = new Vector3(1f, 0f, 0f);
            o.AddComponent<LineRenderer>(l =>
            {
                l.UseWorldSpace = world;
                l.StartWidth = 0.1f;
                l.EndWidth = 0.2f;
                l.StartColor = Color.Red;
                l.EndColor = Color.Blue;
                l.PositionCount = 2;
                l.SetPosition(0, Vector3.Zero);
                l.SetPosition(1, new Vector3(0f, 1f, 0f));
            });
        });
        var line = DrawListBuilder.Build(game.Host).Commands.Single(c => c.Kind == DrawKind.Line);
        // Ten world units fill the screen's height, so this is the number of pixels in one unit.
        var ppu = Screen.Height / 10f;
        // The object stands at x = 1. In local space its points shift one unit right of the
        // centre; in world space its position is ignored.
        var x0 = Screen.Width / 2f + (world ? 0f : ppu);
        Assert.Equal(new Vector2(x0, Screen.Height / 2f), line.Points![0]);
        // World y points up and the pixel y grows with it, so a point one unit up gets a larger y.
        Assert.Equal(new Vector2(x0, Screen.Height / 2f + ppu), line.Points[1]);
        Assert.Equal(0.1f * ppu, line.StartWidth, 3);
        Assert.Equal(0.2f * ppu, line.EndWidth, 3);
        Assert.Equal(Color.Red, line.Color);
        Assert.Equal(Color.Blue, line.EndColor);
    }

    [Fact]
    public void Point_count_grows_and_shrinks_and_a_single_point_draws_nothing()
    {
        var game = new TestGame(s => s.CreateObject("Line").AddComponent<LineRenderer>());
        var l = game.Object("Line").GetComponent<LineRenderer>()!;
        l.SetPositions(new[] { Vector2.Zero, Vector2.One, new Vector2(2f, 0f) });
        l.PositionCount = 1;
        Assert.Equal(Vector3.Zero, l.GetPosition(0));
        Assert.DoesNotContain(DrawListBuilder.Build(game.Host).Commands, c => c.Kind == DrawKind.Line);
        l.PositionCount = 3;
        // Index 2 held (2, 0) before the count fell to 1. Growing again gives a zero point, not
        // the old one.
        Assert.Equal(Vector3.Zero, l.GetPosition(2));
        // With three points the last valid index is 2; setting a position does not grow the list.
        Assert.Throws<ArgumentOutOfRangeException>(() => l.SetPosition(3, Vector3.One));
    }
}

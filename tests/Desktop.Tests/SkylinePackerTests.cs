/*
 * Checks the packer by its results: accepted rectangles must lie inside the square, must not
 * overlap and must fill it well. Each test makes its own packer, and its TryPlace calls build on
 * one another, since earlier rectangles take room from later ones.
 */
using Sevens.Engine.Desktop;

namespace Sevens.Desktop.Tests;

public class SkylinePackerTests
{
    [Fact]
    public void Placed_rectangles_stay_inside_and_never_overlap()
    {
        // A fixed seed repeats the same sizes, so a failure can be reproduced.
        var random = new Random(7);
        var packer = new SkylinePacker(512);
        var placed = new List<(int x, int y, int w, int h)>();
        for (var i = 0; i < 400; i++)
        {
            var (w, h) = (random.Next(1, 120), random.Next(1, 120));
            if (!packer.TryPlace(w, h, out var x, out var y)) continue;
            Assert.InRange(x, 0, 512 - w);
            Assert.InRange(y, 0, 512 - h);
            foreach (var o in placed)
                Assert.False(x < o.x + o.w && o.x < x + w && y < o.y + o.h && o.y < y + h, $"({x},{y} {w}x{h}) overlaps ({o.x},{o.y} {o.w}x{o.h})");
            placed.Add((x, y, w, h));
        }
        Assert.True(placed.Sum(p => p.w * p.h) > 512 * 512 * 0.7, "the square is poorly filled");
    }

    [Fact]
    public void A_tall_picture_leaves_the_room_beside_it_to_smaller_ones()
    {
        // the title's first frame: the white block, its glow, its seven and a button
        var packer = new SkylinePacker(1024);
        Assert.True(packer.TryPlace(8, 8, out _, out _));
        Assert.True(packer.TryPlace(544, 964, out _, out _));
        Assert.True(packer.TryPlace(324, 324, out _, out _));
        Assert.True(packer.TryPlace(260, 84, out _, out _));
        // Beside the 544 wide picture at most 480 columns remain; heights 324, 84 and 500 stacked
        // there need 908 of 1024 rows.
        Assert.True(packer.TryPlace(400, 500, out _, out _));
    }
}

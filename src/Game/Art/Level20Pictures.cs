/*
 * Paints a round button with 1 to 7 white dots, taking their places from a table of unit positions
 * that is scaled and centred on the button.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 20: round buttons carrying 1 to 7 dots, laid out like dice faces, so
/// the count is read at a glance.</summary>
public static class Level20Pictures
{
    private static readonly Color Face = Color.FromHex("#3DA9A0");

    /// <summary>Dot places on a unit face (-1..1, y down).</summary>
    private static readonly (float x, float y)[][] Layouts =
    [
        [(0, 0)],
        [(-0.5f, -0.5f), (0.5f, 0.5f)],
        [(-0.55f, -0.55f), (0, 0), (0.55f, 0.55f)],
        [(-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f)],
        [(-0.55f, -0.55f), (0.55f, -0.55f), (0, 0), (-0.55f, 0.55f), (0.55f, 0.55f)],
        [(-0.45f, -0.6f), (0.45f, -0.6f), (-0.45f, 0), (0.45f, 0), (-0.45f, 0.6f), (0.45f, 0.6f)],
        [(-0.5f, -0.62f), (0.5f, -0.62f), (-0.62f, 0), (0, 0), (0.62f, 0), (-0.5f, 0.62f), (0.5f, 0.62f)],
    ];

    /// <summary>
    /// The count must be 1 to 7: it picks the table row at count - 1, and any other value throws an
    /// index error when the picture is painted.
    /// </summary>
    public static Sprite Dots(int count) => Painter.Sprite($"l20/dots/{count}", 256, 256, c =>
    {
        // The square is 224 wide, so the corner radius of 112 makes it a full circle centred at
        // (128, 122).
        var rect = new SKRect(16, 10, 240, 234);
        Painter.Shadowed(c, rect, 112, Face, 8);
        using var rim = Painter.Stroke(Color.White.WithAlpha(0.45f), 6);
        c.DrawOval(new SKRect(24, 18, 232, 226), rim);
        using var dot = Painter.Fill(Color.White);
        using var dotShade = Painter.Fill(new Color(0f, 0f, 0f, 0.14f));
        // Dots shrink as they crowd. In the middle row of seven the centres are 0.62 * 64, about
        // 39.7 pixels apart: radius 17 leaves a gap, 21 would overlap.
        var radius = count <= 3 ? 21f : count <= 5 ? 19f : 17f;
        foreach (var (x, y) in Layouts[count - 1])
        {
            // A unit step is 64 pixels, so (-0.5, -0.5) lands at (96, 90).
            var cx = 128 + x * 64;
            var cy = 122 + y * 64;
            c.DrawCircle(cx, cy + 3, radius, dotShade);
            c.DrawCircle(cx, cy, radius, dot);
        }
    });
}

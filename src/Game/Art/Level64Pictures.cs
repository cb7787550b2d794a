using System.Numerics;
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 64: the number stones of the triangle (bright ones on top that can
/// be counted up, quiet ones below that only show a difference, a ringed one at the bottom) and
/// the lines that join each stone to the two above it.</summary>
public static class Level64Pictures
{
    /// <summary>A top stone the player counts up: a warm face with a small up-arrow notch.</summary>
    public static Sprite TopStone => Painter.Sprite("l64/top", 200, 200, c =>
    {
        Painter.Shadowed(c, new SKRect(12, 8, 188, 184), 88, Palette.Sun, 8);
        using var rim = Painter.Stroke(Color.White.WithAlpha(0.6f), 6);
        c.DrawOval(new SKRect(20, 16, 180, 176), rim);
        using var notch = Painter.Fill(Color.FromHex("#C98A16"));
        using var path = new SKPathBuilder();
        path.MoveTo(100, 22); path.LineTo(112, 36); path.LineTo(88, 36); path.Close();
        using var p = path.Detach();
        c.DrawPath(p, notch);
    });

    /// <summary>A stone of the lower rows: it shows a difference and cannot be counted.</summary>
    public static Sprite LowerStone => Painter.Sprite("l64/lower", 200, 200, c =>
    {
        Painter.Shadowed(c, new SKRect(12, 8, 188, 184), 88, Palette.Paper, 6);
        using var rim = Painter.Stroke(Color.FromHex("#CFC6DE"), 6);
        c.DrawOval(new SKRect(16, 12, 184, 180), rim);
    });

    /// <summary>The bottom stone, ringed in coral: the one that must show 7.</summary>
    public static Sprite BottomStone => Painter.Sprite("l64/bottom", 220, 220, c =>
    {
        Painter.Shadowed(c, new SKRect(12, 8, 208, 204), 98, Palette.Paper, 8);
        using var rim = Painter.Stroke(Palette.Coral, 12);
        c.DrawOval(new SKRect(20, 16, 200, 196), rim);
    });

    /// <summary>The lines of the triangle: from every lower stone up to the two stones it is the
    /// difference of. <paramref name="centres"/> are the ten stone centres in canvas units relative
    /// to the picture's centre (y up).</summary>
    public static Sprite Links(IReadOnlyList<Vector2> centres, int width, int height) =>
        Painter.Sprite($"l64/links/{width}x{height}", width, height, c =>
        {
            using var line = Painter.Stroke(Color.FromHex("#D9C7B8"), 10);
            SKPoint P(int i) => new(width / 2f + centres[i].X, height / 2f - centres[i].Y);
            foreach (var (child, left) in new[] { (4, 0), (5, 1), (6, 2), (7, 4), (8, 5), (9, 7) })
            {
                c.DrawLine(P(child), P(left), line);
                c.DrawLine(P(child), P(left + 1), line);
            }
        });
}

using System.Numerics;
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 4's world pictures: the heptagon (with a marked corner so its turning shows) and
/// the ring with the counter-clockwise arrow behind it.</summary>
public static class Level04Pictures
{
    public const int Pixels = 512;

    /// <summary>Pixels per world unit: the pictures are 4.4 world units across.</summary>
    public const float PixelsPerUnit = Pixels / 4.4f;

    /// <summary>Corner distance of the painted heptagon, in world units.</summary>
    public const float HeptagonRadius = 2f;

    public static Sprite Heptagon => Painter.Sprite("l04/heptagon", Pixels, Pixels, c =>
    {
        const float mid = Pixels / 2f;
        var r = HeptagonRadius * PixelsPerUnit;
        using var shadow = Painter.Fill(Palette.Shadow);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10f);
        using (var s = HeptagonPath(mid, mid + 10, r)) c.DrawPath(s, shadow);
        using (var outer = HeptagonPath(mid, mid, r))
        using (var p = Painter.Fill(Palette.Grape))
            c.DrawPath(outer, p);
        using (var inner = HeptagonPath(mid, mid, r * 0.78f))
        using (var p = Painter.Fill(Color.FromHex("#A58BE0")))
            c.DrawPath(inner, p);
        // The marked corner (the first vertex, straight up in the picture).
        using (var dot = Painter.Fill(Palette.Sun)) c.DrawCircle(mid, mid - r * 0.86f, r * 0.09f, dot);
        Painter.CenteredText(c, "7", mid, mid, r * 0.95f, Color.White);
    }, PixelsPerUnit);

    private const int RingPixels = 600;

    public static Sprite TurnRing => Painter.Sprite("l04/ring", RingPixels, RingPixels, c =>
    {
        const float mid = RingPixels / 2f;
        var r = 2.3f * PixelsPerUnit;
        using var track = Painter.Stroke(Color.White.WithAlpha(0.55f), 16f);
        c.DrawCircle(mid, mid, r, track);
        // A counter-clockwise arc over the top with its arrow head on the left.
        using var arc = Painter.Stroke(Palette.Teal, 14f);
        var box = new SKRect(mid - r, mid - r, mid + r, mid + r);
        using (var a = new SKPathBuilder())
        {
            a.ArcTo(box, -30f, -120f, true);
            using var built = a.Detach();
            c.DrawPath(built, arc);
        }
        var tip = Point(mid, r, 153f);
        var back = Point(mid, r, 143f);
        var dir = Vector2.Normalize(tip - back);
        var side = new Vector2(-dir.Y, dir.X);
        using var head = new SKPathBuilder();
        head.MoveTo(tip.X + dir.X * 34, tip.Y + dir.Y * 34);
        head.LineTo(tip.X - dir.X * 16 + side.X * 24, tip.Y - dir.Y * 16 + side.Y * 24);
        head.LineTo(tip.X - dir.X * 16 - side.X * 24, tip.Y - dir.Y * 16 - side.Y * 24);
        head.Close();
        using var headPath = head.Detach();
        using var fill = Painter.Fill(Palette.Teal);
        c.DrawPath(headPath, fill);
    }, PixelsPerUnit);

    /// <summary>The heptagon's corners in its own space (world units), first corner straight up.</summary>
    public static Vector2[] Corners(float radius = HeptagonRadius)
    {
        var points = new Vector2[7];
        for (var i = 0; i < 7; i++)
        {
            var a = MathF.PI / 2f + i * 2f * MathF.PI / 7f;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    // Canvas y grows downwards: a point at a given angle (degrees, counter-clockwise on screen).
    private static Vector2 Point(float mid, float r, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(mid + MathF.Cos(a) * r, mid - MathF.Sin(a) * r);
    }

    private static SKPath HeptagonPath(float cx, float cy, float r)
    {
        using var b = new SKPathBuilder();
        var corners = Corners(1f);
        for (var i = 0; i < corners.Length; i++)
        {
            var x = cx + corners[i].X * r;
            var y = cy - corners[i].Y * r;
            if (i == 0) b.MoveTo(x, y);
            else b.LineTo(x, y);
        }
        b.Close();
        return b.Detach();
    }
}

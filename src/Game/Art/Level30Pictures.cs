/*
 * Draws the garden scene's sprites in code, each getter handing `Painter.Sprite` a name, a pixel
 * size and a drawing callback. The callbacks share no fields, so the getters can be read in any
 * order. Inside a callback the order of calls is the layering: whatever is painted later covers
 * what came before. The garden scatters its details with a seeded generator, while the small
 * sprites use fixed coordinates on canvases at 128 pixels per unit.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 30: the garden, the ladybugs hiding in it, the leaves that half cover
/// some of them, red tulips that only look like ladybugs from afar, and the red ring of a find.</summary>
public static class Level30Pictures
{
    /// <summary>A top-down meadow with tufts, flowers and a winding path; 100 pixels per unit.</summary>
    public static Sprite Garden => Painter.Sprite("l30/garden", 563, 780, c =>
    {
        using var grass = new SKPaint { IsAntialias = true };
        grass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 780),
            [Color.FromHex("#A8DB8F").Sk(), Color.FromHex("#7CC46F").Sk()], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(0, 0, 563, 780), 40, 40, grass);

        // The stroke starts at x -20 and ends at x 600, outside the 563 pixel canvas, so the path
        // runs off both sides with no visible ends.
        using var path = Painter.Stroke(Color.FromHex("#E9D7B4"), 58);
        using var b = new SKPathBuilder();
        b.MoveTo(-20, 700);
        b.CubicTo(160, 640, 420, 560, 300, 400);
        b.CubicTo(180, 240, 480, 160, 600, 60);
        using var road = b.Detach();
        c.DrawPath(road, path);

        // The fixed seed gives the same garden at each drawing. Tufts and flowers draw from this
        // one generator in turn, so changing the number of tufts, or the draws per tuft, also
        // moves all the flowers.
        var rng = new Random(30);
        using var tuft = Painter.Stroke(Color.FromHex("#5FAE5A"), 4);
        for (var i = 0; i < 140; i++)
        {
            float x = rng.Next(563), y = rng.Next(780);
            c.DrawLine(x, y, x - 5, y - 14, tuft);
            c.DrawLine(x, y, x + 1, y - 16, tuft);
            c.DrawLine(x, y, x + 6, y - 13, tuft);
        }
        using var bush = Painter.Fill(Color.FromHex("#4E9F58"));
        using var bushLight = Painter.Fill(Color.FromHex("#68B96A"));
        // One bush is three dark lobes with a lighter one on top, all scaled from r. For (70, 120,
        // 60) the left lobe lands at (43, 132) with radius 42.
        foreach (var (x, y, r) in new[] { (70f, 120f, 60f), (480f, 300f, 70f), (110f, 470f, 56f), (440f, 690f, 64f), (260f, 240f, 40f) })
        {
            c.DrawCircle(x, y, r, bush);
            c.DrawCircle(x - r * 0.45f, y + r * 0.2f, r * 0.7f, bush);
            c.DrawCircle(x + r * 0.4f, y + r * 0.3f, r * 0.65f, bush);
            c.DrawCircle(x - r * 0.2f, y - r * 0.25f, r * 0.45f, bushLight);
        }
        var petals = new[] { Color.White, Color.FromHex("#FFE066"), Color.FromHex("#FFB3CF"), Color.FromHex("#C9B6FF") };
        for (var i = 0; i < 34; i++)
        {
            // Petals reach 8 + 7 = 15 pixels from the centre, so the 20 pixel margin keeps whole
            // flowers on the canvas.
            float x = rng.Next(20, 543), y = rng.Next(20, 760);
            using var petal = Painter.Fill(petals[i % petals.Length]);
            for (var k = 0; k < 5; k++)
            {
                // Five petals stand 72 degrees apart and overlap their neighbours; the heart drawn
                // afterwards covers the small gap they leave in the middle.
                var a = k * MathF.Tau / 5f;
                c.DrawCircle(x + MathF.Cos(a) * 8, y + MathF.Sin(a) * 8, 7, petal);
            }
            using var heart = Painter.Fill(Color.FromHex("#F2A93B"));
            c.DrawCircle(x, y, 5, heart);
        }
    });

    /// <summary>A ladybug seen from above, head up; 128 pixels per unit.</summary>
    public static Sprite Ladybug => Painter.Sprite("l30/ladybug", 128, 128, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        c.DrawOval(new SKRect(24, 30, 108, 120), shade);
        using var ink = Painter.Fill(Color.FromHex("#26232E"));
        using var leg = Painter.Stroke(Color.FromHex("#26232E"), 5);
        for (var k = 0; k < 3; k++)
        {
            // Legs sit at y 56, 76 and 96 and their feet at 50, 76 and 102, so the front pair
            // points forward and the rear pair back. The inner ends lie under the shell, which is
            // painted later.
            var y = 56 + k * 20;
            c.DrawLine(30, y, 14, y - 6 + k * 6, leg);
            c.DrawLine(98, y, 114, y - 6 + k * 6, leg);
        }
        // The shell starts at y 34 and covers the lower part of this head, so the eyes have to
        // stay above that, at y 24.
        c.DrawCircle(64, 30, 20, ink);
        using var shell = Painter.Fill(Color.FromHex("#E8313F"));
        c.DrawOval(new SKRect(24, 34, 104, 118), shell);
        using var line = Painter.Stroke(Color.FromHex("#26232E"), 4);
        c.DrawLine(64, 36, 64, 116, line);
        foreach (var (x, y, r) in new[] { (46f, 58f, 8f), (82f, 58f, 8f), (40f, 86f, 7f), (88f, 86f, 7f), (54f, 104f, 6f), (74f, 104f, 6f) })
            c.DrawCircle(x, y, r, ink);
        using var eye = Painter.Fill(Color.White);
        c.DrawCircle(56, 24, 4, eye);
        c.DrawCircle(72, 24, 4, eye);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.45f));
        c.DrawOval(new SKRect(34, 42, 52, 54), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>A broad leaf that lies over part of the picture; 128 pixels per unit.</summary>
    public static Sprite Leaf => Painter.Sprite("l30/leaf", 160, 96, c =>
    {
        using var b = new SKPathBuilder();
        b.MoveTo(8, 48);
        // The control points at y -6 and 102 lie off the canvas, but the curves only reach about y
        // 10 and 86.
        b.CubicTo(50, -6, 120, 0, 154, 48);
        b.CubicTo(120, 96, 50, 102, 8, 48);
        b.Close();
        using var leaf = b.Detach();
        using var fill = Painter.Fill(Color.FromHex("#3F8F4E"));
        c.DrawPath(leaf, fill);
        using var vein = Painter.Stroke(Color.FromHex("#77C27A"), 4);
        c.DrawLine(14, 48, 146, 48, vein);
        for (var x = 40; x < 140; x += 26)
        {
            c.DrawLine(x, 48, x + 14, 30, vein);
            c.DrawLine(x, 48, x + 14, 66, vein);
        }
    }, pixelsPerUnit: 128f);

    /// <summary>A red tulip from above: red, round, but with no spots and no head.</summary>
    public static Sprite Tulip => Painter.Sprite("l30/tulip", 128, 128, c =>
    {
        using var leaf = Painter.Fill(Color.FromHex("#4E9F58"));
        c.DrawOval(new SKRect(8, 56, 64, 84), leaf);
        c.DrawOval(new SKRect(64, 44, 120, 72), leaf);
        using var petal = Painter.Fill(Color.FromHex("#F25562"));
        for (var k = 0; k < 6; k++)
        {
            // Six petals, 60 degrees apart, reach 38 pixels from the centre, so the leaf tips
            // still show at both sides.
            var a = k * MathF.Tau / 6f;
            c.DrawCircle(64 + MathF.Cos(a) * 18, 64 + MathF.Sin(a) * 18, 20, petal);
        }
        using var inner = Painter.Fill(Color.FromHex("#FFD166"));
        c.DrawCircle(64, 64, 10, inner);
    }, pixelsPerUnit: 128f);

    /// <summary>The red ring that marks a find; 128 pixels per unit.</summary>
    public static Sprite RedCircle => Painter.Sprite("l30/ring", 128, 128, c =>
    {
        // Both circles have radius 54; the 14 pixel white stroke under the 8 pixel red one leaves
        // a 3 pixel halo on each side.
        using var glow = Painter.Stroke(Color.White.WithAlpha(0.8f), 14);
        c.DrawCircle(64, 64, 54, glow);
        using var ring = Painter.Stroke(Color.FromHex("#E8192C"), 8);
        c.DrawCircle(64, 64, 54, ring);
    }, pixelsPerUnit: 128f);
}

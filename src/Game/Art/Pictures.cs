/*
 * Hands out the sprites that several screens share, each through Painter.Sprite with a key and a
 * drawing. The first drawing stored under a key is kept, so the key has to carry each argument
 * that changes the picture, such as colour, size or radius. A drawing runs later, when pixels are
 * wanted, and large ones such as the backdrop may run once per band on several cores. It therefore
 * builds its own paints and random numbers and must give the same result on each run.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The shared pictures of the game's look: backdrops, buttons, panels, icons.</summary>
public static class Pictures
{
    /// <summary>A soft vertical gradient with a few pale circles: the backdrop of every screen.</summary>
    public static Sprite Backdrop(Color top, Color bottom, string variant = "day") =>
        Painter.Sprite($"backdrop/{variant}/{top}/{bottom}", 540, 960, c =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 960),
                [top.Sk(), bottom.Sk()], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 540, 960, paint);
            // A paint with a shader ignores the red, green and blue of its Color. Without this
            // reset the circles would be filled with the same gradient as the background and
            // vanish into it.
            paint.Shader = null;
            // The fixed seed, created inside the drawing, lets each band scatter identical
            // circles, so they join at the seams. Only the length of the variant counts: "day"
            // gives 3 × 7919 + 7 = 23764, as would any other three-letter name.
            var rng = new Random(variant.Length * 7919 + 7);
            for (var i = 0; i < 14; i++)
            {
                var x = (float)rng.NextDouble() * 540;
                var y = (float)rng.NextDouble() * 960;
                var r = 20 + (float)rng.NextDouble() * 70;
                // Opacity runs from 18 to 45 out of 255, since Next(28) stops at 27.
                paint.Color = new SKColor(255, 255, 255, (byte)(18 + rng.Next(28)));
                c.DrawCircle(x, y, r, paint);
            }
        }, pixelsPerUnit: 96f);

    /// <summary>A round button face with a soft shadow and a light rim.</summary>
    public static Sprite RoundButton(Color color) =>
        Painter.Sprite($"round/{color}", 256, 256, c =>
        {
            // A 224-pixel square with corner radius 112 is a circle, centred on (128, 122). It
            // sits above the middle to leave room for the shadow, which falls 8 pixels lower.
            var rect = new SKRect(16, 10, 240, 234);
            Painter.Shadowed(c, rect, 112, color, 8);
            using var rim = Painter.Stroke(Color.White.WithAlpha(0.55f), 6);
            c.DrawOval(new SKRect(22, 16, 234, 228), rim);
            using var gloss = Painter.Fill(Color.White.WithAlpha(0.18f));
            c.DrawOval(new SKRect(52, 26, 204, 110), gloss);
        });

    /// <summary>A pill-shaped button face.</summary>
    public static Sprite Pill(Color color, int width = 512, int height = 160) =>
        Painter.Sprite($"pill/{color}/{width}x{height}", width, height, c =>
        {
            var rect = new SKRect(10, 8, width - 10, height - 18);
            Painter.Shadowed(c, rect, rect.Height / 2f, color, 8);
            using var gloss = Painter.Fill(Color.White.WithAlpha(0.16f));
            // The gloss ends at a height counted from the canvas top: at the default size the face
            // is 134 high, so it spans 14 to 60.3.
            c.DrawRoundRect(new SKRect(30, 14, width - 30, rect.Height * 0.45f), rect.Height / 4f, rect.Height / 4f, gloss);
        });

    /// <summary>A rounded card panel.</summary>
    public static Sprite Panel(Color color, int width = 512, int height = 512, float radius = 48f) =>
        Painter.Sprite($"panel/{color}/{width}x{height}/{radius}", width, height, c =>
            Painter.Shadowed(c, new SKRect(12, 8, width - 12, height - 20), radius, color, 10));

    /// <summary>A plain white square: tinted colour blocks and 1-pixel lines.</summary>
    public static Sprite WhiteSquare => Painter.Sprite("white", 8, 8, c => c.Clear(SKColors.White), pixelsPerUnit: 8f);

    /// <summary>A white disc, tinted by whoever uses it.</summary>
    public static Sprite WhiteDisc => Painter.Sprite("disc", 128, 128, c =>
    {
        using var p = Painter.Fill(Color.White);
        c.DrawCircle(64, 64, 62, p);
    }, pixelsPerUnit: 128f);

    /// <summary>A round icon button: a coloured face with a white symbol.</summary>
    public static Sprite IconButton(string icon, Color color) =>
        Painter.Sprite($"icon/{icon}/{color}", 256, 256, c =>
        {
            var rect = new SKRect(16, 10, 240, 234);
            Painter.Shadowed(c, rect, 112, color, 8);
            // The symbol is centred on the face at (128, 122), not on the canvas.
            DrawIcon(c, icon, 128, 122, 64);
        });

    /// <summary>
    /// Here s is the reach of a symbol from its centre: at 64 the plus has arms of 64 pixels and
    /// strokes about 18 wide.
    /// </summary>
    private static void DrawIcon(SKCanvas c, string icon, float cx, float cy, float s)
    {
        using var stroke = Painter.Stroke(Color.White, s * 0.28f);
        switch (icon)
        {
            case "plus":
                c.DrawLine(cx - s, cy, cx + s, cy, stroke);
                c.DrawLine(cx, cy - s, cx, cy + s, stroke);
                break;
            case "minus":
                c.DrawLine(cx - s, cy, cx + s, cy, stroke);
                break;
            case "back":
                using (var path = new SKPathBuilder())
                {
                    path.MoveTo(cx + s * 0.35f, cy - s * 0.8f);
                    path.LineTo(cx - s * 0.45f, cy);
                    path.LineTo(cx + s * 0.35f, cy + s * 0.8f);
                    using var built = path.Detach();
                    c.DrawPath(built, stroke);
                }
                break;
            case "left":
            case "right":
                using (var path = new SKPathBuilder())
                {
                    // The sign mirrors the chevron: with s = 64 the tip lies 28.8 pixels left of
                    // centre for "left" and as far right for "right".
                    var d = icon == "left" ? 1f : -1f;
                    path.MoveTo(cx + d * s * 0.35f, cy - s * 0.8f);
                    path.LineTo(cx - d * s * 0.45f, cy);
                    path.LineTo(cx + d * s * 0.35f, cy + s * 0.8f);
                    using var built = path.Detach();
                    c.DrawPath(built, stroke);
                }
                break;
            case "close":
                c.DrawLine(cx - s * 0.7f, cy - s * 0.7f, cx + s * 0.7f, cy + s * 0.7f, stroke);
                c.DrawLine(cx - s * 0.7f, cy + s * 0.7f, cx + s * 0.7f, cy - s * 0.7f, stroke);
                break;
            default:
                // Any other name is drawn as text, so "?" shows a question mark.
                Painter.CenteredText(c, icon, cx, cy, s * 2.1f, Color.White);
                break;
        }
    }
}

/*
 * Paints the backgrounds and keypad parts of level 62, each through Painter.Sprite with a name, a
 * size and a drawing callback. The three backgrounds share one private method: it always lays down
 * the gradient, then stops, adds slanted stripes or scatters dots, depending on the accent and the
 * kind. The keypad's body, display, keys and note are separate sprites without any text, so digits
 * and sums have to be drawn over them elsewhere.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 62: the three full-screen backgrounds (calm, warning, solved), the
/// keypad's body, its keys and display, and the sticky note with the sums that give the code.</summary>
public static class Level62Pictures
{
    /// <summary>
    /// At the backgrounds' 50 pixels per unit this makes 10.8 by 19.2 world units.
    /// </summary>
    private const int W = 540, H = 960;

    public static Sprite DefaultBackground => Background("default", Color.FromHex("#E9EEFB"), Color.FromHex("#C9D3F0"), null);

    public static Sprite WarningBackground => Background("warning", Color.FromHex("#FFD9D4"), Color.FromHex("#F08A80"), Color.FromHex("#E0463C"));

    public static Sprite SuccessBackground => Background("success", Color.FromHex("#E4F8DC"), Color.FromHex("#9BDB8F"), Color.FromHex("#4FAE55"));

    /// <summary>A soft gradient; the warning has hazard stripes along the top and bottom edges, the
    /// solved one a scatter of little stars.</summary>
    private static Sprite Background(string kind, Color top, Color bottom, Color? accent) =>
        Painter.Sprite($"l62/bg/{kind}", W, H, c =>
        {
            using (var paint = new SKPaint { IsAntialias = true })
            {
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H), [top.Sk(), bottom.Sk()], SKShaderTileMode.Clamp);
                c.DrawRect(0, 0, W, H, paint);
            }
            // The calm background passes null and ends here with just its gradient.
            if (accent is not Color a) return;
            if (kind == "warning")
            {
                using var stripe = Painter.Fill(a.WithAlpha(0.75f));
                // Top rows of the two stripe bands, each 30 pixels high: 108 to 138 and 924 to
                // 954.
                foreach (var y in new[] { 108f, H - 36f })
                    for (var x = -40f; x < W + 40; x += 56)
                    {
                        using var path = new SKPathBuilder();
                        path.MoveTo(x, y); path.LineTo(x + 28, y); path.LineTo(x + 52, y + 30); path.LineTo(x + 24, y + 30); path.Close();
                        using var p = path.Detach();
                        c.DrawPath(p, stripe);
                    }
            }
            else
            {
                using var star = Painter.Fill(Color.White.WithAlpha(0.8f));
                // A fixed seed repeats the same scatter. Each dot takes x, y and radius in that
                // order; centres stay below row 110 and radii lie between 4 and 11.
                var rng = new Random(62);
                for (var i = 0; i < 26; i++)
                {
                    var x = (float)rng.NextDouble() * W;
                    var y = 110 + (float)rng.NextDouble() * (H - 120);
                    var r = 4 + (float)rng.NextDouble() * 7;
                    c.DrawCircle(x, y, r, star);
                }
            }
        }, pixelsPerUnit: 50f);

    /// <summary>The keypad's body behind the display and the keys.</summary>
    public static Sprite Body => Painter.Sprite("l62/body", 420, 560, c =>
    {
        Painter.Shadowed(c, new SKRect(10, 8, 410, 540), 44, Color.FromHex("#3C4767"), 10);
        using var inner = Painter.Fill(Color.FromHex("#4A5678"));
        // Inset by 14 pixels on every side of the case, with the radius cut from 44 to 34, so the
        // rim looks even.
        c.DrawRoundRect(new SKRect(24, 22, 396, 526), 34, 34, inner);
    });

    /// <summary>The display window where the typed code shows.</summary>
    public static Sprite Display => Painter.Sprite("l62/display", 400, 80, c =>
    {
        using var frame = Painter.Fill(Color.FromHex("#263048"));
        c.DrawRoundRect(new SKRect(0, 0, 400, 80), 18, 18, frame);
        using var glass = new SKPaint { IsAntialias = true };
        // The gradient spans rows 8 to 72, exactly the height of the glass.
        glass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 72),
            [Color.FromHex("#D7F2D0").Sk(), Color.FromHex("#AEDDA4").Sk()], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(8, 8, 392, 72), 12, 12, glass);
    });

    /// <summary>A key face in the given colour.</summary>
    public static Sprite Key(Color color) => Painter.Sprite($"l62/key/{color}", 200, 170, c =>
    {
        // The colour's text is part of the sprite's name, which keeps keys of different colours
        // apart.
        Painter.Shadowed(c, new SKRect(8, 6, 192, 154), 30, color, 7);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.22f));
        c.DrawRoundRect(new SKRect(22, 14, 178, 60), 20, 20, gloss);
    });

    /// <summary>A yellow sticky note with a pin.</summary>
    public static Sprite Note => Painter.Sprite("l62/note", 460, 180, c =>
    {
        using (var shade = Painter.Fill(Palette.Shadow))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            // Set 8 pixels lower than the paper and a little to the right, so the blur shows along
            // those edges.
            c.DrawRect(new SKRect(14, 16, 452, 176), shade);
        }
        using var paper = Painter.Fill(Color.FromHex("#FFF1A8"));
        c.DrawRect(new SKRect(8, 8, 448, 168), paper);
        using var fold = Painter.Fill(Color.FromHex("#F2DC78"));
        using var path = new SKPathBuilder();
        // A 28 pixel triangle in the paper's lower right corner, painted over it as a turned-up
        // edge.
        path.MoveTo(448, 140); path.LineTo(420, 168); path.LineTo(448, 168); path.Close();
        using var p = path.Detach();
        c.DrawPath(p, fold);
        using var pin = Painter.Fill(Palette.Coral);
        c.DrawCircle(228, 18, 9, pin);
    });
}

/*
 * Paints the display panel of level 18 and the digit bars in three looks, each bar lying or
 * standing. The public bar methods only pass a look and a direction to one shared painter, which
 * gets its outline from the hexagon helper and then layers fills and strokes by look. Bars are
 * described in lying coordinates only, and the standing ones come from turning the canvas.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 18: the display panel and the bars of a 7-segment digit in their
/// three looks (lit, dark, picked up), lying or standing.</summary>
public static class Level18Pictures
{
    /// <summary>
    /// Picture size of a lying bar in pixels; a standing bar swaps the two. The outline and the
    /// highlight are computed from these too, so they follow a change here, while insets, blurs and
    /// stroke widths are fixed numbers.
    /// </summary>
    public const int Long = 240;
    public const int Short = 80;

    public static readonly Color LitColor = Color.FromHex("#FF5A5F");
    public static readonly Color PickedColor = Palette.Sun;

    public static Sprite Lit(bool vertical) => Bar("lit", vertical);

    public static Sprite Dark(bool vertical) => Bar("dark", vertical);

    public static Sprite PickedUp(bool vertical) => Bar("picked", vertical);

    /// <summary>The dark glass the digits sit in.</summary>
    public static Sprite Display => Painter.Sprite("l18/display", 512, 352, c =>
    {
        var rect = new SKRect(12, 8, 500, 332);
        Painter.Shadowed(c, rect, 44, Color.FromHex("#262B45"), 10);
        // The inner glass sits 16 pixels inside the panel on all four sides, and the rim below
        // reuses its rectangle.
        using var inner = Painter.Fill(Color.FromHex("#1C2036"));
        c.DrawRoundRect(new SKRect(28, 24, 484, 316), 32, 32, inner);
        using var rim = Painter.Stroke(Color.White.WithAlpha(0.08f), 4);
        c.DrawRoundRect(new SKRect(28, 24, 484, 316), 32, 32, rim);
    });

    /// <summary>
    /// The look is matched as text: anything but "lit" and "picked" is painted as the dark bar.
    /// Look and direction both go into the sprite name, so the six pictures have distinct names.
    /// </summary>
    private static Sprite Bar(string look, bool vertical)
    {
        var w = vertical ? Short : Long;
        var h = vertical ? Long : Short;
        return Painter.Sprite($"l18/bar/{look}/{(vertical ? "v" : "h")}", w, h, c =>
        {
            if (vertical)
            {
                // paint it lying and turn the canvas
                c.Translate(w, 0);
                // Turning by 90 degrees sends (x, y) to (-y, x), which is left of the canvas, so
                // the shift by the width must come first in code. Together they send the lying
                // point (240, 0) to (80, 240).
                c.RotateDegrees(90);
            }
            // The picked bar has the smaller inset, so it comes out slightly larger than the other
            // two.
            using var shape = Hexagon(Long, Short, look == "picked" ? 10f : 12f);
            switch (look)
            {
                case "lit":
                    using (var glow = Painter.Fill(LitColor.WithAlpha(0.55f)))
                    {
                        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7f);
                        c.DrawPath(shape, glow);
                    }
                    using (var fill = Painter.Fill(LitColor)) c.DrawPath(shape, fill);
                    using (var core = Painter.Stroke(Color.FromHex("#FFB3B0"), 5f))
                        c.DrawLine(Short * 0.75f, Short / 2f - 6, Long - Short * 0.75f, Short / 2f - 6, core);
                    break;
                case "picked":
                    using (var shadow = Painter.Fill(Palette.Shadow.WithAlpha(0.6f)))
                    {
                        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
                        // The shift applies to the shadow alone; without the restore the fill and
                        // rim would move with it.
                        c.Save();
                        c.Translate(0, 7);
                        c.DrawPath(shape, shadow);
                        c.Restore();
                    }
                    using (var fill = Painter.Fill(PickedColor)) c.DrawPath(shape, fill);
                    using (var rim = Painter.Stroke(Color.White, 5f)) c.DrawPath(shape, rim);
                    break;
                default:
                    using (var fill = Painter.Fill(Color.White.WithAlpha(0.07f))) c.DrawPath(shape, fill);
                    using (var rim = Painter.Stroke(Color.White.WithAlpha(0.22f), 3f))
                    {
                        rim.PathEffect = SKPathEffect.CreateDash([12f, 9f], 0f);
                        c.DrawPath(shape, rim);
                    }
                    break;
            }
        });
    }

    /// <summary>A lying bar with pointed ends, inset from the picture's edge.</summary>
    private static SKPath Hexagon(float length, float thickness, float inset)
    {
        var mid = thickness / 2f;
        // Using the same half height as the run of each point gives 45 degree tips. With 240, 80
        // and 12 this is 28, so the tip at (12, 40) rises to (40, 12). The inset must stay below
        // half the thickness.
        var half = mid - inset;
        using var b = new SKPathBuilder();
        b.MoveTo(inset, mid);
        b.LineTo(inset + half, mid - half);
        b.LineTo(length - inset - half, mid - half);
        b.LineTo(length - inset, mid);
        b.LineTo(length - inset - half, mid + half);
        b.LineTo(inset + half, mid + half);
        b.Close();
        return b.Detach();
    }
}

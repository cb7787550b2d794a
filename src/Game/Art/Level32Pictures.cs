/*
 * Paints the sprites of a coin-stacking scene: rail, marker, coin, coin outline and table. Each
 * getter passes a callback to `Painter.Sprite`, and the coin's drawing lives in a helper that
 * takes an opacity. The three gold shades are shared as the coin's light, middle and dark tones.
 * World sizes follow from pixels divided by pixels per unit, so a canvas size and its density have
 * to change together.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 32's pictures: the rail the marker runs on, the marker, a gold coin seen edge-on,
/// and the wooden table the tower stands on.</summary>
public static class Level32Pictures
{
    public static readonly Color Gold = Color.FromHex("#F4B942");
    public static readonly Color GoldDark = Color.FromHex("#B9822A");
    public static readonly Color GoldLight = Color.FromHex("#FFE08A");

    /// <summary>The rail, 440 × 40 pixels (4.4 × 0.4 units), with a notch at its centre.</summary>
    public static Sprite Bar => Painter.Sprite("l32/bar", 440, 40, c =>
    {
        using var rail = new SKPaint { IsAntialias = true };
        rail.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 32),
            [Color.FromHex("#8D97B5").Sk(), Color.FromHex("#5C6784").Sk()], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(0, 10, 440, 30), 10, 10, rail);
        // The notch spans x 216 to 224, around the middle of the 440 pixel rail, and stands 8
        // pixels above and below it.
        using var notch = Painter.Fill(Palette.Paper);
        c.DrawRoundRect(new SKRect(216, 2, 224, 38), 4, 4, notch);
    });

    /// <summary>The marker: a ring with an arrow pointing down, 0.6 units across.</summary>
    public static Sprite Marker => Painter.Sprite("l32/marker", 120, 120, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        // The shadow is the face's circle moved by (2, 6) and has to be drawn first, or it would
        // darken the face.
        c.DrawCircle(62, 64, 46, shade);
        using var face = Painter.Fill(Palette.Coral);
        c.DrawCircle(60, 58, 46, face);
        using var rim = Painter.Stroke(Color.White.WithAlpha(0.8f), 5);
        c.DrawCircle(60, 58, 40, rim);
        using var b = new SKPathBuilder();
        b.MoveTo(40, 46);
        b.LineTo(80, 46);
        // Canvas y grows downwards, so the corner at y 78 is the tip and the arrow points down.
        b.LineTo(60, 78);
        b.Close();
        using var arrow = b.Detach();
        using var white = Painter.Fill(Color.White);
        c.DrawPath(arrow, white);
    }, pixelsPerUnit: 200f);

    /// <summary>A gold coin seen edge-on, 1.2 × 0.34 units: a reeded rim between two faces.</summary>
    public static Sprite Coin => Painter.Sprite("l32/coin", 240, 68, c => CoinEdge(c, 1f), pixelsPerUnit: 200f);

    /// <summary>The pale outline under the marker that shows where the next coin appears.</summary>
    public static Sprite Ghost => Painter.Sprite("l32/ghost", 240, 68, c =>
    {
        // Canvas and density equal the coin's, 240 by 68 at 200 pixels per unit, so both sprites
        // have the same world size; changing one without the other would make the outline
        // misleading.
        using var outline = Painter.Stroke(Palette.Ink.WithAlpha(0.4f), 4);
        outline.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
        c.DrawRoundRect(new SKRect(6, 6, 234, 62), 18, 18, outline);
    }, pixelsPerUnit: 200f);

    /// <summary>
    /// The opacity multiplies into each colour, so the layers fade in proportion: at 0.5 the white
    /// band drops from 0.35 to 0.175. The coin sprite passes 1.
    /// </summary>
    private static void CoinEdge(SKCanvas c, float alpha)
    {
        var rect = new SKRect(2, 2, 238, 66);
        using var body = new SKPaint { IsAntialias = true };
        // Three colours need three stops. The middle tone sits at 0.45, about y 31, slightly above
        // the middle of the coin.
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, 66),
            [GoldLight.WithAlpha(alpha).Sk(), Gold.WithAlpha(alpha).Sk(), GoldDark.WithAlpha(alpha).Sk()], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawRoundRect(rect, 18, 18, body);
        using var reed = Painter.Stroke(GoldDark.WithAlpha(0.55f * alpha), 3);
        // Ridges run from x 22 to 214 in steps of 12, which makes 17.
        for (var x = 22f; x < 222f; x += 12f) c.DrawLine(x, 16, x, 52, reed);
        using var band = Painter.Fill(Color.White.WithAlpha(0.35f * alpha));
        c.DrawRoundRect(new SKRect(14, 8, 226, 16), 4, 4, band);
        // Drawn last along the same outline as the body, so that the rim stays unbroken over the
        // band and ridges.
        using var edge = Painter.Stroke(GoldDark.WithAlpha(alpha), 3);
        c.DrawRoundRect(rect, 18, 18, edge);
    }

    /// <summary>The table top and its front, 560 × 160 pixels.</summary>
    public static Sprite Table => Painter.Sprite("l32/table", 560, 160, c =>
    {
        using var front = new SKPaint { IsAntialias = true };
        front.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, 160),
            [Color.FromHex("#C98A52").Sk(), Color.FromHex("#9C6434").Sk()], SKShaderTileMode.Clamp);
        c.DrawRect(0, 18, 560, 142, front);
        using var top = Painter.Fill(Color.FromHex("#E8B07A"));
        // The top reaches y 22 and the front begins at y 18; the overlap of 4 pixels leaves no gap
        // between them.
        c.DrawRect(0, 0, 560, 22, top);
        using var grain = Painter.Stroke(Color.FromHex("#7E4E26").WithAlpha(0.35f), 2);
        var rng = new Random(32);
        for (var i = 0; i < 9; i++)
        {
            // Starts lie at least 8 pixels apart (13 minus a jitter of up to 5) and ends shift by
            // at most 3 either way, so grain lines never cross. The lowest possible point is y
            // 152, still on the front.
            var y = 40 + i * 13 + rng.Next(6);
            c.DrawLine(0, y, 560, y + rng.Next(-3, 4), grain);
        }
    }, pixelsPerUnit: 100f);
}

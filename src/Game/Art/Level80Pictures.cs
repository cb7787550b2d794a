/*
 * Paints the storm scene's pictures through Painter.Sprite callbacks, layering from back to front.
 * The bolt, cloud and tally mark use fixed shapes, while the town is laid out from left to right
 * with seeded random numbers. Sizes in pixels and pixelsPerUnit together set the world size where
 * the latter is given.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 80: the falling lightning bolt, the storm clouds along the top and
/// the row of seven marks that fills as bolts are caught.</summary>
public static class Level80Pictures
{
    /// <summary>A yellow zigzag bolt with a soft glow, 1 × 1.6 units at 160 pixels per unit.</summary>
    public static Sprite Bolt => Painter.Sprite("l80/bolt", 160, 256, c =>
    {
        // Glow, body and edge all draw this one outline, so moving a corner here keeps them
        // aligned.
        SKPoint[] outline =
        [
            new(96, 8), new(34, 132), new(78, 132), new(50, 248), new(132, 100), new(86, 100), new(124, 8),
        ];
        using var b = new SKPathBuilder();
        b.MoveTo(outline[0]);
        for (var i = 1; i < outline.Length; i++) b.LineTo(outline[i]);
        b.Close();
        using var path = b.Detach();
        using var glow = Painter.Fill(Color.FromHex("#FFF3A0").WithAlpha(0.75f));
        // The blur spreads the glow past the outline; the opaque body then covers its middle and
        // leaves only the halo.
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12f);
        c.DrawPath(path, glow);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 256),
            [Color.FromHex("#FFF7C2").Sk(), Palette.Sun.Sk(), Color.FromHex("#FF9F1C").Sk()], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(path, body);
        using var edge = Painter.Stroke(Color.FromHex("#B86A00"), 5f);
        // Round joins keep the sharp corners from ending in long spikes or flat cuts.
        edge.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, edge);
    }, pixelsPerUnit: 160f);

    /// <summary>A fluffy grey storm cloud, 2.4 × 1.2 units.</summary>
    public static Sprite Cloud => Painter.Sprite("l80/cloud", 384, 192, c =>
    {
        using var shade = Painter.Fill(Color.FromHex("#3A3668"));
        using var body = Painter.Fill(Color.FromHex("#6E6A9E"));
        using var light = Painter.Fill(Color.FromHex("#8F8BBE"));
        (float x, float y, float r)[] puffs = [(80, 120, 60), (150, 86, 72), (240, 80, 80), (310, 118, 58), (190, 130, 62)];
        // Every shade is drawn before any body; in a single loop, a later puff's shade would stain
        // the puff beside it. The 10-pixel drop leaves a darker underside.
        foreach (var (x, y, r) in puffs) c.DrawCircle(x, y + 10, r, shade);
        foreach (var (x, y, r) in puffs) c.DrawCircle(x, y, r, body);
        // Each highlight lies wholly inside a puff: the first is 16 pixels above its centre, and
        // 16 + 40 is less than 72.
        c.DrawCircle(150, 70, 40, light);
        c.DrawCircle(240, 62, 46, light);
    }, pixelsPerUnit: 160f);

    /// <summary>One mark of the tally: a small bolt in a disc, lit once a bolt has been caught.</summary>
    public static Sprite Mark(bool lit) => Painter.Sprite($"l80/mark/{lit}", 128, 128, c =>
    {
        // Unlit colours are translucent white, so the background shows through; the lit ones
        // replace disc, rim and bolt alike.
        using var disc = Painter.Fill(lit ? Palette.Sun : Color.White.WithAlpha(0.18f));
        c.DrawCircle(64, 64, 56, disc);
        using var rim = Painter.Stroke(lit ? Color.FromHex("#FFF3A0") : Color.White.WithAlpha(0.45f), 5f);
        c.DrawCircle(64, 64, 56, rim);
        using var b = new SKPathBuilder();
        b.MoveTo(72, 22); b.LineTo(40, 70); b.LineTo(62, 70); b.LineTo(52, 108); b.LineTo(88, 56); b.LineTo(66, 56); b.LineTo(80, 22);
        b.Close();
        using var bolt = b.Detach();
        using var fill = Painter.Fill(lit ? Color.FromHex("#8A4B00") : Color.White.WithAlpha(0.55f));
        c.DrawPath(bolt, fill);
    });
    /// <summary>The sleeping town along the bottom: dark roofs with a few lit windows, 5.7 × 1.1 units.</summary>
    public static Sprite Town => Painter.Sprite("l80/town", 912, 176, c =>
    {
        using var ground = Painter.Fill(Color.FromHex("#1B1838"));
        using var roof = Painter.Fill(Color.FromHex("#2A2552"));
        using var window = Painter.Fill(Palette.Sun.WithAlpha(0.85f));
        // The fixed seed repeats the same town at each painting. Draws are taken in order, width,
        // height, then one per window place, so adding or moving a call changes everything after
        // it.
        var rng = new Random(80);
        var x = 0f;
        while (x < 912)
        {
            // Widths run from 70 to 129 and heights from 60 to 139. The tallest roof peaks at 176
            // - 139 - 30 = 7, still inside the sprite.
            var w = 70 + rng.Next(60);
            var h = 60 + rng.Next(80);
            c.DrawRect(x, 176 - h, w - 6, h, roof);
            using var b = new SKPathBuilder();
            // The wall is 6 pixels narrower than its plot, so the roof overhangs it by 6 on both
            // sides.
            b.MoveTo(x - 6, 176 - h); b.LineTo(x + (w - 6) / 2f, 176 - h - 30); b.LineTo(x + w, 176 - h); b.Close();
            using var top = b.Detach();
            c.DrawPath(top, roof);
            // One place in three is lit, and dark ones are not drawn. A house 70 wide and 60 high
            // has one row, at y = 132, and two columns, 12 and 38 pixels in.
            for (var wy = 176 - h + 16; wy < 150; wy += 34)
                for (var wx = x + 12; wx < x + w - 24; wx += 26)
                    if (rng.Next(3) == 0) c.DrawRoundRect(new SKRect(wx, wy, wx + 14, wy + 18), 3, 3, window);
            x += w;
        }
        // Drawn last, to cover the feet of the houses and any window that reaches below 160.
        c.DrawRect(0, 160, 912, 16, ground);
    }, pixelsPerUnit: 160f);
}

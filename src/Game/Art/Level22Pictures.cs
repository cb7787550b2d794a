/*
 * Paints the ball, hearts, felt floor and rails of level 22. Both hearts share one outline helper
 * and one colour, so they keep the same shape at different sizes. The ball and the large heart are
 * layered as blurred shadow, body and gloss, in that order. Rails are painted to the size asked
 * for, which keeps their round ends from being stretched.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 22: the felt tray, its rails, the rolling ball and the hearts.</summary>
public static class Level22Pictures
{
    public static readonly Color HeartColor = Color.FromHex("#FF5C7A");

    /// <summary>A glossy marble, one world unit across at 128 pixels per unit.</summary>
    public static Sprite Ball => Painter.Sprite("l22/ball", 128, 128, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        c.DrawCircle(68, 72, 54, shade);
        using var body = new SKPaint { IsAntialias = true };
        // The gradient starts up and left of the ball's centre, on the side of the gloss, so the
        // ball looks lit from there. The ball's far edge is about 82 pixels away, beyond the
        // radius of 78, and clamping keeps the darkest blue there.
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 44), 78,
            [Color.FromHex("#8FD3FF").Sk(), Palette.Sky.Sk(), Color.FromHex("#2F6FB8").Sk()], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, 56, body);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.75f));
        c.DrawOval(new SKRect(34, 26, 66, 46), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>A plump heart, one world unit across at 128 pixels per unit.</summary>
    public static Sprite Heart => Painter.Sprite("l22/heart", 128, 128, c =>
    {
        using var path = HeartPath(64, 68, 50);
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        // Only the shadow is moved down by 5; the restore puts the fill back on the unshifted
        // outline.
        c.Save();
        c.Translate(0, 5);
        c.DrawPath(path, shade);
        c.Restore();
        using var fill = Painter.Fill(HeartColor);
        c.DrawPath(path, fill);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.5f));
        c.DrawOval(new SKRect(32, 38, 54, 54), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>A small heart for the score card.</summary>
    public static Sprite HeartIcon => Painter.Sprite("l22/heart-icon", 96, 96, c =>
    {
        using var path = HeartPath(48, 50, 40);
        using var fill = Painter.Fill(HeartColor);
        c.DrawPath(path, fill);
    });

    /// <summary>The felt floor of the tray.</summary>
    public static Sprite Felt => Painter.Sprite("l22/felt", 270, 420, c =>
    {
        using var felt = new SKPaint { IsAntialias = true };
        felt.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 420),
            [Color.FromHex("#DDF2E4").Sk(), Color.FromHex("#BFE3CC").Sk()], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 270, 420, felt);
        // The fixed seed repeats the same speckles whenever the felt is painted. Adding another
        // draw from this generator before or inside the loop would change the pattern.
        var rng = new Random(22);
        using var dot = Painter.Fill(Color.White.WithAlpha(0.25f));
        for (var i = 0; i < 60; i++) c.DrawCircle(rng.Next(270), rng.Next(420), 1.5f, dot);
    }, pixelsPerUnit: 48f);

    /// <summary>A rounded wooden rail, one of the tray's walls, painted at its own proportions.</summary>
    public static Sprite Rail(int width, int height) => Painter.Sprite($"l22/rail/{width}x{height}", width, height, c =>
    {
        // Half the shorter side turns the short ends into half circles.
        var r = MathF.Min(width, height) / 2f;
        using var wood = Painter.Fill(Color.FromHex("#B9835A"));
        c.DrawRoundRect(new SKRect(0, 0, width, height), r, r, wood);
        using var light = Painter.Fill(Color.White.WithAlpha(0.2f));
        // The light strip runs along the upper side of a lying rail and the left side of a
        // standing one, and stops short of the round ends. At 400 by 40 it spans x 20 to 380 and y
        // 7.2 to 16.8. A square counts as standing.
        if (width > height) c.DrawRoundRect(new SKRect(r, height * 0.18f, width - r, height * 0.42f), r / 3f, r / 3f, light);
        else c.DrawRoundRect(new SKRect(width * 0.18f, r, width * 0.42f, height - r), r / 3f, r / 3f, light);
    }, pixelsPerUnit: 128f);

    /// <summary>
    /// Builds the heart from two mirrored curves, from the bottom tip up to the notch and back.
    /// With centre (64, 68) and s = 50 the tip is at y = 110.5 and the notch at 45.5. The control
    /// points lie outside the curve, which reaches only about 0.76 * s to each side. The caller
    /// owns the returned path and must dispose it.
    /// </summary>
    private static SKPath HeartPath(float cx, float cy, float s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx, cy + s * 0.85f);
        b.CubicTo(cx - s * 1.25f, cy + s * 0.05f, cx - s * 0.75f, cy - s * 0.95f, cx, cy - s * 0.45f);
        b.CubicTo(cx + s * 0.75f, cy - s * 0.95f, cx + s * 1.25f, cy + s * 0.05f, cx, cy + s * 0.85f);
        b.Close();
        return b.Detach();
    }
}

/*
 * Paints the ball, coin and brick through Painter.Sprite callbacks, each stacking shapes from back
 * to front. Shading comes from gradients and translucent highlights. The pixelsPerUnit passed with
 * each size fixes how large the picture is in the world, so the two must change together.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 76: the ball, a gold coin and a wooden brick.</summary>
public static class Level76Pictures
{
    /// <summary>A glossy blue ball, 1 unit across at 128 pixels per unit.</summary>
    public static Sprite Ball => Painter.Sprite("l76/ball", 128, 128, c =>
    {
        using var body = new SKPaint { IsAntialias = true };
        // The gradient's centre sits up and left of the ball's, as if lit from there. The far rim
        // is about 90 pixels away, beyond the radius of 80, and Clamp keeps it the darkest blue.
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(46, 42), 80,
            [Color.FromHex("#9FD3FF").Sk(), Palette.Sky.Sk(), Color.FromHex("#2F6FB0").Sk()], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, 62, body);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.6f));
        c.DrawOval(new SKRect(30, 24, 62, 46), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>A gold coin with a star, 1 unit across at 128 pixels per unit.</summary>
    public static Sprite Coin => Painter.Sprite("l76/coin", 128, 128, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        c.DrawCircle(66, 68, 56, shade);
        using var rim = Painter.Fill(Color.FromHex("#C98015"));
        c.DrawCircle(64, 64, 58, rim);
        using var face = new SKPaint { IsAntialias = true };
        face.Shader = SKShader.CreateLinearGradient(new SKPoint(20, 10), new SKPoint(108, 118),
            [Color.FromHex("#FFE08A").Sk(), Palette.Sun.Sk(), Color.FromHex("#E0A526").Sk()], SKShaderTileMode.Clamp);
        // A radius of 50 over the rim's 58 leaves an 8-pixel ring.
        c.DrawCircle(64, 64, 50, face);
        using var b = new SKPathBuilder();
        // Ten corners 36 degrees apart alternate between radius 30 and 13, giving five points. The
        // start at -90 degrees points up: corner 0 is (64, 36), corner 1 about (71.6, 55.5). The
        // centre is at y = 66 because the lower tips reach only about 24 pixels down against 30
        // up.
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? 30f : 13f;
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var x = 64f + r * MathF.Cos(a);
            var y = 66f + r * MathF.Sin(a);
            if (i == 0) b.MoveTo(x, y);
            else b.LineTo(x, y);
        }
        b.Close();
        using var star = b.Detach();
        using var starPaint = Painter.Fill(Color.FromHex("#FFF6D0"));
        c.DrawPath(star, starPaint);
    }, pixelsPerUnit: 128f);

    /// <summary>A wooden brick, 440 × 48 pixels (2.2 × 0.24 units), with grain and a grip mark.</summary>
    public static Sprite Brick => Painter.Sprite("l76/brick", 440, 48, c =>
    {
        using var wood = new SKPaint { IsAntialias = true };
        wood.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 48),
            [Color.FromHex("#E9A86A").Sk(), Color.FromHex("#C7763C").Sk()], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(1, 1, 439, 47), 14, 14, wood);
        using var edge = Painter.Stroke(Color.FromHex("#8F4F22"), 3);
        // Inset by 2, the 3-pixel stroke stays half a pixel inside the sprite.
        c.DrawRoundRect(new SKRect(2, 2, 438, 46), 13, 13, edge);
        using var grain = Painter.Stroke(Color.FromHex("#A95F2C").WithAlpha(0.5f), 2);
        c.DrawLine(30, 18, 180, 16, grain);
        c.DrawLine(250, 31, 410, 29, grain);
        using var grip = Painter.Fill(Color.White.WithAlpha(0.75f));
        // The dots are spaced evenly about x = 220, the brick's middle.
        foreach (var x in new[] { 206f, 220f, 234f }) c.DrawCircle(x, 24, 4, grip);
    }, pixelsPerUnit: 200f);
}

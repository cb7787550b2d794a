using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 83, a night-time paddle game: a silver bell on a round plate, a glowing
/// golden ball, the domed coral paddle and the starry rail under the title strip.</summary>
public static class Level83Pictures
{
    private static readonly Color Silver = Color.FromHex("#DDE6F5");
    private static readonly Color SilverDark = Color.FromHex("#8E9CC0");

    /// <summary>A silver bell on a pale plate, one world unit across at 128 pixels per unit.</summary>
    public static Sprite Bell => Painter.Sprite("l83/bell", 128, 128, c =>
    {
        using var glow = Painter.Fill(Color.FromHex("#FFF3C4").WithAlpha(0.45f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
        c.DrawCircle(64, 64, 60, glow);
        using var plate = Painter.Fill(Palette.Paper);
        c.DrawCircle(64, 64, 57, plate);
        using var rim = Painter.Stroke(Palette.Grape, 5);
        c.DrawCircle(64, 64, 55, rim);

        using var metal = new SKPaint { IsAntialias = true };
        metal.Shader = SKShader.CreateLinearGradient(new SKPoint(30, 0), new SKPoint(100, 0),
            [Color.White.Sk(), Silver.Sk(), SilverDark.Sk()], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        using var b = new SKPathBuilder();
        b.MoveTo(64, 26);
        b.CubicTo(42, 26, 40, 50, 40, 66);
        b.CubicTo(40, 78, 32, 84, 27, 90);
        b.LineTo(101, 90);
        b.CubicTo(96, 84, 88, 78, 88, 66);
        b.CubicTo(88, 50, 86, 26, 64, 26);
        b.Close();
        using var body = b.Detach();
        c.DrawPath(body, metal);
        using var lip = Painter.Fill(Color.FromHex("#6F7DA6"));
        c.DrawRoundRect(new SKRect(23, 86, 105, 96), 5, 5, lip);
        using var clapper = Painter.Fill(Palette.Grape);
        c.DrawCircle(64, 102, 8, clapper);
        c.DrawCircle(64, 23, 6, clapper);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.8f));
        c.DrawOval(new SKRect(48, 38, 57, 70), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>A glowing golden ball, one world unit across at 128 pixels per unit.</summary>
    public static Sprite Ball => Painter.Sprite("l83/ball", 128, 128, c =>
    {
        using var halo = Painter.Fill(Palette.Sun.WithAlpha(0.45f));
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        c.DrawCircle(64, 64, 60, halo);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 44), 80,
            [Color.FromHex("#FFF6CF").Sk(), Palette.Sun.Sk(), Color.FromHex("#E08A1C").Sk()], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, 54, body);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.75f));
        c.DrawOval(new SKRect(36, 28, 66, 48), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>The paddle: a coral bar with a gently domed top (1.7 × 0.5 world units, its middle
    /// line 32 pixels from the top, where the dome's edges sit 4 pixels higher).</summary>
    public static Sprite Paddle => Painter.Sprite("l83/paddle", 218, 64, c =>
    {
        using var b = new SKPathBuilder();
        b.MoveTo(4, 28);
        b.QuadTo(109, 20, 214, 28);
        b.LineTo(214, 50);
        b.QuadTo(214, 60, 202, 60);
        b.LineTo(16, 60);
        b.QuadTo(4, 60, 4, 50);
        b.Close();
        using var shape = b.Detach();
        using var fill = Painter.Fill(Palette.Coral);
        c.DrawPath(shape, fill);
        using var band = Painter.Fill(Color.FromHex("#D14E57"));
        c.DrawRoundRect(new SKRect(4, 48, 214, 60), 8, 8, band);
        using var light = Painter.Stroke(Color.White.WithAlpha(0.6f), 4);
        c.DrawLine(40, 32, 178, 32, light);
        using var star = Painter.Fill(Palette.Sun);
        c.DrawCircle(109, 44, 5, star);
    }, pixelsPerUnit: 128f);

    /// <summary>The rail the ball bounces off under the title strip, with a row of small stars.</summary>
    public static Sprite Rail => Painter.Sprite("l83/rail", 720, 34, c =>
    {
        using var bar = Painter.Fill(Color.FromHex("#9D8BD8"));
        c.DrawRoundRect(new SKRect(0, 0, 720, 34), 17, 17, bar);
        using var light = Painter.Fill(Color.White.WithAlpha(0.25f));
        c.DrawRoundRect(new SKRect(17, 6, 703, 14), 4, 4, light);
        using var star = Painter.Fill(Palette.Sun);
        for (var x = 40; x < 720; x += 80) c.DrawCircle(x, 20, 4, star);
    }, pixelsPerUnit: 128f);
}

using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 27: the bell, the ball, the domed paddle and the rail under the title
/// strip.</summary>
public static class Level27Pictures
{
    /// <summary>A golden bell on its bracket, one world unit across at 128 pixels per unit.</summary>
    public static Sprite Bell => Painter.Sprite("l27/bell", 128, 128, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        c.DrawCircle(66, 70, 56, shade);
        using var plate = Painter.Fill(Palette.Paper);
        c.DrawCircle(64, 64, 58, plate);
        using var rim = Painter.Stroke(Color.FromHex("#E0A526"), 5);
        c.DrawCircle(64, 64, 56, rim);

        using var gold = new SKPaint { IsAntialias = true };
        gold.Shader = SKShader.CreateLinearGradient(new SKPoint(30, 0), new SKPoint(100, 0),
            [Color.FromHex("#FFE08A").Sk(), Palette.Sun.Sk(), Color.FromHex("#D8901C").Sk()], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        using var b = new SKPathBuilder();
        b.MoveTo(64, 24);
        b.CubicTo(40, 24, 38, 48, 38, 66);
        b.CubicTo(38, 78, 30, 84, 26, 90);
        b.LineTo(102, 90);
        b.CubicTo(98, 84, 90, 78, 90, 66);
        b.CubicTo(90, 48, 88, 24, 64, 24);
        b.Close();
        using var body = b.Detach();
        c.DrawPath(body, gold);
        using var lip = Painter.Fill(Color.FromHex("#C98015"));
        c.DrawRoundRect(new SKRect(22, 86, 106, 96), 5, 5, lip);
        c.DrawCircle(64, 102, 8, lip);
        c.DrawCircle(64, 22, 6, lip);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.5f));
        c.DrawOval(new SKRect(46, 36, 56, 70), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>A glossy coral ball, one world unit across at 128 pixels per unit.</summary>
    public static Sprite Ball => Painter.Sprite("l27/ball", 128, 128, c =>
    {
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 44), 80,
            [Color.FromHex("#FFB0A8").Sk(), Palette.Coral.Sk(), Color.FromHex("#C8434B").Sk()], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, 60, body);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.7f));
        c.DrawOval(new SKRect(34, 24, 66, 46), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>The paddle: a teal bar with a gently domed top (1.7 × 0.5 world units, its middle
    /// line 32 pixels from the top, where the dome's edges sit 4 pixels higher).</summary>
    public static Sprite Paddle => Painter.Sprite("l27/paddle", 218, 64, c =>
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
        using var fill = Painter.Fill(Palette.Teal);
        c.DrawPath(shape, fill);
        using var band = Painter.Fill(Color.FromHex("#2A948B"));
        c.DrawRoundRect(new SKRect(4, 48, 214, 60), 8, 8, band);
        using var light = Painter.Stroke(Color.White.WithAlpha(0.55f), 4);
        c.DrawLine(40, 32, 178, 32, light);
    }, pixelsPerUnit: 128f);

    /// <summary>The rail the ball bounces off under the title strip.</summary>
    public static Sprite Rail => Painter.Sprite("l27/rail", 720, 34, c =>
    {
        using var wood = Painter.Fill(Color.FromHex("#B9835A"));
        c.DrawRoundRect(new SKRect(0, 0, 720, 34), 17, 17, wood);
        using var light = Painter.Fill(Color.White.WithAlpha(0.2f));
        c.DrawRoundRect(new SKRect(17, 6, 703, 14), 4, 4, light);
    }, pixelsPerUnit: 128f);
}

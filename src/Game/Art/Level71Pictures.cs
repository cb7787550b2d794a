using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 71: numbered balls, wooden blocks, the funnel and the hole with its
/// progress lights.</summary>
public static class Level71Pictures
{
    public static readonly Color[] BallColors = [Palette.Coral, Palette.Sky, Palette.Grape];

    /// <summary>A glossy ball showing its turn number, one world unit across at 128 pixels per unit.</summary>
    public static Sprite Ball(int number) => Painter.Sprite($"l71/ball{number}", 128, 128, c =>
    {
        var color = BallColors[(number - 1) % BallColors.Length];
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        c.DrawCircle(67, 70, 56, shade);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(46, 42), 84,
            [Color.Lerp(color, Color.White, 0.45f).Sk(), color.Sk(), Color.Lerp(color, Palette.Ink, 0.35f).Sk()],
            [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, 58, body);
        using var face = Painter.Fill(Palette.Paper);
        c.DrawCircle(64, 66, 34, face);
        Painter.CenteredText(c, number.ToString(), 64, 67, 52, Palette.Ink);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.55f));
        c.DrawOval(new SKRect(30, 18, 62, 36), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>A wooden block with a tap mark, 4 by 1.</summary>
    public static Sprite Block => Painter.Sprite("l71/block", 440, 140, c =>
    {
        var rect = new SKRect(8, 8, 432, 124);
        Painter.Shadowed(c, rect, 26, Color.FromHex("#C98B4F"), 6f);
        using var top = Painter.Fill(Color.FromHex("#E3A968"));
        c.DrawRoundRect(new SKRect(8, 8, 432, 66), 26, 26, top);
        using var grain = Painter.Stroke(Color.FromHex("#A86D3A").WithAlpha(0.55f), 5f);
        c.DrawLine(40, 92, 170, 92, grain);
        c.DrawLine(260, 48, 400, 48, grain);
        c.DrawLine(210, 100, 380, 100, grain);
        using var rim = Painter.Stroke(Color.FromHex("#8A5528"), 6f);
        c.DrawRoundRect(rect, 26, 26, rim);
    }, pixelsPerUnit: 100f);

    /// <summary>A ramp plank of the funnel.</summary>
    public static Sprite Ramp => Painter.Sprite("l71/ramp", 512, 48, c =>
    {
        using var fill = Painter.Fill(Palette.InkSoft);
        c.DrawRoundRect(new SKRect(0, 4, 512, 44), 20, 20, fill);
        using var hi = Painter.Fill(Color.White.WithAlpha(0.25f));
        c.DrawRoundRect(new SKRect(8, 8, 504, 20), 8, 8, hi);
    });

    /// <summary>A wall post at the side of the board.</summary>
    public static Sprite Post => Painter.Sprite("l71/post", 48, 512, c =>
    {
        using var fill = Painter.Fill(Palette.InkSoft.WithAlpha(0.8f));
        c.DrawRoundRect(new SKRect(4, 0, 44, 512), 18, 18, fill);
    });

    /// <summary>The hole after <paramref name="entered"/> of <paramref name="total"/> balls have
    /// dropped in: a dark well ringed with a light per ball, lit in the balls' colours.</summary>
    public static Sprite Hole(int entered, int total) => Painter.Sprite($"l71/hole{entered}of{total}", 256, 256, c =>
    {
        using var glow = Painter.Fill(Palette.Sun.WithAlpha(0.45f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12f);
        c.DrawCircle(128, 128, 108, glow);
        using var rim = Painter.Fill(Palette.Sun);
        c.DrawCircle(128, 128, 100, rim);
        using var well = new SKPaint { IsAntialias = true };
        well.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 136), 84,
            [Color.FromHex("#0E1024").Sk(), Color.FromHex("#2B2D5C").Sk()], [0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(128, 128, 80, well);
        for (var i = 0; i < total; i++)
        {
            var a = MathF.PI * (1.15f + 0.7f * (total == 1 ? 0.5f : i / (float)(total - 1)));
            var x = 128 + 90 * MathF.Cos(a);
            var y = 128 + 90 * MathF.Sin(a);
            using var dot = Painter.Fill(i < entered ? BallColors[i % BallColors.Length] : Palette.Paper);
            c.DrawCircle(x, y, 12, dot);
            using var ring = Painter.Stroke(Palette.Ink, 3f);
            c.DrawCircle(x, y, 12, ring);
        }
    }, pixelsPerUnit: 256f);
}

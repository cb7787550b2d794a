using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 21: the chalkboard the line is drawn on and the chalk ruler that
/// shows how much line counts as 1.</summary>
public static class Level21Pictures
{
    public static readonly Color Chalk = Color.FromHex("#F4F1E8");
    private static readonly Color Slate = Color.FromHex("#2F4A43");
    private static readonly Color Wood = Color.FromHex("#B9835A");

    /// <summary>A slate board in a wooden frame, with faint smudges of old chalk.</summary>
    public static Sprite Board => Painter.Sprite("l21/board", 540, 860, c =>
    {
        using var wood = Painter.Fill(Wood);
        c.DrawRoundRect(new SKRect(0, 0, 540, 860), 26, 26, wood);
        using var grain = Painter.Stroke(Color.FromHex("#A06F4A"), 3);
        for (var x = 8; x < 540; x += 22) c.DrawLine(x, 2, x + 6, 16, grain);
        using var slate = Painter.Fill(Slate);
        c.DrawRoundRect(new SKRect(18, 18, 522, 842), 12, 12, slate);
        var rng = new Random(21);
        using var smudge = Painter.Fill(Color.White.WithAlpha(0.035f));
        smudge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18f);
        for (var i = 0; i < 9; i++)
            c.DrawOval(SKRect.Create(30 + rng.Next(380), 40 + rng.Next(760), 90 + rng.Next(120), 30 + rng.Next(40)), smudge);
    }, pixelsPerUnit: 32f);

    /// <summary>A chalk measuring bar standing upright, with ticks, ends and a soft line.</summary>
    public static Sprite Ruler => Painter.Sprite("l21/ruler", 48, 480, c =>
    {
        using var line = Painter.Stroke(Chalk.WithAlpha(0.75f), 5);
        c.DrawLine(24, 8, 24, 472, line);
        c.DrawLine(8, 6, 40, 6, line);
        c.DrawLine(8, 474, 40, 474, line);
        // even ticks: no mark stands out as a middle
        using var tick = Painter.Stroke(Chalk.WithAlpha(0.45f), 3);
        for (var i = 1; i < 10; i++) c.DrawLine(16, 6 + i * 46.8f, 32, 6 + i * 46.8f, tick);
    }, pixelsPerUnit: 32f);

    /// <summary>A chalk brace as tall as the ruler, pointing right: the whole bar, end to end.</summary>
    public static Sprite Brace => Painter.Sprite("l21/brace", 32, 480, c =>
    {
        using var chalk = Painter.Stroke(Chalk.WithAlpha(0.85f), 4);
        chalk.StrokeCap = SKStrokeCap.Round;
        using var b = new SKPathBuilder();
        b.MoveTo(3, 6);
        b.CubicTo(13, 6, 15, 14, 15, 40);
        b.LineTo(15, 210);
        b.CubicTo(15, 232, 20, 240, 29, 240);
        b.CubicTo(20, 240, 15, 248, 15, 270);
        b.LineTo(15, 440);
        b.CubicTo(15, 466, 13, 474, 3, 474);
        using var path = b.Detach();
        c.DrawPath(path, chalk);
    }, pixelsPerUnit: 32f);
}

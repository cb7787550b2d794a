using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 81 beside the eye, portal and gems it shares with level 46: the
/// moonlit stone dishes the gems rest in and the carved plinth under the portal.</summary>
public static class Level81Pictures
{
    /// <summary>A shallow stone dish seen slightly from above, 1 × 0.6 units.</summary>
    public static Sprite Dish => Painter.Sprite("l81/dish", 160, 96, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        c.DrawOval(new SKRect(10, 30, 150, 92), shade);
        using var stone = Painter.Fill(Color.FromHex("#B7B2D6"));
        c.DrawOval(new SKRect(8, 20, 152, 84), stone);
        using var hollow = Painter.Fill(Color.FromHex("#7D77A8"));
        c.DrawOval(new SKRect(26, 28, 134, 66), hollow);
        using var rim = Painter.Stroke(Color.White.WithAlpha(0.5f), 3f);
        c.DrawOval(new SKRect(8, 20, 152, 84), rim);
    }, pixelsPerUnit: 160f);

    /// <summary>A round carved plinth with seven notches, 2.2 × 2.2 units.</summary>
    public static Sprite Plinth => Painter.Sprite("l81/plinth", 352, 352, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
        c.DrawCircle(176, 184, 160, shade);
        using var stone = Painter.Fill(Color.FromHex("#A39DC9"));
        c.DrawCircle(176, 176, 160, stone);
        using var ring = Painter.Fill(Color.FromHex("#8781B4"));
        c.DrawCircle(176, 176, 128, ring);
        using var notch = Painter.Fill(Palette.Sun.WithAlpha(0.85f));
        for (var i = 0; i < 7; i++)
        {
            var a = -MathF.PI / 2f + i * 2f * MathF.PI / 7f;
            c.DrawCircle(176 + MathF.Cos(a) * 144, 176 + MathF.Sin(a) * 144, 9, notch);
        }
        using var rim = Painter.Stroke(Color.White.WithAlpha(0.45f), 4f);
        c.DrawCircle(176, 176, 160, rim);
    }, pixelsPerUnit: 160f);
}

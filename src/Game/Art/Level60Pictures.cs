using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 60: the rolling ball (striped, so its spin shows), a gold coin and
/// the moves badge.</summary>
public static class Level60Pictures
{
    private static readonly Color Gold = Color.FromHex("#F2B534");
    private static readonly Color GoldDark = Color.FromHex("#C98A16");
    private static readonly Color GoldLight = Color.FromHex("#FFE491");

    /// <summary>The ball, 0.7 world units across at 128 pixels per unit.</summary>
    public static Sprite Ball => Painter.Sprite("l60/ball", 90, 90, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        c.DrawCircle(46, 48, 40, shade);
        using var body = Painter.Fill(Palette.Coral);
        c.DrawCircle(45, 45, 40, body);
        using var stripe = Painter.Fill(Palette.Paper);
        // the stripe ends where it meets the ball's edge (x = ±sqrt(40² − 9²) ≈ 39 from the centre)
        c.DrawRoundRect(new SKRect(7, 36, 83, 54), 6, 6, stripe);
        using var star = Painter.Fill(Palette.Sun);
        c.DrawCircle(45, 45, 11, star);
        using var rim = Painter.Stroke(Color.FromHex("#C94A4A"), 4);
        c.DrawCircle(45, 45, 39, rim);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.45f));
        c.DrawOval(new SKRect(22, 16, 42, 30), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>A gold coin with a 7 on it, half a world unit across.</summary>
    public static Sprite Coin => Painter.Sprite("l60/coin", 64, 64, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        c.DrawCircle(33, 35, 28, shade);
        using var edge = Painter.Fill(GoldDark);
        c.DrawCircle(32, 32, 29, edge);
        using var face = Painter.Fill(Gold);
        c.DrawCircle(32, 31, 25, face);
        using var ring = Painter.Stroke(GoldLight, 3);
        c.DrawCircle(32, 31, 19, ring);
        Painter.CenteredText(c, "7", 32, 32, 26, GoldDark);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.5f));
        c.DrawOval(new SKRect(17, 13, 29, 21), gloss);
    }, pixelsPerUnit: 128f);
}

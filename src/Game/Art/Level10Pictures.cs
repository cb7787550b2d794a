using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 10: the big hold button and the ripple rings around it.</summary>
public static class Level10Pictures
{
    /// <summary>A round coral button with a finger mark in the middle.</summary>
    public static Sprite HoldButton => Painter.Sprite("l10/button", 480, 480, c =>
    {
        var rect = new SKRect(20, 14, 460, 454);
        Painter.Shadowed(c, rect, 220, Palette.Coral, 12);
        using var rim = Painter.Stroke(Color.White.WithAlpha(0.6f), 10);
        c.DrawOval(new SKRect(34, 28, 446, 440), rim);
        using var inner = Painter.Fill(Color.FromHex("#FF8C8C"));
        c.DrawOval(new SKRect(110, 104, 370, 364), inner);
        using var print = Painter.Stroke(Color.White.WithAlpha(0.75f), 9);
        for (var i = 0; i < 4; i++)
        {
            var r = 22 + i * 20;
            c.DrawArc(new SKRect(240 - r, 230 - r * 1.2f, 240 + r, 230 + r * 1.2f), 200, 140, false, print);
        }
        Painter.CenteredText(c, "HOLD", 240, 300, 56, Color.White);
    });

    /// <summary>Three soft rings spreading out from the button.</summary>
    public static Sprite Ripple => Painter.Sprite("l10/ripple", 600, 600, c =>
    {
        for (var i = 0; i < 3; i++)
        {
            var r = 180 + i * 52;
            using var ring = Painter.Stroke(Palette.Sun.WithAlpha(0.85f - i * 0.25f), 22 - i * 5);
            c.DrawCircle(300, 300, r, ring);
        }
    });
}

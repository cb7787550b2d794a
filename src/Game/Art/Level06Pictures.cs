using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 6's pictures: a white tile that the level tints with its colour, and a small
/// white swatch for the rainbow reference.</summary>
public static class Level06Pictures
{
    /// <summary>White with a soft rim, so the tint shows true and the tile still looks like a button.</summary>
    public static Sprite WhiteTile => Painter.Sprite("l06/tile", 128, 384, c =>
    {
        var rect = new SKRect(8, 6, 120, 370);
        Painter.Shadowed(c, rect, 34, Color.White, 7);
        using var rim = Painter.Stroke(new Color(0.85f, 0.85f, 0.85f, 1f), 5);
        c.DrawRoundRect(new SKRect(14, 12, 114, 364), 28, 28, rim);
    });

    /// <summary>A rainbow arch, red outside to violet inside, in the level's own colours.</summary>
    public static Sprite RainbowArch => Painter.Sprite("l06/arch", 720, 380, c =>
    {
        Color[] bands =
        [
            RainbowLevelManager.Red, RainbowLevelManager.Orange, RainbowLevelManager.Yellow, RainbowLevelManager.Green,
            RainbowLevelManager.Blue, RainbowLevelManager.Indigo, RainbowLevelManager.Violet,
        ];
        const float cx = 360f, cy = 370f, band = 34f;
        var outer = 340f;
        for (var i = 0; i < bands.Length; i++)
        {
            var r = outer - band * (i + 0.5f);
            using var stroke = Painter.Stroke(bands[i], band + 1f);
            stroke.StrokeCap = SKStrokeCap.Butt;
            using var b = new SKPathBuilder();
            b.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 180f, 180f, true);
            using var path = b.Detach();
            c.DrawPath(path, stroke);
        }
    });

    public static Sprite WhiteSwatch => Painter.Sprite("l06/swatch", 96, 96, c =>
    {
        using var p = Painter.Fill(Color.White);
        c.DrawRoundRect(new SKRect(4, 4, 92, 92), 22, 22, p);
    });
}

using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 16: the sliding tile (painted white so the level can tint it) and the
/// slot markers it drops into.</summary>
public static class Level16Pictures
{
    /// <summary>A chunky rounded tile with a bevel and grip ridges; white, tinted when shown.</summary>
    public static Sprite Tile => Painter.Sprite("l16/tile", 256, 256, c =>
    {
        var rect = new SKRect(18, 12, 238, 232);
        Painter.Shadowed(c, rect, 40, Color.White, 10);
        using var rim = Painter.Stroke(new Color(0f, 0f, 0f, 0.12f), 6);
        c.DrawRoundRect(new SKRect(24, 18, 232, 226), 36, 36, rim);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.5f));
        c.DrawRoundRect(new SKRect(40, 26, 216, 80), 24, 24, gloss);
        using var ridge = Painter.Stroke(new Color(0f, 0f, 0f, 0.18f), 12);
        for (var i = -1; i <= 1; i++)
            c.DrawLine(128 + i * 40, 100, 128 + i * 40, 190, ridge);
    }, pixelsPerUnit: 100f);

    /// <summary>An empty slot: a sunken rounded well with a dashed rim.</summary>
    public static Sprite Slot(Color accent) => Painter.Sprite($"l16/slot/{accent}", 288, 288, c =>
    {
        using var well = Painter.Fill(accent.WithAlpha(0.18f));
        c.DrawRoundRect(new SKRect(10, 10, 278, 278), 48, 48, well);
        using var inner = Painter.Fill(new Color(0.18f, 0.16f, 0.28f, 0.06f));
        c.DrawRoundRect(new SKRect(22, 28, 266, 266), 40, 40, inner);
        using var dash = Painter.Stroke(accent, 8);
        dash.PathEffect = SKPathEffect.CreateDash([26f, 16f], 0f);
        c.DrawRoundRect(new SKRect(14, 14, 274, 274), 44, 44, dash);
    });

    /// <summary>The rail the tile slides along.</summary>
    public static Sprite Rail => Painter.Sprite("l16/rail", 1024, 96, c =>
    {
        using var groove = Painter.Fill(new Color(0.18f, 0.16f, 0.28f, 0.12f));
        c.DrawRoundRect(new SKRect(8, 30, 1016, 66), 18, 18, groove);
        using var line = Painter.Stroke(Color.White.WithAlpha(0.7f), 4);
        c.DrawLine(30, 40, 994, 40, line);
    });
}

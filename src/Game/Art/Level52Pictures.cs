using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 52: a bare patch of soil and seven flowers, each on a patch of
/// grass, one per rainbow colour.</summary>
public static class Level52Pictures
{
    private static readonly Color Soil = Color.FromHex("#C99A6B");
    private static readonly Color SoilDark = Color.FromHex("#A87A4E");
    private static readonly Color Grass = Color.FromHex("#DDF2D2");
    private static readonly Color GrassEdge = Color.FromHex("#9CCF8C");

    /// <summary>An empty garden cell: a rounded patch of brown soil with a few crumbs.</summary>
    public static Sprite Empty => Painter.Sprite("l52/empty", 160, 160, c =>
    {
        Painter.Shadowed(c, new SKRect(8, 6, 152, 148), 28, Soil, 5);
        using var crumb = Painter.Fill(SoilDark);
        foreach (var (x, y, r) in new[] { (44f, 50f, 6f), (104f, 40f, 5f), (78f, 84f, 7f), (40f, 112f, 5f), (116f, 108f, 6f) })
            c.DrawCircle(x, y, r, crumb);
    });

    /// <summary>A covered cell: grass with a five-petalled flower in the flower's own colour.</summary>
    public static Sprite Flower(int flower) => Painter.Sprite($"l52/flower/{flower}", 160, 160, c =>
    {
        Painter.Shadowed(c, new SKRect(8, 6, 152, 148), 28, Grass, 5);
        using var rim = Painter.Stroke(GrassEdge, 4);
        c.DrawRoundRect(new SKRect(10, 8, 150, 146), 26, 26, rim);
        DrawFlower(c, 80, 77, 1f, Palette.Rainbow[flower % Palette.Rainbow.Length], flower + 1);
    });

    /// <summary>The seven flowers in a row, the ones the player has to plant.</summary>
    public static Sprite Tray => Painter.Sprite("l52/tray", 980, 150, c =>
    {
        for (var i = 0; i < 7; i++) DrawFlower(c, 70 + i * 140, 75, 0.95f, Palette.Rainbow[i], i + 1);
    });

    /// <summary>A flower; its number in the heart tells it from the others without its colour.</summary>
    private static void DrawFlower(SKCanvas c, float cx, float cy, float scale, Color petal, int number)
    {
        using var stem = Painter.Stroke(Color.FromHex("#4E9A52"), 7 * scale);
        c.DrawLine(cx, cy + 18 * scale, cx, cy + 60 * scale, stem);
        using var leaf = Painter.Fill(Color.FromHex("#5DB763"));
        c.DrawOval(new SKRect(cx + 2 * scale, cy + 38 * scale, cx + 26 * scale, cy + 52 * scale), leaf);
        using var fill = Painter.Fill(petal);
        using var outline = Painter.Stroke(Palette.Ink.WithAlpha(0.55f), 3 * scale);
        for (var k = 0; k < 5; k++)
        {
            var a = (-90 + k * 72) * MathF.PI / 180f;
            var px = cx + MathF.Cos(a) * 24 * scale;
            var py = cy + MathF.Sin(a) * 24 * scale;
            c.DrawCircle(px, py, 19 * scale, fill);
            c.DrawCircle(px, py, 19 * scale, outline);
        }
        using var heart = Painter.Fill(Color.FromHex("#FFF2B3"));
        c.DrawCircle(cx, cy, 21 * scale, heart);
        using var heartRim = Painter.Stroke(Palette.Ink.WithAlpha(0.45f), 3 * scale);
        c.DrawCircle(cx, cy, 21 * scale, heartRim);
        Painter.CenteredText(c, number.ToString(System.Globalization.CultureInfo.InvariantCulture), cx, cy + 1 * scale, 34 * scale, Palette.Ink);
    }
}

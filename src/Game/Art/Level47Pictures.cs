using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 47: the white cell (tinted with its paint), the tray under the grid,
/// a brush for each paint, the goal card's little pattern and the strip that shows the colour
/// order of a brush.</summary>
public static class Level47Pictures
{
    /// <summary>A rounded white tile; the level tints it with the cell's paint.</summary>
    public static Sprite Cell => Painter.Sprite("l47/cell", 176, 176, c =>
    {
        Painter.Shadowed(c, new SKRect(6, 4, 170, 166), 26, Color.White, 5);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.28f));
        c.DrawRoundRect(new SKRect(18, 12, 158, 58), 18, 18, gloss);
    });

    /// <summary>The tray the 16 cells sit on, darker than the paper so white cells stand out.</summary>
    public static Sprite Tray => Pictures.Panel(Color.FromHex("#D9CBBE"), 800, 800, 56);

    /// <summary>A round button with a paint brush whose bristles carry <paramref name="paint"/>
    /// (white for a clean brush), the paint's letter on the blob behind it.</summary>
    public static Sprite Brush(Color paint, string letter) => Painter.Sprite($"l47/brush/{paint}", 200, 200, c =>
    {
        Painter.Shadowed(c, new SKRect(10, 8, 190, 188), 90, Palette.Paper, 6);
        using var rim = Painter.Stroke(Palette.InkSoft.WithAlpha(0.35f), 4);
        c.DrawCircle(100, 98, 86, rim);
        // a blob of the paint behind the brush
        using var blob = Painter.Fill(paint);
        c.DrawCircle(100, 98, 70, blob);
        using var blobEdge = Painter.Stroke(Palette.Ink.WithAlpha(0.25f), 3);
        c.DrawCircle(100, 98, 70, blobEdge);

        c.Save();
        c.RotateDegrees(-40, 100, 98);
        using var handle = Painter.Fill(Color.FromHex("#B9793F"));
        c.DrawRoundRect(new SKRect(88, 10, 112, 92), 10, 10, handle);
        using var ferrule = Painter.Fill(Color.FromHex("#C9CED8"));
        c.DrawRect(new SKRect(84, 88, 116, 118), ferrule);
        using var bristles = Painter.Fill(paint);
        using var tip = new SKPathBuilder();
        tip.MoveTo(82, 116);
        tip.LineTo(118, 116);
        tip.CubicTo(120, 150, 108, 176, 100, 186);
        tip.CubicTo(92, 176, 80, 150, 82, 116);
        using var tipPath = tip.Detach();
        c.DrawPath(tipPath, bristles);
        using var outline = Painter.Stroke(Palette.Ink, 4);
        c.DrawPath(tipPath, outline);
        c.DrawRect(new SKRect(84, 88, 116, 118), outline);
        c.DrawRoundRect(new SKRect(88, 10, 112, 92), 10, 10, outline);
        c.Restore();
        // in the blob's free corner, right of the handle
        Letter(c, letter, 136, 70, 46, paint);
    });

    /// <summary>The goal: the 4 by 4 pattern in small tiles, each with its paint's letter.</summary>
    public static Sprite Goal(IReadOnlyList<(Color paint, string letter)> cells) => Painter.Sprite("l47/goal", 300, 300, c =>
    {
        using var back = Painter.Fill(Color.FromHex("#D9CBBE"));
        c.DrawRoundRect(new SKRect(0, 0, 300, 300), 28, 28, back);
        for (var i = 0; i < 16; i++)
        {
            float x = 12 + (i % 4) * 71f;
            float y = 12 + (i / 4) * 71f;
            using var fill = Painter.Fill(cells[i].paint);
            c.DrawRoundRect(new SKRect(x, y, x + 63, y + 63), 12, 12, fill);
            Letter(c, cells[i].letter, x + 31.5f, y + 31.5f, 38, cells[i].paint);
        }
    });

    /// <summary>The colours a brush steps through, one per tap, from the clean brush round again.</summary>
    public static Sprite Cycle(IReadOnlyList<(Color paint, string letter)> paints) => Painter.Sprite("l47/cycle", 940, 150, c =>
    {
        var n = paints.Count;
        var step = 880f / n;
        const float y = 58f;
        float X(int i) => 34f + i * step + 16f;
        using var arrow = Painter.Stroke(Palette.InkSoft, 5);
        using var edge = Painter.Stroke(Palette.InkSoft.WithAlpha(0.6f), 3);
        for (var i = 0; i < n; i++)
        {
            using var fill = Painter.Fill(paints[i].paint);
            c.DrawCircle(X(i), y, 32, fill);
            c.DrawCircle(X(i), y, 32, edge);
            Letter(c, paints[i].letter, X(i), y, 34, paints[i].paint);
            if (i == n - 1) break;
            var x0 = X(i) + 38;
            var x1 = X(i + 1) - 38;
            c.DrawLine(x0, y, x1, y, arrow);
            c.DrawLine(x1 - 8, y - 7, x1, y, arrow);
            c.DrawLine(x1 - 8, y + 7, x1, y, arrow);
        }
        // after the last colour the brush comes round to white again
        using var back = new SKPathBuilder();
        back.MoveTo(X(n - 1), y + 36);
        back.CubicTo(X(n - 1), y + 86, X(0), y + 86, X(0), y + 40);
        using var backPath = back.Detach();
        c.DrawPath(backPath, arrow);
        c.DrawLine(X(0) - 8, y + 50, X(0), y + 38, arrow);
        c.DrawLine(X(0) + 8, y + 50, X(0), y + 38, arrow);
    });

    /// <summary>A paint's letter centred at a point, dark on light paints and white on dark ones.</summary>
    private static void Letter(SKCanvas c, string letter, float x, float y, float size, Color paint)
    {
        if (letter.Length > 0) Painter.CenteredText(c, letter, x, y, size, InkOn(paint));
    }

    /// <summary>The ink that reads on a paint: white on the dark paints, the game's ink on the light ones.</summary>
    public static Color InkOn(Color paint) =>
        0.299f * paint.R + 0.587f * paint.G + 0.114f * paint.B < 0.55f ? Color.White : Palette.Ink;
}

using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 5's picture cards: a card with 1 to 7 dots, plain before it is pressed and
/// golden with white dots once pressed.</summary>
public static class Level05Pictures
{
    public const int Width = 230;
    public const int Height = 290;

    public static Sprite Normal(int dots) => Painter.Sprite($"l05/card/{dots}/normal", Width, Height, c => Card(c, dots, false));

    public static Sprite Transformed(int dots) => Painter.Sprite($"l05/card/{dots}/done", Width, Height, c => Card(c, dots, true));

    // Dot places on a 3 × 3 grid (column, row), like a die, with the centre added for odd counts.
    private static readonly (int X, int Y)[][] Layouts =
    [
        [(1, 1)],
        [(0, 0), (2, 2)],
        [(0, 0), (1, 1), (2, 2)],
        [(0, 0), (2, 0), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (0, 1), (2, 1), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (0, 1), (1, 1), (2, 1), (0, 2), (2, 2)],
    ];

    private static void Card(SKCanvas c, int dots, bool done)
    {
        var face = done ? Palette.Sun : Palette.Paper;
        var rect = new SKRect(10, 8, Width - 10, Height - 18);
        Painter.Shadowed(c, rect, 36, face, 8);
        if (done)
        {
            using var rim = Painter.Stroke(Color.White.WithAlpha(0.8f), 6);
            c.DrawRoundRect(new SKRect(18, 16, Width - 18, Height - 26), 30, 30, rim);
        }
        var dot = done ? Color.White : Palette.Teal;
        using var p = Painter.Fill(dot);
        var cx = rect.MidX;
        var cy = rect.MidY;
        const float step = 62f;
        foreach (var (x, y) in Layouts[Math.Clamp(dots, 1, 7) - 1])
            c.DrawCircle(cx + (x - 1) * step, cy + (y - 1) * step * 1.25f, 22f, p);
    }
}

using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 29: the white crayon-like button (tinted by the level), the goal dot
/// and the strip that shows the order of the colours.</summary>
public static class Level29Pictures
{
    /// <summary>A tall rounded white key; the level tints it with the button's colour.</summary>
    public static Sprite Key => Painter.Sprite("l29/key", 128, 300, c =>
    {
        Painter.Shadowed(c, new SKRect(8, 6, 120, 284), 40, Color.White, 8);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.35f));
        c.DrawRoundRect(new SKRect(24, 16, 54, 200), 14, 14, gloss);
    });

    /// <summary>A plain white ring that frames the key, so a white key stands out from the paper.</summary>
    public static Sprite KeyRim => Painter.Sprite("l29/key-rim", 128, 300, c =>
    {
        using var rim = Painter.Stroke(Palette.InkSoft.WithAlpha(0.35f), 4);
        c.DrawRoundRect(new SKRect(10, 8, 118, 282), 38, 38, rim);
    });

    /// <summary>A round goal dot in one colour, with a white rim.</summary>
    public static Sprite GoalDot(Color color) => Painter.Sprite($"l29/goal/{color}", 128, 128, c =>
    {
        using var rim = Painter.Fill(Color.White);
        c.DrawCircle(64, 64, 60, rim);
        using var fill = Painter.Fill(color);
        c.DrawCircle(64, 64, 50, fill);
    });

    /// <summary>What the taps show: a white key turns orange first, then yellow, green, blue, indigo,
    /// violet and red, and from red round to orange again. Each colour carries its letter.</summary>
    public static Sprite Cycle(Color[] rainbow, string[] letters) => Painter.Sprite("l29/cycle", 890, 170, c =>
    {
        const float step = 112f;
        const float y = 72f;
        using var arrow = Painter.Stroke(Palette.InkSoft, 5);
        using var white = Painter.Fill(Color.White);
        using var edge = Painter.Stroke(Palette.InkSoft.WithAlpha(0.5f), 3);
        float X(int i) => 52f + i * step;
        c.DrawCircle(X(0), y, 34, white);
        c.DrawCircle(X(0), y, 34, edge);
        for (var i = 0; i < rainbow.Length; i++)
        {
            var k = (i + 1) % rainbow.Length;
            using var fill = Painter.Fill(rainbow[k]);
            c.DrawCircle(X(i + 1), y, 34, fill);
            Painter.CenteredText(c, letters[k], X(i + 1), y, 34, RainbowLetters.InkOn(rainbow[k]));
        }
        for (var i = 0; i < rainbow.Length; i++)
        {
            var x0 = X(i) + 40;
            var x1 = X(i + 1) - 40;
            c.DrawLine(x0, y, x1, y, arrow);
            c.DrawLine(x1 - 9, y - 8, x1, y, arrow);
            c.DrawLine(x1 - 9, y + 8, x1, y, arrow);
        }
        // red leads round to orange again
        using var back = new SKPathBuilder();
        back.MoveTo(X(7), y + 40);
        back.CubicTo(X(7), y + 92, X(1), y + 92, X(1), y + 44);
        using var backPath = back.Detach();
        c.DrawPath(backPath, arrow);
        c.DrawLine(X(1) - 9, y + 54, X(1), y + 42, arrow);
        c.DrawLine(X(1) + 9, y + 54, X(1), y + 42, arrow);
    });
}

using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 26: the answer cards, the timer track and the little stopwatch.</summary>
public static class Level26Pictures
{
    public const int CardWidth = 760;
    public const int CardHeight = 250;

    /// <summary>An answer card: a coloured rounded card with a white inner rim.</summary>
    public static Sprite AnswerCard(Color color) => Painter.Sprite($"l26/card/{color}", CardWidth, CardHeight, c =>
    {
        var rect = new SKRect(12, 8, CardWidth - 12, CardHeight - 22);
        Painter.Shadowed(c, rect, 56, color, 10);
        using var rim = Painter.Stroke(Color.White.WithAlpha(0.6f), 6);
        c.DrawRoundRect(new SKRect(24, 20, CardWidth - 24, CardHeight - 34), 46, 46, rim);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.14f));
        c.DrawRoundRect(new SKRect(40, 26, CardWidth - 40, 96), 30, 30, gloss);
    });

    /// <summary>The empty track of the timer bar.</summary>
    public static Sprite Track => Painter.Sprite("l26/track", 860, 72, c =>
    {
        using var p = Painter.Fill(Palette.Ink.WithAlpha(0.16f));
        c.DrawRoundRect(new SKRect(2, 2, 858, 70), 34, 34, p);
    });

    /// <summary>The time left, at full length: a rounded bar (white where it is tinted).</summary>
    public static Sprite Fill => Painter.Sprite("l26/fill", 744, 48, c =>
    {
        using var p = Painter.Fill(Color.White);
        c.DrawRoundRect(new SKRect(0, 0, 744, 48), 24, 24, p);
    });

    /// <summary>A stopwatch beside the timer bar.</summary>
    public static Sprite Stopwatch => Painter.Sprite("l26/watch", 128, 128, c =>
    {
        using var body = Painter.Fill(Palette.Coral);
        c.DrawRoundRect(new SKRect(54, 6, 74, 24), 5, 5, body);
        c.DrawCircle(64, 72, 50, body);
        using var face = Painter.Fill(Palette.Paper);
        c.DrawCircle(64, 72, 38, face);
        using var hand = Painter.Stroke(Palette.Ink, 7);
        c.DrawLine(64, 72, 64, 46, hand);
        c.DrawLine(64, 72, 82, 80, hand);
    });
}

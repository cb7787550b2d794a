using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Small signs for the levels played by moving the phone itself: a phone being shaken
/// (level 13) and a phone being tilted (level 15), each with its word under it.</summary>
public static class MotionCuePictures
{
    public const int Width = 240;
    public const int Height = 280;

    /// <summary>An upright phone with shake marks on both sides.</summary>
    public static Sprite Shake => Painter.Sprite("cue/shake", Width, Height, c =>
    {
        Phone(c, 120, 105, -8f);
        using var marks = Painter.Stroke(Palette.InkSoft, 7);
        marks.StrokeCap = SKStrokeCap.Round;
        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = 0; k < 2; k++)
            {
                var r = 70f + k * 22f;
                var start = side < 0 ? 150f : -30f;
                c.DrawArc(new SKRect(120 - r, 105 - r, 120 + r, 105 + r), start, 60, false, marks);
            }
        }
        Painter.CenteredText(c, "shake", 120, 250, 44, Palette.InkSoft);
    });

    /// <summary>A phone leaning to the left, with a curved arrow along its lean.</summary>
    public static Sprite Tilt => Painter.Sprite("cue/tilt", Width, Height, c =>
    {
        Phone(c, 120, 116, -28f);
        using var arrow = Painter.Stroke(Palette.InkSoft, 7);
        arrow.StrokeCap = SKStrokeCap.Round;
        const float r = 100f;
        c.DrawArc(new SKRect(120 - r, 116 - r, 120 + r, 116 + r), 300, -75, false, arrow);
        // the head at the arc's end (225 degrees), pointing on round to the left
        var a = 225f * MathF.PI / 180f;
        var (ex, ey) = (120 + r * MathF.Cos(a), 116 + r * MathF.Sin(a));
        var (tx, ty) = (MathF.Sin(a), -MathF.Cos(a));
        var (nx, ny) = (MathF.Cos(a), MathF.Sin(a));
        using var head = Painter.Fill(Palette.InkSoft);
        using var b = new SKPathBuilder();
        b.MoveTo(ex + tx * 22, ey + ty * 22);
        b.LineTo(ex + nx * 16 - tx * 4, ey + ny * 16 - ty * 4);
        b.LineTo(ex - nx * 16 - tx * 4, ey - ny * 16 - ty * 4);
        b.Close();
        using var p = b.Detach();
        c.DrawPath(p, head);
        Painter.CenteredText(c, "tilt", 120, 250, 44, Palette.InkSoft);
    });

    private static void Phone(SKCanvas c, float cx, float cy, float degrees)
    {
        c.Save();
        c.RotateDegrees(degrees, cx, cy);
        var body = new SKRect(cx - 40, cy - 70, cx + 40, cy + 70);
        using (var fill = Painter.Fill(Palette.Ink)) c.DrawRoundRect(body, 16, 16, fill);
        using (var screen = Painter.Fill(Palette.Sky)) c.DrawRoundRect(new SKRect(cx - 31, cy - 54, cx + 31, cy + 50), 8, 8, screen);
        using (var dot = Painter.Fill(Palette.Paper)) c.DrawRoundRect(new SKRect(cx - 12, cy + 56, cx + 12, cy + 62), 3, 3, dot);
        c.Restore();
    }
}

using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 73: the maze's prickly walls and the start pad. The ball, hearts, felt
/// and rails are level 22's.</summary>
public static class Level73Pictures
{
    public static readonly Color BramblePurple = Color.FromHex("#7A4FB8");
    public static readonly Color BrambleThorn = Color.FromHex("#FF5C7A");

    /// <summary>A maze wall or block: a rounded purple body ringed with pink thorns, painted at its
    /// own proportions (128 pixels per unit) so the thorns never stretch.</summary>
    public static Sprite Bramble(int width, int height) => Painter.Sprite($"l73/bramble/{width}x{height}", width, height, c =>
    {
        var thick = MathF.Min(width, height);
        var inset = MathF.Min(9f, thick * 0.28f);
        var body = new SKRect(inset, inset, width - inset, height - inset);
        var r = MathF.Min(body.Width, body.Height) * 0.4f;
        using var thorn = Painter.Fill(BrambleThorn);
        var step = 16f;
        var half = 4.5f;
        using (var b = new SKPathBuilder())
        {
            for (var x = step / 2f; x < width; x += step)
            {
                b.MoveTo(x - half, inset + 2); b.LineTo(x, 0); b.LineTo(x + half, inset + 2); b.Close();
                b.MoveTo(x - half + step / 2f, height - inset - 2); b.LineTo(x + step / 2f, height); b.LineTo(x + half + step / 2f, height - inset - 2); b.Close();
            }
            for (var y = step / 2f; y < height; y += step)
            {
                b.MoveTo(inset + 2, y - half); b.LineTo(0, y); b.LineTo(inset + 2, y + half); b.Close();
                b.MoveTo(width - inset - 2, y - half + step / 2f); b.LineTo(width, y + step / 2f); b.LineTo(width - inset - 2, y + half + step / 2f); b.Close();
            }
            using var p = b.Detach();
            c.DrawPath(p, thorn);
        }
        using var fill = Painter.Fill(BramblePurple);
        c.DrawRoundRect(body, r, r, fill);
        using var light = Painter.Fill(Color.White.WithAlpha(0.22f));
        var bh = body.Height;
        c.DrawRoundRect(new SKRect(body.Left + r * 0.6f, body.Top + bh * 0.15f, body.Right - r * 0.6f, body.Top + bh * 0.38f), bh * 0.1f, bh * 0.1f, light);
    }, pixelsPerUnit: 128f);

    /// <summary>The start pad under the ball: a pale mat with a soft rim, one unit across.</summary>
    public static Sprite StartPad => Painter.Sprite("l73/start", 128, 128, c =>
    {
        using var fill = Painter.Fill(Color.White.WithAlpha(0.4f));
        c.DrawCircle(64, 64, 54, fill);
        using var rim = Painter.Stroke(Color.White.WithAlpha(0.8f), 5f);
        c.DrawCircle(64, 64, 54, rim);
    }, pixelsPerUnit: 128f);

    /// <summary>Pixels per world unit of <see cref="TiltCue"/>.</summary>
    public const float TiltCuePixelsPerUnit = 250f;

    /// <summary>How to play, drawn on the felt beside the start: a phone rocking from side to side
    /// under a curved two-way arrow, its ball rolled down to the low side.</summary>
    public static Sprite TiltCue => Painter.Sprite("l73/tilt-cue", 280, 260, c =>
    {
        const float cx = 140f, cy = 150f;
        using var arrow = Painter.Stroke(Palette.InkSoft, 8f);
        var arc = new SKRect(cx - 112, cy - 112, cx + 112, cy + 112);
        c.DrawArc(arc, 222, 96, false, arrow);
        using var tip = Painter.Fill(Palette.InkSoft);
        foreach (var (angle, turn) in new[] { (222f, -1f), (318f, 1f) })
        {
            var a = angle * MathF.PI / 180f;
            var end = new SKPoint(cx + 112 * MathF.Cos(a), cy + 112 * MathF.Sin(a));
            var along = new SKPoint(-MathF.Sin(a) * turn, MathF.Cos(a) * turn);
            var out1 = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            using var b = new SKPathBuilder();
            b.MoveTo(end.X + along.X * 22, end.Y + along.Y * 22);
            b.LineTo(end.X + out1.X * 15 - along.X * 4, end.Y + out1.Y * 15 - along.Y * 4);
            b.LineTo(end.X - out1.X * 15 - along.X * 4, end.Y - out1.Y * 15 - along.Y * 4);
            b.Close();
            using var head = b.Detach();
            c.DrawPath(head, tip);
        }
        c.Save();
        c.RotateDegrees(16f, cx, cy);
        var body = new SKRect(cx - 50, cy - 86, cx + 50, cy + 86);
        Painter.Shadowed(c, body, 20, Palette.Ink, 6f);
        using var screen = Painter.Fill(Color.FromHex("#DDF3EA"));
        c.DrawRoundRect(new SKRect(cx - 40, cy - 72, cx + 40, cy + 66), 10, 10, screen);
        using var button = Painter.Fill(Palette.InkSoft);
        c.DrawCircle(cx, cy + 77, 4.5f, button);
        using var ball = Painter.Fill(Palette.Sky);
        c.DrawCircle(cx + 22, cy + 40, 15, ball);
        using var shine = Painter.Fill(Color.White.WithAlpha(0.7f));
        c.DrawCircle(cx + 17, cy + 35, 5, shine);
        c.Restore();
    }, pixelsPerUnit: TiltCuePixelsPerUnit);
}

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

    /// <summary>The start pad under the ball: a pale ring with a small flag, one unit across.</summary>
    public static Sprite StartPad => Painter.Sprite("l73/start", 128, 128, c =>
    {
        using var ring = Painter.Stroke(Color.White.WithAlpha(0.85f), 8f);
        ring.PathEffect = SKPathEffect.CreateDash([14f, 10f], 0f);
        c.DrawCircle(64, 64, 52, ring);
        using var fill = Painter.Fill(Color.White.WithAlpha(0.35f));
        c.DrawCircle(64, 64, 48, fill);
    }, pixelsPerUnit: 128f);
}

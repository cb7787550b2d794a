using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 11: dials with an upright 7 and a knob on their right side, and the
/// still frame around each dial whose arrow marks where the knob belongs.</summary>
public static class Level11Pictures
{
    /// <summary>A dial, upright as drawn: a 7 in the middle and the knob at three o'clock.</summary>
    public static Sprite Wheel(Color color) => Painter.Sprite($"l11/wheel/{color}", 300, 300, c =>
    {
        using (var shadow = Painter.Fill(Palette.Shadow))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.DrawCircle(150, 156, 124, shadow);
        }
        using (var face = Painter.Fill(Palette.Paper)) c.DrawCircle(150, 150, 124, face);
        using (var rim = Painter.Stroke(color, 14)) c.DrawCircle(150, 150, 116, rim);
        using (var ticks = Painter.Stroke(Palette.InkSoft.WithAlpha(0.5f), 5))
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.PI / 6f;
                c.DrawLine(150 + 92 * MathF.Cos(a), 150 + 92 * MathF.Sin(a), 150 + 102 * MathF.Cos(a), 150 + 102 * MathF.Sin(a), ticks);
            }
        Painter.CenteredText(c, "7", 150, 150, 150, color);
        using (var knob = Painter.Fill(color)) c.DrawCircle(250, 150, 24, knob);
        using (var shine = Painter.Fill(Color.White.WithAlpha(0.7f))) c.DrawCircle(244, 143, 8, shine);
    }, pixelsPerUnit: 100f);

    /// <summary>The still ring around a dial with an arrow on its right pointing at the knob's place.</summary>
    public static Sprite Frame => Painter.Sprite("l11/frame", 380, 300, c =>
    {
        using (var ring = Painter.Stroke(Palette.InkSoft.WithAlpha(0.25f), 10)) c.DrawCircle(150, 150, 140, ring);
        using var b = new SKPathBuilder();
        b.MoveTo(300, 150);
        b.LineTo(344, 122);
        b.LineTo(344, 178);
        b.Close();
        using var arrow = b.Detach();
        using var fill = Painter.Fill(Palette.Ink);
        c.DrawPath(arrow, fill);
    }, pixelsPerUnit: 100f, pivot: new System.Numerics.Vector2(150f / 380f, 0.5f));
}

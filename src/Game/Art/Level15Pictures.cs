using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 15: faceted gems, the open pouch and the wooden frame of the tray.</summary>
public static class Level15Pictures
{
    /// <summary>A round-cut gem with bright facets.</summary>
    public static Sprite Gem(Color color) => Painter.Sprite($"l15/gem/{color}", 128, 128, c =>
    {
        SKPoint[] rim = Enumerable.Range(0, 8).Select(i =>
        {
            var a = i * MathF.PI / 4f + MathF.PI / 8f;
            return new SKPoint(64 + 58 * MathF.Cos(a), 64 + 58 * MathF.Sin(a));
        }).ToArray();
        using (var shadow = Painter.Fill(Palette.Shadow))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawCircle(64, 68, 56, shadow);
        }
        using var outline = new SKPathBuilder();
        outline.AddPoly(rim, true);
        using (var path = outline.Detach())
        using (var fill = Painter.Fill(color)) c.DrawPath(path, fill);
        SKPoint[] table = rim.Select(p => new SKPoint(64 + (p.X - 64) * 0.5f, 64 + (p.Y - 64) * 0.5f)).ToArray();
        using var top = new SKPathBuilder();
        top.AddPoly(table, true);
        using (var path = top.Detach())
        using (var fill = Painter.Fill(Color.White.WithAlpha(0.35f))) c.DrawPath(path, fill);
        using var edge = Painter.Stroke(Color.White.WithAlpha(0.5f), 3);
        for (var i = 0; i < 8; i++) c.DrawLine(rim[i], table[i], edge);
        using var glint = Painter.Fill(Color.White.WithAlpha(0.9f));
        c.DrawCircle(46, 42, 7, glint);
    });

    /// <summary>An open drawstring pouch, its mouth facing up and to the right.</summary>
    public static Sprite Pouch => Painter.Sprite("l15/pouch", 300, 300, c =>
    {
        var cloth = Color.FromHex("#B07BD8");
        var dark = Color.FromHex("#7E4FA8");
        using (var shadow = Painter.Fill(Palette.Shadow))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            c.DrawOval(new SKRect(30, 90, 280, 296), shadow);
        }
        using var bag = new SKPathBuilder();
        bag.MoveTo(70, 90);
        bag.CubicTo(0, 150, 10, 286, 150, 286);
        bag.CubicTo(290, 286, 300, 150, 230, 90);
        bag.Close();
        using (var path = bag.Detach())
        using (var fill = Painter.Fill(cloth)) c.DrawPath(path, fill);
        using (var mouth = Painter.Fill(dark)) c.DrawOval(new SKRect(58, 62, 242, 122), mouth);
        using (var inside = Painter.Fill(Color.FromHex("#4A2E66"))) c.DrawOval(new SKRect(76, 72, 224, 114), inside);
        using var cord = Painter.Stroke(Palette.Sun, 8);
        c.DrawArc(new SKRect(58, 62, 242, 122), 10, 160, false, cord);
        Painter.CenteredText(c, "7", 150, 200, 90, Color.White.WithAlpha(0.85f));
    });

    /// <summary>A plain block of the tray's wood, stretched along each side. It is big enough that
    /// its soft sampled edge stays a few pixels wide however far it is stretched.</summary>
    public static Sprite Wood => Painter.Sprite("l15/wood", 128, 128, c => c.Clear(Color.FromHex("#C98F5E").Sk()), pixelsPerUnit: 128f);
}

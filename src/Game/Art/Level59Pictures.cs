using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 59: the cards the three buttons cycle through (a blank card, the left
/// and right halves of a big 7, and two other pictures), painted so that two halves on
/// neighbouring cards join into one whole 7.</summary>
public static class Level59Pictures
{
    public const int CardW = 300, CardH = 420;

    private static readonly Color CardFace = Color.FromHex("#FFF8EC");

    /// <summary>The pictures in cycling order: blank, left half of the 7, a star, right half of
    /// the 7, a heart.</summary>
    public static Sprite[] Cards => [Blank, SevenLeft, Star, SevenRight, Heart];

    public static Sprite Blank => Card("blank", _ => { });

    public static Sprite SevenLeft => Card("seven-left", c => DrawSeven(c, 0f));

    public static Sprite SevenRight => Card("seven-right", c => DrawSeven(c, -CardW));

    public static Sprite Star => Card("star", c =>
    {
        using var b = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? 110f : 46f;
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var p = new SKPoint(CardW / 2f + r * MathF.Cos(a), CardH / 2f + r * MathF.Sin(a));
            if (i == 0) b.MoveTo(p); else b.LineTo(p);
        }
        b.Close();
        using var path = b.Detach();
        using var fill = Painter.Fill(Palette.Sun);
        c.DrawPath(path, fill);
    });

    public static Sprite Heart => Card("heart", c =>
    {
        using var b = new SKPathBuilder();
        const float cx = CardW / 2f, top = CardH / 2f - 50f;
        b.MoveTo(cx, top + 20);
        b.CubicTo(cx - 20, top - 50, cx - 130, top - 20, cx - 110, top + 50);
        b.CubicTo(cx - 95, top + 100, cx - 30, top + 130, cx, top + 160);
        b.CubicTo(cx + 30, top + 130, cx + 95, top + 100, cx + 110, top + 50);
        b.CubicTo(cx + 130, top - 20, cx + 20, top - 50, cx, top + 20);
        b.Close();
        using var path = b.Detach();
        using var fill = Painter.Fill(Palette.Grape);
        c.DrawPath(path, fill);
    });

    /// <summary>The goal in small: three cards side by side, the 7 whole across the first two and the
    /// third left blank (the 7 may as well stand on the last two).</summary>
    public static Sprite Goal => Painter.Sprite("l59/goal", 3 * CardW + 40, CardH + 40, c =>
    {
        for (var i = 0; i < 3; i++)
        {
            c.Save();
            c.Translate(20 + i * CardW, 20);
            c.ClipRect(new SKRect(0, 0, CardW, CardH));
            c.Clear(CardFace.Sk());
            if (i < 2) DrawSeven(c, -i * CardW);
            using var rim = Painter.Stroke(Color.FromHex("#E6D5BD"), 10);
            c.DrawRect(new SKRect(5, 5, CardW - 5, CardH - 5), rim);
            c.Restore();
        }
    });

    /// <summary>A big 7 twice a card wide, drawn shifted by <paramref name="dx"/> so that each card
    /// holds one half of it: the halves meet exactly at the cards' shared edge.</summary>
    private static void DrawSeven(SKCanvas c, float dx)
    {
        using var seven = Painter.Fill(Palette.Coral);
        using var b = new SKPathBuilder();
        // the top bar runs across both cards; the stem falls from the right card to the left one
        b.MoveTo(dx + 150, 70);
        b.LineTo(dx + 470, 70);
        b.LineTo(dx + 470, 140);
        b.LineTo(dx + 330, 360);
        b.LineTo(dx + 240, 360);
        b.LineTo(dx + 378, 140);
        b.LineTo(dx + 150, 140);
        b.Close();
        using var path = b.Detach();
        c.DrawPath(path, seven);
    }

    private static Sprite Card(string key, Action<SKCanvas> draw) => Painter.Sprite($"l59/{key}", CardW, CardH, c =>
    {
        c.Clear(CardFace.Sk());
        draw(c);
        // the card's edge, so that a blank card still reads as a card
        using var rim = Painter.Stroke(Color.FromHex("#E6D5BD"), 6);
        c.DrawRect(new SKRect(3, 3, CardW - 3, CardH - 3), rim);
    });
}

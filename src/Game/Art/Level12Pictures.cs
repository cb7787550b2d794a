/*
 * Paints the seven picture cards of level 12 and the frame that goes round them, all in pixel
 * coordinates with y growing downwards. Reading the list of faces runs each entry of the name
 * table through the single-face method, which hands a drawing callback to Painter.Sprite. The
 * callback lays down a paper background and then picks a motif by name, leaving the star and heart
 * to helpers. The same strings therefore tie together the table, the sprite keys and the switch
 * cases.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 12: seven card faces (star, heart, moon, flower, fish, tree, sun) painted
/// edge to edge, and the frame every card sits in.</summary>
public static class Level12Pictures
{
    public const int Width = 200;
    public const int Height = 250;

    private static readonly string[] Names = ["star", "heart", "moon", "flower", "fish", "tree", "sun"];

    /// <summary>
    /// Builds a new array on each read, in the order of Names, so keep the result rather than
    /// indexing this property in a loop.
    /// </summary>
    public static Sprite[] Faces => Names.Select(Face).ToArray();

    /// <summary>
    /// A name without a matching case still gives a sprite, but one showing bare paper, so a new
    /// entry in Names needs its own case here.
    /// </summary>
    public static Sprite Face(string name) => Painter.Sprite($"l12/{name}", Width, Height, c =>
    {
        c.Clear(Palette.Paper.Sk());
        const float cx = Width / 2f, cy = Height / 2f;
        switch (name)
        {
            case "star": Star(c, cx, cy); break;
            case "heart": Heart(c, cx, cy); break;
            // The crescent is a full disc with a paper-coloured disc laid over its upper right, so
            // the second colour must match the cleared background.
            case "moon":
                using (var p = Painter.Fill(Palette.Grape)) c.DrawCircle(cx, cy, 70, p);
                using (var p = Painter.Fill(Palette.Paper)) c.DrawCircle(cx + 36, cy - 22, 58, p);
                break;
            case "flower":
                using (var p = Painter.Fill(Palette.Rainbow[1]))
                    for (var i = 0; i < 6; i++)
                    {
                        // Petal centres sit 60 degrees apart and 42 from the middle, which leaves
                        // a small hole that the sun-coloured disc, drawn afterwards, covers.
                        var a = i * MathF.PI / 3f;
                        c.DrawCircle(cx + 42 * MathF.Cos(a), cy + 42 * MathF.Sin(a), 30, p);
                    }
                using (var p = Painter.Fill(Palette.Sun)) c.DrawCircle(cx, cy, 26, p);
                break;
            case "fish":
                using (var p = Painter.Fill(Palette.Sky))
                {
                    c.DrawOval(new SKRect(cx - 70, cy - 40, cx + 40, cy + 40), p);
                    using var tail = new SKPathBuilder();
                    // The tail's tip starts 10 pixels inside the body, which ends at cx + 40, so
                    // the two shapes join without a gap.
                    tail.MoveTo(cx + 30, cy);
                    tail.LineTo(cx + 78, cy - 38);
                    tail.LineTo(cx + 78, cy + 38);
                    tail.Close();
                    using var t = tail.Detach();
                    c.DrawPath(t, p);
                }
                using (var p = Painter.Fill(Palette.Ink)) c.DrawCircle(cx - 40, cy - 8, 8, p);
                break;
            case "tree":
                using (var p = Painter.Fill(Color.FromHex("#9A6B4F"))) c.DrawRect(cx - 12, cy + 30, 24, 56, p);
                using (var p = Painter.Fill(Palette.Leaf))
                {
                    using var b = new SKPathBuilder();
                    b.MoveTo(cx, cy - 90);
                    b.LineTo(cx + 64, cy + 38);
                    b.LineTo(cx - 64, cy + 38);
                    b.Close();
                    using var t = b.Detach();
                    c.DrawPath(t, p);
                }
                break;
            case "sun":
                using (var ray = Painter.Stroke(Palette.Coral, 12))
                    for (var i = 0; i < 8; i++)
                    {
                        var a = i * MathF.PI / 4f;
                        c.DrawLine(cx + 52 * MathF.Cos(a), cy + 52 * MathF.Sin(a), cx + 82 * MathF.Cos(a), cy + 82 * MathF.Sin(a), ray);
                    }
                using (var p = Painter.Fill(Palette.Coral)) c.DrawCircle(cx, cy, 40, p);
                break;
        }
    });

    private static void Star(SKCanvas c, float cx, float cy)
    {
        using var b = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Even corners are outer points and odd ones inner notches, 36 degrees apart. Starting
            // at -90 degrees puts the first at (100, 45), straight up.
            var r = i % 2 == 0 ? 80f : 34f;
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            if (i == 0) b.MoveTo(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            else b.LineTo(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        b.Close();
        using var path = b.Detach();
        using var p = Painter.Fill(Palette.Sun);
        c.DrawPath(path, p);
    }

    private static void Heart(SKCanvas c, float cx, float cy)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx, cy + 66);
        // The two curves mirror each other about cx, the second running back down from the notch
        // at cy - 34, so change their control points in pairs.
        b.CubicTo(cx - 100, cy, cx - 60, cy - 80, cx, cy - 34);
        b.CubicTo(cx + 60, cy - 80, cx + 100, cy, cx, cy + 66);
        b.Close();
        using var path = b.Detach();
        using var p = Painter.Fill(Palette.Coral);
        c.DrawPath(path, p);
    }

    /// <summary>The rounded frame each card sits in; a face-down card is the plain paper inside it.</summary>
    public static Sprite Frame => Painter.Sprite("l12/frame", 240, 290, c =>
    {
        Painter.Shadowed(c, new SKRect(8, 6, 232, 278), 26, Palette.Grape, 8);
        using var dots = Painter.Fill(Color.White.WithAlpha(0.35f));
        // Gives ten dots per row, from x = 20 to 218, each row 7 pixels inside the frame's edge.
        for (var x = 20; x < 232; x += 22)
        {
            c.DrawCircle(x, 13, 3, dots);
            c.DrawCircle(x, 271, 3, dots);
        }
    });
}

/*
 * Draws the ending's cards and panels. The cards share one size and scale and begin with CardBase,
 * which lays down the body and its rim; each kind then adds its number, pip or ring on top. Keys
 * carry the number, variant or colour, so different pictures from one method stay apart.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of the ending: playing cards with a number and a coloured pip, the two golden
/// sevens, and the soft panels the invitations and credits sit on.</summary>
public static class EndingPictures
{
    /// <summary>
    /// At 200 pixels per unit a card measures 0.9 by 1.2 units.
    /// </summary>
    private const int W = 180, H = 240;
    private const float CardPixelsPerUnit = 200f;

    private static readonly Color[] Inks = [Palette.Coral, Palette.Teal, Palette.Grape, Palette.Sky, Palette.Leaf, Palette.Sun];

    /// <summary>Face number <paramref name="n"/>: numbers 1 to 9 in turn, pips cycling through the palette.</summary>
    public static Sprite Face(int n) => Painter.Sprite($"ending/face{n}", W, H, c =>
    {
        // Needs n of zero or more, since a negative remainder is no valid index. For n = 10 the
        // ink is entry 4 (Leaf), the number is 2 and the pip is kind 1. The pattern repeats after
        // 36 faces.
        var ink = Inks[n % Inks.Length];
        CardBase(c, Palette.Paper, ink);
        var number = (n % 9 + 1).ToString();
        Painter.CenteredText(c, number, 40, 44, 40, ink);
        Painter.CenteredText(c, number, W - 40, H - 44, 40, ink);
        // The pip kind changes only every nine faces, once the numbers 1 to 9 have gone round.
        Pip(c, n / 9 % 4, W / 2f, H / 2f + 6, 46, ink);
    }, CardPixelsPerUnit);

    /// <summary>A card with a big seven: the two faces that always lie on top.</summary>
    public static Sprite Seven(int variant) => Painter.Sprite($"ending/seven{variant}", W, H, c =>
    {
        // Variant 0 is coral; any other number gives teal.
        var ink = variant == 0 ? Palette.Coral : Palette.Teal;
        CardBase(c, Palette.Paper, ink);
        Painter.CenteredText(c, "7", W / 2f, H / 2f, 150, ink);
    }, CardPixelsPerUnit);

    /// <summary>The golden special cards that wait still while the others fly.</summary>
    public static Sprite Special(int variant) => Painter.Sprite($"ending/special{variant}", W, H, c =>
    {
        CardBase(c, Palette.Sun, Palette.Paper);
        // Drawn before the seven, so the digit lies over the ring.
        using (var ring = Painter.Stroke(Palette.Paper, 8)) c.DrawCircle(W / 2f, H / 2f, 62, ring);
        Painter.CenteredText(c, "7", W / 2f, H / 2f, 100, variant == 0 ? Palette.Coral : Palette.Grape);
    }, CardPixelsPerUnit);

    /// <summary>
    /// The key spells the fill's red, green and blue in hex, two digits each, so 255, 90, 95 ends
    /// in FF5A5F.
    /// </summary>
    public static Sprite PanelCard(Color fill) => Painter.Sprite($"ending/panel{fill.R8:X2}{fill.G8:X2}{fill.B8:X2}", 640, 480, c =>
        Painter.Shadowed(c, new SKRect(24, 16, 616, 448), 56, fill, 14f));

    private static void CardBase(SKCanvas c, Color fill, Color edge)
    {
        Painter.Shadowed(c, new SKRect(8, 6, W - 8, H - 12), 20, fill, 5f);
        using var rim = Painter.Stroke(edge.WithAlpha(0.55f), 5);
        // The rim runs 10 pixels inside the body on all four sides; changing one rectangle means
        // changing the other.
        c.DrawRoundRect(new SKRect(18, 16, W - 18, H - 22), 14, 14, rim);
    }

    private static void Pip(SKCanvas c, int kind, float cx, float cy, float r, Color ink)
    {
        using var p = Painter.Fill(ink);
        switch (kind)
        {
            case 0: c.DrawCircle(cx, cy, r * 0.8f, p); break;
            case 1:
                using (var b = new SKPathBuilder())
                {
                    // A diamond, narrower than it is tall: with r = 46 it is 69 wide and 92 high.
                    b.MoveTo(cx, cy - r); b.LineTo(cx + r * 0.75f, cy); b.LineTo(cx, cy + r); b.LineTo(cx - r * 0.75f, cy); b.Close();
                    using var path = b.Detach();
                    c.DrawPath(path, p);
                }
                break;
            case 2:
                using (var b = new SKPathBuilder())
                {
                    for (var i = 0; i < 10; i++)
                    {
                        // A five-pointed star: ten corners 36 degrees apart, starting straight up.
                        // Even ones lie at r and odd ones at 0.45 r, so 46 and 20.7 for a face.
                        var a = -MathF.PI / 2f + i * MathF.PI / 5f;
                        var rr = i % 2 == 0 ? r : r * 0.45f;
                        if (i == 0) b.MoveTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
                        else b.LineTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
                    }
                    b.Close();
                    using var path = b.Detach();
                    c.DrawPath(path, p);
                }
                break;
            default:
                // A heart from two discs and a triangle. The discs' centres are 0.42 r off the
                // middle and their radius is 0.5 r, so they overlap there; the triangle's top edge
                // is about as wide as the discs at that height, which keeps the sides smooth.
                c.DrawCircle(cx - r * 0.42f, cy - r * 0.2f, r * 0.5f, p);
                c.DrawCircle(cx + r * 0.42f, cy - r * 0.2f, r * 0.5f, p);
                using (var b = new SKPathBuilder())
                {
                    b.MoveTo(cx - r * 0.88f, cy); b.LineTo(cx + r * 0.88f, cy); b.LineTo(cx, cy + r * 0.95f); b.Close();
                    using var path = b.Detach();
                    c.DrawPath(path, p);
                }
                break;
        }
    }
}

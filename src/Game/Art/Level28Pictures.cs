/*
 * Draws shop goods, a basket with its empty place, and a coin, in literal pixel coordinates. Item
 * turns an index into a key through Names, and DrawItem paints the matching case of its switch, so
 * the two must keep the same order. The other properties paint directly in their own callbacks.
 * Painting runs back to front and later shapes often hide the joins of earlier ones, so the order
 * of the draw calls is part of each picture.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 28: the seven shop items (cheapest first), the empty basket place, the
/// shelf card and the coin beside the money.</summary>
public static class Level28Pictures
{
    /// <summary>How many items the shelf shows.</summary>
    public const int ItemCount = 7;

    /// <summary>
    /// Position is the item index and the text becomes part of the sprite key, so names must stay
    /// unique. The length must match ItemCount; an index outside 0 to 6 throws in Item before
    /// anything is drawn.
    /// </summary>
    private static readonly string[] Names = ["candy", "apple", "milk", "cupcake", "book", "umbrella", "bear"];

    /// <summary>The picture of item <paramref name="index"/> (0 = the 40 candy … 6 = the 290 bear).</summary>
    public static Sprite Item(int index) => Painter.Sprite($"l28/item/{Names[index]}", 160, 160, c => DrawItem(c, index));

    /// <summary>An empty basket place: a dashed rounded square.</summary>
    public static Sprite EmptySlot => Painter.Sprite("l28/empty", 160, 160, c =>
    {
        using var fill = Painter.Fill(Color.White.WithAlpha(0.55f));
        c.DrawRoundRect(new SKRect(12, 12, 148, 148), 28, 28, fill);
        using var dash = Painter.Stroke(Palette.InkSoft.WithAlpha(0.45f), 6);
        // Dashes of 16 pixels with gaps of 12, following the same rounded rectangle as the fill,
        // so half the stroke's width lies outside it.
        dash.PathEffect = SKPathEffect.CreateDash([16f, 12f], 0f);
        c.DrawRoundRect(new SKRect(12, 12, 148, 148), 28, 28, dash);
    });

    /// <summary>A gold coin.</summary>
    public static Sprite Coin => Painter.Sprite("l28/coin", 128, 128, c =>
    {
        using var rim = Painter.Fill(Color.FromHex("#E0A526"));
        c.DrawCircle(64, 66, 56, rim);
        using var face = Painter.Fill(Palette.Sun);
        // The face is smaller than the rim and 4 pixels higher, so 4 pixels of rim show at the top
        // and 12 at the bottom, which reads as the coin's thickness.
        c.DrawCircle(64, 62, 48, face);
        Painter.CenteredText(c, "7", 64, 62, 60, Color.FromHex("#C7861A"));
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.35f));
        c.DrawOval(new SKRect(36, 24, 74, 44), gloss);
    });

    /// <summary>The wicker basket under the places.</summary>
    public static Sprite Basket => Painter.Sprite("l28/basket", 1000, 260, c =>
    {
        var body = new SKRect(12, 20, 988, 236);
        Painter.Shadowed(c, body, 44, Color.FromHex("#D9A066"), 10);
        using var weave = Painter.Stroke(Color.FromHex("#C08550"), 5);
        // Draws 21 slanted strokes, from x = 60 to x = 940, each ending 20 pixels further left at
        // the bottom and so still inside the body.
        for (var x = 60; x < 960; x += 44) c.DrawLine(x, 32, x - 20, 226, weave);
        using var band = Painter.Fill(Color.FromHex("#B8773F"));
        // Comes after the weave because it covers y = 20 to 52 and so hides the strokes' upper
        // ends at y = 32.
        c.DrawRoundRect(new SKRect(12, 20, 988, 52), 16, 16, band);
    });

    /// <summary>
    /// Paints one item on a 160-pixel square. It does not check the index: whatever is not 0 to 5
    /// becomes the bear, and Item's name lookup is what limits the range.
    /// </summary>
    private static void DrawItem(SKCanvas c, int index)
    {
        // The sections of a switch share one scope, so each case has its own braces; they let
        // names such as b and body repeat and dispose the paints when the case ends.
        switch (index)
        {
            case 0: // a wrapped sweet
            {
                using var wrap = Painter.Fill(Color.FromHex("#FF8FB1"));
                using var b = new SKPathBuilder();
                b.MoveTo(52, 80); b.LineTo(14, 52); b.LineTo(20, 108); b.Close();
                b.MoveTo(108, 80); b.LineTo(146, 52); b.LineTo(140, 108); b.Close();
                using var ends = b.Detach();
                // Both wrapper ends are closed triangles in one path. Their inner points, x = 52
                // and 108, lie 8 pixels inside the sweet's circle (44 to 116), which must be drawn
                // afterwards to cover them.
                c.DrawPath(ends, wrap);
                using var body = Painter.Fill(Color.FromHex("#FF5C8A"));
                c.DrawCircle(80, 80, 36, body);
                using var stripe = Painter.Stroke(Color.White.WithAlpha(0.8f), 7);
                c.DrawArc(new SKRect(56, 56, 104, 104), 200, 80, false, stripe);
                break;
            }
            case 1: // an apple
            {
                using var stem = Painter.Stroke(Color.FromHex("#7A4B2A"), 8);
                c.DrawLine(80, 44, 86, 22, stem);
                using var leaf = Painter.Fill(Palette.Leaf);
                c.DrawOval(new SKRect(88, 18, 124, 38), leaf);
                using var body = Painter.Fill(Color.FromHex("#F0484E"));
                // Two overlapping circles form the apple's shoulders: they peak at y = 44 but
                // cross at about y = 49 in the middle, leaving the dip. The oval below joins them
                // into one rounded base.
                c.DrawCircle(60, 88, 44, body);
                c.DrawCircle(100, 88, 44, body);
                c.DrawOval(new SKRect(30, 90, 130, 146), body);
                using var gloss = Painter.Fill(Color.White.WithAlpha(0.45f));
                c.DrawOval(new SKRect(40, 64, 62, 92), gloss);
                break;
            }
            case 2: // a milk carton
            {
                using var side = Painter.Fill(Color.FromHex("#DCE8F5"));
                // This DrawRect overload takes x, y, width and height, unlike the SKRect corners
                // used elsewhere. The carton therefore ends at x = 116, level with the roof's
                // right corner, and at y = 144.
                c.DrawRect(44, 60, 72, 84, side);
                using var b = new SKPathBuilder();
                b.MoveTo(44, 60); b.LineTo(80, 24); b.LineTo(116, 60); b.Close();
                using var roof = b.Detach();
                using var top = Painter.Fill(Palette.Sky);
                c.DrawPath(roof, top);
                using var band = Painter.Fill(Palette.Sky);
                // Spans y = 92 to 122, so its middle is 107, the height at which the text is
                // centred; move the two together.
                c.DrawRect(44, 92, 72, 30, band);
                Painter.CenteredText(c, "MILK", 80, 107, 22, Color.White);
                using var edge = Painter.Stroke(Palette.Ink.WithAlpha(0.25f), 3);
                c.DrawRect(44, 60, 72, 84, edge);
                break;
            }
            case 3: // a cupcake
            {
                using var cup = Painter.Fill(Color.FromHex("#C98552"));
                using var b = new SKPathBuilder();
                b.MoveTo(36, 84); b.LineTo(124, 84); b.LineTo(110, 146); b.LineTo(50, 146); b.Close();
                using var cupPath = b.Detach();
                c.DrawPath(cupPath, cup);
                using var ridge = Painter.Stroke(Color.FromHex("#A86A3C"), 4);
                for (var x = 52; x <= 108; x += 14) c.DrawLine(x, 90, x + (x - 80) * 0.12f, 142, ridge);
                using var cream = Painter.Fill(Color.FromHex("#FFB3CF"));
                // Drawn after the cup to cover its straight top edge at y = 84 and the upper ends
                // of the ridges at y = 90.
                c.DrawOval(new SKRect(28, 56, 132, 96), cream);
                c.DrawOval(new SKRect(46, 34, 114, 72), cream);
                using var cherry = Painter.Fill(Color.FromHex("#E8364A"));
                c.DrawCircle(80, 30, 12, cherry);
                break;
            }
            case 4: // a book
            {
                using var cover = Painter.Fill(Palette.Grape);
                c.DrawRoundRect(new SKRect(34, 24, 126, 140), 10, 10, cover);
                using var pages = Painter.Fill(Palette.Paper);
                c.DrawRect(44, 128, 82, 12, pages);
                using var spine = Painter.Fill(Color.FromHex("#6C50B0"));
                // Painted after the pages, whose strip starts at x = 44, so the spine hides their
                // first 6 pixels.
                c.DrawRoundRect(new SKRect(34, 24, 50, 140), 6, 6, spine);
                using var label = Painter.Fill(Color.White.WithAlpha(0.85f));
                c.DrawRoundRect(new SKRect(62, 50, 112, 76), 6, 6, label);
                break;
            }
            case 5: // an umbrella
            {
                using var handle = Painter.Stroke(Palette.Ink, 8);
                c.DrawLine(80, 70, 80, 130, handle);
                // The hook sweeps clockwise from its right side through the bottom and ends at
                // (80, 130), exactly where the shaft stops.
                c.DrawArc(new SKRect(80, 118, 104, 142), 0, 180, false, handle);
                using var canopy = Painter.Fill(Palette.Teal);
                using var b = new SKPathBuilder();
                // Half an ellipse from left over the top to right; Close adds the flat lower edge
                // at y = 80. The shaft starts at y = 70, so the canopy hides its top 10 pixels.
                b.AddArc(new SKRect(16, 26, 144, 134), 180, 180);
                b.Close();
                using var top = b.Detach();
                c.DrawPath(top, canopy);
                using var rib = Painter.Stroke(Color.White.WithAlpha(0.6f), 4);
                c.DrawLine(80, 28, 80, 80, rib);
                c.DrawLine(80, 28, 48, 80, rib);
                c.DrawLine(80, 28, 112, 80, rib);
                // The tip above the canopy runs from y = 28, where the ribs meet, up to 18. It
                // reuses the handle's paint and comes last so that it lies over the ribs.
                c.DrawLine(80, 8 + 20, 80, 18, handle);
                break;
            }
            default: // a teddy bear
            {
                using var fur = Painter.Fill(Color.FromHex("#B9835A"));
                c.DrawCircle(46, 36, 18, fur);
                c.DrawCircle(114, 36, 18, fur);
                c.DrawOval(new SKRect(40, 86, 120, 150), fur);
                // Ears, body and head share one paint and overlap, so they merge into a single
                // shape; the head reaches y = 100 while the body starts at 86.
                c.DrawCircle(80, 62, 38, fur);
                using var light = Painter.Fill(Color.FromHex("#E3BB91"));
                c.DrawOval(new SKRect(64, 66, 96, 90), light);
                c.DrawOval(new SKRect(60, 104, 100, 140), light);
                using var ink = Painter.Fill(Palette.Ink);
                c.DrawCircle(66, 54, 5, ink);
                c.DrawCircle(94, 54, 5, ink);
                c.DrawCircle(80, 72, 6, ink);
                break;
            }
        }
    }
}

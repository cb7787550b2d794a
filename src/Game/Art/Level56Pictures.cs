/*
 * Paints the props of a packing game: food tokens, an order ticket, a box and a counter. Item
 * paints a paper token and then runs the callback a food passes in, so the foods share one size
 * and background, and Foods gathers them into an array. Board and Box turn the size and slot
 * constants from world units into pixels with PixelsPerUnit, so the places they draw follow those
 * constants. Slot heights count upward from the middle while canvas y grows downward, which is why
 * they are subtracted.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 56: six foods to pack, the question card the order shows before the
/// first box, the order board, the open cardboard box with its three numbered places, and the
/// counter the foods stand on. Painted at 192 pixels per world unit, the screen's own density.</summary>
public static class Level56Pictures
{
    public const float PixelsPerUnit = 192f;
    /// <summary>
    /// Equal to PixelsPerUnit, so a food is exactly one world unit across.
    /// </summary>
    public const int ItemPixels = 192;

    /// <summary>Width and height of the box picture in world units, and where its places are.</summary>
    public const float BoxWidth = 4.4f;
    public const float BoxHeight = 1.8f;
    /// <summary>
    /// Distance between the centres of neighbouring places, shared by box and board. Three places
    /// take 2 * 1.35 + 1.12 = 3.82 of the box's 4.4 units; above 1.64 the outer ones would run over
    /// the box's edge.
    /// </summary>
    public const float SlotSpacing = 1.35f;
    public const float SlotY = 0.05f;
    /// <summary>
    /// Side of a square place; a food of one unit has 0.06 to spare on each side.
    /// </summary>
    public const float SlotSize = 1.12f;

    public const float BoardWidth = 4.6f;
    public const float BoardHeight = 1.75f;
    /// <summary>
    /// Negative means below the middle, which clears the coral band: 168 + 0.12 * 192 is about 191
    /// pixels down, so a food centred there starts near 95 while the band ends at 70.
    /// </summary>
    public const float BoardSlotY = -0.12f;

    private static readonly Color Cardboard = Color.FromHex("#D9A066");
    private static readonly Color CardboardDark = Color.FromHex("#A8703E");
    private static readonly Color CardboardLight = Color.FromHex("#ECC08C");

    /// <summary>
    /// Foods lists its sprites by hand, so a new food has to go into both at the same index: 3 is
    /// "Fish" here and the Fish sprite there.
    /// </summary>
    public static readonly string[] FoodNames = ["Apple", "Banana", "Carrot", "Fish", "Broccoli", "Grapes"];

    /// <summary>The six foods, in the order of <see cref="FoodNames"/>.</summary>
    public static Sprite[] Foods => [Apple, Banana, Carrot, Fish, Broccoli, Grapes];

    /// <summary>
    /// The prefix "l56/" also serves the pictures below, so a food's key must not be unknown,
    /// board, box or counter. The callback draws in a 192 pixel square with its middle at (96, 96),
    /// and nothing clips it to the token.
    /// </summary>
    private static Sprite Item(string key, Action<SKCanvas> draw) =>
        Painter.Sprite("l56/" + key, ItemPixels, ItemPixels, c =>
        {
            // a round paper token under every food, so each reads as one thing to pick up
            using var shade = Painter.Fill(Palette.Shadow);
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            c.DrawCircle(96, 102, 84, shade);
            using var token = Painter.Fill(Palette.Paper);
            c.DrawCircle(96, 96, 84, token);
            using var rim = Painter.Stroke(Color.FromHex("#E8DCCB"), 4);
            c.DrawCircle(96, 96, 82, rim);
            draw(c);
        }, PixelsPerUnit);

    public static Sprite Apple => Item("apple", c =>
    {
        using var stem = Painter.Stroke(Color.FromHex("#7A4B2A"), 9);
        c.DrawLine(96, 62, 102, 36, stem);
        using var leaf = Painter.Fill(Palette.Leaf);
        c.DrawOval(new SKRect(104, 34, 140, 54), leaf);
        using var body = Painter.Fill(Color.FromHex("#E84545"));
        c.DrawCircle(76, 108, 44, body);
        c.DrawCircle(116, 108, 44, body);
        c.DrawCircle(96, 128, 38, body);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.5f));
        c.DrawOval(new SKRect(56, 80, 76, 110), gloss);
    });

    public static Sprite Banana => Item("banana", c =>
    {
        using var b = new SKPathBuilder();
        b.MoveTo(42, 70);
        b.CubicTo(50, 150, 130, 168, 164, 110);
        b.CubicTo(150, 126, 96, 132, 68, 66);
        b.Close();
        using var path = b.Detach();
        using var body = Painter.Fill(Color.FromHex("#FFD23F"));
        c.DrawPath(path, body);
        using var edge = Painter.Stroke(Color.FromHex("#D9A514"), 5);
        c.DrawPath(path, edge);
        using var tip = Painter.Fill(Color.FromHex("#6B4A2B"));
        c.DrawCircle(52, 66, 9, tip);
        c.DrawCircle(164, 110, 6, tip);
    });

    public static Sprite Carrot => Item("carrot", c =>
    {
        using var leaves = Painter.Fill(Palette.Leaf);
        c.DrawOval(new SKRect(112, 30, 136, 78), leaves);
        c.DrawOval(new SKRect(124, 46, 170, 70), leaves);
        using var b = new SKPathBuilder();
        b.MoveTo(100, 62);
        b.LineTo(140, 96);
        b.LineTo(50, 162);
        b.Close();
        using var path = b.Detach();
        using var body = Painter.Fill(Color.FromHex("#FF8C2E"));
        using var round = Painter.Stroke(Color.FromHex("#FF8C2E"), 26);
        // Stroking the triangle 26 wide in the fill's colour adds 13 pixels on every side, which
        // makes a plump carrot of a thin shape.
        c.DrawPath(path, round);
        c.DrawPath(path, body);
        using var lines = Painter.Stroke(Color.FromHex("#D96A12"), 5);
        c.DrawLine(100, 100, 114, 110, lines);
        c.DrawLine(80, 124, 92, 134, lines);
    });

    public static Sprite Fish => Item("fish", c =>
    {
        using var body = Painter.Fill(Palette.Sky);
        // The tail's tip at x 128 lies inside the body oval, which reaches 144, and both use one
        // paint, so no seam shows.
        using var tail = new SKPathBuilder();
        tail.MoveTo(128, 96);
        tail.LineTo(170, 62);
        tail.LineTo(170, 130);
        tail.Close();
        using var tailPath = tail.Detach();
        c.DrawPath(tailPath, body);
        c.DrawOval(new SKRect(28, 58, 144, 134), body);
        using var belly = Painter.Fill(Color.FromHex("#A9D6F5"));
        c.DrawOval(new SKRect(46, 100, 124, 128), belly);
        using var eyeWhite = Painter.Fill(Color.White);
        c.DrawCircle(62, 88, 12, eyeWhite);
        using var eye = Painter.Fill(Palette.Ink);
        c.DrawCircle(60, 88, 6, eye);
        using var fin = Painter.Stroke(Color.FromHex("#3B86C4"), 5);
        c.DrawLine(96, 70, 104, 96, fin);
    });

    public static Sprite Broccoli => Item("broccoli", c =>
    {
        using var stem = Painter.Fill(Color.FromHex("#A5D96A"));
        c.DrawRoundRect(new SKRect(80, 96, 112, 164), 12, 12, stem);
        // Painted after the stem so that the lowest floret, reaching down to y 124, hides the
        // stem's top at 96.
        using var head = Painter.Fill(Color.FromHex("#3E9E4A"));
        c.DrawCircle(66, 86, 30, head);
        c.DrawCircle(126, 86, 30, head);
        c.DrawCircle(96, 62, 32, head);
        c.DrawCircle(96, 98, 26, head);
        using var dots = Painter.Fill(Color.FromHex("#5CBF62"));
        c.DrawCircle(84, 58, 8, dots);
        c.DrawCircle(118, 80, 8, dots);
        c.DrawCircle(60, 82, 7, dots);
    });

    public static Sprite Grapes => Item("grapes", c =>
    {
        using var stem = Painter.Stroke(Color.FromHex("#7A4B2A"), 8);
        c.DrawLine(96, 54, 104, 30, stem);
        using var leaf = Painter.Fill(Palette.Leaf);
        c.DrawOval(new SKRect(106, 30, 142, 52), leaf);
        using var grape = Painter.Fill(Palette.Grape);
        using var shine = Painter.Fill(Color.White.WithAlpha(0.4f));
        (float x, float y)[] at = [(68, 72), (96, 68), (124, 72), (82, 100), (110, 100), (96, 128), (68, 100), (124, 100)];
        // Sorting by y lets lower grapes overlap those above. OrderBy is stable, so equal heights
        // keep the listed order: at y 100 the outer two, listed last, lie over the inner two. Each
        // shine is drawn with its grape, so the next grape can cover it.
        foreach (var (x, y) in at.OrderBy(p => p.y))
        {
            c.DrawCircle(x, y, 17, grape);
            c.DrawCircle(x - 6, y - 6, 5, shine);
        }
    });

    /// <summary>What the order board shows before the first box: a question mark.</summary>
    public static Sprite Unknown => Painter.Sprite("l56/unknown", ItemPixels, ItemPixels, c =>
    {
        using var token = Painter.Fill(Color.FromHex("#F1E9DD"));
        c.DrawCircle(96, 96, 84, token);
        using var rim = Painter.Stroke(Color.FromHex("#D8CBB8"), 5);
        rim.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
        c.DrawCircle(96, 96, 80, rim);
        Painter.CenteredText(c, "?", 96, 98, 96, Color.FromHex("#B9AC98"));
    }, PixelsPerUnit);

    /// <summary>The order board: a paper ticket with three numbered places.</summary>
    public static Sprite Board => Painter.Sprite("l56/board", (int)(BoardWidth * PixelsPerUnit), (int)(BoardHeight * PixelsPerUnit), c =>
    {
        var w = BoardWidth * PixelsPerUnit;
        var h = BoardHeight * PixelsPerUnit;
        Painter.Shadowed(c, new SKRect(12, 12, w - 12, h - 18), 36, Palette.Paper, 8);
        using var band = Painter.Fill(Palette.Coral);
        c.DrawRoundRect(new SKRect(12, 12, w - 12, 70), 30, 30, band);
        c.DrawRect(new SKRect(12, 42, w - 12, 70), band);
        Painter.CenteredText(c, "ORDER", w / 2f, 42, 40, Color.White);
        for (var i = 0; i < 3; i++)
        {
            var x = w / 2f + (i - 1) * SlotSpacing * PixelsPerUnit;
            var y = h / 2f - BoardSlotY * PixelsPerUnit;
            // Here x and y are the centre of the place, and the offsets put the badge at its lower
            // left, near the rim of a food centred there.
            NumberBadge(c, x - 98, y + 44, i + 1);
        }
    }, PixelsPerUnit);

    /// <summary>The open cardboard box with three dashed, numbered places.</summary>
    public static Sprite Box => Painter.Sprite("l56/box", (int)(BoxWidth * PixelsPerUnit), (int)(BoxHeight * PixelsPerUnit), c =>
    {
        var w = BoxWidth * PixelsPerUnit;
        var h = BoxHeight * PixelsPerUnit;
        Painter.Shadowed(c, new SKRect(10, 16, w - 10, h - 16), 26, Cardboard, 10);
        using var inner = Painter.Fill(CardboardDark);
        c.DrawRoundRect(new SKRect(34, 36, w - 34, h - 40), 20, 20, inner);
        using var floor = Painter.Fill(CardboardLight);
        // Smaller than the dark shape beneath it, so a rim of 6 to 8 pixels stays visible as the
        // box's inner wall.
        c.DrawRoundRect(new SKRect(40, 44, w - 40, h - 46), 18, 18, floor);
        using var tape = Painter.Fill(Color.FromHex("#C4884F"));
        c.DrawRect(new SKRect(w / 2f - 16, 16, w / 2f + 16, 40), tape);
        var s = SlotSize * PixelsPerUnit;
        using var dash = Painter.Stroke(CardboardDark, 6);
        dash.PathEffect = SKPathEffect.CreateDash([18, 12], 0);
        for (var i = 0; i < 3; i++)
        {
            var x = w / 2f + (i - 1) * SlotSpacing * PixelsPerUnit;
            // A positive SlotY moves the places up: 172.8 - 0.05 * 192 = 163.2. As i - 1 runs from
            // -1 to 1, the centres fall at x 163.2, 422.4 and 681.6.
            var y = h / 2f - SlotY * PixelsPerUnit;
            c.DrawRoundRect(new SKRect(x - s / 2f, y - s / 2f, x + s / 2f, y + s / 2f), 26, 26, dash);
            NumberBadge(c, x - s / 2f + 6, y - s / 2f + 6, i + 1);
        }
    }, PixelsPerUnit);

    /// <summary>The counter the foods wait on.</summary>
    public static Sprite Counter => Painter.Sprite("l56/counter", 1040, 470, c =>
    {
        Painter.Shadowed(c, new SKRect(10, 10, 1030, 456), 44, Color.FromHex("#F6E7D4"), 8);
        using var line = Painter.Stroke(Color.FromHex("#E6D2B8"), 6);
        // Half of the 470 pixel height, so the line parts the counter into two equal rows.
        c.DrawLine(60, 235, 980, 235, line);
    }, PixelsPerUnit);

    /// <summary>
    /// Takes the top left corner of a 44 pixel badge, not its middle, so callers can offset it from
    /// the corner or centre of a place. Both pass i + 1, which numbers the places from 1 to 3.
    /// </summary>
    private static void NumberBadge(SKCanvas c, float x, float y, int n)
    {
        using var disc = Painter.Fill(Palette.Ink);
        c.DrawCircle(x + 22, y + 22, 22, disc);
        Painter.CenteredText(c, n.ToString(), x + 22, y + 23, 30, Color.White);
    }
}

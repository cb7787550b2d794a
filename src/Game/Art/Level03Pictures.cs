/*
 * Draws the display's bars in both directions and both states from one outline. Segment describes
 * the bar by distance along it and across it, and its local function P turns that into X and Y, so
 * horizontal and vertical bars keep the same shape. A lit bar gets a blurred glow beneath the
 * fill.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 3's display: the segment bars (pointed at both ends, lit or dark) and the
/// dark panel they sit on.</summary>
public static class Level03Pictures
{
    public static readonly Color Lit = Color.FromHex("#FF5A5F");
    public static readonly Color Unlit = Color.FromHex("#46516F");
    public static readonly Color PanelColor = Color.FromHex("#2A3350");

    public static Sprite HorizontalOn => Painter.Sprite("l03/seg/h/on", 340, 84, c => Segment(c, 340, 84, true));

    public static Sprite HorizontalOff => Painter.Sprite("l03/seg/h/off", 340, 84, c => Segment(c, 340, 84, false));

    public static Sprite VerticalOn => Painter.Sprite("l03/seg/v/on", 84, 340, c => Segment(c, 84, 340, true));

    public static Sprite VerticalOff => Painter.Sprite("l03/seg/v/off", 84, 340, c => Segment(c, 84, 340, false));

    public static Sprite Panel => Pictures.Panel(PanelColor, 512, 768, 56f);

    private static void Segment(SKCanvas c, int w, int h, bool lit)
    {
        var horizontal = w > h;
        var len = horizontal ? w : h;
        var thick = horizontal ? h : w;
        var m = 8f;          // margin for the glow
        // For a thickness of 84 this is 34. The tips are as long as this half width, so their
        // edges slope at 45 degrees.
        var half = thick / 2f - m;
        using var path = new SKPathBuilder();
        void P(float along, float across, bool first = false)
        {
            // Across counts from the centre line: along 42, across -34 is (42, 8) in a horizontal
            // bar and (8, 42) in a vertical one.
            var x = horizontal ? along : thick / 2f + across;
            var y = horizontal ? thick / 2f + across : along;
            if (first) path.MoveTo(x, y);
            else path.LineTo(x, y);
        }
        // Goes round from the near tip; at length 340 the tips are at 8 and 332, the shoulders at
        // 42 and 298.
        P(m, 0, true);
        P(m + half, -half);
        P(len - m - half, -half);
        P(len - m, 0);
        P(len - m - half, half);
        P(m + half, half);
        path.Close();
        using var shape = path.Detach();
        if (lit)
        {
            using var glow = Painter.Fill(Lit.WithAlpha(0.7f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            // Must come before the fill, which then hides all but the part spilling into the
            // margin.
            c.DrawPath(shape, glow);
        }
        using (var fill = Painter.Fill(lit ? Lit : Unlit)) c.DrawPath(shape, fill);
        using var shine = Painter.Stroke(Color.White.WithAlpha(lit ? 0.45f : 0.12f), 3f);
        c.DrawPath(shape, shine);
    }
}

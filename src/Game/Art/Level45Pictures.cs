/*
 * Draws a level's scenery and items as vector shapes on a SkiaSharp canvas. A public member hands
 * Painter.Sprite a name, a pixel size, a drawing callback and a pixels-per-unit scale; the
 * callback does the painting. Coordinates are pixels with y growing downwards, and later calls
 * cover earlier ones, so callbacks work from back to front: blurred glow, body, then details.
 * SheetPath and Gravestone hold the geometry too long to keep inline. The shared fields are
 * colours that are only read, so the members can be used in any order.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 45: the ghost, the wrapped candies, the pumpkins and the night sky
/// with its moon and stars.</summary>
public static class Level45Pictures
{
    public static readonly Color PumpkinOrange = Color.FromHex("#FF8A2A");

    /// <summary>The candy wrappers' colours, picked by index.</summary>
    private static readonly Color[] CandyColors =
    [
        Color.FromHex("#FF5C8A"), Color.FromHex("#FFD23D"), Color.FromHex("#4FD1C5"), Color.FromHex("#A98BFF"),
    ];

    /// <summary>
    /// Taken from the palette's length, so adding a colour there raises the count and widens the
    /// range Candy wraps to.
    /// </summary>
    public static int CandyKinds => CandyColors.Length;

    /// <summary>A friendly sheet ghost, one world unit across at 128 pixels per unit.</summary>
    public static Sprite Ghost => Painter.Sprite("l45/ghost", 128, 144, c =>
    {
        // The glow uses the sheet's own outline and goes down first; the opaque sheet then hides
        // its middle and leaves just the blurred rim. The sheet's sides stay 18 pixels from the
        // picture's edges, twice the blur's sigma of 9, which gives the halo room to fade.
        using var glow = Painter.Fill(Color.FromHex("#CFE3FF").WithAlpha(0.35f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9f);
        using var outline = SheetPath();
        c.DrawPath(outline, glow);
        using var sheet = new SKPaint { IsAntialias = true };
        // The gradient runs down the sheet from white to pale blue. Clamp keeps the end colour
        // past y = 136, which the hem just crosses at about 136.5.
        sheet.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 12), new SKPoint(0, 136),
            [Color.White.Sk(), Color.FromHex("#E3ECFF").Sk()], SKShaderTileMode.Clamp);
        c.DrawPath(outline, sheet);
        using var ink = Painter.Fill(Palette.Ink);
        c.DrawOval(new SKRect(44, 46, 60, 68), ink);
        c.DrawOval(new SKRect(72, 46, 88, 68), ink);
        using var shine = Painter.Fill(Color.White);
        c.DrawCircle(54, 52, 3.5f, shine);
        c.DrawCircle(82, 52, 3.5f, shine);
        using var blush = Painter.Fill(Color.FromHex("#FF9FB5").WithAlpha(0.7f));
        c.DrawOval(new SKRect(34, 70, 48, 78), blush);
        c.DrawOval(new SKRect(84, 70, 98, 78), blush);
        c.DrawOval(new SKRect(60, 72, 72, 84), ink);
    }, pixelsPerUnit: 128f);

    /// <summary>
    /// Builds the ghost's outline clockwise from the bottom left. Detach hands the finished path
    /// over, so the caller must dispose it.
    /// </summary>
    private static SKPath SheetPath()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(18, 132);
        b.LineTo(18, 66);
        b.CubicTo(18, 10, 110, 10, 110, 66);
        b.LineTo(110, 132);
        // The hem runs right to left in five curves whose control points alternate between y =
        // 120, a notch upwards, and y = 142, a fold hanging down. The last one ends on the
        // starting point (18, 132), so Close adds no visible edge.
        b.QuadTo(100, 120, 92, 132);
        b.QuadTo(83, 142, 74, 130);
        b.QuadTo(64, 120, 55, 132);
        b.QuadTo(45, 142, 36, 130);
        b.QuadTo(27, 120, 18, 132);
        b.Close();
        return b.Detach();
    }

    /// <summary>A wrapped sweet with twisted ends, about 0.8 units wide at 128 pixels per unit.</summary>
    public static Sprite Candy(int kind) => Painter.Sprite($"l45/candy/{kind}", 112, 72, c =>
    {
        // The remainder in C# keeps the sign of kind, so the length is added and the remainder
        // taken again to land in 0 to 3. With four colours, kind 5 gives 1, and kind -1 gives -1,
        // then 3, then 3. The sprite's name keeps the unwrapped number.
        var color = CandyColors[((kind % CandyColors.Length) + CandyColors.Length) % CandyColors.Length];
        using var glow = Painter.Fill(color.WithAlpha(0.45f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
        c.DrawCircle(56, 36, 26, glow);
        using var wrap = Painter.Fill(color);
        using var twist = new SKPathBuilder();
        // Both twisted ends go into one path as separate closed contours. Their inner tips at x =
        // 36 and x = 76 lie within the round body, which spans 34 to 78 and is drawn afterwards,
        // so the joints are covered.
        twist.MoveTo(36, 36); twist.LineTo(8, 16); twist.LineTo(14, 36); twist.LineTo(8, 56); twist.Close();
        twist.MoveTo(76, 36); twist.LineTo(104, 16); twist.LineTo(98, 36); twist.LineTo(104, 56); twist.Close();
        using var ends = twist.Detach();
        c.DrawPath(ends, wrap);
        c.DrawCircle(56, 36, 22, wrap);
        using var stripe = Painter.Stroke(Color.White.WithAlpha(0.8f), 5f);
        // Angles run clockwise from the right-hand side, so 200 to 290 degrees is the upper left.
        // The box is centred on the sweet with radius 16, which keeps the 5 pixel stroke inside
        // the body's radius of 22.
        c.DrawArc(new SKRect(40, 20, 72, 52), 200, 90, false, stripe);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.45f));
        c.DrawOval(new SKRect(46, 20, 60, 30), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>A jack-o'-lantern, one world unit across at 128 pixels per unit.</summary>
    public static Sprite Pumpkin => Painter.Sprite("l45/pumpkin", 128, 128, c =>
    {
        using var glow = Painter.Fill(PumpkinOrange.WithAlpha(0.4f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
        c.DrawOval(new SKRect(10, 26, 118, 122), glow);
        using var stem = Painter.Fill(Color.FromHex("#4E7A3A"));
        // The stem reaches down to y = 36 while the rind drawn later starts at y = 28, so its foot
        // disappears behind the pumpkin.
        c.DrawRoundRect(new SKRect(58, 10, 72, 36), 5, 5, stem);
        using var rind = Painter.Fill(PumpkinOrange);
        using var deep = Painter.Fill(Color.FromHex("#E0661A"));
        // The two darker side lobes come before the middle one, which overlaps them and leaves a
        // crescent showing on either side.
        c.DrawOval(new SKRect(12, 30, 62, 118), deep);
        c.DrawOval(new SKRect(66, 30, 116, 118), deep);
        c.DrawOval(new SKRect(30, 28, 98, 120), rind);
        using var rib = Painter.Stroke(Color.FromHex("#D85E14"), 3f);
        // Both ribs are parts of one ellipse centred on x = 64: 110 to 250 degrees is the left
        // side and -70 to 70 the right. The 40 degree gaps at top and bottom keep them from
        // joining into a ring.
        c.DrawArc(new SKRect(40, 30, 88, 118), 110, 140, false, rib);
        c.DrawArc(new SKRect(40, 30, 88, 118), -70, 140, false, rib);
        using var face = Painter.Fill(Color.FromHex("#3A2410"));
        using var fb = new SKPathBuilder();
        fb.MoveTo(36, 64); fb.LineTo(52, 54); fb.LineTo(54, 70); fb.Close();
        fb.MoveTo(92, 64); fb.LineTo(76, 54); fb.LineTo(74, 70); fb.Close();
        fb.MoveTo(34, 82); fb.LineTo(46, 90); fb.LineTo(54, 84); fb.LineTo(64, 94); fb.LineTo(74, 84); fb.LineTo(82, 90); fb.LineTo(94, 82);
        // The mouth's lower lip curves back under the teeth. Its middle lies at (82 + 2 * 116 +
        // 82) / 4 = 99, just 5 pixels below the middle tooth at 94; a control point at y = 106
        // would make them touch.
        fb.QuadTo(64, 116, 34, 82); fb.Close();
        using var features = fb.Detach();
        c.DrawPath(features, face);
        using var candle = Painter.Fill(Color.FromHex("#FFD25A").WithAlpha(0.55f));
        candle.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
        // The same features are painted again in translucent, slightly blurred yellow, so the dark
        // cut-outs seem lit from inside. This has to follow the dark fill, which would otherwise
        // cover it.
        c.DrawPath(features, candle);
    }, pixelsPerUnit: 128f);

    /// <summary>A full moon with a soft halo.</summary>
    public static Sprite Moon => Painter.Sprite("l45/moon", 256, 256, c =>
    {
        using var halo = Painter.Fill(Color.FromHex("#FFF3C4").WithAlpha(0.3f));
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 24f);
        // The sprite is 2 units wide, but the disc drawn below has a radius of 70 pixels and is
        // only about 1.1 units across; the rest is room for the halo.
        c.DrawCircle(128, 128, 92, halo);
        using var face = Painter.Fill(Color.FromHex("#FFF1BF"));
        c.DrawCircle(128, 128, 70, face);
        using var crater = Painter.Fill(Color.FromHex("#EADBA0"));
        c.DrawCircle(104, 112, 14, crater);
        c.DrawCircle(148, 150, 10, crater);
        c.DrawCircle(150, 100, 7, crater);
    }, pixelsPerUnit: 128f);

    /// <summary>Twinkling stars over the whole sky (transparent between them).</summary>
    public static Sprite Stars => Painter.Sprite("l45/stars", 540, 960, c =>
    {
        // The fixed seed gives the same sky whenever the picture is drawn. Each star takes three
        // numbers in turn, for x, y and radius (0.8 up to 2.6), so an extra draw inside the loop
        // would move the stars after it.
        var rng = new Random(45);
        using var star = Painter.Fill(Color.White.WithAlpha(0.85f));
        for (var i = 0; i < 70; i++)
        {
            var x = (float)rng.NextDouble() * 540;
            var y = (float)rng.NextDouble() * 960;
            c.DrawCircle(x, y, 0.8f + (float)rng.NextDouble() * 1.8f, star);
        }
    }, pixelsPerUnit: 96f);

    /// <summary>A row of dark hills and gravestones along the foot of the board.</summary>
    public static Sprite Hills => Painter.Sprite("l45/hills", 540, 200, c =>
    {
        using var far = Painter.Fill(Color.FromHex("#3B3470"));
        using var near = Painter.Fill(Color.FromHex("#2A2452"));
        using var back = new SKPathBuilder();
        // The control points on either side of the joint at (330, 60) lie on nearly one line, so
        // the ridge passes through it without a kink. The path then goes down to the bottom
        // corners to fill everything below the ridge.
        back.MoveTo(0, 90); back.CubicTo(120, 30, 220, 110, 330, 60); back.CubicTo(420, 20, 480, 70, 540, 50);
        back.LineTo(540, 200); back.LineTo(0, 200); back.Close();
        using var backPath = back.Detach();
        c.DrawPath(backPath, far);
        // The stones go on after the far hills, to stand out against them, and before the near
        // ridge, which would cover any part of them reaching below its crest.
        Gravestone(c, 92, 66, 34, 54);
        Gravestone(c, 398, 58, 30, 50);
        using var front = new SKPathBuilder();
        front.MoveTo(0, 140); front.CubicTo(140, 100, 260, 160, 380, 120); front.CubicTo(460, 96, 510, 120, 540, 110);
        front.LineTo(540, 200); front.LineTo(0, 200); front.Close();
        using var frontPath = front.Detach();
        c.DrawPath(frontPath, near);
    }, pixelsPerUnit: 96f);

    /// <summary>A gravestone with a rounded top and a small cross, its top-left corner at (x, y).</summary>
    private static void Gravestone(SKCanvas c, float x, float y, float width, float height)
    {
        using var b = new SKPathBuilder();
        var r = width / 2f;
        b.MoveTo(x, y + height);
        b.LineTo(x, y + r);
        // The box is a square of side width, so this is a half circle from the left side over the
        // top to the right; false keeps it in the same contour. For the stone at (92, 66), 34 wide
        // and 54 high, r is 17: the straight sides run from y = 120 to 83 and the top is at 66.
        // The height must be at least half the width, or the sides would turn upside down.
        b.ArcTo(new SKRect(x, y, x + width, y + width), 180, 180, false);
        b.LineTo(x + width, y + height);
        b.Close();
        using var path = b.Detach();
        using var stone = Painter.Fill(Color.FromHex("#5F5A8E"));
        c.DrawPath(path, stone);
        // This is the far hills' colour, so the cross looks cut through the stone; change the two
        // together.
        using var cross = Painter.Stroke(Color.FromHex("#3B3470"), 3.5f);
        var cx = x + r;
        c.DrawLine(cx, y + r * 0.6f, cx, y + r * 0.6f + height * 0.42f, cross);
        c.DrawLine(cx - width * 0.2f, y + r * 0.6f + height * 0.14f, cx + width * 0.2f, y + r * 0.6f + height * 0.14f, cross);
    }
}

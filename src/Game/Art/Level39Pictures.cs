/*
 * Paints a face in two states, a puff of wind, the parts of a flower and the parts of a gauge as
 * separate sprites. Each comes from a callback of Skia calls given to Painter.Sprite with a key
 * and a pixel size. Face serves both face sprites, and Mix blends the petal colours. The gauge's
 * track and fill share one size so that they line up when laid over each other. No changing state
 * is kept here, and the grass uses a fixed random seed, so repeated drawing gives the same shapes.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 39: the face at rest and blowing, the puff of wind, the flower's
/// stem, heart and petals, the grass, and the parts of the wind gauge.</summary>
public static class Level39Pictures
{
    /// <summary>
    /// Must hold the larger head with its shadow: 200 + 10 + 176 = 386, which leaves 14 pixels for
    /// the blur.
    /// </summary>
    public const int FaceSize = 400;
    private static readonly Color Skin = Color.FromHex("#FFD3A8");
    private static readonly Color Cheek = Color.FromHex("#FF9A8B");

    /// <summary>The face at rest: a calm smile.</summary>
    public static Sprite NormalFace => Painter.Sprite("l39/face/normal", FaceSize, FaceSize, c => Face(c, false));

    /// <summary>The face while held: cheeks puffed, lips pursed to blow.</summary>
    public static Sprite BlowingFace => Painter.Sprite("l39/face/blowing", FaceSize, FaceSize, c => Face(c, true));

    /// <summary>
    /// The head, the hair and the cheek positions scale with r, while eyes and mouth sit at fixed
    /// offsets from the centre. Changing a radius therefore moves the first group only.
    /// </summary>
    private static void Face(SKCanvas c, bool blowing)
    {
        var cx = FaceSize / 2f;
        var cy = FaceSize / 2f;
        var r = blowing ? 176f : 166f;
        using (var shadow = Painter.Fill(Palette.Shadow))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
            c.DrawCircle(cx, cy + 10, r, shadow);
        }
        using (var skin = Painter.Fill(Skin)) c.DrawCircle(cx, cy, r, skin);
        using (var hair = Painter.Fill(Color.FromHex("#7A4E3A")))
        {
            using var path = new SKPathBuilder();
            // One closed outline: two curves go from the left temple over the crown to the right
            // temple, and two come back along the fringe. The temples lie about 0.97 r from the
            // centre, just inside the head, and the crown at 1.02 r rises slightly above it.
            path.MoveTo(cx - r * 0.92f, cy - r * 0.32f);
            path.QuadTo(cx - r * 0.9f, cy - r * 1.08f, cx, cy - r * 1.02f);
            path.QuadTo(cx + r * 0.9f, cy - r * 1.08f, cx + r * 0.92f, cy - r * 0.32f);
            // The two fringe curves meet at 0.1 r left of the centre, which makes the hairline
            // uneven.
            path.QuadTo(cx + r * 0.4f, cy - r * 0.74f, cx - r * 0.1f, cy - r * 0.62f);
            path.QuadTo(cx - r * 0.6f, cy - r * 0.56f, cx - r * 0.92f, cy - r * 0.32f);
            path.Close();
            using var p = path.Detach();
            c.DrawPath(p, hair);
        }

        using var ink = Painter.Fill(Palette.Ink);
        using var line = Painter.Stroke(Palette.Ink, 9);
        using var cheek = Painter.Fill(Cheek.WithAlpha(blowing ? 0.85f : 0.55f));
        var cheekR = blowing ? 46f : 30f;
        c.DrawCircle(cx - r * 0.58f, cy + r * 0.28f, cheekR, cheek);
        c.DrawCircle(cx + r * 0.58f, cy + r * 0.28f, cheekR, cheek);
        if (blowing)
        {
            // eyes squeezed shut with effort, pursed round lips
            c.DrawLine(cx - 78, cy - 26, cx - 38, cy - 12, line);
            // Each eye is two lines meeting at its inner end, 38 pixels from the centre, so the
            // pair forms arrowheads pointing at the nose.
            c.DrawLine(cx - 78, cy + 2, cx - 38, cy - 12, line);
            c.DrawLine(cx + 78, cy - 26, cx + 38, cy - 12, line);
            c.DrawLine(cx + 78, cy + 2, cx + 38, cy - 12, line);
            using var lips = Painter.Fill(Palette.Coral);
            // The mouth sits 18 pixels right of the centre and its opening 2 more, turning it to
            // the side where the streaks of Puff head.
            c.DrawCircle(cx + 18, cy + 78, 30, lips);
            using var hole = Painter.Fill(Color.FromHex("#8A2F3C"));
            c.DrawCircle(cx + 20, cy + 78, 13, hole);
        }
        else
        {
            c.DrawCircle(cx - 58, cy - 14, 16, ink);
            c.DrawCircle(cx + 58, cy - 14, 16, ink);
            using var shine = Painter.Fill(Color.White);
            // Both highlights are shifted right and up by 6 from their eye, not mirrored, as if
            // lit from one side.
            c.DrawCircle(cx - 52, cy - 20, 5, shine);
            c.DrawCircle(cx + 64, cy - 20, 5, shine);
            using var smile = new SKPathBuilder();
            smile.MoveTo(cx - 50, cy + 60);
            // The middle point is a control point that the curve only approaches: the smile's
            // lowest point is at cy + 82, not cy + 104.
            smile.QuadTo(cx, cy + 104, cx + 50, cy + 60);
            using var s = smile.Detach();
            c.DrawPath(s, line);
        }
    }

    /// <summary>A puff of wind: a little cloud at the lips and three wavy streaks blowing up and to
    /// the right, each ending in a curl.</summary>
    public static Sprite Puff => Painter.Sprite("l39/puff", 260, 200, c =>
    {
        c.Save();
        // The streaks are laid out level and turned as a group; a negative angle is anticlockwise,
        // so they climb to the right. Restore comes before the cloud, whose coordinates are not
        // turned.
        c.RotateDegrees(-36, 130, 100);
        using var soft = Painter.Stroke(Palette.Sky.WithAlpha(0.85f), 22);
        using var stroke = Painter.Stroke(Color.White, 12);
        // Each entry gives a streak's base height, length and wave phase; the differing phases
        // keep the three from running in parallel.
        foreach (var (y, len, phase) in new[] { (68f, 150f, 0f), (100f, 180f, 1.3f), (132f, 140f, 2.4f) })
        {
            using var path = new SKPathBuilder();
            const float x0 = 40f;
            path.MoveTo(x0, y + 7f * MathF.Sin(phase));
            // Samples a sine every 6 pixels; dividing by 22 makes one full wave about 138 pixels
            // long.
            for (var x = 6f; x <= len; x += 6f) path.LineTo(x0 + x, y + 7f * MathF.Sin(phase + x / 22f));
            // Computed apart from the loop because a length need not be a multiple of 6: for 140
            // the last sample is at 138, and the arc's joining line covers the rest.
            var end = new SKPoint(x0 + len, y + 7f * MathF.Sin(phase + len / 22f));
            // The circle's lowest point is end, which is angle 90, so the curl starts where the
            // wave stops. The sweep of -300 runs up the right side, over the top and down the
            // left, leaving 60 degrees open.
            path.ArcTo(new SKRect(end.X - 14, end.Y - 28, end.X + 14, end.Y), 90, -300, false);
            using var built = path.Detach();
            // The wide stroke goes first, so 5 pixels of its colour show on either side of the
            // white one.
            c.DrawPath(built, soft);
            c.DrawPath(built, stroke);
        }
        c.Restore();
        using var cloud = Painter.Fill(Color.White.WithAlpha(0.9f));
        // After the turn the middle streak starts near (57, 153), so the cloud is placed there to
        // cover the streaks' beginnings.
        c.DrawCircle(40, 160, 24, cloud);
        c.DrawCircle(64, 172, 18, cloud);
        c.DrawCircle(24, 180, 14, cloud);
    });

    /// <summary>A petal, pointing up, in one colour with a paler vein.</summary>
    public static Sprite Petal(int index) => Painter.Sprite($"l39/petal/{index}", 150, 230, c =>
    {
        // The remainder repeats the colours when index passes the palette's end, while the sprite
        // key keeps the full index. A negative index stays negative and throws.
        var color = Palette.Rainbow[index % Palette.Rainbow.Length];
        using var path = new SKPathBuilder();
        path.MoveTo(75, 222);
        // The second curve mirrors this one about x 75: -24 pairs with 174 and 8 with 142. Control
        // points may lie outside the canvas, as the outline itself stays about 12 pixels inside.
        path.CubicTo(-24, 170, 8, 10, 75, 8);
        path.CubicTo(142, 10, 174, 170, 75, 222);
        path.Close();
        using var shape = path.Detach();
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The gradient runs down the full height, so the tip is a quarter paler and the base
            // has the pure colour.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 230),
                [Mix(color, Color.White, 0.25f).Sk(), color.Sk()], SKShaderTileMode.Clamp);
            c.DrawPath(shape, fill);
        }
        using var rim = Painter.Stroke(Mix(color, Palette.Ink, 0.25f), 5);
        c.DrawPath(shape, rim);
        using var vein = Painter.Stroke(Color.White.WithAlpha(0.55f), 6);
        c.DrawLine(75, 200, 75, 60, vein);
    });

    /// <summary>The flower's heart.</summary>
    public static Sprite Heart => Painter.Sprite("l39/heart", 200, 200, c =>
    {
        using (var disc = Painter.Fill(Color.FromHex("#F5A623"))) c.DrawCircle(100, 100, 92, disc);
        // Its centre is 4 pixels higher than the disc's, so the darker border is 14 pixels wide at
        // the top and 22 at the bottom.
        using (var inner = Painter.Fill(Color.FromHex("#FFD166"))) c.DrawCircle(100, 96, 74, inner);
        using var seed = Painter.Fill(Color.FromHex("#C47A14"));
        for (var i = 0; i < 14; i++)
        {
            // This is the golden angle in radians, about 137.5 degrees; turning by it each time
            // keeps the seeds from lining up in spokes.
            var a = i * 2.39996f;
            var d = 14f + 4f * MathF.Sqrt(i) * 7f;
            c.DrawCircle(100 + MathF.Cos(a) * d * 0.9f, 96 + MathF.Sin(a) * d * 0.9f, 6, seed);
        }
    });

    /// <summary>The stem with two leaves.</summary>
    public static Sprite Stem => Painter.Sprite("l39/stem", 260, 640, c =>
    {
        using var stem = Painter.Stroke(Color.FromHex("#4E9F54"), 26);
        using var path = new SKPathBuilder();
        path.MoveTo(130, 0);
        // The stem starts and ends at x 130 on the very top and bottom edges, so it reaches both
        // ends of the canvas.
        path.CubicTo(110, 200, 160, 420, 130, 640);
        using var p = path.Detach();
        c.DrawPath(p, stem);
        using var leaf = Painter.Fill(Palette.Leaf);
        // dir flips a leaf sideways only: -1 puts the tip at x 4, 1 puts it at x 260. Both bases
        // lie within the 26 pixel stem, so no gap shows.
        foreach (var (x, y, dir) in new[] { (128f, 330f, -1f), (136f, 460f, 1f) })
        {
            using var lp = new SKPathBuilder();
            lp.MoveTo(x, y);
            lp.QuadTo(x + dir * 60, y - 90, x + dir * 124, y - 60);
            lp.QuadTo(x + dir * 70, y + 10, x, y);
            lp.Close();
            using var l = lp.Detach();
            c.DrawPath(l, leaf);
        }
    });

    /// <summary>A soft hill of grass for the flower to stand in.</summary>
    public static Sprite Grass => Painter.Sprite("l39/grass", 540, 200, c =>
    {
        using var back = Painter.Fill(Color.FromHex("#8ED47F"));
        using var path = new SKPathBuilder();
        path.MoveTo(0, 200);
        path.LineTo(0, 70);
        // The control point is above the canvas, but the hilltop itself comes to y 25.
        path.QuadTo(270, -20, 540, 70);
        path.LineTo(540, 200);
        path.Close();
        using var p = path.Detach();
        c.DrawPath(p, back);
        using var blade = Painter.Stroke(Color.FromHex("#5DB75A"), 5);
        // The fixed seed gives the same blades at each drawing. Each blade takes three numbers in
        // the order x, y, lean, so an added or moved call changes the blades after it.
        var rng = new Random(39);
        for (var i = 0; i < 40; i++)
        {
            var x = (float)rng.NextDouble() * 540f;
            // Roots lie from 90 to 190 and tips 16 higher, so even the highest tip, at 74, stays
            // below the hill's edge at 70.
            var y = 90f + (float)rng.NextDouble() * 100f;
            c.DrawLine(x, y, x + (float)rng.NextDouble() * 10f - 5f, y - 16f, blade);
        }
    });

    public const int GaugeWidth = 800;
    public const int GaugeHeight = 80;

    /// <summary>The gauge's empty track.</summary>
    public static Sprite GaugeTrack => Painter.Sprite("l39/gauge/track", GaugeWidth, GaugeHeight, c =>
    {
        using var track = Painter.Fill(Color.FromHex("#E9E1F2"));
        c.DrawRoundRect(new SKRect(2, 8, GaugeWidth - 2, GaugeHeight - 8), 32, 32, track);
        using var rim = Painter.Stroke(Palette.InkSoft.WithAlpha(0.5f), 4);
        // Inset by half its width of 4, so the stroke's outer edge falls on the edge of the track.
        c.DrawRoundRect(new SKRect(4, 10, GaugeWidth - 4, GaugeHeight - 10), 30, 30, rim);
    });

    /// <summary>The gauge's fill, from a light breeze (left) to a gale (right).</summary>
    public static Sprite GaugeFill => Painter.Sprite("l39/gauge/fill", GaugeWidth, GaugeHeight, c =>
    {
        using var fill = new SKPaint { IsAntialias = true };
        // Without given positions the four colours are spread evenly over the width, at about 0,
        // 267, 533 and 800.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(GaugeWidth, 0),
            [Palette.Sky.Sk(), Palette.Teal.Sk(), Palette.Sun.Sk(), Palette.Coral.Sk()], SKShaderTileMode.Clamp);
        // Inset 10 pixels further than the track on all sides, so the track shows as a border.
        c.DrawRoundRect(new SKRect(12, 18, GaugeWidth - 12, GaugeHeight - 18), 22, 22, fill);
    });

    /// <summary>The knob riding on the gauge.</summary>
    public static Sprite GaugeKnob => Painter.Sprite("l39/gauge/knob", 80, 80, c =>
    {
        using (var shadow = Painter.Fill(Palette.Shadow)) c.DrawCircle(40, 44, 34, shadow);
        using (var knob = Painter.Fill(Color.White)) c.DrawCircle(40, 40, 32, knob);
        using var rim = Painter.Stroke(Palette.Ink, 6);
        // A stroke of 6 at radius 29 covers 26 to 32, ending exactly at the knob's edge.
        c.DrawCircle(40, 40, 29, rim);
    });

    /// <summary>The mark of the strength the next petal needs: a white triangle pointing down
    /// onto the gauge with a line through it (tinted with that petal's colour).</summary>
    public static Sprite NeedMark => Painter.Sprite("l39/gauge/need", 60, 150, c =>
    {
        using var fill = Painter.Fill(Color.White);
        using var path = new SKPathBuilder();
        path.MoveTo(4, 4); path.LineTo(56, 4); path.LineTo(30, 46); path.Close();
        using var p = path.Detach();
        c.DrawPath(p, fill);
        // The line starts at y 40, above the triangle's tip at 46, so the two shapes overlap
        // without a gap.
        c.DrawRoundRect(new SKRect(24, 40, 36, 146), 6, 6, fill);
    });

    /// <summary>
    /// t is the share of b, alpha included: 0 gives a, 1 gives b, and going from 0.2 to 1 with 0.25
    /// gives 0.4. It is not limited here, so keep it within 0 to 1.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}

/*
 * Draws an eye in three states, a sign with its rule, a portal and coloured gems, as SkiaSharp
 * vector shapes handed to Painter.Sprite as callbacks. The open and red eyes are one routine,
 * PaintOpenEye, run with different colours and a flag, while the shut eye and the sign share
 * SeamAndLashes. Almond and Polygon return new paths that the calling code disposes. Shadows are
 * painted before the shapes that cast them, and canvas shifts, scales and clips are wrapped in
 * Save and Restore so that they end with the step that needs them.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 46: the big eye (open, shut and red), the swirling portal, the gems
/// and the velvet cushion they lie on.</summary>
public static class Level46Pictures
{
    /// <summary>
    /// The three eye pictures share this size and a scale of 200, or 2.56 by 1.6 units, so swapping
    /// one for another does not shift or resize the eye. The drawing code uses fixed coordinates
    /// centred on (256, 160), so changing these constants alone would crop or off-centre it.
    /// </summary>
    private const int EyeWidth = 512;
    private const int EyeHeight = 320;

    /// <summary>The eye wide open, watching.</summary>
    public static Sprite OpenEye => Painter.Sprite("l46/eye/open", EyeWidth, EyeHeight, c =>
        PaintOpenEye(c, Color.FromHex("#3D8BFF"), Color.White, false), pixelsPerUnit: 200f);

    /// <summary>The eye caught something: bloodshot and glaring red.</summary>
    public static Sprite RedEye => Painter.Sprite("l46/eye/red", EyeWidth, EyeHeight, c =>
        PaintOpenEye(c, Color.FromHex("#E02B2B"), Color.FromHex("#FFE1E1"), true), pixelsPerUnit: 200f);

    /// <summary>The eye shut: a lid with lashes.</summary>
    public static Sprite ClosedEye => Painter.Sprite("l46/eye/closed", EyeWidth, EyeHeight, c =>
    {
        using var lid = Painter.Fill(Color.FromHex("#F6C9A8"));
        // The lid spans y = 40 to 280, a little less than the open eye's 20 to 300.
        using var lidPath = Almond(40, 160, 472, 120);
        Shade(c, lidPath);
        c.DrawPath(lidPath, lid);
        SeamAndLashes(c, 14f, 10f);
        using var brow = Painter.Stroke(Palette.InkSoft, 12f);
        // The same arc as the open eye's brow but 26 pixels lower, so the brow sinks when the eye
        // shuts.
        c.DrawArc(new SKRect(80, 40, 432, 160), 200, 140, false, brow);
    }, pixelsPerUnit: 200f);

    /// <summary>The shut lids' seam and its lashes, in the eye picture's pixels.</summary>
    private static void SeamAndLashes(SKCanvas c, float seamWidth, float lashWidth)
    {
        using var line = Painter.Stroke(Palette.Ink, seamWidth);
        using var b = new SKPathBuilder();
        b.MoveTo(48, 170);
        b.QuadTo(256, 300, 464, 170);
        using var seam = b.Detach();
        c.DrawPath(seam, line);
        using var lash = Painter.Stroke(Palette.Ink, lashWidth);
        for (var i = 1; i <= 5; i++)
        {
            var t = i / 6f;
            var x = 48 + t * 416;
            // The seam's control point is midway between its ends, so x grows evenly with t and y
            // works out as 170 + 2t(1 - t) * 130. For i = 3, t is 0.5 and the lash starts at (256,
            // 235), the seam's lowest point. Changing the seam's numbers means changing these too.
            var y = 170 + 260 * t * (1 - t); // on the seam's curve
            // Lashes fan outwards: the first leans 10 pixels left, the middle one hangs straight
            // and the last leans 10 right.
            var lean = (t - 0.5f) * 30f;
            c.DrawLine(x, y, x + lean, y + 44, lash);
        }
    }

    private static void PaintOpenEye(SKCanvas c, Color iris, Color white, bool angry)
    {
        using var outline = Almond(40, 160, 472, 140);
        Shade(c, outline);
        using var sclera = Painter.Fill(white);
        c.DrawPath(outline, sclera);
        c.Save();
        // The clip keeps veins, iris and glints inside the eye until Restore. The rim must come
        // after that, because its stroke straddles the outline and the clip would cut off the
        // outer half.
        c.ClipPath(outline, SKClipOperation.Intersect, true);
        if (angry)
        {
            using var vein = Painter.Stroke(Color.FromHex("#E85A5A"), 4f);
            c.DrawLine(60, 160, 150, 150, vein);
            c.DrawLine(60, 170, 140, 190, vein);
            c.DrawLine(452, 160, 362, 145, vein);
            c.DrawLine(452, 170, 370, 195, vein);
        }
        using var irisPaint = new SKPaint { IsAntialias = true };
        // The iris keeps its plain colour out to 0.3 * 96 = 28.8 pixels and then darkens to the
        // edge. Even the small angry pupil, radius 30, covers that flat middle, so only the shaded
        // ring shows.
        irisPaint.Shader = SKShader.CreateRadialGradient(new SKPoint(256, 160), 96,
            [iris.Sk(), Mix(iris, Palette.Ink, 0.45f).Sk()], [0.3f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(256, 160, 96, irisPaint);
        using var pupil = Painter.Fill(Color.FromHex("#151A2E"));
        c.DrawCircle(256, 160, angry ? 30 : 44, pupil);
        using var glint = Painter.Fill(Color.White.WithAlpha(0.9f));
        c.DrawCircle(226, 128, 16, glint);
        c.DrawCircle(286, 190, 7, glint);
        c.Restore();
        using var rim = Painter.Stroke(Palette.Ink, 12f);
        c.DrawPath(outline, rim);
        using var brow = Painter.Stroke(angry ? Color.FromHex("#B02020") : Palette.InkSoft, 12f);
        // The angry brows are two lines mirrored about x = 256 that slope down towards the middle;
        // the calm eye gets a single arch.
        if (angry)
        {
            c.DrawLine(110, 40, 240, 70, brow);
            c.DrawLine(402, 40, 272, 70, brow);
        }
        else c.DrawArc(new SKRect(80, 14, 432, 134), 200, 140, false, brow);
    }

    /// <summary>An almond (eye) shape from <paramref name="left"/> to <paramref name="right"/> about a middle line.</summary>
    private static SKPath Almond(float left, float midY, float right, float halfHeight)
    {
        var cx = (left + right) / 2f;
        using var b = new SKPathBuilder();
        b.MoveTo(left, midY);
        // A quadratic curve reaches only halfway to its control point, so the control is set at
        // twice the height wanted. With midY 160 and halfHeight 140 it lies at y = -120, and the
        // curve peaks at (160 - 240 + 160) / 4 = 20.
        b.QuadTo(cx, midY - halfHeight * 2f, right, midY);
        b.QuadTo(cx, midY + halfHeight * 2f, left, midY);
        b.Close();
        return b.Detach();
    }

    /// <summary>
    /// Paints a blurred copy of the path 10 pixels lower. It must be called before the shape itself
    /// is filled, or the shadow would lie on top.
    /// </summary>
    private static void Shade(SKCanvas c, SKPath path)
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
        c.Save();
        c.Translate(0, 10);
        c.DrawPath(path, shade);
        c.Restore();
    }

    /// <summary>What the eye wants, said under it: a little shut eye and "Move only while the eye is
    /// shut", on a pale pill 4.4 by 0.6 units at 200 pixels per unit.</summary>
    public static Sprite WatchSign => Painter.Sprite("l46/sign", 880, 120, c =>
    {
        Painter.Shadowed(c, new SKRect(6, 6, 874, 110), 52, Palette.Paper.WithAlpha(0.92f), 5);
        // the shut eye, small: its seam and lashes
        c.Save();
        // Translate comes before Scale so that the offset stays in sign pixels. A point x lands at
        // 26 + 0.2x, which puts the seam between about 36 and 119, clear of the text that starts
        // at 140. The 34 pixel seam stroke comes out 6.8 wide.
        c.Translate(26, 8);
        c.Scale(0.2f);
        SeamAndLashes(c, 34f, 28f);
        c.Restore();
        // the line in the room right of the eye, as large as fits
        const float left = 140f, right = 850f;
        // The size drops a step at a time until the rule fits the 710 pixels of room, and stops at
        // 20 even if it is still too wide. The chained assignment keeps font.Size and size equal,
        // so the size drawn is the size last measured.
        var size = 46f;
        using (var font = new SKFont(Fonts.Bold, size))
            while (font.MeasureText(WatchRule) > right - left && size > 20f) font.Size = size -= 1f;
        Painter.CenteredText(c, WatchRule, (left + right) / 2f, 58, size, Palette.Ink);
    }, pixelsPerUnit: 200f);

    /// <summary>The rule the sign says.</summary>
    public const string WatchRule = "Move only while the eye is shut";

    /// <summary>A swirling portal disc, 1.6 units across at 160 pixels per unit.</summary>
    public static Sprite Portal => Painter.Sprite("l46/portal", 256, 256, c =>
    {
        // The glow's circle is slightly smaller than the disc, so only its blurred spill shows
        // around the rim.
        using var glow = Painter.Fill(Palette.Grape.WithAlpha(0.45f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9f);
        c.DrawCircle(128, 128, 96, glow);
        using var disc = new SKPaint { IsAntialias = true };
        disc.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 100,
            [Color.FromHex("#1B1440").Sk(), Color.FromHex("#4B3FB0").Sk(), Color.FromHex("#A052D6").Sk()], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(128, 128, 98, disc);
        using var swirl = Painter.Stroke(Color.FromHex("#E7D9FF").WithAlpha(0.7f), 6f);
        for (var i = 0; i < 4; i++)
        {
            // Radii of 30, 50, 70 and 90 start 80 degrees apart, which turns four plain arcs into
            // a swirl. The outermost stroke ends at 93, just inside the rim's inner edge at 95.5.
            var r = 30 + i * 20;
            c.DrawArc(new SKRect(128 - r, 128 - r, 128 + r, 128 + r), i * 80, 200, false, swirl);
        }
        using var rim = Painter.Stroke(Color.FromHex("#F3E9FF"), 5f);
        c.DrawCircle(128, 128, 98, rim);
    }, pixelsPerUnit: 160f);

    /// <summary>A cut gem in one colour, 0.8 units across at 160 pixels per unit.</summary>
    public static Sprite Gem(Color color) => Painter.Sprite($"l46/gem/{color}", 128, 128, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        // Clockwise from the top left, with the lower tip fourth. The crown and facet lines below
        // repeat these numbers, so moving a corner means editing them as well.
        SKPoint[] outline = [new(36, 24), new(92, 24), new(118, 52), new(64, 118), new(10, 52)];
        using var path = Polygon(outline, 0, 6);
        c.DrawPath(path, shade);
        using var body = Polygon(outline, 0, 0);
        using var fill = Painter.Fill(color);
        c.DrawPath(body, fill);
        using var crown = Polygon([new(36, 24), new(92, 24), new(118, 52), new(10, 52)], 0, 0);
        using var light = Painter.Fill(Mix(color, Color.White, 0.4f));
        c.DrawPath(crown, light);
        using var facet = Painter.Stroke(Mix(color, Palette.Ink, 0.35f), 3f);
        c.DrawLine(10, 52, 118, 52, facet);
        c.DrawLine(36, 24, 48, 52, facet);
        c.DrawLine(92, 24, 80, 52, facet);
        c.DrawLine(48, 52, 64, 118, facet);
        c.DrawLine(80, 52, 64, 118, facet);
        // The outline is stroked after the fills so that neither body nor crown covers its inner
        // half.
        c.DrawPath(body, facet);
        using var glint = Painter.Fill(Color.White.WithAlpha(0.8f));
        c.DrawOval(new SKRect(40, 30, 60, 40), glint);
    }, pixelsPerUnit: 160f);

    /// <summary>
    /// Blends each channel, alpha included, in a straight line: t = 0 gives a and t = 1 gives b, so
    /// 0.5 mixed towards 1 at t = 0.4 gives 0.7. Nothing here clamps t.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>
    /// Joins the points in order and closes the shape, shifted by (dx, dy) without altering the
    /// array, so one outline serves both shadow and body. An empty array throws at points[0].
    /// </summary>
    private static SKPath Polygon(SKPoint[] points, float dx, float dy)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0].X + dx, points[0].Y + dy);
        for (var i = 1; i < points.Length; i++) b.LineTo(points[i].X + dx, points[i].Y + dy);
        b.Close();
        return b.Detach();
    }
}

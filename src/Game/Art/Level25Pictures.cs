/*
 * Draws the 128-pixel cell pictures of a sand grid (free cell, boulder, open and filled hole,
 * tumbleweed) and two larger icons. Each public property passes a key, a size and a drawing
 * callback to Painter.Sprite, and the callback paints back to front in literal pixel coordinates.
 * The cell pictures start with Tile, except the tumbleweed, which has no tile under it. WeedTangle
 * serves both the loose and the sunken weed, and Blob gives the boulder its outline. The random
 * generators have fixed seeds, so drawing again gives the same picture.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 25: sandy cells, rocks, holes in the sand, tumbleweeds and the reset
/// and swipe icons. Cell pictures are one world unit across at 128 pixels per unit.</summary>
public static class Level25Pictures
{
    /// <summary>
    /// Serves as both pixel size and pixels per unit, which makes a cell picture one unit wide. The
    /// shapes inside are placed around a literal 64, so changing this alone would resize the tile
    /// but not its contents.
    /// </summary>
    private const int Size = 128;

    public static readonly Color Sand = Color.FromHex("#F6DDA8");
    public static readonly Color SandDark = Color.FromHex("#E8C27E");
    /// <summary>
    /// Also the collar of a filled hole, so a new shade here changes both blocking pictures.
    /// </summary>
    public static readonly Color Rock = Color.FromHex("#8E8AA6");
    public static readonly Color Weed = Color.FromHex("#B9773A");

    /// <summary>A free cell: a rounded sandy tile with a few grains.</summary>
    public static Sprite Cell => Painter.Sprite("l25/cell", Size, Size, c =>
    {
        Tile(c, Sand);
        using var grain = Painter.Fill(SandDark.WithAlpha(0.7f));
        var rng = new Random(25);
        // Next(84) yields 0 to 83, so grain centres run from 22 to 105 and stay clear of the
        // tile's border.
        for (var i = 0; i < 7; i++) c.DrawCircle(22 + rng.Next(84), 22 + rng.Next(84), 2.2f, grain);
    }, pixelsPerUnit: Size);

    /// <summary>An obstacle: a grey boulder on a darker tile.</summary>
    public static Sprite Obstacle => Painter.Sprite("l25/rock", Size, Size, c =>
    {
        Tile(c, SandDark);
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        c.DrawOval(new SKRect(20, 60, 112, 112), shade);
        using var rock = Blob(64, 66, 46, 40);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(30, 24), new SKPoint(100, 110),
            [Color.FromHex("#B7B3CC").Sk(), Rock.Sk(), Color.FromHex("#5F5B78").Sk()], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        // Blob returns straight edges between nine directions; this effect rounds the corners when
        // the path is drawn.
        body.PathEffect = SKPathEffect.CreateCorner(16f);
        c.DrawPath(rock, body);
        using var crack = Painter.Stroke(Color.FromHex("#5F5B78").WithAlpha(0.7f), 3.5f);
        c.DrawLine(54, 40, 66, 60, crack);
        c.DrawLine(66, 60, 60, 74, crack);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.35f));
        c.DrawOval(new SKRect(38, 36, 60, 50), gloss);
    }, pixelsPerUnit: Size);

    /// <summary>A hole: a deep round pit in a sandy tile, rimmed so it reads at a glance.</summary>
    public static Sprite Hole => Painter.Sprite("l25/hole", Size, Size, c =>
    {
        Tile(c, Sand);
        using var rim = Painter.Fill(SandDark);
        c.DrawCircle(64, 66, 46, rim);
        using var pit = new SKPaint { IsAntialias = true };
        pit.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 74), 42,
            [Color.FromHex("#1E1B30").Sk(), Color.FromHex("#3B3350").Sk(), Color.FromHex("#6B5A4A").Sk()], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        // The pit sits 2 pixels lower than the rim and is 6 smaller, so the rim shows 8 pixels at
        // the top and 4 at the bottom.
        c.DrawCircle(64, 68, 40, pit);
    }, pixelsPerUnit: Size);

    /// <summary>A filled hole: a tumbleweed sunk deep in its pit, flat and still, with a rocky grey
    /// collar round it, since from now on it blocks like a rock.</summary>
    public static Sprite FilledHole => Painter.Sprite("l25/filled", Size, Size, c =>
    {
        Tile(c, SandDark);
        using var collar = Painter.Fill(Rock);
        c.DrawCircle(64, 66, 48, collar);
        using var collarEdge = Painter.Stroke(Color.FromHex("#5F5B78"), 4f);
        c.DrawCircle(64, 66, 48, collarEdge);
        using var pit = Painter.Fill(Color.FromHex("#2A2540"));
        c.DrawCircle(64, 68, 38, pit);
        c.Save();
        using (var clip = new SKPathBuilder())
        {
            // The clip is set before the canvas is scaled, so it is in tile pixels: radius 36, 2
            // inside the pit's edge.
            clip.AddCircle(64, 68, 36);
            using var clipPath = clip.Detach();
            c.ClipPath(clipPath, antialias: true);
        }
        // Canvas transforms apply to the drawing last one first: the tangle's centre (64, 64) goes
        // to the origin, shrinks, then lands on (64, 72). Twig tips 61 from the centre end up 37.8
        // away, reaching about y = 110, and the clip trims them at 104.
        c.Translate(64, 72);
        c.Scale(0.62f);
        c.Translate(-64, -64);
        WeedTangle(c);
        // Drops both the clip and the scaling, so the lip below is drawn in tile pixels again.
        c.Restore();
        // the pit's upper lip casts a shadow over the sunken weed
        using var lip = new SKPaint { IsAntialias = true };
        // Darkest at the pit's top edge (y = 30) and fully clear from y = 70 down, so the lower
        // part of the weed stays unshaded.
        lip.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 30), new SKPoint(0, 70),
            [Color.FromHex("#1E1B30").WithAlpha(0.85f).Sk(), Color.FromHex("#1E1B30").WithAlpha(0f).Sk()], SKShaderTileMode.Clamp);
        c.DrawCircle(64, 68, 38, lip);
    }, pixelsPerUnit: Size);

    /// <summary>A tumbleweed: a round tangle of brown twigs.</summary>
    public static Sprite Tumbleweed => Painter.Sprite("l25/weed", Size, Size, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        c.DrawCircle(66, 70, 56, shade);
        WeedTangle(c);
    }, pixelsPerUnit: Size);

    /// <summary>
    /// Paints the tangle around (64, 64) in a 128-pixel space; a caller that wants it elsewhere or
    /// smaller transforms the canvas first.
    /// </summary>
    private static void WeedTangle(SKCanvas c)
    {
        using var back = Painter.Fill(Color.FromHex("#E2A862").WithAlpha(0.6f));
        c.DrawCircle(64, 64, 54, back);
        var rng = new Random(7);
        using var dark = Painter.Stroke(Color.FromHex("#7A4A22"), 4.5f);
        using var light = Painter.Stroke(Weed, 4f);
        // Arcs must be stroked: with a fill style each would become a solid segment instead of a
        // twig.
        dark.Style = light.Style = SKPaintStyle.Stroke;
        for (var i = 0; i < 16; i++)
        {
            var a = (float)(rng.NextDouble() * Math.PI * 2);
            var r = 20 + (float)rng.NextDouble() * 28;
            // The larger the arc, the nearer its centre is to the middle. Its farthest reach is
            // 37.8 + 0.3 r, so r = 20 gives 43.8 and r = 48 gives 52.2, both within the backing
            // disc of 54.
            var cx = 64 + MathF.Cos(a) * (54 - r) * 0.7f;
            var cy = 64 + MathF.Sin(a) * (54 - r) * 0.7f;
            var start = (float)(rng.NextDouble() * 360);
            c.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, 200, false, i % 2 == 0 ? dark : light);
        }
        using var rim = Painter.Stroke(Color.FromHex("#7A4A22"), 5f);
        // Runs clockwise from 200 to 450 degrees, which is 90, leaving the outline open at the
        // lower left.
        c.DrawArc(new SKRect(11, 11, 117, 117), 200, 250, false, rim);
        using var twig = Painter.Stroke(Color.FromHex("#7A4A22"), 4f);
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.PI * 2 / 7 + 0.4f;
            // The outer end is turned 0.25 radians further than the inner one, so the seven twigs
            // lean clockwise. They end 61 from the centre, just inside the picture's half width of
            // 64.
            c.DrawLine(64 + MathF.Cos(a) * 50, 64 + MathF.Sin(a) * 50, 64 + MathF.Cos(a + 0.25f) * 61, 64 + MathF.Sin(a + 0.25f) * 61, twig);
        }
    }

    /// <summary>The round reset button with a circular arrow.</summary>
    public static Sprite ResetButton => Painter.Sprite("l25/reset", 200, 200, c =>
    {
        Painter.Shadowed(c, new SKRect(12, 8, 188, 184), 88, Palette.Coral, 8);
        // a clockwise circular arrow: the arc, then its head at the arc's end pointing along it
        const float cx = 100f, cy = 96f, r = 44f, from = -50f, sweep = 280f;
        using var arrow = Painter.Stroke(Color.White, 16f);
        // Butt caps stop the arc exactly at its angles; a round cap would add 8 pixels at the open
        // start and narrow the gap before the arrowhead.
        arrow.StrokeCap = SKStrokeCap.Butt;
        c.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), from, sweep, false, arrow);
        var end = (from + sweep) * MathF.PI / 180f;
        var (nx, ny) = (MathF.Cos(end), MathF.Sin(end));
        // With y pointing down, angles grow clockwise, so (-ny, nx) points along the sweep. At the
        // end angle of 230 degrees the normal is about (-0.64, -0.77) and the tangent (0.77,
        // -0.64), up and to the right.
        var (tx, ty) = (-ny, nx);
        var (ex, ey) = (cx + nx * r, cy + ny * r);
        using var head = Painter.Fill(Color.White);
        using var path = new SKPathBuilder();
        path.MoveTo(ex + tx * 26, ey + ty * 26);
        // The base lies 4 pixels behind the arc's end, so head and arc overlap without a seam.
        path.LineTo(ex + nx * 22 - tx * 4, ey + ny * 22 - ty * 4);
        path.LineTo(ex - nx * 22 - tx * 4, ey - ny * 22 - ty * 4);
        path.Close();
        using (var built = path.Detach()) c.DrawPath(built, head);
    });

    /// <summary>A hand with arrows to the four sides: swipe to roll.</summary>
    public static Sprite SwipeIcon => Painter.Sprite("l25/swipe", 240, 240, c =>
    {
        using var ink = Painter.Fill(Palette.InkSoft);
        foreach (var angle in new[] { 0f, 90f, 180f, 270f })
        {
            c.Save();
            // Turns the canvas about the picture's centre so that one upward arrow serves four
            // sides; 90 degrees makes it point right.
            c.RotateDegrees(angle, 120, 120);
            using var tip = new SKPathBuilder();
            tip.MoveTo(120, 8);
            tip.LineTo(146, 44);
            tip.LineTo(94, 44);
            tip.Close();
            using (var built = tip.Detach()) c.DrawPath(built, ink);
            // Starts 4 pixels inside the arrowhead to join it, and stops at 78, short of the
            // ring's outer edge at 83.
            c.DrawRoundRect(new SKRect(112, 40, 128, 78), 6, 6, ink);
            c.Restore();
        }
        using var finger = Painter.Fill(Palette.Sun);
        c.DrawCircle(120, 120, 34, finger);
        using var ring = Painter.Stroke(Palette.Ink, 6f);
        c.DrawCircle(120, 120, 34, ring);
    });

    private static void Tile(SKCanvas c, Color color)
    {
        using var p = Painter.Fill(color);
        c.DrawRoundRect(new SKRect(3, 3, Size - 3, Size - 3), 18, 18, p);
        using var edge = Painter.Stroke(Color.FromHex("#D9AE6A").WithAlpha(0.8f), 3f);
        // The 3-pixel stroke is centred 4.5 from the picture's edge, so it covers 3 to 6 and does
        // not spill past the tile.
        c.DrawRoundRect(new SKRect(4.5f, 4.5f, Size - 4.5f, Size - 4.5f), 17, 17, edge);
    }

    /// <summary>
    /// Builds a closed, uneven outline inside the ellipse with radii rx and ry. The caller owns the
    /// returned path and must dispose it.
    /// </summary>
    private static SKPath Blob(float cx, float cy, float rx, float ry)
    {
        using var path = new SKPathBuilder();
        const int points = 9;
        var rng = new Random(3);
        for (var i = 0; i <= points; i++)
        {
            var a = i % points * MathF.PI * 2 / points;
            // Pulls each point in to between 86% and 100% of the radius; for rx = 46 that is about
            // 39.6 to 46.
            var k = 0.86f + (float)rng.NextDouble() * 0.14f;
            var x = cx + MathF.Cos(a) * rx * k;
            var y = cy + MathF.Sin(a) * ry * k;
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        return path.Detach();
    }
}

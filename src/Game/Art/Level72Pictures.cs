/*
 * Paints the level's pictures in code: every member hands Painter.Sprite a name, a pixel size and
 * a callback that draws on a canvas of that size. Coordinates count pixels from the top left with
 * y growing downwards. Later shapes cover earlier ones, so the order of the draw calls is part of
 * each picture. Where a picture has variants, the state that selects the variant also goes into
 * the sprite's name, and the two must stay in step.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 72: wire tiles, the streetlights lit and unlit, the road, the car and
/// the power box that feeds the target tile.</summary>
public static class Level72Pictures
{
    /// <summary>
    /// Used for both the tile strands and the power box's cable, so that they match; a change here
    /// recolours both.
    /// </summary>
    public static readonly Color Wire = Palette.Sun;
    public static readonly Color TileColor = Color.FromHex("#3B3F73");
    public static readonly Color TargetColor = Color.FromHex("#2E7D78");

    /// <summary>The square face of a tile (the part that does not turn).</summary>
    public static Sprite Tile(bool target) => Painter.Sprite(target ? "l72/tile-target" : "l72/tile", 160, 160, c =>
    {
        // The 6-pixel margin leaves a 148-pixel face. The rim is centred on its outline, so even
        // the 6-pixel target stroke reaches out only 3 pixels and is not cut off.
        var rect = new SKRect(6, 6, 154, 154);
        Painter.Shadowed(c, rect, 26, target ? TargetColor : TileColor, 5f);
        using var rim = Painter.Stroke(Color.White.WithAlpha(target ? 0.7f : 0.25f), target ? 6f : 4f);
        c.DrawRoundRect(rect, 26, 26, rim);
    });

    /// <summary>The wire of a tile as drawn unturned: a strand from the hub to each listed side
    /// (1 up, 2 right, 3 down, 4 left).</summary>
    public static Sprite Wires(IEnumerable<int> directions)
    {
        // Sorting and dropping duplicates makes the name depend only on the set of sides: 3, 1, 1
        // and 1, 3 both give "l72/wire13". The array also lets the callback loop over the sides
        // twice without running the caller's sequence again. An empty list gives just the hub.
        var dirs = directions.Distinct().Order().ToArray();
        return Painter.Sprite("l72/wire" + string.Concat(dirs), 160, 160, c =>
        {
            using var under = Painter.Stroke(Color.FromHex("#1C1E3D"), 34f);
            under.StrokeCap = SKStrokeCap.Butt;
            using var wire = Painter.Stroke(Wire, 22f);
            wire.StrokeCap = SKStrokeCap.Butt;
            // All dark strands go down before any bright one; strand by strand, a later dark
            // border would cut across an earlier wire near the hub. The widths 34 and 22 leave 6
            // dark pixels on either side.
            foreach (var paint in new[] { under, wire })
            {
                foreach (var d in dirs)
                {
                    // Each strand ends at the middle of its side. Any value other than 1, 2 or 3
                    // takes the left side.
                    var (x, y) = d switch { 1 => (80f, 0f), 2 => (160f, 80f), 3 => (80f, 160f), _ => (0f, 80f) };
                    c.DrawLine(80, 80, x, y, paint);
                }
            }
            using var hub = Painter.Fill(Wire);
            // Butt caps leave a notch where two strands meet at a right angle. Its far corner is
            // about 15.6 pixels from the centre, so a radius of 19 covers it.
            c.DrawCircle(80, 80, 19, hub);
            using var dot = Painter.Fill(Color.FromHex("#1C1E3D"));
            c.DrawCircle(80, 80, 7, dot);
        });
    }

    /// <summary>A streetlight, its pole standing on the bottom edge and its lamp hanging out to the right.</summary>
    public static Sprite Streetlight(bool on) => Painter.Sprite(on ? "l72/lamp-on" : "l72/lamp-off", 200, 420, c =>
    {
        if (on)
        {
            // The glow comes first so that the pole and lamp stand in front of it. Its alpha
            // reaches zero at 90 pixels, the circle's own radius, so the circle shows no hard rim.
            using var glow = new SKPaint { IsAntialias = true };
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(132, 110), 90,
                [Palette.Sun.WithAlpha(0.75f).Sk(), Palette.Sun.WithAlpha(0f).Sk()], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(132, 110, 90, glow);
        }
        using var pole = Painter.Fill(Color.FromHex("#8D93B8"));
        c.DrawRoundRect(new SKRect(62, 60, 82, 420), 8, 8, pole);
        using var arm = Painter.Stroke(Color.FromHex("#8D93B8"), 14f);
        arm.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPathBuilder();
        // The arm starts on the pole's centre line, x = 72, and ends at x = 132, the middle of the
        // head, which is painted afterwards and hides the round cap.
        path.MoveTo(72, 70);
        path.QuadTo(76, 40, 132, 52);
        // Detach returns a path that is disposed separately from its builder.
        using (var built = path.Detach()) c.DrawPath(built, arm);
        using var head = Painter.Fill(Color.FromHex("#5C6390"));
        c.DrawRoundRect(new SKRect(100, 46, 164, 82), 16, 16, head);
        using var bulb = Painter.Fill(on ? Color.FromHex("#FFF3B0") : Color.FromHex("#2A2C50"));
        c.DrawOval(new SKRect(110, 74, 154, 100), bulb);
        using var foot = Painter.Fill(Color.FromHex("#6B7199"));
        c.DrawRoundRect(new SKRect(46, 392, 98, 420), 8, 8, foot);
    });

    /// <summary>A strip of road with a dashed centre line.</summary>
    public static Sprite Road => Painter.Sprite("l72/road", 1080, 140, c =>
    {
        using var kerb = Painter.Fill(Color.FromHex("#6B7199"));
        // The kerb fills the whole strip; the tar over it leaves 10 pixels showing at the top and
        // bottom.
        c.DrawRect(0, 0, 1080, 140, kerb);
        using var tar = Painter.Fill(Color.FromHex("#2A2C48"));
        c.DrawRect(0, 10, 1080, 120, tar);
        using var dash = Painter.Fill(Palette.Paper.WithAlpha(0.8f));
        // Nine dashes of 64 pixels with gaps of 56. The last ends at 1044, and the 36 pixels after
        // it plus the 20 before the first make one more gap, so strips laid end to end keep the
        // rhythm.
        for (var x = 20; x < 1080; x += 120) c.DrawRoundRect(new SKRect(x, 64, x + 64, 76), 5, 5, dash);
    });

    /// <summary>A little car facing right.</summary>
    public static Sprite Car => Painter.Sprite("l72/car", 280, 150, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        c.DrawOval(new SKRect(20, 120, 260, 146), shade);
        using var body = Painter.Fill(Palette.Coral);
        c.DrawRoundRect(new SKRect(14, 60, 266, 118), 26, 26, body);
        using var cabin = new SKPathBuilder();
        cabin.MoveTo(64, 64);
        cabin.LineTo(96, 18);
        cabin.LineTo(184, 18);
        cabin.LineTo(220, 64);
        cabin.Close();
        // The cabin reaches down to 64 while the body starts at 60; the overlap in the same paint
        // hides the join.
        using (var built = cabin.Detach()) c.DrawPath(built, body);
        using var glass = Painter.Fill(Color.FromHex("#BFE6FF"));
        c.DrawRoundRect(new SKRect(104, 28, 138, 60), 6, 6, glass);
        c.DrawRoundRect(new SKRect(148, 28, 196, 60), 6, 6, glass);
        using var light = Painter.Fill(Palette.Sun);
        c.DrawRoundRect(new SKRect(246, 72, 266, 90), 6, 6, light);
        using var tyre = Painter.Fill(Palette.Ink);
        using var hub = Painter.Fill(Color.FromHex("#C9CCE0"));
        // Wheels are centred on the body's lower edge, so they must be drawn after it.
        foreach (var x in new[] { 72f, 208f })
        {
            c.DrawCircle(x, 118, 24, tyre);
            c.DrawCircle(x, 118, 10, hub);
        }
    });

    /// <summary>The power box under the target tile, with a lightning mark.</summary>
    public static Sprite PowerBox => Painter.Sprite("l72/power", 200, 200, c =>
    {
        using var cable = Painter.Fill(Wire);
        // The cable runs from the top edge to 10 pixels below the box's top; the box, painted
        // next, hides its end and leaves no gap.
        c.DrawRect(88, 0, 24, 60, cable);
        var rect = new SKRect(14, 50, 186, 190);
        Painter.Shadowed(c, rect, 24, Color.FromHex("#5C6390"), 6f);
        using var plate = Painter.Fill(Palette.Sun);
        using var bolt = new SKPathBuilder();
        bolt.MoveTo(110, 66);
        bolt.LineTo(70, 128);
        bolt.LineTo(98, 128);
        bolt.LineTo(88, 176);
        bolt.LineTo(132, 110);
        bolt.LineTo(104, 110);
        bolt.Close();
        using (var built = bolt.Detach()) c.DrawPath(built, plate);
    });
}

/*
 * Draws the sprites of a wire puzzle and of the street it lights, each through Painter.Sprite with
 * a name, a pixel size and a drawing callback. A tile's face and its wire are separate pictures of
 * the same 160 by 160 size, so the wire can turn above a face that stays still. Pictures with
 * variants carry the variant in their name, which keeps different drawings apart. Coordinates are
 * fixed pixels with y growing downwards, and later shapes cover earlier ones, so the order of the
 * draw calls matters.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 85: plum wire tiles with mint wires, globe streetlights lit and unlit,
/// and the little bus that drives home once the street is lit.</summary>
public static class Level85Pictures
{
    public static readonly Color Wire = Color.FromHex("#7CF2D6");
    public static readonly Color TileColor = Color.FromHex("#4A3470");
    public static readonly Color TargetColor = Color.FromHex("#B5527A");
    private static readonly Color WireShade = Color.FromHex("#22173A");

    /// <summary>The square face of a tile (the part that does not turn).</summary>
    public static Sprite Tile(bool target) => Painter.Sprite(target ? "l85/tile-target" : "l85/tile", 160, 160, c =>
    {
        var rect = new SKRect(6, 6, 154, 154);
        Painter.Shadowed(c, rect, 30, target ? TargetColor : TileColor, 5f);
        // The stroke is centred on the face's edge, so a target's 6 pixel rim reaches 3 pixels
        // outward and stays within the 6 pixel margin.
        using var rim = Painter.Stroke(Color.White.WithAlpha(target ? 0.75f : 0.22f), target ? 6f : 4f);
        c.DrawRoundRect(rect, 30, 30, rim);
    });

    /// <summary>The wire of a tile as drawn unturned: a strand from the hub to each listed side
    /// (1 up, 2 right, 3 down, 4 left).</summary>
    public static Sprite Wires(IEnumerable<int> directions)
    {
        // Sorting and removing duplicates gives equal sets one name: 3, 1, 3 becomes "l85/wire13".
        // An empty sequence leaves just the hub.
        var dirs = directions.Distinct().Order().ToArray();
        return Painter.Sprite("l85/wire" + string.Concat(dirs), 160, 160, c =>
        {
            using var under = Painter.Stroke(WireShade, 36f);
            under.StrokeCap = SKStrokeCap.Butt;
            using var wire = Painter.Stroke(Wire, 22f);
            wire.StrokeCap = SKStrokeCap.Butt;
            // The shade of all strands goes down before any mint, otherwise a later strand's shade
            // would cut across an earlier strand's mint near the hub.
            foreach (var paint in new[] { under, wire })
            {
                foreach (var d in dirs)
                {
                    // Strands end at the middle of a side, so quarter turns map them onto each
                    // other. Values other than 1, 2 and 3 fall through to left.
                    var (x, y) = d switch { 1 => (80f, 0f), 2 => (160f, 80f), 3 => (80f, 160f), _ => (0f, 80f) };
                    c.DrawLine(80, 80, x, y, paint);
                }
            }
            using var hub = Painter.Fill(Wire);
            // At 44 pixels across, the hub hides the blunt strand ends, whose shade is 36 wide,
            // where they meet in the centre.
            c.DrawRoundRect(new SKRect(58, 58, 102, 102), 10, 10, hub);
            using var dot = Painter.Fill(WireShade);
            c.DrawCircle(80, 80, 8, dot);
        });
    }

    /// <summary>A streetlight with a round globe on top of a straight pole standing on the bottom edge.</summary>
    public static Sprite Streetlight(bool on) => Painter.Sprite(on ? "l85/lamp-on" : "l85/lamp-off", 200, 420, c =>
    {
        if (on)
        {
            using var glow = new SKPaint { IsAntialias = true };
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(100, 100), 96,
                [Palette.Sun.WithAlpha(0.8f).Sk(), Palette.Sun.WithAlpha(0f).Sk()], [0f, 1f], SKShaderTileMode.Clamp);
            // The circle's radius equals the gradient's, where the alpha reaches zero, so the glow
            // has no visible edge and keeps 4 pixels clear of the picture's sides.
            c.DrawCircle(100, 100, 96, glow);
        }
        using var pole = Painter.Fill(Color.FromHex("#9A8FC0"));
        c.DrawRoundRect(new SKRect(90, 130, 110, 420), 8, 8, pole);
        using var collar = Painter.Fill(Color.FromHex("#6F6499"));
        c.DrawRoundRect(new SKRect(76, 130, 124, 154), 8, 8, collar);
        c.DrawRoundRect(new SKRect(70, 388, 130, 420), 8, 8, collar);
        using var globe = Painter.Fill(on ? Color.FromHex("#FFF3B0") : Color.FromHex("#3A3060"));
        // Drawn after the pole and collar because it reaches down to y 138 and must cover their
        // tops, which start at 130.
        c.DrawCircle(100, 100, 38, globe);
        using var rim = Painter.Stroke(Color.FromHex("#6F6499"), 6f);
        c.DrawCircle(100, 100, 38, rim);
        using var cap = Painter.Fill(Color.FromHex("#6F6499"));
        c.DrawRoundRect(new SKRect(84, 52, 116, 66), 6, 6, cap);
    });

    /// <summary>A little bus facing right.</summary>
    public static Sprite Bus => Painter.Sprite("l85/bus", 320, 170, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        c.DrawOval(new SKRect(16, 140, 304, 166), shade);
        using var body = Painter.Fill(Palette.Teal);
        c.DrawRoundRect(new SKRect(12, 14, 308, 138), 28, 28, body);
        using var stripe = Painter.Fill(Palette.Sun);
        // The square-ended stripe spans y 96 to 110, just where the body's straight sides end (138
        // minus the corner radius 28); any lower and it would stick out past the rounded corners.
        c.DrawRect(12, 96, 296, 14, stripe);
        using var glass = Painter.Fill(Color.FromHex("#FFF3B0"));
        foreach (var x in new[] { 34f, 98f, 162f }) c.DrawRoundRect(new SKRect(x, 30, x + 50, 78), 8, 8, glass);
        using var front = Painter.Fill(Color.FromHex("#BFE6FF"));
        c.DrawRoundRect(new SKRect(228, 30, 292, 84), 10, 10, front);
        using var light = Painter.Fill(Palette.Sun);
        c.DrawRoundRect(new SKRect(290, 112, 308, 128), 5, 5, light);
        using var tyre = Painter.Fill(Palette.Ink);
        using var hub = Painter.Fill(Color.FromHex("#C9CCE0"));
        foreach (var x in new[] { 76f, 250f })
        {
            c.DrawCircle(x, 138, 25, tyre);
            c.DrawCircle(x, 138, 10, hub);
        }
    });
}

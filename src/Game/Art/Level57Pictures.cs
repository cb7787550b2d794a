/*
 * Paints the pieces of a room scene in code with SkiaSharp. Each picture hands Painter.Sprite a
 * key, a pixel size, a drawing callback and a scale in pixels per unit, and returns the resulting
 * sprite. Sky serves both times of day and DrawDrape both sides of the curtain, while the window,
 * sky and clock sizes are constants that the drawing code measures from. Inside a callback later
 * shapes cover earlier ones, so the order of the draw calls is part of each picture. The class
 * holds no changing state, and the pictures can be asked for in any order.
 */
using System.Numerics;
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 57: the window with its sky, cloud and sun, the curtain in its three
/// states, the wall clock with its two hands, the light switch and the lamp with its glow.</summary>
public static class Level57Pictures
{
    /// <summary>World pixels per unit: the 1080-pixel screen is 5.625 units wide.</summary>
    public const float Ppu = 192f;

    public const int WindowW = 884, WindowH = 556; // 4.6 x 2.9 units
    /// <summary>
    /// The sky is 40 pixels smaller than the window in both directions. Centred behind the frame it
    /// starts 20 pixels in, under the 26-pixel wooden border, so its edges stay hidden.
    /// </summary>
    public const int SkyW = 844, SkyH = 516;

    /// <summary>
    /// The two wood tones are shared by the window frame, the curtain rod and the sideboard, so a
    /// change here recolours all of them.
    /// </summary>
    private static readonly Color Wood = Color.FromHex("#B9825A");
    private static readonly Color WoodDark = Color.FromHex("#8A5A3C");
    private static readonly Color Drape = Color.FromHex("#D9577A");
    private static readonly Color DrapeDark = Color.FromHex("#A93D5E");

    public static Sprite DaySky => Painter.Sprite("l57/sky/day", SkyW, SkyH, c =>
        Sky(c, Color.FromHex("#7CC6F2"), Color.FromHex("#CDEBFA"), false), Ppu);

    public static Sprite DuskSky => Painter.Sprite("l57/sky/dusk", SkyW, SkyH, c =>
        Sky(c, Color.FromHex("#3B3A78"), Color.FromHex("#F29A6B"), true), Ppu);

    /// <summary>
    /// The stars flag selects the whole dusk look: it changes the hill colour and adds the stars
    /// and moon, while the caller supplies the gradient colours.
    /// </summary>
    private static void Sky(SKCanvas c, Color top, Color bottom, bool stars)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, SkyH), [top.Sk(), bottom.Sk()], SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(0, 0, SkyW, SkyH), p);
        // far hills along the bottom of the view
        using var hill = Painter.Fill(stars ? Color.FromHex("#5B4B8A") : Color.FromHex("#8FD18C"));
        // Both ovals run past the sides and bottom of the canvas, so only their upper arcs show as
        // hills, peaking 120 and 90 pixels above the bottom edge.
        c.DrawOval(new SKRect(-120, SkyH - 120, 420, SkyH + 140), hill);
        c.DrawOval(new SKRect(300, SkyH - 90, 980, SkyH + 160), hill);
        if (!stars) return;
        using var star = Painter.Fill(Color.FromHex("#FFF4C2"));
        // The positions are fixed, so the stars land in the same places each time, and they keep
        // clear of the moon drawn below.
        foreach (var (x, y) in new[] { (90f, 70f), (230f, 140f), (380f, 60f), (520f, 120f), (660f, 50f), (760f, 160f), (160f, 220f), (600f, 230f) })
            c.DrawCircle(x, y, 5, star);
        using var moon = Painter.Fill(Color.FromHex("#FFF1B8"));
        c.DrawCircle(700, 110, 44, moon);
        using var bite = Painter.Fill(Color.FromHex("#3E3D7A"));
        // The crescent comes from painting a second disc over the moon, shifted 22 right and 14
        // up. It is an opaque colour close to the top of the dusk gradient and does not erase
        // anything, so it has to be adjusted along with that gradient.
        c.DrawCircle(722, 96, 40, bite);
    }

    /// <summary>The wooden window frame around the sky, with a sill below.</summary>
    public static Sprite Frame => Painter.Sprite("l57/frame", WindowW, WindowH, c =>
    {
        using var frame = Painter.Stroke(Wood, 26);
        // A stroke is centred on its outline, so the 13-pixel inset puts the outer edge of the
        // 26-pixel border exactly at 0. Only outlines are drawn, which leaves the middle open for
        // the sky.
        c.DrawRoundRect(new SKRect(13, 13, WindowW - 13, WindowH - 40), 14, 14, frame);
        using var inner = Painter.Stroke(WoodDark, 4);
        // This thin line sits on the inner edge of the border: at the left it covers 25 to 29, and
        // the wood ends at 26.
        c.DrawRoundRect(new SKRect(27, 27, WindowW - 27, WindowH - 54), 6, 6, inner);
        // The sill comes last because it covers the lower part of the border. Its top, at WindowH
        // - 46, is also where the curtains end.
        Painter.Shadowed(c, new SKRect(0, WindowH - 46, WindowW, WindowH - 4), 10, WoodDark, 4);
    }, Ppu);

    public static Sprite Cloud => Painter.Sprite("l57/cloud", 280, 170, c =>
    {
        using var shade = Painter.Fill(Color.FromHex("#D6E2EE"));
        using var white = Painter.Fill(Color.White);
        // The grey shapes go first. The white ones are slightly smaller and sit higher, so a grey
        // rim remains as shading, 10 pixels deep under the flat base (160 against 150).
        c.DrawRoundRect(new SKRect(20, 80, 260, 160), 40, 40, shade);
        c.DrawCircle(90, 85, 55, shade);
        c.DrawCircle(170, 70, 65, shade);
        c.DrawRoundRect(new SKRect(24, 74, 256, 150), 38, 38, white);
        c.DrawCircle(92, 78, 50, white);
        c.DrawCircle(170, 66, 58, white);
    }, Ppu);

    /// <summary>The ring that pulses round the next thing to tap: sunny yellow on a white edge, so it
    /// shows on the sky and on the clouds alike.</summary>
    public static Sprite TapRing => Painter.Sprite("l57/tap-ring", 240, 240, c =>
    {
        using var edge = Painter.Stroke(Color.White, 14);
        // Both circles have the same radius, so the 7-pixel ring leaves 3.5 pixels of the 14-pixel
        // white edge visible on either side.
        c.DrawCircle(120, 120, 110, edge);
        using var ring = Painter.Stroke(Palette.Coral, 7);
        c.DrawCircle(120, 120, 110, ring);
    }, Ppu);

    public static Sprite Sun => Painter.Sprite("l57/sun", 180, 180, c =>
    {
        using var ray = Painter.Stroke(Color.FromHex("#FFB238"), 12);
        ray.StrokeCap = SKStrokeCap.Round;
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            // The rays are 30 degrees apart and run from 58 to 82 pixels from the centre. The
            // round cap adds 6, reaching 88, just inside the 90-pixel half-width.
            c.DrawLine(90 + 58 * MathF.Cos(a), 90 + 58 * MathF.Sin(a), 90 + 82 * MathF.Cos(a), 90 + 82 * MathF.Sin(a), ray);
        }
        using var body = Painter.Fill(Palette.Sun);
        c.DrawCircle(90, 90, 50, body);
        using var face = Painter.Fill(Color.FromHex("#C97A1E"));
        c.DrawCircle(74, 82, 6, face);
        c.DrawCircle(106, 82, 6, face);
        using var smile = Painter.Stroke(Color.FromHex("#C97A1E"), 5);
        smile.StrokeCap = SKStrokeCap.Round;
        // Skia measures angles clockwise from the right because y points down, so sweeping 140
        // degrees from 20 passes through the bottom of the oval and gives a smile.
        c.DrawArc(new SKRect(70, 80, 110, 114), 20, 140, false, smile);
    }, Ppu);

    /// <summary>The curtain, tied back at the left of the window (0), half drawn (1) or closed (2).
    /// All three cover the whole window so that switching pictures keeps the curtain in place.</summary>
    public static Sprite Curtain(int state) => Painter.Sprite($"l57/curtain/{state}", WindowW, WindowH, c =>
    {
        using var rod = Painter.Fill(WoodDark);
        c.DrawRoundRect(new SKRect(0, 0, WindowW, 18), 9, 9, rod);
        // When closed, each drape reaches 6 pixels past the middle: the left one ends at 448 and
        // the right one at 436, an overlap of 12 that leaves no gap. Half drawn, they stop at 330
        // and 554.
        var reach = state switch { 0 => 150f, 1 => 330f, _ => WindowW / 2f + 6f };
        DrawDrape(c, 0f, reach, state == 0);
        if (state > 0) DrawDrape(c, WindowW, WindowW - reach, false);
    }, Ppu);

    /// <summary>
    /// The edge is the side where the cloth hangs at the window's border and reach is its free
    /// side. For the right drape reach is less than edge, so widths are taken as signed
    /// differences. The tied shape adds fixed offsets to the right and therefore expects a drape
    /// hanging from the left.
    /// </summary>
    private static void DrawDrape(SKCanvas c, float edge, float reach, bool tied)
    {
        var bottom = WindowH - 46f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(edge, 10);
        builder.LineTo(reach, 10);
        if (tied)
        {
            // gathered at a tie-back halfway down, flaring out below it
            builder.QuadTo(reach - 10, bottom * 0.35f, edge + (reach - edge) * 0.45f, bottom * 0.55f);
            // With edge 0 and reach 150 the waist is at x 67.5, y 280.5, and the cloth widens
            // again to x 160 at the sill.
            builder.QuadTo(reach, bottom * 0.75f, reach + 10, bottom);
        }
        else
        {
            builder.LineTo(reach, bottom);
        }
        builder.LineTo(edge, bottom);
        builder.Close();
        using var path = builder.Detach();
        using var fill = new SKPaint { IsAntialias = true };
        // The gradient follows the direction from edge to reach, so it mirrors itself for the
        // right drape. Clamp continues the light colour where the tied cloth flares past reach.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(edge, 0), new SKPoint(reach, 0), [DrapeDark.Sk(), Drape.Sk()], SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
        using var fold = Painter.Stroke(DrapeDark.WithAlpha(0.55f), 5);
        var dir = MathF.Sign(reach - edge);
        for (var f = 1; f <= 3; f++)
        {
            // Dividing by 4.2 spaces three folds at about 24, 48 and 71 percent of the width. For
            // a closed left drape, 448 wide, that is x 107, 213 and 320.
            var x = edge + dir * MathF.Abs(reach - edge) * f / 4.2f;
            // Tied folds stop at 45 percent of the height, above the tie that begins at 52
            // percent.
            c.DrawLine(x, 24, x, tied ? bottom * 0.45f : bottom - 8, fold);
        }
        if (tied)
        {
            using var tie = Painter.Fill(Palette.Sun);
            // The tie is drawn over the cloth and is wider than the waist, 93 pixels against 67.5,
            // so it wraps the gathered part completely.
            c.DrawRoundRect(new SKRect(edge, bottom * 0.52f, edge + (reach - edge) * 0.62f, bottom * 0.6f), 8, 8, tie);
        }
    }

    public const int ClockSize = 580; // 3.02 units

    public static Sprite ClockFace => Painter.Sprite("l57/clock", ClockSize, ClockSize, c =>
    {
        const float m = ClockSize / 2f;
        using (var shadow = Painter.Fill(Palette.Shadow))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            // The shadow is blurred, lies 10 pixels lower and is painted first, so it shows only
            // around the rim.
            c.DrawCircle(m, m + 10, m - 16, shadow);
        }
        using var rim = Painter.Fill(Palette.Teal);
        c.DrawCircle(m, m, m - 16, rim);
        using var face = Painter.Fill(Palette.Paper);
        c.DrawCircle(m, m, m - 42, face);
        using var tick = Painter.Stroke(Palette.InkSoft, 4);
        for (var i = 0; i < 60; i++)
        {
            // Multiples of five are the hour positions, which carry numerals instead of ticks.
            if (i % 5 == 0) continue;
            var a = i * MathF.PI / 30f;
            // Sine for x and minus cosine for y put zero at twelve o'clock and turn clockwise. For
            // i = 15 the angle is a quarter turn and the tick lies at three o'clock.
            c.DrawLine(m + (m - 58) * MathF.Sin(a), m - (m - 58) * MathF.Cos(a), m + (m - 70) * MathF.Sin(a), m - (m - 70) * MathF.Cos(a), tick);
        }
        for (var h = 1; h <= 12; h++)
        {
            var a = h * MathF.PI / 6f;
            var r = m - 92;
            // Numerals sit on a circle of radius 198, inside the ticks. The 7 is larger and in its
            // own colour to stand out.
            Painter.CenteredText(c, h.ToString(System.Globalization.CultureInfo.InvariantCulture), m + r * MathF.Sin(a), m - r * MathF.Cos(a), h == 7 ? 60 : 50, h == 7 ? Palette.Coral : Palette.Ink);
        }
    }, Ppu);

    /// <summary>The centre cap drawn over both hands.</summary>
    public static Sprite ClockCap => Painter.Sprite("l57/cap", 60, 60, c =>
    {
        using var cap = Painter.Fill(Palette.Ink);
        c.DrawCircle(30, 30, 24, cap);
        using var dot = Painter.Fill(Palette.Sun);
        c.DrawCircle(30, 30, 9, dot);
    }, Ppu);

    /// <summary>A hand pointing up from its pivot (the pivot sits near the bottom of the picture).</summary>
    public static Sprite Hand(bool minute)
    {
        var length = minute ? 172 : 112;
        var width = minute ? 44 : 52;
        // The tail is the part below the pivot. The pivot passed at the end is tail over total
        // height, measured from the bottom: 34 / 206, about 0.165, for the minute hand. Changing
        // either length moves it along, so the hand still turns about the same point on its shape.
        const int tail = 34;
        return Painter.Sprite($"l57/hand/{(minute ? "m" : "h")}", width, length + tail, c =>
        {
            var color = minute ? Palette.Ink : Palette.Coral;
            using var p = Painter.Fill(color);
            var half = width / 2f;
            using var b = new SKPathBuilder();
            b.MoveTo(half, 2);
            b.LineTo(width - 4, 28);
            b.LineTo(half + (minute ? 7 : 10), length + tail - 6);
            b.LineTo(half - (minute ? 7 : 10), length + tail - 6);
            b.LineTo(4, 28);
            b.Close();
            using var path = b.Detach();
            c.DrawPath(path, p);
            if (minute)
            {
                // a grip near the tip tells where to take hold of the hand
                using var grip = Painter.Fill(Palette.Sun);
                c.DrawCircle(half, 34, 12, grip);
            }
        }, Ppu, new Vector2(0.5f, tail / (float)(length + tail)));
    }

    public static Sprite LightSwitch => Painter.Sprite("l57/switch", 110, 160, c =>
    {
        Painter.Shadowed(c, new SKRect(8, 8, 102, 148), 16, Palette.Paper, 5);
        using var rim = Painter.Stroke(Palette.InkSoft.WithAlpha(0.5f), 3);
        c.DrawRoundRect(new SKRect(8, 8, 102, 148), 16, 16, rim);
        using var slot = Painter.Fill(Color.FromHex("#E3E0EA"));
        c.DrawRoundRect(new SKRect(34, 36, 76, 120), 10, 10, slot);
        using var toggle = Painter.Fill(Palette.Grape);
        // The toggle fills the lower half of the slot, with 4 pixels of slot left at its sides and
        // below.
        c.DrawRoundRect(new SKRect(38, 76, 72, 116), 8, 8, toggle);
    }, Ppu);

    public static Sprite Sideboard => Painter.Sprite("l57/sideboard", 900, 220, c =>
    {
        Painter.Shadowed(c, new SKRect(20, 30, 880, 210), 18, Wood, 8);
        using var top = Painter.Fill(WoodDark);
        // The top overlaps the body, which starts at y 30, and hides its upper edge.
        c.DrawRoundRect(new SKRect(0, 14, 900, 44), 12, 12, top);
        using var door = Painter.Stroke(WoodDark, 5);
        c.DrawRoundRect(new SKRect(60, 64, 430, 190), 10, 10, door);
        c.DrawRoundRect(new SKRect(470, 64, 840, 190), 10, 10, door);
        using var knob = Painter.Fill(Palette.Sun);
        c.DrawCircle(400, 127, 10, knob);
        c.DrawCircle(500, 127, 10, knob);
    }, Ppu);

    public static Sprite Lamp => Painter.Sprite("l57/lamp", 240, 300, c =>
    {
        using var stand = Painter.Fill(Palette.InkSoft);
        // The pole starts at y 120, above the shade's lower edge at 140, so the shade painted
        // later hides its end.
        c.DrawRect(new SKRect(112, 120, 128, 270), stand);
        c.DrawRoundRect(new SKRect(60, 262, 180, 292), 12, 12, stand);
        using var b = new SKPathBuilder();
        b.MoveTo(70, 20); b.LineTo(170, 20); b.LineTo(225, 140); b.LineTo(15, 140); b.Close();
        using var shade = b.Detach();
        using var fill = Painter.Fill(Color.FromHex("#F6E3B4"));
        c.DrawPath(shade, fill);
        using var edge = Painter.Stroke(Color.FromHex("#D8B56A"), 5);
        c.DrawPath(shade, edge);
    }, Ppu);

    /// <summary>The lamp's warm light: a soft round glow.</summary>
    public static Sprite Glow => Painter.Sprite("l57/glow", 900, 900, c =>
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(450, 450), 450,
            [new SKColor(255, 232, 150, 235), new SKColor(255, 214, 120, 120), new SKColor(255, 210, 120, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        // The circle's radius equals the gradient's, where alpha has fallen from 235 through 120
        // to 0, so the glow fades out without a visible edge.
        c.DrawCircle(450, 450, 450, p);
    }, Ppu);

    /// <summary>The painted wall behind everything.</summary>
    public static Sprite Wall => Painter.Sprite("l57/wall", 270, 480, c =>
    {
        // The wall uses 48 pixels per unit, so 270 by 480 pixels cover 5.625 by 10 units, the full
        // screen width, with a small picture.
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 480),
            [Color.FromHex("#FBEBD8").Sk(), Color.FromHex("#F3D9C3").Sk()], SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(0, 0, 270, 480), p);
        using var stripe = Painter.Fill(Color.FromHex("#F0D3BA").WithAlpha(0.6f));
        // Stripes start at 10 and repeat every 36 pixels; the eighth, at 262, is cut off by the
        // right edge.
        for (var x = 10; x < 270; x += 36) c.DrawRect(new SKRect(x, 0, x + 14, 480), stripe);
    }, 48f);
}

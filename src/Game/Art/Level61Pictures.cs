/*
 * Paints level 61's calendar pages and task props in code, giving Painter.Sprite a name, a pixel
 * size and a drawing callback for each picture. A page is built in layers: the paper, then
 * Landscape under a clip, then the header band, rings, dots and text. Landscape chooses a scene by
 * month number and calls helpers such as Hill, BareTree and Sprout, which draw straight onto the
 * canvas they are handed. PageTop and Ppu tie world heights to page pixels, so the public
 * constants agree with the painting. Scattered details use fixed random seeds, so a repaint
 * repeats the same picture.
 */
using System.Numerics;
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 61: one calendar page per month (header with the month's name, the
/// seven-month progress dots and the month's task line, and its landscape), and the things the
/// months' tasks are played with: snow, stones, seed, clouds, rain, sun, bugs, bee and flower.</summary>
public static class Level61Pictures
{
    /// <summary>World pixels per unit of every picture here (the level's camera is 6 units tall).</summary>
    public const float Ppu = 320f;

    /// <summary>
    /// At 320 pixels per unit the page is 1056 by 1632 pixels. Many positions in Page and Landscape
    /// are plain pixel numbers that suit this size, so a change here or to Ppu means going through
    /// them too.
    /// </summary>
    public const float PageWidth = 3.3f;
    public const float PageHeight = 5.1f;
    /// <summary>World y of the page's top edge, just under the level chrome.</summary>
    public const float PageTop = 2.35f;
    // the page's layout in its own pixels, from the top: the coloured header band, the task line
    // on the paper under it, then the landscape, inset from the page's sides by its rim
    private const float RimInset = 10f, LandscapeInset = 14f;
    /// <summary>
    /// Pixel rows counted down from the page's top edge. LandscapeTopPx also sets TaskLineBottom:
    /// 264 / 320 = 0.825 units, so the landscape begins at world y 2.35 - 0.825 = 1.525.
    /// </summary>
    private const float BandBottom = 196f, TaskLineY = 230f, LandscapeTopPx = 264f;

    /// <summary>Half the width of the landscape inside the page's rim, in world units.</summary>
    public const float PageInnerHalfWidth = PageWidth / 2f - (RimInset + LandscapeInset) / Ppu;
    /// <summary>World y of the foot of the task line, where the landscape begins: whatever moves
    /// in a month stays below it.</summary>
    public const float TaskLineBottom = PageTop - LandscapeTopPx / Ppu;
    /// <summary>World y where the ground of every landscape begins.</summary>
    public const float GroundTop = -1.0f;

    /// <summary>
    /// Indexed by month, 0 to 6, in step with Tasks and MonthColours. Page reads the same position
    /// in all three, so an entry moved in one must move in the others, and a month outside the
    /// range throws while the page is painted.
    /// </summary>
    public static readonly string[] MonthNames = ["JANUARY", "FEBRUARY", "MARCH", "APRIL", "MAY", "JUNE", "JULY"];

    /// <summary>
    /// Page paints each text as a single centred line, so a longer one has to fit the paper, which
    /// is 1036 pixels wide. April's 10 seconds match the ten cells of MeterTrack.
    /// </summary>
    public static readonly string[] Tasks =
    [
        "Tap the snow until it melts away",
        "A seed sleeps under one stone",
        "Gather the clouds, then make it rain",
        "Keep the sun shining for 10 seconds",
        "Clear every bug off the garden",
        "Stop the bee right on the flower",
        "Summer is here!",
    ];

    private static readonly Color[] MonthColours =
    [
        Palette.Sky, Palette.Grape, Palette.Teal, Palette.Coral, Palette.Leaf, Color.FromHex("#F2A93B"), Color.FromHex("#FF8A5B"),
    ];

    private static readonly Color SnowWhite = Color.FromHex("#F4F8FF");
    /// <summary>
    /// Serves both as January's back hill and as the rim of the Snow sprite, so a new tint changes
    /// the two together.
    /// </summary>
    private static readonly Color SnowShade = Color.FromHex("#CFDDF2");
    private static readonly Color Grass = Color.FromHex("#8ED081");
    /// <summary>
    /// Shared by the back hill, May's leaves, the grass tufts.
    /// </summary>
    private static readonly Color GrassDark = Color.FromHex("#6CB86A");
    private static readonly Color Soil = Color.FromHex("#B9865E");
    private static readonly Color Stone = Color.FromHex("#9AA0AE");
    private static readonly Color StoneDark = Color.FromHex("#737A8A");

    /// <summary>
    /// Rounds before the cast, because the cast alone drops the fraction and a product just under a
    /// whole number would lose a pixel.
    /// </summary>
    private static int Px(float units) => (int)MathF.Round(units * Ppu);

    /// <summary>
    /// Turns a world height into a pixel row, flipping the axis because rows grow downwards. It
    /// holds while the sprite's pivot, the middle of its top edge, stands at PageTop: GroundTop
    /// gives (2.35 + 1.0) * 320 = row 1072.
    /// </summary>
    private static float PageY(float worldY) => (PageTop - worldY) * Ppu;

    /// <summary>The calendar page of one month, header and landscape.</summary>
    public static Sprite Page(int month) => Painter.Sprite($"l61/page/{month}", Px(PageWidth), Px(PageHeight), c =>
    {
        var w = Px(PageWidth);
        var h = Px(PageHeight);
        // The paper covers columns 10 to 1046 and rows 24 to 1618. The free strip above it gives
        // the binder rings, which start at row 4, room to stick out.
        var rect = new SKRect(RimInset, 24, w - RimInset, h - 14);
        Painter.Shadowed(c, rect, 44, Palette.Paper, 12);

        // The landscape, clipped to the page below the header.
        c.Save();
        // Landscape paints across the whole canvas, so this clip is what keeps it within columns
        // 24 to 1032 and rows 264 to 1600. The header lies above row 264 and would be cut away if
        // it were drawn before Restore.
        c.ClipRoundRect(new SKRoundRect(new SKRect(rect.Left + LandscapeInset, LandscapeTopPx, rect.Right - LandscapeInset, rect.Bottom - 18), 30, 30), antialias: true);
        Landscape(c, month, w, h);
        c.Restore();

        // Header band in the month's colour, with binder rings over it.
        var colour = MonthColours[month];
        using (var band = Painter.Fill(colour))
        {
            // This shape is rounded at all four corners. The plain rectangle after it covers the
            // last 60 rows, more than the radius of 44, so the top corners stay round and the band
            // ends in a straight edge.
            c.DrawRoundRect(new SKRect(rect.Left, rect.Top, rect.Right, BandBottom), 44, 44, band);
            c.DrawRect(new SKRect(rect.Left, BandBottom - 60, rect.Right, BandBottom), band);
        }
        using (var ring = Painter.Fill(Palette.Ink.WithAlpha(0.8f)))
        using (var hole = Painter.Fill(Palette.Paper))
        {
            for (var i = 0; i < 6; i++)
            {
                // Six rings with 150 pixels left free at either side: 756 / 5 = 151.2 apart, from
                // 150 to 906.
                var x = 150 + i * (w - 300) / 5f;
                // The hole goes first, so that the bar, which ends at row 58 inside it, seems to
                // pass into the paper.
                c.DrawCircle(x, 52, 15, hole);
                c.DrawRoundRect(new SKRect(x - 7, 4, x + 7, 58), 7, 7, ring);
            }
        }
        Painter.CenteredText(c, MonthNames[month], w / 2f, 112, 84, Color.White);
        // Seven dots: the months done, this month, the months to come.
        for (var i = 0; i < 7; i++)
        {
            // Dot 3 sits on the middle, 528, and the others step out by 46 pixels, so the row runs
            // from 390 to 666.
            var x = w / 2f + (i - 3) * 46f;
            // In March, month 2, dots 0 to 2 are solid and 3 to 6 faint, and dot 2 gets the larger
            // radius.
            using var dot = Painter.Fill(i <= month ? Color.White : Color.White.WithAlpha(0.35f));
            c.DrawCircle(x, 170, i == month ? 12 : 8, dot);
        }
        Painter.CenteredText(c, Tasks[month], w / 2f, TaskLineY, 40, Palette.Ink);
    }, pixelsPerUnit: Ppu, pivot: new Vector2(0.5f, 1f));

    private static void Landscape(SKCanvas c, int month, int w, int h)
    {
        var ground = PageY(GroundTop);
        var skyTop = month switch
        {
            0 => Color.FromHex("#DCE9FA"),
            1 => Color.FromHex("#E6E1F7"),
            2 => Color.FromHex("#D4EEF0"),
            3 => Color.FromHex("#CFE8FB"),
            4 => Color.FromHex("#E1F4E0"),
            5 => Color.FromHex("#FFF1D2"),
            _ => Color.FromHex("#BFE6FA"),
        };
        using (var sky = new SKPaint { IsAntialias = true })
        {
            // The month's tint fades into the paper colour between row 264 and the ground at row
            // 1072. Clamp carries the end colours on past those rows, and the hills or the sea are
            // then painted over the lower part.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, LandscapeTopPx), new SKPoint(0, ground), [skyTop.Sk(), Palette.Paper.Sk()], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, sky);
        }

        switch (month)
        {
            case 0:
                Hill(c, w, h, ground, SnowShade, Color.FromHex("#E3ECF8"));
                using (var flake = Painter.Fill(Color.White))
                {
                    // The seed fixes where the flakes lie. Next leaves out its upper bound, so
                    // rows run from 380 to 1071 and radii from 5 to 11. Each flake draws x, y and
                    // radius in that order, so an extra draw would shift every later flake.
                    var rnd = new System.Random(61);
                    for (var i = 0; i < 34; i++) c.DrawCircle(rnd.Next(40, w - 40), rnd.Next(380, (int)ground), rnd.Next(5, 12), flake);
                }
                BareTree(c, 220, ground + 40);
                break;
            case 6:
                // The sea and a beach under a big summer sun.
                using (var sun = Painter.Fill(Palette.Sun)) c.DrawCircle(w * 0.5f, 760, 170, sun);
                using (var sea = Painter.Fill(Color.FromHex("#5AB6E6"))) c.DrawRect(0, ground - 120, w, h, sea);
                using (var wave = Painter.Stroke(Color.White.WithAlpha(0.7f), 8))
                {
                    // Dashes 80 pixels long at row 1012, between the sea's edge and the beach. The
                    // beach curve only bends towards its control point, so its middle lies at 283
                    // + 516 + 288 = row 1087.
                    for (var i = 0; i < 5; i++) c.DrawLine(80 + i * 190, ground - 60, 160 + i * 190, ground - 60, wave);
                }
                using (var sand = Painter.Fill(Color.FromHex("#F6DC9E")))
                {
                    using var path = new SKPathBuilder();
                    path.MoveTo(0, ground + 60);
                    path.QuadTo(w * 0.5f, ground - 40, w, ground + 80);
                    path.LineTo(w, h);
                    path.LineTo(0, h);
                    path.Close();
                    Draw(c, path, sand);
                }
                Watermelon(c, w * 0.3f, ground + 280);
                Painter.CenteredText(c, "7", w * 0.72f, ground + 250, 260, Palette.Coral);
                break;
            default:
                // February to June share this hill and the tufts, and the conditions below add
                // what a month has of its own. June adds nothing here, since its flower is a
                // separate sprite.
                Hill(c, w, h, ground, GrassDark, Grass);
                if (month == 1 || month == 2)
                {
                    // A brown patch of tilled soil.
                    using var soil = Painter.Fill(Soil.WithAlpha(0.55f));
                    // The oval spans rows 1252 to 1492. Its centre, row 1372 at half the width, is
                    // also where the sprout has its foot, so the two have to be moved together.
                    c.DrawOval(new SKRect(w * 0.2f, ground + 180, w * 0.8f, ground + 420), soil);
                }
                if (month == 2 || month == 3)
                {
                    Sprout(c, w * 0.5f, ground + 300, month == 3 ? 1.3f : 1f);
                }
                if (month == 4)
                {
                    using var leaf = Painter.Fill(GrassDark);
                    var rnd = new System.Random(5);
                    // The last two numbers are half sizes, so each leaf is 140 by 68 pixels.
                    // Centres keep 80 pixels from the sides, which leaves at least 10 beyond a
                    // leaf's tip.
                    for (var i = 0; i < 9; i++) c.DrawOval(rnd.Next(80, w - 80), rnd.Next((int)ground + 80, h - 120), 70, 34, leaf);
                }
                // Comes last so that the blades stand in front of soil, sprout and leaves.
                Tufts(c, w, ground, h);
                break;
        }
    }

    private static void Draw(SKCanvas c, SKPathBuilder builder, SKPaint paint)
    {
        // Detach hands over the finished path and empties the builder, so a builder can be drawn
        // once. The path is disposed here, while the builder stays with the caller, whose using
        // disposes it.
        using var path = builder.Detach();
        c.DrawPath(path, paint);
    }

    private static void Hill(SKCanvas c, int w, int h, float ground, Color back, Color front)
    {
        using (var b = Painter.Fill(back))
        {
            using var path = new SKPathBuilder();
            path.MoveTo(0, ground + 20);
            // The curves stay short of their control points: the first hump peaks about 34 pixels
            // above the ground line, not 70, which is roughly 0.1 world units above GroundTop.
            path.QuadTo(w * 0.3f, ground - 70, w * 0.65f, ground - 10);
            path.QuadTo(w * 0.85f, ground - 50, w, ground + 10);
            path.LineTo(w, h);
            path.LineTo(0, h);
            path.Close();
            Draw(c, path, b);
        }
        using (var f = Painter.Fill(front))
        {
            using var path = new SKPathBuilder();
            path.MoveTo(0, ground + 60);
            // The nearer hill is one low arch, 37.5 pixels below the ground line at its middle,
            // and it is painted second so that the back hill shows only as a strip above it.
            path.QuadTo(w * 0.5f, ground + 10, w, ground + 70);
            path.LineTo(w, h);
            path.LineTo(0, h);
            path.Close();
            Draw(c, path, f);
        }
    }

    private static void Tufts(SKCanvas c, int w, float ground, int h)
    {
        using var tuft = Painter.Stroke(GrassDark, 7);
        var rnd = new System.Random(17);
        for (var i = 0; i < 16; i++)
        {
            float x = rnd.Next(50, w - 50);
            // A root lies at least 120 pixels below the ground line and the tallest blade rises
            // 32, so tips stay 88 or more below it. The front hill's edge drops by 70 at most, so
            // no tuft sticks out into the sky.
            float y = rnd.Next((int)ground + 120, h - 40);
            c.DrawLine(x, y, x - 10, y - 26, tuft);
            c.DrawLine(x, y, x + 2, y - 32, tuft);
            c.DrawLine(x, y, x + 12, y - 24, tuft);
        }
    }

    private static void BareTree(SKCanvas c, float x, float y)
    {
        using var bark = Painter.Stroke(Color.FromHex("#8A6A58"), 26);
        c.DrawLine(x, y, x, y - 380, bark);
        // The same paint is thinned from 26 to 14 for the branches, so the trunk has to be drawn
        // before this.
        bark.StrokeWidth = 14;
        c.DrawLine(x, y - 220, x - 90, y - 330, bark);
        c.DrawLine(x, y - 280, x + 100, y - 400, bark);
        c.DrawLine(x, y - 360, x - 50, y - 460, bark);
        using var snow = Painter.Stroke(SnowWhite, 10);
        // Both snow lines follow the outer part of a branch, 8 pixels above its tip and about 11
        // or 12 further in, so they rest on the bark.
        c.DrawLine(x - 90, y - 338, x - 40, y - 280, snow);
        c.DrawLine(x + 100, y - 408, x + 40, y - 340, snow);
    }

    private static void Sprout(SKCanvas c, float x, float y, float size)
    {
        using var stem = Painter.Stroke(Color.FromHex("#4E9F55"), 10 * size);
        // Every offset is multiplied by size and measured from the foot, so a larger sprout grows
        // upwards from the same spot: the leaves reach 140 pixels at size 1 and 182 at 1.3.
        c.DrawLine(x, y, x, y - 90 * size, stem);
        using var leaf = Painter.Fill(Palette.Leaf);
        c.DrawOval(new SKRect(x - 70 * size, y - 120 * size, x, y - 80 * size), leaf);
        c.DrawOval(new SKRect(x, y - 140 * size, x + 70 * size, y - 100 * size), leaf);
    }

    private static void Watermelon(SKCanvas c, float x, float y)
    {
        using var rind = Painter.Fill(Color.FromHex("#4E9F55"));
        using var flesh = Painter.Fill(Color.FromHex("#FF6B6B"));
        var outer = new SKRect(x - 170, y - 170, x + 170, y + 170);
        var inner = new SKRect(x - 145, y - 145, x + 145, y + 145);
        // Angles run clockwise from the right, so 180 degrees onwards is the upper half, with the
        // flat cut lying on y. The radii 170 and 145 leave a rind 25 pixels thick.
        c.DrawArc(outer, 180, 180, true, rind);
        c.DrawArc(inner, 180, 180, true, flesh);
        using var pip = Painter.Fill(Palette.Ink);
        for (var i = 0; i < 7; i++)
        {
            // The pips go from 1.12 to 1.882 times pi, nearly even about the top at 1.5. The end
            // ones sit about 35 pixels above the cut, enough to clear it with their half height of
            // 13.
            var a = MathF.PI * (1.12f + i * 0.127f);
            c.DrawOval(x + MathF.Cos(a) * 95, y + MathF.Sin(a) * 95, 8, 13, pip);
        }
    }

    /// <summary>January's snowdrift: a soft heap with a blue shadow and a sparkle; its pivot is its foot.</summary>
    public static Sprite Snow => Painter.Sprite("l61/snow", 576, 288, c =>
    {
        using var shade = Painter.Fill(SnowShade);
        using var white = Painter.Fill(SnowWhite);
        using var path = new SKPathBuilder();
        // The darker heap is painted first and the white one lies inside it, leaving a bluish rim.
        // The base at row 280 meets the pivot, 0.03 * 288 = 8.6 pixels up from the bottom edge.
        path.MoveTo(10, 280);
        path.CubicTo(40, 140, 140, 120, 200, 150);
        path.CubicTo(240, 40, 380, 30, 420, 140);
        path.CubicTo(500, 110, 560, 180, 566, 280);
        path.Close();
        Draw(c, path, shade);
        using var top = new SKPathBuilder();
        top.MoveTo(40, 270);
        top.CubicTo(60, 170, 150, 150, 210, 180);
        top.CubicTo(250, 80, 370, 70, 400, 170);
        top.CubicTo(480, 150, 530, 200, 536, 270);
        top.Close();
        Draw(c, top, white);
        using var sparkle = Painter.Stroke(Palette.Sky.WithAlpha(0.6f), 6);
        c.DrawLine(300, 110, 300, 150, sparkle);
        c.DrawLine(280, 130, 320, 130, sparkle);
    }, pixelsPerUnit: Ppu, pivot: new Vector2(0.5f, 0.03f));

    /// <summary>A round grey field stone; the variant changes its shape a little.</summary>
    public static Sprite StonePicture(int variant) => Painter.Sprite($"l61/stone/{variant}", 224, 176, c =>
    {
        using var body = Painter.Fill(Stone);
        using var dark = Painter.Fill(StoneDark);
        // Moves only the top edges, so the stone keeps its foot: the body is 144 pixels high for
        // variant 0, 134 for 1 and 152 for 2. Any other number gets the shape of variant 2.
        var squash = variant switch { 0 => 0f, 1 => 10f, _ => -8f };
        c.DrawOval(new SKRect(8, 24 + squash, 216, 170), dark);
        c.DrawOval(new SKRect(8, 12 + squash, 212, 156), body);
        using var shine = Painter.Fill(Color.White.WithAlpha(0.35f));
        c.DrawOval(new SKRect(50, 40 + squash, 110, 70 + squash), shine);
        using var crack = Painter.Stroke(StoneDark, 5);
        c.DrawLine(140, 60 + squash, 160, 100, crack);
        c.DrawLine(160, 100, 150, 128, crack);
    }, pixelsPerUnit: Ppu);

    /// <summary>February's seed, a plump brown bean with a tiny green shoot.</summary>
    public static Sprite Seed => Painter.Sprite("l61/seed", 128, 128, c =>
    {
        using var glow = Painter.Fill(Palette.Sun.WithAlpha(0.35f));
        c.DrawCircle(64, 70, 60, glow);
        using var bean = Painter.Fill(Color.FromHex("#9C6B43"));
        c.DrawOval(new SKRect(30, 50, 98, 108), bean);
        using var line = Painter.Stroke(Color.FromHex("#74492A"), 4);
        c.DrawArc(new SKRect(44, 60, 84, 100), 200, 140, false, line);
        using var shoot = Painter.Stroke(Palette.Leaf, 7);
        c.DrawLine(64, 52, 70, 26, shoot);
        using var leaf = Painter.Fill(Palette.Leaf);
        c.DrawOval(new SKRect(68, 14, 96, 32), leaf);
    }, pixelsPerUnit: Ppu);

    /// <summary>A fluffy cloud; a rain cloud is a little greyer and has a blue belly.</summary>
    public static Sprite Cloud(bool rain) => Painter.Sprite(rain ? "l61/cloud/rain" : "l61/cloud", 320, 200, c =>
    {
        var fill = rain ? Color.FromHex("#E3E9F3") : Color.White;
        using var shadow = Painter.Fill((rain ? Color.FromHex("#9FB1CC") : Color.FromHex("#C9D6EA")));
        using var body = Painter.Fill(fill);
        // Draws the whole outline in one paint, shifted down by dy, so that shadow and body keep
        // the same shape. The shadow has to go first, leaving just a 12 pixel rim below the body.
        void Puffs(SKPaint p, float dy)
        {
            c.DrawCircle(95, 115 + dy, 62, p);
            c.DrawCircle(165, 88 + dy, 78, p);
            c.DrawCircle(235, 118 + dy, 58, p);
            c.DrawRoundRect(new SKRect(40, 110 + dy, 282, 178 + dy), 34, 34, p);
        }
        Puffs(shadow, 12);
        Puffs(body, 0);
    }, pixelsPerUnit: Ppu);

    /// <summary>One rain drop.</summary>
    public static Sprite Drop => Painter.Sprite("l61/drop", 40, 56, c =>
    {
        using var fill = Painter.Fill(Palette.Sky);
        using var path = new SKPathBuilder();
        // Starts at the tip and goes round clockwise; the second half mirrors the first about
        // column 20, so a change on one side needs its twin on the other.
        path.MoveTo(20, 2);
        path.CubicTo(30, 20, 38, 30, 38, 38);
        path.CubicTo(38, 50, 30, 55, 20, 55);
        path.CubicTo(10, 55, 2, 50, 2, 38);
        path.CubicTo(2, 30, 10, 20, 20, 2);
        path.Close();
        Draw(c, path, fill);
    }, pixelsPerUnit: Ppu);

    /// <summary>April's sun with rays and a smile.</summary>
    public static Sprite SunPicture => Painter.Sprite("l61/sun", 320, 320, c =>
    {
        using var ray = Painter.Stroke(Palette.Sun, 16);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            // Twelve rays 30 degrees apart, running from 112 to 150 pixels out. The disc's radius
            // is 96, so they begin 16 pixels clear of it.
            c.DrawLine(160 + MathF.Cos(a) * 112, 160 + MathF.Sin(a) * 112, 160 + MathF.Cos(a) * 150, 160 + MathF.Sin(a) * 150, ray);
        }
        using var disc = Painter.Fill(Palette.Sun);
        c.DrawCircle(160, 160, 96, disc);
        using var ink = Painter.Fill(Palette.Ink);
        c.DrawCircle(128, 146, 10, ink);
        c.DrawCircle(192, 146, 10, ink);
        using var smile = Painter.Stroke(Palette.Ink, 8);
        // From 20 degrees clockwise through 140 more is the lower part of the oval, which makes
        // the mouth curve up at its ends.
        c.DrawArc(new SKRect(120, 150, 200, 210), 20, 140, false, smile);
        using var cheek = Painter.Fill(Palette.Coral.WithAlpha(0.45f));
        c.DrawCircle(108, 180, 14, cheek);
        c.DrawCircle(212, 180, 14, cheek);
    }, pixelsPerUnit: Ppu);

    /// <summary>The groove of April's sunshine bar, ten notches for ten seconds.</summary>
    public static Sprite MeterTrack => Painter.Sprite("l61/meter", 704, 80, c =>
    {
        using var groove = Painter.Fill(Palette.Ink.WithAlpha(0.18f));
        c.DrawRoundRect(new SKRect(4, 4, 700, 76), 36, 36, groove);
        using var notch = Painter.Stroke(Palette.Paper.WithAlpha(0.8f), 4);
        for (var i = 1; i < 10; i++)
        {
            // Nine notches, from 96 to 608, cut the stretch between 32 and 672 into ten cells of
            // 64 pixels, or 0.2 world units. The 32 pixels left at each end belong to no cell.
            var x = 32 + i * 64f;
            c.DrawLine(x, 20, x, 60, notch);
        }
    }, pixelsPerUnit: Ppu);

    /// <summary>May's bug: a ladybird seen from above.</summary>
    public static Sprite Bug => Painter.Sprite("l61/bug", 128, 140, c =>
    {
        using var legs = Painter.Stroke(Palette.Ink, 6);
        for (var i = 0; i < 3; i++)
        {
            var y = 62 + i * 24;
            // The outer end moves by -8, 0 and 8 pixels for the three pairs, so the front legs
            // point forward, the middle ones straight out and the last ones back. The inner ends
            // are hidden by the shell, drawn later.
            c.DrawLine(30, y, 8, y - 8 + i * 8, legs);
            c.DrawLine(98, y, 120, y - 8 + i * 8, legs);
        }
        using var head = Painter.Fill(Palette.Ink);
        c.DrawCircle(64, 34, 24, head);
        using var shell = Painter.Fill(Color.FromHex("#E8453C"));
        c.DrawOval(new SKRect(20, 40, 108, 134), shell);
        using var seam = Painter.Stroke(Palette.Ink, 4);
        c.DrawLine(64, 44, 64, 132, seam);
        // The spots reuse the head's ink and have to follow the shell, which would cover them.
        c.DrawCircle(44, 72, 9, head);
        c.DrawCircle(84, 72, 9, head);
        c.DrawCircle(40, 104, 8, head);
        c.DrawCircle(88, 104, 8, head);
        using var eye = Painter.Fill(Color.White);
        c.DrawCircle(55, 26, 5, eye);
        c.DrawCircle(73, 26, 5, eye);
    }, pixelsPerUnit: Ppu);

    /// <summary>June's bee, striped, with two wings.</summary>
    public static Sprite Bee => Painter.Sprite("l61/bee", 176, 144, c =>
    {
        using var wing = Painter.Fill(Color.FromHex("#DDF1FF").WithAlpha(0.9f));
        using var wingLine = Painter.Stroke(Palette.Sky, 3);
        // Painted before the body, which hides the wings' lower ends.
        c.DrawOval(new SKRect(50, 6, 100, 60), wing);
        c.DrawOval(new SKRect(88, 10, 138, 60), wing);
        c.DrawOval(new SKRect(50, 6, 100, 60), wingLine);
        c.DrawOval(new SKRect(88, 10, 138, 60), wingLine);
        using var body = Painter.Fill(Palette.Sun);
        c.DrawOval(new SKRect(20, 48, 160, 132), body);
        using var stripe = Painter.Fill(Palette.Ink);
        c.Save();
        // Radii of 70 and 42 are half of the 140 by 84 body, so this clip is exactly its oval and
        // trims the straight stripes to it. Without Restore the sting, which reaches column 174,
        // would be cut off at 160.
        c.ClipRoundRect(new SKRoundRect(new SKRect(20, 48, 160, 132), 70, 42), antialias: true);
        c.DrawRect(new SKRect(70, 40, 88, 140), stripe);
        c.DrawRect(new SKRect(106, 40, 124, 140), stripe);
        c.Restore();
        using var sting = Painter.Fill(Palette.Ink);
        using (var path = new SKPathBuilder())
        {
            path.MoveTo(158, 84);
            path.LineTo(174, 90);
            path.LineTo(158, 98);
            path.Close();
            Draw(c, path, sting);
        }
        c.DrawCircle(44, 80, 8, sting);
        using var smile = Painter.Stroke(Palette.Ink, 4);
        c.DrawArc(new SKRect(30, 88, 56, 108), 30, 120, false, smile);
    }, pixelsPerUnit: Ppu);

    /// <summary>June's flower; the sprite's pivot is the middle of the blossom, where the bee lands.</summary>
    public static Sprite Flower => Painter.Sprite("l61/flower", 256, 512, c =>
    {
        using var stem = Painter.Stroke(Color.FromHex("#4E9F55"), 14);
        // The stem starts at the blossom's centre, and the petals and the middle painted later
        // cover its top, so no gap can show.
        c.DrawLine(128, 128, 128, 500, stem);
        using var leaf = Painter.Fill(Palette.Leaf);
        c.DrawOval(new SKRect(128, 300, 230, 350), leaf);
        c.DrawOval(new SKRect(26, 380, 128, 430), leaf);
        using var petal = Painter.Fill(Color.FromHex("#FF8FB1"));
        for (var i = 0; i < 7; i++)
        {
            var a = i * 2f * MathF.PI / 7f;
            // Petals reach 62 + 46 = 108 pixels from the centre, inside the 128 available. Row 128
            // is the pivot as well, 0.75 * 512 = 384 pixels up from the bottom, so the blossom and
            // the pivot must move together.
            c.DrawCircle(128 + MathF.Cos(a) * 62, 128 + MathF.Sin(a) * 62, 46, petal);
        }
        using var middle = Painter.Fill(Palette.Sun);
        c.DrawCircle(128, 128, 44, middle);
        using var dots = Painter.Fill(Color.FromHex("#E08A1E"));
        c.DrawCircle(114, 118, 6, dots);
        c.DrawCircle(140, 122, 6, dots);
        c.DrawCircle(126, 142, 6, dots);
    }, pixelsPerUnit: Ppu, pivot: new Vector2(0.5f, 0.75f));
}

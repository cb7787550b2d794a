/*
 * Draws the sprites of the title and the level menu, each cached by Painter under its key and
 * painted when first needed. A level button is built in layers: shadowed tile, clipped page
 * pattern, gloss, rim, then the number. The locked button and the single padlock share one padlock
 * drawing at two scales, and the star doodle and the star pattern share one path builder. The two
 * title pictures are large enough to be painted in bands, so their drawings may run several times
 * at once and must depend on nothing that changes between runs.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The pictures of the title screens and the level menu: level buttons (the colour and the
/// little pattern say the page), the padlock, the big 7, the menu's doodles and the title's glow.</summary>
public static class ShellPictures
{
    /// <summary>
    /// Decides which levels share a colour and a pattern: 1 to 7 are page 0, 8 to 14 page 1. With
    /// eleven looks the cycle restarts after 77 levels, so level 78 looks like page 0 again.
    /// </summary>
    public const int LevelsPerPage = 7;

    /// <summary>The face of a level's menu button: a rounded tile in its page's colour with that
    /// page's pattern and the level number in big digits.</summary>
    public static Sprite LevelButton(int level) =>
        Painter.Sprite($"menu/level/{level}", 256, 256, c =>
        {
            // Levels count from 1 and pages from 0. Without the subtraction level 7 would already
            // take the look of the second page.
            var page = (level - 1) / LevelsPerPage;
            var color = Palette.Page(page);
            var rect = new SKRect(14, 10, 242, 232);
            Painter.Shadowed(c, rect, 56, color, 9);
            // The patterns run past the edges of the tile and rely on this clip to end at its
            // rounded corners. Restore has to come before the gloss, rim and digits, which are
            // drawn unclipped.
            c.Save();
            c.ClipRoundRect(new SKRoundRect(rect, 56, 56), SKClipOperation.Intersect, true);
            DrawPattern(c, page, rect);
            c.Restore();
            using (var gloss = Painter.Fill(Color.White.WithAlpha(0.16f)))
                c.DrawRoundRect(new SKRect(30, 18, 226, 96), 40, 40, gloss);
            using (var rim = Painter.Stroke(Color.White.WithAlpha(0.6f), 5))
                c.DrawRoundRect(new SKRect(20, 16, 236, 226), 50, 50, rim);
            var text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // One digit gets 150 pixels; two or more get 128 so that they fit between the rims.
            var size = text.Length > 1 ? 128f : 150f;
            // A faint dark copy 8 pixels lower goes first, so the white number on top seems
            // raised.
            Painter.CenteredText(c, text, 128, 127, size, new Color(0f, 0f, 0f, 0.18f));
            Painter.CenteredText(c, text, 128, 119, size, Color.White);
        });

    /// <summary>What a locked level's button shows.</summary>
    public static Sprite LockedButton => Painter.Sprite("menu/locked", 256, 256, c =>
    {
        // The same tile as in LevelButton, so a button keeps its outline when it is unlocked. The
        // key holds no level: all locked buttons share this one sprite.
        var rect = new SKRect(14, 10, 242, 232);
        Painter.Shadowed(c, rect, 56, Color.FromHex("#D9D3E3"), 9);
        using (var rim = Painter.Stroke(Color.White.WithAlpha(0.7f), 5))
            c.DrawRoundRect(new SKRect(20, 16, 236, 226), 50, 50, rim);
        DrawPadlock(c, 128, 128, 1f, Palette.InkSoft);
    });

    /// <summary>A padlock on its own (for anything else that is closed).</summary>
    public static Sprite Padlock => Painter.Sprite("padlock", 256, 256, c => DrawPadlock(c, 128, 128, 1.4f, Palette.InkSoft));

    /// <summary>The big 7 of the title: a sun disc with seven dots on its rim and a bold 7.</summary>
    public static Sprite BigSeven => Painter.Sprite("title/seven", 640, 640, c =>
    {
        using (var glow = Painter.Fill(Palette.Sun.WithAlpha(0.35f)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 26);
            c.DrawCircle(320, 320, 290, glow);
        }
        using (var face = new SKPaint { IsAntialias = true })
        {
            // The gradient starts up and to the left of the disc's centre, which makes the light
            // seem to come from there. The far edge of the disc is about 371 pixels from that
            // point, beyond the radius of 330, and Clamp fills the rest with the last colour.
            face.Shader = SKShader.CreateRadialGradient(new SKPoint(270, 230), 330,
                [Color.FromHex("#FFE29A").Sk(), Palette.Sun.Sk(), Color.FromHex("#F2A93B").Sk()], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(320, 320, 268, face);
        }
        using (var ring = Painter.Stroke(Color.White.WithAlpha(0.8f), 10)) c.DrawCircle(320, 320, 250, ring);
        using (var dot = Painter.Fill(Palette.Coral))
            for (var i = 0; i < 7; i++)
            {
                // Starts at the top and goes clockwise, as y grows downwards, in steps of about 51
                // degrees. The first dot is at (320, 102); at distance 218 with radius 15 the dots
                // stay inside the white ring.
                var a = -MathF.PI / 2f + i * 2f * MathF.PI / 7f;
                c.DrawCircle(320 + MathF.Cos(a) * 218, 320 + MathF.Sin(a) * 218, 15, dot);
            }
        Painter.CenteredText(c, "7", 332, 346, 400, new Color(0.55f, 0.18f, 0.12f, 0.28f));
        Painter.CenteredText(c, "7", 320, 330, 400, Palette.Coral);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Color.White.Sk() };
        using var font = new SKFont(Fonts.Bold, 400) { Edging = SKFontEdging.Antialias };
        var w = font.MeasureText("7", edge);
        // CenteredText only fills, so the white outline repeats its centring by hand. The centre
        // (320, 330) and size 400 must match the coral 7 above, or the outline slips off the
        // digit.
        var baseline = 330 - (font.Metrics.Ascent + font.Metrics.Descent) / 2f;
        c.DrawText("7", 320 - w / 2f, baseline, SKTextAlign.Left, font, edge);
    });

    /// <summary>The title's light: a soft halo, a few rays and stars, see-through so the pulsing
    /// background colour shows between them.</summary>
    public static Sprite TitleLight => Painter.Sprite("title/light", 540, 960, c =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Both stops have the same colour and differ only in opacity, so the halo fades to nothing
        // at 420 pixels without changing its tint.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(270, 470), 420,
            [new SKColor(255, 240, 220, 90), new SKColor(255, 240, 220, 0)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 540, 960, paint);
        paint.Shader = null;
        paint.Color = new SKColor(255, 255, 255, 18);
        for (var i = 0; i < 14; i++)
        {
            // Fourteen rays start about 25.7 degrees apart and are 0.16 radians, about 9 degrees,
            // wide, leaving gaps of some 16 degrees. Their length of 900 exceeds the 560 pixels to
            // the farthest corner, so their outer ends are never seen.
            var a0 = i * MathF.PI / 7f;
            using var ray = new SKPathBuilder();
            ray.MoveTo(270, 470);
            ray.LineTo(270 + MathF.Cos(a0) * 900, 470 + MathF.Sin(a0) * 900);
            ray.LineTo(270 + MathF.Cos(a0 + 0.16f) * 900, 470 + MathF.Sin(a0 + 0.16f) * 900);
            ray.Close();
            using var built = ray.Detach();
            c.DrawPath(built, paint);
        }
        // A fixed seed inside the drawing gives each band the same 60 stars. The order of the
        // random calls matters too: opacity, x, y, then radius; swapping them moves the stars.
        var rng = new Random(77);
        for (var i = 0; i < 60; i++)
        {
            paint.Color = new SKColor(255, 255, 255, (byte)(60 + rng.Next(140)));
            c.DrawCircle((float)rng.NextDouble() * 540, (float)rng.NextDouble() * 960, 0.8f + (float)rng.NextDouble() * 2.2f, paint);
        }
        // Both ovals reach below the canvas, so only their upper arcs show, as two low overlapping
        // hills.
        paint.Color = new SKColor(255, 255, 255, 22);
        c.DrawOval(new SKRect(-120, 820, 660, 1120), paint);
        paint.Color = new SKColor(255, 255, 255, 16);
        c.DrawOval(new SKRect(-200, 870, 420, 1140), paint);
    }, pixelsPerUnit: 96f);

    /// <summary>How many different doodles the menu can scatter around its pages.</summary>
    public const int DoodleCount = 10;

    /// <summary>Small decorations for the menu's margins.</summary>
    public static Sprite Doodle(int index) => Painter.Sprite($"menu/doodle/{index}", 160, 160, c => DrawDoodle(c, index));

    /// <summary>
    /// Index 0 to 8 pick their own doodle and anything higher the balloon. A negative index such as
    /// -1 leaves a negative remainder and throws at the colour lookup, when the sprite is painted
    /// rather than when it is asked for. A new doodle needs its own case and a higher DoodleCount.
    /// </summary>
    private static void DrawDoodle(SKCanvas c, int index)
    {
        // Only the star and the heart use this colour, red and orange; the others bring their own
        // paints.
        var color = Palette.Rainbow[index % Palette.Rainbow.Length];
        using var fill = Painter.Fill(color);
        using var white = Painter.Fill(Color.White.WithAlpha(0.85f));
        using var ink = Painter.Stroke(Palette.Ink.WithAlpha(0.5f), 5);
        switch (index)
        {
            case 0: // star
                using (var star = StarPath(80, 82, 66, 28, 5)) c.DrawPath(star, fill);
                break;
            case 1: // heart
                using (var p = new SKPathBuilder())
                {
                    p.MoveTo(80, 136);
                    // The two curves mirror each other about x = 80: control points 10 and 150, 20
                    // and 140 each add up to 160. Change them in pairs to keep the heart even.
                    p.CubicTo(10, 90, 20, 24, 80, 52);
                    p.CubicTo(140, 24, 150, 90, 80, 136);
                    using var b = p.Detach();
                    c.DrawPath(b, fill);
                }
                break;
            case 2: // cloud
                using (var cloud = Painter.Fill(Palette.Sky.WithAlpha(0.85f)))
                {
                    c.DrawCircle(58, 92, 30, cloud);
                    c.DrawCircle(90, 76, 38, cloud);
                    c.DrawCircle(118, 98, 26, cloud);
                    c.DrawRoundRect(new SKRect(30, 92, 140, 124), 16, 16, cloud);
                }
                break;
            case 3: // sun
                using (var rays = Painter.Stroke(Palette.Sun, 9))
                    for (var i = 0; i < 7; i++)
                    {
                        var a = i * 2f * MathF.PI / 7f;
                        // The round caps begin at 46 - 4.5 = 41.5 pixels from the centre, which
                        // leaves a thin gap round the disc of radius 36.
                        c.DrawLine(80 + MathF.Cos(a) * 46, 80 + MathF.Sin(a) * 46, 80 + MathF.Cos(a) * 66, 80 + MathF.Sin(a) * 66, rays);
                    }
                using (var sun = Painter.Fill(Palette.Sun)) c.DrawCircle(80, 80, 36, sun);
                break;
            case 4: // moon
                using (var moon = Painter.Fill(Palette.Grape))
                {
                    c.Save();
                    using var cutBuilder = new SKPathBuilder();
                    cutBuilder.AddCircle(104, 62, 48);
                    using var cut = cutBuilder.Detach();
                    // Cutting the second circle out of the drawing area leaves a crescent at the
                    // lower left, with the bite transparent instead of painted over.
                    c.ClipPath(cut, SKClipOperation.Difference, true);
                    c.DrawCircle(80, 82, 56, moon);
                    c.Restore();
                }
                break;
            case 5: // flower
                using (var petal = Painter.Fill(Palette.Coral))
                    for (var i = 0; i < 7; i++)
                    {
                        var a = i * 2f * MathF.PI / 7f;
                        c.DrawCircle(80 + MathF.Cos(a) * 36, 80 + MathF.Sin(a) * 36, 24, petal);
                    }
                // Drawn after the petals to cover their inner ends, which meet round the centre.
                using (var mid = Painter.Fill(Palette.Sun)) c.DrawCircle(80, 80, 24, mid);
                break;
            case 6: // gem
                using (var p = new SKPathBuilder())
                {
                    p.MoveTo(40, 60); p.LineTo(60, 34); p.LineTo(100, 34); p.LineTo(120, 60); p.LineTo(80, 130); p.Close();
                    using var b = p.Detach();
                    using var gem = Painter.Fill(Palette.Teal);
                    c.DrawPath(b, gem);
                    c.DrawLine(40, 60, 120, 60, ink);
                }
                break;
            case 7: // leaf
                using (var p = new SKPathBuilder())
                {
                    p.MoveTo(34, 126);
                    p.CubicTo(30, 50, 90, 22, 134, 28);
                    p.CubicTo(132, 90, 90, 132, 34, 126);
                    using var b = p.Detach();
                    using var leaf = Painter.Fill(Palette.Leaf);
                    c.DrawPath(b, leaf);
                    using var vein = Painter.Stroke(Color.White.WithAlpha(0.7f), 4);
                    c.DrawLine(40, 120, 118, 44, vein);
                }
                break;
            case 8: // music note
                using (var note = Painter.Fill(Palette.Grape))
                {
                    c.DrawOval(new SKRect(30, 100, 78, 134), note);
                    c.DrawOval(new SKRect(88, 88, 136, 122), note);
                    using var stem = Painter.Stroke(Palette.Grape, 9);
                    // Each stem stands just inside the right edge of its note head, and the
                    // slanted beam joins the two tops.
                    c.DrawLine(74, 116, 74, 36, stem);
                    c.DrawLine(132, 104, 132, 26, stem);
                    c.DrawLine(74, 38, 132, 28, stem);
                }
                break;
            default: // balloon
                using (var balloon = Painter.Fill(Palette.Coral))
                {
                    c.DrawOval(new SKRect(42, 18, 118, 110), balloon);
                    using var str = Painter.Stroke(Palette.InkSoft, 3);
                    c.DrawLine(80, 112, 72, 150, str);
                }
                break;
        }
        using var shine = Painter.Fill(Color.White.WithAlpha(0.35f));
        // The numbers stand for heart, gem and balloon and must follow the cases if these are
        // renumbered. The spot comes last so that it lies on top of the shape.
        if (index is 1 or 6 or 9) c.DrawCircle(60, 56, 9, shine);
    }

    /// <summary>
    /// Walks round the centre through twice as many corners as points, alternating the outer and
    /// inner radius. Five points give steps of 36 degrees: the star doodle starts at (80, 16), then
    /// goes to about (96.5, 59.3). The caller owns the returned path and disposes it.
    /// </summary>
    private static SKPath StarPath(float cx, float cy, float outer, float inner, int points)
    {
        using var p = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2f + i * MathF.PI / points;
            var x = cx + MathF.Cos(a) * r;
            var y = cy + MathF.Sin(a) * r;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// All measures are multiplied by k round the centre (cx, cy). At k = 1 the lock reaches from
    /// 74 above to 64 below it, and at 1.4 from about 104 to 90, which still fits a 256-pixel
    /// canvas centred on 128.
    /// </summary>
    private static void DrawPadlock(SKCanvas c, float cx, float cy, float k, Color color)
    {
        using var shackle = Painter.Stroke(color, 16 * k);
        // Starting at 180 degrees and sweeping 180 draws the upper half of the circle, and the two
        // lines carry its ends down.
        c.DrawArc(new SKRect(cx - 34 * k, cy - 66 * k, cx + 34 * k, cy + 2 * k), 180, 180, false, shackle);
        c.DrawLine(cx - 34 * k, cy - 32 * k, cx - 34 * k, cy - 8 * k, shackle);
        c.DrawLine(cx + 34 * k, cy - 32 * k, cx + 34 * k, cy - 8 * k, shackle);
        using var body = Painter.Fill(color);
        // The body starts at -14 while the legs run to -8, so it covers their lower ends and no
        // gap shows.
        c.DrawRoundRect(new SKRect(cx - 54 * k, cy - 14 * k, cx + 54 * k, cy + 64 * k), 16 * k, 16 * k, body);
        // The same colour as the tile of LockedButton, so there the keyhole looks cut through. It
        // is painted, not transparent, on the single padlock as well.
        using var hole = Painter.Fill(Color.FromHex("#D9D3E3"));
        c.DrawCircle(cx, cy + 18 * k, 11 * k, hole);
        c.DrawRect(cx - 4.5f * k, cy + 20 * k, 9 * k, 24 * k, hole);
    }

    /// <summary>The page's pattern, in white, faint: dots, stripes, waves, rings, … one kind per page.</summary>
    private static void DrawPattern(SKCanvas c, int page, SKRect r)
    {
        using var p = Painter.Fill(Color.White.WithAlpha(0.16f));
        using var s = Painter.Stroke(Color.White.WithAlpha(0.16f), 8);
        // Palette.Pages also has eleven entries, so colour and pattern repeat together. Adding to
        // one without the other would pair them differently in later rounds.
        switch (page % 11)
        {
            case 0: // dots
                for (var y = r.Top + 20; y < r.Bottom; y += 44)
                    for (var x = r.Left + 20 + ((int)((y - r.Top) / 44) % 2) * 22; x < r.Right; x += 44) c.DrawCircle(x, y, 8, p);
                break;
            case 1: // diagonal stripes
                // Each stripe leans 240 pixels to the right on its way up, so the first starts 240
                // left of the tile; otherwise the upper left corner would stay bare.
                for (var x = r.Left - 240; x < r.Right; x += 40) c.DrawLine(x, r.Bottom, x + 240, r.Top, s);
                break;
            case 2: // waves
                for (var y = r.Top + 26; y < r.Bottom; y += 42)
                {
                    using var w = new SKPathBuilder();
                    w.MoveTo(r.Left, y);
                    for (var x = r.Left; x < r.Right; x += 40)
                    {
                        // One crest and one trough per 40 pixels. A curve reaches halfway to its
                        // control point, so 14 gives a wave 7 pixels high.
                        w.QuadTo(x + 10, y - 14, x + 20, y);
                        w.QuadTo(x + 30, y + 14, x + 40, y);
                    }
                    using var b = w.Detach();
                    c.DrawPath(b, s);
                }
                break;
            case 3: // rings
                // Quarter rings round the lower left corner, with radii from 40 to 240. The
                // opposite corner is about 318 away and stays plain.
                for (var k = 40; k < 260; k += 40) c.DrawCircle(r.Left, r.Bottom, k, s);
                break;
            case 4: // checks
                for (var y = r.Top; y < r.Bottom; y += 38)
                    for (var x = r.Left + ((int)((y - r.Top) / 38) % 2) * 38; x < r.Right; x += 76) c.DrawRect(x, y, 38, 38, p);
                break;
            case 5: // zigzag
                for (var y = r.Top + 30; y < r.Bottom; y += 46)
                {
                    using var z = new SKPathBuilder();
                    z.MoveTo(r.Left, y);
                    for (var x = r.Left; x < r.Right; x += 40) { z.LineTo(x + 20, y - 16); z.LineTo(x + 40, y); }
                    using var b = z.Detach();
                    c.DrawPath(b, s);
                }
                break;
            case 6: // little stars
                for (var y = r.Top + 30; y < r.Bottom; y += 56)
                    for (var x = r.Left + 30 + ((int)((y - r.Top) / 56) % 2) * 28; x < r.Right; x += 56)
                    {
                        using var st = StarPath(x, y, 14, 6, 5);
                        c.DrawPath(st, p);
                    }
                break;
            case 7: // crosses
                for (var y = r.Top + 28; y < r.Bottom; y += 50)
                    for (var x = r.Left + 28; x < r.Right; x += 50)
                    {
                        c.DrawLine(x - 9, y, x + 9, y, s);
                        c.DrawLine(x, y - 9, x, y + 9, s);
                    }
                break;
            case 8: // big bubbles
                c.DrawCircle(r.Left + 40, r.Top + 50, 46, p);
                // Centred 30 pixels from the right edge with radius 70, this bubble depends on the
                // caller's clip to be cut off at the tile.
                c.DrawCircle(r.Right - 30, r.Bottom - 40, 70, p);
                c.DrawCircle(r.Right - 60, r.Top + 30, 26, p);
                break;
            case 9: // plaid
                // Where two lines cross, their faint whites add up to 1 - 0.84 × 0.84, about 0.29
                // instead of 0.16, which gives the brighter squares of the plaid.
                for (var x = r.Left + 30; x < r.Right; x += 60) c.DrawLine(x, r.Top, x, r.Bottom, s);
                for (var y = r.Top + 30; y < r.Bottom; y += 60) c.DrawLine(r.Left, y, r.Right, y, s);
                break;
            // Takes the remaining page, remainder 10: diamonds 22 pixels across, with odd rows
            // moved by half the spacing of 48.
            default: // diamonds
                for (var y = r.Top + 24; y < r.Bottom; y += 48)
                    for (var x = r.Left + 24 + ((int)((y - r.Top) / 48) % 2) * 24; x < r.Right; x += 48)
                    {
                        using var d = new SKPathBuilder();
                        d.MoveTo(x, y - 11); d.LineTo(x + 11, y); d.LineTo(x, y + 11); d.LineTo(x - 11, y); d.Close();
                        using var b = d.Detach();
                        c.DrawPath(b, p);
                    }
                break;
        }
    }
}

/*
 * Draws the clue cards, the blank lock wheel face and the arrow for a level about counting things.
 * A clue card works out where a centred row starts, then has one shared routine paint the chosen
 * kind at each place, so a new kind needs just a new case there. That routine sizes its shapes
 * from a radius, though stroke widths and a few small offsets are fixed pixels suited to the
 * radius of 30 used here. No digit is painted on the wheel.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 43: the clue cards (a row of things to count) and the lock wheels.</summary>
public static class Level43Pictures
{
    public const int CardWidth = 720;
    public const int CardHeight = 200;

    /// <summary>A paper card holding <paramref name="count"/> pictures of one kind in a row.</summary>
    public static Sprite Clue(string kind, int count) => Painter.Sprite($"l43/clue/{kind}/{count}", CardWidth, CardHeight, c =>
    {
        // The card stops 20 pixels above the sprite's bottom but starts 8 below its top, so its
        // middle is at y 94, close to the row's centre line at 92.
        Painter.Shadowed(c, new SKRect(12, 8, CardWidth - 12, CardHeight - 20), 44, Palette.Paper, 8);
        const float step = 74f;
        // Half the row's length is taken off the card's middle: 7 things start at 360 - 6 * 37 =
        // 138 and end at 582. One thing sits at 360, and a count of zero leaves the card blank.
        // Nine still fit (64 to 656); with ten the outer ones would run off the picture.
        var x0 = CardWidth / 2f - (count - 1) * step / 2f;
        for (var i = 0; i < count; i++) DrawThing(c, kind, x0 + i * step, 92f, 30f);
    });

    /// <summary>A lock wheel face: a rounded dark tile with a light window for the digit.</summary>
    public static Sprite Wheel => Painter.Sprite("l43/wheel", 220, 220, c =>
    {
        Painter.Shadowed(c, new SKRect(12, 8, 208, 196), 40, Palette.Ink, 8);
        using var window = Painter.Fill(Palette.Paper);
        // The window's centre is (110, 102), which is the tile's centre but 8 pixels above the
        // middle of the sprite. Anything laid over the window has to allow for that.
        c.DrawRoundRect(new SKRect(34, 26, 186, 178), 28, 28, window);
        using var notch = Painter.Fill(Palette.Ink.WithAlpha(0.12f));
        // Two faint bands, 32 pixels high, darken the top and bottom of the window and leave its
        // middle, from y 58 to 146, clear.
        c.DrawRoundRect(new SKRect(34, 26, 186, 58), 20, 20, notch);
        c.DrawRoundRect(new SKRect(34, 146, 186, 178), 20, 20, notch);
    });

    /// <summary>An arrow from a clue to its wheel.</summary>
    public static Sprite Arrow => Painter.Sprite("l43/arrow", 96, 96, c =>
    {
        using var p = Painter.Stroke(Palette.InkSoft, 12);
        // The shaft stops at 70, short of the tip at 76 where the two head strokes meet, so its
        // square end does not blunt the point. As painted, the arrow points right.
        c.DrawLine(14, 48, 70, 48, p);
        c.DrawLine(52, 26, 76, 48, p);
        c.DrawLine(52, 70, 76, 48, p);
    });

    /// <summary>
    /// The point (x, y) is the middle of the thing and r its rough radius. The widest shape, the
    /// apple, reaches 1.07 r to each side, about 32 pixels at r = 30, so neighbours 74 pixels apart
    /// do not touch.
    /// </summary>
    private static void DrawThing(SKCanvas c, string kind, float x, float y, float r)
    {
        // Matching is exact and case-sensitive, and an unknown or null kind falls through to the
        // leaf instead of failing. The braces give each case its own scope, which lets names such
        // as body and p be used again and disposes the paints when the case ends.
        switch (kind)
        {
            case "apple":
            {
                using var body = Painter.Fill(Palette.Coral);
                c.DrawCircle(x - r * 0.35f, y + 3, r * 0.72f, body);
                c.DrawCircle(x + r * 0.35f, y + 3, r * 0.72f, body);
                using var stem = Painter.Stroke(Color.FromHex("#7A5230"), 5);
                c.DrawLine(x, y - r * 0.55f, x + 3, y - r * 1.0f, stem);
                using var leaf = Painter.Fill(Palette.Leaf);
                c.DrawOval(new SKRect(x + 4, y - r * 1.1f, x + r * 0.8f, y - r * 0.7f), leaf);
                break;
            }
            case "fish":
            {
                using var body = Painter.Fill(Palette.Sky);
                c.DrawOval(new SKRect(x - r, y - r * 0.55f, x + r * 0.6f, y + r * 0.55f), body);
                using var tail = new SKPathBuilder();
                // The tail starts at 0.4 r, inside the body that ends at 0.6 r, so the two join
                // without a gap. The eye is on the other side, so the fish faces left.
                tail.MoveTo(x + r * 0.4f, y);
                tail.LineTo(x + r * 1.05f, y - r * 0.55f);
                tail.LineTo(x + r * 1.05f, y + r * 0.55f);
                tail.Close();
                using (var p = tail.Detach()) c.DrawPath(p, body);
                using var eye = Painter.Fill(Palette.Ink);
                c.DrawCircle(x - r * 0.55f, y - r * 0.12f, 4, eye);
                break;
            }
            case "sun":
            {
                using var ray = Painter.Stroke(Palette.Sun, 6);
                for (var k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI / 4f;
                    c.DrawLine(x + MathF.Cos(a) * r * 0.7f, y + MathF.Sin(a) * r * 0.7f, x + MathF.Cos(a) * r * 1.05f, y + MathF.Sin(a) * r * 1.05f, ray);
                }
                using var disc = Painter.Fill(Palette.Sun);
                c.DrawCircle(x, y, r * 0.55f, disc);
                break;
            }
            case "star":
            {
                using var fill = Painter.Fill(Palette.Sun);
                using var path = new SKPathBuilder();
                for (var k = 0; k < 10; k++)
                {
                    // Starting at -90 degrees puts the first point straight up, as y grows
                    // downwards. Points then follow every 36 degrees, even ones at r and odd ones
                    // at 0.45 r: for r = 30 the first is (x, y - 30) and the second about (x +
                    // 7.9, y - 10.9).
                    var a = -MathF.PI / 2f + k * MathF.PI / 5f;
                    var rr = k % 2 == 0 ? r : r * 0.45f;
                    if (k == 0) path.MoveTo(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
                    else path.LineTo(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
                }
                path.Close();
                using (var p = path.Detach()) c.DrawPath(p, fill);
                break;
            }
            case "flower":
            {
                using var petal = Painter.Fill(Palette.Grape);
                for (var k = 0; k < 5; k++)
                {
                    var a = -MathF.PI / 2f + k * 2f * MathF.PI / 5f;
                    c.DrawCircle(x + MathF.Cos(a) * r * 0.52f, y + MathF.Sin(a) * r * 0.52f, r * 0.42f, petal);
                }
                using var heart = Painter.Fill(Palette.Sun);
                // Petal centres lie 0.52 r out but the petals are 0.42 r wide in radius, which
                // leaves a small hole in the middle. The heart covers it and so must come last.
                c.DrawCircle(x, y, r * 0.3f, heart);
                break;
            }
            case "balloon":
            {
                using var str = Painter.Stroke(Palette.InkSoft, 3);
                c.DrawLine(x, y + r * 0.7f, x + 4, y + r * 1.25f, str);
                using var body = Painter.Fill(Palette.Teal);
                c.DrawOval(new SKRect(x - r * 0.62f, y - r * 0.95f, x + r * 0.62f, y + r * 0.7f), body);
                using var gloss = Painter.Fill(Color.White.WithAlpha(0.45f));
                c.DrawOval(new SKRect(x - r * 0.38f, y - r * 0.7f, x - r * 0.08f, y - r * 0.25f), gloss);
                break;
            }
            default: // leaf
            {
                using var fill = Painter.Fill(Palette.Leaf);
                using var path = new SKPathBuilder();
                // Two curves between the same two tips, lower left and upper right, bulge to
                // opposite sides and enclose the leaf; the vein then runs nearly from tip to tip.
                path.MoveTo(x - r * 0.9f, y + r * 0.7f);
                path.QuadTo(x - r * 0.9f, y - r * 0.9f, x + r * 0.9f, y - r * 0.8f);
                path.QuadTo(x + r * 0.7f, y + r * 0.8f, x - r * 0.9f, y + r * 0.7f);
                path.Close();
                using (var p = path.Detach()) c.DrawPath(p, fill);
                using var vein = Painter.Stroke(Color.White.WithAlpha(0.6f), 3);
                c.DrawLine(x - r * 0.7f, y + r * 0.5f, x + r * 0.6f, y - r * 0.6f, vein);
                break;
            }
        }
    }
}

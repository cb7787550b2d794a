/*
 * Paints counting cards and the blank coloured keys that go with them. `Picture` hands its number
 * to `Card`, which limits it, draws the frame and calls `Thing` once for each place in that
 * number's layout. The same number selects the layout, the tint and the kind of thing, so the two
 * tables and the switch have to stay in step. `Thing` draws each shape around the origin and
 * leaves position and size to the canvas transform.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 33's pictures: a card with 1 to 7 things on it (one sun, two cherries, three stars,
/// four hearts, five flowers, six fish, seven drops), each kind in its own colour, and the number
/// keys the player answers with.</summary>
public static class Level33Pictures
{
    /// <summary>
    /// Sets the canvas and the card's frame only; the spacing and scale of the things are fixed
    /// numbers in `Card` and do not follow it.
    /// </summary>
    public const int Size = 512;

    /// <summary>
    /// Has to match the rows in `Layouts` and `Tints`; `Card` limits to its own literal 7 and does
    /// not read this.
    /// </summary>
    public static readonly int Count = 7;

    /// <summary>The card showing <paramref name="things"/> things (1 to 7).</summary>
    public static Sprite Picture(int things) => Painter.Sprite($"l33/picture/{things}", Size, Size, c => Card(c, things));

    /// <summary>
    /// Draws the key's face without any number on it, and the colour is part of the sprite's name.
    /// </summary>
    public static Sprite Key(Color color) => Painter.Sprite($"l33/key/{color}", 220, 220, c =>
    {
        var rect = new SKRect(12, 8, 208, 200);
        Painter.Shadowed(c, rect, 44, color, 9);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.18f));
        c.DrawRoundRect(new SKRect(30, 18, 190, 84), 30, 30, gloss);
    });

    // Places on a 3 × 3 grid (column, row), like a die, with the middle used for odd counts.
    private static readonly (float X, float Y)[][] Layouts =
    [
        [(1, 1)],
        [(0.3f, 0.7f), (1.7f, 1.3f)],
        [(0, 0.2f), (1, 1), (2, 1.8f)],
        [(0.3f, 0.3f), (1.7f, 0.3f), (0.3f, 1.7f), (1.7f, 1.7f)],
        [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2)],
        [(0.3f, 0), (1.7f, 0), (0.3f, 1), (1.7f, 1), (0.3f, 2), (1.7f, 2)],
        [(0, 0), (2, 0), (0, 1), (1, 1), (2, 1), (0, 2), (2, 2)],
    ];

    /// <summary>
    /// Indexed by the number of things minus one, in the same order as `Layouts`.
    /// </summary>
    private static readonly Color[] Tints =
    [
        Color.FromHex("#FFB627"), Color.FromHex("#E84A5F"), Color.FromHex("#F9C80E"), Color.FromHex("#FF6B9A"),
        Color.FromHex("#8C6FD1"), Color.FromHex("#3DA5D9"), Color.FromHex("#2EC4B6"),
    ];

    private static void Card(SKCanvas c, int things)
    {
        // Keeps the table lookups in range: 0 draws the card for 1, and 9 the card for 7.
        things = Math.Clamp(things, 1, 7);
        var rect = new SKRect(14, 10, Size - 14, Size - 24);
        Painter.Shadowed(c, rect, 56, Palette.Paper, 12);
        using var rim = Painter.Stroke(Tints[things - 1].WithAlpha(0.35f), 8);
        c.DrawRoundRect(new SKRect(30, 26, Size - 30, Size - 40), 44, 44, rim);
        var step = things == 1 ? 0f : 128f;
        // A lone thing is drawn larger. Otherwise a thing of about 100 pixels becomes 115, which
        // fits the grid step of 128.
        var scale = things == 1 ? 2.4f : 1.15f;
        // Grid place 1 is the card's middle, (256, 249). For two things the first place (0.3, 0.7)
        // gives x 256 - 0.7 * 128 = 166.4 and y 249 - 0.3 * 128 = 210.6.
        foreach (var (x, y) in Layouts[things - 1])
            Thing(c, things, rect.MidX + (x - 1) * step, rect.MidY + (y - 1) * step, scale);
    }

    /// <summary>One thing of the kind that belongs to the count, about 100 pixels across at scale 1.</summary>
    private static void Thing(SKCanvas c, int kind, float x, float y, float s)
    {
        // There is no range check here; the method relies on `Card` having limited the number to 1
        // to 7.
        var color = Tints[kind - 1];
        using var fill = Painter.Fill(color);
        using var dark = Painter.Fill(Shade(color, 0.7f));
        using var light = Painter.Fill(Color.White.WithAlpha(0.45f));
        c.Save();
        // Moving before scaling keeps x and y in card pixels; the other way round they would be
        // multiplied by s.
        c.Translate(x, y);
        c.Scale(s);
        switch (kind)
        {
            case 1: // sun
                using (var ray = Painter.Stroke(color, 9))
                {
                    ray.StrokeCap = SKStrokeCap.Round;
                    for (var i = 0; i < 8; i++)
                    {
                        var a = i * MathF.PI / 4f;
                        // Rays run from 38 to 52 pixels out, leaving a gap around the disc of
                        // radius 30.
                        c.DrawLine(MathF.Cos(a) * 38, MathF.Sin(a) * 38, MathF.Cos(a) * 52, MathF.Sin(a) * 52, ray);
                    }
                }
                c.DrawCircle(0, 0, 30, fill);
                c.DrawCircle(-9, -10, 9, light);
                break;
            case 2: // cherry
                using (var stem = Painter.Stroke(Palette.Leaf, 6))
                {
                    stem.StrokeCap = SKStrokeCap.Round;
                    // Drawn before the fruit, which hides the stem's lower end at (2, 10).
                    c.DrawLine(2, 10, 12, -40, stem);
                }
                c.DrawCircle(0, 16, 30, fill);
                c.DrawCircle(-10, 6, 8, light);
                using (var leaf = Painter.Fill(Palette.Leaf))
                    c.DrawOval(new SKRect(12, -46, 40, -32), leaf);
                break;
            case 3: // star
                using (var star = StarPath(48, 21))
                {
                    c.DrawPath(star, fill);
                    using var edge = Painter.Stroke(Shade(color, 0.8f), 4);
                    c.DrawPath(star, edge);
                }
                break;
            case 4: // heart
                using (var b = new SKPathBuilder())
                {
                    // The outline starts and ends at the bottom point; the two curves meet at (0,
                    // -20), which forms the notch.
                    b.MoveTo(0, 40);
                    b.CubicTo(-60, 0, -40, -48, 0, -20);
                    b.CubicTo(40, -48, 60, 0, 0, 40);
                    b.Close();
                    using var heart = b.Detach();
                    c.DrawPath(heart, fill);
                }
                c.DrawCircle(-20, -14, 8, light);
                break;
            case 5: // flower
                for (var i = 0; i < 5; i++)
                {
                    // Subtracting a quarter turn puts the first petal straight up; the others
                    // follow every 72 degrees.
                    var a = i * 2f * MathF.PI / 5f - MathF.PI / 2f;
                    c.DrawCircle(MathF.Cos(a) * 24, MathF.Sin(a) * 24, 20, fill);
                }
                using (var heart = Painter.Fill(Palette.Sun)) c.DrawCircle(0, 0, 15, heart);
                break;
            case 6: // fish
                using (var b = new SKPathBuilder())
                {
                    // The tail begins at x 22, inside the body that ends at x 32, so the body
                    // painted afterwards hides the joint. The fish faces left.
                    b.MoveTo(22, 0);
                    b.LineTo(48, -22);
                    b.LineTo(48, 22);
                    b.Close();
                    using var tail = b.Detach();
                    c.DrawPath(tail, dark);
                }
                c.DrawOval(new SKRect(-44, -24, 32, 24), fill);
                using (var eye = Painter.Fill(Palette.Ink)) c.DrawCircle(-24, -5, 5, eye);
                break;
            // Only 7 arrives here, since any number outside 1 to 7 already fails at the `Tints`
            // lookup.
            default: // drop
                using (var b = new SKPathBuilder())
                {
                    b.MoveTo(0, -44);
                    b.CubicTo(18, -18, 32, 2, 32, 16);
                    b.CubicTo(32, 36, 16, 46, 0, 46);
                    b.CubicTo(-16, 46, -32, 36, -32, 16);
                    b.CubicTo(-32, 2, -18, -18, 0, -44);
                    b.Close();
                    using var drop = b.Detach();
                    c.DrawPath(drop, fill);
                }
                c.DrawOval(new SKRect(-18, 6, -6, 28), light);
                break;
        }
        // Without this the next thing on the card would be moved and scaled on top of this one.
        c.Restore();
    }

    /// <summary>
    /// Ten corners, 36 degrees apart, alternate between the two radii, starting at the top. With 48
    /// and 21 the first is (0, -48) and the second about (12.3, -17). The caller owns the returned
    /// path and disposes it.
    /// </summary>
    private static SKPath StarPath(float outer, float inner)
    {
        using var b = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = i * MathF.PI / 5f - MathF.PI / 2f;
            if (i == 0) b.MoveTo(MathF.Cos(a) * r, MathF.Sin(a) * r);
            else b.LineTo(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        b.Close();
        return b.Detach();
    }

    /// <summary>
    /// Scales the three colour channels and keeps the opacity: red 0.5 at factor 0.7 becomes 0.35.
    /// Factors below 1 darken.
    /// </summary>
    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}

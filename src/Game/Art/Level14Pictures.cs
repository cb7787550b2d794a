/*
 * Paints the seven scenes of level 14, each a rounded card with the same sky, sun and grass behind
 * one figure. Reading the full set maps the name table through the single-picture method, whose
 * callback paints the backdrop first and then passes the name on to choose the figure. Figures
 * come last and so cover the backdrop where they overlap it. Their coordinates are fixed pixels on
 * the 256-pixel square, with the grass starting at y = 196, so moving the grass means moving the
 * figures too.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 14: seven square scenes that are plainly upright only one way round:
/// sky above, grass below, and something standing on the grass.</summary>
public static class Level14Pictures
{
    public const int Size = 256;

    private static readonly string[] Names = ["house", "tree", "rocket", "seven", "snowman", "mushroom", "cup"];

    /// <summary>
    /// Makes a fresh array on each read, in the order of Names.
    /// </summary>
    public static Sprite[] All => Names.Select(Picture).ToArray();

    public static Sprite Picture(string name) => Painter.Sprite($"l14/{name}", Size, Size, c =>
    {
        var card = new SKRect(8, 6, 248, 246);
        using (var clip = new SKPathBuilder())
        {
            clip.AddRoundRect(card, 36, 36);
            using var clipPath = clip.Detach();
            using (var sky = Painter.Fill(Color.FromHex("#DDF0FB"))) c.DrawRoundRect(card, 36, 36, sky);
            c.Save();
            // The grass rectangle spans the full picture and runs past the card's bottom at 246,
            // so this clip trims it to the rounded corners. It must use the same rectangle and
            // radii as the sky.
            c.ClipPath(clipPath, SKClipOperation.Intersect, true);
            using var grass = Painter.Fill(Palette.Leaf);
            c.DrawRect(0, 196, Size, 60, grass);
            using var sun = Painter.Fill(Palette.Sun);
            c.DrawCircle(212, 44, 20, sun);
            // Ends the clip before the figure is drawn, so figures stay on the card only through
            // their own coordinates.
            c.Restore();
        }
        Draw(c, name);
    });

    private static void Draw(SKCanvas c, string name)
    {
        // A name with no case leaves just the empty backdrop. Within a case, later shapes hide the
        // joins of earlier ones.
        switch (name)
        {
            case "house":
                using (var wall = Painter.Fill(Palette.Paper)) c.DrawRect(70, 120, 116, 80, wall);
                // The roof's base at y = 124 overlaps the wall's top by 4 pixels and overhangs it
                // by 18 on each side.
                Triangle(c, 128, 58, 52, 124, 204, 124, Palette.Coral);
                using (var door = Painter.Fill(Palette.Ink)) c.DrawRoundRect(new SKRect(114, 152, 142, 200), 6, 6, door);
                break;
            case "tree":
                using (var trunk = Painter.Fill(Color.FromHex("#9A6B4F"))) c.DrawRect(118, 140, 20, 60, trunk);
                using (var crown = Painter.Fill(Color.FromHex("#3FA35B"))) c.DrawCircle(128, 108, 52, crown);
                using (var apple = Painter.Fill(Palette.Coral))
                {
                    c.DrawCircle(108, 96, 8, apple);
                    c.DrawCircle(148, 118, 8, apple);
                }
                break;
            case "rocket":
                Triangle(c, 96, 200, 104, 150, 104, 200, Palette.Coral);
                Triangle(c, 160, 200, 152, 150, 152, 200, Palette.Coral);
                using (var body = Painter.Fill(Palette.Paper)) c.DrawRoundRect(new SKRect(104, 70, 152, 196), 22, 22, body);
                // Drawn after the body so that the nose cone hides its rounded top.
                Triangle(c, 128, 30, 104, 84, 152, 84, Palette.Coral);
                using (var window = Painter.Fill(Palette.Sky)) c.DrawCircle(128, 118, 13, window);
                break;
            case "seven":
                Painter.CenteredText(c, "7", 128, 122, 170, Palette.Grape);
                break;
            case "snowman":
                using (var snow = Painter.Fill(Color.White))
                {
                    c.DrawCircle(128, 164, 40, snow);
                    c.DrawCircle(128, 98, 28, snow);
                }
                using (var hat = Painter.Fill(Palette.Ink))
                {
                    // The brim spans y = 66 to 74 and overlaps the head, whose top is at 70, so
                    // the hat sits on it without a gap.
                    c.DrawRect(108, 66, 40, 8, hat);
                    c.DrawRect(114, 40, 28, 28, hat);
                    c.DrawCircle(119, 94, 4, hat);
                    c.DrawCircle(137, 94, 4, hat);
                }
                Triangle(c, 128, 100, 128, 108, 150, 104, Palette.Rainbow[1]);
                break;
            case "mushroom":
                using (var stem = Painter.Fill(Palette.Paper)) c.DrawRoundRect(new SKRect(110, 120, 146, 200), 12, 12, stem);
                // Starting at 180 degrees and sweeping 180 clockwise keeps the oval's upper half,
                // with a flat underside at y = 122 that just covers the stem's top at 120.
                using (var cap = Painter.Fill(Palette.Coral)) c.DrawArc(new SKRect(62, 64, 194, 180), 180, 180, true, cap);
                using (var dots = Painter.Fill(Color.White))
                {
                    c.DrawCircle(100, 104, 10, dots);
                    c.DrawCircle(140, 86, 12, dots);
                    c.DrawCircle(170, 112, 8, dots);
                }
                break;
            case "cup":
                using (var steam = Painter.Stroke(Palette.InkSoft.WithAlpha(0.6f), 7))
                {
                    // The sweep from 100 to 260 degrees passes through 180, so each wisp bows to
                    // the left.
                    c.DrawArc(new SKRect(100, 44, 124, 100), 100, 160, false, steam);
                    c.DrawArc(new SKRect(130, 44, 154, 100), 100, 160, false, steam);
                }
                // The handle is a whole oval; the cup, painted next up to x = 164, hides its left
                // part and leaves a loop.
                using (var handle = Painter.Stroke(Palette.Teal, 12)) c.DrawOval(new SKRect(150, 130, 186, 170), handle);
                using (var cup = Painter.Fill(Palette.Teal)) c.DrawRoundRect(new SKRect(76, 110, 164, 196), 18, 18, cup);
                break;
        }
    }

    private static void Triangle(SKCanvas c, float x1, float y1, float x2, float y2, float x3, float y3, Color color)
    {
        // Corners may come in either winding order, as a single closed triangle fills the same
        // both ways.
        using var b = new SKPathBuilder();
        b.MoveTo(x1, y1);
        b.LineTo(x2, y2);
        b.LineTo(x3, y3);
        b.Close();
        using var path = b.Detach();
        using var p = Painter.Fill(color);
        c.DrawPath(path, p);
    }
}

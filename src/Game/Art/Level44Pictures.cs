/*
 * Paints the pond and the lily pad in its three states: empty, with a frog, and with a selected
 * frog. The three share one canvas size and the same two drawing routines, pad first and frog on
 * top, so swapping one sprite for another does not shift the picture. The pond turns line ends
 * given around its centre with y up into canvas pixels with y down.
 */
using System.Numerics;
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 44: the pond with the jump lines, an empty lily pad, a frog on a pad
/// and a selected frog (with a glowing ring).</summary>
public static class Level44Pictures
{
    public const int PadSize = 220;

    public static Sprite Pad => Painter.Sprite("l44/pad", PadSize, PadSize, c => DrawPad(c, false));

    public static Sprite Frog => Painter.Sprite("l44/frog", PadSize, PadSize, c =>
    {
        DrawPad(c, false);
        DrawFrog(c);
    });

    public static Sprite SelectedFrog => Painter.Sprite("l44/frog-selected", PadSize, PadSize, c =>
    {
        DrawPad(c, true);
        DrawFrog(c);
    });

    /// <summary>The pond: a rounded water panel with the lines the frogs may jump along, between the
    /// given pad centres (in canvas units relative to the picture's centre, y up).</summary>
    public static Sprite Pond(int width, int height, IReadOnlyList<(Vector2 from, Vector2 to)> lines) =>
        Painter.Sprite($"l44/pond/{width}x{height}/{lines.Count}", width, height, c =>
        {
            // The panel and ripples go first so that the jump lines lie on top. For a 600 by 800
            // pond, a line end at (100, 50) lands at (400, 350); an empty list gives plain water.
            Painter.Shadowed(c, new SKRect(12, 8, width - 12, height - 20), 70, Color.FromHex("#8FD3E8"), 10);
            using var ripple = Painter.Stroke(Color.White.WithAlpha(0.35f), 5);
            c.DrawOval(new SKRect(60, height - 200, 240, height - 150), ripple);
            c.DrawOval(new SKRect(width - 250, 90, width - 80, 140), ripple);
            using var line = Painter.Stroke(Color.White.WithAlpha(0.75f), 14);
            foreach (var (from, to) in lines)
                c.DrawLine(width / 2f + from.X, height / 2f - from.Y, width / 2f + to.X, height / 2f - to.Y, line);
        });

    private static void DrawPad(SKCanvas c, bool glow)
    {
        // The pad's centre is 6 pixels below the canvas centre, while the frog is drawn around the
        // canvas centre and so sits a little high on the leaf.
        const float cx = PadSize / 2f, cy = PadSize / 2f + 6;
        if (glow)
        {
            using var ring = Painter.Fill(Palette.Sun);
            // This is a full disc, and it becomes a ring because the pad, 86 pixels to each side,
            // is painted over it. It spans 6 to 214 across, just inside the canvas.
            c.DrawCircle(cx, cy - 4, 104, ring);
        }
        using var shadow = Painter.Fill(Color.FromHex("#3C8DA3").WithAlpha(0.45f));
        c.DrawOval(new SKRect(cx - 88, cy - 74, cx + 88, cy + 90), shadow);
        using var pad = Painter.Fill(Color.FromHex("#58B45C"));
        // a round leaf with a wedge cut out of it
        using var path = new SKPathBuilder();
        path.MoveTo(cx, cy);
        // The arc runs clockwise from -60 degrees through 330, ending at 270, so a 30 degree wedge
        // stays open near the top. The final false joins the arc to the centre point with a line;
        // true would start a new contour and lose the wedge.
        path.ArcTo(new SKRect(cx - 86, cy - 80, cx + 86, cy + 80), -60, 330, false);
        path.Close();
        using (var p = path.Detach()) c.DrawPath(p, pad);
        using var vein = Painter.Stroke(Color.FromHex("#8BD88A"), 5);
        for (var k = 0; k < 6; k++)
        {
            // The veins lie at -10, 40, 90, 140, 190 and 240 degrees, clear of the wedge between
            // 270 and 300. A seventh would fall at 290, inside it.
            var a = (-10 + k * 50) * MathF.PI / 180f;
            c.DrawLine(cx, cy, cx + MathF.Cos(a) * 64, cy + MathF.Sin(a) * 60, vein);
        }
    }

    private static void DrawFrog(SKCanvas c)
    {
        const float cx = PadSize / 2f, cy = PadSize / 2f;
        using var dark = Painter.Fill(Color.FromHex("#2F7D3A"));
        using var body = Painter.Fill(Color.FromHex("#7CD35A"));
        using var belly = Painter.Fill(Color.FromHex("#D6F2A8"));
        // back legs, body, head
        c.DrawOval(new SKRect(cx - 62, cy + 8, cx - 14, cy + 50), dark);
        c.DrawOval(new SKRect(cx + 14, cy + 8, cx + 62, cy + 50), dark);
        c.DrawOval(new SKRect(cx - 46, cy - 20, cx + 46, cy + 50), body);
        c.DrawOval(new SKRect(cx - 28, cy + 2, cx + 28, cy + 44), belly);
        // The head overlaps the top of the belly, so it has to follow it.
        c.DrawOval(new SKRect(cx - 50, cy - 46, cx + 50, cy + 8), body);
        // eyes on top of the head
        using var white = Painter.Fill(Color.White);
        using var ink = Painter.Fill(Palette.Ink);
        foreach (var ex in new[] { cx - 26, cx + 26 })
        {
            // The bump has the body's colour and melts into the head. Both pupils are shifted 2
            // pixels right, so the eyes look the same way.
            c.DrawCircle(ex, cy - 46, 17, body);
            c.DrawCircle(ex, cy - 47, 12, white);
            c.DrawCircle(ex + 2, cy - 46, 6, ink);
        }
        using var mouth = Painter.Stroke(Color.FromHex("#2F7D3A"), 4);
        // Angles run clockwise from the right, so 20 to 160 degrees traces the lower part of the
        // oval and gives a smile.
        c.DrawArc(new SKRect(cx - 22, cy - 26, cx + 22, cy - 6), 20, 140, false, mouth);
        using var cheek = Painter.Fill(Palette.Coral.WithAlpha(0.55f));
        c.DrawCircle(cx - 34, cy - 18, 6, cheek);
        c.DrawCircle(cx + 34, cy - 18, 6, cheek);
    }
}

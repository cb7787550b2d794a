/*
 * Paints the house front of level 19 and one window in a dark and a lit version. Both windows come
 * from the same method, which differs only in glass colours and in what lies on the glass, so
 * frame, cross bar and sill match exactly when one replaces the other. Everything is painted back
 * to front, and later shapes hide the edges of earlier ones.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 19: the long house and its windows, dark and lit.</summary>
public static class Level19Pictures
{
    /// <summary>
    /// Used for the window's surround and for its cross bar, so the two read as one piece.
    /// </summary>
    private static readonly Color Frame = Color.FromHex("#F6EFE4");
    private static readonly Color Wall = Color.FromHex("#C98B7A");

    /// <summary>A window at night: deep blue glass behind a cream frame with a cross bar.</summary>
    public static Sprite Dark => Window("dark", Color.FromHex("#2F3A66"), Color.FromHex("#1F2748"), false);

    /// <summary>A lit window: warm glow, a lamp's light and curtains drawn aside.</summary>
    public static Sprite Lit => Window("lit", Color.FromHex("#FFE27A"), Color.FromHex("#FFB347"), true);

    /// <summary>
    /// The look only names the sprite; the flag decides between curtains and shine, so each look
    /// needs its own name.
    /// </summary>
    private static Sprite Window(string look, Color top, Color bottom, bool lit) =>
        Painter.Sprite($"l19/window/{look}", 160, 240, c =>
        {
            var outer = new SKRect(8, 6, 152, 226);
            Painter.Shadowed(c, outer, 14, Frame, 6);
            var glass = new SKRect(22, 20, 138, 196);
            using (var paint = new SKPaint { IsAntialias = true })
            {
                // Both points share the same x, so the colour changes only downwards, from the top
                // colour at y = 20 to the bottom colour at y = 196.
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, glass.Top), new SKPoint(0, glass.Bottom),
                    [top.Sk(), bottom.Sk()], SKShaderTileMode.Clamp);
                c.DrawRoundRect(glass, 8, 8, paint);
            }
            if (lit)
            {
                using var glow = Painter.Fill(Color.White.WithAlpha(0.45f));
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14f);
                c.DrawCircle(80, 80, 34, glow);
                using var curtain = Painter.Fill(Palette.Coral.WithAlpha(0.85f));
                using var left = new SKPathBuilder();
                // The right curtain mirrors this one around x = 80: 22 pairs with 138, 56 with 104
                // and 36 with 124. Change both together.
                left.MoveTo(22, 20); left.LineTo(56, 20); left.QuadTo(36, 110, 22, 150); left.Close();
                using var l = left.Detach();
                c.DrawPath(l, curtain);
                using var right = new SKPathBuilder();
                right.MoveTo(138, 20); right.LineTo(104, 20); right.QuadTo(124, 110, 138, 150); right.Close();
                using var r = right.Detach();
                c.DrawPath(r, curtain);
            }
            else
            {
                using var shine = Painter.Stroke(Color.White.WithAlpha(0.18f), 8);
                c.DrawLine(40, 120, 70, 40, shine);
            }
            // Drawn after the curtains and the shine so that the bars lie in front of them. They
            // cross at (80, 108), the middle of the glass.
            using var bar = Painter.Stroke(Frame, 9);
            c.DrawLine(80, 22, 80, 194, bar);
            c.DrawLine(24, 108, 136, 108, bar);
            using var sill = Painter.Fill(Color.FromHex("#E7DCCB"));
            // Reaches 6 pixels past the frame on either side and covers its lower edge.
            c.DrawRoundRect(new SKRect(2, 206, 158, 228), 6, 6, sill);
        });

    /// <summary>The long house front: a wall with a cornice, a roof strip and a plinth.</summary>
    public static Sprite House => Painter.Sprite("l19/house", 520, 300, c =>
    {
        using var roof = Painter.Fill(Color.FromHex("#6B4F7A"));
        using var roofPath = new SKPathBuilder();
        // The roof's foot at y = 70 runs below the wall's top at 64, so no gap shows, and it
        // overhangs the wall by 14 pixels on each side.
        roofPath.MoveTo(10, 70); roofPath.LineTo(60, 8); roofPath.LineTo(460, 8); roofPath.LineTo(510, 70); roofPath.Close();
        using var rp = roofPath.Detach();
        c.DrawPath(rp, roof);
        Painter.Shadowed(c, new SKRect(24, 64, 496, 284), 10, Wall, 8);
        using var brick = Painter.Stroke(Color.White.WithAlpha(0.10f), 2);
        // Lines fall at 84, 102 and so on up to 264; the last one is hidden by the plinth painted
        // over it from y = 262.
        for (var y = 84; y < 270; y += 18) c.DrawLine(30, y, 490, y, brick);
        using var cornice = Painter.Fill(Color.FromHex("#F2E6D8"));
        // Covers the seam where the wall meets the roof.
        c.DrawRoundRect(new SKRect(16, 62, 504, 78), 6, 6, cornice);
        using var plinth = Painter.Fill(Color.FromHex("#8E5F55"));
        c.DrawRoundRect(new SKRect(24, 262, 496, 284), 6, 6, plinth);
    });
}

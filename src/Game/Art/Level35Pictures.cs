/*
 * Builds a house front and the windows that go on it, each as a callback of Skia drawing calls
 * handed to Painter.Sprite with a key and a pixel size. Pane and Attic each paint a dark and a lit
 * look from one body, and both take their gradient from Glass. Coordinates are pixels from the top
 * left with y growing downwards. Later shapes cover earlier ones, so the order of the draw calls
 * is part of each picture.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 35: a tall house at night with nine windows and a round attic window,
/// each dark or lit.</summary>
public static class Level35Pictures
{
    /// <summary>
    /// The shapes of House use fixed coordinates made for 900 by 1100; changing these constants
    /// alone resizes the canvas without scaling the drawing.
    /// </summary>
    public const int HouseWidth = 900;
    public const int HouseHeight = 1100;

    private static readonly Color Frame = Color.FromHex("#F4EADB");
    private static readonly Color Wall = Color.FromHex("#7C8FB8");
    private static readonly Color Roof = Color.FromHex("#C2566B");
    private static readonly Color GlassDark = Color.FromHex("#222A4D");
    private static readonly Color GlassDeep = Color.FromHex("#161C36");
    private static readonly Color GlassLit = Color.FromHex("#FFE58A");
    private static readonly Color GlassWarm = Color.FromHex("#FFB04A");

    /// <summary>The house front: a gable roof over a wall with a cornice and a plinth.</summary>
    public static Sprite House => Painter.Sprite("l35/house", HouseWidth, HouseHeight, c =>
    {
        // the roof: a gable with a soft rim
        using (var roofPath = new SKPathBuilder())
        {
            // The apex lies at half the width, and the 10 pixel margins leave room for the rim,
            // whose 14 pixel stroke reaches 7 pixels outside the path.
            roofPath.MoveTo(450, 10); roofPath.LineTo(890, 320); roofPath.LineTo(10, 320); roofPath.Close();
            using var rp = roofPath.Detach();
            using var shadow = Painter.Fill(Palette.Shadow);
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
            // Only the shadow is moved down; Restore drops the offset, so the roof and rim drawn
            // next use the path's own coordinates.
            c.Save(); c.Translate(0, 10); c.DrawPath(rp, shadow); c.Restore();
            using var roof = Painter.Fill(Roof);
            c.DrawPath(rp, roof);
            using var rim = Painter.Stroke(Color.FromHex("#9E3F55"), 14);
            c.DrawPath(rp, rim);
        }
        using var gable = Painter.Fill(Color.FromHex("#E7C9A8"));
        using (var g = new SKPathBuilder())
        {
            g.MoveTo(450, 70); g.LineTo(790, 305); g.LineTo(110, 305); g.Close();
            using var gp = g.Detach();
            c.DrawPath(gp, gable);
        }
        // chimney
        using var chimney = Painter.Fill(Color.FromHex("#8E4456"));
        // Drawn after the roof to stand in front of it: the slope passes x 660 at about y 158,
        // between the chimney's top at 60 and its foot at 200.
        c.DrawRoundRect(new SKRect(660, 60, 730, 200), 8, 8, chimney);

        // The wall starts at 300 and covers the roof's lowest 20 pixels; the cornice, painted
        // later from 300 to 328, hides that joint.
        Painter.Shadowed(c, new SKRect(70, 300, 830, 1080), 14, Wall, 10);
        using var brick = Painter.Stroke(Color.White.WithAlpha(0.08f), 3);
        // Gives 22 lines from y 330, just under the cornice, to 1044, just above the plinth at
        // 1046.
        for (var y = 330; y < 1060; y += 34) c.DrawLine(76, y, 824, y, brick);
        using var cornice = Painter.Fill(Frame);
        c.DrawRoundRect(new SKRect(50, 300, 850, 328), 10, 10, cornice);
        using var plinth = Painter.Fill(Color.FromHex("#56668C"));
        c.DrawRoundRect(new SKRect(70, 1046, 830, 1080), 8, 8, plinth);
    });

    public static Sprite Dark => Pane("dark", false);

    public static Sprite Lit => Pane("lit", true);

    public static Sprite AtticDark => Attic("dark", false);

    public static Sprite AtticLit => Attic("lit", true);

    /// <summary>
    /// The gradient runs in sprite pixels, so callers pass the top and bottom of their own glass;
    /// Clamp holds the end colours beyond them.
    /// </summary>
    private static SKShader Glass(float top, float bottom, bool lit) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            lit ? [GlassLit.Sk(), GlassWarm.Sk()] : [GlassDark.Sk(), GlassDeep.Sk()], SKShaderTileMode.Clamp);

    /// <summary>
    /// look only names the picture in the key, while lit alone decides what is painted, so callers
    /// must pass a matching pair.
    /// </summary>
    private static Sprite Pane(string look, bool lit) =>
        Painter.Sprite($"l35/window/{look}", 170, 220, c =>
        {
            Painter.Shadowed(c, new SKRect(6, 6, 164, 204), 14, Frame, 6);
            var glass = new SKRect(20, 20, 150, 182);
            using (var paint = new SKPaint { IsAntialias = true, Shader = Glass(glass.Top, glass.Bottom, lit) })
                c.DrawRoundRect(glass, 8, 8, paint);
            if (lit)
            {
                using var glow = Painter.Fill(Color.White.WithAlpha(0.5f));
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16f);
                c.DrawCircle(85, 78, 34, glow);
                using var lamp = Painter.Fill(Color.FromHex("#FFF6D5"));
                c.DrawCircle(85, 70, 12, lamp);
                using var curtain = Painter.Fill(Palette.Teal.WithAlpha(0.85f));
                using (var left = new SKPathBuilder())
                {
                    // The curtain is 38 pixels wide at the top and tapers to the glass edge at y
                    // 140. The right one mirrors it about x 85: 58 becomes 112 and 36 becomes 134.
                    left.MoveTo(20, 20); left.LineTo(58, 20); left.QuadTo(36, 100, 20, 140); left.Close();
                    using var l = left.Detach();
                    c.DrawPath(l, curtain);
                }
                using (var right = new SKPathBuilder())
                {
                    right.MoveTo(150, 20); right.LineTo(112, 20); right.QuadTo(134, 100, 150, 140); right.Close();
                    using var r = right.Detach();
                    c.DrawPath(r, curtain);
                }
            }
            else
            {
                using var shine = Painter.Stroke(Color.White.WithAlpha(0.16f), 8);
                c.DrawLine(42, 110, 72, 40, shine);
            }
            // The bars come after both branches so that they cross in front of the lamp, the
            // curtains and the shine.
            using var bar = Painter.Stroke(Frame, 9);
            c.DrawLine(85, 22, 85, 180, bar);
            c.DrawLine(22, 100, 148, 100, bar);
            using var sill = Painter.Fill(Color.FromHex("#E2D5C2"));
            // The sill spans the full 170 pixels, wider than the frame, and covers its bottom 12.
            c.DrawRoundRect(new SKRect(0, 192, 170, 212), 6, 6, sill);
        });

    private static Sprite Attic(string look, bool lit) =>
        Painter.Sprite($"l35/attic/{look}", 170, 170, c =>
        {
            using (var shadow = Painter.Fill(Palette.Shadow))
            {
                shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
                c.DrawCircle(85, 90, 76, shadow);
            }
            using var frame = Painter.Fill(Frame);
            c.DrawCircle(85, 85, 76, frame);
            // 25 and 145 are the centre 85 minus and plus the glass radius 60; the frame's radius
            // of 76 leaves a ring 16 pixels wide.
            using (var paint = new SKPaint { IsAntialias = true, Shader = Glass(25, 145, lit) })
                c.DrawCircle(85, 85, 60, paint);
            if (lit)
            {
                using var glow = Painter.Fill(Color.White.WithAlpha(0.55f));
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14f);
                c.DrawCircle(85, 80, 28, glow);
            }
            using var bar = Painter.Stroke(Frame, 8);
            c.DrawLine(85, 26, 85, 144, bar);
            c.DrawLine(26, 85, 144, 85, bar);
        });
}

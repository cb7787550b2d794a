/*
 * Draws xylophone bars, a music box and a star, each as a callback of Skia calls given to
 * Painter.Sprite with a key and a pixel size. Key ties the bar data together: one index selects
 * the height from KeyHeight, the colour from Palette.Rainbow and the letter from NoteNames, so the
 * three must stay in the same order. The box and the star use fixed coordinates and take no input.
 * In each picture later shapes cover earlier ones.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 37: the music box, the seven xylophone keys (plain and lit) and the
/// golden star.</summary>
public static class Level37Pictures
{
    public const int KeyWidth = 130;
    /// <summary>
    /// The position is the key index, 0 for C up to 6 for B; Key reads the array without a check,
    /// so an index outside that range throws.
    /// </summary>
    public static readonly string[] NoteNames = ["C", "D", "E", "F", "G", "A", "B"];

    /// <summary>Height of key <paramref name="index"/>: the higher the note, the shorter the bar.</summary>
    public static int KeyHeight(int index) => 470 - index * 24;

    /// <summary>
    /// KeyHeight is used for the canvas and again inside the callback, so the shapes always fit:
    /// index 0 is 470 pixels tall and index 6 is 326. The key holds both index and look, keeping
    /// plain and lit pictures apart.
    /// </summary>
    public static Sprite Key(int index, bool lit) =>
        Painter.Sprite($"l37/key/{index}/{(lit ? "lit" : "plain")}", KeyWidth, KeyHeight(index), c =>
        {
            var h = KeyHeight(index);
            var color = Palette.Rainbow[index];
            var rect = new SKRect(8, 6, KeyWidth - 8, h - 12);
            if (lit)
            {
                // a lit key: pale and glowing, ringed in white
                using var halo = Painter.Fill(Color.White.WithAlpha(0.9f));
                halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
                c.DrawRoundRect(new SKRect(3, 2, KeyWidth - 3, h - 6), 30, 30, halo);
                // Moves each channel 45% of the way to 1, so it cannot pass 1: 0.2 becomes 0.2 +
                // 0.8 * 0.45 = 0.56.
                var pale = new Color(color.R + (1f - color.R) * 0.45f, color.G + (1f - color.G) * 0.45f, color.B + (1f - color.B) * 0.45f);
                using var face = Painter.Fill(pale);
                c.DrawRoundRect(new SKRect(14, 12, KeyWidth - 14, h - 18), 22, 22, face);
                using var glow = Painter.Fill(Color.White.WithAlpha(0.8f));
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 20f);
                // Sized as a share of h, the glow keeps to the middle 40% of a bar of any length,
                // behind the letter at h / 2.
                c.DrawOval(new SKRect(28, h * 0.3f, KeyWidth - 28, h * 0.7f), glow);
            }
            else
            {
                Painter.Shadowed(c, rect, 26, color, 6);
            }
            using var shine = Painter.Fill(Color.White.WithAlpha(0.25f));
            c.DrawRoundRect(new SKRect(26, 20, 44, h - 40), 9, 9, shine);
            using var screw = Painter.Fill(Color.FromHex("#E8E2D8"));
            c.DrawCircle(KeyWidth / 2f, 40, 9, screw);
            // Measured from the bottom, so this screw follows the bar's length: y 424 for index 0,
            // 280 for index 6.
            c.DrawCircle(KeyWidth / 2f, h - 46, 9, screw);
            var ink = index == 2 ? Palette.Ink : Color.White; // the yellow key needs dark letters
            // The per-key ink counts only for plain keys; a lit face is pale, so it takes dark
            // letters at every index.
            Painter.CenteredText(c, NoteNames[index], KeyWidth / 2f, h / 2f, 60, lit ? Palette.Ink : ink);
        });

    /// <summary>The music box: a wooden box with its lid open, a comb of tines inside and a crank.</summary>
    public static Sprite MusicBox => Painter.Sprite("l37/musicbox", 520, 440, c =>
    {
        var wood = Color.FromHex("#B8743F");
        var woodDark = Color.FromHex("#8A5129");
        var woodLight = Color.FromHex("#D99A5E");
        // the open lid, leaning back
        using (var lid = new SKPathBuilder())
        {
            // The top edge is narrower than the bottom one, which makes the lid seem to tilt away;
            // its foot at y 170 meets the top of the box.
            lid.MoveTo(70, 170); lid.LineTo(110, 20); lid.LineTo(410, 20); lid.LineTo(450, 170); lid.Close();
            using var lp = lid.Detach();
            using var lidFill = Painter.Fill(woodDark);
            c.DrawPath(lp, lidFill);
            using var mirror = Painter.Fill(Color.FromHex("#F5D9E6"));
            using var m = new SKPathBuilder();
            m.MoveTo(100, 160); m.LineTo(130, 44); m.LineTo(390, 44); m.LineTo(420, 160); m.Close();
            using var mp = m.Detach();
            c.DrawPath(mp, mirror);
        }
        Painter.CenteredText(c, "♪", 260, 100, 80, Palette.Coral);
        // the box
        Painter.Shadowed(c, new SKRect(40, 170, 480, 400), 26, wood, 10);
        using var top = Painter.Fill(woodLight);
        c.DrawRoundRect(new SKRect(40, 170, 480, 212), 18, 18, top);
        using var comb = Painter.Fill(Color.FromHex("#D9D4CC"));
        // Nine tines, each 14 wide and 25 apart, the first at 150 to 164 and the last at 350 to
        // 364, all within the lighter strip.
        for (var i = 0; i < 9; i++) c.DrawRoundRect(new SKRect(150 + i * 25, 178, 164 + i * 25, 206), 4, 4, comb);
        using var band = Painter.Fill(Palette.Sun);
        c.DrawRoundRect(new SKRect(40, 280, 480, 300), 6, 6, band);
        using var keyhole = Painter.Fill(woodDark);
        c.DrawCircle(260, 340, 14, keyhole);
        // the crank on the right
        using var crank = Painter.Stroke(Color.FromHex("#A7A9B4"), 14);
        // The arm starts at the box's right edge, goes out 25 pixels and up 50; the knob covers
        // its upper end and reaches x 519 of 520.
        c.DrawLine(480, 300, 505, 300, crank);
        c.DrawLine(505, 300, 505, 250, crank);
        using var knob = Painter.Fill(Palette.Coral);
        c.DrawCircle(505, 244, 14, knob);
    });

    /// <summary>A round five-pointed golden star.</summary>
    public static Sprite Star => Painter.Sprite("l37/star", 220, 220, c =>
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Even steps are points at radius 100, odd ones the notches at 44. Steps are 36
            // degrees apart starting at -90, which is straight up here, so i = 0 gives (110, 14).
            var r = i % 2 == 0 ? 100f : 44f;
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var x = 110f + r * MathF.Cos(a);
            // The star reaches 100 above its centre but only about 81 below, so a centre at 114
            // instead of 110 brings it nearer the canvas middle.
            var y = 114f + r * MathF.Sin(a);
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        using var p = path.Detach();
        using var glow = Painter.Fill(Palette.Sun.WithAlpha(0.6f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10f);
        // One path is drawn three times, and the order matters: blurred glow beneath, then fill,
        // then rim.
        c.DrawPath(p, glow);
        using var fill = Painter.Fill(Palette.Sun);
        c.DrawPath(p, fill);
        using var rim = Painter.Stroke(Color.FromHex("#E89B1C"), 6);
        c.DrawPath(p, rim);
    });
}

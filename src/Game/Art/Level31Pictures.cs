/*
 * Paints the sprites for two boards, a pond covered by planks and a parking lot, and holds the
 * colours they share. Floors are built from 64 pixel tiles at 64 pixels per unit, while planks,
 * rock and cars use 128 pixels per unit, so one tile is one unit in both. Pictures that depend on
 * arguments put each argument into the sprite's name, so different variants get different names. A
 * new argument that changes the drawing belongs in the name too.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 31: the pond with its gold stepping path, wooden planks and rocks, and
/// the parking lot with its cars, kerbs and the exit arrow.</summary>
public static class Level31Pictures
{
    /// <summary>
    /// Water and WaterDeep are the top and bottom of the pond's gradient.
    /// </summary>
    public static readonly Color Water = Color.FromHex("#7CC6E8");
    private static readonly Color WaterDeep = Color.FromHex("#5DB0D9");
    public static readonly Color Gold = Color.FromHex("#FFC857");
    private static readonly Color WoodLight = Color.FromHex("#D9A066");
    private static readonly Color WoodDark = Color.FromHex("#B57A45");
    private static readonly Color Asphalt = Color.FromHex("#5E6478");
    private static readonly Color Kerb = Color.FromHex("#E9E1D3");

    /// <summary>The pond under the planks: water split into square tiles by faint lines.</summary>
    public static Sprite Pond(int columns, int rows) => Painter.Sprite($"l31/pond/{columns}x{rows}", columns * 64, rows * 64, c =>
    {
        var w = columns * 64f;
        var h = rows * 64f;
        using var water = new SKPaint { IsAntialias = true };
        water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [Water.Sk(), WaterDeep.Sk()], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, water);
        using var ripple = Painter.Stroke(Color.White.WithAlpha(0.28f), 3);
        // The fixed seed puts the ripples in the same places at each drawing of a given pond size.
        var rng = new Random(31);
        // Whole-number division gives one ripple per three tiles: a 6 by 6 pond gets 12, a 7 by 5
        // pond gets 11, and fewer than three tiles get none.
        for (var i = 0; i < columns * rows / 3; i++)
        {
            // The margins of 20 and 10 pixels exceed the arc's half size of 14 by 5, so no ripple
            // is cut off at the pond's edge.
            var x = (float)rng.NextDouble() * (w - 40) + 20;
            var y = (float)rng.NextDouble() * (h - 20) + 10;
            // Angles run clockwise from the right, so 200 to 340 degrees is the upper part of the
            // oval, a small crest.
            c.DrawArc(new SKRect(x - 14, y - 5, x + 14, y + 5), 200, 140, false, ripple);
        }
        using var line = Painter.Stroke(Color.White.WithAlpha(0.35f), 2);
        // Lines start at tile 1 and stop before the last edge, so only inner borders are drawn and
        // a single column or row gets none.
        for (var x = 1; x < columns; x++) c.DrawLine(x * 64, 0, x * 64, h, line);
        for (var y = 1; y < rows; y++) c.DrawLine(0, y * 64, w, y * 64, line);
    }, pixelsPerUnit: 64f);

    /// <summary>A rounded wooden frame around the pond, drawn behind it.</summary>
    public static Sprite PondFrame => Painter.Sprite("l31/pondframe", 256, 256, c =>
    {
        using var wood = Painter.Fill(WoodDark);
        c.DrawRoundRect(new SKRect(0, 0, 256, 256), 22, 22, wood);
        using var grain = Painter.Stroke(Color.FromHex("#9C6535"), 2);
        for (var y = 12; y < 250; y += 18) c.DrawLine(8, y, 248, y + 3, grain);
    });

    /// <summary>A gold tile of the path: a dashed rounded square with a footprint dot.</summary>
    public static Sprite PathMark => Painter.Sprite("l31/path", 64, 64, c =>
    {
        using var fill = Painter.Fill(Gold.WithAlpha(0.55f));
        c.DrawRoundRect(new SKRect(4, 4, 60, 60), 10, 10, fill);
        using var edge = Painter.Stroke(Color.FromHex("#E39B1B"), 4);
        edge.PathEffect = SKPathEffect.CreateDash([9f, 6f], 0);
        c.DrawRoundRect(new SKRect(6, 6, 58, 58), 9, 9, edge);
        using var dot = Painter.Fill(Color.White.WithAlpha(0.8f));
        c.DrawCircle(32, 32, 7, dot);
    }, pixelsPerUnit: 64f);

    /// <summary>A plank two tiles long; <paramref name="variant"/> 0 is light wood, 1 darker wood.</summary>
    public static Sprite Plank(bool horizontal, int variant) =>
        Painter.Sprite($"l31/plank/{(horizontal ? "h" : "v")}/{variant}", horizontal ? 256 : 128, horizontal ? 128 : 256, c =>
        {
            // Any variant other than 0 gives dark wood; the grain colour below repeats the same
            // test and has to change with it.
            var wood = variant == 0 ? WoodLight : WoodDark;
            var w = horizontal ? 256f : 128f;
            var h = horizontal ? 128f : 256f;
            // The board leaves 6 pixels above and 14 below, so its middle lies 4 pixels above the
            // canvas centre. That is where the -4 in the horizontal nails comes from.
            var rect = new SKRect(8, 6, w - 8, h - 14);
            Painter.Shadowed(c, rect, 18, wood, 7);
            using var grain = Painter.Stroke(Color.FromHex(variant == 0 ? "#B98150" : "#8E5A2E"), 3);
            // Three grain lines split the board into quarters; a horizontal plank has them at y
            // 33, 60 and 87, each sloping by 2 pixels.
            for (var i = 1; i < 4; i++)
            {
                if (horizontal) c.DrawLine(22, rect.Top + i * rect.Height / 4, w - 22, rect.Top + i * rect.Height / 4 + 2, grain);
                else c.DrawLine(rect.Left + i * rect.Width / 4, 22, rect.Left + i * rect.Width / 4 + 2, h - 28, grain);
            }
            using var nail = Painter.Fill(Color.FromHex("#6B4A2F"));
            if (horizontal)
            {
                c.DrawCircle(26, h / 2 - 4, 7, nail);
                c.DrawCircle(w - 26, h / 2 - 4, 7, nail);
            }
            else
            {
                // Each nail is 20 pixels in from its end of the board, which spans 6 to h - 14;
                // hence 26 and h - 34.
                c.DrawCircle(w / 2, 26, 7, nail);
                c.DrawCircle(w / 2, h - 34, 7, nail);
            }
        }, pixelsPerUnit: 128f);

    /// <summary>A grey boulder sitting in the water.</summary>
    public static Sprite Rock => Painter.Sprite("l31/rock", 128, 128, c =>
    {
        // The shadow goes first and reaches lower than the stone, so only its lower rim stays
        // visible.
        using var shadow = Painter.Fill(Palette.Shadow);
        c.DrawOval(new SKRect(14, 70, 118, 118), shadow);
        using var path = new SKPathBuilder();
        path.MoveTo(18, 92);
        path.CubicTo(8, 54, 36, 16, 70, 18);
        path.CubicTo(104, 20, 124, 56, 112, 94);
        path.CubicTo(92, 112, 40, 114, 18, 92);
        path.Close();
        using var stone = Painter.Fill(Color.FromHex("#8C8FA3"));
        using var shape = path.Detach();
        c.DrawPath(shape, stone);
        using var light = Painter.Fill(Color.FromHex("#B5B8C8"));
        c.DrawOval(new SKRect(34, 30, 80, 58), light);
        using var crack = Painter.Stroke(Color.FromHex("#6A6D80"), 4);
        c.DrawLine(76, 62, 92, 84, crack);
    }, pixelsPerUnit: 128f);

    /// <summary>The parking lot floor: asphalt with dashed bay lines every cell.</summary>
    public static Sprite Lot(int cells) => Painter.Sprite($"l31/lot/{cells}", cells * 64, cells * 64, c =>
    {
        var s = cells * 64f;
        using var floor = Painter.Fill(Asphalt);
        c.DrawRect(0, 0, s, s, floor);
        using var line = Painter.Stroke(Color.White.WithAlpha(0.22f), 2);
        // A dash and its gap take 16 pixels, four to a 64 pixel cell, so a fresh dash begins at
        // each crossing.
        line.PathEffect = SKPathEffect.CreateDash([8f, 8f], 0);
        for (var i = 1; i < cells; i++)
        {
            c.DrawLine(i * 64, 0, i * 64, s, line);
            c.DrawLine(0, i * 64, s, i * 64, line);
        }
    }, pixelsPerUnit: 64f);

    /// <summary>The lane out of the lot: asphalt with a dashed centre line.</summary>
    public static Sprite Road => Painter.Sprite("l31/road", 384, 64, c =>
    {
        using var floor = Painter.Fill(Asphalt);
        c.DrawRect(0, 0, 384, 64, floor);
        using var line = Painter.Stroke(Color.White.WithAlpha(0.7f), 4);
        line.PathEffect = SKPathEffect.CreateDash([18f, 14f], 0);
        c.DrawLine(12, 32, 380, 32, line);
    }, pixelsPerUnit: 64f);

    /// <summary>A kerb stone strip, the lot's wall.</summary>
    public static Sprite KerbStrip => Painter.Sprite("l31/kerb", 64, 64, c =>
    {
        using var fill = Painter.Fill(Kerb);
        c.DrawRect(0, 0, 64, 64, fill);
        using var edge = Painter.Stroke(Color.FromHex("#C9BFAE"), 4);
        // These are x, y, width and height. A 4 pixel stroke centred 2 pixels inside fills exactly
        // the tile's outer border.
        c.DrawRect(2, 2, 60, 60, edge);
    }, pixelsPerUnit: 64f);

    /// <summary>A car seen from above, nose to the right (horizontal) or to the top (vertical).</summary>
    public static Sprite Car(Color color, int length, bool horizontal) =>
        Painter.Sprite($"l31/car/{color}/{length}/{(horizontal ? "h" : "v")}", horizontal ? 128 * length : 128, horizontal ? 128 : 128 * length, c =>
        {
            // At first w and h are the canvas size. After the swap for a vertical car they are the
            // car's own length and width, so the code below draws only a car facing right.
            var w = horizontal ? 128f * length : 128f;
            var h = horizontal ? 128f : 128f * length;
            c.Save();
            if (!horizontal)
            {
                // Paint the horizontal car and turn it so that its nose points up.
                c.Translate(0, h);
                // The move has to come before the turn. With length 2 a point (x, y) lands at (y,
                // 256 - x), so the nose at x 250 ends up at y 6, near the top.
                c.RotateDegrees(-90);
                (w, h) = (h, w);
            }
            var body = new SKRect(6, 10, w - 6, h - 14);
            Painter.Shadowed(c, body, 30, color, 6);
            using var glass = Painter.Fill(Color.FromHex("#2E3A59").WithAlpha(0.75f));
            // This is the body's length, and windows and roof are placed as fractions of it, so
            // they stretch with the car. For length 2 it is 244, and the windscreen runs from
            // about x 143 to 182.
            var cabin = w - 12;
            c.DrawRoundRect(new SKRect(6 + cabin * 0.56f, 24, 6 + cabin * 0.72f, h - 28), 12, 12, glass);
            c.DrawRoundRect(new SKRect(6 + cabin * 0.16f, 28, 6 + cabin * 0.28f, h - 32), 10, 10, glass);
            using var roof = Painter.Fill(Color.White.WithAlpha(0.22f));
            c.DrawRoundRect(new SKRect(6 + cabin * 0.3f, 26, 6 + cabin * 0.54f, h - 30), 12, 12, roof);
            using var lamp = Painter.Fill(Color.FromHex("#FFF3B0"));
            // The lamps sit at the high x end, which marks the nose, each 16 pixels in from a long
            // side of the body.
            c.DrawCircle(w - 14, 26, 7, lamp);
            c.DrawCircle(w - 14, h - 30, 7, lamp);
            // Undoes the turn, so the canvas leaves the callback with the transform it came with.
            c.Restore();
        }, pixelsPerUnit: 128f);

    /// <summary>A green arrow sign pointing right, with the word EXIT.</summary>
    public static Sprite ExitSign => Painter.Sprite("l31/exit", 192, 96, c =>
    {
        // Shaft (y 22 to 74) and head (y 6 to 90) are both centred on y 48, the height at which
        // the word is placed.
        using var path = new SKPathBuilder();
        path.MoveTo(8, 22);
        path.LineTo(128, 22);
        path.LineTo(128, 6);
        path.LineTo(186, 48);
        path.LineTo(128, 90);
        path.LineTo(128, 74);
        path.LineTo(8, 74);
        path.Close();
        using var fill = Painter.Fill(Palette.Leaf);
        using var shape = path.Detach();
        c.DrawPath(shape, fill);
        Painter.CenteredText(c, "EXIT", 72, 48, 34, Color.White);
    }, pixelsPerUnit: 96f);
}

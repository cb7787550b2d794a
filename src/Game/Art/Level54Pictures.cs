/*
 * Paints the scenery of a board of square tiles. Each public member hands Painter.Sprite a key, a
 * pixel size and a callback that draws on the canvas, and returns the sprite it gets back. The
 * marsh and the path mark use 64 pixels per unit, so a tile is one unit across; the plank and the
 * boulder use 128, which makes them two units by one and one by one. Bank, cabin and flag pass no
 * scale. Inside a callback later shapes cover earlier ones, so the order of the drawing calls is
 * part of the picture.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 54: the marsh of square tiles, the marked tiles of the boardwalk
/// path, wooden planks, the boulder, and the cabin and flag at the two ends of the path.</summary>
public static class Level54Pictures
{
    private static readonly Color Marsh = Color.FromHex("#7FB88A");
    private static readonly Color MarshDeep = Color.FromHex("#5E9C72");
    private static readonly Color Mark = Color.FromHex("#FFE6A8");
    private static readonly Color MarkEdge = Color.FromHex("#E2A33A");
    private static readonly Color Wood = Color.FromHex("#C98B52");
    private static readonly Color WoodGrain = Color.FromHex("#9E6633");

    /// <summary>The marsh under the planks: soft green tiles in a faint checker with a few reeds and
    /// lily pads.</summary>
    public static Sprite MarshTiles(int columns, int rows) => Painter.Sprite($"l54/marsh/{columns}x{rows}", columns * 64, rows * 64, c =>
    {
        var w = columns * 64f;
        var h = rows * 64f;
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [Marsh.Sk(), MarshDeep.Sk()], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, fill);
        using var checker = Painter.Fill(Color.White.WithAlpha(0.07f));
        for (var x = 0; x < columns; x++)
            for (var y = 0; y < rows; y++)
                if ((x + y) % 2 == 0) c.DrawRect(x * 64, y * 64, 64, 64, checker);
        // The fixed seed puts the pads in the same spots whenever the size is the same. Each pad
        // takes x first and then y, so an extra or reordered call to rng moves the pads after it.
        var rng = new Random(54);
        using var pad = Painter.Fill(Color.FromHex("#4E8A5F"));
        // Integer division gives one pad per five whole tiles: 7 by 9 is 63 tiles and 12 pads, and
        // fewer than five tiles get none.
        for (var i = 0; i < columns * rows / 5; i++)
        {
            var x = (float)rng.NextDouble() * (w - 30) + 15;
            var y = (float)rng.NextDouble() * (h - 30) + 15;
            // A sweep of 300 degrees from 30, joined to the centre, leaves a 60 degree notch on
            // the right side of the oval.
            c.DrawArc(new SKRect(x - 9, y - 7, x + 9, y + 7), 30, 300, true, pad);
        }
        using var line = Painter.Stroke(Color.White.WithAlpha(0.3f), 2);
        for (var x = 1; x < columns; x++) c.DrawLine(x * 64, 0, x * 64, h, line);
        for (var y = 1; y < rows; y++) c.DrawLine(0, y * 64, w, y * 64, line);
    }, pixelsPerUnit: 64f);

    /// <summary>A rounded frame of reeds and earth around the marsh, drawn behind it.</summary>
    public static Sprite Bank => Painter.Sprite("l54/bank", 256, 256, c =>
    {
        using var earth = Painter.Fill(Color.FromHex("#8C6A4A"));
        c.DrawRoundRect(new SKRect(0, 0, 256, 256), 26, 26, earth);
        using var grass = Painter.Stroke(Color.FromHex("#4F8A4F"), 6);
        // A 6 pixel stroke centred 5 pixels in covers pixels 2 to 8, which leaves a thin rim of
        // earth outside the grass.
        c.DrawRoundRect(new SKRect(5, 5, 251, 251), 22, 22, grass);
    });

    /// <summary>A tile of the path: a pale rounded square with a dashed edge.</summary>
    public static Sprite PathMark => Painter.Sprite("l54/path", 64, 64, c =>
    {
        using var fill = Painter.Fill(Mark.WithAlpha(0.7f));
        c.DrawRoundRect(new SKRect(5, 5, 59, 59), 12, 12, fill);
        using var edge = Painter.Stroke(MarkEdge, 4);
        edge.PathEffect = SKPathEffect.CreateDash([8f, 6f], 0);
        // The 4 pixel stroke centred at 7 begins at 5, flush with the fill, and its radius of 10
        // plus half the stroke matches the fill's corner of 12.
        c.DrawRoundRect(new SKRect(7, 7, 57, 57), 10, 10, edge);
    }, pixelsPerUnit: 64f);

    /// <summary>A plank two tiles long, boards across its length and a nail at each end.</summary>
    public static Sprite Plank(bool horizontal) =>
        Painter.Sprite($"l54/plank/{(horizontal ? "h" : "v")}", horizontal ? 256 : 128, horizontal ? 128 : 256, c =>
        {
            var w = horizontal ? 256f : 128f;
            var h = horizontal ? 128f : 256f;
            // The lower margin is 14 pixels against 8 on the other sides, so the plank's middle
            // lies 3 pixels above the picture's.
            var rect = new SKRect(8, 8, w - 8, h - 14);
            Painter.Shadowed(c, rect, 16, Wood, 7);
            using var grain = Painter.Stroke(WoodGrain, 3);
            // Boards run across the plank: short seams every half tile.
            for (var i = 1; i < 4; i++)
            {
                // Seams fall at quarters of the plank's own length: lying, 240 / 4 = 60 puts them
                // at 68, 128 and 188; standing, the step is 234 / 4 = 58.5 because the lower
                // margin takes more.
                if (horizontal) c.DrawLine(rect.Left + i * rect.Width / 4, rect.Top + 8, rect.Left + i * rect.Width / 4, rect.Bottom - 8, grain);
                else c.DrawLine(rect.Left + 8, rect.Top + i * rect.Height / 4, rect.Right - 8, rect.Top + i * rect.Height / 4, grain);
            }
            using var light = Painter.Fill(Color.White.WithAlpha(0.18f));
            if (horizontal) c.DrawRoundRect(new SKRect(rect.Left + 10, rect.Top + 8, rect.Right - 10, rect.Top + 22), 7, 7, light);
            else c.DrawRoundRect(new SKRect(rect.Left + 8, rect.Top + 10, rect.Left + 22, rect.Bottom - 10), 7, 7, light);
            using var nail = Painter.Fill(Color.FromHex("#5E4129"));
            if (horizontal)
            {
                c.DrawCircle(28, rect.MidY, 7, nail);
                c.DrawCircle(w - 28, rect.MidY, 7, nail);
            }
            else
            {
                c.DrawCircle(rect.MidX, 28, 7, nail);
                // 34 instead of 28 makes up for the wider lower margin: 256 - 34 = 222 is 20
                // pixels inside the edge at 242, just as 28 is 20 inside the edge at 8.
                c.DrawCircle(rect.MidX, h - 34, 7, nail);
            }
        }, pixelsPerUnit: 128f);

    /// <summary>A mossy boulder.</summary>
    public static Sprite Boulder => Painter.Sprite("l54/boulder", 128, 128, c =>
    {
        using var shadow = Painter.Fill(Palette.Shadow);
        c.DrawOval(new SKRect(12, 76, 116, 120), shadow);
        // The outline runs in three curves from the lower left over the top to the lower right and
        // back along the foot. Moss, light and crack are not clipped to it, so they have to be
        // moved by hand if it changes.
        using var b = new SKPathBuilder();
        b.MoveTo(16, 96);
        b.CubicTo(6, 56, 34, 14, 66, 14);
        b.CubicTo(102, 14, 126, 54, 112, 98);
        b.CubicTo(90, 114, 40, 116, 16, 96);
        b.Close();
        using var shape = b.Detach();
        using var stone = Painter.Fill(Color.FromHex("#979AAE"));
        c.DrawPath(shape, stone);
        using var moss = Painter.Fill(Color.FromHex("#6FA860"));
        c.DrawOval(new SKRect(30, 18, 90, 40), moss);
        using var light = Painter.Fill(Color.FromHex("#C1C4D2"));
        c.DrawOval(new SKRect(30, 44, 70, 66), light);
        using var crack = Painter.Stroke(Color.FromHex("#6A6D80"), 4);
        c.DrawLine(80, 62, 94, 88, crack);
    }, pixelsPerUnit: 128f);

    /// <summary>The cabin where the path starts.</summary>
    public static Sprite Cabin => Painter.Sprite("l54/cabin", 192, 160, c =>
    {
        Painter.Shadowed(c, new SKRect(30, 66, 162, 150), 10, Color.FromHex("#B7794A"), 6);
        using (var roof = Painter.Fill(Palette.Coral))
        {
            // The roof spans 10 to 182 over walls from 30 to 162, an overhang of 20 on each side,
            // and its foot at 76 lies 10 pixels below the top of the walls so no gap shows.
            using var b = new SKPathBuilder();
            b.MoveTo(10, 76); b.LineTo(96, 10); b.LineTo(182, 76); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, roof);
        }
        using (var door = Painter.Fill(Color.FromHex("#6B4528")))
            c.DrawRoundRect(new SKRect(80, 96, 112, 150), 8, 8, door);
        using var window = Painter.Fill(Palette.Sun);
        c.DrawRoundRect(new SKRect(40, 86, 66, 110), 5, 5, window);
        c.DrawRoundRect(new SKRect(126, 86, 152, 110), 5, 5, window);
    });

    /// <summary>The flag where the path ends.</summary>
    public static Sprite Flag => Painter.Sprite("l54/flag", 128, 160, c =>
    {
        using (var pole = Painter.Fill(Palette.Ink))
            c.DrawRoundRect(new SKRect(30, 10, 40, 152), 5, 5, pole);
        using (var cloth = Painter.Fill(Palette.Coral))
        {
            using var b = new SKPathBuilder();
            b.MoveTo(40, 14); b.LineTo(120, 36); b.LineTo(40, 62); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, cloth);
        }
        // Drawn last to hide the pole's lower end at 152; the oval's middle, x 35, is the pole's
        // middle too.
        using var foot = Painter.Fill(Color.FromHex("#8C6A4A"));
        c.DrawOval(new SKRect(10, 140, 60, 158), foot);
    });
}

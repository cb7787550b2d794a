/*
 * Paints the pieces of a pipe puzzle with SkiaSharp through Painter.Sprite. The Sides table drives
 * the tiles: Tile looks up the letters for its index and DrawPipe turns them into a path between
 * two tile edges. An index therefore means the same picture in Sides, Tile and Tiles, and
 * reordering the table changes what each index shows. The board, tap and flower are separate
 * drawings, the flower coloured by its caller.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 58: the seven pipe tiles (a blank tile, the two straights and the four
/// bends), the garden board they lie on, the water taps and the flowers the pipes lead to.</summary>
public static class Level58Pictures
{
    public const int TileSize = 128;

    private static readonly Color Pipe = Color.FromHex("#4F8FD9");
    private static readonly Color PipeDark = Color.FromHex("#2F64A8");
    private static readonly Color PipeLight = Color.FromHex("#A9CFF5");
    private static readonly Color TileFace = Color.FromHex("#F6EBDA");

    /// <summary>Which sides each picture's pipe reaches, in picture order: none, left-right,
    /// up-down, left-down, right-down, left-up, right-up.</summary>
    public static readonly string[] Sides = ["", "LR", "UD", "LD", "RD", "LU", "RU"];

    /// <summary>
    /// Builds a new array on each access, with positions matching Sides, so callers that need it
    /// repeatedly should keep the result.
    /// </summary>
    public static Sprite[] Tiles => [.. Enumerable.Range(0, Sides.Length).Select(Tile)];

    /// <summary>
    /// The index must lie within Sides, 0 to 6; the lookup in the drawing callback throws for
    /// anything else.
    /// </summary>
    public static Sprite Tile(int index) => Painter.Sprite($"l58/tile/{index}", TileSize, TileSize, c =>
    {
        const float m = TileSize / 2f;
        Painter.Shadowed(c, new SKRect(4, 4, TileSize - 4, TileSize - 6), 16, TileFace, 3);
        var sides = Sides[index];
        if (sides.Length == 0)
        {
            // a blank tile: four small studs say "tap me"
            using var stud = Painter.Fill(Color.FromHex("#D9C7AE"));
            foreach (var (x, y) in new[] { (m - 22, m - 22), (m + 22, m - 22), (m - 22, m + 22), (m + 22, m + 22) }) c.DrawCircle(x, y, 7, stud);
            return;
        }
        // The same path is stroked three times from wide to narrow. The 30-pixel blue leaves 5
        // pixels of the 40-pixel dark stroke as an outline on each side, and the thin light line
        // becomes a highlight. Reversing the order would hide the narrower strokes.
        DrawPipe(c, sides, 40, PipeDark);
        DrawPipe(c, sides, 30, Pipe);
        DrawPipe(c, sides, 9, PipeLight);
    });

    private static void DrawPipe(SKCanvas c, string sides, float width, Color color)
    {
        const float m = TileSize / 2f;
        using var p = Painter.Stroke(color, width);
        // Butt caps end the stroke exactly at its end points, which lie on the picture's border
        // and not on the inset tile face, so pipes on adjoining tiles meet.
        p.StrokeCap = SKStrokeCap.Butt;
        p.StrokeJoin = SKStrokeJoin.Round;
        SKPoint End(char s) => s switch
        {
            'L' => new SKPoint(0, m),
            'R' => new SKPoint(TileSize, m),
            'U' => new SKPoint(m, 0),
            _ => new SKPoint(m, TileSize),
        };
        // Two letters are required here; Tile returns before this for the blank entry.
        var a = End(sides[0]);
        var b = End(sides[1]);
        using var builder = new SKPathBuilder();
        builder.MoveTo(a);
        // Bends use the tile centre as control point, so they cross both edges at right angles and
        // line up with straights. For LD the curve runs from (0, 64) to (64, 128), passing (48,
        // 80) halfway.
        if (sides is "LR" or "UD") builder.LineTo(b);
        else builder.QuadTo(new SKPoint(m, m), b);
        using var path = builder.Detach();
        c.DrawPath(path, p);
    }

    /// <summary>The garden board under the tiles.</summary>
    public static Sprite Board => Painter.Sprite("l58/board", 480, 480, c =>
    {
        Painter.Shadowed(c, new SKRect(8, 8, 472, 468), 36, Color.FromHex("#9ED38E"), 8);
        using var tuft = Painter.Stroke(Color.FromHex("#7FBF6E"), 4);
        tuft.StrokeCap = SKStrokeCap.Round;
        // The fixed seed repeats the same tufts each time the board is painted. Each tuft takes x
        // and then y from the sequence, so an extra or reordered draw would rearrange them.
        var rng = new Random(58);
        for (var i = 0; i < 40; i++)
        {
            // The ranges, 30 to 450 across and 30 to 440 down, keep the blades, which spread 4
            // pixels sideways and 9 up, on the board.
            var x = 30 + (float)rng.NextDouble() * 420;
            var y = 30 + (float)rng.NextDouble() * 410;
            c.DrawLine(x, y, x - 4, y - 9, tuft);
            c.DrawLine(x, y, x + 4, y - 9, tuft);
        }
    });

    /// <summary>A water tap pouring down into the tile below it.</summary>
    public static Sprite Tap => Painter.Sprite("l58/tap", 128, 160, c =>
    {
        using var metal = Painter.Fill(Color.FromHex("#8E9BB3"));
        using var dark = Painter.Fill(Color.FromHex("#5E6B85"));
        c.DrawRoundRect(new SKRect(10, 20, 118, 62), 18, 18, metal);
        c.DrawRoundRect(new SKRect(44, 50, 84, 130), 8, 8, metal);
        // The spout reaches the picture's bottom edge and is centred on x 64, the middle of a
        // tile, so it lines up with an upward pipe below.
        c.DrawRoundRect(new SKRect(38, 120, 90, 160), 6, 6, dark);
        using var wheel = Painter.Fill(Palette.Coral);
        c.DrawRoundRect(new SKRect(34, 0, 94, 18), 8, 8, wheel);
        c.DrawRect(new SKRect(58, 10, 70, 28), wheel);
    });

    /// <summary>A flower in a pot, waiting for water from the pipe on its left.</summary>
    public static Sprite Flower(Color petals) =>
        Painter.Sprite($"l58/flower/{petals.R8:X2}{petals.G8:X2}{petals.B8:X2}", 128, 200, c =>
        {
            using var pipe = Painter.Fill(PipeDark);
            // The pipe enters at the left border, and the pot painted afterwards overlaps its
            // right end.
            c.DrawRect(new SKRect(0, 116, 30, 160), pipe);
            using var pot = Painter.Fill(Color.FromHex("#C9774F"));
            using var b = new SKPathBuilder();
            b.MoveTo(22, 110); b.LineTo(118, 110); b.LineTo(104, 196); b.LineTo(36, 196); b.Close();
            using var potPath = b.Detach();
            c.DrawPath(potPath, pot);
            using var rim = Painter.Fill(Color.FromHex("#A85D3B"));
            c.DrawRoundRect(new SKRect(16, 100, 124, 124), 8, 8, rim);
            using var stem = Painter.Stroke(Palette.Leaf, 8);
            c.DrawLine(70, 100, 70, 56, stem);
            using var petal = Painter.Fill(petals);
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.PI / 3f;
                // Six petals sit 60 degrees apart, 22 pixels from the centre. With radius 16 they
                // overlap their neighbours but leave a small hole in the middle, which the heart
                // covers; they also hide the top of the stem.
                c.DrawCircle(70 + 22 * MathF.Cos(a), 40 + 22 * MathF.Sin(a), 16, petal);
            }
            using var heart = Painter.Fill(Palette.Sun);
            c.DrawCircle(70, 40, 14, heart);
        });
}

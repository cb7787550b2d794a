/*
 * Draws the square tiles, walls and cubes of a board as sprites that share one size and scale.
 * Each public property hands Painter.Sprite its own key and a callback that paints onto the canvas
 * in pixels, with y running down. Both floor tiles start from Tile and both cubes come from
 * CubeBody, so a change to either helper shows in the two sprites together. Shapes are laid from
 * back to front, which makes the order of the draw calls part of the picture.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 66: floor cells, target cells, walls and the cubes (plain and
/// selected). Each picture is one cell (half a world unit) across at 256 pixels per unit.</summary>
public static class Level66Pictures
{
    /// <summary>
    /// Many coordinates below, such as the brick joints and the star's centre at 64, are plain
    /// numbers that assume 128, so changing this means redrawing them too.
    /// </summary>
    private const int Size = 128;
    private const float PixelsPerUnit = 256f;

    public static readonly Color Floor = Color.FromHex("#EAF2F8");
    public static readonly Color FloorEdge = Color.FromHex("#C9D8E6");
    public static readonly Color Target = Color.FromHex("#FFE3A3");
    /// <summary>
    /// The wall passes through this colour between a lighter top and a darker foot, so changing it
    /// alone shifts only the middle of the block.
    /// </summary>
    public static readonly Color Stone = Color.FromHex("#56607E");

    /// <summary>An ordinary floor cell: a pale rounded tile.</summary>
    public static Sprite Cell => Painter.Sprite("l66/cell", Size, Size, c => Tile(c, Floor, FloorEdge), PixelsPerUnit);

    /// <summary>A target cell: a warm tile with a dashed ring and a star in it.</summary>
    public static Sprite TargetCell => Painter.Sprite("l66/target", Size, Size, c =>
    {
        Tile(c, Target, Color.FromHex("#F2C15E"));
        using var ring = Painter.Stroke(Color.FromHex("#E39B2D"), 6f);
        // Dashes of 14 pixels with gaps of 9 run along the ring; the effect must be set before the
        // ring is drawn.
        ring.PathEffect = SKPathEffect.CreateDash([14f, 9f], 0f);
        c.DrawRoundRect(new SKRect(22, 22, Size - 22, Size - 22), 14, 14, ring);
        Star(c, 64, 64, 20, 9, Color.FromHex("#E39B2D"));
    }, PixelsPerUnit);

    /// <summary>A wall: a dark raised stone block.</summary>
    public static Sprite Wall => Painter.Sprite("l66/wall", Size, Size, c =>
    {
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Size),
            [Color.FromHex("#7D88A8").Sk(), Stone.Sk(), Color.FromHex("#3A4260").Sk()], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(3, 3, Size - 3, Size - 3), 14, 14, body);
        using var bricks = Painter.Stroke(Color.FromHex("#2E3550").WithAlpha(0.6f), 4f);
        c.DrawLine(10, 44, Size - 10, 44, bricks);
        c.DrawLine(10, 84, Size - 10, 84, bricks);
        // The upright joints are staggered between courses: one at 64 in the top and bottom rows,
        // two at 36 and 92 in the middle row.
        c.DrawLine(64, 10, 64, 44, bricks);
        c.DrawLine(36, 44, 36, 84, bricks);
        c.DrawLine(92, 44, 92, 84, bricks);
        c.DrawLine(64, 84, 64, Size - 10, bricks);
        using var gloss = Painter.Stroke(Color.White.WithAlpha(0.25f), 4f);
        c.DrawLine(16, 10, Size - 16, 10, gloss);
    }, PixelsPerUnit);

    /// <summary>A cube, unselected.</summary>
    public static Sprite Cube => Painter.Sprite("l66/cube", Size, Size, c => CubeBody(c, selected: false), PixelsPerUnit);

    /// <summary>A cube, selected: brighter, with a thick white and coral outline.</summary>
    public static Sprite CubeSelected => Painter.Sprite("l66/cube-selected", Size, Size, c => CubeBody(c, selected: true), PixelsPerUnit);

    private static void CubeBody(SKCanvas c, bool selected)
    {
        var top = selected ? Color.FromHex("#7EE6DC") : Color.FromHex("#5FD1C6");
        var bottom = selected ? Color.FromHex("#23A79B") : Color.FromHex("#2A9B91");
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        // The shadow sits slightly right of and below the body, ending at 120 and 122 where the
        // body ends at 118, so it must be drawn first to peep out there.
        c.DrawRoundRect(new SKRect(12, 16, Size - 8, Size - 6), 18, 18, shade);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, Size - 10),
            [top.Sk(), bottom.Sk()], [0f, 1f], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(10, 10, Size - 10, Size - 10), 18, 18, body);
        using var face = Painter.Fill(Color.White.WithAlpha(0.22f));
        c.DrawRoundRect(new SKRect(24, 20, Size - 24, 56), 10, 10, face);
        if (selected)
        {
            using var outer = Painter.Stroke(Palette.Coral, 8f);
            // The 8-pixel line is centred 6 pixels in, so it covers 2 to 10 and frames the body,
            // which begins at 10; the white line covers 11 to 15, inside the body.
            c.DrawRoundRect(new SKRect(6, 6, Size - 6, Size - 6), 20, 20, outer);
            using var inner = Painter.Stroke(Color.White, 4f);
            c.DrawRoundRect(new SKRect(13, 13, Size - 13, Size - 13), 15, 15, inner);
        }
    }

    private static void Tile(SKCanvas c, Color fill, Color edge)
    {
        using var p = Painter.Fill(fill);
        c.DrawRoundRect(new SKRect(4, 4, Size - 4, Size - 4), 14, 14, p);
        // Centred 5.5 pixels in, the 3-pixel line covers 4 to 7, so its outer side is flush with
        // the fill.
        using var e = Painter.Stroke(edge, 3f);
        c.DrawRoundRect(new SKRect(5.5f, 5.5f, Size - 5.5f, Size - 5.5f), 13, 13, e);
    }

    /// <summary>
    /// Walks ten corners in steps of 36 degrees, taking the outer radius for even i and the inner
    /// for odd. Starting at minus 90 degrees points the star up, as y runs down: for centre 64, 64
    /// with radii 20 and 9, corner 0 is (64, 44) and corner 1 about (69.3, 56.7).
    /// </summary>
    private static void Star(SKCanvas c, float cx, float cy, float outer, float inner, Color color)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var (x, y) = (cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) path.MoveTo(x, y);
            else path.LineTo(x, y);
        }
        path.Close();
        using var fill = Painter.Fill(color);
        using var built = path.Detach();
        c.DrawPath(built, fill);
    }
}

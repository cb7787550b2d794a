using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 8: a snowy roof edge, icicles of seven sizes and the snow below.</summary>
public static class Level08Pictures
{
    private static readonly Color Ice = Color.FromHex("#BFE6FA");
    private static readonly Color IceDeep = Color.FromHex("#6FB7E0");
    private static readonly Color Tile = Color.FromHex("#B5585B");
    private static readonly Color TileDark = Color.FromHex("#8E3F45");

    /// <summary>An icicle hanging from its top edge: wide at the roof, a sharp point below.</summary>
    public static Sprite Icicle(int width, int height) =>
        Painter.Sprite($"l08/icicle/{width}x{height}", width, height, c =>
        {
            float w = width, h = height;
            using var body = new SKPathBuilder();
            body.MoveTo(2, 0);
            body.LineTo(w - 2, 0);
            body.CubicTo(w - 4, h * 0.25f, w * 0.62f, h * 0.7f, w * 0.5f, h - 2);
            body.CubicTo(w * 0.38f, h * 0.7f, 4, h * 0.25f, 2, 0);
            using var path = body.Detach();
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                [IceDeep.Sk(), Ice.Sk(), Color.White.Sk(), Ice.Sk(), IceDeep.Sk()], [0f, 0.3f, 0.45f, 0.7f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
            // The rim runs down the sides only: the top edge hides under the roof.
            using var sides = new SKPathBuilder();
            sides.MoveTo(w - 2, 8);
            sides.CubicTo(w - 4, h * 0.25f, w * 0.62f, h * 0.7f, w * 0.5f, h - 2);
            sides.CubicTo(w * 0.38f, h * 0.7f, 4, h * 0.25f, 2, 8);
            using var sidePath = sides.Detach();
            using var rim = Painter.Stroke(IceDeep, 3f);
            c.DrawPath(sidePath, rim);
            using var shine = Painter.Stroke(Color.White.WithAlpha(0.85f), MathF.Max(4f, w * 0.07f));
            c.DrawLine(w * 0.36f, h * 0.06f, w * 0.45f, h * 0.5f, shine);
            using var drip = Painter.Fill(Ice.WithAlpha(0.9f));
            c.DrawCircle(w * 0.5f, h - 6, 5, drip);
        });

    /// <summary>The edge of a tiled roof with a thick cap of snow along it.</summary>
    /// <remarks>Wide pictures get a texture of their own that wraps at its edges, so the top and
    /// bottom rows are left clear: otherwise one edge bleeds into the other as a thin line.</remarks>
    public static Sprite Roof => Painter.Sprite("l08/roof", 1080, 300, c =>
    {
        c.Translate(0, 6);
        c.Scale(1f, 288f / 300f);
        using var tile = Painter.Fill(Tile);
        c.DrawRect(0, 0, 1080, 230, tile);
        using var dark = Painter.Stroke(TileDark, 6f);
        c.Save();
        c.ClipRect(new SKRect(0, 0, 1080, 230));
        for (var row = 0; row < 4; row++)
        {
            var y = 40 + row * 50;
            c.DrawLine(0, y, 1080, y, dark);
            for (var x = (row % 2) * 45; x < 1080; x += 90) c.DrawLine(x, y - 50, x, y, dark);
        }
        c.Restore();
        using var edge = Painter.Fill(TileDark);
        c.DrawRoundRect(new SKRect(-20, 212, 1100, 250), 14, 14, edge);
        using var snow = Painter.Fill(Color.White);
        using var cap = new SKPathBuilder();
        cap.MoveTo(0, 200);
        for (var x = 0; x <= 1080; x += 60) cap.QuadTo(x + 30, 180 + (x / 60 % 3) * 8, x + 60, 200);
        cap.LineTo(1080, 240);
        for (var x = 1080; x >= 0; x -= 54) cap.QuadTo(x - 27, 262 + (x / 54 % 2) * 10, x - 54, 240);
        cap.Close();
        using var capPath = cap.Detach();
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        c.Save();
        c.Translate(0, 8);
        c.DrawPath(capPath, shade);
        c.Restore();
        c.DrawPath(capPath, snow);
    });

    /// <summary>Soft snow drifts along the bottom of the screen.</summary>
    public static Sprite SnowGround => Painter.Sprite("l08/ground", 1080, 360, c =>
    {
        c.ClipRect(new SkiaSharp.SKRect(0, 0, 1080, 354));
        using var back = Painter.Fill(Color.FromHex("#E4F1FA"));
        c.DrawOval(new SKRect(-200, 40, 700, 520), back);
        c.DrawOval(new SKRect(420, 10, 1300, 500), back);
        using var front = Painter.Fill(Color.White);
        c.DrawOval(new SKRect(-100, 130, 1200, 700), front);
    });
}

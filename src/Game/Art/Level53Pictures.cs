using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 53: the striped fairway, the wooden walls, the golf ball, the hole
/// with its flag, the tee mark and the stroke counter's ball icon.</summary>
public static class Level53Pictures
{
    private static readonly Color Fairway = Color.FromHex("#7CCB72");
    private static readonly Color FairwayStripe = Color.FromHex("#8ED483");
    private static readonly Color Wood = Color.FromHex("#A8714A");
    private static readonly Color WoodLight = Color.FromHex("#C98F62");

    /// <summary>The fairway: soft green with broad mown stripes (stretched over the course).</summary>
    public static Sprite Course => Painter.Sprite("l53/course", 540, 780, c =>
    {
        using var fill = Painter.Fill(Fairway);
        c.DrawRoundRect(new SKRect(0, 0, 540, 780), 24, 24, fill);
        using var stripe = Painter.Fill(FairwayStripe);
        for (var y = 0; y < 780; y += 120) c.DrawRect(new SKRect(0, y, 540, y + 60), stripe);
    });

    /// <summary>A wooden rail or wall, tiled lengthwise; stretched to the wall's size.</summary>
    public static Sprite Wall(int width, int height) => Painter.Sprite($"l53/wall/{width}x{height}", width, height, c =>
    {
        var r = MathF.Min(width, height) / 2f;
        using var fill = Painter.Fill(Wood);
        c.DrawRoundRect(new SKRect(0, 0, width, height), r, r, fill);
        using var light = Painter.Fill(WoodLight);
        if (width > height) c.DrawRoundRect(new SKRect(4, 3, width - 4, height * 0.45f), r / 2, r / 2, light);
        else c.DrawRoundRect(new SKRect(3, 4, width * 0.45f, height - 4), r / 2, r / 2, light);
    });

    /// <summary>A square wooden post seen from above.</summary>
    public static Sprite Post => Painter.Sprite("l53/post", 96, 96, c =>
    {
        using var fill = Painter.Fill(Wood);
        c.DrawRoundRect(new SKRect(0, 0, 96, 96), 14, 14, fill);
        using var top = Painter.Fill(WoodLight);
        c.DrawRoundRect(new SKRect(10, 8, 86, 78), 10, 10, top);
        using var ring = Painter.Stroke(Wood, 4);
        c.DrawCircle(48, 43, 18, ring);
    });

    /// <summary>A white golf ball with dimples, one world unit across at 128 pixels per unit.</summary>
    public static Sprite Ball => Painter.Sprite("l53/ball", 128, 128, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        c.DrawCircle(68, 72, 54, shade);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 44), 80,
            [SKColors.White, Color.FromHex("#E8ECF4").Sk(), Color.FromHex("#B9C1D3").Sk()], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, 56, body);
        using var dimple = Painter.Fill(Color.FromHex("#AEB6C8").WithAlpha(0.8f));
        foreach (var (x, y) in new[] { (64f, 30f), (40f, 54f), (88f, 54f), (64f, 64f), (46f, 86f), (82f, 86f), (64f, 100f), (28f, 78f), (100f, 78f) })
            c.DrawCircle(x, y, 5f, dimple);
        // the spin shows on this stripe
        using var seam = Painter.Stroke(Palette.Coral, 6);
        c.DrawArc(new SKRect(22, 22, 106, 106), 200, 70, false, seam);
    }, pixelsPerUnit: 128f);

    /// <summary>The hole with its flag: one world unit across at 128 pixels per unit, pivot at the hole.</summary>
    public static Sprite Hole => Painter.Sprite("l53/hole", 128, 128, c =>
    {
        using var rim = Painter.Fill(Color.FromHex("#5FAE57"));
        c.DrawOval(new SKRect(14, 40, 114, 100), rim);
        using var hole = Painter.Fill(Color.FromHex("#23331F"));
        c.DrawOval(new SKRect(22, 46, 106, 94), hole);
        using var pole = Painter.Stroke(Palette.Paper, 5);
        c.DrawLine(70, 70, 70, 4, pole);
        using var flag = Painter.Fill(Palette.Coral);
        using var path = new SKPathBuilder();
        path.MoveTo(72, 4);
        path.LineTo(118, 18);
        path.LineTo(72, 34);
        path.Close();
        using var shape = path.Detach();
        c.DrawPath(shape, flag);
        Painter.CenteredText(c, "7", 88, 19, 22, Color.White);
    }, pixelsPerUnit: 128f);

    /// <summary>The tee: a pale ring where the ball starts every try.</summary>
    public static Sprite Tee => Painter.Sprite("l53/tee", 128, 128, c =>
    {
        using var ring = Painter.Stroke(Color.White.WithAlpha(0.7f), 7);
        ring.PathEffect = SKPathEffect.CreateDash([16, 10], 0);
        c.DrawCircle(64, 64, 52, ring);
    }, pixelsPerUnit: 128f);

    /// <summary>The small golf ball beside the stroke count.</summary>
    public static Sprite StrokeIcon => Painter.Sprite("l53/stroke-icon", 128, 128, c =>
    {
        using var body = Painter.Fill(Color.White);
        c.DrawCircle(64, 64, 50, body);
        using var edge = Painter.Stroke(Palette.InkSoft.WithAlpha(0.6f), 5);
        c.DrawCircle(64, 64, 50, edge);
        using var dimple = Painter.Fill(Color.FromHex("#AEB6C8"));
        foreach (var (x, y) in new[] { (64f, 40f), (44f, 60f), (84f, 60f), (54f, 84f), (76f, 84f) }) c.DrawCircle(x, y, 6f, dimple);
    });
}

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
        // a printed stripe straight across the ball shows it spin
        using var seam = Painter.Stroke(Palette.Coral, 6);
        c.DrawLine(34, 80, 94, 48, seam);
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

    /// <summary>The tee: a pale mat where the ball starts every try.</summary>
    public static Sprite Tee => Painter.Sprite("l53/tee", 128, 128, c =>
    {
        using var mat = Painter.Fill(Color.White.WithAlpha(0.28f));
        c.DrawCircle(64, 64, 54, mat);
        using var rim = Painter.Stroke(Color.White.WithAlpha(0.55f), 4);
        c.DrawCircle(64, 64, 54, rim);
    }, pixelsPerUnit: 128f);

    /// <summary>Pixels per world unit of <see cref="TapCue"/>.</summary>
    public const float TapCuePixelsPerUnit = 200f;

    /// <summary>Height of <see cref="TapCue"/>'s track above its bottom edge, in its pixels.</summary>
    public const float TapCueTrackY = 140f;

    /// <summary>How to play, drawn on the grass beside the tee: a dotted track running straight
    /// from the ball to the spot a finger taps. Its left edge goes at the ball's right side.</summary>
    public static Sprite TapCue => Painter.Sprite("l53/tap-cue", 440, 240, c =>
    {
        const float y = 240f - TapCueTrackY;
        using var dot = Painter.Fill(Color.White.WithAlpha(0.95f));
        for (var x = 16f; x <= 226f; x += 26f) c.DrawCircle(x, y, 7.5f, dot);
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(244, y - 20);
            b.LineTo(280, y);
            b.LineTo(244, y + 20);
            b.Close();
            using var head = b.Detach();
            c.DrawPath(head, dot);
        }
        // the tapped spot, with the ripples of the tap round it
        const float tx = 352f;
        using var ripple = Painter.Stroke(Color.White.WithAlpha(0.95f), 7);
        c.DrawCircle(tx, y, 24, ripple);
        using var outer = Painter.Stroke(Color.White.WithAlpha(0.6f), 6);
        c.DrawCircle(tx, y, 46, outer);
        // a hand whose fingertip rests on the spot
        using var skin = Painter.Fill(Palette.Paper);
        using var line = Painter.Stroke(Palette.Ink, 6);
        var finger = new SKRect(tx - 16, y - 4, tx + 14, y + 94);
        var fist = new SKRect(tx - 22, y + 62, tx + 50, y + 124);
        c.DrawRoundRect(fist, 24, 24, skin);
        c.DrawRoundRect(fist, 24, 24, line);
        c.DrawRoundRect(finger, 15, 15, skin);
        c.DrawRoundRect(finger, 15, 15, line);
        using var knuckle = Painter.Stroke(Palette.Ink.WithAlpha(0.55f), 5);
        c.DrawLine(tx + 20, y + 82, tx + 20, y + 104, knuckle);
        c.DrawLine(tx + 35, y + 84, tx + 35, y + 104, knuckle);
    }, pixelsPerUnit: TapCuePixelsPerUnit);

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

using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 77: the tower's removable blocks, its fixed slabs, the lucky block and
/// the grass it stands on.</summary>
public static class Level77Pictures
{
    /// <summary>A removable block, 180 × 160 pixels (0.9 × 0.8 units), in the given colour.</summary>
    public static Sprite Block(Color color) => Painter.Sprite("l77/block/" + color.R8 + "." + color.G8 + "." + color.B8, 180, 160, c =>
    {
        using var face = Painter.Fill(color);
        c.DrawRoundRect(new SKRect(2, 2, 178, 158), 20, 20, face);
        using var light = Painter.Fill(Color.White.WithAlpha(0.28f));
        c.DrawRoundRect(new SKRect(14, 12, 166, 52), 14, 14, light);
        using var edge = Painter.Stroke(Palette.Ink.WithAlpha(0.35f), 4);
        c.DrawRoundRect(new SKRect(4, 4, 176, 156), 18, 18, edge);
        // a finger mark: these are the ones to press
        using var dot = Painter.Fill(Color.White.WithAlpha(0.8f));
        c.DrawCircle(90, 100, 16, dot);
    }, pixelsPerUnit: 200f);

    /// <summary>A fixed stone slab, 640 × 60 pixels (3.2 × 0.3 units).</summary>
    public static Sprite Slab => Painter.Sprite("l77/slab", 640, 60, c =>
    {
        using var stone = new SKPaint { IsAntialias = true };
        stone.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 60),
            [Color.FromHex("#A9B1C8").Sk(), Color.FromHex("#6F7896").Sk()], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(1, 1, 639, 59), 12, 12, stone);
        using var seam = Painter.Stroke(Color.White.WithAlpha(0.35f), 3);
        c.DrawLine(16, 14, 624, 14, seam);
    }, pixelsPerUnit: 200f);

    /// <summary>The lucky block: a shining gold cube with a big 7, 160 pixels (0.8 units) square.</summary>
    public static Sprite Lucky => Painter.Sprite("l77/lucky", 160, 160, c =>
    {
        using var gold = new SKPaint { IsAntialias = true };
        gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(160, 160),
            [Color.FromHex("#FFE08A").Sk(), Palette.Sun.Sk(), Color.FromHex("#D8901C").Sk()], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(2, 2, 158, 158), 22, 22, gold);
        using var rim = Painter.Stroke(Color.FromHex("#B9822A"), 6);
        c.DrawRoundRect(new SKRect(5, 5, 155, 155), 19, 19, rim);
        using var rivet = Painter.Fill(Color.FromHex("#B9822A"));
        foreach (var (x, y) in new[] { (22f, 22f), (138f, 22f), (22f, 138f), (138f, 138f) }) c.DrawCircle(x, y, 6, rivet);
        Painter.CenteredText(c, "7", 80, 84, 110, Color.White);
    }, pixelsPerUnit: 200f);

    /// <summary>The grass strip and earth under the tower, 540 × 120 pixels.</summary>
    public static Sprite Ground => Painter.Sprite("l77/ground", 540, 120, c =>
    {
        using var earth = Painter.Fill(Color.FromHex("#B98A5E"));
        c.DrawRect(new SKRect(0, 18, 540, 120), earth);
        using var grass = Painter.Fill(Palette.Leaf);
        c.DrawRoundRect(new SKRect(-10, 0, 550, 30), 14, 14, grass);
        using var pebble = Painter.Fill(Color.FromHex("#9C7049"));
        foreach (var (x, y) in new[] { (60f, 70f), (190f, 95f), (330f, 62f), (470f, 88f) }) c.DrawOval(new SKRect(x, y, x + 26, y + 14), pebble);
    }, pixelsPerUnit: 100f);

    /// <summary>The dashed line the lucky block must stay above, 540 × 12 pixels.</summary>
    public static Sprite Limit => Painter.Sprite("l77/limit", 540, 12, c =>
    {
        using var dash = Painter.Stroke(Palette.Coral, 6);
        dash.PathEffect = SKPathEffect.CreateDash([24, 16], 0);
        c.DrawLine(0, 6, 540, 6, dash);
    }, pixelsPerUnit: 100f);
}

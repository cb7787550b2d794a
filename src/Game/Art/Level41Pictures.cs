using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 41: the little car seen from above (nose up), the coins, the yard's
/// floor and its kerbs.</summary>
public static class Level41Pictures
{
    /// <summary>The car, nose pointing up: 0.6 by 1 world unit at 128 pixels per unit.</summary>
    public static Sprite Car => Painter.Sprite("l41/car", 77, 128, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        c.DrawRoundRect(new SKRect(8, 8, 73, 124), 18, 18, shade);
        using var tyre = Painter.Fill(Palette.Ink);
        foreach (var y in new[] { 22f, 88f })
        {
            c.DrawRoundRect(new SKRect(2, y, 14, y + 22), 4, 4, tyre);
            c.DrawRoundRect(new SKRect(63, y, 75, y + 22), 4, 4, tyre);
        }
        using var body = Painter.Fill(Palette.Coral);
        c.DrawRoundRect(new SKRect(8, 4, 69, 122), 22, 22, body);
        using var glass = Painter.Fill(Color.FromHex("#CDEBFA"));
        using var wind = new SKPathBuilder();
        wind.MoveTo(16, 46);
        wind.QuadTo(38.5f, 30, 61, 46);
        wind.LineTo(57, 62);
        wind.LineTo(20, 62);
        wind.Close();
        using (var p = wind.Detach()) c.DrawPath(p, glass);
        c.DrawRoundRect(new SKRect(20, 96, 57, 108), 4, 4, glass);
        using var roof = Painter.Fill(Color.FromHex("#E85454"));
        c.DrawRoundRect(new SKRect(18, 64, 59, 94), 8, 8, roof);
        using var lamp = Painter.Fill(Palette.Sun);
        c.DrawOval(new SKRect(12, 6, 26, 14), lamp);
        c.DrawOval(new SKRect(51, 6, 65, 14), lamp);
    }, pixelsPerUnit: 128f);

    /// <summary>A gold coin with a 7, one world unit across at 128 pixels per unit.</summary>
    public static Sprite Coin => Painter.Sprite("l41/coin", 128, 128, c =>
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        c.DrawCircle(66, 70, 54, shade);
        using var rim = Painter.Fill(Color.FromHex("#E0A526"));
        c.DrawCircle(64, 64, 56, rim);
        using var face = Painter.Fill(Palette.Sun);
        c.DrawCircle(64, 64, 44, face);
        Painter.CenteredText(c, "7", 64, 66, 64, Color.FromHex("#C98A12"));
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.45f));
        c.DrawOval(new SKRect(34, 24, 62, 40), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>A small coin for the score card.</summary>
    public static Sprite CoinIcon => Coin;

    /// <summary>The yard's floor: soft asphalt with faint parking marks.</summary>
    public static Sprite Floor => Painter.Sprite("l41/floor", 540, 720, c =>
    {
        c.Clear(Color.FromHex("#D9DCE6").Sk());
        using var mark = Painter.Stroke(Color.White.WithAlpha(0.7f), 6);
        for (var i = 0; i < 5; i++)
        {
            var x = 70 + i * 100f;
            c.DrawLine(x, 650, x, 710, mark);
        }
        using var dash = Painter.Stroke(Color.White.WithAlpha(0.5f), 6);
        for (var y = 30f; y < 600; y += 80) c.DrawLine(270, y, 270, y + 40, dash);
    }, pixelsPerUnit: 100f);

    /// <summary>A kerb: red and white blocks along its length (horizontal or vertical).</summary>
    public static Sprite Kerb(int width, int height) => Painter.Sprite($"l41/kerb/{width}x{height}", width, height, c =>
    {
        c.Clear(Color.White.Sk());
        using var red = Painter.Fill(Palette.Coral);
        var along = Math.Max(width, height);
        for (var a = 0; a < along; a += 64)
        {
            if (width >= height) c.DrawRect(a, 0, 32, height, red);
            else c.DrawRect(0, a, width, 32, red);
        }
    });
}

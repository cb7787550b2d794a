using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of the turning-car levels (63 and 69): the asphalt yard, its kerb walls, the
/// grass blocks inside, the little red car seen from above, the coins and the bomb before and after
/// it has been driven over once.</summary>
public static class Level63Pictures
{
    private static readonly Color Asphalt = Color.FromHex("#5B6077");
    private static readonly Color Grass = Color.FromHex("#8FD18A");
    private static readonly Color GrassDark = Color.FromHex("#5FAF63");
    private static readonly Color Kerb = Color.FromHex("#E86A5C");
    private static readonly Color Gold = Color.FromHex("#F2B534");
    private static readonly Color GoldDark = Color.FromHex("#C98A16");
    private static readonly Color GoldLight = Color.FromHex("#FFE491");

    /// <summary>The road surface, with a faint speckle.</summary>
    public static Sprite Road => Painter.Sprite("l63/road", 256, 256, c =>
    {
        using var body = Painter.Fill(Asphalt);
        c.DrawRect(0, 0, 256, 256, body);
        using var speck = Painter.Fill(Color.White.WithAlpha(0.06f));
        var rng = new Random(63);
        for (var i = 0; i < 120; i++) c.DrawCircle((float)rng.NextDouble() * 256, (float)rng.NextDouble() * 256, 1.5f + (float)rng.NextDouble() * 2f, speck);
    }, pixelsPerUnit: 64f);

    /// <summary>A kerb wall in red and white stripes, painted for its size in world units (×100 pixels).</summary>
    public static Sprite Wall(int width, int height) => Painter.Sprite($"l63/wall/{width}x{height}", width, height, c =>
    {
        using var white = Painter.Fill(Palette.Paper);
        c.DrawRect(0, 0, width, height, white);
        using var red = Painter.Fill(Kerb);
        var along = Math.Max(width, height);
        for (var s = 0f; s < along; s += 40f)
        {
            if (width >= height) c.DrawRect(s, 0, 20, height, red);
            else c.DrawRect(0, s, width, 20, red);
        }
    });

    /// <summary>A grass block with a kerb around it and a few round bushes.</summary>
    public static Sprite Block(int width, int height) => Painter.Sprite($"l63/block/{width}x{height}", width, height, c =>
    {
        using var kerb = Painter.Fill(Palette.Paper);
        c.DrawRoundRect(new SKRect(0, 0, width, height), 16, 16, kerb);
        using var grass = Painter.Fill(Grass);
        c.DrawRoundRect(new SKRect(8, 8, width - 8, height - 8), 12, 12, grass);
        using var bush = Painter.Fill(GrassDark);
        var rng = new Random(width * 31 + height);
        var count = Math.Max(2, width * height / 9000);
        for (var i = 0; i < count; i++)
        {
            var x = 30 + (float)rng.NextDouble() * (width - 60);
            var y = 30 + (float)rng.NextDouble() * (height - 60);
            c.DrawCircle(x, y, 14 + (float)rng.NextDouble() * 8, bush);
        }
    });

    /// <summary>The car seen from above, its nose up: 0.45 × 0.75 world units.</summary>
    public static Sprite Car => Painter.Sprite("l63/car", 90, 150, c =>
    {
        using (var shade = Painter.Fill(Palette.Shadow))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            c.DrawRoundRect(new SKRect(8, 10, 86, 146), 22, 22, shade);
        }
        using var tyre = Painter.Fill(Color.FromHex("#2B2B38"));
        foreach (var y in new[] { 28f, 104f })
        {
            c.DrawRoundRect(new SKRect(2, y, 14, y + 26), 4, 4, tyre);
            c.DrawRoundRect(new SKRect(76, y, 88, y + 26), 4, 4, tyre);
        }
        using var body = Painter.Fill(Palette.Coral);
        c.DrawRoundRect(new SKRect(8, 4, 82, 144), 24, 24, body);
        using var glass = Painter.Fill(Color.FromHex("#BFE6FF"));
        c.DrawRoundRect(new SKRect(18, 34, 72, 62), 8, 8, glass);   // windscreen, at the nose end
        c.DrawRoundRect(new SKRect(20, 108, 70, 126), 6, 6, glass); // rear window
        using var roof = Painter.Fill(Color.FromHex("#E25555"));
        c.DrawRoundRect(new SKRect(18, 64, 72, 106), 10, 10, roof);
        using var lamp = Painter.Fill(Palette.Sun);
        c.DrawCircle(22, 12, 6, lamp);
        c.DrawCircle(68, 12, 6, lamp);
    }, pixelsPerUnit: 200f);

    /// <summary>A gold coin with a 7 on it, half a world unit across.</summary>
    public static Sprite Coin => Painter.Sprite("l63/coin", 64, 64, c =>
    {
        using var edge = Painter.Fill(GoldDark);
        c.DrawCircle(32, 32, 29, edge);
        using var face = Painter.Fill(Gold);
        c.DrawCircle(32, 31, 25, face);
        using var ring = Painter.Stroke(GoldLight, 3);
        c.DrawCircle(32, 31, 19, ring);
        Painter.CenteredText(c, "7", 32, 32, 26, GoldDark);
    }, pixelsPerUnit: 128f);

    /// <summary>A round black bomb with its fuse; <paramref name="lit"/> is the bomb that has been
    /// driven over once: a burning fuse and a red warning ring.</summary>
    public static Sprite Bomb(bool lit) => Painter.Sprite(lit ? "l63/bomb/lit" : "l63/bomb", 96, 96, c =>
    {
        if (lit)
        {
            using var glow = Painter.Fill(Palette.Coral.WithAlpha(0.45f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            c.DrawCircle(48, 54, 42, glow);
        }
        using var body = Painter.Fill(Color.FromHex("#2E3142"));
        c.DrawCircle(48, 56, 30, body);
        using var cap = Painter.Fill(Color.FromHex("#6C7188"));
        c.DrawRoundRect(new SKRect(40, 18, 56, 30), 3, 3, cap);
        using var fuse = Painter.Stroke(Color.FromHex("#B08A5A"), 4);
        c.DrawLine(48, 18, 58, 8, fuse);
        using var shine = Painter.Fill(Color.White.WithAlpha(0.35f));
        c.DrawCircle(37, 45, 7, shine);
        if (lit)
        {
            using var spark = Painter.Fill(Palette.Sun);
            c.DrawCircle(60, 7, 7, spark);
            using var ring = Painter.Stroke(Color.FromHex("#E0463C"), 5);
            c.DrawCircle(48, 56, 34, ring);
        }
    }, pixelsPerUnit: 128f);
}

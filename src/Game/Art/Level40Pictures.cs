using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 40: the bus (facing right), its windows dark and lit, the road and
/// the faces of the five board buttons.</summary>
public static class Level40Pictures
{
    public const int BusWidth = 1000;
    public const int BusHeight = 470;

    private static readonly Color Body = Color.FromHex("#FFB443");
    private static readonly Color BodyDark = Color.FromHex("#E88E2A");
    private static readonly Color Trim = Color.FromHex("#F6EFE4");
    private static readonly Color Tyre = Color.FromHex("#3A3F55");

    /// <summary>The bus without its passenger windows (they are separate images on top).</summary>
    public static Sprite Bus => Painter.Sprite("l40/bus", BusWidth, BusHeight, c =>
    {
        // body with a rounded nose on the right
        var body = new SKRect(14, 20, BusWidth - 14, 392);
        Painter.Shadowed(c, body, 46, Body, 10);
        using (var belly = Painter.Fill(BodyDark))
            c.DrawRoundRect(new SKRect(14, 300, BusWidth - 14, 392), 40, 40, belly);
        using (var stripe = Painter.Fill(Trim))
            c.DrawRect(new SKRect(14, 282, BusWidth - 14, 300), stripe);
        using (var roof = Painter.Fill(Color.White.WithAlpha(0.22f)))
            c.DrawRoundRect(new SKRect(40, 30, BusWidth - 60, 52), 11, 11, roof);

        // windscreen and door at the front
        using (var glass = Painter.Fill(Color.FromHex("#9FD3F0")))
        {
            using var screen = new SKPathBuilder();
            screen.MoveTo(880, 72); screen.LineTo(944, 72); screen.QuadTo(972, 76, 974, 120);
            screen.LineTo(974, 232); screen.LineTo(880, 232); screen.Close();
            using var s = screen.Detach();
            c.DrawPath(s, glass);
        }
        using (var door = Painter.Fill(Color.FromHex("#C9E6F5")))
            c.DrawRoundRect(new SKRect(800, 72, 864, 280), 10, 10, door);
        using (var doorLine = Painter.Stroke(Trim, 6))
        {
            c.DrawLine(832, 76, 832, 276, doorLine);
            c.DrawRoundRect(new SKRect(800, 72, 864, 280), 10, 10, doorLine);
        }
        using (var lamp = Painter.Fill(Color.FromHex("#FFF3B0")))
            c.DrawRoundRect(new SKRect(958, 300, 984, 336), 8, 8, lamp);
        using (var rear = Painter.Fill(Palette.Coral))
            c.DrawRoundRect(new SKRect(16, 300, 36, 336), 6, 6, rear);

        // wheels
        foreach (var x in new[] { 190f, 760f })
        {
            using (var arch = Painter.Fill(Color.FromHex("#B86A1E")))
                c.DrawCircle(x, 392, 78, arch);
            using (var tyre = Painter.Fill(Tyre))
                c.DrawCircle(x, 392, 66, tyre);
            using (var hub = Painter.Fill(Color.FromHex("#D7DCE8")))
                c.DrawCircle(x, 392, 28, hub);
            using var bolt = Painter.Fill(Tyre);
            c.DrawCircle(x, 392, 8, bolt);
        }
    });

    /// <summary>A passenger window at night: deep blue glass.</summary>
    public static Sprite WindowDark => Window("dark", Color.FromHex("#34406E"), Color.FromHex("#222A4D"), false);

    /// <summary>A lit passenger window: warm light and a passenger's silhouette.</summary>
    public static Sprite WindowLit => Window("lit", Color.FromHex("#FFE88A"), Color.FromHex("#FFB347"), true);

    private static Sprite Window(string look, Color top, Color bottom, bool lit) =>
        Painter.Sprite($"l40/window/{look}", 100, 150, c =>
        {
            using (var frame = Painter.Fill(Trim))
                c.DrawRoundRect(new SKRect(2, 2, 98, 148), 16, 16, frame);
            var glass = new SKRect(10, 10, 90, 140);
            using (var paint = new SKPaint { IsAntialias = true })
            {
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, glass.Top), new SKPoint(0, glass.Bottom),
                    [top.Sk(), bottom.Sk()], SKShaderTileMode.Clamp);
                c.DrawRoundRect(glass, 11, 11, paint);
            }
            if (lit)
            {
                using var glow = Painter.Fill(Color.White.WithAlpha(0.5f));
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12f);
                c.DrawCircle(50, 46, 24, glow);
                using var person = Painter.Fill(Color.FromHex("#C77A3A").WithAlpha(0.75f));
                c.DrawCircle(50, 88, 15, person);
                c.DrawRoundRect(new SKRect(28, 104, 72, 146), 18, 18, person);
            }
            else
            {
                using var shine = Painter.Stroke(Color.White.WithAlpha(0.2f), 7);
                c.DrawLine(28, 96, 52, 34, shine);
            }
        });

    /// <summary>The road under the bus, with dashed markings.</summary>
    public static Sprite Road => Painter.Sprite("l40/road", 540, 120, c =>
    {
        using (var kerb = Painter.Fill(Color.FromHex("#C9C2D6")))
            c.DrawRect(0, 0, 540, 18, kerb);
        using (var asphalt = Painter.Fill(Color.FromHex("#5E6278")))
            c.DrawRect(0, 18, 540, 102, asphalt);
        using var dash = Painter.Fill(Color.FromHex("#F4E9C8"));
        for (var x = 10f; x < 540f; x += 90f) c.DrawRoundRect(new SKRect(x, 64, x + 50, 74), 4, 4, dash);
    });

    public const int ButtonSize = 200;

    /// <summary>Board button: toggles windows 1 and 7.</summary>
    public static Sprite ToggleEnds => Button("ends", Palette.Coral, c => { MiniRow(c, [0, 6]); Label(c, "1 & 7"); });

    /// <summary>Board button: toggles windows 3, 4 and 5.</summary>
    public static Sprite ToggleMiddle => Button("middle", Palette.Teal, c => { MiniRow(c, [2, 3, 4]); Label(c, "3 4 5"); });

    /// <summary>Board button: every light moves one window to the right (the last comes round to the first).</summary>
    public static Sprite ShiftRight => Button("right", Palette.Sky, c => { MiniRow(c, []); Arrow(c, 1f); });

    /// <summary>Board button: the row is mirrored (window 1 swaps with 7, 2 with 6, 3 with 5).</summary>
    public static Sprite Mirror => Button("mirror", Palette.Grape, c =>
    {
        MiniRow(c, []);
        using var stroke = Painter.Stroke(Color.White, 12);
        c.DrawLine(56, 78, 144, 78, stroke);
        c.DrawLine(56, 78, 76, 58, stroke); c.DrawLine(56, 78, 76, 98, stroke);
        c.DrawLine(144, 78, 124, 58, stroke); c.DrawLine(144, 78, 124, 98, stroke);
        using var axis = Painter.Stroke(Color.White.WithAlpha(0.7f), 5);
        for (var y = 34f; y < 168f; y += 20f) c.DrawLine(100, y, 100, y + 10, axis);
    });

    /// <summary>Board button: every light moves one window to the left (the first comes round to the last).</summary>
    public static Sprite ShiftLeft => Button("left", Palette.Leaf, c => { MiniRow(c, []); Arrow(c, -1f); });

    private static Sprite Button(string key, Color color, Action<SKCanvas> icon) =>
        Painter.Sprite($"l40/button/{key}", ButtonSize, ButtonSize, c =>
        {
            var rect = new SKRect(10, 8, ButtonSize - 10, ButtonSize - 16);
            Painter.Shadowed(c, rect, 34, color, 8);
            using var gloss = Painter.Fill(Color.White.WithAlpha(0.16f));
            c.DrawRoundRect(new SKRect(24, 16, ButtonSize - 24, 70), 22, 22, gloss);
            icon(c);
        });

    // A row of seven little windows along the bottom of a button, the given ones lit.
    private static void MiniRow(SKCanvas c, int[] lit)
    {
        for (var i = 0; i < 7; i++)
        {
            var x = 30f + i * 20.5f;
            using var p = Painter.Fill(lit.Contains(i) ? Palette.Sun : Color.White.WithAlpha(0.45f));
            c.DrawRoundRect(new SKRect(x, 132, x + 14, 154), 4, 4, p);
        }
    }

    private static void Label(SKCanvas c, string text) => Painter.CenteredText(c, text, 100, 78, 46, Color.White);

    private static void Arrow(SKCanvas c, float dir)
    {
        using var stroke = Painter.Stroke(Color.White, 14);
        c.DrawLine(100 - dir * 46, 78, 100 + dir * 46, 78, stroke);
        c.DrawLine(100 + dir * 46, 78, 100 + dir * 18, 50, stroke);
        c.DrawLine(100 + dir * 46, 78, 100 + dir * 18, 106, stroke);
    }
}

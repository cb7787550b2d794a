using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 55: a street lamp dark and lit, its cone of light, the night street
/// with houses behind it, and the faces of the two counter buttons.</summary>
public static class Level55Pictures
{
    public const int LampWidth = 160;
    public const int LampHeight = 600;

    private static readonly Color Pole = Color.FromHex("#3B4266");
    private static readonly Color PoleLight = Color.FromHex("#59618C");
    private static readonly Color GlassDark = Color.FromHex("#7D86A8");
    private static readonly Color GlassLit = Color.FromHex("#FFE27A");
    private static readonly Color Glow = Color.FromHex("#FFF1B8");

    public static Sprite LampOff => Lamp(false);

    public static Sprite LampOn => Lamp(true);

    /// <summary>A lamp post: a lantern at the top of a slim pole on a base; lit, the lantern glows.</summary>
    private static Sprite Lamp(bool lit) => Painter.Sprite($"l55/lamp/{(lit ? "on" : "off")}", LampWidth, LampHeight, c =>
    {
        const float cx = LampWidth / 2f;
        if (lit)
        {
            using var halo = Painter.Fill(Glow.WithAlpha(0.55f));
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 22f);
            c.DrawCircle(cx, 86, 58, halo);
        }
        // pole and base
        using (var pole = Painter.Fill(Pole))
        {
            c.DrawRoundRect(new SKRect(cx - 9, 130, cx + 9, LampHeight - 40), 8, 8, pole);
            c.DrawRoundRect(new SKRect(cx - 34, LampHeight - 54, cx + 34, LampHeight - 12), 12, 12, pole);
            c.DrawRoundRect(new SKRect(cx - 20, LampHeight - 200, cx + 20, LampHeight - 180), 6, 6, pole);
        }
        using (var shine = Painter.Fill(PoleLight))
            c.DrawRoundRect(new SKRect(cx - 5, 140, cx - 1, LampHeight - 60), 2, 2, shine);

        // lantern: a cap, the glass and a collar
        using (var glass = Painter.Fill(lit ? GlassLit : GlassDark))
        {
            using var b = new SKPathBuilder();
            b.MoveTo(cx - 30, 56); b.LineTo(cx + 30, 56); b.LineTo(cx + 40, 122); b.LineTo(cx - 40, 122); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, glass);
        }
        if (lit)
        {
            using var core = Painter.Fill(Color.White.WithAlpha(0.85f));
            c.DrawCircle(cx, 92, 14, core);
        }
        using (var frame = Painter.Stroke(Pole, 6))
        {
            c.DrawLine(cx, 58, cx, 120, frame);
        }
        using (var cap = Painter.Fill(Pole))
        {
            using var b = new SKPathBuilder();
            b.MoveTo(cx - 46, 60); b.LineTo(cx + 46, 60); b.LineTo(cx + 14, 26); b.LineTo(cx - 14, 26); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, cap);
            c.DrawCircle(cx, 22, 9, cap);
            c.DrawRoundRect(new SKRect(cx - 44, 118, cx + 44, 136), 7, 7, cap);
        }
    });

    /// <summary>The cone of light under a lit lamp, fading towards the ground.</summary>
    public static Sprite Spotlight => Painter.Sprite("l55/spot", 256, 512, c =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 512),
            [GlassLit.WithAlpha(0.55f).Sk(), GlassLit.WithAlpha(0.08f).Sk()], SKShaderTileMode.Clamp);
        using var b = new SKPathBuilder();
        b.MoveTo(104, 0); b.LineTo(152, 0); b.LineTo(256, 470); b.QuadTo(128, 530, 0, 470); b.Close();
        using var path = b.Detach();
        c.DrawPath(path, paint);
    });

    /// <summary>A pool of light on the pavement under a lit lamp.</summary>
    public static Sprite Pool => Painter.Sprite("l55/pool", 256, 96, c =>
    {
        using var paint = Painter.Fill(GlassLit.WithAlpha(0.5f));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10f);
        c.DrawOval(new SKRect(18, 18, 238, 78), paint);
    });

    /// <summary>A row of dark houses with a few warm windows, the skyline behind the lamps.</summary>
    public static Sprite Houses => Painter.Sprite("l55/houses", 1080, 420, c =>
    {
        var rng = new Random(55);
        var x = -10f;
        var i = 0;
        while (x < 1080)
        {
            var w = 150 + rng.Next(70);
            var h = 200 + rng.Next(170);
            var top = 420 - h;
            using (var house = Painter.Fill(Color.FromHex(i % 2 == 0 ? "#2E2A5A" : "#383370")))
            {
                c.DrawRect(new SKRect(x, top, x + w, 420), house);
                using var b = new SKPathBuilder();
                b.MoveTo(x - 8, top); b.LineTo(x + w / 2f, top - 54); b.LineTo(x + w + 8, top); b.Close();
                using var roof = b.Detach();
                c.DrawPath(roof, house);
            }
            for (var wy = top + 36; wy < 380; wy += 74)
                for (var wx = x + 26; wx < x + w - 50; wx += 58)
                {
                    var lit = rng.Next(4) == 0;
                    using var window = Painter.Fill(lit ? Color.FromHex("#F7C873").WithAlpha(0.8f) : Color.FromHex("#221F45"));
                    c.DrawRoundRect(new SKRect(wx, wy, wx + 30, wy + 40), 5, 5, window);
                }
            x += w + 6;
            i++;
        }
    });

    /// <summary>The pavement and the road in front of the houses.</summary>
    public static Sprite Street => Painter.Sprite("l55/street", 1080, 300, c =>
    {
        using (var kerb = Painter.Fill(Color.FromHex("#8A86A8")))
            c.DrawRect(new SKRect(0, 0, 1080, 120), kerb);
        using (var slabs = Painter.Stroke(Color.FromHex("#75718F"), 3))
            for (var x = 0; x < 1080; x += 90) c.DrawLine(x, 0, x + 20, 120, slabs);
        using (var edge = Painter.Fill(Color.FromHex("#B3AFCB")))
            c.DrawRect(new SKRect(0, 110, 1080, 128), edge);
        using (var road = Painter.Fill(Color.FromHex("#3F3C5C")))
            c.DrawRect(new SKRect(0, 128, 1080, 300), road);
        using var dash = Painter.Fill(Color.FromHex("#E8E3F5").WithAlpha(0.7f));
        for (var x = 30; x < 1080; x += 150) c.DrawRoundRect(new SKRect(x, 262, x + 80, 274), 6, 6, dash);
    });

    /// <summary>A number plate under a lamp.</summary>
    public static Sprite Plate => Pictures.Panel(Color.FromHex("#FFFDF8"), 128, 96, 28f);

    /// <summary>The face of a counter button: a round coloured key with its sign and number.</summary>
    public static Sprite CounterButton(string text, Color color) => Painter.Sprite($"l55/button/{text}", 320, 320, c =>
    {
        Painter.Shadowed(c, new SKRect(16, 12, 304, 296), 144, color, 10);
        using (var rim = Painter.Stroke(Color.White.WithAlpha(0.5f), 8))
            c.DrawCircle(160, 154, 126, rim);
        Painter.CenteredText(c, text, 160, 154, 150, Color.White);
    });
}

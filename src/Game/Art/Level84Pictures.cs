using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 84: a stone chapel front with seven tall arched windows. Dark, a window
/// is night-blue glass; lit, it glows in its own colour of the rainbow, red on the left to violet on
/// the right, so the row reads as a rainbow once all seven are lit.</summary>
public static class Level84Pictures
{
    private static readonly Color Stone = Color.FromHex("#E9DCC6");
    private static readonly Color StoneDark = Color.FromHex("#C9B79C");
    private static readonly Color Lead = Color.FromHex("#3A3350");

    public static Sprite[] LitWindows => Enumerable.Range(0, 7).Select(i => Window(i, true)).ToArray();

    public static Sprite[] DarkWindows => Enumerable.Range(0, 7).Select(i => Window(i, false)).ToArray();

    private static Sprite Window(int index, bool lit) =>
        Painter.Sprite($"l84/window{index}/{(lit ? "lit" : "dark")}", 160, 300, c =>
        {
            // stone surround, then the arched glass inside it
            using var surround = ArchPath(6, 6, 154, 294);
            using (var shadow = Painter.Fill(Palette.Shadow)) { c.Save(); c.Translate(0, 6); c.DrawPath(surround, shadow); c.Restore(); }
            using (var stone = Painter.Fill(Stone)) c.DrawPath(surround, stone);
            using var glass = ArchPath(24, 24, 136, 276);
            var hue = Palette.Rainbow[index];
            using (var paint = new SKPaint { IsAntialias = true })
            {
                var top = lit ? Color.Lerp(hue, Color.White, 0.45f) : Color.FromHex("#2F3A66");
                var bottom = lit ? hue : Color.FromHex("#1B2142");
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 24), new SKPoint(0, 276),
                    [top.Sk(), bottom.Sk()], SKShaderTileMode.Clamp);
                c.DrawPath(glass, paint);
            }
            if (lit)
            {
                using var glow = Painter.Fill(Color.White.WithAlpha(0.55f));
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16f);
                c.DrawCircle(80, 110, 34, glow);
            }
            else
            {
                using var star = Painter.Fill(Color.White.WithAlpha(0.55f));
                c.DrawCircle(52, 90, 3, star);
                c.DrawCircle(104, 150, 2.5f, star);
                using var shine = Painter.Stroke(Color.White.WithAlpha(0.14f), 8);
                c.DrawLine(44, 220, 84, 70, shine);
            }
            // lead lines of the glass
            using var lead = Painter.Stroke(Lead.WithAlpha(lit ? 0.55f : 0.8f), 6);
            c.DrawLine(80, 30, 80, 274, lead);
            c.DrawLine(26, 150, 134, 150, lead);
            c.DrawLine(26, 214, 134, 214, lead);
            using var rim = Painter.Stroke(StoneDark, 5);
            c.DrawPath(glass, rim);
        });

    /// <summary>A rectangle with a round arch on top.</summary>
    private static SKPath ArchPath(float left, float top, float right, float bottom)
    {
        var r = (right - left) / 2f;
        using var b = new SKPathBuilder();
        b.MoveTo(left, bottom);
        b.LineTo(left, top + r);
        b.ArcTo(new SKRect(left, top, right, top + 2 * r), 180, 180, false);
        b.LineTo(right, bottom);
        b.Close();
        return b.Detach();
    }

    /// <summary>The chapel front: a pale stone wall with courses, a cornice and a step.</summary>
    public static Sprite Front => Painter.Sprite("l84/front", 540, 340, c =>
    {
        using var roof = Painter.Fill(Color.FromHex("#5B4B8A"));
        using var roofPath = new SKPathBuilder();
        roofPath.MoveTo(4, 64); roofPath.LineTo(270, 4); roofPath.LineTo(536, 64); roofPath.Close();
        using var rp = roofPath.Detach();
        c.DrawPath(rp, roof);
        Painter.Shadowed(c, new SKRect(20, 60, 520, 320), 10, Color.FromHex("#B9A78F"), 8);
        using var course = Painter.Stroke(Color.White.WithAlpha(0.12f), 2);
        for (var y = 80; y < 300; y += 20) c.DrawLine(26, y, 514, y, course);
        using var cornice = Painter.Fill(Stone);
        c.DrawRoundRect(new SKRect(12, 58, 528, 74), 6, 6, cornice);
        using var step = Painter.Fill(StoneDark);
        c.DrawRoundRect(new SKRect(10, 306, 530, 330), 6, 6, step);
    });
}

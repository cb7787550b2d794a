/*
 * Paints one lamp in two states. Both sprites come from Lamp with the same size and geometry, so
 * swapping them moves nothing; the flag picks the colours and adds the glow and rays. Shapes go
 * from back to front: glow, face, rim, bulb, base, rays.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 2's light buttons: a round lamp, dark when off and glowing when on.</summary>
public static class Level02Pictures
{
    private static readonly Color OffFace = Color.FromHex("#C7CCD8");
    private static readonly Color OffBulb = Color.FromHex("#8C93A8");

    public static Sprite LightOn => Painter.Sprite("l02/light/on", 256, 256, c => Lamp(c, true));

    public static Sprite LightOff => Painter.Sprite("l02/light/off", 256, 256, c => Lamp(c, false));

    private static void Lamp(SKCanvas c, bool lit)
    {
        if (lit)
        {
            using var glow = Painter.Fill(Palette.Sun.WithAlpha(0.55f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12f);
            // Drawn first, so the face covers its middle and only the blurred edge shows around
            // it.
            c.DrawCircle(128, 124, 112, glow);
        }
        var face = lit ? Palette.Sun : OffFace;
        // A corner radius of 108 is half the 216 pixel side, which makes the rectangle a circle.
        Painter.Shadowed(c, new SKRect(20, 14, 236, 230), 108, face, 7);
        using (var rim = Painter.Stroke(Color.White.WithAlpha(lit ? 0.8f : 0.5f), 6))
            c.DrawOval(new SKRect(26, 20, 230, 224), rim);

        // The bulb: a round glass over a small screw base.
        var glass = lit ? Color.White : OffBulb;
        using (var p = Painter.Fill(glass))
        {
            c.DrawCircle(128, 104, 46, p);
            using var neck = new SKPathBuilder();
            // The neck starts at y = 128, inside the glass that reaches down to 150, so the two
            // merge into one shape.
            neck.MoveTo(100, 128);
            neck.LineTo(156, 128);
            neck.LineTo(146, 160);
            neck.LineTo(110, 160);
            neck.Close();
            using var built = neck.Detach();
            c.DrawPath(built, p);
        }
        using (var baseFill = Painter.Fill(lit ? Color.FromHex("#E0A93B") : Color.FromHex("#6E7590")))
        {
            c.DrawRoundRect(new SKRect(108, 164, 148, 176), 5, 5, baseFill);
            c.DrawRoundRect(new SKRect(112, 180, 144, 192), 5, 5, baseFill);
        }
        if (lit)
        {
            using var rays = Painter.Stroke(Color.White, 7);
            for (var i = 0; i < 5; i++)
            {
                // Angles run from 198 to 342 degrees in steps of 36, a fan over the bulb whose
                // middle ray, at 270, points straight up.
                var a = MathF.PI * (1.1f + 0.2f * i);
                var (s, co) = MathF.SinCos(a);
                c.DrawLine(128 + co * 62, 104 + s * 62, 128 + co * 78, 104 + s * 78, rays);
            }
        }
    }
}

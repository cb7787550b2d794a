using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 75: the dark chasm down the middle and the coin card's icon. The
/// shelves are level 22's rails, the coins level 60's.</summary>
public static class Level75Pictures
{
    /// <summary>The chasm: a soft dark column fading out at its sides, so the gap reads as a drop.</summary>
    public static Sprite Chasm => Painter.Sprite("l75/chasm", 128, 512, c =>
    {
        using var shade = new SKPaint { IsAntialias = true };
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(128, 0),
            [Palette.Ink.WithAlpha(0f).Sk(), Palette.Ink.WithAlpha(0.16f).Sk(), Palette.Ink.WithAlpha(0.16f).Sk(), Palette.Ink.WithAlpha(0f).Sk()],
            [0f, 0.3f, 0.7f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 128, 512, shade);
    }, pixelsPerUnit: 128f);

    /// <summary>A little pencil for the instruction line.</summary>
    public static Sprite Pencil => Painter.Sprite("l75/pencil", 96, 96, c =>
    {
        c.Translate(48, 48);
        c.RotateDegrees(-45f);
        using var body = Painter.Fill(Palette.Sun);
        c.DrawRoundRect(new SKRect(-30, -10, 22, 10), 4, 4, body);
        using var tip = Painter.Fill(Color.FromHex("#F2C9A0"));
        using var b = new SKPathBuilder();
        b.MoveTo(22, -10); b.LineTo(40, 0); b.LineTo(22, 10); b.Close();
        using var p = b.Detach();
        c.DrawPath(p, tip);
        using var lead = Painter.Fill(Palette.Ink);
        c.DrawCircle(37, 0, 3.5f, lead);
        using var eraser = Painter.Fill(Palette.Coral);
        c.DrawRoundRect(new SKRect(-40, -10, -28, 10), 4, 4, eraser);
    });
}

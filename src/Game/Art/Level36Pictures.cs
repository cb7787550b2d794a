using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 36: number cards with a green plus band on top and a red minus band
/// at the bottom, so whichever band is on top says whether the card adds or takes away.</summary>
public static class Level36Pictures
{
    public const int CardWidth = 190;
    public const int CardHeight = 260;

    private static readonly Color Plus = Color.FromHex("#4CB963");
    private static readonly Color Minus = Color.FromHex("#F0606A");

    public static Sprite Card(int value, Color ink) =>
        Painter.Sprite($"l36/card/{value}/{ink.R8:X2}{ink.G8:X2}{ink.B8:X2}", CardWidth, CardHeight, c =>
        {
            const float w = CardWidth, h = CardHeight;
            var rect = new SKRect(6, 6, w - 6, h - 8);
            Painter.Shadowed(c, rect, 22, Palette.Paper, 5);
            using var rim = Painter.Stroke(ink.WithAlpha(0.35f), 4);
            c.DrawRoundRect(new SKRect(12, 12, w - 12, h - 14), 18, 18, rim);

            Band(c, new SKRect(20, 20, w - 20, 62), Plus, "+");
            c.Save();
            c.RotateDegrees(180, w / 2f, (h - 2) / 2f); // the minus band reads upright once the card is turned
            Band(c, new SKRect(20, 20, w - 20, 62), Minus, "−");
            c.Restore();

            var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Painter.CenteredText(c, text, w / 2f, (h - 2) / 2f, 118, ink);
        }, pixelsPerUnit: 100f);

    private static void Band(SKCanvas c, SKRect rect, Color color, string sign)
    {
        using var fill = Painter.Fill(color);
        c.DrawRoundRect(rect, 14, 14, fill);
        Painter.CenteredText(c, sign, rect.MidX, rect.MidY - 2, 44, Color.White);
    }
}

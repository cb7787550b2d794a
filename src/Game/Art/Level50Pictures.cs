/*
 * Draws game pads in a muted and a glowing look through Painter.Sprite. Both looks share size,
 * face rectangle and symbol position, so swapping them does not move the pad. The pad number
 * indexes colours and symbols directly, so it must be 0 to 3.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 50: each pad in its resting look (soft, with a symbol) and its lit
/// look (bright, glowing).</summary>
public static class Level50Pictures
{
    public const int Size = 400;

    /// <summary>The pads' colours, in pad order.</summary>
    public static readonly Color[] PadColors =
    [
        Color.FromHex("#F0484E"), Color.FromHex("#3D8BFF"), Color.FromHex("#FFC233"), Color.FromHex("#4FBF63"),
    ];

    /// <summary>
    /// Matched to PadColors by index, so extend both together.
    /// </summary>
    private static readonly string[] Symbols = ["★", "●", "▲", "■"];

    public static Sprite Normal(int pad) => Painter.Sprite($"l50/pad/{pad}/normal", Size, Size, c =>
    {
        var rest = Color.Lerp(PadColors[pad], Color.FromHex("#8A8FA3"), 0.45f);
        Painter.Shadowed(c, new SKRect(14, 10, Size - 14, Size - 26), 70, rest, 12);
        using var inner = Painter.Stroke(Color.White.WithAlpha(0.35f), 6);
        c.DrawRoundRect(new SKRect(30, 26, Size - 30, Size - 42), 56, 56, inner);
        // The face spans y = 10 to 374, so its middle is 192, 8 above the picture's.
        Painter.CenteredText(c, Symbols[pad], Size / 2f, Size / 2f - 8, 150, Color.White.WithAlpha(0.55f));
    });

    public static Sprite Lit(int pad) => Painter.Sprite($"l50/pad/{pad}/lit", Size, Size, c =>
    {
        var color = PadColors[pad];
        using (var glow = Painter.Fill(color.WithAlpha(0.55f)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            // Extends 6 pixels beyond the face on all sides, leaving a glowing border once the
            // face is drawn.
            c.DrawRoundRect(new SKRect(8, 4, Size - 8, Size - 20), 76, 76, glow);
        }
        using var face = Painter.Fill(color);
        c.DrawRoundRect(new SKRect(14, 10, Size - 14, Size - 26), 70, 70, face);
        using var shine = Painter.Fill(Color.White.WithAlpha(0.3f));
        c.DrawRoundRect(new SKRect(40, 26, Size - 40, 140), 44, 44, shine);
        using var rim = Painter.Stroke(Color.White, 10);
        c.DrawRoundRect(new SKRect(24, 20, Size - 24, Size - 36), 62, 62, rim);
        Painter.CenteredText(c, Symbols[pad], Size / 2f, Size / 2f - 8, 150, Color.White);
    });
}

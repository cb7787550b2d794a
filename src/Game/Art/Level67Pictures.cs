using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 67: four weather faces for the week's buttons (sun, cloud, rain,
/// moon, in the order the buttons cycle through them) and their grey shadows for the forecast
/// card that tells which one each day needs.</summary>
public static class Level67Pictures
{
    public const int Pixels = 256;

    public static readonly string[] Names = ["sun", "cloud", "rain", "moon"];

    /// <summary>The tile colour under each picture: pale yellow, sky, grey-blue, night.</summary>
    private static readonly Color[] Tiles =
        [Color.FromHex("#FFF3C4"), Color.FromHex("#BFE3FA"), Color.FromHex("#DCE3EE"), Color.FromHex("#3A3F78")];

    /// <summary>A small chevron pointing right, between the pictures of the cycle strip.</summary>
    public static Sprite Chevron => Painter.Sprite("l67/chevron", 64, 64, c =>
    {
        using var line = Painter.Stroke(Palette.InkSoft, 9);
        using var b = new SKPathBuilder();
        b.MoveTo(22, 14);
        b.LineTo(42, 32);
        b.LineTo(22, 50);
        using var path = b.Detach();
        c.DrawPath(path, line);
    });

    /// <summary>A curved arrow turning back, after the last picture of the cycle strip.</summary>
    public static Sprite Again => Painter.Sprite("l67/again", 96, 96, c =>
    {
        using var line = Painter.Stroke(Palette.InkSoft, 9);
        c.DrawArc(new SKRect(20, 20, 76, 76), -60, 290, false, line);
        using var head = Painter.Fill(Palette.InkSoft);
        using var b = new SKPathBuilder();
        b.MoveTo(54, 8);
        b.LineTo(80, 24);
        b.LineTo(52, 38);
        b.Close();
        using var path = b.Detach();
        c.DrawPath(path, head);
    });

    /// <summary>The button pictures of states 0 to 3.</summary>
    public static Sprite[] Faces => Enumerable.Range(0, 4).Select(Face).ToArray();

    /// <summary>A button face: a paper tile with a coloured weather picture.</summary>
    public static Sprite Face(int state) => Painter.Sprite($"l67/face/{Names[state]}", Pixels, Pixels, c =>
    {
        Painter.Shadowed(c, new SKRect(12, 8, Pixels - 12, Pixels - 20), 36, Tiles[state], 8);
        Weather(c, state, null);
    });

    /// <summary>The weather picture as a flat grey shadow, for the forecast.</summary>
    public static Sprite Shadow(int state) => Painter.Sprite($"l67/shadow/{Names[state]}", Pixels, Pixels, c =>
        Weather(c, state, Color.FromHex("#8A8FA3")));

    /// <summary>Draws one weather picture into the 256-pixel square; with <paramref name="mono"/>
    /// every part is painted that one colour.</summary>
    private static void Weather(SKCanvas c, int state, Color? mono)
    {
        Color Pick(Color own) => mono ?? own;
        switch (state)
        {
            case 0:
                using (var rays = Painter.Stroke(Pick(Color.FromHex("#F5A623")), 14))
                    for (var i = 0; i < 8; i++)
                    {
                        var a = i * MathF.PI / 4f;
                        c.DrawLine(128 + 66 * MathF.Cos(a), 118 + 66 * MathF.Sin(a), 128 + 92 * MathF.Cos(a), 118 + 92 * MathF.Sin(a), rays);
                    }
                using (var sun = Painter.Fill(Pick(Palette.Sun))) c.DrawCircle(128, 118, 50, sun);
                break;
            case 1:
                Cloud(c, 118, Pick(Color.FromHex("#CFD8E6")), Pick(Color.White));
                break;
            case 2:
                Cloud(c, 96, Pick(Color.FromHex("#7D8AA3")), Pick(Color.FromHex("#A6B1C6")));
                using (var drop = Painter.Stroke(Pick(Palette.Sky), 12))
                    foreach (var x in new[] { 88f, 128f, 168f })
                        c.DrawLine(x, 160, x - 10, 194, drop);
                break;
            default:
                using (var moon = Painter.Fill(Pick(Color.FromHex("#FFE08A"))))
                {
                    c.Save();
                    using var biteBuilder = new SKPathBuilder();
                    biteBuilder.AddCircle(152, 98, 56);
                    using var bite = biteBuilder.Detach();
                    c.ClipPath(bite, SKClipOperation.Difference, true);
                    c.DrawCircle(120, 118, 66, moon);
                    c.Restore();
                }
                using (var star = Painter.Fill(Pick(Color.White)))
                {
                    c.DrawCircle(186, 160, 8, star);
                    c.DrawCircle(196, 70, 6, star);
                }
                break;
        }
    }

    private static void Cloud(SKCanvas c, float y, Color back, Color front)
    {
        using var shade = Painter.Fill(back);
        c.DrawCircle(92, y + 6, 34, shade);
        c.DrawCircle(134, y - 16, 44, shade);
        c.DrawCircle(174, y + 8, 32, shade);
        c.DrawRoundRect(new SKRect(58, y + 4, 206, y + 42), 19, 19, shade);
        using var top = Painter.Fill(front);
        c.DrawCircle(94, y + 2, 28, top);
        c.DrawCircle(134, y - 20, 37, top);
        c.DrawCircle(170, y + 4, 26, top);
        c.DrawRoundRect(new SKRect(66, y + 2, 196, y + 32), 15, 15, top);
    }
}

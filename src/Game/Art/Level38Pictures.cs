using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 38: the safe door, its padlock, the digit tiles of the lock and the
/// row of clue cards whose dots give the combination.</summary>
public static class Level38Pictures
{
    private static readonly Color Steel = Color.FromHex("#6C7A96");
    private static readonly Color SteelDark = Color.FromHex("#4A5673");
    private static readonly Color SteelLight = Color.FromHex("#93A1BD");

    /// <summary>The safe door: a steel plate with rivets and a slot where the digit tiles sit.</summary>
    public static Sprite Safe => Painter.Sprite("l38/safe", 520, 560, c =>
    {
        Painter.Shadowed(c, new SKRect(10, 10, 510, 540), 40, SteelDark, 10);
        using (var plate = new SKPaint { IsAntialias = true })
        {
            plate.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 24), new SKPoint(0, 526),
                [SteelLight.Sk(), Steel.Sk()], SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(24, 24, 496, 526), 30, 30, plate);
        }
        using var rivet = Painter.Fill(SteelDark.WithAlpha(0.7f));
        foreach (var (x, y) in new[] { (48f, 48f), (472f, 48f), (48f, 502f), (472f, 502f) }) c.DrawCircle(x, y, 9, rivet);
        // the slot behind the digit tiles
        using var slot = Painter.Fill(Color.FromHex("#2F3A55"));
        c.DrawRoundRect(new SKRect(22, 250, 498, 350), 18, 18, slot);
        // the handle below
        using var hub = Painter.Fill(SteelDark);
        c.DrawCircle(260, 450, 44, hub);
        using var spoke = Painter.Stroke(SteelDark, 16);
        for (var a = 0; a < 3; a++)
        {
            var t = a * MathF.PI * 2f / 3f - MathF.PI / 2f;
            c.DrawLine(260, 450, 260 + 70 * MathF.Cos(t), 450 + 70 * MathF.Sin(t), spoke);
        }
        using var cap = Painter.Fill(SteelLight);
        c.DrawCircle(260, 450, 20, cap);
    });

    /// <summary>A closed padlock above the door.</summary>
    public static Sprite Padlock => Painter.Sprite("l38/padlock", 200, 220, c =>
    {
        using var shackle = Painter.Stroke(Color.FromHex("#9AA4B8"), 24);
        using (var path = new SKPathBuilder())
        {
            path.MoveTo(55, 110); path.LineTo(55, 70); path.ArcTo(new SKRect(55, 25, 145, 115), 180, 180, false); path.LineTo(145, 110);
            using var p = path.Detach();
            c.DrawPath(p, shackle);
        }
        Painter.Shadowed(c, new SKRect(20, 96, 180, 206), 26, Palette.Sun, 6);
        using var hole = Painter.Fill(Palette.Ink);
        c.DrawCircle(100, 140, 16, hole);
        c.DrawRect(new SKRect(93, 140, 107, 178), hole);
    });

    /// <summary>A digit tile of the lock (the digit itself is a text label on top).</summary>
    public static Sprite Tile => Painter.Sprite("l38/tile", 128, 176, c =>
    {
        Painter.Shadowed(c, new SKRect(6, 6, 122, 164), 20, Palette.Paper, 6);
        using var band = Painter.Fill(Color.FromHex("#E9E2F5"));
        c.DrawRoundRect(new SKRect(14, 14, 114, 34), 8, 8, band);
        c.DrawRoundRect(new SKRect(14, 136, 114, 156), 8, 8, band);
    });

    /// <summary>A clue card showing <paramref name="dots"/> dots (0 to 9) in rows of three.</summary>
    public static Sprite Clue(int dots, Color color) =>
        Painter.Sprite($"l38/clue/{dots}/{color.R8:X2}{color.G8:X2}{color.B8:X2}", 128, 176, c =>
        {
            Painter.Shadowed(c, new SKRect(6, 6, 122, 164), 20, Palette.Paper, 6);
            using var rim = Painter.Stroke(color, 5);
            c.DrawRoundRect(new SKRect(12, 12, 116, 158), 16, 16, rim);
            using var dot = Painter.Fill(color);
            var rows = (dots + 2) / 3;
            const float step = 34f;
            var top = 85f - (rows - 1) * step / 2f;
            for (var i = 0; i < dots; i++)
            {
                var row = i / 3;
                var inRow = Math.Min(3, dots - row * 3);
                var x = 64f + (i % 3 - (inRow - 1) / 2f) * step;
                c.DrawCircle(x, top + row * step, 13f, dot);
            }
        });
}

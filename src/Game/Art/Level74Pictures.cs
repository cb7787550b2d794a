using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 74: the turning board, its walls, the numbered balls and the hole that
/// shows the number it wants next.</summary>
public static class Level74Pictures
{
    public static readonly Color[] BallColors = [Palette.Coral, Palette.Sky, Palette.Leaf, Palette.Sun, Palette.Grape];

    /// <summary>The board's floor: a felt square with a faint grid, so its turning is easy to see.</summary>
    public static Sprite Floor => Painter.Sprite("l74/floor", 512, 512, c =>
    {
        using var felt = new SKPaint { IsAntialias = true };
        felt.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(512, 512),
            [Color.FromHex("#E3EEFF").Sk(), Color.FromHex("#C6D8F5").Sk()], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(0, 0, 512, 512), 36, 36, felt);
        using var grid = Painter.Stroke(Color.White.WithAlpha(0.55f), 3f);
        for (var i = 1; i < 8; i++)
        {
            c.DrawLine(i * 64, 12, i * 64, 500, grid);
            c.DrawLine(12, i * 64, 500, i * 64, grid);
        }
    }, pixelsPerUnit: 128f);

    /// <summary>A wooden wall of the board at its own proportions.</summary>
    public static Sprite Wall(int width, int height) => Level22Pictures.Rail(width, height);

    /// <summary>A glossy ball with its number.</summary>
    public static Sprite NumberedBall(int number) => Painter.Sprite($"l74/ball/{number}", 128, 128, c =>
    {
        var color = BallColors[(number - 1) % BallColors.Length];
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(46, 42), 84,
            [Color.White.Sk(), color.Sk(), color.Sk()], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, 60, body);
        using var rim = Painter.Stroke(Palette.Ink.WithAlpha(0.35f), 4f);
        c.DrawCircle(64, 64, 58, rim);
        using var face = Painter.Fill(Palette.Paper);
        c.DrawCircle(64, 64, 34, face);
        Painter.CenteredText(c, number.ToString(System.Globalization.CultureInfo.InvariantCulture), 64, 66, 50, Palette.Ink);
    }, pixelsPerUnit: 128f);

    /// <summary>The hole after k balls: a dark well showing the number of the ball it takes next, or
    /// a star once every ball is in.</summary>
    public static Sprite HoleAfter(int k, int count) => Painter.Sprite($"l74/hole/{k}/{count}", 128, 128, c =>
    {
        using var glow = Painter.Fill(Palette.Sun.WithAlpha(0.55f));
        c.DrawCircle(64, 64, 62, glow);
        using var well = new SKPaint { IsAntialias = true };
        well.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 70), 56,
            [Color.FromHex("#0E1030").Sk(), Palette.Ink.Sk()], [0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, 52, well);
        if (k < count)
        {
            var color = BallColors[k % BallColors.Length];
            Painter.CenteredText(c, (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 64, 66, 58, color);
        }
        else
        {
            using var b = new SKPathBuilder();
            for (var i = 0; i < 10; i++)
            {
                var a = -MathF.PI / 2f + i * MathF.PI / 5f;
                var r = i % 2 == 0 ? 34f : 14f;
                var x = 64 + r * MathF.Cos(a);
                var y = 66 + r * MathF.Sin(a);
                if (i == 0) b.MoveTo(x, y); else b.LineTo(x, y);
            }
            b.Close();
            using var star = b.Detach();
            using var gold = Painter.Fill(Palette.Sun);
            c.DrawPath(star, gold);
        }
    }, pixelsPerUnit: 128f);
}

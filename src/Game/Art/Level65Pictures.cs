using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 65: one sunny landscape with a big 7 on a hill, cut into a 3 by 3
/// grid. The eight pieces carry a small number in their corner (1 to 8, the order they belong in);
/// the ninth, bottom-right piece is never shown: the empty cell is a plain sunken square. A small
/// copy of the whole picture shows the goal.</summary>
public static class Level65Pictures
{
    /// <summary>Side of one piece in pixels; the whole picture is three times as wide.</summary>
    public const int PiecePixels = 300;
    public const int FullPixels = PiecePixels * 3;

    private static readonly Color SkyTop = Color.FromHex("#7CC6F2");
    private static readonly Color SkyLow = Color.FromHex("#D8F0FF");
    private static readonly Color HillBack = Color.FromHex("#8ED081");
    private static readonly Color HillFront = Color.FromHex("#5DB35A");
    private static readonly Color Trunk = Color.FromHex("#8A5A36");
    private static readonly Color Roof = Color.FromHex("#D9534F");
    private static readonly Color Wall = Color.FromHex("#FFF1D6");

    /// <summary>The eight pieces in solved order: piece k belongs in cell k.</summary>
    public static Sprite[] Pieces => Enumerable.Range(0, 8).Select(Piece).ToArray();

    public static Sprite Piece(int k) => Painter.Sprite($"l65/piece{k}", PiecePixels, PiecePixels, c =>
    {
        var row = k / 3;
        var column = k % 3;
        var inner = new SKRect(6, 6, PiecePixels - 6, PiecePixels - 6);
        using var clip = new SKRoundRect(inner, 22, 22);
        c.Save();
        c.ClipRoundRect(clip, SKClipOperation.Intersect, true);
        c.Translate(-column * PiecePixels, -row * PiecePixels);
        Landscape(c);
        c.Restore();
        using var edge = Painter.Stroke(Color.White.WithAlpha(0.85f), 6);
        c.DrawRoundRect(inner, 22, 22, edge);
        // the piece's number, so the order can be read as well as seen
        using var badge = Painter.Fill(Palette.Ink.WithAlpha(0.78f));
        c.DrawCircle(44, 44, 26, badge);
        Painter.CenteredText(c, (k + 1).ToString(), 44, 45, 34, Color.White);
    });

    /// <summary>The empty cell: a sunken paper square.</summary>
    public static Sprite Empty => Painter.Sprite("l65/empty", PiecePixels, PiecePixels, c =>
    {
        var inner = new SKRect(6, 6, PiecePixels - 6, PiecePixels - 6);
        using var fill = Painter.Fill(Color.FromHex("#E9DFD0"));
        c.DrawRoundRect(inner, 22, 22, fill);
        using var rim = Painter.Stroke(Color.FromHex("#D3C5B1"), 6);
        rim.PathEffect = SKPathEffect.CreateDash([18, 12], 0);
        c.DrawRoundRect(new SKRect(14, 14, PiecePixels - 14, PiecePixels - 14), 18, 18, rim);
    });

    /// <summary>The board under the cells: a rounded wooden tray.</summary>
    public static Sprite Tray => Painter.Sprite("l65/tray", 512, 512, c =>
    {
        Painter.Shadowed(c, new SKRect(8, 6, 504, 494), 40, Color.FromHex("#C99A6B"), 10);
        using var inner = Painter.Fill(Color.FromHex("#B7875A"));
        c.DrawRoundRect(new SKRect(22, 20, 490, 480), 30, 30, inner);
    });

    /// <summary>The whole picture, small, as the goal: pieces 1 to 8 with the last corner open.</summary>
    public static Sprite Goal => Painter.Sprite("l65/goal", FullPixels, FullPixels, c =>
    {
        var whole = new SKRect(0, 0, FullPixels, FullPixels);
        using var clip = new SKRoundRect(whole, 40, 40);
        c.Save();
        c.ClipRoundRect(clip, SKClipOperation.Intersect, true);
        Landscape(c);
        using var open = Painter.Fill(Color.FromHex("#E9DFD0"));
        c.DrawRect(new SKRect(2 * PiecePixels, 2 * PiecePixels, FullPixels, FullPixels), open);
        using var grid = Painter.Stroke(Color.White.WithAlpha(0.85f), 10);
        for (var i = 1; i < 3; i++)
        {
            c.DrawLine(i * PiecePixels, 0, i * PiecePixels, FullPixels, grid);
            c.DrawLine(0, i * PiecePixels, FullPixels, i * PiecePixels, grid);
        }
        c.Restore();
    });

    /// <summary>The whole 900 by 900 landscape.</summary>
    private static void Landscape(SKCanvas c)
    {
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 600),
                [SkyTop.Sk(), SkyLow.Sk()], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, FullPixels, FullPixels, sky);
        }

        // the sun, top left, with rays
        using (var rays = Painter.Stroke(Palette.Sun, 14))
            for (var i = 0; i < 10; i++)
            {
                var a = i * MathF.PI / 5f;
                c.DrawLine(170 + 110 * MathF.Cos(a), 170 + 110 * MathF.Sin(a), 170 + 150 * MathF.Cos(a), 170 + 150 * MathF.Sin(a), rays);
            }
        using (var sun = Painter.Fill(Palette.Sun)) c.DrawCircle(170, 170, 88, sun);
        using (var face = Painter.Fill(Color.FromHex("#E0A030")))
        {
            c.DrawCircle(140, 160, 10, face);
            c.DrawCircle(200, 160, 10, face);
        }
        using (var smile = Painter.Stroke(Color.FromHex("#E0A030"), 9))
            c.DrawArc(new SKRect(130, 150, 210, 215), 20, 140, false, smile);

        // clouds, top middle and top right
        using (var cloud = Painter.Fill(Color.White))
        {
            foreach (var (x, y) in new[] { (470f, 140f), (720f, 250f) })
            {
                c.DrawCircle(x, y, 48, cloud);
                c.DrawCircle(x + 55, y - 20, 58, cloud);
                c.DrawCircle(x + 115, y, 46, cloud);
                c.DrawRoundRect(new SKRect(x - 40, y, x + 155, y + 46), 23, 23, cloud);
            }
        }

        // hills
        using (var back = Painter.Fill(HillBack))
        {
            using var b = new SKPathBuilder();
            b.MoveTo(0, 560);
            b.CubicTo(180, 430, 380, 460, 520, 540);
            b.CubicTo(650, 470, 800, 450, 900, 520);
            b.LineTo(900, 900);
            b.LineTo(0, 900);
            b.Close();
            using var path = b.Detach();
            c.DrawPath(path, back);
        }
        using (var front = Painter.Fill(HillFront))
        {
            using var b = new SKPathBuilder();
            b.MoveTo(0, 700);
            b.CubicTo(250, 600, 500, 640, 900, 690);
            b.LineTo(900, 900);
            b.LineTo(0, 900);
            b.Close();
            using var path = b.Detach();
            c.DrawPath(path, front);
        }

        // a big red 7 standing in the middle of the hills
        using (var seven = Painter.Stroke(Palette.Coral, 62))
        {
            seven.StrokeCap = SKStrokeCap.Round;
            using var b = new SKPathBuilder();
            b.MoveTo(330, 350);
            b.LineTo(580, 350);
            b.LineTo(420, 690);
            using var path = b.Detach();
            c.DrawPath(path, seven);
        }

        // a house, left
        using (var wall = Painter.Fill(Wall)) c.DrawRect(new SKRect(70, 560, 230, 690), wall);
        using (var roof = Painter.Fill(Roof))
        {
            using var b = new SKPathBuilder();
            b.MoveTo(50, 570);
            b.LineTo(150, 480);
            b.LineTo(250, 570);
            b.Close();
            using var path = b.Detach();
            c.DrawPath(path, roof);
        }
        using (var door = Painter.Fill(Trunk)) c.DrawRoundRect(new SKRect(130, 610, 172, 690), 10, 10, door);
        using (var window = Painter.Fill(Palette.Sky)) c.DrawRect(new SKRect(88, 590, 118, 620), window);

        // a tree, right
        using (var trunk = Painter.Fill(Trunk)) c.DrawRect(new SKRect(715, 560, 750, 700), trunk);
        using (var leaves = Painter.Fill(Color.FromHex("#3E9E4A")))
        {
            c.DrawCircle(732, 500, 72, leaves);
            c.DrawCircle(680, 540, 50, leaves);
            c.DrawCircle(785, 540, 50, leaves);
        }

        // flowers along the bottom
        Color[] petals = [Palette.Coral, Palette.Sun, Palette.Grape, Color.White];
        for (var i = 0; i < 9; i++)
        {
            var x = 60 + i * 98f;
            var y = 800 + (i % 2) * 40f;
            using var petal = Painter.Fill(petals[i % petals.Length]);
            for (var p = 0; p < 5; p++)
            {
                var a = p * 2f * MathF.PI / 5f;
                c.DrawCircle(x + 14 * MathF.Cos(a), y + 14 * MathF.Sin(a), 11, petal);
            }
            using var heart = Painter.Fill(Color.FromHex("#F4A300"));
            c.DrawCircle(x, y, 8, heart);
        }
    }
}

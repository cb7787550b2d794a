using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of the sliding picture puzzle of levels 65 and 86: one picture cut into a 3 by 3
/// grid. The eight pieces carry a small number in their corner (1 to 8, the order they belong in);
/// the ninth, bottom-right piece is never shown: the empty cell is a plain sunken square. A small
/// copy of the whole picture shows the goal. The two levels share every piece of the drawing but the
/// picture itself and its colours.</summary>
public sealed class SlidingPuzzlePictures
{
    /// <summary>Side of one piece in pixels; the whole picture is three times as wide.</summary>
    public const int PiecePixels = 300;
    public const int FullPixels = PiecePixels * 3;

    private static readonly Color LandscapeSkyTop = Color.FromHex("#7CC6F2");
    private static readonly Color LandscapeSkyLow = Color.FromHex("#D8F0FF");
    private static readonly Color HillBack = Color.FromHex("#8ED081");
    private static readonly Color HillFront = Color.FromHex("#5DB35A");
    private static readonly Color Trunk = Color.FromHex("#8A5A36");
    private static readonly Color Roof = Color.FromHex("#D9534F");
    private static readonly Color Wall = Color.FromHex("#FFF1D6");

    private static readonly Color HarbourSkyTop = Color.FromHex("#1E2457");
    private static readonly Color HarbourSkyLow = Color.FromHex("#4F4C97");
    private static readonly Color Sea = Color.FromHex("#23507A");
    private static readonly Color SeaDeep = Color.FromHex("#163655");
    private static readonly Color Gold = Color.FromHex("#FFC857");

    /// <summary>Level 65: a sunny landscape with a big 7 on a hill, on a wooden tray.</summary>
    public static readonly SlidingPuzzlePictures Landscape = new("l65", PaintLandscape,
        badge: Palette.Ink.WithAlpha(0.78f), badgeDigit: Color.White,
        hole: Color.FromHex("#E9DFD0"), holeRim: Color.FromHex("#D3C5B1"),
        trayRim: Color.FromHex("#C99A6B"), trayInside: Color.FromHex("#B7875A"));

    /// <summary>Level 86: a night harbour with a lighthouse, the moon and a golden 7 in the sky, in a
    /// dark-blue frame.</summary>
    public static readonly SlidingPuzzlePictures Harbour = new("l86", PaintHarbour,
        badge: Palette.Paper.WithAlpha(0.92f), badgeDigit: Palette.Ink,
        hole: Color.FromHex("#D9D3E8"), holeRim: Color.FromHex("#B9AFD3"),
        trayRim: Color.FromHex("#6C63B5"), trayInside: Color.FromHex("#4A4390"));

    private readonly string key;
    private readonly Action<SKCanvas> paintWhole;
    private readonly Color badge;
    private readonly Color badgeDigit;
    private readonly Color hole;
    private readonly Color holeRim;
    private readonly Color trayRim;
    private readonly Color trayInside;

    private SlidingPuzzlePictures(string key, Action<SKCanvas> paintWhole, Color badge, Color badgeDigit,
        Color hole, Color holeRim, Color trayRim, Color trayInside)
    {
        this.key = key;
        this.paintWhole = paintWhole;
        this.badge = badge;
        this.badgeDigit = badgeDigit;
        this.hole = hole;
        this.holeRim = holeRim;
        this.trayRim = trayRim;
        this.trayInside = trayInside;
    }

    /// <summary>The eight pieces in solved order: piece k belongs in cell k.</summary>
    public Sprite[] Pieces => Enumerable.Range(0, 8).Select(Piece).ToArray();

    public Sprite Piece(int k) => Painter.Sprite($"{key}/piece{k}", PiecePixels, PiecePixels, c =>
    {
        var row = k / 3;
        var column = k % 3;
        var inner = new SKRect(6, 6, PiecePixels - 6, PiecePixels - 6);
        using var clip = new SKRoundRect(inner, 22, 22);
        c.Save();
        c.ClipRoundRect(clip, SKClipOperation.Intersect, true);
        c.Translate(-column * PiecePixels, -row * PiecePixels);
        paintWhole(c);
        c.Restore();
        using var edge = Painter.Stroke(Color.White.WithAlpha(0.85f), 6);
        c.DrawRoundRect(inner, 22, 22, edge);
        // the piece's number, so the order can be read as well as seen
        using var disc = Painter.Fill(badge);
        c.DrawCircle(44, 44, 26, disc);
        Painter.CenteredText(c, (k + 1).ToString(), 44, 45, 34, badgeDigit);
    });

    /// <summary>The empty cell: a sunken square.</summary>
    public Sprite Empty => Painter.Sprite($"{key}/empty", PiecePixels, PiecePixels, c =>
    {
        var inner = new SKRect(6, 6, PiecePixels - 6, PiecePixels - 6);
        using var fill = Painter.Fill(hole);
        c.DrawRoundRect(inner, 22, 22, fill);
        using var rim = Painter.Stroke(holeRim, 6);
        rim.PathEffect = SKPathEffect.CreateDash([18, 12], 0);
        c.DrawRoundRect(new SKRect(14, 14, PiecePixels - 14, PiecePixels - 14), 18, 18, rim);
    });

    /// <summary>The board under the cells: a rounded tray.</summary>
    public Sprite Tray => Painter.Sprite($"{key}/tray", 512, 512, c =>
    {
        Painter.Shadowed(c, new SKRect(8, 6, 504, 494), 40, trayRim, 10);
        using var inner = Painter.Fill(trayInside);
        c.DrawRoundRect(new SKRect(22, 20, 490, 480), 30, 30, inner);
    });

    /// <summary>The whole picture, small, as the goal: pieces 1 to 8 with the last corner open.</summary>
    public Sprite Goal => Painter.Sprite($"{key}/goal", FullPixels, FullPixels, c =>
    {
        var whole = new SKRect(0, 0, FullPixels, FullPixels);
        using var clip = new SKRoundRect(whole, 40, 40);
        c.Save();
        c.ClipRoundRect(clip, SKClipOperation.Intersect, true);
        paintWhole(c);
        using var open = Painter.Fill(hole);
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
    private static void PaintLandscape(SKCanvas c)
    {
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 600),
                [LandscapeSkyTop.Sk(), LandscapeSkyLow.Sk()], SKShaderTileMode.Clamp);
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
        Hill(c, HillBack, 560, b =>
        {
            b.CubicTo(180, 430, 380, 460, 520, 540);
            b.CubicTo(650, 470, 800, 450, 900, 520);
        });
        Hill(c, HillFront, 700, b => b.CubicTo(250, 600, 500, 640, 900, 690));

        // a big red 7 standing in the middle of the hills
        Seven(c, Palette.Coral, 62, new(330, 350), new(580, 350), new(420, 690));

        // a house, left
        using (var wall = Painter.Fill(Wall)) c.DrawRect(new SKRect(70, 560, 230, 690), wall);
        using (var roof = Painter.Fill(Roof)) Painter.Polygon(c, roof, new(50, 570), new(150, 480), new(250, 570));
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

    /// <summary>The whole 900 by 900 harbour at night.</summary>
    private static void PaintHarbour(SKCanvas c)
    {
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 560),
                [HarbourSkyTop.Sk(), HarbourSkyLow.Sk()], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, FullPixels, FullPixels, sky);
        }
        using (var star = Painter.Fill(Color.White.WithAlpha(0.9f)))
        {
            var rng = new System.Random(86);
            for (var i = 0; i < 40; i++) c.DrawCircle(rng.Next(10, 890), rng.Next(10, 520), 2f + rng.Next(0, 3), star);
        }
        // the moon, top right, a crescent
        using (var moon = Painter.Fill(Color.FromHex("#FFF3C4")))
        using (var discBuilder = new SKPathBuilder())
        using (var biteBuilder = new SKPathBuilder())
        {
            discBuilder.AddCircle(730, 160, 90);
            biteBuilder.AddCircle(770, 130, 78);
            using var disc = discBuilder.Detach();
            using var bite = biteBuilder.Detach();
            using var crescent = disc.Op(bite, SKPathOp.Difference);
            c.DrawPath(crescent, moon);
        }

        // a golden 7 in the sky, middle
        Seven(c, Gold, 60, new(300, 200), new(560, 200), new(410, 500));

        // the sea with moonlight stripes
        using (var sea = new SKPaint { IsAntialias = true })
        {
            sea.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 560), new SKPoint(0, 900),
                [Sea.Sk(), SeaDeep.Sk()], SKShaderTileMode.Clamp);
            c.DrawRect(0, 560, FullPixels, 340, sea);
        }
        using (var shimmer = Painter.Stroke(Color.FromHex("#FFF3C4").WithAlpha(0.55f), 8))
        {
            shimmer.StrokeCap = SKStrokeCap.Round;
            for (var i = 0; i < 6; i++) c.DrawLine(640 + i * 8, 600 + i * 46, 780 - i * 10, 600 + i * 46, shimmer);
        }

        // a lighthouse on rocks, left, with its beam
        using (var beam = Painter.Fill(Gold.WithAlpha(0.35f))) Painter.Polygon(c, beam, new(150, 330), new(470, 250), new(470, 420));
        using (var rock = Painter.Fill(Color.FromHex("#3B3A5A")))
        {
            c.DrawOval(new SKRect(20, 620, 300, 760), rock);
        }
        using (var tower = Painter.Fill(Color.White)) Painter.Polygon(c, tower, new(110, 650), new(130, 360), new(170, 360), new(190, 650));
        using (var band = Painter.Fill(Palette.Coral))
        {
            c.DrawRect(new SKRect(120, 440, 180, 480), band);
            c.DrawRect(new SKRect(114, 560, 186, 600), band);
        }
        using (var lamp = Painter.Fill(Gold)) c.DrawRoundRect(new SKRect(122, 318, 178, 362), 8, 8, lamp);
        using (var cap = Painter.Fill(Palette.Coral)) Painter.Polygon(c, cap, new(114, 320), new(150, 280), new(186, 320));

        // a small sailing boat, bottom middle
        using (var hull = Painter.Fill(Color.FromHex("#C0508F"))) Painter.Polygon(c, hull, new(330, 760), new(520, 760), new(490, 810), new(360, 810));
        using (var sail = Painter.Fill(Palette.Paper))
        {
            using var b = new SKPathBuilder();
            b.MoveTo(430, 600); b.LineTo(430, 750); b.LineTo(340, 750); b.Close();
            b.MoveTo(440, 620); b.LineTo(440, 750); b.LineTo(510, 750); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, sail);
        }
    }

    /// <summary>A big 7 drawn with one round-capped stroke: along the top, then down to its foot.</summary>
    private static void Seven(SKCanvas c, Color colour, float width, SKPoint left, SKPoint right, SKPoint foot)
    {
        using var seven = Painter.Stroke(colour, width);
        seven.StrokeCap = SKStrokeCap.Round;
        using var b = new SKPathBuilder();
        b.MoveTo(left);
        b.LineTo(right);
        b.LineTo(foot);
        using var path = b.Detach();
        c.DrawPath(path, seven);
    }

    /// <summary>A hill from the left edge at <paramref name="left"/>, along its ridge to the right edge
    /// and down to the bottom of the picture.</summary>
    private static void Hill(SKCanvas c, Color colour, float left, Action<SKPathBuilder> ridge)
    {
        using var grass = Painter.Fill(colour);
        using var b = new SKPathBuilder();
        b.MoveTo(0, left);
        ridge(b);
        b.LineTo(FullPixels, FullPixels);
        b.LineTo(0, FullPixels);
        b.Close();
        using var path = b.Detach();
        c.DrawPath(path, grass);
    }
}

/*
 * Paints one night scene in code and cuts it into the numbered pieces of a sliding puzzle, along
 * with the empty cell, the tray and a picture of the goal. Harbour draws the whole scene in 900 by
 * 900 coordinates; Piece shifts and clips it to one cell, while Goal shows it entire with the last
 * cell covered. Since the scene is painted anew for each of these pictures, Harbour must draw
 * exactly the same thing on each call, or the seams would not match. Cells count from 0, row by
 * row, and the printed numbers from 1.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 86: a night harbour with a lighthouse, the moon and a golden 7 in the
/// sky, cut into a 3 by 3 grid. The eight pieces carry their number (1 to 8, the order they belong
/// in); the bottom-right ninth is never shown, the empty cell is a plain sunken square. A small copy
/// of the whole picture shows the goal.</summary>
public static class Level86Pictures
{
    /// <summary>
    /// Harbour uses literal coordinates laid out for a 900 pixel square, so changing this size
    /// moves the cuts but does not scale the scene.
    /// </summary>
    public const int PiecePixels = 300;
    public const int FullPixels = PiecePixels * 3;

    private static readonly Color SkyTop = Color.FromHex("#1E2457");
    private static readonly Color SkyLow = Color.FromHex("#4F4C97");
    private static readonly Color Sea = Color.FromHex("#23507A");
    private static readonly Color SeaDeep = Color.FromHex("#163655");
    private static readonly Color Gold = Color.FromHex("#FFC857");

    /// <summary>The eight pieces in solved order: piece k belongs in cell k.</summary>
    public static Sprite[] Pieces => Enumerable.Range(0, 8).Select(Piece).ToArray();

    /// <summary>
    /// Expects k from 0 to 8, though Pieces stops at 7 because the ninth cell stays open.
    /// </summary>
    public static Sprite Piece(int k) => Painter.Sprite($"l86/piece{k}", PiecePixels, PiecePixels, c =>
    {
        var inner = new SKRect(6, 6, PiecePixels - 6, PiecePixels - 6);
        using var clip = new SKRoundRect(inner, 22, 22);
        c.Save();
        // The clip is set before the shift, so it stays fixed to the piece's own rounded square
        // while the scene slides beneath it.
        c.ClipRoundRect(clip, SKClipOperation.Intersect, true);
        // Column is k % 3 and row is k / 3 in whole numbers: k = 5 gives column 2, row 1, so the
        // scene moves by -600, -300 and its cell lands at the origin.
        c.Translate(-(k % 3) * PiecePixels, -(k / 3) * PiecePixels);
        Harbour(c);
        // Drops both the shift and the clip, so that the rim and number badge below are placed in
        // the piece's own coordinates.
        c.Restore();
        using var edge = Painter.Stroke(Color.White.WithAlpha(0.85f), 6);
        c.DrawRoundRect(inner, 22, 22, edge);
        using var badge = Painter.Fill(Palette.Paper.WithAlpha(0.92f));
        c.DrawCircle(44, 44, 26, badge);
        Painter.CenteredText(c, (k + 1).ToString(), 44, 45, 34, Palette.Ink);
    });

    /// <summary>The empty cell: a sunken square.</summary>
    public static Sprite Empty => Painter.Sprite("l86/empty", PiecePixels, PiecePixels, c =>
    {
        using var fill = Painter.Fill(Color.FromHex("#D9D3E8"));
        // The same inset and corner radius as a piece, so the hole has the outline of the piece
        // that would fill it.
        c.DrawRoundRect(new SKRect(6, 6, PiecePixels - 6, PiecePixels - 6), 22, 22, fill);
        using var rim = Painter.Stroke(Color.FromHex("#B9AFD3"), 6);
        rim.PathEffect = SKPathEffect.CreateDash([18, 12], 0);
        c.DrawRoundRect(new SKRect(14, 14, PiecePixels - 14, PiecePixels - 14), 18, 18, rim);
    });

    /// <summary>The board under the cells: a rounded dark-blue frame.</summary>
    public static Sprite Tray => Painter.Sprite("l86/tray", 512, 512, c =>
    {
        Painter.Shadowed(c, new SKRect(8, 6, 504, 494), 40, Color.FromHex("#6C63B5"), 10);
        using var inner = Painter.Fill(Color.FromHex("#4A4390"));
        c.DrawRoundRect(new SKRect(22, 20, 490, 480), 30, 30, inner);
    });

    /// <summary>The whole picture, small, as the goal: pieces 1 to 8 with the last corner open.</summary>
    public static Sprite Goal => Painter.Sprite("l86/goal", FullPixels, FullPixels, c =>
    {
        using var clip = new SKRoundRect(new SKRect(0, 0, FullPixels, FullPixels), 40, 40);
        c.Save();
        // The clip holds until the end, so the rounded corners also trim the open square and the
        // grid lines.
        c.ClipRoundRect(clip, SKClipOperation.Intersect, true);
        Harbour(c);
        using var open = Painter.Fill(Color.FromHex("#D9D3E8"));
        // Covers the cell from 600 to 900 both ways, in the fill colour of the empty cell. It
        // comes after the scene, to hide it, and before the grid, so the lines still border it.
        c.DrawRect(new SKRect(2 * PiecePixels, 2 * PiecePixels, FullPixels, FullPixels), open);
        using var grid = Painter.Stroke(Color.White.WithAlpha(0.85f), 10);
        for (var i = 1; i < 3; i++)
        {
            c.DrawLine(i * PiecePixels, 0, i * PiecePixels, FullPixels, grid);
            c.DrawLine(0, i * PiecePixels, FullPixels, i * PiecePixels, grid);
        }
        c.Restore();
    });

    /// <summary>The whole 900 by 900 harbour at night.</summary>
    private static void Harbour(SKCanvas c)
    {
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 560),
                [SkyTop.Sk(), SkyLow.Sk()], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, FullPixels, FullPixels, sky);
        }
        using (var star = Painter.Fill(Color.White.WithAlpha(0.9f)))
        {
            // The fixed seed repeats the same stars on each call, so a star on a cut continues in
            // the next piece. Each star takes three numbers in the order x, y, radius; an extra
            // draw from the generator would move the stars after it.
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
            // Subtracting the shapes, instead of painting a second disc in a sky colour, lets the
            // gradient and stars show through the bite. The centres lie 50 pixels apart, so the
            // crescent is 90 - (78 - 50) = 62 pixels thick at its widest, on the lower left.
            using var crescent = disc.Op(bite, SKPathOp.Difference);
            c.DrawPath(crescent, moon);
        }

        // a golden 7 in the sky, middle
        using (var seven = Painter.Stroke(Gold, 60))
        {
            seven.StrokeCap = SKStrokeCap.Round;
            using var b = new SKPathBuilder();
            b.MoveTo(300, 200);
            b.LineTo(560, 200);
            // With the 30 pixel half-width of the stroke, the foot ends at y 530, above the sea
            // that is painted afterwards from 560.
            b.LineTo(410, 500);
            using var path = b.Detach();
            c.DrawPath(path, seven);
        }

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
            // Both ends move inwards as the stripes go down, so the length shrinks from 140 pixels
            // at y 600 to 50 at y 830.
            for (var i = 0; i < 6; i++) c.DrawLine(640 + i * 8, 600 + i * 46, 780 - i * 10, 600 + i * 46, shimmer);
        }

        // a lighthouse on rocks, left, with its beam
        using (var beam = Painter.Fill(Gold.WithAlpha(0.35f)))
        {
            using var b = new SKPathBuilder();
            // The beam's point lies inside the lamp, which is drawn later and hides it; being
            // translucent, the beam tints the part of the 7 it crosses.
            b.MoveTo(150, 330); b.LineTo(470, 250); b.LineTo(470, 420); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, beam);
        }
        using (var rock = Painter.Fill(Color.FromHex("#3B3A5A")))
        {
            c.DrawOval(new SKRect(20, 620, 300, 760), rock);
        }
        using (var tower = Painter.Fill(Color.White))
        {
            using var b = new SKPathBuilder();
            b.MoveTo(110, 650); b.LineTo(130, 360); b.LineTo(170, 360); b.LineTo(190, 650); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, tower);
        }
        using (var band = Painter.Fill(Palette.Coral))
        {
            // The tower widens downwards, so the lower band is 72 pixels wide against 60 for this
            // one.
            c.DrawRect(new SKRect(120, 440, 180, 480), band);
            c.DrawRect(new SKRect(114, 560, 186, 600), band);
        }
        using (var lamp = Painter.Fill(Gold)) c.DrawRoundRect(new SKRect(122, 318, 178, 362), 8, 8, lamp);
        using (var cap = Painter.Fill(Palette.Coral))
        {
            using var b = new SKPathBuilder();
            b.MoveTo(114, 320); b.LineTo(150, 280); b.LineTo(186, 320); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, cap);
        }

        // a small sailing boat, bottom middle
        using (var hull = Painter.Fill(Color.FromHex("#C0508F")))
        {
            using var b = new SKPathBuilder();
            b.MoveTo(330, 760); b.LineTo(520, 760); b.LineTo(490, 810); b.LineTo(360, 810); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, hull);
        }
        using (var sail = Painter.Fill(Palette.Paper))
        {
            using var b = new SKPathBuilder();
            b.MoveTo(430, 600); b.LineTo(430, 750); b.LineTo(340, 750); b.Close();
            // A second contour in the same path; the 10 pixels left between x 430 and 440 separate
            // the two sails.
            b.MoveTo(440, 620); b.LineTo(440, 750); b.LineTo(510, 750); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, sail);
        }
    }
}

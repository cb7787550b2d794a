using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 82: the little old airfield behind the three counters, the grand new
/// airport that replaces it once every counter shows 7, and the counters' dark display boards.</summary>
public static class Level82Pictures
{
    private const int W = 540;
    public const int Height = 960;
    private const int H = Height;

    /// <summary>Picture y (from the top) of the highest thing on the airfield, the climbing plane:
    /// everything that changes when the new airport comes stands below it.</summary>
    public const float SkylineTop = 585f;

    /// <summary>The old airfield: a grey shed of a terminal and a plain tower under a pale sky.</summary>
    public static Sprite OldAirport => Painter.Sprite("l82/airport/old", W, H, c => PaintAirport(c, grand: false), pixelsPerUnit: 96f);

    /// <summary>The new airport: a glass terminal, a tower with a big 7 and a plane climbing away.</summary>
    public static Sprite NewAirport => Painter.Sprite("l82/airport/new", W, H, c => PaintAirport(c, grand: true), pixelsPerUnit: 96f);

    /// <summary>A counter's display: a dark rounded board with a lit rim.</summary>
    public static Sprite Board => Painter.Sprite("l82/board", 320, 240, c =>
    {
        var rect = new SKRect(10, 8, 310, 222);
        Painter.Shadowed(c, rect, 32, Color.FromHex("#23283F"), 8);
        using var rim = Painter.Stroke(Palette.Sun.WithAlpha(0.7f), 5f);
        c.DrawRoundRect(new SKRect(20, 18, 300, 212), 26, 26, rim);
    });

    private static void PaintAirport(SKCanvas c, bool grand)
    {
        using var sky = new SKPaint { IsAntialias = true };
        var top = grand ? Color.FromHex("#7CC6F2") : Color.FromHex("#E8E4DA");
        var bottom = grand ? Color.FromHex("#FFE9C7") : Color.FromHex("#F4EFE6");
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 760), [top.Sk(), bottom.Sk()], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, sky);

        using var cloud = Painter.Fill(Color.White.WithAlpha(grand ? 0.85f : 0.55f));
        foreach (var (x, y) in new[] { (90f, 170f), (400f, 120f), (300f, 260f) })
        {
            c.DrawCircle(x, y, 26, cloud);
            c.DrawCircle(x + 30, y - 12, 32, cloud);
            c.DrawCircle(x + 62, y, 24, cloud);
        }

        // ground and runway
        using var grass = Painter.Fill(grand ? Palette.Leaf : Color.FromHex("#B9B79E"));
        c.DrawRect(0, 800, W, 160, grass);
        using var runway = Painter.Fill(Color.FromHex("#4A4F63"));
        c.DrawRect(0, 860, W, 60, runway);
        using var stripe = Painter.Fill(Color.White.WithAlpha(0.9f));
        for (var x = 10f; x < W; x += 70f) c.DrawRect(x, 886, 38, 8, stripe);

        // the tower
        var towerColor = grand ? Palette.Paper : Color.FromHex("#A7A39A");
        using var tower = Painter.Fill(towerColor);
        c.DrawRect(430, 660, 44, 140, tower);
        using var cab = Painter.Fill(grand ? Palette.Teal : Color.FromHex("#8D897F"));
        c.DrawRoundRect(new SKRect(406, 610, 498, 670), 14, 14, cab);
        if (grand) Painter.CenteredText(c, "7", 452, 640, 52, Palette.Sun);

        // the terminal
        if (grand)
        {
            using var glass = new SKPaint { IsAntialias = true };
            glass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 660), new SKPoint(0, 800),
                [Color.FromHex("#9FE3F5").Sk(), Palette.Sky.Sk()], SKShaderTileMode.Clamp);
            using var b = new SKPathBuilder();
            b.MoveTo(20, 800); b.LineTo(20, 720); b.QuadTo(200, 640, 380, 720); b.LineTo(380, 800); b.Close();
            using var hall = b.Detach();
            c.DrawPath(hall, glass);
            using var frame = Painter.Stroke(Palette.Paper, 5f);
            c.DrawPath(hall, frame);
            for (var x = 60f; x < 380; x += 40f) c.DrawLine(x, 700, x, 800, frame);
            // a plane climbing away over the terminal
            c.Save();
            c.Translate(200, 622);
            c.RotateDegrees(-14);
            c.Scale(0.7f);
            using var body = Painter.Fill(Palette.Paper);
            c.DrawRoundRect(new SKRect(-90, -14, 90, 14), 14, 14, body);
            using var wing = Painter.Fill(Palette.Coral);
            using var wb = new SKPathBuilder();
            wb.MoveTo(-10, 0); wb.LineTo(-40, 52); wb.LineTo(-16, 52); wb.LineTo(34, 0); wb.Close();
            using var wingPath = wb.Detach();
            c.DrawPath(wingPath, wing);
            using var tb = new SKPathBuilder();
            tb.MoveTo(-88, -6); tb.LineTo(-104, -40); tb.LineTo(-84, -40); tb.LineTo(-60, -10); tb.Close();
            using var tail = tb.Detach();
            c.DrawPath(tail, wing);
            using var windows = Painter.Fill(Palette.Sky);
            for (var x = -60f; x < 70; x += 18f) c.DrawCircle(x, -2, 4, windows);
            c.Restore();
        }
        else
        {
            using var shed = Painter.Fill(Color.FromHex("#9C978C"));
            c.DrawRect(60, 720, 240, 80, shed);
            using var roof = Painter.Fill(Color.FromHex("#7E796F"));
            c.DrawRect(50, 706, 260, 18, roof);
            using var window = Painter.Fill(Color.FromHex("#C9C4B8"));
            for (var x = 80f; x < 290; x += 50f) c.DrawRect(x, 740, 30, 26, window);
        }
    }
}

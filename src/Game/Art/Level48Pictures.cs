using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 48: balloons with a big digit on them (the 7s are the ones to pop)
/// and the 7 of the legend card.</summary>
public static class Level48Pictures
{
    public const int Width = 200;
    public const int Height = 300;

    /// <summary>The balloons in the level's order: seven 7s in the rainbow's colours, then the balloons
    /// with other digits.</summary>
    public static readonly (int Digit, Color Color)[] Balloons =
    [
        (7, Color.FromHex("#F0484E")), (7, Color.FromHex("#FF9B3D")), (7, Color.FromHex("#F2C12E")), (7, Color.FromHex("#4FBF63")),
        (7, Color.FromHex("#3D8BFF")), (7, Color.FromHex("#5B4BC4")), (7, Color.FromHex("#B455D6")),
        (1, Color.FromHex("#3D8BFF")), (2, Color.FromHex("#F0484E")), (3, Color.FromHex("#4FBF63")), (4, Color.FromHex("#FF9B3D")),
        (5, Color.FromHex("#B455D6")), (6, Color.FromHex("#F2C12E")), (9, Color.FromHex("#3DBFB4")),
    ];

    public static Sprite Balloon(int index) => Balloon(Balloons[index].Digit, Balloons[index].Color);

    /// <summary>A round balloon with a knot and a curly string, and a digit on its front.</summary>
    public static Sprite Balloon(int digit, Color color) => Painter.Sprite($"l48/balloon/{digit}/{color}", Width, Height, c =>
    {
        using var thread = Painter.Stroke(Palette.InkSoft, 4);
        using var path = new SKPathBuilder();
        path.MoveTo(100, 206);
        path.CubicTo(80, 230, 120, 250, 100, 272);
        path.CubicTo(88, 286, 104, 294, 100, 298);
        using var built = path.Detach();
        c.DrawPath(built, thread);

        using var knot = Painter.Fill(Color.Lerp(color, Palette.Ink, 0.25f));
        using var knotPath = new SKPathBuilder();
        knotPath.MoveTo(100, 192);
        knotPath.LineTo(88, 212);
        knotPath.LineTo(112, 212);
        knotPath.Close();
        using var knotBuilt = knotPath.Detach();
        c.DrawPath(knotBuilt, knot);

        using var body = Painter.Fill(color);
        c.DrawOval(new SKRect(8, 6, 192, 200), body);
        using var edge = Painter.Stroke(Color.Lerp(color, Palette.Ink, 0.35f), 4);
        c.DrawOval(new SKRect(8, 6, 192, 200), edge);
        using var shine = Painter.Fill(Color.White.WithAlpha(0.45f));
        c.Save();
        c.RotateDegrees(-30, 52, 52);
        c.DrawOval(new SKRect(30, 34, 70, 90), shine);
        c.Restore();

        using var disc = Painter.Fill(Color.White.WithAlpha(0.92f));
        c.DrawCircle(100, 106, 56, disc);
        Painter.CenteredText(c, digit.ToString(System.Globalization.CultureInfo.InvariantCulture), 100, 108, 92, Palette.Ink);
    });
}

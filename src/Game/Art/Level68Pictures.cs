using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 68: the segments of a big digit, lit (glowing coral) and unlit (a
/// pale groove), upright for the four verticals (A) and lying for the three horizontals (B); and
/// the dark display the recognised digit is read on.</summary>
public static class Level68Pictures
{
    public const int Long = 300;
    public const int Thick = 84;

    private static readonly Color Lit = Color.FromHex("#FF5A5F");
    private static readonly Color LitCore = Color.FromHex("#FFD0C8");
    private static readonly Color Unlit = Color.FromHex("#E6DDD2");
    private static readonly Color UnlitEdge = Color.FromHex("#D2C6B8");

    public static Sprite OnA => Segment("onA", true, true);
    public static Sprite OffA => Segment("offA", false, true);
    public static Sprite OnB => Segment("onB", true, false);
    public static Sprite OffB => Segment("offB", false, false);

    /// <summary>A segment: a long hexagon with pointed ends.</summary>
    private static Sprite Segment(string key, bool lit, bool upright)
    {
        var w = upright ? Thick : Long;
        var h = upright ? Long : Thick;
        return Painter.Sprite("l68/" + key, w, h, c =>
        {
            if (upright)
            {
                c.Translate(w, 0);
                c.RotateDegrees(90);
            }
            const float m = 10f;
            const float half = Thick / 2f;
            using var b = new SKPathBuilder();
            b.MoveTo(m, half);
            b.LineTo(m + half - 6, m);
            b.LineTo(Long - m - half + 6, m);
            b.LineTo(Long - m, half);
            b.LineTo(Long - m - half + 6, Thick - m);
            b.LineTo(m + half - 6, Thick - m);
            b.Close();
            using var path = b.Detach();
            if (lit)
            {
                using var glow = Painter.Fill(Lit.WithAlpha(0.45f));
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
                c.DrawPath(path, glow);
                using var body = Painter.Fill(Lit);
                c.DrawPath(path, body);
                using var core = Painter.Stroke(LitCore, 6);
                c.DrawLine(m + half, half, Long - m - half, half, core);
            }
            else
            {
                using var body = Painter.Fill(Unlit);
                c.DrawPath(path, body);
                using var edge = Painter.Stroke(UnlitEdge, 4);
                edge.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
                c.DrawPath(path, edge);
            }
        });
    }

    /// <summary>The display: a dark rounded screen.</summary>
    public static Sprite Display => Painter.Sprite("l68/display", 320, 320, c =>
    {
        Painter.Shadowed(c, new SKRect(12, 8, 308, 300), 40, Color.FromHex("#2E3A59"), 8);
        using var inner = Painter.Fill(Color.FromHex("#232C45"));
        c.DrawRoundRect(new SKRect(28, 24, 292, 284), 28, 28, inner);
    });
}

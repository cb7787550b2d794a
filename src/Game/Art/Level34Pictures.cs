using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 34's pictures: an evening court (wall and wooden floor), the ball, the backboard,
/// the ring and its net.</summary>
public static class Level34Pictures
{
    public static readonly Color Orange = Color.FromHex("#F28C28");
    public static readonly Color Rim = Color.FromHex("#E4572E");

    /// <summary>The ball, one world unit across at 128 pixels per unit.</summary>
    public static Sprite Ball => Painter.Sprite("l34/ball", 128, 128, c =>
    {
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 44), 84,
            [Color.FromHex("#FFB25E").Sk(), Orange.Sk(), Color.FromHex("#B85A12").Sk()], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, 60, body);
        using var seam = Painter.Stroke(Color.FromHex("#4A2A12"), 4.5f);
        c.DrawLine(4, 64, 124, 64, seam);
        c.DrawLine(64, 4, 64, 124, seam);
        c.DrawArc(new SKRect(-30, 14, 40, 114), -60, 120, false, seam);
        c.DrawArc(new SKRect(88, 14, 158, 114), 120, 120, false, seam);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.3f));
        c.DrawOval(new SKRect(30, 22, 62, 42), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>The backboard, seen from the side of the court: a white board with a red frame, its
    /// top sloping down to the back as its collider does.</summary>
    public static Sprite Backboard => Painter.Sprite("l34/board", BoardPixelsWide, BoardPixelsHigh, c =>
    {
        const float w = BoardPixelsWide;
        var h = (float)BoardPixelsHigh;
        var slope = w * Level34Scene.BoardSlope / Level34Scene.BoardWidth;
        SKPath Outline(float inset)
        {
            using var path = new SKPathBuilder();
            path.MoveTo(inset, inset);
            path.LineTo(w - inset, slope + inset * 0.5f);
            path.LineTo(w - inset, h - inset);
            path.LineTo(inset, h - inset);
            path.Close();
            return path.Detach();
        }
        using var corners = SKPathEffect.CreateCorner(8);
        using var board = Painter.Fill(Color.FromHex("#F4F6FB"));
        board.PathEffect = corners;
        using var outside = Outline(2);
        c.DrawPath(outside, board);
        using var frame = Painter.Stroke(Rim, 6);
        frame.PathEffect = corners;
        using var inside = Outline(6);
        c.DrawPath(inside, frame);
    }, pixelsPerUnit: 128f);

    private const int BoardPixelsWide = 40;

    private static int BoardPixelsHigh =>
        (int)MathF.Round(BoardPixelsWide * (Level34Scene.BoardAboveRing + Level34Scene.BoardBelowRing) / Level34Scene.BoardWidth);

    /// <summary>The pole that holds the board.</summary>
    public static Sprite Pole => Painter.Sprite("l34/pole", 32, 256, c =>
    {
        using var pole = new SKPaint { IsAntialias = true };
        pole.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(32, 0),
            [Color.FromHex("#8C93A8").Sk(), Color.FromHex("#D8DCE6").Sk(), Color.FromHex("#6E7489").Sk()], SKShaderTileMode.Clamp);
        c.DrawRect(4, 0, 24, 256, pole);
    }, pixelsPerUnit: 128f);

    /// <summary>The ring and the net hanging under it; the ring is the top 24 pixels.</summary>
    public static Sprite Hoop => Painter.Sprite("l34/hoop", 300, 220, c =>
    {
        using var net = Painter.Stroke(Color.White.WithAlpha(0.9f), 4);
        // the net narrows from the ring (y 14) to its foot (y 200)
        for (var i = 0; i <= 6; i++)
        {
            var top = 20 + i * 260f / 6f;
            var foot = 80 + i * 140f / 6f;
            c.DrawLine(top, 16, foot, 200, net);
        }
        for (var row = 1; row <= 4; row++)
        {
            var y = 16 + row * 184f / 5f;
            var half = 130 - row * 60f / 5f;
            c.DrawLine(150 - half, y, 150 + half, y, net);
        }
        using var ring = Painter.Stroke(Rim, 12);
        ring.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(14, 14, 286, 14, ring);
    }, pixelsPerUnit: 128f);

    /// <summary>The wooden floor strip with a painted line.</summary>
    public static Sprite Floor => Painter.Sprite("l34/floor", 540, 96, c =>
    {
        using var wood = new SKPaint { IsAntialias = true };
        wood.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 96),
            [Color.FromHex("#E8B07A").Sk(), Color.FromHex("#C98A52").Sk()], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 540, 96, wood);
        using var plank = Painter.Stroke(Color.FromHex("#B07440").WithAlpha(0.5f), 2);
        for (var y = 24; y < 96; y += 24) c.DrawLine(0, y, 540, y, plank);
        using var line = Painter.Fill(Color.White.WithAlpha(0.85f));
        c.DrawRect(0, 0, 540, 6, line);
    }, pixelsPerUnit: 96f);
}

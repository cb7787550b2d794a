using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 9: a phone with a clear top and bottom, and the ring it spins in.</summary>
public static class Level09Pictures
{
    /// <summary>A phone seen from the front: camera and speaker at the top, home bar at the bottom.</summary>
    public static Sprite Phone => Painter.Sprite("l09/phone", 380, 720, c =>
    {
        var body = new SKRect(14, 10, 366, 700);
        Painter.Shadowed(c, body, 54, Palette.Ink, 10);
        var screen = new SKRect(38, 78, 342, 620);
        using (var glass = new SKPaint { IsAntialias = true })
        {
            glass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, screen.Top), new SKPoint(0, screen.Bottom),
                [Palette.Sky.Sk(), Palette.Grape.Sk()], SKShaderTileMode.Clamp);
            c.DrawRoundRect(screen, 22, 22, glass);
        }
        // A clock and a row of app tiles, so the picture reads upright or upside down at a glance.
        Painter.CenteredText(c, "7:00", 190, 170, 64, Color.White);
        Color[] tiles = [Palette.Coral, Palette.Sun, Palette.Leaf, Palette.Teal, Palette.Paper, Palette.Coral, Palette.Sun, Palette.Leaf];
        for (var i = 0; i < tiles.Length; i++)
        {
            var x = 62 + (i % 4) * 66;
            var y = 300 + (i / 4) * 76;
            using var tile = Painter.Fill(tiles[i]);
            c.DrawRoundRect(new SKRect(x, y, x + 54, y + 54), 14, 14, tile);
        }
        using var dock = Painter.Fill(Color.White.WithAlpha(0.3f));
        c.DrawRoundRect(new SKRect(54, 530, 326, 600), 20, 20, dock);
        using var dark = Painter.Fill(Color.FromHex("#1C2440"));
        c.DrawCircle(190, 44, 10, dark);
        c.DrawRoundRect(new SKRect(220, 38, 270, 50), 6, 6, dark);
        using var bar = Painter.Fill(Color.White.WithAlpha(0.8f));
        c.DrawRoundRect(new SKRect(140, 648, 240, 664), 8, 8, bar);
    });

    /// <summary>A faint dashed ring: the path the phone's corners sweep as it spins.</summary>
    public static Sprite SpinRing => Painter.Sprite("l09/ring", 600, 600, c =>
    {
        using var ring = Painter.Stroke(Palette.Teal.WithAlpha(0.45f), 10);
        ring.PathEffect = SKPathEffect.CreateDash([34f, 22f], 0);
        c.DrawOval(new SKRect(20, 20, 580, 580), ring);
    });

    /// <summary>A fingertip between two arrows pointing left and right: drag sideways.</summary>
    public static Sprite DragCue => Painter.Sprite("l09/drag", 440, 120, c =>
    {
        using var shaft = Painter.Stroke(Palette.InkSoft, 10);
        shaft.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(60, 60, 380, 60, shaft);
        using var head = Painter.Fill(Palette.InkSoft);
        foreach (var dir in new[] { -1f, 1f })
        {
            var tip = 220f + dir * 210f;
            using var b = new SKPathBuilder();
            b.MoveTo(tip, 60);
            b.LineTo(tip - dir * 44, 30);
            b.LineTo(tip - dir * 44, 90);
            b.Close();
            using var p = b.Detach();
            c.DrawPath(p, head);
        }
        using var finger = Painter.Fill(Palette.Sun);
        c.DrawCircle(220, 60, 40, finger);
        using var ring = Painter.Stroke(Palette.Ink, 6f);
        c.DrawCircle(220, 60, 40, ring);
    });
}

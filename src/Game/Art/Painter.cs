using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Turns a SkiaSharp drawing into a sprite. Every picture is made once per process under
/// its key, so the same key always gives the same sprite object; pixels are painted only when
/// something first draws them.</summary>
public static class Painter
{
    private static readonly ConcurrentDictionary<string, Sprite> cache = new();

    public static Sprite Sprite(string key, int width, int height, Action<SKCanvas> draw, float pixelsPerUnit = 100f, Vector2? pivot = null) =>
        cache.GetOrAdd(key, k => new Sprite(k, width, height, () => Paint(width, height, draw), pixelsPerUnit, pivot));

    public static byte[] Paint(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        var bytes = new byte[width * height * 4];
        Marshal.Copy(bitmap.GetPixels(), bytes, 0, bytes.Length);
        return bytes;
    }

    public static SKColor Sk(this Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static SKPaint Fill(Color c) => new() { Color = c.Sk(), IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(Color c, float width) =>
        new() { Color = c.Sk(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>Draws text centred on a point.</summary>
    public static void CenteredText(SKCanvas canvas, string text, float cx, float cy, float size, Color color, bool bold = true)
    {
        using var font = new SKFont(bold ? Fonts.Bold : Fonts.Regular, size) { Edging = SKFontEdging.Antialias };
        using var paint = Fill(color);
        var width = font.MeasureText(text, paint);
        var metrics = font.Metrics;
        var baseline = cy - (metrics.Ascent + metrics.Descent) / 2f;
        canvas.DrawText(text, cx - width / 2f, baseline, SKTextAlign.Left, font, paint);
    }

    /// <summary>A soft drop shadow under a rounded shape.</summary>
    public static void Shadowed(SKCanvas canvas, SKRect rect, float radius, Color fill, float offset = 10f)
    {
        using (var shadow = Fill(Palette.Shadow))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, offset * 0.8f);
            var r = rect;
            r.Offset(0, offset);
            canvas.DrawRoundRect(r, radius, radius, shadow);
        }
        using var p = Fill(fill);
        canvas.DrawRoundRect(rect, radius, radius, p);
    }

    /// <summary>Fills (or strokes, with a stroke paint) a closed polygon through the points.</summary>
    public static void Polygon(SKCanvas canvas, SKPaint paint, params SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        foreach (var p in points.Skip(1)) b.LineTo(p);
        b.Close();
        using var path = b.Detach();
        canvas.DrawPath(path, paint);
    }
}

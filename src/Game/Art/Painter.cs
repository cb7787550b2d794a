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
    private static readonly ConcurrentDictionary<string, (Sprite sprite, Action<SKCanvas> draw)> cache = new();

    public static Sprite Sprite(string key, int width, int height, Action<SKCanvas> draw, float pixelsPerUnit = 100f, Vector2? pivot = null) =>
        cache.GetOrAdd(key, k => (new Sprite(k, width, height, () => Paint(width, height, draw), pixelsPerUnit, pivot), draw)).sprite;

    /// <summary>A picture made here painted again in one go on one core, as it would be without bands.</summary>
    public static byte[] PaintWhole(Sprite sprite) =>
        cache.TryGetValue(sprite.Name, out var e) && ReferenceEquals(e.sprite, sprite)
            ? PaintWhole(sprite.Width, sprite.Height, e.draw)
            : throw new ArgumentException($"{sprite.Name} was not painted by the painter.", nameof(sprite));

    /// <summary>Pictures of at least this many pixels are painted in horizontal bands on several
    /// cores: each band runs the whole drawing on a canvas that only holds its rows, so the result
    /// is the picture painted in one go, sooner (opening a level waits for its largest picture).</summary>
    public const int BandedFrom = 400 * 400;

    private const int MinBandRows = 96;

    public static byte[] Paint(int width, int height, Action<SKCanvas> draw)
    {
        var bytes = new byte[width * height * 4];
        var bands = width * height < BandedFrom ? 1 : Math.Clamp(Math.Min(Environment.ProcessorCount, height / MinBandRows), 1, 8);
        if (bands == 1)
        {
            PaintRows(bytes, width, 0, height, draw);
            return bytes;
        }
        var rows = (height + bands - 1) / bands;
        Parallel.For(0, bands, b =>
        {
            var top = b * rows;
            if (top < height) PaintRows(bytes, width, top, Math.Min(height, top + rows) - top, draw);
        });
        return bytes;
    }

    /// <summary>The whole picture painted in one go on one core (what the bands must add up to).</summary>
    public static byte[] PaintWhole(int width, int height, Action<SKCanvas> draw)
    {
        var bytes = new byte[width * height * 4];
        PaintRows(bytes, width, 0, height, draw);
        return bytes;
    }

    /// <summary>Paints rows [top, top + count) of the picture straight into its bytes.</summary>
    private static void PaintRows(byte[] bytes, int width, int top, int count, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, count, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, handle.AddrOfPinnedObject() + top * width * 4, width * 4);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(0, -top);
            draw(canvas);
            canvas.Flush();
        }
        finally
        {
            handle.Free();
        }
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

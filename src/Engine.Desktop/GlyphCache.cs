using SDL;
using SkiaSharp;

namespace Sevens.Engine.Desktop;

/// <summary>Glyphs of the game's two fonts rasterised by SkiaSharp at the pixel size they are drawn
/// (to a quarter pixel for small text, a whole pixel for large), kept in an atlas of their own that
/// starts small, grows once and then starts over whenever it fills up.</summary>
internal sealed unsafe class GlyphCache : IDisposable
{
    /// <summary>Past this many pixels glyphs are drawn enlarged from a raster of this size.</summary>
    public const float MaxRasterSize = 512f;
    private const int AtlasSize = 2048;

    private readonly SKFont?[] fonts = new SKFont?[2];
    private readonly Dictionary<(FontFace face, ushort glyph, float size), Glyph> glyphs = new();
    private readonly List<(FontFace face, ushort glyph, float size)> missing = new();

    /// <summary>A rasterised glyph: its region and its box around the pen position (raster pixels, y down).</summary>
    public readonly record struct Glyph(TextureRegion Region, float Left, float Top, float Width, float Height)
    {
        public bool IsEmpty => Width <= 0f;
    }

    private readonly SDL_Renderer* renderer;
    private readonly string? regularFont;
    private readonly string? boldFont;
    private TextureAtlas? atlas;
    private bool loaded;

    public GlyphCache(SDL_Renderer* renderer, string? regularFont, string? boldFont)
    {
        this.renderer = renderer;
        this.regularFont = regularFont;
        this.boldFont = boldFont;
    }

    /// <summary>The glyphs' atlas, made with the first text.</summary>
    public TextureAtlas Atlas => atlas ??= new TextureAtlas(renderer, TextureCache.FirstAtlasSize);

    private void LoadFonts()
    {
        loaded = true;
        var regular = Load(regularFont ?? boldFont);
        var bold = Load(boldFont ?? regularFont);
        if (regular != null) fonts[0] = NewFont(regular);
        if (bold != null) fonts[1] = NewFont(bold);
    }

    private static SKTypeface? Load(string? path) => path != null && File.Exists(path) ? SKTypeface.FromFile(path) : null;

    private static SKFont NewFont(SKTypeface t) => new(t, 16f) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };

    /// <summary>The raster size for a glyph drawn this many pixels high.</summary>
    public static float RasterSize(float pixels)
    {
        var p = MathF.Min(pixels, MaxRasterSize);
        return p < 48f ? MathF.Max(1f, MathF.Round(p * 4f) / 4f) : MathF.Round(p);
    }

    public void Need(FontFace face, ushort glyph, float rasterSize)
    {
        var key = (face, glyph, rasterSize);
        if (!glyphs.ContainsKey(key) && !missing.Contains(key)) missing.Add(key);
    }

    public void Prepare()
    {
        if (missing.Count == 0) return;
        if (!loaded) LoadFonts();
        var retried = false;
        for (var i = 0; i < missing.Count; i++)
        {
            var key = missing[i];
            if (glyphs.ContainsKey(key)) continue;
            var font = fonts[(int)key.face];
            var raster = font == null ? null : Rasterise(font, key.glyph, key.size);
            if (!TryPlace(key, raster))
            {
                if (retried) continue;
                // Full: start over with only what this frame needs, in a bigger atlas the first time.
                retried = true;
                if (Atlas.Size < AtlasSize)
                {
                    atlas!.Dispose();
                    atlas = new TextureAtlas(renderer, AtlasSize);
                }
                else Atlas.Reset();
                glyphs.Clear();
                i = -1;
            }
        }
        missing.Clear();
    }

    public bool TryGet(FontFace face, ushort glyph, float rasterSize, out Glyph g) => glyphs.TryGetValue((face, glyph, rasterSize), out g);

    /// <summary>A glyph's pixels (premultiplied white in a transparent border) and its box around the pen.</summary>
    public sealed record Raster(byte[] Padded, int Width, int Height, float Left, float Top);

    /// <summary>Rasterises glyphs with fonts of its own, on any thread (the window's first frame's
    /// text is made while the window opens).</summary>
    public static List<((FontFace, ushort, float) key, Raster? raster)> RasteriseOnCpu(string? regularFont, string? boldFont, IEnumerable<(FontFace, ushort, float)> keys)
    {
        var result = new List<((FontFace, ushort, float), Raster?)>();
        using var regular = Load(regularFont ?? boldFont);
        using var bold = Load(boldFont ?? regularFont);
        using var r = regular == null ? null : NewFont(regular);
        using var b = bold == null ? null : NewFont(bold);
        foreach (var key in keys.Distinct())
        {
            var font = key.Item1 == FontFace.Bold ? b : r;
            result.Add((key, font == null ? null : Rasterise(font, key.Item2, key.Item3)));
        }
        return result;
    }

    /// <summary>Takes glyphs rasterised off this thread.</summary>
    public void Adopt(IEnumerable<((FontFace, ushort, float) key, Raster? raster)> rasters)
    {
        foreach (var (key, raster) in rasters)
            if (!glyphs.ContainsKey(key)) TryPlace(key, raster);
    }

    private static Raster? Rasterise(SKFont font, ushort glyph, float size)
    {
        font.Size = size;
        using var path = font.GetGlyphPath(glyph);
        if (path == null || path.IsEmpty) return null;
        var b = path.Bounds;
        var left = MathF.Floor(b.Left) - 1f;
        var top = MathF.Floor(b.Top) - 1f;
        var w = (int)(MathF.Ceiling(b.Right) + 1f - left);
        var h = (int)(MathF.Ceiling(b.Bottom) + 1f - top);
        var p = TextureAtlas.Padding;
        var pw = w + 2 * p;
        var ph = h + 2 * p;
        var rgba = new byte[pw * ph * 4];
        using (var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul)))
        {
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Translate(-left, -top);
                canvas.DrawPath(path, paint);
            }
            var alpha = bitmap.GetPixelSpan();
            var stride = bitmap.RowBytes;
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    rgba.AsSpan(((y + p) * pw + x + p) * 4, 4).Fill(alpha[y * stride + x]);
        }
        return new Raster(rgba, w, h, left, top);
    }

    /// <summary>Puts a glyph into the atlas (an empty one, such as a space, takes no room); false when the atlas is full.</summary>
    private bool TryPlace((FontFace, ushort, float) key, Raster? raster)
    {
        if (raster == null)
        {
            glyphs[key] = default;
            return true;
        }
        var p = TextureAtlas.Padding;
        if (!Atlas.Place(raster.Width + 2 * p, raster.Height + 2 * p, raster.Padded, out var at)) return false;
        float s = Atlas.Size;
        var region = new TextureRegion(Atlas.Texture, Atlas, (at.x + p) / s, (at.y + p) / s, (at.x + p + raster.Width) / s, (at.y + p + raster.Height) / s);
        glyphs[key] = new Glyph(region, raster.Left, raster.Top, raster.Width, raster.Height);
        return true;
    }

    public void Dispose()
    {
        atlas?.Dispose();
        foreach (var f in fonts) f?.Dispose();
    }
}

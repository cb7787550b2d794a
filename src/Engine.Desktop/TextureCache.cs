using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using SDL;
using static SDL.SDL3;

namespace Sevens.Engine.Desktop;

/// <summary>Where one picture (at one level of detail) sits: its texture, its texture coordinates,
/// the atlas it shares (null for a picture with a texture of its own), and the part of it that is
/// not fully transparent (fractions of the picture from its top-left corner), so that quads need
/// not cover empty margins: every pixel a quad covers costs, seen or not.</summary>
internal readonly unsafe struct TextureRegion
{
    public TextureRegion(SDL_Texture* texture, TextureAtlas? atlas, float u0, float v0, float u1, float v1, Content content = default, PictureKind kind = PictureKind.Filtered)
    {
        Texture = texture;
        Atlas = atlas;
        Kind = kind;
        U0 = u0; V0 = v0; U1 = u1; V1 = v1;
        Content = content.IsEmpty ? Content.Whole : content;
    }

    public Content Content { get; }

    public PictureKind Kind { get; }

    public SDL_Texture* Texture { get; }
    public TextureAtlas? Atlas { get; }
    public float U0 { get; }
    public float V0 { get; }
    public float U1 { get; }
    public float V1 { get; }
}

/// <summary>Turns sprites into texture regions the first time a frame draws them: small ones packed
/// into atlases, large ones (backdrops) into textures of their own. A sprite drawn much smaller than
/// its pixels is drawn from a halved copy (a level of detail made on the CPU, since the renderer has
/// no mipmaps), so that shrunken pictures stay smooth instead of shimmering. A sprite that keeps
/// being drawn upright at one size gets a copy resampled to exactly that many pixels, which is
/// drawn texel for texel (see <see cref="PictureKind"/>): the same picture, sharper, at about half
/// the cost. Painting and preparing the pixels of a frame's new pictures runs on every core; only
/// the upload is serial.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    public const int MaxLevel = 6;

    /// <summary>Frames a sprite must keep one size before it gets an exact copy (a size that
    /// changes every frame, as in an animation, stays filtered).</summary>
    public const int SteadyFrames = 3;

    private const int AtlasSize = 2048;

    /// <summary>The first atlas of each kind is smaller: a texture costs to make in proportion to
    /// its size (software GL clears it), and the first ones are made while the first frame waits.</summary>
    public const int FirstAtlasSize = 1024;

    private const int OwnTextureAbove = 1024;
    private const int MaxExactSizes = 4;

    private readonly SDL_Renderer* renderer;
    private readonly ConditionalWeakTable<Sprite, Entry> entries = new();
    private readonly Dictionary<PictureKind, List<TextureAtlas>> atlases = new();
    private readonly List<IntPtr> own = new();
    private readonly List<(Sprite sprite, int level)> missing = new();
    private readonly HashSet<(Sprite, int)> missingSet = new();
    private readonly List<(Sprite sprite, int width, int height)> exactWanted = new();
    private int frame;

    private sealed class Entry
    {
        public readonly TextureRegion?[] Levels = new TextureRegion?[MaxLevel + 1];
        public readonly Dictionary<(int w, int h), TextureRegion> Exact = new();
        public readonly Dictionary<(int w, int h), (int lastFrame, int frames)> Seen = new();
        public bool Opaque;
    }

    public TextureCache(SDL_Renderer* renderer)
    {
        this.renderer = renderer;
        foreach (var k in Enum.GetValues<PictureKind>()) atlases[k] = new List<TextureAtlas>();
    }

    /// <summary>The atlas plain shapes start a batch with: its white block is sampled unfiltered,
    /// the cheapest way to fill.</summary>
    public TextureAtlas PlainAtlas => FirstAtlas(PictureKind.Exact);

    /// <summary>The first atlas of filtered pictures (made if need be, as the first picture would).</summary>
    public TextureAtlas FilteredAtlas => FirstAtlas(PictureKind.Filtered);

    private TextureAtlas FirstAtlas(PictureKind kind)
    {
        var list = atlases[kind];
        if (list.Count == 0) list.Add(new TextureAtlas(renderer, FirstAtlasSize, kind));
        return list[0];
    }

    /// <summary>The level of detail to draw a sprite with when it covers this many window pixels.</summary>
    public static int LevelFor(Sprite sprite, float widthPixels, float heightPixels)
    {
        var ratio = MathF.Max(sprite.Width / MathF.Max(1f, widthPixels), sprite.Height / MathF.Max(1f, heightPixels));
        // Linear filtering holds up to about 1.6 texels a pixel; past that a halved copy is used.
        var level = 0;
        while (ratio > 1.6f && level < MaxLevel && (sprite.Width >> (level + 1)) >= 2 && (sprite.Height >> (level + 1)) >= 2)
        {
            ratio /= 2f;
            level++;
        }
        return level;
    }

    /// <summary>Starts a frame (sizes seen in earlier frames count towards an exact copy).</summary>
    public void BeginFrame() => frame++;

    /// <summary>Notes that this frame draws the sprite at that level.</summary>
    public void Need(Sprite sprite, int level)
    {
        if (entries.TryGetValue(sprite, out var e) && e.Levels[level] != null) return;
        if (missingSet.Add((sprite, level))) missing.Add((sprite, level));
    }

    /// <summary>Notes that this frame draws the sprite upright at this many pixels; once it has
    /// done so for a few frames running, an exact copy is made.</summary>
    public void NeedExact(Sprite sprite, int width, int height)
    {
        if (width < 1 || height < 1 || width > AtlasSize - 8 || height > AtlasSize - 8) return;
        var e = entries.GetValue(sprite, _ => new Entry());
        var key = (width, height);
        if (e.Exact.ContainsKey(key) || e.Exact.Count >= MaxExactSizes) return;
        var (last, count) = e.Seen.GetValueOrDefault(key);
        if (last == frame) return;
        count = last == frame - 1 ? count + 1 : 1;
        e.Seen[key] = (frame, count);
        if (count == SteadyFrames) exactWanted.Add((sprite, width, height));
    }

    /// <summary>The exact copy of a sprite at this size, if it has one (its kind tells whether it
    /// overwrites what is below, which it may only do when drawn at full alpha).</summary>
    public bool TryGetExact(Sprite sprite, int width, int height, out TextureRegion region)
    {
        region = default;
        return entries.TryGetValue(sprite, out var e) && e.Exact.TryGetValue((width, height), out region);
    }

    /// <summary>How many exact copies have been made so far.</summary>
    public int ExactCopies { get; private set; }

    /// <summary>Paints and uploads everything noted since the last call.</summary>
    public void Prepare()
    {
        if (missing.Count > 0)
        {
            Upload(PrepareOnCpu(missing));
            missing.Clear();
            missingSet.Clear();
        }
        if (exactWanted.Count > 0)
        {
            var jobs = exactWanted.ToArray();
            exactWanted.Clear();
            var results = new (byte[] padded, Content content, bool opaque)[jobs.Length];
            Parallel.For(0, jobs.Length, i =>
            {
                var (sprite, w, h) = jobs[i];
                var pixels = PixelPrep.Resampled(sprite.GetPixels(), sprite.Width, sprite.Height, w, h);
                results[i] = (PixelPrep.Pad(pixels, w, h, TextureAtlas.Padding), Content.Of(pixels, w, h), PixelPrep.IsOpaque(pixels));
            });
            for (var i = 0; i < jobs.Length; i++)
            {
                var (sprite, w, h) = jobs[i];
                var (padded, content, opaque) = results[i];
                var e = entries.GetValue(sprite, _ => new Entry());
                e.Exact[(w, h)] = Upload(padded, w, h, content, opaque ? PictureKind.ExactOpaque : PictureKind.Exact);
                ExactCopies++;
            }
        }
    }

    /// <summary>Paints sprites and readies their pixels for upload, on every core; safe on any
    /// thread (the window uses it to get a first frame ready while it opens).</summary>
    public static PreparedPicture[] PrepareOnCpu(IReadOnlyList<(Sprite sprite, int level)> pictures)
    {
        var prepared = new PreparedPicture[pictures.Count];
        Parallel.For(0, pictures.Count, i =>
        {
            var (sprite, level) = pictures[i];
            var pixels = sprite.GetPixels();
            var padded = PixelPrep.Padded(pixels, sprite.Width, sprite.Height, level, TextureAtlas.Padding, out var w, out var h);
            prepared[i] = new PreparedPicture(sprite, level, padded, w, h, Content.Of(pixels, sprite.Width, sprite.Height), PixelPrep.IsOpaque(pixels));
        });
        return prepared;
    }

    /// <summary>Uploads pictures readied by <see cref="PrepareOnCpu"/> (those already there are skipped).</summary>
    public void Upload(IEnumerable<PreparedPicture> pictures)
    {
        foreach (var p in pictures)
        {
            var e = entries.GetValue(p.Sprite, _ => new Entry());
            e.Levels[p.Level] ??= Upload(p.Padded, p.Width, p.Height, p.Content, PictureKind.Filtered);
            e.Opaque = p.Opaque;
        }
    }

    /// <summary>True when every pixel of the sprite is opaque (known once it has been prepared).</summary>
    public bool IsOpaque(Sprite sprite) => entries.TryGetValue(sprite, out var e) && e.Opaque;

    public TextureRegion Get(Sprite sprite, int level) =>
        entries.TryGetValue(sprite, out var e) && e.Levels[level] is { } r ? r : throw new InvalidOperationException($"{sprite} was not prepared.");

    private TextureRegion Upload(byte[] padded, int pictureWidth, int pictureHeight, Content content, PictureKind kind)
    {
        var p = TextureAtlas.Padding;
        var pw = pictureWidth + 2 * p;
        var ph = pictureHeight + 2 * p;
        if (pictureWidth > OwnTextureAbove || pictureHeight > OwnTextureAbove)
        {
            var t = SdlTextures.Create(renderer, pw, ph, kind);
            fixed (byte* b = padded) SDL_UpdateTexture(t, null, (IntPtr)b, pw * 4);
            own.Add((IntPtr)t);
            return new TextureRegion(t, null, p / (float)pw, p / (float)ph, (p + pictureWidth) / (float)pw, (p + pictureHeight) / (float)ph, content, kind);
        }
        SDL_Rect at = default;
        TextureAtlas? atlas = null;
        var list = atlases[kind];
        foreach (var a in list)
            if (a.Place(pw, ph, padded, out at)) { atlas = a; break; }
        if (atlas == null)
        {
            atlas = new TextureAtlas(renderer, list.Count == 0 && pw <= FirstAtlasSize && ph <= FirstAtlasSize ? FirstAtlasSize : AtlasSize, kind);
            list.Add(atlas);
            atlas.Place(pw, ph, padded, out at);
        }
        float s = atlas.Size;
        return new TextureRegion(atlas.Texture, atlas, (at.x + p) / s, (at.y + p) / s, (at.x + p + pictureWidth) / s, (at.y + p + pictureHeight) / s, content, kind);
    }

    public void Dispose()
    {
        foreach (var list in atlases.Values)
            foreach (var a in list) a.Dispose();
        foreach (var t in own) SDL_DestroyTexture((SDL_Texture*)t);
    }
}

/// <summary>A picture's pixels ready for upload: premultiplied, at its level of detail, in its border.</summary>
internal sealed record PreparedPicture(Sprite Sprite, int Level, byte[] Padded, int Width, int Height, Content Content, bool Opaque);

/// <summary>The visible part of a picture, as fractions from its top-left corner.</summary>
internal readonly record struct Content(float Left, float Top, float Right, float Bottom, TileMask? Tiles = null)
{
    public static Content Whole => new(0f, 0f, 1f, 1f);

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>The box around every pixel that is not fully transparent, one pixel wider on each
    /// side so that filtering at its edge still fades out.</summary>
    public static Content Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
                if (row[x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            var last = first;
            for (var x = width - 1; x > first; x--)
                if (row[x * 4 + 3] != 0) { last = x; break; }
            x0 = Math.Min(x0, first);
            x1 = Math.Max(x1, last);
            y0 = Math.Min(y0, y);
            y1 = y;
        }
        if (x1 < 0) return new Content(0f, 0f, 1e-6f, 1e-6f); // nothing to see: a speck
        return new Content(Math.Max(0, x0 - 1) / (float)width, Math.Max(0, y0 - 1) / (float)height,
            Math.Min(width, x1 + 2) / (float)width, Math.Min(height, y1 + 2) / (float)height, TileMask.Of(rgba, width, height));
    }
}

/// <summary>Which tiles of a large picture hold anything visible (a tile counts when a pixel next
/// to it does, so filtering at its edge still fades out): a sparse overlay such as a sky of stars is
/// drawn tile run by tile run instead of as one quad over the whole screen.</summary>
internal sealed class TileMask
{
    public const int Tile = 32;
    private const int MinPixels = 256 * 256;

    private readonly bool[] used;

    private TileMask(int cols, int rows, bool[] used)
    {
        Cols = cols;
        Rows = rows;
        this.used = used;
    }

    public int Cols { get; }
    public int Rows { get; }

    public bool this[int col, int row] => used[row * Cols + col];

    /// <summary>The mask of a picture, or null when it is small or nearly every tile is used.</summary>
    public static TileMask? Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width * height < MinPixels) return null;
        var cols = (width + Tile - 1) / Tile;
        var rows = (height + Tile - 1) / Tile;
        var used = new bool[cols * rows];
        for (var y = 0; y < height; y++)
        {
            var r0 = Math.Max(0, y - 1) / Tile;
            var r1 = Math.Min(height - 1, y + 1) / Tile;
            for (var x = 0; x < width; x++)
            {
                if (rgba[(y * width + x) * 4 + 3] == 0) continue;
                var c0 = Math.Max(0, x - 1) / Tile;
                var c1 = Math.Min(width - 1, x + 1) / Tile;
                for (var r = r0; r <= r1; r++)
                    for (var c = c0; c <= c1; c++) used[r * cols + c] = true;
            }
        }
        var count = used.Count(u => u);
        return count > used.Length * 0.85 ? null : new TileMask(cols, rows, used);
    }
}

/// <summary>Pixel work done before upload, on any thread.</summary>
internal static class PixelPrep
{
    /// <summary>Straight-alpha RGBA to premultiplied, halved <paramref name="level"/> times (each
    /// output pixel the mean of four), inside a transparent border.</summary>
    public static byte[] Padded(byte[] rgba, int width, int height, int level, int padding, out int outWidth, out int outHeight)
    {
        var w = width;
        var h = height;
        var src = Premultiplied(rgba);
        for (var l = 0; l < level; l++)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            var dst = new byte[nw * nh * 4];
            for (var y = 0; y < nh; y++)
            {
                var r0 = Math.Min(h - 1, y * 2) * w;
                var r1 = Math.Min(h - 1, y * 2 + 1) * w;
                for (var x = 0; x < nw; x++)
                {
                    var c0 = Math.Min(w - 1, x * 2);
                    var c1 = Math.Min(w - 1, x * 2 + 1);
                    for (var k = 0; k < 4; k++)
                        dst[(y * nw + x) * 4 + k] = (byte)((src[(r0 + c0) * 4 + k] + src[(r0 + c1) * 4 + k] + src[(r1 + c0) * 4 + k] + src[(r1 + c1) * 4 + k] + 2) >> 2);
                }
            }
            src = dst;
            w = nw;
            h = nh;
        }
        outWidth = w;
        outHeight = h;
        return Pad(src, w, h, padding);
    }

    /// <summary>Straight-alpha RGBA resampled by SkiaSharp to exactly <paramref name="width"/> ×
    /// <paramref name="height"/>, premultiplied.</summary>
    public static byte[] Resampled(byte[] rgba, int sourceWidth, int sourceHeight, int width, int height)
    {
        if (width == sourceWidth && height == sourceHeight) return Premultiplied(rgba);
        var info = new SKImageInfo(sourceWidth, sourceHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var source = new SKBitmap();
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            source.InstallPixels(info, handle.AddrOfPinnedObject(), sourceWidth * 4);
            using var image = SKImage.FromBitmap(source);
            var outInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var result = new byte[width * height * 4];
            var outHandle = GCHandle.Alloc(result, GCHandleType.Pinned);
            try
            {
                using var pixmap = new SKPixmap(outInfo, outHandle.AddrOfPinnedObject(), width * 4);
                // Shrinking by more than half goes through mipmaps; less than that, cubic keeps edges crisp.
                var sampling = width * 2 < sourceWidth || height * 2 < sourceHeight
                    ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                    : new SKSamplingOptions(SKCubicResampler.Mitchell);
                image.ScalePixels(pixmap, sampling);
            }
            finally
            {
                outHandle.Free();
            }
            return result;
        }
        finally
        {
            handle.Free();
        }
    }

    public static byte[] Pad(byte[] premultiplied, int width, int height, int padding)
    {
        var pw = width + 2 * padding;
        var padded = new byte[pw * (height + 2 * padding) * 4];
        for (var y = 0; y < height; y++)
            Buffer.BlockCopy(premultiplied, y * width * 4, padded, ((y + padding) * pw + padding) * 4, width * 4);
        return padded;
    }

    public static bool IsOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    public static byte[] Premultiplied(byte[] rgba)
    {
        var o = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255)
            {
                o[i] = rgba[i]; o[i + 1] = rgba[i + 1]; o[i + 2] = rgba[i + 2]; o[i + 3] = 255;
            }
            else if (a != 0)
            {
                o[i] = (byte)((rgba[i] * a + 127) / 255);
                o[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
                o[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
                o[i + 3] = (byte)a;
            }
        }
        return o;
    }
}

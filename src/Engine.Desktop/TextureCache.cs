using System.Runtime.CompilerServices;
using SDL;
using static SDL.SDL3;

namespace Sevens.Engine.Desktop;

/// <summary>Where one picture (at one level of detail) sits: its texture, its texture coordinates,
/// the atlas it shares (null for a picture with a texture of its own), and the part of it that is
/// not fully transparent (fractions of the picture from its top-left corner), so that quads need
/// not cover empty margins: every pixel a quad covers costs, seen or not.</summary>
internal readonly unsafe struct TextureRegion
{
    public TextureRegion(SDL_Texture* texture, TextureAtlas? atlas, float u0, float v0, float u1, float v1, Content content = default)
    {
        Texture = texture;
        Atlas = atlas;
        U0 = u0; V0 = v0; U1 = u1; V1 = v1;
        Content = content.IsEmpty ? Content.Whole : content;
    }

    public Content Content { get; }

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
/// no mipmaps), so that shrunken pictures stay smooth instead of shimmering. Painting and preparing
/// the pixels of a frame's new pictures runs on every core; only the upload is serial.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    public const int MaxLevel = 6;
    private const int AtlasSize = 2048;
    private const int OwnTextureAbove = 1024;

    private readonly SDL_Renderer* renderer;
    private readonly ConditionalWeakTable<Sprite, TextureRegion?[]> entries = new();
    private readonly List<TextureAtlas> atlases = new();
    private readonly List<IntPtr> own = new();
    private readonly List<(Sprite sprite, int level)> missing = new();
    private readonly HashSet<(Sprite, int)> missingSet = new();

    public TextureCache(SDL_Renderer* renderer)
    {
        this.renderer = renderer;
        atlases.Add(new TextureAtlas(renderer, AtlasSize));
    }

    /// <summary>The atlas plain shapes use when nothing else is bound.</summary>
    public TextureAtlas FirstAtlas => atlases[0];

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

    /// <summary>Notes that this frame draws the sprite at that level.</summary>
    public void Need(Sprite sprite, int level)
    {
        if (entries.TryGetValue(sprite, out var levels) && levels[level] != null) return;
        if (missingSet.Add((sprite, level))) missing.Add((sprite, level));
    }

    /// <summary>Paints and uploads everything noted since the last call.</summary>
    public void Prepare()
    {
        if (missing.Count == 0) return;
        Upload(PrepareOnCpu(missing));
        missing.Clear();
        missingSet.Clear();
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
            prepared[i] = new PreparedPicture(sprite, level, padded, w, h, Content.Of(pixels, sprite.Width, sprite.Height));
        });
        return prepared;
    }

    /// <summary>Uploads pictures readied by <see cref="PrepareOnCpu"/> (those already there are skipped).</summary>
    public void Upload(IEnumerable<PreparedPicture> pictures)
    {
        foreach (var p in pictures)
        {
            var levels = entries.GetValue(p.Sprite, _ => new TextureRegion?[MaxLevel + 1]);
            levels[p.Level] ??= Upload(p.Padded, p.Width, p.Height, p.Content);
        }
    }

    public TextureRegion Get(Sprite sprite, int level) =>
        entries.TryGetValue(sprite, out var levels) && levels[level] is { } r ? r : throw new InvalidOperationException($"{sprite} was not prepared.");

    private TextureRegion Upload(byte[] padded, int pictureWidth, int pictureHeight, Content content)
    {
        var p = TextureAtlas.Padding;
        var pw = pictureWidth + 2 * p;
        var ph = pictureHeight + 2 * p;
        if (pictureWidth > OwnTextureAbove || pictureHeight > OwnTextureAbove)
        {
            var t = SdlTextures.Create(renderer, pw, ph);
            fixed (byte* b = padded) SDL_UpdateTexture(t, null, (IntPtr)b, pw * 4);
            own.Add((IntPtr)t);
            return new TextureRegion(t, null, p / (float)pw, p / (float)ph, (p + pictureWidth) / (float)pw, (p + pictureHeight) / (float)ph, content);
        }
        SDL_Rect at = default;
        TextureAtlas? atlas = null;
        foreach (var a in atlases)
            if (a.Place(pw, ph, padded, out at)) { atlas = a; break; }
        if (atlas == null)
        {
            atlas = new TextureAtlas(renderer, AtlasSize);
            atlases.Add(atlas);
            atlas.Place(pw, ph, padded, out at);
        }
        float s = atlas.Size;
        return new TextureRegion(atlas.Texture, atlas, (at.x + p) / s, (at.y + p) / s, (at.x + p + pictureWidth) / s, (at.y + p + pictureHeight) / s, content);
    }

    public void Dispose()
    {
        foreach (var a in atlases) a.Dispose();
        foreach (var t in own) SDL_DestroyTexture((SDL_Texture*)t);
    }
}

/// <summary>A picture's pixels ready for upload: premultiplied, at its level of detail, in its border.</summary>
internal sealed record PreparedPicture(Sprite Sprite, int Level, byte[] Padded, int Width, int Height, Content Content);

/// <summary>The visible part of a picture, as fractions from its top-left corner.</summary>
internal readonly record struct Content(float Left, float Top, float Right, float Bottom)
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
            Math.Min(width, x1 + 2) / (float)width, Math.Min(height, y1 + 2) / (float)height);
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
        var pw = w + 2 * padding;
        var padded = new byte[pw * (h + 2 * padding) * 4];
        for (var y = 0; y < h; y++)
            Buffer.BlockCopy(src, y * w * 4, padded, ((y + padding) * pw + padding) * 4, w * 4);
        return padded;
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

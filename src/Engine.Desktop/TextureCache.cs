using System.Runtime.CompilerServices;
using SDL;
using static SDL.SDL3;

namespace Sevens.Engine.Desktop;

/// <summary>Where one picture (at one level of detail) sits: its texture, its texture coordinates,
/// and the atlas it shares (null for a picture with a texture of its own).</summary>
internal readonly unsafe struct TextureRegion
{
    public TextureRegion(SDL_Texture* texture, TextureAtlas? atlas, float u0, float v0, float u1, float v1)
    {
        Texture = texture;
        Atlas = atlas;
        U0 = u0; V0 = v0; U1 = u1; V1 = v1;
    }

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
        var prepared = new byte[missing.Count][];
        var sizes = new (int w, int h)[missing.Count];
        Parallel.For(0, missing.Count, i =>
        {
            var (sprite, level) = missing[i];
            prepared[i] = PixelPrep.Padded(sprite.GetPixels(), sprite.Width, sprite.Height, level, TextureAtlas.Padding, out var w, out var h);
            sizes[i] = (w, h);
        });
        for (var i = 0; i < missing.Count; i++)
        {
            var (sprite, level) = missing[i];
            var (w, h) = sizes[i];
            var levels = entries.GetValue(sprite, _ => new TextureRegion?[MaxLevel + 1]);
            levels[level] = Upload(prepared[i], w, h);
        }
        missing.Clear();
        missingSet.Clear();
    }

    public TextureRegion Get(Sprite sprite, int level) =>
        entries.TryGetValue(sprite, out var levels) && levels[level] is { } r ? r : throw new InvalidOperationException($"{sprite} was not prepared.");

    private TextureRegion Upload(byte[] padded, int pictureWidth, int pictureHeight)
    {
        var p = TextureAtlas.Padding;
        var pw = pictureWidth + 2 * p;
        var ph = pictureHeight + 2 * p;
        if (pictureWidth > OwnTextureAbove || pictureHeight > OwnTextureAbove)
        {
            var t = SdlTextures.Create(renderer, pw, ph);
            fixed (byte* b = padded) SDL_UpdateTexture(t, null, (IntPtr)b, pw * 4);
            own.Add((IntPtr)t);
            return new TextureRegion(t, null, p / (float)pw, p / (float)ph, (p + pictureWidth) / (float)pw, (p + pictureHeight) / (float)ph);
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
        return new TextureRegion(atlas.Texture, atlas, (at.x + p) / s, (at.y + p) / s, (at.x + p + pictureWidth) / s, (at.y + p + pictureHeight) / s);
    }

    public void Dispose()
    {
        foreach (var a in atlases) a.Dispose();
        foreach (var t in own) SDL_DestroyTexture((SDL_Texture*)t);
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

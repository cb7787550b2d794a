using SDL;
using static SDL.SDL3;

namespace Sevens.Engine.Desktop;

/// <summary>One square texture that pictures are packed into (see <see cref="SkylinePacker"/>), so that a frame draws from
/// few textures (every texture switch costs a draw call). Pixels are premultiplied RGBA; each
/// picture is uploaded with a transparent border, so filtering never bleeds one into the next. The
/// top-left corner holds a white block that plain shapes are drawn with, so they need no switch.</summary>
internal sealed unsafe class TextureAtlas : IDisposable
{
    public const int Padding = 2;
    private const int WhiteBlock = 4;

    private readonly SkylinePacker packer;

    public TextureAtlas(SDL_Renderer* renderer, int size, PictureKind kind = PictureKind.Filtered)
    {
        Size = size;
        packer = new SkylinePacker(size);
        Kind = kind;
        Texture = SdlTextures.Create(renderer, size, size, kind);
        var white = new byte[(WhiteBlock + 2 * Padding) * (WhiteBlock + 2 * Padding) * 4];
        for (var y = 0; y < WhiteBlock; y++)
            for (var x = 0; x < WhiteBlock; x++)
                white.AsSpan(((y + Padding) * (WhiteBlock + 2 * Padding) + x + Padding) * 4, 4).Fill(255);
        Place(WhiteBlock + 2 * Padding, WhiteBlock + 2 * Padding, white, out _);
        WhiteUv = new SDL_FPoint { x = (Padding + WhiteBlock / 2f) / size, y = (Padding + WhiteBlock / 2f) / size };
    }

    public int Size { get; }

    public PictureKind Kind { get; }

    public SDL_Texture* Texture { get; }

    /// <summary>Where plain shapes sample pure white.</summary>
    public SDL_FPoint WhiteUv { get; }

    /// <summary>Places premultiplied pixels (their border included: <see cref="Padding"/> on every
    /// side); returns false when this atlas is full.</summary>
    public bool Place(int paddedWidth, int paddedHeight, ReadOnlySpan<byte> pixels, out SDL_Rect at)
    {
        at = default;
        if (!packer.TryPlace(paddedWidth, paddedHeight, out var x, out var y)) return false;
        at = new SDL_Rect { x = x, y = y, w = paddedWidth, h = paddedHeight };
        fixed (byte* p = pixels)
        {
            var rect = at;
            SDL_UpdateTexture(Texture, &rect, (IntPtr)p, paddedWidth * 4);
        }
        return true;
    }

    /// <summary>Forgets every picture but the white block (the glyph atlas starts over when full).</summary>
    public void Reset()
    {
        packer.Reset();
        packer.TryPlace(WhiteBlock + 2 * Padding, WhiteBlock + 2 * Padding, out _, out _);
    }

    public void Dispose() => SDL_DestroyTexture(Texture);
}

/// <summary>How a texture's pictures are drawn. Software GL pays twice for a filtered pixel what it
/// pays for a copied one, and blending costs again: pictures drawn at exactly their pixel size are
/// copied texel for texel, and those among them that are opaque overwrite what is below.</summary>
internal enum PictureKind
{
    /// <summary>Drawn at any size and angle: filtered linearly, blended.</summary>
    Filtered,

    /// <summary>Drawn upright at exactly their pixel size: copied, blended.</summary>
    Exact,

    /// <summary>As <see cref="Exact"/>, and every pixel opaque: copied, not blended.</summary>
    ExactOpaque,
}

/// <summary>Texture helpers shared by the atlases and the large pictures.</summary>
internal static unsafe class SdlTextures
{
    /// <summary>A texture of premultiplied RGBA bytes, sampled and blended as its kind wants.</summary>
    public static SDL_Texture* Create(SDL_Renderer* renderer, int width, int height, PictureKind kind = PictureKind.Filtered)
    {
        var t = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (t == null) throw new InvalidOperationException($"A {width}×{height} texture could not be made: {SDL_GetError()}");
        SDL_SetTextureBlendMode(t, kind == PictureKind.ExactOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL_SetTextureScaleMode(t, kind == PictureKind.Filtered ? SDL_ScaleMode.SDL_SCALEMODE_LINEAR : SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        return t;
    }
}

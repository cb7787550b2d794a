using Raylib_cs;

namespace Sevens.Engine.Desktop;

/// <summary>One 2048 × 2048 texture that sprites are packed into on shelves, so that a frame draws
/// from few textures (every texture switch costs a draw call).</summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int Size = 2048;
    public const int Padding = 6;

    private int shelfX;
    private int shelfY;
    private int shelfHeight;
    private bool dirty;

    public TextureAtlas()
    {
        var blank = Raylib.GenImageColor(Size, Size, new Raylib_cs.Color(0, 0, 0, 0));
        Texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
    }

    public Texture2D Texture { get; private set; }

    /// <summary>Places a picture, or returns null when this atlas is full.</summary>
    public Rectangle? TryAdd(int width, int height, byte[] rgba)
    {
        if (shelfX + width + Padding > Size)
        {
            shelfX = 0;
            shelfY += shelfHeight + Padding;
            shelfHeight = 0;
        }
        if (shelfY + height + Padding > Size || width + Padding > Size) return null;
        var rect = new Rectangle(shelfX + Padding, shelfY + Padding, width, height);
        Raylib.UpdateTextureRec(Texture, rect, rgba);
        shelfX += width + Padding;
        shelfHeight = Math.Max(shelfHeight, height);
        dirty = true;
        return rect;
    }

    /// <summary>Rebuilds the mipmaps once after a batch of additions.</summary>
    public void Finish()
    {
        if (!dirty) return;
        dirty = false;
        var t = Texture;
        Raylib.GenTextureMipmaps(ref t);
        Texture = t;
        Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}

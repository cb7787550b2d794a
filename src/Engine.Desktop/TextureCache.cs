using System.Runtime.CompilerServices;
using Raylib_cs;
using Sevens.Engine;

namespace Sevens.Engine.Desktop;

/// <summary>Turns each sprite into a texture region once: small ones packed into atlases, large ones
/// (backdrops) into textures of their own.</summary>
internal sealed class TextureCache : IDisposable
{
    private const int OwnTextureAbove = 700;

    private readonly ConditionalWeakTable<Sprite, Entry> entries = new();
    private readonly List<TextureAtlas> atlases = new();
    private readonly List<Texture2D> own = new();

    internal sealed record Entry(Texture2D Texture, Rectangle Source);

    public Entry Get(Sprite sprite)
    {
        if (entries.TryGetValue(sprite, out var e)) return e;
        var pixels = sprite.GetPixels();
        if (sprite.Width > OwnTextureAbove || sprite.Height > OwnTextureAbove)
        {
            var img = Raylib.GenImageColor(sprite.Width, sprite.Height, new Raylib_cs.Color(0, 0, 0, 0));
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            Raylib.UpdateTexture(tex, pixels);
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp); // edges must not bleed into each other
            own.Add(tex);
            e = new Entry(tex, new Rectangle(0, 0, sprite.Width, sprite.Height));
        }
        else
        {
            Rectangle? at = null;
            TextureAtlas? atlas = null;
            foreach (var a in atlases)
            {
                at = a.TryAdd(sprite.Width, sprite.Height, pixels);
                if (at != null) { atlas = a; break; }
            }
            if (at == null)
            {
                atlas = new TextureAtlas();
                atlases.Add(atlas);
                at = atlas.TryAdd(sprite.Width, sprite.Height, pixels);
            }
            e = new Entry(atlas!.Texture, at!.Value);
            pendingFinish.Add(atlas);
        }
        entries.AddOrUpdate(sprite, e);
        return e;
    }

    private readonly HashSet<TextureAtlas> pendingFinish = new();

    /// <summary>Makes the mipmaps of atlases that grew, before the frame is drawn.</summary>
    public void Prepare(IEnumerable<Sprite> sprites)
    {
        foreach (var s in sprites) Get(s);
        foreach (var a in pendingFinish) a.Finish();
        pendingFinish.Clear();
    }

    public void Dispose()
    {
        foreach (var a in atlases) a.Dispose();
        foreach (var t in own) Raylib.UnloadTexture(t);
    }
}

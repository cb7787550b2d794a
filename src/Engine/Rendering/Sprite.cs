using System.Numerics;

namespace Sevens.Engine;

/// <summary>A picture: a name, a pixel size, pixels per world unit, a pivot, and a way to get its
/// RGBA pixels (rows from the top, straight alpha). Pixels are painted on first request only, so a
/// headless game never paints. Sprites are compared by reference.</summary>
public sealed class Sprite
{
    private readonly Lazy<byte[]> pixels;

    public Sprite(string name, int width, int height, Func<byte[]> paint, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        pixels = new Lazy<byte[]>(() =>
        {
            var p = paint();
            if (p.Length != width * height * 4) throw new InvalidOperationException($"Sprite '{name}' painted {p.Length} bytes, expected {width * height * 4}.");
            return p;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Pivot as a fraction of the size from the lower-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public bool IsPainted => pixels.IsValueCreated;

    public byte[] GetPixels() => pixels.Value;

    public override string ToString() => Name;
}

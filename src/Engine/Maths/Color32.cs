namespace Sevens.Engine;

/// <summary>A colour with 8-bit channels, for the few rules that compare colours byte by byte.
/// Everything drawn still uses <see cref="Color"/>; convert at the edge.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255, 255);

    /// <summary>The float colour with the same channels (each byte over 255).</summary>
    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>The nearest 8-bit colour to a float colour.</summary>
    public static Color32 From(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static implicit operator Color(Color32 c) => c.ToColor();

    public override string ToString() => $"RGBA32({R}, {G}, {B}, {A})";
}

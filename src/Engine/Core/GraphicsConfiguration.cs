namespace Sevens.Engine;

/// <summary>A look the renderer applies over the whole picture: a tint multiplied into every colour
/// and a vignette strength at the screen edges.</summary>
public sealed record GraphicsConfiguration(string Name, Color Tint, float Vignette)
{
    public static GraphicsConfiguration Default { get; } = new("Default", Color.White, 0f);

    public static GraphicsConfiguration Night { get; } = new("Night", new Color(0.55f, 0.6f, 0.85f, 1f), 0.45f);
}

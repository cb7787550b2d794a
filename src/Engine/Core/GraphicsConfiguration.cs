namespace Sevens.Engine;

/// <summary>A look over the whole picture: a tint multiplied into every colour and a vignette
/// strength at the screen edges. The draw list bakes it in (<see cref="DrawListBuilder"/>); canvases
/// that ignore the look are left as they are.</summary>
public sealed record GraphicsConfiguration(string Name, Color Tint, float Vignette)
{
    public static GraphicsConfiguration Default { get; } = new("Default", Color.White, 0f);

    public static GraphicsConfiguration Night { get; } = new("Night", new Color(0.55f, 0.6f, 0.85f, 1f), 0.45f);
}

namespace Sevens.Engine;

/// <summary>The global graphics configuration the renderer honours (switchable per scene).</summary>
public sealed class GraphicsSettings
{
    public GraphicsConfiguration Current { get; set; } = GraphicsConfiguration.Default;
}

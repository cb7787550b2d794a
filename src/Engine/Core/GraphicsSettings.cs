namespace Sevens.Engine;

/// <summary>The global graphics configuration every draw list is built with (switchable per scene).</summary>
public sealed class GraphicsSettings
{
    public GraphicsConfiguration Current { get; set; } = GraphicsConfiguration.Default;
}

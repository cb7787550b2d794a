namespace Sevens.Engine;

/// <summary>What one frame draws, bottom to top, plus the clear colour and the global look.</summary>
public sealed class DrawList
{
    public Color Background { get; set; } = Color.Black;

    public GraphicsConfiguration Look { get; set; } = GraphicsConfiguration.Default;

    public List<DrawCommand> Commands { get; } = new();

    public void Add(DrawCommand c) => Commands.Add(c);

    /// <summary>Every text shown, bottom to top (tests read the screen through it).</summary>
    public IEnumerable<string> Texts => Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text ?? "");
}

namespace Sevens.Engine;

/// <summary>What one frame draws, bottom to top, plus the clear colour. Colours are final: the
/// global look (tint and vignette) is already in them, so a renderer draws them as they are.</summary>
public sealed class DrawList
{
    public Color Background { get; set; } = Color.Black;

    public List<DrawCommand> Commands { get; } = new();

    public void Add(DrawCommand c) => Commands.Add(c);

    /// <summary>Every text shown, bottom to top (tests read the screen through it).</summary>
    public IEnumerable<string> Texts => Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text ?? "");
}

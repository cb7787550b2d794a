using System.Numerics;

namespace Sevens.Engine;

/// <summary>A text laid out in a box: the font size it ended up with and its lines. Immutable, so a
/// label keeps its layout from frame to frame until its text or box changes.</summary>
public sealed class TextLayout
{
    public TextLayout(FontFace face, float fontSize, Vector2 box, IReadOnlyList<TextLine> lines, float lineHeight, bool fits)
    {
        Face = face;
        FontSize = fontSize;
        Box = box;
        Lines = lines;
        LineHeight = lineHeight;
        Fits = fits;
    }

    public FontFace Face { get; }

    /// <summary>The size the glyphs are drawn at, in logical pixels (smaller than asked for when a
    /// best-fit label shrank its text).</summary>
    public float FontSize { get; }

    public Vector2 Box { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    public float LineHeight { get; }

    /// <summary>True when every line lies inside the box's width and the block inside its height.</summary>
    public bool Fits { get; }

    /// <summary>The widest line.</summary>
    public float Width => Lines.Count == 0 ? 0f : Lines.Max(l => l.Width);

    public float Height => Lines.Count * LineHeight;
}

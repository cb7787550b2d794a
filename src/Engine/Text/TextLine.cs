namespace Sevens.Engine;

/// <summary>One laid-out line: its glyphs and where each one's pen position is. Positions are logical
/// pixels in the label's box with the origin at its top-left corner and y pointing down.</summary>
public sealed class TextLine
{
    public TextLine(string text, float left, float baseline, float width, ushort[] glyphs, float[] glyphX)
    {
        Text = text;
        Left = left;
        Baseline = baseline;
        Width = width;
        Glyphs = glyphs;
        GlyphX = glyphX;
    }

    public string Text { get; }

    /// <summary>The line's left edge from the box's left edge.</summary>
    public float Left { get; }

    /// <summary>The baseline from the box's top edge, downwards.</summary>
    public float Baseline { get; }

    public float Width { get; }

    public IReadOnlyList<ushort> Glyphs { get; }

    /// <summary>Each glyph's pen position from <see cref="Left"/>.</summary>
    public IReadOnlyList<float> GlyphX { get; }
}

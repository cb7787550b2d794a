using System.Numerics;

namespace Sevens.Engine;

/// <summary>A text laid out in a box: the font size it ended up with and its lines. Immutable, so a
/// label keeps its layout from frame to frame until its text or box changes.</summary>
public sealed class TextLayout
{
    public TextLayout(FontFace face, float fontSize, Vector2 box, IReadOnlyList<TextLine> lines, float lineHeight, bool fits)
        : this(face, fontSize, box, lines, lineHeight, fits, ascent: 0f, descent: lineHeight)
    {
    }

    public TextLayout(FontFace face, float fontSize, Vector2 box, IReadOnlyList<TextLine> lines, float lineHeight, bool fits,
        float ascent, float descent)
    {
        Face = face;
        FontSize = fontSize;
        Box = box;
        Lines = lines;
        LineHeight = lineHeight;
        Fits = fits;
        Ascent = ascent;
        Descent = descent;
        foreach (var line in lines) Width = MathF.Max(Width, line.Width);
        Height = lines.Count == 0 ? 0f : ascent + descent + (lines.Count - 1) * lineHeight;
    }

    public FontFace Face { get; }

    /// <summary>The size the glyphs are drawn at, in logical pixels (smaller than asked for when a
    /// best-fit label shrank its text).</summary>
    public float FontSize { get; }

    public Vector2 Box { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>From one line's baseline to the next.</summary>
    public float LineHeight { get; }

    /// <summary>How far the face reaches above a baseline and below it, at <see cref="FontSize"/>.</summary>
    public float Ascent { get; }

    public float Descent { get; }

    /// <summary>True when every line lies inside the box's width and the block of lines (from the
    /// first line's ascent to the last one's descent) inside its height.</summary>
    public bool Fits { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    /// <summary>The block of lines, from the first line's ascent to the last one's descent.</summary>
    public float Height { get; }
}

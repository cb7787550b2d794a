namespace Sevens.Engine;

/// <summary>What text layout needs to know of the game's fonts, for a font size of 1. The game
/// gives the host the metrics of the fonts it ships, so tests and the window lay text out alike.</summary>
public interface IFontMetrics
{
    FontVerticalMetrics Vertical(FontFace face);

    /// <summary>The face's glyph for a code point; 0 (the missing-glyph box) when it has none.</summary>
    ushort Glyph(FontFace face, int codePoint);

    /// <summary>How far the pen moves after the glyph.</summary>
    float Advance(FontFace face, ushort glyph);
}

namespace Sevens.Engine;

/// <summary>How a text is to be laid out: face, size, alignment in its box, and whether it may shrink
/// (down to <see cref="MinFontSize"/>) to fit the box.</summary>
public readonly record struct TextSettings(FontFace Face, float FontSize, TextAnchor Alignment, bool BestFit = false, float MinFontSize = 10f);

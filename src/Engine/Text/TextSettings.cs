namespace Sevens.Engine;

/// <summary>How a text is to be laid out: face, size, alignment in its box, whether it may shrink
/// (down to <see cref="MinFontSize"/>) to fit the box, and the distance between baselines as a
/// multiple of the face's own line height.</summary>
public readonly record struct TextSettings(FontFace Face, float FontSize, TextAnchor Alignment, bool BestFit = false, float MinFontSize = 10f,
    float LineSpacing = 1f);

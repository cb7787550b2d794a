namespace Sevens.Engine;

/// <summary>A face's vertical metrics for a font size of 1: ascent above the baseline and descent
/// below it (both positive), the extra gap between lines, and the height of its capitals and digits
/// (0 when unknown), which middle-aligned text is centred on.</summary>
public readonly record struct FontVerticalMetrics(float Ascent, float Descent, float LineGap, float CapHeight = 0f)
{
    public float LineHeight => Ascent + Descent + LineGap;
}

namespace Sevens.Engine;

/// <summary>A face's vertical metrics for a font size of 1: ascent above the baseline and descent
/// below it (both positive), and the extra gap between lines.</summary>
public readonly record struct FontVerticalMetrics(float Ascent, float Descent, float LineGap)
{
    public float LineHeight => Ascent + Descent + LineGap;
}

namespace Sevens.Engine;

/// <summary>Stand-in metrics for a host given no fonts (engine tests): every glyph is the code point
/// itself and advances a fixed fraction of the size.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public FontVerticalMetrics Vertical(FontFace face) => new(0.93f, 0.24f, 0f, 0.73f);

    public ushort Glyph(FontFace face, int codePoint) => codePoint is > 0 and <= ushort.MaxValue ? (ushort)codePoint : (ushort)0;

    public float Advance(FontFace face, ushort glyph) => glyph == ' ' ? 0.32f : face == FontFace.Bold ? 0.66f : 0.6f;
}

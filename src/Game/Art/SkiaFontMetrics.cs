using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Font metrics read from the shipped typefaces with SkiaSharp, unhinted, for a size of 1.
/// Everything is read once at construction, so one instance serves hosts on any thread. Code points
/// past the mapped range (nothing the screen shows) get the missing glyph.</summary>
public sealed class SkiaFontMetrics : IFontMetrics
{
    private const int MappedCodePoints = 0x3000;
    private const float ReadSize = 256f;
    private readonly Face[] faces;

    public SkiaFontMetrics(SKTypeface regular, SKTypeface bold) => faces = [new Face(regular), new Face(bold)];

    public FontVerticalMetrics Vertical(FontFace face) => faces[(int)face].Vertical;

    public ushort Glyph(FontFace face, int codePoint) => faces[(int)face].Glyph(codePoint);

    public float Advance(FontFace face, ushort glyph)
    {
        var advances = faces[(int)face].Advances;
        return glyph < advances.Length ? advances[glyph] : 0f;
    }

    private sealed class Face
    {
        private readonly ushort[] map = new ushort[MappedCodePoints];

        public Face(SKTypeface typeface)
        {
            using var font = new SKFont(typeface, ReadSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
            font.GetFontMetrics(out var m);
            Vertical = new FontVerticalMetrics(-m.Ascent / ReadSize, m.Descent / ReadSize, m.Leading / ReadSize, m.CapHeight / ReadSize);
            var chars = new int[MappedCodePoints];
            for (var i = 0; i < chars.Length; i++) chars[i] = i;
            font.GetGlyphs(chars).CopyTo(map, 0);
            var ids = new ushort[typeface.GlyphCount];
            for (var i = 0; i < ids.Length; i++) ids[i] = (ushort)i;
            var widths = font.GetGlyphWidths(ids);
            Advances = new float[ids.Length];
            for (var i = 0; i < ids.Length; i++) Advances[i] = widths[i] / ReadSize;
        }

        public FontVerticalMetrics Vertical { get; }

        public float[] Advances { get; }

        public ushort Glyph(int codePoint) =>
            codePoint is >= 0 and < MappedCodePoints ? map[codePoint] : (ushort)0;
    }
}

using System.Numerics;
using System.Text;

namespace Sevens.Engine;

/// <summary>Lays text out in a box with a font's metrics: paragraphs split at line breaks, words
/// wrapped at the box's width (a word wider than the box stays whole and overflows), each line
/// aligned on its own, the block aligned in the box. A best-fit text shrinks until it fits.</summary>
public static class TextLayouter
{
    public static TextLayout Layout(IFontMetrics fonts, string text, Vector2 box, TextSettings settings)
    {
        var layout = LayoutAt(fonts, text, box, settings, settings.FontSize);
        if (!settings.BestFit || layout.Fits) return layout;
        var min = MathF.Min(settings.MinFontSize, settings.FontSize);
        var smallest = LayoutAt(fonts, text, box, settings, min);
        if (!smallest.Fits) return smallest;
        // The largest size that fits, to a tenth of a pixel.
        float lo = min, hi = settings.FontSize;
        var best = smallest;
        while (hi - lo > 0.1f)
        {
            var mid = (lo + hi) / 2f;
            var candidate = LayoutAt(fonts, text, box, settings, mid);
            if (candidate.Fits) { best = candidate; lo = mid; }
            else hi = mid;
        }
        return best;
    }

    private static TextLayout LayoutAt(IFontMetrics fonts, string text, Vector2 box, TextSettings s, float size)
    {
        var face = s.Face;
        var v = fonts.Vertical(face);
        var lineHeight = v.LineHeight * size;
        var rows = Wrap(fonts, face, text, size, box.X);
        var (hx, vy) = Anchor(s.Alignment);
        var blockHeight = rows.Count * lineHeight;
        var top = (box.Y - blockHeight) * vy;
        var lines = new TextLine[rows.Count];
        var fits = blockHeight <= box.Y + 0.01f;
        for (var i = 0; i < rows.Count; i++)
        {
            var (row, width) = rows[i];
            var glyphs = new ushort[row.Length];
            var xs = new float[row.Length];
            var pen = 0f;
            for (var k = 0; k < row.Length; k++)
            {
                glyphs[k] = fonts.Glyph(face, row[k]);
                xs[k] = pen;
                pen += fonts.Advance(face, glyphs[k]) * size;
            }
            if (width > box.X + 0.01f) fits = false;
            var left = (box.X - width) * hx;
            var baseline = top + i * lineHeight + (v.LineGap / 2f + v.Ascent) * size;
            lines[i] = new TextLine(row, left, baseline, width, glyphs, xs);
        }
        return new TextLayout(face, size, box, lines, lineHeight, fits);
    }

    private static float Measure(IFontMetrics fonts, FontFace face, string s, float size)
    {
        var w = 0f;
        foreach (var ch in s) w += fonts.Advance(face, fonts.Glyph(face, ch));
        return w * size;
    }

    private static List<(string text, float width)> Wrap(IFontMetrics fonts, FontFace face, string text, float size, float maxWidth)
    {
        var rows = new List<(string, float)>();
        var spaceWidth = fonts.Advance(face, fonts.Glyph(face, ' ')) * size;
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            var line = new StringBuilder();
            var lineWidth = 0f;
            foreach (var word in paragraph.Split(' '))
            {
                var w = Measure(fonts, face, word, size);
                if (line.Length > 0 && lineWidth + spaceWidth + w > maxWidth + 0.01f)
                {
                    rows.Add((line.ToString(), lineWidth));
                    line.Clear();
                    lineWidth = 0f;
                }
                else if (line.Length > 0)
                {
                    line.Append(' ');
                    lineWidth += spaceWidth;
                }
                line.Append(word);
                lineWidth += w;
            }
            rows.Add((line.ToString(), lineWidth));
        }
        return rows;
    }

    private static (float hx, float vy) Anchor(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0f, 0f), TextAnchor.UpperCenter => (0.5f, 0f), TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f), TextAnchor.MiddleCenter => (0.5f, 0.5f), TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f), TextAnchor.LowerCenter => (0.5f, 1f), _ => (1f, 1f),
    };
}

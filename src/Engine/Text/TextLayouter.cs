using System.Numerics;

namespace Sevens.Engine;

/// <summary>Lays text out in a box with a font's metrics. Paragraphs end at line breaks; words wrap
/// greedily at the box's width (spaces inside a line stay, the spaces at a wrap go, a word wider than
/// the box stays whole and overflows); each line is aligned on its own and the block in the box, a
/// middle-aligned block by its capitals so that a big digit looks centred. A best-fit text takes the
/// largest size, in steps of <see cref="BestFitStep"/> and not below its smallest size, at which it
/// fits, wrapped anew at that size.</summary>
public static class TextLayouter
{
    /// <summary>Best-fit sizes are multiples of this (logical pixels), so that the sizes glyphs are
    /// drawn at stay few.</summary>
    public const float BestFitStep = 0.5f;

    private const float Slack = 0.01f;

    public static TextLayout Layout(IFontMetrics fonts, string text, Vector2 box, TextSettings settings)
    {
        box = new Vector2(NonNegative(box.X), NonNegative(box.Y));
        var face = settings.Face;
        var v = fonts.Vertical(face);
        var size = NonNegative(settings.FontSize);
        var spacing = NonNegative(settings.LineSpacing);
        if (text.Length == 0)
            return new TextLayout(face, size, box, [], v.LineHeight * spacing * size, true, (v.LineGap / 2f + v.Ascent) * size, (v.LineGap / 2f + v.Descent) * size);

        var run = new Run(fonts, face, text, v, spacing);
        if (settings.BestFit && !Fits(run, box, size))
            size = FitSize(run, box, size, Math.Min(NonNegative(settings.MinFontSize), size));
        return Build(run, box, size, settings.Alignment);
    }

    private static float NonNegative(float x) => float.IsFinite(x) && x > 0f ? x : 0f;

    /// <summary>The largest size on the step grid, at least the smallest size and below the asked one,
    /// at which the text fits; the smallest size itself when no such size does. Fitting only gets
    /// harder as the size grows (the greedy wrap never needs fewer lines in a narrower box), so
    /// halving the range finds it.</summary>
    private static float FitSize(Run run, Vector2 box, float size, float min)
    {
        var lo = (int)MathF.Ceiling(min / BestFitStep);
        var hi = (int)MathF.Ceiling(size / BestFitStep); // the asked size, or the grid above it: does not fit
        if (lo >= hi || !Fits(run, box, lo * BestFitStep)) return min;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (Fits(run, box, mid * BestFitStep)) lo = mid;
            else hi = mid;
        }
        return lo * BestFitStep;
    }

    private static bool Fits(Run run, Vector2 box, float size)
    {
        var (count, widest) = Wrap(run, box.X, size, rows: null);
        return Fits(run, box, size, count, widest);
    }

    private static bool Fits(Run run, Vector2 box, float size, int count, float widest) =>
        widest * size <= box.X + Slack && run.BlockHeight(count) * size <= box.Y + Slack;

    private static TextLayout Build(Run run, Vector2 box, float size, TextAnchor alignment)
    {
        var v = run.Vertical;
        var rows = new List<Row>();
        var (count, widest) = Wrap(run, box.X, size, rows);
        var lineHeight = run.LineStep * size;
        var (hx, vy) = Anchor(alignment);
        float firstBaseline;
        if (vy == 0.5f && v.CapHeight > 0f)
            firstBaseline = (box.Y + v.CapHeight * size - (count - 1) * lineHeight) / 2f;
        else
            firstBaseline = (box.Y - run.BlockHeight(count) * size) * vy + (v.LineGap / 2f + v.Ascent) * size;

        var lines = new TextLine[count];
        for (var i = 0; i < count; i++)
        {
            var row = rows[i];
            var n = row.End - row.Start;
            var glyphs = new ushort[n];
            var xs = new float[n];
            var pen = 0f;
            for (var k = 0; k < n; k++)
            {
                glyphs[k] = run.Glyphs[row.Start + k];
                xs[k] = pen * size;
                pen += run.Advances[row.Start + k];
            }
            var width = row.Width * size;
            lines[i] = new TextLine(run.Text.Substring(row.Start, n), (box.X - width) * hx, firstBaseline + i * lineHeight, width, glyphs, xs);
        }
        return new TextLayout(run.Face, size, box, lines, lineHeight, Fits(run, box, size, count, widest),
            (v.LineGap / 2f + v.Ascent) * size, (v.LineGap / 2f + v.Descent) * size);
    }

    /// <summary>Splits the text into lines at the box's width for that size, in widths for a size of 1;
    /// fills <paramref name="rows"/> when given, and gives the line count and the widest line.</summary>
    private static (int count, float widest) Wrap(Run run, float boxWidth, float size, List<Row>? rows)
    {
        var text = run.Text;
        var adv = run.Advances;
        var max = size > 0f ? (boxWidth + Slack) / size : float.PositiveInfinity;
        var count = 0;
        var widest = 0f;
        var i = 0;
        while (true)
        {
            // One paragraph: [i, end).
            var end = i;
            while (end < text.Length && text[end] != '\n' && text[end] != '\r') end++;

            var lineStart = i;
            var lineEnd = i; // end of the line's last word
            var lineWidth = 0f; // up to lineEnd
            var hasWord = false;
            var p = i;
            while (p < end)
            {
                // Spaces before the next word.
                var spaces = 0f;
                var wordStart = p;
                while (wordStart < end && text[wordStart] == ' ') spaces += adv[wordStart++];
                if (wordStart == end) break; // trailing spaces of the paragraph
                var wordEnd = wordStart;
                var word = 0f;
                while (wordEnd < end && text[wordEnd] != ' ') word += adv[wordEnd++];

                if (hasWord && lineWidth + spaces + word > max)
                {
                    Emit(rows, lineStart, lineEnd, lineWidth, ref count, ref widest);
                    lineStart = wordStart;
                    lineWidth = word;
                }
                else lineWidth += spaces + word;
                lineEnd = wordEnd;
                hasWord = true;
                p = wordEnd;
            }
            Emit(rows, lineStart, hasWord ? lineEnd : lineStart, hasWord ? lineWidth : 0f, ref count, ref widest);

            if (end >= text.Length) break;
            i = end + (text[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n' ? 2 : 1);
        }
        return (count, widest);
    }

    private static void Emit(List<Row>? rows, int start, int end, float width, ref int count, ref float widest)
    {
        rows?.Add(new Row(start, end, width));
        count++;
        if (width > widest) widest = width;
    }

    private static (float hx, float vy) Anchor(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0f, 0f), TextAnchor.UpperCenter => (0.5f, 0f), TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f), TextAnchor.MiddleCenter => (0.5f, 0.5f), TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f), TextAnchor.LowerCenter => (0.5f, 1f), _ => (1f, 1f),
    };

    private readonly record struct Row(int Start, int End, float Width);

    /// <summary>The text's glyphs and advances for a size of 1, looked up once per layout.</summary>
    private sealed class Run
    {
        public Run(IFontMetrics fonts, FontFace face, string text, FontVerticalMetrics vertical, float lineSpacing)
        {
            Face = face;
            Text = text;
            Vertical = vertical;
            LineStep = vertical.LineHeight * lineSpacing;
            Glyphs = new ushort[text.Length];
            Advances = new float[text.Length];
            for (var i = 0; i < text.Length; i++)
            {
                var ch = text[i];
                if (ch is '\n' or '\r') continue;
                Glyphs[i] = fonts.Glyph(face, ch);
                Advances[i] = fonts.Advance(face, Glyphs[i]);
            }
        }

        public FontFace Face { get; }
        public string Text { get; }
        public FontVerticalMetrics Vertical { get; }

        /// <summary>Baseline to baseline, for a size of 1.</summary>
        public float LineStep { get; }
        public ushort[] Glyphs { get; }
        public float[] Advances { get; }

        /// <summary>From the first line's ascent to the last one's descent, for a size of 1.</summary>
        public float BlockHeight(int lines) => lines == 0 ? 0f : Vertical.LineHeight + (lines - 1) * LineStep;
    }
}

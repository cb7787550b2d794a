/*
 * Checks TextLayouter's line breaking, alignment, spacing and best-fit sizing, and the layout
 * cache of TextLabel. Most tests go through Lay, which fills in defaults for whatever a test does
 * not vary, and compare the result with numbers worked out from the font metrics. Metrics are
 * given per unit of font size, so expected values are multiplied by the size in use. Y grows
 * downward from the top of the box, and Baseline and Left are measured inside the box.
 */
using System.Numerics;

namespace Sevens.Engine.Tests;

/// <summary>Text laid out with the stand-in metrics: at size 10 a letter is 6 px wide, a space
/// 3.2 px, a line 11.7 px tall, capitals 7.3 px.</summary>
public class TextLayoutTests
{
    private static readonly IFontMetrics Fonts = new ApproximateFontMetrics();
    private static readonly FontVerticalMetrics V = Fonts.Vertical(FontFace.Regular);

    /// <summary>
    /// The default height of 1000 leaves room for the short texts here, so a test that passes only
    /// a width sees width limits alone.
    /// </summary>
    private static TextLayout Lay(string text, float width, float height = 1000f, TextAnchor alignment = TextAnchor.UpperLeft,
        float size = 10f, bool bestFit = false, float minSize = 4f, float spacing = 1f) =>
        TextLayouter.Layout(Fonts, text, new Vector2(width, height), new TextSettings(FontFace.Regular, size, alignment, bestFit, minSize, spacing));

    private static string Rows(TextLayout layout) => string.Join("|", layout.Lines.Select(l => l.Text));

    /// <summary>
    /// At size 10, "one two" is 6 × 6 + 3.2 = 39.2 px and fits in 50, while adding " three" gives
    /// 72.4 and forces the break. Each line end starts a new row, even an empty one, so "a\n\nb\n"
    /// gives four rows.
    /// </summary>
    [Theory]
    [InlineData("one two three", 50f, "one two|three")]
    [InlineData("one two three", 1000f, "one two three")]
    [InlineData("a  b", 1000f, "a  b")] // several spaces inside a line stay
    [InlineData("aaaa   bbbb", 30f, "aaaa|bbbb")] // the spaces at a break go
    [InlineData("  indented", 1000f, "  indented")]
    [InlineData("trailing   ", 1000f, "trailing")]
    [InlineData("line one\nline two", 1000f, "line one|line two")]
    [InlineData("a\r\nb\rc", 1000f, "a|b|c")]
    [InlineData("a\n\nb\n", 1000f, "a||b|")]
    [InlineData("unbreakable word", 20f, "unbreakable|word")] // a word wider than the box stays whole
    public void Text_wraps_at_spaces_and_breaks_at_line_ends(string text, float width, string rows)
    {
        var layout = Lay(text, width);
        Assert.Equal(rows, Rows(layout));
        foreach (var line in layout.Lines)
        {
            // The width is summed from the row's own text, so spaces dropped at a break or at the
            // end must not count. These metrics use the character code as the glyph number, which
            // is why glyphs can be compared with characters.
            var ink = line.Text.Sum(ch => Fonts.Advance(FontFace.Regular, (ushort)ch)) * 10f;
            Assert.Equal(ink, line.Width, 3);
            Assert.Equal(line.Text.Length, line.Glyphs.Count);
            Assert.Equal(line.Text.Select(ch => (ushort)ch), line.Glyphs);
            for (var i = 1; i < line.GlyphX.Count; i++)
                Assert.Equal(line.GlyphX[i - 1] + Fonts.Advance(FontFace.Regular, line.Glyphs[i - 1]) * 10f, line.GlyphX[i], 3);
        }
        // Height is ample here, so Fits depends on width alone. "unbreakable" is 66 px in a 20 px
        // box: it stays whole and Fits is false.
        Assert.Equal(layout.Lines.All(l => l.Width <= width), layout.Fits);
    }

    [Fact]
    public void Empty_text_has_no_lines_and_fits_any_box()
    {
        foreach (var box in new[] { Vector2.Zero, new Vector2(100f, 100f) })
        {
            // Best fit is on and one box has no size, yet the font stays at 40: with no lines
            // there is nothing to shrink.
            var layout = TextLayouter.Layout(Fonts, "", box, new TextSettings(FontFace.Bold, 40f, TextAnchor.MiddleCenter, BestFit: true));
            Assert.Empty(layout.Lines);
            Assert.True(layout.Fits);
            Assert.Equal(40f, layout.FontSize);
        }
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f)]
    [InlineData(TextAnchor.UpperCenter, 0.5f)]
    [InlineData(TextAnchor.MiddleLeft, 0f)]
    public void Each_line_is_aligned_on_its_own(TextAnchor alignment, float share)
    {
        // The rows are 12 and 24 px wide, leaving 88 and 76 px free. Centred, they start at 44 and
        // 38; aligning the block as a whole would give both the same start.
        var layout = Lay("ab\nabcd", 100f, 100f, alignment);
        Assert.Equal((100f - 12f) * share, layout.Lines[0].Left, 3);
        Assert.Equal((100f - 24f) * share, layout.Lines[1].Left, 3);
        Assert.Equal(layout.LineHeight, layout.Lines[1].Baseline - layout.Lines[0].Baseline, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Middle_aligned_text_centres_its_capitals_in_the_box(int lineCount)
    {
        // Big digits look centred when the band from the first line's cap height to the last
        // line's baseline sits in the middle of the box.
        var text = string.Join("\n", Enumerable.Repeat("7", lineCount));
        var layout = TextLayouter.Layout(Fonts, text, new Vector2(600f, 1200f), new TextSettings(FontFace.Bold, 300f, TextAnchor.MiddleCenter));
        // For one row, a cap height of 0.73 × 300 = 219 px puts the baseline at 709.5 and the top
        // of the digit at 490.5, which average to 600, half the box height.
        var capTop = layout.Lines[0].Baseline - V.CapHeight * 300f;
        var bottom = layout.Lines[^1].Baseline;
        Assert.Equal(600f, (capTop + bottom) / 2f, 2);
    }

    [Fact]
    public void Upper_and_lower_aligned_blocks_touch_their_edge()
    {
        var upper = Lay("a\nb", 100f, 100f, TextAnchor.UpperLeft);
        // The first baseline lies one ascent below the top edge. At the bottom, the last baseline
        // plus the descent, a positive number, reaches the box height.
        Assert.Equal(V.Ascent * 10f, upper.Lines[0].Baseline, 3);
        var lower = Lay("a\nb", 100f, 100f, TextAnchor.LowerLeft);
        Assert.Equal(100f, lower.Lines[^1].Baseline + V.Descent * 10f, 3);
    }

    [Fact]
    public void Line_spacing_spreads_the_baselines_and_a_block_reaches_from_ascent_to_descent()
    {
        // A line is 11.7 px, so baselines are 17.55 px apart and two lines take 11.7 + 17.55 =
        // 29.25 px. Spacing counts between lines and not after the last one, so a single line
        // still fits a box of 11.7 px, while 28.08 px is too low for two.
        var line = V.LineHeight * 10f;
        var two = Lay("a\nb", 100f, 100f, spacing: 1.5f);
        Assert.Equal(1.5f * line, two.Lines[1].Baseline - two.Lines[0].Baseline, 3);
        Assert.Equal(2.5f * line, two.Height, 3);
        Assert.True(Lay("a", 100f, line, spacing: 1.5f).Fits);
        Assert.False(Lay("a\nb", 100f, 2.4f * line, spacing: 1.5f).Fits);
    }

    [Theory]
    [InlineData("10001", 120f, 200f)] // too wide
    [InlineData("7", 400f, 40f)] // too tall
    [InlineData("the quick brown fox jumps over the lazy dog", 200f, 60f)] // wraps again at each size
    [InlineData("one two three four five six seven eight nine ten", 150f, 150f)]
    public void Best_fit_takes_the_largest_size_that_fits(string text, float width, float height)
    {
        var layout = Lay(text, width, height, TextAnchor.MiddleCenter, size: 100f, bestFit: true);
        Assert.True(layout.Fits);
        // Guards the test data: if the text fitted at the full 100, the search for a smaller size
        // would go untested.
        Assert.True(layout.FontSize < 100f);
        Assert.All(layout.Lines, l => Assert.InRange(l.Width, 0f, width));
        Assert.InRange(layout.Height, 0f, height);
        // One step larger no longer fits, and the lines are those of a plain layout at that size.
        Assert.False(Lay(text, width, height, size: layout.FontSize + TextLayouter.BestFitStep).Fits);
        // Lay uses upper left here and the best-fit layout was centred, so this also shows that
        // alignment does not change where lines break.
        Assert.Equal(Rows(Lay(text, width, height, size: layout.FontSize)), Rows(layout));
    }

    [Fact]
    public void Best_fit_never_grows_text_and_stops_at_the_smallest_size()
    {
        // The requested size is a ceiling, even with room to spare.
        Assert.Equal(10f, Lay("fits", 100f, 100f, size: 10f, bestFit: true).FontSize);

        // At size 8 a letter is 4.8 px, and even "far too" needs 31.36 px of the 30 available.
        // Each of the six words gets its own row, about 56 px in a box 10 px high, so the search
        // ends at the minimum size and reports that the text does not fit.
        var floor = Lay("far too long for this box", 30f, 10f, size: 40f, bestFit: true, minSize: 8f);
        Assert.Equal(8f, floor.FontSize);
        Assert.False(floor.Fits);
        Assert.Equal(Rows(Lay("far too long for this box", 30f, 10f, size: 8f)), Rows(floor));
    }

    [Fact]
    public void A_box_of_no_size_fits_no_text_and_stays_finite()
    {
        var layout = Lay("12 34", 0f, 0f, TextAnchor.MiddleCenter, size: 50f, bestFit: true, minSize: 10f);
        Assert.False(layout.Fits);
        Assert.Equal(10f, layout.FontSize);
        Assert.All(layout.Lines, l => Assert.True(float.IsFinite(l.Left) && float.IsFinite(l.Baseline)));
        // A negative box is treated as an empty one, as the zero Box shows.
        var negative = Lay("12", -5f, -5f, TextAnchor.MiddleCenter);
        Assert.False(negative.Fits);
        Assert.Equal(Vector2.Zero, negative.Box);
    }

    [Fact]
    public void A_label_keeps_its_layout_until_its_text_or_box_changes()
    {
        var game = new TestGame(scene =>
        {
            var canvas = Canvas.Create(scene);
            var o = scene.CreateUiObject("Score", canvas);
            o.RectTransform!.SizeDelta = new Vector2(300f, 120f);
            o.AddComponent<TextLabel>(t => { t.Text = "12"; t.FontSize = 100f; t.BestFit = true; });
        }, camera: false);
        var label = game.Object("Score").GetComponent<TextLabel>()!;
        var first = label.CurrentLayout();
        game.Step(3);
        // Drawing has to reuse the label's cached layout object, not an equal copy, so unchanged
        // text is not laid out again each frame.
        Assert.Same(first, DrawListBuilder.Build(game.Host).Commands.Single(c => c.Kind == DrawKind.Text).Layout);
        label.Text = 12.ToString(System.Globalization.CultureInfo.InvariantCulture); // the same text, a new string
        Assert.Same(first, label.CurrentLayout());

        label.Text = "123456";
        var longer = label.CurrentLayout();
        Assert.NotSame(first, longer);
        Assert.True(longer.FontSize < first.FontSize);
        // Doubling the width leaves the text alone, so the larger font can only come from the new
        // box size.
        label.RectTransform!.SizeDelta = new Vector2(600f, 120f);
        Assert.True(label.CurrentLayout().FontSize > longer.FontSize);
    }
}

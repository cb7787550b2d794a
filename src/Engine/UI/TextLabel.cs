using System.Numerics;

namespace Sevens.Engine;

/// <summary>A text label laid out in its rectangle (wrapped at its width). A best-fit label shrinks
/// its text, down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
public sealed class TextLabel : Graphic
{
    public string Text = "";
    public float FontSize = 60f;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool Bold;
    public bool BestFit;
    public float MinFontSize = 10f;

    /// <summary>Baseline to baseline, as a multiple of the face's own line height.</summary>
    public float LineSpacing = 1f;

    private TextLayout? cached;
    private (string text, TextSettings settings, Vector2 box) cachedKey;

    public TextLabel() => RaycastTarget = false;

    public FontFace Face => Bold ? FontFace.Bold : FontFace.Regular;

    /// <summary>The text laid out in a box of that size (logical pixels) with the text scaled by
    /// <paramref name="scale"/>; kept until the text, the settings or the box change.</summary>
    public TextLayout LayoutIn(Vector2 box, float scale = 1f)
    {
        var settings = new TextSettings(Face, FontSize * scale, Alignment, BestFit, MinFontSize * scale, LineSpacing);
        Text ??= "";
        if (cached != null && cachedKey.text == Text && cachedKey.settings == settings && cachedKey.box == box)
            return cached;
        cached = TextLayouter.Layout(Host.Fonts, Text, box, settings);
        cachedKey = (Text, settings, box);
        return cached;
    }

    /// <summary>The label laid out in its own rectangle, as the screen shows it.</summary>
    public TextLayout CurrentLayout()
    {
        var rect = RectTransform ?? throw new InvalidOperationException($"{Name} has no rect transform.");
        var local = rect.LocalRect;
        var scale = rect.LossyScale;
        return LayoutIn(new Vector2(local.Width * MathF.Abs(scale.X), local.Height * MathF.Abs(scale.Y)), MathF.Abs(scale.Y));
    }
}

namespace Sevens.Engine;

/// <summary>A text label laid out in its rectangle (wrapped at its width).</summary>
public sealed class TextLabel : Graphic
{
    public string Text = "";
    public float FontSize = 60f;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool Bold;

    public TextLabel() => RaycastTarget = false;
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Scene dressing for level 39's wind gauge: the coloured fill follows the gauge's value,
/// and a mark in the next petal's colour shows how strong a blow that petal needs.</summary>
public sealed class Level39GaugeView : Component
{
    public Slider? gauge;
    public Image? fill;
    public RectTransform? needMark;
    public Image? needMarkImage;
    /// <summary>The petals in falling order, and the colour of each.</summary>
    public PetalController[] petals = [];
    public Color[] petalColors = [];

    protected override void LateUpdate()
    {
        if (gauge == null) return;
        if (fill != null) fill.FillAmount = gauge.NormalizedValue;
        if (needMark == null) return;

        var next = Array.FindIndex(petals, p => !p.isFallen);
        needMark.SceneObject.SetActive(next >= 0);
        if (next < 0) return;
        var range = gauge.MaxValue - gauge.MinValue;
        var n = range == 0f ? 0f : Mathf.Clamp01((petals[next].requiredWind - gauge.MinValue) / range);
        var width = gauge.RectTransform?.Size.X ?? 0f;
        needMark.AnchoredPosition = new Vector2((n - 0.5f) * width, needMark.AnchoredPosition.Y);
        if (needMarkImage != null && next < petalColors.Length) needMarkImage.Color = petalColors[next];
    }
}

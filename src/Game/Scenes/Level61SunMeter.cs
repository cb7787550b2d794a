using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Scene dressing for level 61's April: a bar under the sun that fills while the sun shines
/// uncovered and empties the moment a cloud sits on it, so the 10 seconds can be watched.</summary>
public sealed class Level61SunMeter : Component
{
    public Level61Manager? manager;
    public SpriteRenderer? fill;
    public float fullWidth = 2f;
    public float height = 0.14f;
    public float seconds = 10f;

    protected override void LateUpdate()
    {
        if (manager == null || fill == null) return;
        var share = Mathf.Clamp01(manager.SunExposureTime / seconds);
        var width = fullWidth * share;
        fill.DrawSize = new Vector2(width, height);
        // The bar grows from its left end.
        fill.Transform.LocalPosition = new Vector3(-fullWidth / 2f + width / 2f, 0f, 0f);
    }
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Engine.Desktop;

/// <summary>Where the logical 1080 × 1920 screen sits in the window: scaled to fit, centred.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / (float)Screen.Width, windowHeight / (float)Screen.Height);
        if (scale <= 0f) scale = 1e-3f;
        return new Letterbox(scale, (windowWidth - Screen.Width * scale) / 2f, (windowHeight - Screen.Height * scale) / 2f);
    }

    /// <summary>Logical point (y up) to window pixels (y down).</summary>
    public Vector2 ToWindow(Vector2 logical) => new(OffsetX + logical.X * Scale, OffsetY + (Screen.Height - logical.Y) * Scale);

    /// <summary>Window pixels (y down) to a logical point (y up).</summary>
    public Vector2 ToLogical(Vector2 window) => new((window.X - OffsetX) / Scale, Screen.Height - (window.Y - OffsetY) / Scale);
}

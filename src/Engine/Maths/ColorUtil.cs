/*
 * Converts colours between RGB and hue, saturation and value, in both directions by treating the
 * hue circle as six equal sectors; alpha is only carried through by FromHsv.
 */
namespace Sevens.Engine;

/// <summary>Colour helpers beside <see cref="Color"/>.</summary>
public static class ColorUtil
{
    /// <summary>Colour from hue, saturation and value, each in 0..1 (hue wraps round).</summary>
    public static Color FromHsv(float h, float s, float v, float alpha = 1f)
    {
        s = Mathf.Clamp01(s);
        v = Mathf.Clamp01(v);
        h -= MathF.Floor(h);
        if (s <= 0f) return new Color(v, v, v, alpha);
        var sector = h * 6f;
        // A tiny negative hue can round to exactly 1 when wrapped, which makes sector 6; the
        // remainder turns that into 0, red again.
        var i = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var p = v * (1f - s);
        var q = v * (1f - s * f);
        var t = v * (1f - s * (1f - f));
        return i switch
        {
            0 => new Color(v, t, p, alpha),
            1 => new Color(q, v, p, alpha),
            2 => new Color(p, v, t, alpha),
            3 => new Color(p, q, v, alpha),
            4 => new Color(t, p, v, alpha),
            _ => new Color(v, p, q, alpha),
        };
    }

    /// <summary>Hue, saturation and value of a colour, each in 0..1.</summary>
    public static (float h, float s, float v) ToHsv(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var d = max - min;
        var h = 0f;
        if (d > 0f)
        {
            if (max == c.R) h = (c.G - c.B) / d % 6f;
            else if (max == c.G) h = (c.B - c.R) / d + 2f;
            else h = (c.R - c.G) / d + 4f;
            h /= 6f;
            // Reds leaning towards blue come out negative: (1, 0, 0.5) gives -0.5 / 6, about
            // -0.083, which wraps to 0.917.
            if (h < 0f) h += 1f;
        }
        // Black has max 0, so its saturation is given as 0 instead of dividing by zero.
        return (h, max <= 0f ? 0f : d / max, max);
    }
}

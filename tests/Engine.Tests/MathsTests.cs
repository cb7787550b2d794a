/*
 * Calls the noise function and the hue, saturation and value colour conversion directly and checks
 * only what they return, with no host or scene. The two tests share no state.
 */
using Sevens.Engine;

namespace Sevens.Engine.Tests;

public class MathsTests
{
    [Fact]
    public void Perlin_noise_stays_in_0_to_1_is_smooth_and_repeatable()
    {
        // Both start at the opposite end of the range, so the first sample replaces them.
        var min = 1f;
        var max = 0f;
        for (var i = 0; i < 4000; i++)
        {
            var x = i * 0.137f - 200f;
            var y = i * 0.071f + 13.3f;
            var v = Noise.Perlin(x, y);
            Assert.InRange(v, 0f, 1f);
            Assert.Equal(v, Noise.Perlin(x, y));
            Assert.True(MathF.Abs(Noise.Perlin(x + 0.001f, y) - v) < 0.01f, "a tiny step gives a tiny change");
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        Assert.True(max - min > 0.5f, $"values spread from {min} to {max}");
        // Gradient noise is zero at whole-number coordinates, which lands on the middle of the 0
        // to 1 range.
        Assert.Equal(0.5f, Noise.Perlin(3f, 7f));
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(2f / 3f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.4f, 0.4f, 0.4f, 0.4f)]
    [InlineData(1f / 6f, 0.5f, 1f, 1f, 1f, 0.5f)]
    public void Colour_from_hue_saturation_and_value(float h, float s, float v, float r, float g, float b)
    {
        var c = ColorUtil.FromHsv(h, s, v);
        Assert.Equal(r, c.R, 4);
        Assert.Equal(g, c.G, 4);
        Assert.Equal(b, c.B, 4);
        Assert.Equal(1f, c.A);
        // The way back is checked only where it is unique: at saturation 0 the hue is lost, and
        // hue 1 gives the same red as hue 0.
        if (s > 0f && h < 1f)
        {
            var (h2, s2, v2) = ColorUtil.ToHsv(c);
            Assert.Equal(h, h2, 4);
            Assert.Equal(s, s2, 4);
            Assert.Equal(v, v2, 4);
        }
    }
}

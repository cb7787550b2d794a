/*
 * Drives KeyboardTilt with fixed steps of a sixtieth of a second and checks the acceleration that
 * arrow and shake keys stand in for. Each Update call moves the state kept in the instance, so the
 * results depend on the calls before.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Engine.Tests;

public class KeyboardTiltTests
{
    [Theory]
    [InlineData(true, false, false, false, -1f, 0f)]
    [InlineData(false, true, false, false, 1f, 0f)]
    [InlineData(false, false, true, false, 0f, 1f)]
    [InlineData(false, false, false, true, 0f, -1f)]
    public void Arrow_keys_ease_towards_one_g_and_back_to_flat(bool left, bool right, bool up, bool down, float x, float y)
    {
        var tilt = new KeyboardTilt();
        var first = tilt.Update(1f / 60f, left, right, up, down, false);
        Assert.True(MathF.Abs(first.X) < 0.2f && MathF.Abs(first.Y) < 0.2f, "eased, not a jump");
        Vector3 a = first;
        for (var i = 0; i < 90; i++) a = tilt.Update(1f / 60f, left, right, up, down, false);
        Assert.Equal(x, a.X, 2);
        Assert.Equal(y, a.Y, 2);
        // Full tilt turns gravity instead of adding to it: with x at -1 the length stays 1, so z
        // must be near 0.
        Assert.Equal(1f, a.Length(), 2);
        for (var i = 0; i < 120; i++) a = tilt.Update(1f / 60f, false, false, false, false, false);
        // Compared exactly, so easing back must land on flat within two seconds and not merely
        // approach it.
        Assert.Equal(new Vector3(0f, 0f, -1f), a);
    }

    [Fact]
    public void Holding_shake_reads_above_2_5_g_every_frame_swinging_side_to_side()
    {
        var tilt = new KeyboardTilt();
        var xs = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            var a = tilt.Update(1f / 60f, false, false, false, false, true);
            // Squared lengths are compared: 2.5 * 2.5 = 6.25.
            Assert.True(a.LengthSquared() > 6.25f, $"frame {i}: {a}");
            xs.Add(a.X);
        }
        for (var i = 1; i < xs.Count; i++) Assert.True(MathF.Sign(xs[i]) != MathF.Sign(xs[i - 1]), "alternates");
        Assert.True(tilt.Update(1f / 60f, false, false, false, false, false).Length() < 1.01f);
    }
}

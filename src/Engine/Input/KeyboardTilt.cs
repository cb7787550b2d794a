using System.Numerics;

namespace Sevens.Engine;

/// <summary>Turns desktop keys into accelerometer readings in g: the arrow keys tilt the device
/// (eased towards about 1 g along the held directions, back to flat when released) and holding the
/// shake key swings the reading hard from side to side, above 2.5 g every frame.</summary>
public sealed class KeyboardTilt
{
    /// <summary>How fast the tilt follows the keys (per second; about 95 % after half a second).</summary>
    public float EaseRate = 6f;

    /// <summary>Sideways swing of a shake in g, alternating in sign from frame to frame.</summary>
    public float ShakeStrength = 3f;

    private Vector2 tilt;
    private int shakeFrames;

    /// <summary>The eased tilt (x right, y up) without the shake.</summary>
    public Vector2 Tilt => tilt;

    /// <summary>Advances by one frame and returns the acceleration to report.</summary>
    public Vector3 Update(float dt, bool left, bool right, bool up, bool down, bool shaking)
    {
        var target = new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f));
        if (target.LengthSquared() > 1f) target = Vector2.Normalize(target);
        var k = 1f - MathF.Exp(-EaseRate * MathF.Max(0f, dt));
        tilt += (target - tilt) * k;
        if (tilt.LengthSquared() < 1e-8f) tilt = Vector2.Zero;
        // Gravity stays 1 g in total: what the tilt moves into x and y leaves z.
        var z = -MathF.Sqrt(MathF.Max(0f, 1f - tilt.LengthSquared()));
        if (!shaking)
        {
            shakeFrames = 0;
            return new Vector3(tilt, z);
        }
        var sign = shakeFrames++ % 2 == 0 ? 1f : -1f;
        return new Vector3(tilt.X + sign * ShakeStrength, tilt.Y + sign * ShakeStrength * 0.5f, z);
    }
}

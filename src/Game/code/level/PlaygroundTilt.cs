/*
 * Reads the accelerometer once per frame and drives the physics world's shared gravity, the kicks
 * and both displays from that one reading.
 */
using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Developer playground: tilting leans the world's gravity, shaking kicks every body, and
/// the readout and the bubble show what the accelerometer says.</summary>
public sealed class PlaygroundTilt : Component
{
    public TextLabel? readout;
    public RectTransform? bubble;
    public float bubbleRange = 90f;
    public float kickStrength = 1.2f;

    private int shakeFrames;

    protected override void Update()
    {
        var a = Input.Acceleration;
        // A reading of (0, 0) leaves plain gravity of -9.81; (1, -1) gives (9.81, -19.62).
        Host.Physics.Gravity = new Vector2(a.X * 9.81f, -9.81f + a.Y * 9.81f);
        // Compares squares, so shaking starts above a length of 2.5.
        var shaking = a.LengthSquared() > 6.25f;
        if (shaking)
        {
            shakeFrames++;
            // Kicks on shaking frames 1, 7, 13 and so on; the count carries over between shakes.
            // Scaling the impulse by mass gives light and heavy bodies the same range of speed
            // change.
            if (shakeFrames % 6 == 1)
                foreach (var rb in Host.Physics.FindAllRigidbodies())
                    if (rb.BodyType == RigidbodyType2D.Dynamic && rb.SceneObject.ActiveInHierarchy)
                        rb.AddForce(Random.InsideUnitCircle * kickStrength * rb.Mass + new Vector2(0f, kickStrength * rb.Mass), ForceMode2D.Impulse);
        }
        if (readout != null)
            readout.Text = string.Format(CultureInfo.InvariantCulture, "tilt x {0:0.00}  y {1:0.00}{2}", a.X, a.Y, shaking ? "   SHAKE!" : "");
        if (bubble != null)
        {
            var x = Math.Clamp(a.X, -1f, 1f);
            var y = Math.Clamp(a.Y, -1f, 1f);
            bubble.AnchoredPosition = new Vector2(x, y) * bubbleRange;
        }
    }
}

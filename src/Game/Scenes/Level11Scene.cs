/*
 * Builds the three-dial level from world objects, with a canvas left to the level chrome. For each
 * entry in WheelPositions it makes a still frame and, at the same spot, a separate wheel with a
 * collider and a RotatableWheel. The finished wheels go to the manager as an array in
 * top-to-bottom order.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 11: three dials stacked down the screen, each in a still frame whose arrow on the
/// right marks where the dial's knob belongs (angle 0: the dial's 7 upright).</summary>
public sealed class Level11Scene : SceneBuilder
{
    public override string SceneName => "Level11";

    public const float WheelScale = 0.72f;

    public static readonly Vector2[] WheelPositions = [new(-0.35f, 2.35f), new(-0.35f, -0.05f), new(-0.35f, -2.45f)];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        // Indexed alongside WheelPositions: a fourth position without a fourth colour would run
        // past the end of this array.
        Color[] colors = [Palette.Coral, Palette.Teal, Palette.Grape];
        var wheels = new RotatableWheel[WheelPositions.Length];
        for (var i = 0; i < wheels.Length; i++)
        {
            // The frame is an object of its own, not part of the wheel, so its arrow stays put
            // while the wheel turns.
            var frame = scene.CreateObject($"WheelFrame{i + 1}");
            frame.Transform.Position = new Vector3(WheelPositions[i], 1f);
            frame.Transform.LocalScale = new Vector3(WheelScale, WheelScale, 1f);
            frame.AddComponent<SpriteRenderer>(r => r.Sprite = Level11Pictures.Frame);

            var wheel = scene.CreateObject($"Wheel{i + 1}");
            wheel.Transform.Position = new Vector3(WheelPositions[i], 0f);
            wheel.Transform.LocalScale = new Vector3(WheelScale, WheelScale, 1f);
            // The lambda reads the loop's shared i, so it has to run inside AddComponent; run
            // after the loop, it would see i = 3.
            wheel.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level11Pictures.Wheel(colors[i]);
                r.SortingOrder = 1;
            });
            wheel.AddComponent<CircleCollider2D>(c => c.Radius = 1.3f);
            wheels[i] = wheel.AddComponent<RotatableWheel>(w => w.rotationStep = 30f);
        }
        scene.CreateObject("Level11Manager").AddComponent<Level11Manager>(m => m.wheels = wheels);
        LevelChrome.Build(scene, 11, "Stand every 7 upright, with each dial's knob at its arrow. Press on a dial and drag around it: the knob follows your finger.");
    }
}

/*
 * Builds a scene in two coordinate systems: the ring and the heptagon are world objects, while the
 * counter card and its labels sit on a canvas. The heptagon carries its own collider and rotator,
 * and the manager gets the counter label. No reference between rotator and manager is set here.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 4: a big heptagon in the world that turns under the finger, a ring with the
/// counter-clockwise arrow behind it, and the turn counter above.</summary>
public sealed class Level04Scene : SceneBuilder
{
    public override string SceneName => "Level04";

    /// <summary>Where the heptagon turns, in world units.</summary>
    public static readonly Vector2 Centre = new(0f, -0.9f);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);

        var ring = scene.CreateObject("TurnRing");
        // Ring and heptagon share Centre, so the shape stays in the middle of its ring when that
        // value changes.
        ring.Transform.Position = new Vector3(Centre, 0f);
        ring.AddComponent<SpriteRenderer>(r => { r.Sprite = Level04Pictures.TurnRing; r.SortingOrder = 0; });

        var heptagon = scene.CreateObject("Heptagon");
        heptagon.Transform.Position = new Vector3(Centre, 0f);
        heptagon.AddComponent<SpriteRenderer>(r => { r.Sprite = Level04Pictures.Heptagon; r.SortingOrder = 1; });
        // The touch outline comes from the same picture class as the sprite, so a change to the
        // heptagon's shape has to keep Corners in step.
        heptagon.AddComponent<PolygonCollider2D>(c => c.SetPath(Level04Pictures.Corners()));
        heptagon.AddComponent<HeptagonRotator>();

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "CounterCard", Pictures.Panel(Palette.Paper, 512, 384), new Vector2(0, 560), new Vector2(400, 300));
        var counter = UiKit.Label(canvas, "CounterText", "0", new Vector2(0, 585), new Vector2(380, 200), 170f, Palette.Coral);
        UiKit.Label(canvas, "CounterCaption", "turns", new Vector2(0, 465), new Vector2(380, 60), 44f, Palette.InkSoft);
        // This sign is placed in canvas units and doesn't follow Centre; moving the ring means
        // moving the sign by hand.
        UiKit.Label(canvas, "TurnSign", "+1", new Vector2(-440, 170), new Vector2(160, 90), 64f, Palette.Teal);

        scene.CreateObject("Level4Manager").AddComponent<Level4Manager>(m =>
        {
            m.counterText = counter;
            m.currentLevel = 4;
        });
        LevelChrome.Build(scene, 4,
            "Drag the heptagon around in a circle to turn it. Each full turn counter-clockwise (the way of the arrow) adds 1, each full turn clockwise takes 1 away. Reach 7.");
    }
}

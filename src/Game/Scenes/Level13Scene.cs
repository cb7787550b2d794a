/*
 * Builds the leaf-shaking level as world objects: grass, a pressable branch, seven leaves and a
 * cue picture. Positions on the branch are written in the pixels of its picture and converted by
 * FromBranchPixels, so the collider and the leaves line up with the painting. The wiring comes
 * last because it runs both ways: the manager needs the branch and leaves, while the leaves' shake
 * components and the branch's press need the manager.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 13: a branch reaching in from the left with 7 leaves under it, ripest (orange) at
/// the tip, greenest by the trunk: the order in which they fall.</summary>
public sealed class Level13Scene : SceneBuilder
{
    public override string SceneName => "Level13";

    private const float PixelsPerUnit = 100f;
    /// <summary>
    /// Used for the branch and as the base of the leaf positions, so the two move together.
    /// </summary>
    private static readonly Vector2 BranchCentre = new(0f, 0.4f);
    private const float LeafScale = 0.74f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var grass = scene.CreateObject("Grass");
        grass.Transform.Position = new Vector3(0f, -3.72f, 5f);
        grass.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level13Pictures.Grass;
            r.DrawSize = new Vector2(6f, 2.6f);
            r.SortingOrder = 3; // in front of the trunk's foot and of the leaves landing in it
        });

        var branch = scene.CreateObject("Branch");
        branch.Transform.Position = new Vector3(BranchCentre, 1f);
        branch.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level13Pictures.Branch;
            r.SortingOrder = 1;
        });
        // The outline of trunk and branch as painted, in the picture's pixels.
        Vector2[] outline = [new(0, 120), new(80, 170), new(540, 150), new(548, 166), new(540, 172), new(120, 214), new(84, 280), new(84, 640), new(110, 700), new(0, 700)];
        // The converted points are relative to the picture's centre, so BranchCentre isn't added
        // here as it is for the leaves.
        branch.AddComponent<PolygonCollider2D>(c => c.SetPath(outline.Select(FromBranchPixels).ToArray()));
        var press = branch.AddComponent<WorldPressBinding>();
        branch.AddComponent<Animator>(a => a.AddTrigger("Shake", AnimationClip.Wobble("Shake", 1.5f, 0.5f)));

        var leaves = new SceneObject[7];
        for (var i = 0; i < leaves.Length; i++)
        {
            // Runs from the tip towards the trunk: leaf 0 at pixel 512, leaf 6 at 140.
            var px = 512f - i * 62f;
            // Follows the sloping lower edge of the outline, which drops from 172 at x = 540 to
            // 214 at x = 120, a tenth of a pixel per pixel. Leaf 0 gets 174.8 and leaf 6 gets 212;
            // the 6 subtracted below tucks the stem up into the wood.
            var underside = 214f - (px - 120f) * 0.1f;
            var leaf = scene.CreateObject($"Leaf{i + 1}");
            leaf.Transform.Position = new Vector3(BranchCentre + FromBranchPixels(new Vector2(px, underside - 6f)), 0f);
            leaf.Transform.LocalRotation = i % 2 == 0 ? 7f : -5f;
            leaf.Transform.LocalScale = new Vector3(LeafScale, LeafScale, 1f);
            // Falls evenly from 1 at the tip through 0.5 at leaf 3 to 0 at the trunk. The 6 is the
            // leaf count less one.
            var ripeness = 1f - i / 6f;
            leaf.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level13Pictures.Leaf(ripeness);
                r.SortingOrder = 2;
            });
            // The box hangs below the leaf's position, from -0.25 to -1.65 before scaling, because
            // that position is where the leaf joins the branch.
            leaf.AddComponent<BoxCollider2D>(c =>
            {
                c.Size = new Vector2(0.95f, 1.4f);
                c.Offset = new Vector2(0f, -0.95f);
            });
            leaf.AddComponent<LeafFall>(f => f.fallSpeed = 5f);
            leaf.AddComponent<Animator>(a => a.AddTrigger("Shake", AnimationClip.Wobble("Shake", 12f, 0.6f)));
            leaves[i] = leaf;
        }

        // the sign that the phone itself is to be shaken, in the open sky under the branch
        var cue = scene.CreateObject("ShakeCue");
        cue.Transform.Position = new Vector3(1.3f, -1.4f, 4f);
        cue.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = MotionCuePictures.Shake;
            r.DrawSize = new Vector2(MotionCuePictures.Width, MotionCuePictures.Height) / 160f;
            r.SortingOrder = 0; // behind the falling leaves
        });

        var manager = scene.CreateObject("Level13Manager").AddComponent<Level13Manager>(m =>
        {
            m.treeBranch = branch;
            m.leaves = leaves;
        });
        foreach (var leaf in leaves) leaf.AddComponent<LeafShake>(s => s.levelManager = manager);
        press.OnPress.Bind(manager.OnBranchClick);

        var chrome = LevelChrome.Build(scene, 13, "Get all 7 leaves off the branch. Tapping only makes them tremble: shake the phone instead. On a computer, hold Space to shake.");
        manager.successHandler = chrome.FirstSeriesHandler;
    }

    /// <summary>
    /// Turns picture pixels, counted from the top-left with y down, into world units from the
    /// centre with y up. The picture's middle gives (0, 0), and a point 100 pixels right of it and
    /// 50 below gives (1, -0.5).
    /// </summary>
    private static Vector2 FromBranchPixels(Vector2 px) =>
        new((px.X - Level13Pictures.BranchWidth / 2f) / PixelsPerUnit, (Level13Pictures.BranchHeight / 2f - px.Y) / PixelsPerUnit);
}

/*
 * Places the garden, tulips, ladybugs and leaves in world space and the score card on the canvas.
 * Only the ladybugs get a collider and a ClickableObject, and each of those points to the one
 * Level30Manager, which therefore has to exist before the ladybug loop. The ring template, the
 * score label and the success handler are made later and assigned to the manager at the end.
 * Sorting orders rise from garden through tulips, bugs and leaves to the ring.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 30: a garden seen from above with seven ladybugs hiding in it (some half under
/// leaves), a few red tulips that are not ladybugs, and the count at the bottom.</summary>
public sealed class Level30Scene : SceneBuilder
{
    public override string SceneName => "Level30";

    /// <summary>Where the ladybugs sit (world units), how big they are and which way they face.</summary>
    private static readonly (Vector2 at, float size, float turn)[] Ladybugs =
    [
        (new(-2.05f, 3.15f), 0.5f, 20f),
        (new(1.75f, 2.55f), 0.42f, -70f),
        (new(0.15f, 1.2f), 0.46f, 150f),
        (new(-1.85f, -0.35f), 0.44f, -15f),
        (new(2.1f, -0.95f), 0.5f, 95f),
        (new(-0.45f, -2.15f), 0.4f, 200f),
        (new(1.05f, -3.25f), 0.46f, -140f),
    ];

    /// <summary>Leaves lying over the picture: three of them half cover a ladybug.</summary>
    private static readonly (Vector2 at, float turn)[] Leaves =
    [
        (new(1.98f, 2.72f), -30f), (new(-2.2f, -0.15f), 25f), (new(-0.15f, -2.25f), 160f),
        (new(-1.0f, 2.1f), 70f), (new(0.9f, 0.1f), -10f), (new(-1.6f, -3.1f), 40f),
    ];

    /// <summary>
    /// Decoys in world units like the ladybugs. They are drawn 0.5 wide, about as large as a bug,
    /// and must stay inside the garden picture and clear of the bugs, which are drawn over them.
    /// </summary>
    private static readonly Vector2[] Tulips =
    [
        new(-0.8f, 3.3f), new(1.0f, 1.65f), new(-1.2f, 0.85f), new(2.25f, 0.55f), new(0.5f, -1.3f), new(-2.1f, -2.4f), new(2.2f, -2.6f),
    ];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);

        var garden = scene.CreateObject("Garden");
        // The picture covers x -2.725 to 2.725 and y -3.7 to 3.9. Bugs, tulips and leaves are not
        // its children, so moving the garden does not move them.
        garden.Transform.Position = new Vector3(0f, 0.1f, 5f);
        garden.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level30Pictures.Garden;
            r.DrawSize = new Vector2(5.45f, 7.6f);
            r.SortingOrder = -20;
        });

        for (var i = 0; i < Tulips.Length; i++)
        {
            var tulip = scene.CreateObject($"Tulip{i + 1}");
            tulip.Transform.Position = new Vector3(Tulips[i], 1f);
            // Turns each flower by a different angle, from 0 to 282 degrees, so that the shared
            // picture does not look repeated.
            tulip.Transform.Rotation = i * 47f;
            tulip.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level30Pictures.Tulip;
                r.DrawSize = new Vector2(0.5f, 0.5f);
                r.SortingOrder = 1;
            });
        }

        var holder = scene.CreateObject("Level30Manager");
        var manager = holder.AddComponent<Level30Manager>();

        for (var i = 0; i < Ladybugs.Length; i++)
        {
            var (at, size, turn) = Ladybugs[i];
            var bug = scene.CreateObject($"Ladybug{i + 1}");
            bug.Transform.Position = new Vector3(at, 0f);
            bug.Transform.Rotation = turn;
            bug.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level30Pictures.Ladybug;
                r.DrawSize = new Vector2(size, size);
                r.SortingOrder = 2;
            });
            // a little larger than the bug: fingers are not precise
            bug.AddComponent<CircleCollider2D>(c => c.Radius = size * 0.6f);
            // Taps are reported to the shared manager. The collider above has a radius of 0.6
            // times the drawn size, where the picture's own is 0.5: a bug drawn 0.5 wide answers
            // within 0.30 of its centre instead of 0.25.
            bug.AddComponent<ClickableObject>(c => c.levelManager = manager);
        }

        for (var i = 0; i < Leaves.Length; i++)
        {
            var leaf = scene.CreateObject($"Leaf{i + 1}");
            // Leaves have no collider, so the bug underneath keeps the only one at that spot. The
            // first three leaves belong to the second, fourth and sixth ladybug; moving one of
            // those bugs means moving its leaf too.
            leaf.Transform.Position = new Vector3(Leaves[i].at, -1f);
            leaf.Transform.Rotation = Leaves[i].turn;
            leaf.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level30Pictures.Leaf;
                r.DrawSize = new Vector2(0.72f, 0.43f);
                r.SortingOrder = 3;
            });
        }

        // A template, not an object in the scene; the manager receives it as its prefab. At 0.78
        // the ring fits round the largest bug, drawn at 0.5, and order 10 keeps it visible above
        // the leaves, which are at 3.
        var ring = new Template("RedCircle", o => o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level30Pictures.RedCircle;
            r.DrawSize = new Vector2(0.78f, 0.78f);
            r.SortingOrder = 10;
        }));

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, -868), new Vector2(460, 150));
        UiKit.Image(canvas, "ScoreBug", Level30Pictures.Ladybug, new Vector2(-120, -860), new Vector2(96, 96));
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(22, -866), new Vector2(130, 110), 84f, Palette.Coral);
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(112, -866), new Vector2(120, 110), 64f, Palette.InkSoft);

        manager.redCirclePrefab = ring;
        manager.scoreText = score;
        manager.successHandler = LevelChrome.Build(scene, 30,
            "Seven ladybugs are hiding in the garden, some of them half under a leaf. Tap each one you find: " +
            "a red ring marks it. Red flowers are not ladybugs. Find all 7.").FirstSeriesHandler;
    }
}

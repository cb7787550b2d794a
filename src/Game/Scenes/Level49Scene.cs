/*
 * Builds the counting level: Build makes a box with four walls and a ball template for each entry
 * of BoxAt, hands templates and box transforms to the spawner, then adds the guess buttons. One
 * index ties a box to its template, button and label, so those arrays have to stay in BoxAt's
 * order. A press passes that index to the manager's OnGuessButtonClicked. The manager is created
 * before the buttons because their callbacks refer to it, and it gets its labels and spawner once
 * the loop has filled the array.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 49: seven boxes (two, three and two in a row) with their balls bouncing about,
/// and under each box a round button showing the guess for it.</summary>
public sealed class Level49Scene : SceneBuilder
{
    public override string SceneName => "Level49";

    public const float BoxSize = 1.7f;
    /// <summary>
    /// Walls grow outwards from their inner face, so a thicker wall leaves the balls the same room.
    /// </summary>
    public const float WallThickness = 0.1f;
    public const float BallRadius = 0.15f;

    /// <summary>The boxes' centres in world units, in box order (reading order).</summary>
    public static readonly Vector2[] BoxAt =
    [
        new(-0.95f, 2.6f), new(0.95f, 2.6f),
        new(-1.87f, 0f), new(0f, 0f), new(1.87f, 0f),
        new(-0.95f, -2.6f), new(0.95f, -2.6f),
    ];

    /// <summary>How far under a box's centre its guess button sits.</summary>
    public const float GuessBelow = 1.18f;

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene);
        var boxes = new Transform[BoxAt.Length];
        var templates = new Template[BoxAt.Length];
        for (var i = 0; i < BoxAt.Length; i++)
        {
            // The loop's lambdas would all share one i, and any that ran after the loop would read
            // 7; this copy keeps the box's own index.
            var kind = i;
            var box = scene.CreateObject($"Box{i + 1}");
            box.Transform.Position = new Vector3(BoxAt[i], 1f);
            box.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level49Pictures.Box(kind);
                r.DrawSize = new Vector2(BoxSize, BoxSize);
                r.SortingOrder = -5;
            });
            AddWalls(scene, box);
            boxes[i] = box.Transform;
            templates[i] = new Template($"Ball{i + 1}", o =>
            {
                o.AddComponent<SpriteRenderer>(r =>
                {
                    r.Sprite = Level49Pictures.Ball(kind);
                    r.DrawSize = new Vector2(2f * BallRadius, 2f * BallRadius);
                    r.SortingOrder = 2;
                });
                // Without gravity or drag nothing here slows a ball between bounces, and the
                // bouncy material is on both the ball and the walls.
                o.AddComponent<Rigidbody2D>(b =>
                {
                    b.GravityScale = 0f;
                    b.FreezeRotation = true;
                    b.LinearDrag = 0f;
                });
                o.AddComponent<CircleCollider2D>(c =>
                {
                    c.Radius = BallRadius;
                    c.Material = PhysicsMaterial2D.Bouncy;
                });
                o.AddComponent<SteadyBounce>();
            });
        }

        // the spawner first: the manager's start lists the counts it drew
        var spawner = scene.CreateObject("BallSpawner").AddComponent<BallSpawner>(s =>
        {
            s.ballPrefabs = templates;
            s.boxAreas = boxes;
        });

        var canvas = UiKit.Canvas(scene);
        var manager = scene.CreateObject("Level49Manager").AddComponent<Level49Manager>();
        var click = ShellKit.UiSound(scene, "GuessSound");
        var labels = new TextLabel[BoxAt.Length];
        for (var i = 0; i < BoxAt.Length; i++)
        {
            var box = i;
            // The screen point is counted from a corner but canvas positions from the centre, so
            // half of 1080 × 1920 is taken off: (540, 960) becomes (0, 0).
            var screen = camera.WorldToScreenPoint(new Vector3(BoxAt[i] - new Vector2(0f, GuessBelow), 0f));
            var at = new Vector2(screen.X - 540f, screen.Y - 960f);
            var button = UiKit.Button(canvas, $"Guess{i + 1}", Level49Pictures.GuessButton(i), at, new Vector2(150, 150),
                () => manager.OnGuessButtonClicked(box), caption: "1", fontSize: 80f).WithClick(click);
            labels[i] = button.SceneObject.GetComponentInChildren<TextLabel>()!;
        }

        manager.guessTexts = labels;
        manager.ballSpawner = spawner;
        manager.successHandler = LevelChrome.Build(scene, 49,
            "Count the balls bouncing in each box. Tap the button under a box to change its number: 1, 2, 3 ... 7, " +
            "then 1 again. When every button shows how many balls are in its box, the level is done.").FirstSeriesHandler;
    }

    /// <summary>Four bouncy walls just inside the box's rim.</summary>
    private static void AddWalls(Scene scene, SceneObject box)
    {
        // Distance from the box's centre to a wall's inner face: 1.7 / 2 - 0.09 = 0.76. The wall's
        // own centre is then at 0.81, and a ball's centre can move 0.76 - 0.15 = 0.61 each way.
        const float inner = BoxSize / 2f - 0.09f;
        // Each wall is as long as the whole box, reaching 0.85 each way against 0.76 to the inner
        // faces, so neighbouring walls overlap and close the corners.
        var sides = new (string Name, Vector2 At, Vector2 Size)[]
        {
            ("Top", new(0f, inner + WallThickness / 2f), new(BoxSize, WallThickness)),
            ("Bottom", new(0f, -inner - WallThickness / 2f), new(BoxSize, WallThickness)),
            ("Left", new(-inner - WallThickness / 2f, 0f), new(WallThickness, BoxSize)),
            ("Right", new(inner + WallThickness / 2f, 0f), new(WallThickness, BoxSize)),
        };
        foreach (var side in sides)
        {
            var wall = scene.CreateObject($"{box.Name}{side.Name}Wall", box);
            wall.Tag = "Wall";
            wall.Transform.LocalPosition = new Vector3(side.At, 0f);
            wall.AddComponent<BoxCollider2D>(c =>
            {
                c.Size = side.Size;
                c.Material = PhysicsMaterial2D.Bouncy;
            });
        }
    }
}

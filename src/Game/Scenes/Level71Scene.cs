/*
 * Builds the level 71 scene in a single Build call from fixed coordinates in world units. Build
 * makes the camera, the funnel, the hole, the blocks with their balls and the canvas, in that
 * order. The level manager comes after them because it is handed the balls, the hole, its pictures
 * and the start button. Play itself is left to that manager and to the Block2 and Ball71
 * components. Ramp and Post turn end points into a placed sprite with a collider of the same size.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 71: three numbered balls sit on wooden blocks above a funnel whose mouth is the
/// blinking hole. The balls are laid out out of order (2, 3, 1 from the left), so the blocks must be
/// taken away in the order 1, 2, 3.</summary>
public sealed class Level71Scene : SceneBuilder
{
    public override string SceneName => "Level71";

    public const float BallRadius = 0.3f;

    /// <summary>Block centres, left to right; the ball on each block is numbered by <see cref="Numbers"/>.</summary>
    public static readonly Vector2[] BlockCenters = [new(-1.7f, 1.6f), new(0f, 1.6f), new(1.7f, 1.6f)];

    /// <summary>
    /// Ball number by block index, so the left block carries ball 2. It needs an entry for each of
    /// BlockCenters and must hold 1 to Length once each, because Build stores each ball at number -
    /// 1.
    /// </summary>
    public static readonly int[] Numbers = [2, 3, 1];

    public static readonly Vector2 BlockSize = new(1.15f, 0.36f);

    public static readonly Vector2 HoleCenter = new(0f, -2.25f);

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene);
        var view = camera.ViewRect;

        // The funnel: two planks sloping down to a gap in the middle, with posts at the sides.
        const float gap = 0.46f;
        // The constant gap is half the opening: the planks' centre lines end 0.92 apart, enough
        // for one ball 0.6 wide but not for two side by side. The outer ends run 0.1 past the
        // view, so no slit is left at the screen edge.
        Ramp(scene, "RampLeft", new Vector2(view.XMin - 0.1f, -0.35f), new Vector2(-gap, -1.8f));
        Ramp(scene, "RampRight", new Vector2(gap, -1.8f), new Vector2(view.XMax + 0.1f, -0.35f));
        Post(scene, "PostLeft", view.XMin + 0.1f, -0.6f, 3.8f);
        Post(scene, "PostRight", view.XMax - 0.1f, -0.6f, 3.8f);

        var holeSprites = new List<Sprite>();
        // The inclusive bound gives one picture more than there are balls: k = 0 to 3 for three
        // balls.
        for (var k = 0; k <= Numbers.Length; k++) holeSprites.Add(Level71Pictures.Hole(k, Numbers.Length));
        var hole = scene.CreateObject("Hole");
        hole.Tag = "Hole";
        hole.Transform.Position = new Vector3(HoleCenter, 2f);
        hole.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = holeSprites[0];
            r.DrawSize = new Vector2(1.3f, 1.3f);
            r.SortingOrder = -2;
        });
        // A trigger reports the overlap without pushing back; a solid collider would hold the ball
        // on top of the hole.
        hole.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 0.34f;
            c.IsTrigger = true;
        });

        var balls = new SceneObject?[Numbers.Length];
        for (var i = 0; i < BlockCenters.Length; i++)
        {
            var block = scene.CreateObject($"Block{i + 1}");
            block.Tag = "Block2";
            block.Transform.Position = new Vector3(BlockCenters[i], 0f);
            block.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level71Pictures.Block;
                r.DrawSize = BlockSize;
                r.SortingOrder = 3;
            });
            block.AddComponent<BoxCollider2D>(c => c.Size = BlockSize);
            block.AddComponent<Block2>();

            var number = Numbers[i];
            var ball = scene.CreateObject($"Ball{number}");
            // Seats the ball on the block's top face: 1.6 + 0.18 + 0.3 puts its centre at y =
            // 2.08.
            ball.Transform.Position = new Vector3(BlockCenters[i].X, BlockCenters[i].Y + BlockSize.Y / 2f + BallRadius, 0f);
            ball.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level71Pictures.Ball(number);
                r.DrawSize = new Vector2(2f * BallRadius, 2f * BallRadius);
                r.SortingOrder = 2;
            });
            ball.AddComponent<Rigidbody2D>(b => b.IsContinuous = true);
            ball.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = BallRadius;
                c.Friction = 0.3f;
                c.Bounciness = 0.1f;
            });
            ball.AddComponent<Ball71>();
            // Slots follow the ball number, not the position: from left to right the balls go to
            // slots 1, 2 and 0, so the manager gets them in the order 1, 2, 3.
            balls[number - 1] = ball;
        }

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "OrderCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, 600), new Vector2(560, 130));
        UiKit.Label(canvas, "OrderText", "1 → 2 → 3", new Vector2(0, 604), new Vector2(520, 110), 72f, Palette.Ink);
        var start = UiKit.Button(canvas, "StartButton", Pictures.Pill(Palette.Teal, 512, 160), new Vector2(0, -760), new Vector2(440, 150),
            caption: "START", fontSize: 72f);
        ShellKit.WithClick(start, ShellKit.UiSound(scene, "StartSound"));

        scene.CreateObject("Level71Manager").AddComponent<Level71Manager>(m =>
        {
            m.balls = [.. balls];
            m.hole = hole;
            m.holeSprites = holeSprites;
            m.startButton = start;
        });

        LevelChrome.Build(scene, 71,
            "Press START to let the balls fall, then tap the wooden blocks to take them away. " +
            "The balls must drop into the hole in order: 1, then 2, then 3. A ball out of turn falls away and the level starts again.");
    }

    /// <summary>
    /// Places a plank by the ends of its centre line: midpoint as position, distance as length,
    /// Atan2 in degrees as rotation. Both calls pass the left end first, which keeps the angle
    /// between -90 and 90: negative for the left plank, positive for the right.
    /// </summary>
    private static void Ramp(Scene scene, string name, Vector2 from, Vector2 to)
    {
        var ramp = scene.CreateObject(name);
        var d = to - from;
        ramp.Transform.Position = new Vector3((from + to) / 2f, 1f);
        ramp.Transform.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        var size = new Vector2(d.Length(), 0.18f);
        ramp.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level71Pictures.Ramp;
            r.DrawSize = size;
            r.SortingOrder = 1;
        });
        ramp.AddComponent<BoxCollider2D>(c => c.Size = size);
    }

    private static void Post(Scene scene, string name, float x, float yMin, float yMax)
    {
        var post = scene.CreateObject(name);
        post.Transform.Position = new Vector3(x, (yMin + yMax) / 2f, 1f);
        var size = new Vector2(0.2f, yMax - yMin);
        post.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level71Pictures.Post;
            r.DrawSize = size;
            r.SortingOrder = 1;
        });
        post.AddComponent<BoxCollider2D>(c => c.Size = size);
    }
}

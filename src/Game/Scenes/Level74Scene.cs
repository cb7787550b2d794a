/*
 * Builds the level 74 scene around one rigid body, the board, which can spin but not move. The
 * walls and the hole are children of the board and placed in its local space, so they turn with
 * it. The balls are separate bodies placed in world space, free to roll inside the walls. Build
 * makes the board, walls, hole and balls first, then gives them to the manager on the board, and
 * last connects the manager to the level chrome's success handler.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 74: a square walled board turning about its centre (pinned in place, heavy and
/// damped, so the balls' weight hardly turns it), three numbered balls lying on its floor and the
/// blinking hole near the middle of its top wall, showing the number it takes next.</summary>
public sealed class Level74Scene : SceneBuilder
{
    public override string SceneName => "Level74";

    public static readonly Vector2 BoardCenter = new(0f, -0.1f);

    /// <summary>Outer side of the board and thickness of its walls.</summary>
    public const float Side = 3.9f;
    public const float WallThickness = 0.22f;
    public const float BallRadius = 0.3f;

    /// <summary>The fastest the board turns, in degrees per second, however fast the finger goes
    /// round: the balls pressed on its walls by a faster spin would sink into them and could
    /// slip out through them.</summary>
    public const float MaxTurnSpeed = 120f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);

        var board = scene.CreateObject("Board");
        board.Transform.Position = new Vector3(BoardCenter, 0f);
        board.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level74Pictures.Floor;
            r.DrawSize = new Vector2(Side, Side);
            r.SortingOrder = -10;
        });
        // Freezing X and Y but not the rotation leaves spin as the one free motion. At mass 30
        // against 0.1 for each ball, the three balls together weigh a hundredth of the board.
        var body = board.AddComponent<Rigidbody2D>(b =>
        {
            b.GravityScale = 0f;
            b.Mass = 30f;
            b.AngularDrag = 3f;
            b.MaxAngularVelocity = MaxTurnSpeed;
            b.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezePositionY;
        });

        // Distance from the board's centre to a wall's centre line: 1.95 - 0.11 = 1.84, which puts
        // the walls' outer faces flush with the board's edge. Each wall is a full Side long, so
        // they overlap at the corners and leave no gap there.
        var half = Side / 2f - WallThickness / 2f;
        BoardWall(scene, board, "WallTop", new Vector2(0f, half), new Vector2(Side, WallThickness));
        BoardWall(scene, board, "WallBottom", new Vector2(0f, -half), new Vector2(Side, WallThickness));
        BoardWall(scene, board, "WallLeft", new Vector2(-half, 0f), new Vector2(WallThickness, Side));
        BoardWall(scene, board, "WallRight", new Vector2(half, 0f), new Vector2(WallThickness, Side));

        const int count = 3;
        var holeObject = scene.CreateObject("Hole", board);
        holeObject.Tag = "Hole";
        // Local y is 1.95 - 0.22 - 0.3 - 0.02 = 1.41. A ball touching the top wall has its centre
        // at 1.43, so it can come level with the hole before the wall stops it.
        holeObject.Transform.LocalPosition = new Vector3(0f, Side / 2f - WallThickness - BallRadius - 0.02f, 0f);
        var holeRenderer = holeObject.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level74Pictures.HoleAfter(0, count);
            r.DrawSize = new Vector2(0.7f, 0.7f);
            r.SortingOrder = -5;
        });
        holeObject.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 0.12f;
            c.IsTrigger = true;
        });
        // Range takes a count, not an end: count + 1 gives k = 0 to 3, one picture more than there
        // are balls.
        var sprites = Enumerable.Range(0, count + 1).Select(k => Level74Pictures.HoleAfter(k, count)).ToList();
        var hole = holeObject.AddComponent<Hole>(h =>
        {
            h.holeRenderer = holeRenderer;
            h.holeSprites = sprites;
        });

        // On the floor, out of order: 2, 3, 1 from left to right.
        var floorY = BoardCenter.Y - Side / 2f + WallThickness + BallRadius + 0.01f;
        // Parallel to xs: ball numbers[i] starts at xs[i]. The x values are in world space and
        // leave out BoardCenter.X, which is 0; moving the board sideways means shifting them too.
        // Steps of 1.0 leave 0.4 between balls 0.6 wide.
        int[] numbers = [2, 3, 1];
        float[] xs = [-1.0f, 0f, 1.0f];
        var balls = new Ball[count];
        for (var i = 0; i < count; i++)
        {
            var n = numbers[i];
            var ballObject = scene.CreateObject($"Ball{n}");
            ballObject.Transform.Position = new Vector3(xs[i], floorY, 0f);
            ballObject.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level74Pictures.NumberedBall(n);
                r.DrawSize = new Vector2(BallRadius * 2f, BallRadius * 2f);
                r.SortingOrder = 2;
            });
            ballObject.AddComponent<Rigidbody2D>(b =>
            {
                b.Mass = 0.1f;
                b.IsContinuous = true;
            });
            ballObject.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = BallRadius;
                c.Friction = 0.2f;
            });
            // Stored by number, so the manager's list runs 1, 2, 3 although the balls are made in
            // the order 2, 3, 1.
            balls[n - 1] = ballObject.AddComponent<Ball>();
        }

        var plop = board.AddComponent<AudioSource>(a =>
        {
            a.Clip = Level22Sounds.Heart;
            a.Volume = 0.7f;
        });

        var manager = board.AddComponent<Level74Manager>(m =>
        {
            m.boardRigidbody = body;
            m.hole = hole;
            m.balls = balls.ToList();
            m.ballDisappearSound = plop;
            m.rotationSpeed = 250f;
        });

        var canvas = UiKit.Canvas(scene);
        UiKit.Label(canvas, "DragHint", "Drag around the board to turn it", new Vector2(0, -800), new Vector2(900, 90), 46f, Palette.InkSoft);

        // The handler exists once LevelChrome.Build has returned, so it is set here and not in the
        // manager's initializer above; code run while the manager is being added can't rely on it.
        manager.successHandler = LevelChrome.Build(scene, 74,
            "Drag round and round the board to turn it. Roll the balls into the blinking hole in order: 1, then 2, then 3. The hole shows the number it wants next.").FirstSeriesHandler;
    }

    /// <summary>
    /// Adds one solid wall as a child of the board, with local measured from the board's centre.
    /// The picture is requested at 128 pixels per unit and at least 8 each way: a 3.9 by 0.22 wall
    /// asks for 499 by 28.
    /// </summary>
    private static void BoardWall(Scene scene, SceneObject board, string name, Vector2 local, Vector2 size)
    {
        var wall = scene.CreateObject(name, board);
        wall.Tag = "Wall";
        wall.Transform.LocalPosition = new Vector3(local, 0f);
        var w = Math.Max(8, (int)MathF.Round(size.X * 128f));
        var h = Math.Max(8, (int)MathF.Round(size.Y * 128f));
        wall.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level74Pictures.Wall(w, h);
            r.DrawSize = size;
            r.SortingOrder = -4;
        });
        wall.AddComponent<BoxCollider2D>(c => c.Size = size);
    }
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 34: an evening court. The ball hangs at the lower left, the hoop sits on the right
/// with its board against the right edge, and the score card stays above the board.</summary>
public sealed class Level34Scene : SceneBuilder
{
    public override string SceneName => "Level34";

    public const float BallRadius = 0.28f;
    public const float BallMass = 2f;
    public static readonly Vector2 SpawnPoint = new(-1.8f, -3.4f);

    /// <summary>The ring: its height and the x of its two ends, a little over twice as wide as the
    /// ball. Together with the tall board behind it, this gives a throw some room: a stroke within
    /// about a tenth of the best length drops in (over the front of the ring, or off the board), one a
    /// fifth too short or too long misses.</summary>
    public const float RingY = 0.5f, RingLeft = 0.9f, RingRight = 2.2f;

    /// <summary>The backboard: its thickness, its reach above the ring (high enough that a lob banks
    /// off it instead of sailing over) and how far its top slopes down to the back, so that a ball
    /// landing on top rolls off behind, out of play, never back into the ring.</summary>
    public const float BoardWidth = 0.16f, BoardAboveRing = 2.4f, BoardBelowRing = 0.15f, BoardSlope = 0.12f;

    public const float BallBounciness = 0.45f;

    public const float FloorTop = -4.25f;

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene, night: true);
        var view = camera.ViewRect;

        var floor = scene.CreateObject("Floor");
        floor.Tag = "Ground";
        floor.Transform.Position = new Vector3(0f, (FloorTop + view.YMin) / 2f, 2f);
        floor.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level34Pictures.Floor;
            r.DrawSize = new Vector2(view.Width, FloorTop - view.YMin);
            r.SortingOrder = -5;
        });
        floor.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(view.Width + 2f, FloorTop - view.YMin + 2f);
            c.Offset = new Vector2(0f, -1f);
            c.Friction = 0.6f;
        });

        // walls just outside the screen's sides keep a missed ball in the court
        foreach (var side in new[] { -1f, 1f })
        {
            var wall = scene.CreateObject(side < 0 ? "WallLeft" : "WallRight");
            wall.Tag = "Wall";
            // the right one stands a ball's width and more behind the board, so a ball that clears the
            // board falls there, out of play, and is not thrown back into the ring
            var offScreen = side < 0 ? 0.5f : 1.5f;
            wall.Transform.Position = new Vector3(side * (view.Width / 2f + offScreen), 4f, 0f);
            wall.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(1f, 20f));
        }

        BuildHoop(scene);

        var spawn = scene.CreateObject("SpawnPoint");
        spawn.Transform.Position = new Vector3(SpawnPoint, 0f);

        var ball = new Template("Basketball", o =>
        {
            o.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level34Pictures.Ball;
                r.DrawSize = new Vector2(2f * BallRadius + 0.02f, 2f * BallRadius + 0.02f);
                r.SortingOrder = 5;
            });
            o.AddComponent<Rigidbody2D>(b =>
            {
                b.Mass = BallMass;
                b.IsContinuous = true;
            });
            o.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = BallRadius;
                c.Bounciness = BallBounciness;
                c.Friction = 0.4f;
            });
            o.AddComponent<Basketball>();
        });

        var line = scene.CreateObject("TrajectoryLine").AddComponent<LineRenderer>(l => l.SortingOrder = 20);

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(250, 650), new Vector2(420, 140));
        UiKit.Image(canvas, "ScoreBall", Level34Pictures.Ball, new Vector2(110, 654), new Vector2(84, 84));
        var score = UiKit.Label(canvas, "ScoreText", " 0", new Vector2(240, 654), new Vector2(140, 110), 84f, Palette.Coral);
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(350, 654), new Vector2(110, 110), 60f, Palette.InkSoft);

        var manager = scene.CreateObject("Level34Manager").AddComponent<Level34Manager>(m =>
        {
            m.basketballPrefab = ball;
            m.spawnPoint = spawn;
            m.trajectoryLine = line;
            m.scoreText = score;
        });

        // the balls still to throw, opposite the score, and the notice for the last one, low on the
        // right where no throw passes
        UiKit.Image(canvas, "BallsLeftCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(-270, 650), new Vector2(360, 140));
        UiKit.Image(canvas, "BallsLeftBall", Level34Pictures.Ball, new Vector2(-385, 654), new Vector2(70, 70));
        var left = UiKit.Label(canvas, "BallsLeftText", "", new Vector2(-236, 654), new Vector2(230, 110), 56f, Palette.Ink);
        var notice = UiKit.Image(canvas, "LastBallNotice", Pictures.Pill(Palette.Coral, 512, 160), new Vector2(170, -560), new Vector2(440, 130));
        UiKit.Label(notice.SceneObject, "LastBallText", "Last ball!", new Vector2(0, 4), new Vector2(400, 110), 70f, Color.White);
        notice.SceneObject.SetActive(false);
        manager.SceneObject.AddComponent<Level34BallsLeft>(v =>
        {
            v.manager = manager;
            v.label = left;
            v.lastBallNotice = notice.SceneObject;
        });

        LevelChrome.Build(scene, 34,
            "Draw a line and lift: the ball flies from the start of your line towards its end, and a longer line throws harder. Drop 7 balls into the hoop from above. You have 10 balls; if they run out first, the game goes back to the title.");
    }

    private static void BuildHoop(Scene scene)
    {
        var board = scene.CreateObject("Backboard");
        board.Tag = "Wall";
        var boardHeight = BoardAboveRing + BoardBelowRing;
        board.Transform.Position = new Vector3(RingRight + BoardWidth, RingY + (BoardAboveRing - BoardBelowRing) / 2f, 1f);
        board.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level34Pictures.Backboard;
            r.DrawSize = new Vector2(BoardWidth, boardHeight);
            r.SortingOrder = 2;
        });
        var (w, h) = (BoardWidth / 2f, boardHeight / 2f);
        board.AddComponent<PolygonCollider2D>(c => c.Points = [new(-w, -h), new(w, -h), new(w, h - BoardSlope), new(-w, h)]);

        var poleTop = RingY + BoardAboveRing / 2f; // it holds the board by its middle
        var pole = scene.CreateObject("Pole");
        pole.Transform.Position = new Vector3(RingRight + 0.34f, (poleTop + FloorTop) / 2f, 3f);
        pole.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level34Pictures.Pole;
            r.DrawSize = new Vector2(0.22f, poleTop - FloorTop);
            r.SortingOrder = -3;
        });
        var arm = scene.CreateObject("PoleArm");
        arm.Transform.Position = new Vector3(RingRight + 0.28f, poleTop, 3f);
        arm.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Pictures.WhiteSquare;
            r.Color = Color.FromHex("#8C93A8");
            r.DrawSize = new Vector2(0.24f, 0.14f);
            r.SortingOrder = -2;
        });
        var bracket = scene.CreateObject("RingBracket");
        bracket.Transform.Position = new Vector3(RingRight + 0.04f, RingY - 0.03f, 1f);
        bracket.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Pictures.WhiteSquare;
            r.Color = Level34Pictures.Rim;
            r.DrawSize = new Vector2(0.1f, 0.08f);
            r.SortingOrder = 7;
        });

        var centre = (RingLeft + RingRight) / 2f;
        var hoop = scene.CreateObject("Hoop");
        var width = RingRight - RingLeft + 0.14f;
        var height = width * 220f / 300f;
        hoop.Transform.Position = new Vector3(centre, RingY + height * (14f / 220f - 0.5f), 1f); // the ring, 14 pixels under the picture's top, at RingY
        hoop.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level34Pictures.Hoop;
            r.DrawSize = new Vector2(width, height);
            r.SortingOrder = 8; // in front of the ball falling through
        });

        // the two ends of the ring are what the ball can hit
        foreach (var (name, x) in new[] { ("RimFront", RingLeft), ("RimBack", RingRight) })
        {
            var rim = scene.CreateObject(name);
            rim.Transform.Position = new Vector3(x, RingY, 0f);
            rim.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = 0.05f;
                c.Bounciness = 0.3f;
            });
        }

        Trigger(scene, "EntranceTrigger", new Vector3(centre, RingY + 0.25f, 0f), new Vector2(RingRight - RingLeft - 0.1f, 0.2f));
        Trigger(scene, "ExitTrigger", new Vector3(centre, RingY - 0.45f, 0f), new Vector2(RingRight - RingLeft - 0.2f, 0.2f));
    }

    private static void Trigger(Scene scene, string tag, Vector3 position, Vector2 size)
    {
        var trigger = scene.CreateObject(tag);
        trigger.Tag = tag;
        trigger.Transform.Position = position;
        trigger.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = size;
            c.IsTrigger = true;
        });
    }
}

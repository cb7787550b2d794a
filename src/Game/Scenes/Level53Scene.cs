using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 53: a walled golf course in three lanes. Two inner walls leave a gap at
/// alternate ends, so the ball has to zig-zag from the tee at the bottom left to the hole at the
/// top right, round a post in the middle; seven strokes leave room for a miss or two.</summary>
public sealed class Level53Scene : SceneBuilder
{
    public override string SceneName => "Level53";

    /// <summary>The inside of the rails (world units).</summary>
    public static readonly Rect Inner = new(-2.5f, -3.7f, 5.0f, 7.3f);

    public const float RailWidth = 0.2f;
    public const float WallThickness = 0.22f;
    public const float BallRadius = 0.26f;

    public static readonly Vector2 TeePosition = new(-1.8f, -2.9f);
    public static readonly Vector2 HolePosition = new(1.8f, 2.7f);

    /// <summary>The lower inner wall, open at the right; the upper one, open at the left.</summary>
    public const float LowerWallY = -1.25f;
    public const float UpperWallY = 1.25f;
    public const float LowerWallEnd = 0.9f;
    public const float UpperWallStart = -0.9f;

    /// <summary>The square post in the middle of the course.</summary>
    public const float PostSize = 0.5f;

    /// <summary>Where a tap sends the ball: the course kept clear of the rails by a little more
    /// than the ball's radius, so a tap beside a rail never pushes the ball into it.</summary>
    public static Rect FieldArea => new(Inner.XMin + 0.3f, Inner.YMin + 0.3f, Inner.Width - 0.6f, Inner.Height - 0.6f);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);

        var course = scene.CreateObject("Course");
        course.Transform.Position = new Vector3(Inner.Center, 5f);
        course.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level53Pictures.Course;
            r.DrawSize = Inner.Size;
            r.SortingOrder = -20;
        });

        var field = scene.CreateObject("Field");
        field.Layer = "Field";
        field.Transform.Position = new Vector3(FieldArea.Center, 0f);
        field.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = FieldArea.Size;
            c.IsTrigger = true;
        });

        // the rails round the course
        var outer = new Rect(Inner.XMin - RailWidth, Inner.YMin - RailWidth, Inner.Width + 2 * RailWidth, Inner.Height + 2 * RailWidth);
        Wall(scene, "RailLeft", new Vector2(outer.XMin + RailWidth / 2f, outer.Center.Y), new Vector2(RailWidth, outer.Height));
        Wall(scene, "RailRight", new Vector2(outer.XMax - RailWidth / 2f, outer.Center.Y), new Vector2(RailWidth, outer.Height));
        Wall(scene, "RailTop", new Vector2(outer.Center.X, outer.YMax - RailWidth / 2f), new Vector2(outer.Width, RailWidth));
        Wall(scene, "RailBottom", new Vector2(outer.Center.X, outer.YMin + RailWidth / 2f), new Vector2(outer.Width, RailWidth));

        // the two inner walls, each reaching from a rail to leave a gap at the other side
        Wall(scene, "LowerWall", new Vector2((Inner.XMin + LowerWallEnd) / 2f, LowerWallY), new Vector2(LowerWallEnd - Inner.XMin, WallThickness));
        Wall(scene, "UpperWall", new Vector2((UpperWallStart + Inner.XMax) / 2f, UpperWallY), new Vector2(Inner.XMax - UpperWallStart, WallThickness));

        // a post in the middle lane: the straight way across it is blocked
        Wall(scene, "Post", Vector2.Zero, new Vector2(PostSize, PostSize));

        var tee = scene.CreateObject("Tee");
        tee.Transform.Position = new Vector3(TeePosition, 1f);
        tee.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level53Pictures.Tee;
            r.DrawSize = new Vector2(0.7f, 0.7f);
            r.SortingOrder = -10;
        });

        var hole = scene.CreateObject("Hole");
        hole.Tag = "Goal";
        hole.Transform.Position = new Vector3(HolePosition, 1f);
        hole.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level53Pictures.Hole;
            r.DrawSize = new Vector2(0.9f, 0.9f);
            r.SortingOrder = -5;
        });
        hole.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 0.2f;
            c.Offset = new Vector2(0f, -0.03f);
            c.IsTrigger = true;
        });

        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(TeePosition, 0f);
        ball.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level53Pictures.Ball;
            r.DrawSize = new Vector2(2 * BallRadius, 2 * BallRadius);
            r.SortingOrder = 5;
        });
        ball.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Kinematic;
            b.GravityScale = 0f;
        });
        ball.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = BallRadius;
            c.IsTrigger = true;
        });

        // How to play, beside the tee until the first stroke: tap a spot, the ball rolls straight there.
        var cue = scene.CreateObject("TapCue");
        var cueSize = new Vector2(440f, 240f) / Level53Pictures.TapCuePixelsPerUnit;
        var cueLeft = TeePosition.X + BallRadius + 0.1f;
        var cueBottom = TeePosition.Y - Level53Pictures.TapCueTrackY / Level53Pictures.TapCuePixelsPerUnit;
        cue.Transform.Position = new Vector3(cueLeft + cueSize.X / 2f, cueBottom + cueSize.Y / 2f, 1f);
        var cuePicture = cue.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level53Pictures.TapCue;
            r.DrawSize = cueSize;
            r.SortingOrder = -3;
        });
        cue.AddComponent<StartCue>(s =>
        {
            s.ball = ball;
            s.picture = cuePicture;
        });

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 640, 160), new Vector2(0, -862), new Vector2(600, 150));
        UiKit.Image(canvas, "ScoreIcon", Level53Pictures.StrokeIcon, new Vector2(-205, -858), new Vector2(84, 84));
        UiKit.Label(canvas, "ScoreCaption", "strokes left", new Vector2(60, -862), new Vector2(300, 100), 46f, Palette.InkSoft);
        var score = UiKit.Label(canvas, "ScoreText", "7", new Vector2(-115, -864), new Vector2(110, 110), 84f, Palette.Coral);

        var manager = ball.AddComponent<Level53Manager>(m =>
        {
            m.ball = ball;
            m.scoreText = score;
        });
        manager.successHandler = LevelChrome.Build(scene, 53,
            "Get the ball into the hole with at most 7 strokes. Tap the grass: the ball rolls straight to that spot. " +
            "If it touches a wooden wall, or the strokes run out, it goes back to the start with 7 strokes.").FirstSeriesHandler;
    }

    private static void Wall(Scene scene, string name, Vector2 center, Vector2 size)
    {
        var wall = scene.CreateObject(name);
        wall.Tag = "Wall";
        wall.Transform.Position = new Vector3(center, 1f);
        wall.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = size.X > size.Y * 2f ? Level53Pictures.Wall(512, 24) : size.Y > size.X * 2f ? Level53Pictures.Wall(24, 760) : Level53Pictures.Post;
            r.DrawSize = size;
            r.SortingOrder = -4;
        });
        wall.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = size;
            c.IsTrigger = true;
        });
    }
}

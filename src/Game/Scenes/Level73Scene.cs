using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 73: a felt tray with wooden rails, split by four prickly maze walls into a
/// serpentine of five lanes, with a few prickly blocks to steer round. The ball starts at the bottom
/// left; seven hearts lie along the way up to the top lane.</summary>
public sealed class Level73Scene : SceneBuilder
{
    public override string SceneName => "Level73";

    /// <summary>Thickness of the visible rails (world units).</summary>
    private const float Rail = 0.26f;

    /// <summary>Thickness of a maze wall.</summary>
    private const float Bramble = 0.24f;

    public static readonly Vector2 BallStart = new(-1.95f, -3.0f);

    /// <summary>Where the tilt cue stands from the start: in the first lane, short of its block.</summary>
    public static readonly Vector2 TiltCueOffset = new(1.0f, 0.05f);

    /// <summary>The hearts, in the order the lanes reach them.</summary>
    public static readonly Vector2[] Hearts =
    [
        new(0f, -2.72f), new(1.92f, -2.2f), new(-0.3f, -1.45f), new(0f, -0.17f),
        new(1.92f, 0.8f), new(-1.0f, 1.55f), new(0.3f, 3.3f),
    ];

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene);
        var view = camera.ViewRect;
        var ppu = camera.PixelsPerUnit;
        var top = view.YMax - 200f / ppu;      // under the title strip
        var bottom = view.YMin + 200f / ppu;   // over the score card
        var inner = new Rect(view.XMin + Rail, bottom + Rail, view.Width - 2 * Rail, top - bottom - 2 * Rail);

        var floor = scene.CreateObject("Felt");
        floor.Transform.Position = new Vector3(inner.Center, 5f);
        floor.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level22Pictures.Felt;
            r.DrawSize = inner.Size;
            r.SortingOrder = -20;
        });

        Wall(scene, "WallLeft", new Vector2(view.XMin + Rail / 2f, (top + bottom) / 2f), new Vector2(Rail, top - bottom), new Vector2(-1f, 0f));
        Wall(scene, "WallRight", new Vector2(view.XMax - Rail / 2f, (top + bottom) / 2f), new Vector2(Rail, top - bottom), new Vector2(1f, 0f));
        Wall(scene, "WallTop", new Vector2(0f, top - Rail / 2f), new Vector2(view.Width, Rail), new Vector2(0f, 1f));
        Wall(scene, "WallBottom", new Vector2(0f, bottom + Rail / 2f), new Vector2(view.Width, Rail), new Vector2(0f, -1f));

        // The lanes' walls, alternately leaving a gap at the right and at the left end.
        var gapEdge = 1.3f;
        Maze(scene, "Maze1", inner.XMin, gapEdge, -2.2f);
        Maze(scene, "Maze2", -gapEdge, inner.XMax, -0.7f);
        Maze(scene, "Maze3", inner.XMin, gapEdge, 0.8f);
        Maze(scene, "Maze4", -gapEdge, inner.XMax, 2.3f);
        // Blocks to pass: one standing in the first lane, one hanging into the third, one standing in the last.
        Block(scene, "Maze5", new Vector2(0f, (inner.YMin - 0.1f + -3.1f) / 2f), new Vector2(Bramble * 2f, -3.1f - inner.YMin + 0.1f));
        Block(scene, "Maze6", new Vector2(0f, (0.8f + 0.25f) / 2f), new Vector2(Bramble * 2f, 0.8f - 0.25f));
        Block(scene, "Maze7", new Vector2(0.3f, (2.3f + 2.9f) / 2f), new Vector2(Bramble * 2f, 2.9f - 2.3f));

        var pad = scene.CreateObject("StartPad");
        pad.Transform.Position = new Vector3(BallStart, 2f);
        pad.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level73Pictures.StartPad;
            r.DrawSize = new Vector2(0.7f, 0.7f);
            r.SortingOrder = -10;
        });

        for (var i = 0; i < Hearts.Length; i++)
        {
            var heart = scene.CreateObject($"Heart{i + 1}");
            heart.Tag = "Heart";
            heart.Transform.Position = new Vector3(Hearts[i], 0f);
            heart.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level22Pictures.Heart;
                r.DrawSize = new Vector2(0.5f, 0.5f);
                r.SortingOrder = 1;
            });
            heart.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = 0.2f;
                c.IsTrigger = true;
            });
        }

        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(BallStart, 0f);
        ball.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level22Pictures.Ball;
            r.DrawSize = new Vector2(0.46f, 0.46f);
            r.SortingOrder = 2;
        });
        ball.AddComponent<Rigidbody2D>(b =>
        {
            b.GravityScale = 0f;
            b.FreezeRotation = true;
            b.IsContinuous = true;
        });
        ball.AddComponent<CircleCollider2D>(c => c.Radius = 0.22f);
        var chime = ball.AddComponent<AudioSource>(a =>
        {
            a.Clip = Level22Sounds.Heart;
            a.Volume = 0.7f;
        });

        // How to play, beside the start until the ball first rolls: tilt the phone.
        var cue = scene.CreateObject("TiltCue");
        cue.Transform.Position = new Vector3(BallStart + TiltCueOffset, 2f);
        var cuePicture = cue.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level73Pictures.TiltCue;
            r.DrawSize = new Vector2(280f, 260f) / Level73Pictures.TiltCuePixelsPerUnit;
            r.SortingOrder = -9;
        });
        cue.AddComponent<StartCue>(s =>
        {
            s.ball = ball;
            s.picture = cuePicture;
        });

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, -868), new Vector2(460, 150));
        UiKit.Image(canvas, "ScoreHeart", Level22Pictures.HeartIcon, new Vector2(-120, -862), new Vector2(86, 86));
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(22, -866), new Vector2(130, 110), 84f, Palette.Coral);
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(112, -866), new Vector2(120, 110), 64f, Palette.InkSoft);

        var manager = ball.AddComponent<Level73Manager>(m =>
        {
            m.ball = ball;
            m.scoreText = score;
            m.targetScore = 7;
            m.ballDisappearSound = chime;
        });

        manager.successHandler = LevelChrome.Build(scene, 73,
            "Tilt to roll the ball through the maze and collect all 7 hearts. Touching a prickly wall sends the ball back to the start. On a computer, hold the arrow keys to tilt.").FirstSeriesHandler;
    }

    /// <summary>A horizontal maze wall from x0 to x1 at height y.</summary>
    private static void Maze(Scene scene, string name, float x0, float x1, float y) =>
        Block(scene, name, new Vector2((x0 + x1) / 2f, y), new Vector2(x1 - x0, Bramble));

    /// <summary>A prickly block: touching it is a trigger contact that sends the ball back.</summary>
    private static void Block(Scene scene, string name, Vector2 center, Vector2 size)
    {
        var block = scene.CreateObject(name);
        block.Tag = "Maze";
        block.Transform.Position = new Vector3(center, 1f);
        var w = Math.Max(8, (int)MathF.Round(size.X * 128f));
        var h = Math.Max(8, (int)MathF.Round(size.Y * 128f));
        block.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level73Pictures.Bramble(w, h);
            r.DrawSize = size;
            r.SortingOrder = -4;
        });
        block.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = size;
            c.IsTrigger = true;
        });
    }

    /// <summary>A rail along one edge; its collider runs a whole unit further outward so that nothing
    /// can slip past it.</summary>
    private static void Wall(Scene scene, string name, Vector2 center, Vector2 size, Vector2 outward)
    {
        var wall = scene.CreateObject(name);
        wall.Tag = "Wall";
        wall.Transform.Position = new Vector3(center, 1f);
        var vertical = size.Y > size.X;
        wall.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = vertical ? Level22Pictures.Rail(34, 1024) : Level22Pictures.Rail(720, 34);
            r.DrawSize = size;
            r.SortingOrder = -5;
        });
        var thick = new Vector2(MathF.Abs(outward.X), MathF.Abs(outward.Y));
        wall.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = size + thick;
            c.Offset = outward * 0.5f;
        });
    }
}

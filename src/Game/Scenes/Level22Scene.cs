/*
 * Builds a tilt board from physics objects in world space, with the score on a canvas. Build
 * derives the playing area from the camera's view, so felt and rails follow the screen's shape,
 * while the hearts and the ball stand at fixed world positions. Wall makes each rail with a
 * collider thicker than its picture. Level22Manager sits on the ball and gets the score label and
 * the chime; its success handler is set last, because it comes from LevelChrome.Build.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 22: a felt tray filling the screen between the level's title strip and the score
/// card, wooden rails at the screen edges, a ball that rolls with the tilt and seven hearts laid out
/// in the shape of a 7.</summary>
public sealed class Level22Scene : SceneBuilder
{
    public override string SceneName => "Level22";

    /// <summary>Thickness of the visible rails (world units).</summary>
    private const float Rail = 0.26f;

    /// <summary>The hearts: the top bar of a 7 and its stroke down to the left.</summary>
    private static readonly Vector2[] Hearts =
    [
        new(-1.7f, 2.9f), new(-0.55f, 2.9f), new(0.6f, 2.9f), new(1.75f, 2.9f),
        new(1.15f, 1.3f), new(0.5f, -0.3f), new(-0.15f, -1.9f),
    ];

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene);
        var view = camera.ViewRect;
        // Turns pixel heights into world units: at 100 pixels per unit, say, a 200-pixel strip is
        // 2 units.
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
            // Drawing order from back to front is felt -20, rails -5, hearts 1, ball 2.
            r.SortingOrder = -20;
        });

        // The side rails run the full height and the other two the full width, so they overlap in
        // the corners and leave no gap there.
        Wall(scene, "WallLeft", new Vector2(view.XMin + Rail / 2f, (top + bottom) / 2f), new Vector2(Rail, top - bottom), new Vector2(-1f, 0f));
        Wall(scene, "WallRight", new Vector2(view.XMax - Rail / 2f, (top + bottom) / 2f), new Vector2(Rail, top - bottom), new Vector2(1f, 0f));
        Wall(scene, "WallTop", new Vector2(0f, top - Rail / 2f), new Vector2(view.Width, Rail), new Vector2(0f, 1f));
        Wall(scene, "WallBottom", new Vector2(0f, bottom + Rail / 2f), new Vector2(view.Width, Rail), new Vector2(0f, -1f));

        for (var i = 0; i < Hearts.Length; i++)
        {
            var heart = scene.CreateObject($"Heart{i + 1}");
            heart.Tag = "Heart";
            heart.Transform.Position = new Vector3(Hearts[i], 0f);
            heart.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level22Pictures.Heart;
                r.DrawSize = new Vector2(0.62f, 0.62f);
                r.SortingOrder = 1;
            });
            // A trigger reports contact without stopping the ball. Contact begins when the centres
            // are 0.58 apart (0.26 plus the ball's 0.32); the ball starts about 1.76 from the
            // nearest heart, so it touches none at first.
            heart.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = 0.26f;
                c.IsTrigger = true;
            });
        }

        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(-1.6f, -2.9f, 0f);
        ball.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level22Pictures.Ball;
            r.DrawSize = new Vector2(0.66f, 0.66f);
            r.SortingOrder = 2;
        });
        // World gravity does not act on the ball, so its push has to come from elsewhere.
        // Continuous detection checks the path between steps, which keeps a fast ball from jumping
        // through a collider.
        ball.AddComponent<Rigidbody2D>(b =>
        {
            b.GravityScale = 0f;
            b.FreezeRotation = true;
            b.IsContinuous = true;
        });
        ball.AddComponent<CircleCollider2D>(c => c.Radius = 0.32f);
        var chime = ball.AddComponent<AudioSource>(a =>
        {
            a.Clip = Level22Sounds.Heart;
            a.Volume = 0.7f;
        });

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, -868), new Vector2(460, 150));
        UiKit.Image(canvas, "ScoreHeart", Level22Pictures.HeartIcon, new Vector2(-120, -862), new Vector2(86, 86));
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(22, -866), new Vector2(130, 110), 84f, Palette.Coral);
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(112, -866), new Vector2(120, 110), 64f, Palette.InkSoft);

        var manager = ball.AddComponent<Level22Manager>(m =>
        {
            m.ball = ball;
            m.scoreText = score;
            // Matches the seven entries in Hearts and the "/ 7" label; change them together.
            m.targetScore = 7;
            m.coinSound = chime;
        });

        manager.successHandler = LevelChrome.Build(scene, 22,
            "Tilt the board to roll the ball and collect all 7 hearts. On a computer, hold the arrow keys to tilt.").FirstSeriesHandler;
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
        // Left and bottom point in negative directions, which without Abs would shrink the
        // collider.
        var thick = new Vector2(MathF.Abs(outward.X), MathF.Abs(outward.Y));
        wall.AddComponent<BoxCollider2D>(c =>
        {
            // Growing by 1 along the outward axis and shifting by half of that keeps the inner
            // face in place. The left rail, 0.26 wide, gets a collider 1.26 wide that spans -1.13
            // to 0.13 around the rail's centre, and 0.13 is its visible inner edge.
            c.Size = size + thick;
            c.Offset = outward * 0.5f;
        });
    }
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The scene of the paddle levels 27 and 83: the bell in the upper middle, a rail under the
/// title strip, the domed paddle near the bottom with the ball on it, and the ring count under the
/// paddle. Each level gives its pictures, its bell's sound and its manager.</summary>
public static class PaddleBellCourt
{
    /// <summary>Half the paddle's width.</summary>
    public const float PaddleHalfWidth = 0.85f;

    /// <summary>Radius of the circle whose top is the paddle's dome: the further from the middle the
    /// ball lands, the more it is sent that way.</summary>
    public const float DomeRadius = 3.7f;

    /// <summary>Height of the dome's top above the paddle's position.</summary>
    public const float DomeTop = 0.0625f;

    public const float BallRadius = 0.18f;

    public static readonly Vector2 PaddleStart = new(0f, -3.2f);

    public static readonly Vector2 BellAt = new(0f, 1.8f);

    public const float BellRadius = 0.45f;

    /// <param name="night">The second series plays under the night sky.</param>
    public static T Build<T>(Scene scene, PaddleBellPictures pictures, AudioClip ring, bool night) where T : PaddleBellManager, new()
    {
        var camera = SceneKit.CameraWithBackdrop(scene, night: night);
        var view = camera.ViewRect;
        var ceiling = view.YMax - LevelChrome.BarHeight / camera.PixelsPerUnit;

        var rail = scene.CreateObject("Ceiling");
        rail.Tag = "Wall";
        rail.Transform.Position = new Vector3(0f, ceiling - 0.13f, 1f);
        rail.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = pictures.Rail;
            r.DrawSize = new Vector2(view.Width, 0.26f);
            r.SortingOrder = -5;
        });
        // the collider runs up past the screen's top: nothing gets over it
        rail.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(view.Width + 4f, 2.26f);
            c.Offset = new Vector2(0f, 1f);
            c.Material = PhysicsMaterial2D.Bouncy;
        });

        var bell = scene.CreateObject("Bell");
        bell.Transform.Position = new Vector3(BellAt, 0f);
        bell.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = pictures.Bell;
            r.DrawSize = new Vector2(1f, 1f);
            r.SortingOrder = 1;
        });
        bell.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = BellRadius;
            c.Material = PhysicsMaterial2D.Bouncy;
        });
        bell.AddComponent<BellTriggerZone>();

        var paddle = scene.CreateObject("Paddle");
        paddle.Transform.Position = new Vector3(PaddleStart, 0f);
        paddle.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = pictures.Paddle;
            r.DrawSize = new Vector2(2f * PaddleHalfWidth + 0.003f, 0.5f);
            r.SortingOrder = 2;
        });
        paddle.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        paddle.AddComponent<PolygonCollider2D>(c =>
        {
            c.SetPath(DomePath());
            c.Material = PhysicsMaterial2D.Bouncy;
        });

        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(PaddleStart + new Vector2(0f, 0.5f), 0f);
        ball.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = pictures.Ball;
            r.DrawSize = new Vector2(2f * BallRadius, 2f * BallRadius);
            r.SortingOrder = 3;
        });
        ball.AddComponent<Rigidbody2D>(b =>
        {
            b.GravityScale = 0f;
            b.FreezeRotation = true;
            b.IsContinuous = true;
        });
        ball.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = BallRadius;
            c.Material = PhysicsMaterial2D.Bouncy;
        });
        ball.AddComponent<AudioSource>(a => a.Volume = 0.8f);

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, -868), new Vector2(460, 150));
        UiKit.Image(canvas, "ScoreBell", pictures.Bell, new Vector2(-120, -862), new Vector2(100, 100));
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(22, -866), new Vector2(130, 110), 84f, Palette.Coral);
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(112, -866), new Vector2(120, 110), 64f, Palette.InkSoft);

        return ball.AddComponent<T>(m =>
        {
            m.paddle = paddle;
            m.ball = ball;
            m.bell = bell;
            m.scoreText = score;
            m.bellSound = ring;
        });
    }

    /// <summary>The paddle's outline: a flat bottom and a dome on top.</summary>
    private static Vector2[] DomePath()
    {
        const int arc = 10;
        var path = new List<Vector2> { new(-PaddleHalfWidth, -0.22f), new(PaddleHalfWidth, -0.22f) };
        for (var i = 0; i <= arc; i++)
        {
            var x = PaddleHalfWidth - i * (2f * PaddleHalfWidth / arc);
            path.Add(new Vector2(x, DomeY(x)));
        }
        return path.ToArray();
    }

    /// <summary>Height of the dome above the paddle's position at <paramref name="x"/> from its middle.</summary>
    public static float DomeY(float x) => DomeTop - DomeRadius + MathF.Sqrt(DomeRadius * DomeRadius - x * x);
}

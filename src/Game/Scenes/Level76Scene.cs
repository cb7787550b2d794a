/*
 * Builds a physics puzzle in one pass: side walls, a tray, coins, bricks, the ball and then the
 * canvas. Build gathers the coins and bricks into lists as it makes them and keeps the ball's
 * body, the chime, the start button and the labels in locals, so they can be handed over at the
 * end. Both the manager and the run clock sit on the ball object. The manager has to exist before
 * the clock, which takes a reference to it, and its success handler is filled in last.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 76: the ball waits in the upper left, four coins hang in a zigzag down the screen
/// and three tilted bricks lie in a tray at the bottom; the start button sits under the tray.</summary>
public sealed class Level76Scene : SceneBuilder
{
    public override string SceneName => "Level76";

    /// <summary>
    /// Feeds both the drawn size (twice this, 0.44) and the collider, so the picture and the
    /// physics stay in step when it changes.
    /// </summary>
    public const float BallRadius = 0.22f;
    /// <summary>
    /// Shares its x with the first coin: the ball's lower edge is at 2.98 and that coin's upper
    /// edge at 2.88, so the ball starts just clear of it.
    /// </summary>
    public static readonly Vector2 BallStart = new(-2.0f, 3.2f);
    public static readonly Vector2 BrickSize = new(2.2f, 0.24f);

    /// <summary>The coins, top to bottom.</summary>
    public static readonly Vector2[] CoinAt =
    [
        new(-2.0f, 2.6f),
        new(-0.6f, 1.65f),
        new(0.6f, -0.45f),
        new(-0.5f, -2.2f),
    ];

    /// <summary>The bricks' places in the tray and their fixed tilts (degrees).</summary>
    public static readonly (Vector2 At, float Tilt)[] BrickStart =
    [
        (new(-1.6f, -3.55f), -15f),
        (new(1.5f, -3.55f), 15f),
        (new(0f, -2.95f), -15f),
    ];

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene);
        var view = camera.ViewRect;

        // Half the wall's width of 1 is added to half the view, so each inner face lies exactly on
        // the screen's edge whatever the view's width. The walls have no sprite.
        foreach (var side in new[] { -1f, 1f })
        {
            var wall = scene.CreateObject(side < 0 ? "WallLeft" : "WallRight");
            wall.Tag = "Wall";
            wall.Transform.Position = new Vector3(side * (view.Width / 2f + 0.5f), 0f, 0f);
            wall.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(1f, 20f));
        }

        // Only a picture: without a collider it cannot hold the bricks or stop the ball. It spans
        // y from -4 to -2.5.
        var tray = scene.CreateObject("Tray");
        tray.Transform.Position = new Vector3(0f, -3.25f, 5f);
        tray.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Pictures.Panel(Palette.Paper.WithAlpha(0.55f), 512, 160, 40f);
            r.DrawSize = new Vector2(view.Width - 0.2f, 1.5f);
            r.SortingOrder = -20;
        });

        var coins = new List<SceneObject>();
        for (var i = 0; i < CoinAt.Length; i++)
        {
            var coin = scene.CreateObject("Coin" + (i + 1));
            coin.Tag = "Coin";
            coin.Transform.Position = new Vector3(CoinAt[i], 0f);
            coin.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level76Pictures.Coin;
                r.DrawSize = new Vector2(0.56f, 0.56f);
                r.SortingOrder = 2;
            });
            coin.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = 0.28f;
                // A trigger reports the ball's touch without deflecting it, so coins do not alter
                // its path. The radius is half the drawn 0.56.
                c.IsTrigger = true;
            });
            coins.Add(coin);
        }

        var bricks = new List<Brick76>();
        for (var i = 0; i < BrickStart.Length; i++)
        {
            var (at, tilt) = BrickStart[i];
            var brick = scene.CreateObject("Brick" + (i + 1));
            brick.Transform.Position = new Vector3(at, 0f);
            brick.Transform.Rotation = tilt;
            brick.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level76Pictures.Brick;
                r.DrawSize = BrickSize;
                r.SortingOrder = 1;
            });
            brick.AddComponent<BoxCollider2D>(c =>
            {
                // Same size as the sprite, so the ball rolls on the edge the player sees.
                c.Size = BrickSize;
                c.Friction = 0.4f;
            });
            bricks.Add(brick.AddComponent<Brick76>());
        }

        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(BallStart, 0f);
        ball.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level76Pictures.Ball;
            r.DrawSize = new Vector2(2f * BallRadius, 2f * BallRadius);
            r.SortingOrder = 3;
        });
        // Continuous collision keeps a fast ball from skipping through a brick only 0.24 thick
        // between two physics steps.
        var body = ball.AddComponent<Rigidbody2D>(b => b.IsContinuous = true);
        ball.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = BallRadius;
            c.Friction = 0.4f;
            c.Bounciness = 0.1f;
        });
        var chime = ball.AddComponent<AudioSource>(a =>
        {
            a.Clip = Level76Sounds.Coin;
            a.Volume = 0.8f;
        });

        var canvas = UiKit.Canvas(scene);
        var start = UiKit.Button(canvas, "StartButton", Pictures.Pill(Palette.Teal), new Vector2(0, -830), new Vector2(420, 130),
            caption: "START", fontSize: 64f).WithClick(ShellKit.UiSound(scene, "StartSound"));
        UiKit.Image(canvas, "ClockCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(250, 700), new Vector2(420, 120));
        UiKit.Image(canvas, "ClockCoin", Level76Pictures.Coin, new Vector2(90, 700), new Vector2(76, 76));
        // This text is a literal, so it has to be changed by hand if CoinAt gains or loses an
        // entry.
        var coinsLeft = UiKit.Label(canvas, "CoinsLeft", "4", new Vector2(160, 702), new Vector2(80, 100), 64f, Palette.Ink);
        var seconds = UiKit.Label(canvas, "SecondsLeft", "12s", new Vector2(340, 702), new Vector2(180, 100), 64f, Palette.Ink);

        var manager = ball.AddComponent<Level76Manager>(m =>
        {
            m.ballRigidbody = body;
            m.coins = coins;
            m.bricks = bricks;
            m.startButton = start;
            m.coinSound = chime;
        });
        ball.AddComponent<Level76RunClock>(v =>
        {
            v.manager = manager;
            v.timeLabel = seconds;
            v.coinLabel = coinsLeft;
        });
        // The handler exists only once the chrome is built, hence this assignment outside the
        // setup callback. FirstSeriesHandler is not null here because secondSeries keeps its
        // default of false.
        manager.successHandler = LevelChrome.Build(scene, 76,
            "Drag the 3 bricks out of the tray so the ball rolls through all 4 coins, then press START. " +
            "A run ends after 12 seconds or when the ball drops off the screen; then you can move the bricks again.").FirstSeriesHandler;
    }
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 41: a walled yard between the title strip and the score card, the car standing
/// at the bottom with its nose up, and seven coins laid out in the shape of a 7.</summary>
public sealed class Level41Scene : SceneBuilder
{
    public override string SceneName => "Level41";

    /// <summary>Half the height of the view in world units. The yard is drawn large in world units so
    /// that the car, at its 5 units a second, has room to swing round in a few taps.</summary>
    private const float ViewHalfHeight = 11f;

    /// <summary>Thickness of the visible kerbs (world units).</summary>
    private const float Kerb = 0.5f;

    /// <summary>The coins: the top bar of a 7 and its stroke down to the left. They sit in the upper
    /// part of the yard, so that each one is reached from the start by a gentle left curve (about five
    /// taps a second at the most): the lower left is too tight a turn for the car.</summary>
    public static readonly Vector2[] Coins =
    [
        new(-3.6f, 6.3f), new(-1.2f, 6.3f), new(1.2f, 6.3f), new(3.6f, 6.3f),
        new(2.4f, 4.2f), new(1.2f, 2.1f), new(0f, 0f),
    ];

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene, ViewHalfHeight);
        var view = camera.ViewRect;
        var ppu = camera.PixelsPerUnit;
        var top = view.YMax - 200f / ppu;      // under the title strip
        var bottom = view.YMin + 200f / ppu;   // over the score card
        var inner = new Rect(view.XMin + Kerb, bottom + Kerb, view.Width - 2 * Kerb, top - bottom - 2 * Kerb);

        var floor = scene.CreateObject("Floor");
        floor.Transform.Position = new Vector3(inner.Center, 5f);
        floor.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level41Pictures.Floor;
            r.DrawSize = inner.Size;
            r.SortingOrder = -20;
        });

        Wall(scene, "WallLeft", new Vector2(view.XMin + Kerb / 2f, (top + bottom) / 2f), new Vector2(Kerb, top - bottom), new Vector2(-1f, 0f));
        Wall(scene, "WallRight", new Vector2(view.XMax - Kerb / 2f, (top + bottom) / 2f), new Vector2(Kerb, top - bottom), new Vector2(1f, 0f));
        Wall(scene, "WallTop", new Vector2(0f, top - Kerb / 2f), new Vector2(view.Width, Kerb), new Vector2(0f, 1f));
        Wall(scene, "WallBottom", new Vector2(0f, bottom + Kerb / 2f), new Vector2(view.Width, Kerb), new Vector2(0f, -1f));

        for (var i = 0; i < Coins.Length; i++)
        {
            var coin = scene.CreateObject($"Coin{i + 1}");
            coin.Tag = "Coin";
            coin.Transform.Position = new Vector3(Coins[i], 0f);
            coin.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level41Pictures.Coin;
                r.DrawSize = new Vector2(1.3f, 1.3f);
                r.SortingOrder = 1;
            });
            coin.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = 0.58f;
                c.IsTrigger = true;
            });
        }

        var car = scene.CreateObject("Car");
        car.Transform.Position = new Vector3(inner.XMax - 1.4f, bottom + Kerb + 1.6f, 0f);
        car.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level41Pictures.Car;
            r.DrawSize = new Vector2(1.2f, 2f);
            r.SortingOrder = 3;
        });
        car.AddComponent<Rigidbody2D>(b =>
        {
            b.GravityScale = 0f;
            b.LinearDrag = 0f;
            b.FreezeRotation = true; // the manager turns the car itself
            b.IsContinuous = true;
        });
        car.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(1.04f, 1.8f);
            c.IsTrigger = true;
            c.Friction = 0f;
        });
        var ping = car.AddComponent<AudioSource>(a =>
        {
            a.Clip = Level41Sounds.Coin;
            a.Volume = 0.7f;
        });

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, -868), new Vector2(460, 150));
        UiKit.Image(canvas, "ScoreCoin", Level41Pictures.CoinIcon, new Vector2(-120, -862), new Vector2(90, 90));
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(22, -866), new Vector2(130, 110), 84f, Palette.Coral);
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(112, -866), new Vector2(120, 110), 64f, Palette.InkSoft);

        var manager = car.AddComponent<Level41Manager>(m =>
        {
            m.car = car;
            m.scoreText = score;
            m.coinSound = ping;
        });

        manager.successHandler = LevelChrome.Build(scene, 41,
            "Tap the car to start it. Then every tap anywhere turns it a little to the left and makes it faster. "
            + "Drive over 7 coins. Touching the kerb puts the car back at the start, but you keep your coins.").FirstSeriesHandler;
    }

    /// <summary>A kerb along one edge; its collider runs a whole unit further outward so that the car
    /// cannot slip past it at full speed.</summary>
    private static void Wall(Scene scene, string name, Vector2 center, Vector2 size, Vector2 outward)
    {
        var wall = scene.CreateObject(name);
        wall.Tag = "Wall";
        wall.Transform.Position = new Vector3(center, 1f);
        var vertical = size.Y > size.X;
        wall.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = vertical ? Level41Pictures.Kerb(44, 1536) : Level41Pictures.Kerb(1080, 44);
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

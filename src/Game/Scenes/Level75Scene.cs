/*
 * Builds the level 75 scene: a course of static shelves, a ball that gravity moves along it, coins
 * to touch and a template for the lines the player draws. Build places the scenery and coins
 * first, then the ball, whose Level75Manager receives the camera, the line template and the coin
 * sound. The coin card is kept up to date by a separate Level75CoinTally, which counts objects by
 * the "Coin" tag and does not ask the manager. Shelf and SideRail make the solid parts from a few
 * coordinates.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 75: three rows of sloping wooden shelves zigzag down the screen, each row cut by
/// the same chasm in the middle. The ball rolls off the top-left shelf by itself and drops into the
/// chasm (and back to its start) until the player's drawn lines bridge it; the seven coins lie on the
/// shelves beyond the three crossings.</summary>
public sealed class Level75Scene : SceneBuilder
{
    public override string SceneName => "Level75";

    public const float BallRadius = 0.3f;
    private const float ShelfThickness = 0.2f;
    private const float Rail = 0.26f;

    /// <summary>
    /// Just clear of the first shelf: the shelf's centre line is at about y = 3.115 under this x,
    /// which leaves the ball's centre some 0.42 from it at right angles. Touching would be 0.4, the
    /// ball's radius plus half the shelf's thickness. A lower start would sink the ball into the
    /// wood.
    /// </summary>
    public static readonly Vector2 BallStart = new(-2.2f, 3.55f);

    /// <summary>The shelves as (from, to) points of their centre lines.</summary>
    public static readonly (Vector2 From, Vector2 To)[] Shelves =
    [
        (new(-2.55f, 3.2f), new(-0.5f, 2.7f)), (new(0.5f, 2.6f), new(1.75f, 2.4f)),
        (new(2.55f, 0.9f), new(0.5f, 0.4f)), (new(-0.5f, 0.3f), new(-1.75f, 0.1f)),
        (new(-2.55f, -1.3f), new(-0.5f, -1.8f)), (new(0.5f, -1.9f), new(2.55f, -2.25f)),
    ];

    /// <summary>The coins: two past the first crossing, two past the second, three past the third.</summary>
    public static readonly Vector2[] Coins =
    [
        new(0.95f, 2.93f), new(1.45f, 2.85f), new(-0.95f, 0.63f), new(-1.45f, 0.55f),
        new(1.0f, -1.585f), new(1.6f, -1.69f), new(2.15f, -1.78f),
    ];

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene);
        var view = camera.ViewRect;

        // A picture without a collider, so the ball falls in front of it. It is 1.4 wide while the
        // shelves leave a gap of 1.0, so it reaches 0.2 behind the shelf ends on both sides.
        var chasm = scene.CreateObject("Chasm");
        chasm.Transform.Position = new Vector3(0f, -0.5f, 5f);
        chasm.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level75Pictures.Chasm;
            r.DrawSize = new Vector2(1.4f, 9f);
            r.SortingOrder = -20;
        });

        SideRail(scene, "WallLeft", view.XMin + Rail / 2f, -1f);
        SideRail(scene, "WallRight", view.XMax - Rail / 2f, 1f);
        for (var i = 0; i < Shelves.Length; i++) Shelf(scene, $"Shelf{i + 1}", Shelves[i].From, Shelves[i].To);

        var pad = scene.CreateObject("StartPad");
        pad.Transform.Position = new Vector3(BallStart, 2f);
        pad.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level73Pictures.StartPad;
            r.DrawSize = new Vector2(0.62f, 0.62f);
            r.SortingOrder = -10;
        });

        for (var i = 0; i < Coins.Length; i++)
        {
            var coin = scene.CreateObject($"Coin{i + 1}");
            // The tally finds the coins by this tag, so a coin without it would be left out of the
            // count on the card.
            coin.Tag = "Coin";
            // The coins float about 0.4 above their shelf's centre line, the height at which a
            // rolling ball's centre passes. The first is at y = 2.93 over a centre line at about
            // 2.53.
            coin.Transform.Position = new Vector3(Coins[i], 0f);
            coin.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level60Pictures.Coin;
                r.DrawSize = new Vector2(0.4f, 0.4f);
                r.SortingOrder = 1;
            });
            coin.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = 0.18f;
                c.IsTrigger = true;
            });
        }

        // A recipe for a drawn line, not an object in the scene. No points are set here for the
        // renderer or the edge collider; they have to be supplied for each line.
        var linePrefab = new Template("Line", o =>
        {
            o.AddComponent<LineRenderer>(l =>
            {
                // Local points make the drawn stroke move and turn with its body; with world
                // points the picture would stay behind when the plank falls.
                l.UseWorldSpace = false;
                l.StartWidth = 0.14f;
                l.EndWidth = 0.14f;
                l.SortingOrder = 3;
            });
            o.AddComponent<EdgeCollider2D>();
            o.AddComponent<Rigidbody2D>(b => b.IsContinuous = true);
        });

        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(BallStart, 0f);
        ball.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level22Pictures.Ball;
            r.DrawSize = new Vector2(BallRadius * 2f, BallRadius * 2f);
            r.SortingOrder = 2;
        });
        ball.AddComponent<Rigidbody2D>(b =>
        {
            b.Mass = 1f;
            b.IsContinuous = true;
        });
        ball.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = BallRadius;
            c.Friction = 0.6f;
        });
        var ding = ball.AddComponent<AudioSource>(a =>
        {
            a.Clip = Level60Sounds.Coin;
            a.Volume = 0.7f;
        });
        ball.AddComponent<Level75Manager>(m =>
        {
            m.ball = ball;
            m.mainCamera = camera;
            m.linePrefab = linePrefab;
            // Must equal Coins.Length. The same 7 is also the default total of Level75CoinTally
            // and part of the label's first text, so adding or removing a coin means changing them
            // together.
            m.totalCoins = 7;
            m.coinSound = ding;
        });

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "CoinCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, -868), new Vector2(460, 150));
        UiKit.Image(canvas, "CoinIcon", Level60Pictures.Coin, new Vector2(-130, -866), new Vector2(84, 84));
        var tally = UiKit.Label(canvas, "CoinText", "0 / 7", new Vector2(40, -866), new Vector2(260, 110), 72f, Palette.Ink);
        canvas.AddComponent<Level75CoinTally>(t => t.label = tally);
        UiKit.Image(canvas, "PencilIcon", Level75Pictures.Pencil, new Vector2(-330, -700), new Vector2(80, 80));
        UiKit.Label(canvas, "Instruction", "Draw lines to bridge the gap", new Vector2(40, -700), new Vector2(700, 80), 44f, Palette.InkSoft);

        LevelChrome.Build(scene, 75,
            "Draw lines with your finger: each one turns into a plank that falls. Bridge the gap in the middle so the ball rolls on and collects all 7 coins. A ball that falls comes back to the start.");
    }

    /// <summary>
    /// Makes a solid shelf from the two ends of its centre line. The first shelf, with d = (2.05,
    /// -0.5), is about 2.11 long and turned about -13.7 degrees. Shelves listed from right to left
    /// get angles near -166 instead; the box covers the same area, and the picture is turned half
    /// round.
    /// </summary>
    private static void Shelf(Scene scene, string name, Vector2 from, Vector2 to)
    {
        var shelf = scene.CreateObject(name);
        shelf.Tag = "Ground";
        var d = to - from;
        var length = d.Length();
        shelf.Transform.Position = new Vector3((from + to) / 2f, 1f);
        shelf.Transform.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        // Picture size at 128 pixels per unit: the first shelf asks for 270 by 26.
        var w = (int)MathF.Round(length * 128f);
        var h = (int)MathF.Round(ShelfThickness * 128f);
        shelf.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level22Pictures.Rail(w, h);
            r.DrawSize = new Vector2(length, ShelfThickness);
            r.SortingOrder = -4;
        });
        shelf.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(length, ShelfThickness);
            c.Friction = 0.6f;
        });
    }

    /// <summary>
    /// Makes a side rail whose collider is one unit wider than its picture. The outward sign, -1
    /// for left and 1 for right, shifts the collider by half a unit, so the extra width lies
    /// outside and the inner face still matches the picture.
    /// </summary>
    private static void SideRail(Scene scene, string name, float x, float outward)
    {
        var wall = scene.CreateObject(name);
        wall.Tag = "Wall";
        wall.Transform.Position = new Vector3(x, -0.5f, 1f);
        wall.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level22Pictures.Rail(34, 1024);
            r.DrawSize = new Vector2(Rail, 9f);
            r.SortingOrder = -5;
        });
        wall.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(Rail + 1f, 9f);
            c.Offset = new Vector2(outward * 0.5f, 0f);
        });
    }
}

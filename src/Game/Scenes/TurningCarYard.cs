/*
 * Lays out a turning-car level from a Layout record: the road and four kerbs are the same for both
 * levels, while blocks, coins, bombs, the car's start and its speed come from the record. Build
 * works from the ground up and adds the car last, because the manager placed on it needs the score
 * label to exist. Kerbs and blocks share the tag "Wall", while coins and bombs carry their own
 * tags. The type parameter picks the level's own manager, which is returned with its fields filled
 * in.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The scene pieces the two turning-car levels share: an asphalt yard walled by kerbs,
/// grass blocks inside it (touching one counts as touching a wall), coins, bombs, the car with its
/// manager, and the coin counter under the yard. Each level gives its own layout.</summary>
public static class TurningCarYard
{
    /// <summary>The drivable yard inside the kerbs (world units).</summary>
    public static readonly Rect Field = new(-2.6f, -3.7f, 5.2f, 7.4f);

    private const float Kerb = 0.18f;
    public const float CoinRadius = 0.2f;
    /// <summary>
    /// Smaller than the picture: the bomb is drawn 0.6 wide but its collider is only 0.44 across,
    /// so brushing the edge of the drawing does not touch it.
    /// </summary>
    public const float BombRadius = 0.22f;
    public static readonly Vector2 CarSize = new(0.4f, 0.7f);

    /// <summary>One layout: the grass blocks, the coins, the bombs and where the car waits.</summary>
    public sealed record Layout(Rect[] Blocks, Vector2[] Coins, Vector2[] Bombs, Vector2 CarStart, float CarSpeed);

    public static T Build<T>(Scene scene, Layout layout) where T : TurningCarManager, new()
    {
        SceneKit.CameraWithBackdrop(scene);

        var road = scene.CreateObject("Road");
        road.Transform.Position = new Vector3(Field.Center, 5f);
        road.AddComponent<SpriteRenderer>(r => { r.Sprite = Level63Pictures.Road; r.DrawSize = Field.Size; r.SortingOrder = -20; });

        var f = Field;
        // Kerbs lie wholly outside Field, so their thickness takes nothing from the yard. The side
        // kerbs span y -3.88 to 3.88 and the top and bottom ones x -2.78 to 2.78, so they overlap
        // at the corners and leave no gap.
        Wall(scene, "WallLeft", new Rect(f.XMin - Kerb, f.YMin - Kerb, Kerb, f.Height + 2 * Kerb), new Vector2(-1f, 0f));
        Wall(scene, "WallRight", new Rect(f.XMax, f.YMin - Kerb, Kerb, f.Height + 2 * Kerb), new Vector2(1f, 0f));
        Wall(scene, "WallTop", new Rect(f.XMin - Kerb, f.YMax, f.Width + 2 * Kerb, Kerb), new Vector2(0f, 1f));
        Wall(scene, "WallBottom", new Rect(f.XMin - Kerb, f.YMin - Kerb, f.Width + 2 * Kerb, Kerb), new Vector2(0f, -1f));

        for (var i = 0; i < layout.Blocks.Length; i++)
        {
            var b = layout.Blocks[i];
            var block = scene.CreateObject($"Block{i + 1}");
            block.Tag = "Wall";
            block.Transform.Position = new Vector3(b.Center, 1f);
            block.AddComponent<SpriteRenderer>(r =>
            {
                // The picture is asked for at 100 pixels per world unit, so a block 1.5 wide gives
                // 150. Rounding matters because a bare cast would drop a pixel whenever the float
                // product falls just under a whole number.
                r.Sprite = Level63Pictures.Block((int)MathF.Round(b.Width * 100f), (int)MathF.Round(b.Height * 100f));
                r.DrawSize = b.Size;
                r.SortingOrder = -5;
            });
            block.AddComponent<BoxCollider2D>(c => c.Size = b.Size);
        }

        for (var i = 0; i < layout.Coins.Length; i++)
        {
            var coin = scene.CreateObject($"Coin{i + 1}");
            coin.Tag = "Coin";
            coin.Transform.Position = new Vector3(layout.Coins[i], 0f);
            coin.AddComponent<SpriteRenderer>(r => { r.Sprite = Level63Pictures.Coin; r.SortingOrder = 1; });
            coin.AddComponent<CircleCollider2D>(c => { c.Radius = CoinRadius; c.IsTrigger = true; });
        }

        for (var i = 0; i < layout.Bombs.Length; i++)
        {
            var bomb = scene.CreateObject($"Bomb{i + 1}");
            bomb.Tag = "Bomb";
            bomb.Transform.Position = new Vector3(layout.Bombs[i], 0f);
            bomb.AddComponent<SpriteRenderer>(r => { r.Sprite = Level63Pictures.Bomb(false); r.DrawSize = new Vector2(0.6f, 0.6f); r.SortingOrder = 1; });
            bomb.AddComponent<CircleCollider2D>(c => { c.Radius = BombRadius; c.IsTrigger = true; });
        }

        // With 1920 canvas units over 10 world units, one world unit is 192: the bottom kerb ends
        // near -745, the captions take -753 to -809 and the score card starts at -816. Moving the
        // yard's lower edge down would run it into the captions.
        var canvas = UiKit.Canvas(scene);
        // how to drive, in a line between the yard and the counter
        UiKit.Label(canvas, "DrivingCaption", "tap: start, then turn left", new Vector2(-215, -781), new Vector2(540, 56), 36f,
            Palette.InkSoft, TextAnchor.MiddleRight, bold: false);
        UiKit.Image(canvas, "BombCaptionIcon", Level63Pictures.Bomb(false), new Vector2(112, -781), new Vector2(58, 58));
        UiKit.Label(canvas, "BombCaption", "once is fine", new Vector2(300, -781), new Vector2(300, 56), 36f, Palette.InkSoft,
            TextAnchor.MiddleLeft, bold: false);
        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, -876), new Vector2(400, 120));
        UiKit.Image(canvas, "ScoreCoin", Level63Pictures.Coin, new Vector2(-104, -873), new Vector2(76, 76));
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(10, -874), new Vector2(120, 96), 72f, Palette.Coral);
        // The goal is fixed text and does not follow layout.Coins.Length, so a layout needs
        // exactly 7 coins to agree with it and with the hint.
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(96, -874), new Vector2(120, 96), 56f, Palette.InkSoft);

        var car = scene.CreateObject("Car");
        car.Transform.Position = new Vector3(layout.CarStart, 0f);
        car.AddComponent<SpriteRenderer>(r => { r.Sprite = Level63Pictures.Car; r.SortingOrder = 3; });
        // Kinematic, so that the car moves only as it is told and is not pushed by what it meets;
        // the trigger collider below reports touches without a bounce.
        car.AddComponent<Rigidbody2D>(b => { b.BodyType = RigidbodyType2D.Kinematic; b.IsContinuous = true; });
        car.AddComponent<BoxCollider2D>(c => { c.Size = CarSize; c.IsTrigger = true; });
        var sound = car.AddComponent<AudioSource>(a => { a.Clip = Level63Sounds.Coin; a.Volume = 0.7f; });
        var manager = car.AddComponent<T>(m =>
        {
            m.car = car;
            m.scoreText = score;
            m.baseCarSpeed = layout.CarSpeed;
            m.bombStage2 = Level63Pictures.Bomb(true);
            m.coinSoundEffect = sound;
        });
        return manager;
    }

    /// <summary>The rules both levels' hints give.</summary>
    public const string Hint =
        "Tap to start the car. Every later tap turns it a quarter turn to the left. Collect all 7 coins. "
        + "Touching a kerb or the grass starts over. You may drive over each bomb once; the second time starts over.";

    /// <summary>A kerb along one edge; its collider runs a whole unit further outward.</summary>
    private static void Wall(Scene scene, string name, Rect rect, Vector2 outward)
    {
        var wall = scene.CreateObject(name);
        wall.Tag = "Wall";
        wall.Transform.Position = new Vector3(rect.Center, 1f);
        wall.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level63Pictures.Wall((int)MathF.Round(rect.Width * 100f), (int)MathF.Round(rect.Height * 100f));
            r.DrawSize = rect.Size;
            r.SortingOrder = -4;
        });
        wall.AddComponent<BoxCollider2D>(c =>
        {
            // Growing the box by one unit and shifting it half a unit outward leaves the inner
            // face in place. For the left kerb, the width goes from 0.18 to 1.18 and the centre
            // from -2.69 to -3.19, so the collider spans -3.78 to -2.6 and still ends exactly at
            // the yard's edge. Size and offset must change together, or the collider would reach
            // into the yard or leave part of the drawn kerb uncovered.
            c.Size = rect.Size + new Vector2(MathF.Abs(outward.X), MathF.Abs(outward.Y));
            c.Offset = outward * 0.5f;
        });
    }
}

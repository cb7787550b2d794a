using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 60: a ball at the bottom and 20 coins laid out as a snake of seven straight
/// runs (along the bottom, up, across, up, back, up, across). Each run ends on a coin, so tapping
/// the last coin of every run in turn sweeps them all in exactly 7 moves.</summary>
public sealed class Level60Scene : SceneBuilder
{
    public override string SceneName => "Level60";

    public static readonly Vector2 BallStart = new(0f, -3.7f);

    /// <summary>Where each of the seven moves ends: the last coin of each run.</summary>
    public static readonly Vector2[] RunEnds =
    [
        new(-2.1f, -3.7f), new(-2.1f, -1.9f), new(2.1f, -1.9f), new(2.1f, -0.1f),
        new(-2.1f, -0.1f), new(-2.1f, 1.7f), new(2.1f, 1.7f),
    ];

    /// <summary>Coins between the start of each run and its end (the end included).</summary>
    private static readonly int[] CoinsPerRun = [2, 2, 4, 2, 4, 2, 4];

    public const float BallRadius = 0.3f;
    public const float CoinRadius = 0.22f;

    public static IEnumerable<Vector2> CoinPositions()
    {
        var from = BallStart;
        for (var run = 0; run < RunEnds.Length; run++)
        {
            var to = RunEnds[run];
            var n = CoinsPerRun[run];
            for (var k = 1; k <= n; k++) yield return Vector2.Lerp(from, to, k / (float)n);
            from = to;
        }
    }

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "MovesCard", Pictures.Panel(Palette.Paper, 512, 200, 56f), new Vector2(0, 612), new Vector2(520, 170));
        UiKit.Label(canvas, "MovesCaption", "Moves left", new Vector2(-70, 612), new Vector2(320, 100), 52f, Palette.InkSoft);
        var moves = UiKit.Label(canvas, "ScoreText", "7", new Vector2(160, 614), new Vector2(160, 150), 110f, Palette.Coral);
        UiKit.Label(canvas, "Instruction", "Collect all 20 coins", new Vector2(0, 470), new Vector2(900, 80), 46f, Palette.Ink);

        var i = 0;
        foreach (var p in CoinPositions())
        {
            var coin = scene.CreateObject($"Coin_{i++}");
            coin.Tag = "Coin";
            coin.Transform.Position = new Vector3(p, 0f);
            coin.AddComponent<SpriteRenderer>(r => { r.Sprite = Level60Pictures.Coin; r.SortingOrder = 1; });
            coin.AddComponent<CircleCollider2D>(c => { c.Radius = CoinRadius; c.IsTrigger = true; });
        }

        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(BallStart, 0f);
        ball.AddComponent<SpriteRenderer>(r => { r.Sprite = Level60Pictures.Ball; r.SortingOrder = 2; });
        ball.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        ball.AddComponent<CircleCollider2D>(c => { c.Radius = BallRadius; c.IsTrigger = true; });
        var sound = ball.AddComponent<AudioSource>(a => { a.Clip = Level60Sounds.Coin; a.Volume = 0.7f; });
        var manager = ball.AddComponent<Level60Manager>(m =>
        {
            m.ball = ball;
            m.scoreText = moves;
            m.coinSoundEffect = sound;
        });

        manager.successHandler = LevelChrome.Build(scene, 60,
            "Tap anywhere: the ball rolls straight to that spot and picks up every coin it passes. "
            + "You have 7 moves to collect all 20 coins. The coins lie in straight rows.").FirstSeriesHandler;
    }
}

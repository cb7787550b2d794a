using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 80: a stormy night over a sleeping town; bolts fall from the clouds and every one
/// must be tapped before it reaches the rooftops at the bottom of the screen.</summary>
public sealed class Level80Scene : SceneBuilder
{
    public override string SceneName => "Level80";

    /// <summary>Where the bolts appear: just under the clouds, across most of the screen's width.</summary>
    private static readonly Vector3 SpawnAt = new(0f, 2.9f, 0f);
    private const float SpawnWidth = 4.2f;

    /// <summary>World units per second: slow enough to reach a bolt anywhere on the screen.</summary>
    private const float FallSpeed = 3.2f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, night: true);

        for (var i = 0; i < 4; i++)
        {
            var cloud = scene.CreateObject($"Cloud{i + 1}");
            cloud.Transform.Position = new Vector3(-2.6f + i * 1.75f, 3.35f + (i % 2) * 0.2f, 4f);
            cloud.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level80Pictures.Cloud;
                r.DrawSize = new Vector2(2.4f, 1.2f);
                r.SortingOrder = 10;
            });
        }

        var town = scene.CreateObject("Town");
        town.Transform.Position = new Vector3(0f, -4.45f, 4f);
        town.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level80Pictures.Town;
            r.DrawSize = new Vector2(5.7f, 1.1f);
            // under the bolts: a bolt stays in sight over the roofs until it passes the bottom edge
            r.SortingOrder = 0;
        });

        var spawnArea = scene.CreateObject("SpawnArea");
        spawnArea.Transform.Position = SpawnAt;
        spawnArea.Transform.LocalScale = new Vector3(SpawnWidth, 1f, 1f);

        var bolt = new Template("Lightning", o =>
        {
            o.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level80Pictures.Bolt;
                r.DrawSize = new Vector2(0.9f, 1.44f);
                r.SortingOrder = 5;
            });
            o.AddComponent<Rigidbody2D>(b =>
            {
                b.BodyType = RigidbodyType2D.Kinematic;
                b.GravityScale = 0f;
            });
            // a little larger than the picture: a quick tap near a bolt still catches it
            o.AddComponent<BoxCollider2D>(c =>
            {
                c.Size = new Vector2(1.1f, 1.6f);
                c.IsTrigger = true;
            });
            o.AddComponent<Lightning>(l =>
            {
                l.fallSpeed = FallSpeed;
                l.clickSound = Level80Sounds.Zap;
            });
        });

        var manager = scene.CreateObject("Level80Manager").AddComponent<Level80Manager>(m =>
        {
            m.lightningPrefab = bolt;
            m.spawnArea = spawnArea;
        });

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "TallyPlate", Pictures.Pill(Palette.NightTop, 512, 160), new Vector2(0f, 690f), new Vector2(900, 150));
        var marks = new Image[7];
        for (var i = 0; i < marks.Length; i++)
            marks[i] = UiKit.Image(canvas, $"Mark{i + 1}", Level80Pictures.Mark(false), new Vector2((i - 3) * 120f, 690f), new Vector2(100, 100));
        scene.CreateObject("Level80Tally").AddComponent<Level80Tally>(t =>
        {
            t.manager = manager;
            t.marks = marks;
        });

        LevelChrome.Build(scene, 80,
            "Lightning is falling on the town! Tap each bolt before it reaches the bottom of the screen. Catch all 7 bolts; if one gets through, the level starts over.",
            secondSeries: true);
    }
}

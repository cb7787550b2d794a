using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 46: the big eye watching from the top, the swirling portal in the middle and the
/// seven gems on a velvet cushion at the foot of the screen.</summary>
public sealed class Level46Scene : SceneBuilder
{
    public override string SceneName => "Level46";

    private static readonly Vector2 EyeAt = new(0f, 2.55f);
    private static readonly Vector2 PortalAt = new(0f, 0.1f);

    /// <summary>The gems' places on the cushion: four in the back row, three in front.</summary>
    private static readonly Vector2[] GemPlaces =
    [
        new(-1.8f, -2.45f), new(-0.6f, -2.45f), new(0.6f, -2.45f), new(1.8f, -2.45f),
        new(-1.2f, -3.35f), new(0f, -3.35f), new(1.2f, -3.35f),
    ];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);

        var eyeObject = scene.CreateObject("Eye");
        eyeObject.Transform.Position = new Vector3(EyeAt, 2f);
        var eyeRenderer = eyeObject.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level46Pictures.OpenEye;
            r.DrawSize = new Vector2(2.56f, 1.6f);
            r.SortingOrder = 1;
        });
        var eye = eyeObject.AddComponent<EyeBlinkManager>(e =>
        {
            e.eyeRenderer = eyeRenderer;
            e.openEyeSprite = Level46Pictures.OpenEye;
            e.closedEyeSprite = Level46Pictures.ClosedEye;
            e.redEyeSprite = Level46Pictures.RedEye;
        });

        var cushion = scene.CreateObject("Cushion");
        cushion.Transform.Position = new Vector3(0f, -2.9f, 5f);
        cushion.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Pictures.Panel(Color.FromHex("#7A5BC4"), 512, 220, 90f);
            r.DrawSize = new Vector2(5.1f, 2.2f);
            r.SortingOrder = -5;
        });

        var portalObject = scene.CreateObject("Portal");
        portalObject.Transform.Position = new Vector3(PortalAt, 1f);
        portalObject.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level46Pictures.Portal;
            r.DrawSize = new Vector2(1.7f, 1.7f);
            r.SortingOrder = 0;
        });
        portalObject.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 0.55f;
            c.IsTrigger = true;
        });
        var chime = portalObject.AddComponent<AudioSource>(a =>
        {
            a.Clip = Level46Sounds.Gem;
            a.Volume = 0.8f;
        });
        var portal = portalObject.AddComponent<PortalController>(p => p.coinSound = chime);

        var gems = new SceneObject[GemPlaces.Length];
        for (var i = 0; i < gems.Length; i++)
        {
            var gem = scene.CreateObject($"Gem{i + 1}");
            gem.Tag = "Gem";
            gem.Transform.Position = new Vector3(GemPlaces[i], 0f);
            var color = Palette.Rainbow[i % Palette.Rainbow.Length];
            gem.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level46Pictures.Gem(color);
                r.DrawSize = new Vector2(0.8f, 0.8f);
                r.SortingOrder = 5;
            });
            gem.AddComponent<Rigidbody2D>(b =>
            {
                b.BodyType = RigidbodyType2D.Kinematic;
                b.GravityScale = 0f;
            });
            gem.AddComponent<CircleCollider2D>(c => c.Radius = 0.36f);
            gem.AddComponent<GemController>(g =>
            {
                g.portalController = portal;
                g.eyeBlinkManager = eye;
            });
            gems[i] = gem;
        }

        var manager = scene.CreateObject("Level46Manager").AddComponent<Level46Manager>(m =>
        {
            m.eyeBlinkManager = eye;
            m.portalController = portal;
            m.gems = gems;
        });
        portal.levelManager = manager;

        manager.successHandler = LevelChrome.Build(scene, 46,
            "Drag all 7 gems into the portal while the eye is shut. If the eye sees you let go of a gem, or sees one reach the portal, everything starts over. Holding a gem is safe: wait for a long blink.").FirstSeriesHandler;
    }
}

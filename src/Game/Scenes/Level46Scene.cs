using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 46: the big eye watching from the top, the swirling portal in the middle and the
/// seven gems on a velvet cushion at the foot of the screen.</summary>
public sealed class Level46Scene : SceneBuilder
{
    public override string SceneName => "Level46";

    private static readonly Vector2 EyeAt = new(0f, 2.75f);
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

        var eye = GemHall.Eye(scene, EyeAt);

        var cushion = scene.CreateObject("Cushion");
        cushion.Transform.Position = new Vector3(0f, -2.9f, 5f);
        cushion.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Pictures.Panel(Color.FromHex("#7A5BC4"), 512, 220, 90f);
            r.DrawSize = new Vector2(5.1f, 2.2f);
            r.SortingOrder = -5;
        });

        var portal = GemHall.Portal(scene, PortalAt);

        var gems = new SceneObject[GemPlaces.Length];
        for (var i = 0; i < gems.Length; i++)
            gems[i] = GemHall.Gem(scene, i + 1, GemPlaces[i], Palette.Rainbow[i % Palette.Rainbow.Length], portal, eye);

        var manager = GemHall.Manager<Level46Manager>(scene, eye, portal, gems);
        portal.levelManager = manager;

        manager.successHandler = LevelChrome.Build(scene, 46, GemHall.Hint).FirstSeriesHandler;
    }
}

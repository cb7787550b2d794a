using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 81: the blinking eye watches a moonlit hall; seven gems rest in stone dishes down
/// the left side and the portal waits on its plinth to the lower right.</summary>
public sealed class Level81Scene : SceneBuilder
{
    public override string SceneName => "Level81";

    private static readonly Vector2 EyeAt = new(0f, 2.85f);
    private static readonly Vector2 PortalAt = new(1.2f, -0.9f);

    /// <summary>The gems' dishes: a curve from the left edge down to the bottom, clear of the portal.</summary>
    private static readonly Vector2[] GemPlaces =
    [
        new(-2.05f, 1.0f), new(-2.15f, 0f), new(-2.05f, -1.0f), new(-1.7f, -2.0f),
        new(-1.0f, -2.85f), new(0.05f, -3.4f), new(1.2f, -3.6f),
    ];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, night: true);

        var eye = GemHall.Eye(scene, EyeAt);

        var plinth = scene.CreateObject("Plinth");
        plinth.Transform.Position = new Vector3(PortalAt, 5f);
        plinth.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level81Pictures.Plinth;
            r.DrawSize = new Vector2(2.2f, 2.2f);
            r.SortingOrder = -5;
        });

        var portal = GemHall.Portal(scene, PortalAt);

        var gems = new SceneObject[GemPlaces.Length];
        for (var i = 0; i < gems.Length; i++)
        {
            var dish = scene.CreateObject($"Dish{i + 1}");
            dish.Transform.Position = new Vector3(GemPlaces[i] + new Vector2(0f, -0.22f), 5f);
            dish.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level81Pictures.Dish;
                r.DrawSize = new Vector2(1f, 0.6f);
                r.SortingOrder = -4;
            });

            gems[i] = GemHall.Gem(scene, i + 1, GemPlaces[i], Palette.Rainbow[(6 - i) % Palette.Rainbow.Length], portal, eye);
        }

        var manager = GemHall.Manager<Level81Manager>(scene, eye, portal, gems);
        // The portal's own manager field is for level 46; here its completion goes to this level's manager.
        portal.OnLevelCompleted.Bind(manager.CompleteLevel);

        manager.successHandler = LevelChrome.Build(scene, 81, GemHall.Hint, secondSeries: true).SecondSeriesHandler;
    }
}

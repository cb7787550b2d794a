using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 8: seven icicles under a snowy roof, smallest on the left, largest on the right.</summary>
public sealed class Level08Scene : SceneBuilder
{
    public override string SceneName => "Level08";

    /// <summary>The roof's lower edge, where the icicles hang from (canvas units from the centre).</summary>
    public const float RoofEdge = 450f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);
        UiKit.Image(canvas, "Snow", Level08Pictures.SnowGround, new Vector2(0, -786), new Vector2(1080, 360));
        var icicles = new Button[7];
        for (var i = 0; i < icicles.Length; i++)
        {
            var width = 92 + 12 * i;
            var height = 250 + 78 * i;
            var button = UiKit.Button(canvas, $"Icicle{i + 1}", Level08Pictures.Icicle(width, height),
                new Vector2(-432 + 144 * i, RoofEdge + 16), new Vector2(width, height)).WithClick(click);
            button.RectTransform!.Pivot = new Vector2(0.5f, 1f);
            icicles[i] = button;
        }
        // The roof goes over the icicles' tops so they seem to grow out from under the snow.
        UiKit.Image(canvas, "Roof", Level08Pictures.Roof, new Vector2(0, RoofEdge + 105), new Vector2(1080, 300));

        var manager = scene.CreateObject("Level8Manager").AddComponent<Level8Manager>(m => m.icicleButtons = icicles);
        var chrome = LevelChrome.Build(scene, 8,
            "Knock all seven icicles off the roof. Tap an icicle again and again until it falls; the bigger the icicle, the more taps it takes.");
        manager.successHandler = chrome.FirstSeriesHandler;
    }
}

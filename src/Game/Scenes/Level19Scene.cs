/*
 * Builds a light-switching puzzle: seven window buttons, dark as built, a counter label at 0 and a
 * reset button, which Level19Manager receives together with the lit and dark pictures. By the rule
 * in the hint, pressing windows 1, 4 and 7 once each solves it from all dark, since they switch
 * 1-2, 3-5 and 6-7.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 19: a long house with seven windows in a row, a count of the lit ones above it
/// and a reset button below.</summary>
public sealed class Level19Scene : SceneBuilder
{
    public override string SceneName => "Level19";

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);

        UiKit.Image(canvas, "CountCard", Pictures.Panel(Palette.Paper, 512, 256, 56f), new Vector2(0, 520), new Vector2(620, 320));
        var count = UiKit.Label(canvas, "LightCountText", "0", new Vector2(-120, 520), new Vector2(260, 260), 200f, Palette.Coral);
        UiKit.Label(canvas, "CountCaption", "of 7\nlit", new Vector2(120, 520), new Vector2(240, 220), 64f, Palette.InkSoft);

        UiKit.Image(canvas, "House", Level19Pictures.House, new Vector2(0, -20), new Vector2(1060, 612));
        var windows = new Button[7];
        // Runs left to right, so windows side by side are also neighbours in the array. Centres go
        // from -396 through 0 at index 3 to 396; a step of 132 and a width of 118 leave 14 between
        // windows.
        for (var i = 0; i < windows.Length; i++)
            windows[i] = UiKit.Button(canvas, $"Window{i + 1}", Level19Pictures.Dark, new Vector2(-396 + 132 * i, -40), new Vector2(118, 177)).WithClick(click);

        var reset = UiKit.Button(canvas, "ResetButton", Pictures.Pill(Palette.Grape), new Vector2(0, -700), new Vector2(420, 140),
            caption: "Reset", fontSize: 60f).WithClick(click);

        scene.CreateObject("Level19Manager").AddComponent<Level19Manager>(m =>
        {
            m.windowButtons = windows;
            m.lightOnSprite = Level19Pictures.Lit;
            m.lightOffSprite = Level19Pictures.Dark;
            m.lightCountText = count;
            m.resetButton = reset;
            m.currentLevel = 19;
        });

        LevelChrome.Build(scene, 19,
            "Light all 7 windows. Tapping a window switches it and the windows right beside it: dark ones light up, lit ones go dark.");
    }
}

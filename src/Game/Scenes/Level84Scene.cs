/*
 * Lays out a row of seven window buttons on a chapel picture and hands them to the manager with
 * the lit and dark sprite sets. Buttons and sprites are matched by index, left to right, so all
 * three arrays must keep the same order.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 84: a chapel front at night with seven arched windows in a row.</summary>
public sealed class Level84Scene : SceneBuilder
{
    public override string SceneName => "Level84";

    public const float WindowSpacing = 134f;

    /// <summary>
    /// Centres the row on window 3: indices 0, 3 and 6 give x = -402, 0 and 402. Windows are 120
    /// wide, so the spacing of 134 leaves a gap of 14.
    /// </summary>
    public static Vector2 WindowPosition(int i) => new(-3 * WindowSpacing + WindowSpacing * i, -60f);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, night: true);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "GoalCard", Pictures.Panel(Palette.Paper, 512, 256, 56f), new Vector2(0, 520), new Vector2(760, 300));
        UiKit.Label(canvas, "GoalText", "Light all 7 windows", new Vector2(0, 560), new Vector2(720, 100), 60f, Palette.Ink);
        UiKit.Label(canvas, "GoalNote", "A window switches its neighbours too", new Vector2(0, 470), new Vector2(720, 80), 34f, Palette.InkSoft);

        UiKit.Image(canvas, "ChapelFront", Level84Pictures.Front, new Vector2(0, -40), new Vector2(1060, 668));
        var click = ShellKit.UiSound(scene, "WindowSound");
        var windows = new Button[7];
        // Each window starts with its dark sprite, and all of them share one click sound.
        for (var i = 0; i < windows.Length; i++)
            windows[i] = UiKit.Button(canvas, $"Window{i + 1}", Level84Pictures.DarkWindows[i], WindowPosition(i), new Vector2(120, 225)).WithClick(click);

        scene.CreateObject("Level84Manager").AddComponent<Level84Manager>(m =>
        {
            m.windowButtons = windows;
            m.lightOnSprites = Level84Pictures.LitWindows;
            m.lightOffSprites = Level84Pictures.DarkWindows;
            m.currentLevel = 84;
        });

        LevelChrome.Build(scene, 84,
            "Light all 7 windows. Tapping a window switches it and the windows right beside it: dark ones light up, lit ones go dark.",
            secondSeries: true);
    }
}

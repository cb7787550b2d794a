using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 67: the week's weather. A forecast card shows a grey shadow of the weather each
/// day of the week needs; below it the seven day buttons cycle sun, cloud, rain, moon when pressed.
/// The shadows are the level's answers, so the screen alone says what to set.</summary>
public sealed class Level67Scene : SceneBuilder
{
    public override string SceneName => "Level67";

    public static readonly string[] Days = ["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun"];

    /// <summary>The required picture of each day (0 sun, 1 cloud, 2 rain, 3 moon).</summary>
    public static readonly int[] Answers = [3, 2, 3, 1, 3, 3, 1];

    public const float ButtonSize = 136f;
    public const float ButtonSpacing = 148f;

    private static float X(int i) => (i - 3) * ButtonSpacing;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "ForecastCard", Pictures.Panel(Palette.Paper, 512, 256, 44f), new Vector2(0, 380), new Vector2(1080, 400));
        UiKit.Label(canvas, "ForecastTitle", "Forecast", new Vector2(0, 500), new Vector2(600, 80), 52f, Palette.Ink);
        for (var i = 0; i < Days.Length; i++)
        {
            UiKit.Image(canvas, $"Forecast{i}", Level67Pictures.Shadow(Answers[i]), new Vector2(X(i), 370), new Vector2(ButtonSize, ButtonSize));
            UiKit.Label(canvas, $"ForecastDay{i}", Days[i], new Vector2(X(i), 268), new Vector2(ButtonSpacing, 56), 34f, Palette.InkSoft);
        }

        UiKit.Label(canvas, "WeekTitle", "Your week", new Vector2(0, -20), new Vector2(600, 80), 52f, Palette.Ink);
        var click = ShellKit.UiSound(scene, "DaySound");
        var buttons = new Button[Days.Length];
        for (var i = 0; i < Days.Length; i++)
        {
            buttons[i] = UiKit.Button(canvas, $"DayButton{i}", Level67Pictures.Face(0), new Vector2(X(i), -170), new Vector2(ButtonSize, ButtonSize)).WithClick(click).KeepsColoursWhenLocked();
            UiKit.Label(canvas, $"Day{i}", Days[i], new Vector2(X(i), -280), new Vector2(ButtonSpacing, 56), 34f, Palette.InkSoft);
        }

        // what a press does, drawn once: sun, cloud, rain, moon, and round again
        UiKit.Image(canvas, "CycleCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, -560), new Vector2(760, 200));
        var faces = Level67Pictures.Faces;
        for (var s = 0; s < faces.Length; s++)
        {
            UiKit.Image(canvas, $"Cycle{s}", faces[s], new Vector2(-255 + s * 150, -550), new Vector2(96, 96));
            if (s < faces.Length - 1)
                UiKit.Image(canvas, $"CycleArrow{s}", Level67Pictures.Chevron, new Vector2(-180 + s * 150, -552), new Vector2(48, 48));
        }
        UiKit.Image(canvas, "CycleBack", Level67Pictures.Again, new Vector2(278, -552), new Vector2(72, 72));

        scene.CreateObject("Level67Manager").AddComponent<Level67Manager>(m =>
        {
            m.buttons = buttons;
            m.images = faces;
            m.correctAnswers = (int[])Answers.Clone();
        });

        LevelChrome.Build(scene, 67,
            "Tap a day to change its weather: sun, cloud, rain, moon, then back to sun. "
            + "Set every day of your week to the weather whose shadow the forecast shows.");
    }
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 26: a score card out of 7, a timer bar, and three big answer cards each showing
/// an addition; the card with the largest sum is the right one.</summary>
public sealed class Level26Scene : SceneBuilder
{
    public override string SceneName => "Level26";

    private static readonly Color[] CardColors = [Palette.Teal, Palette.Grape, Palette.Sky];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);

        UiKit.Label(canvas, "Instruction", "Tap the largest sum!", new Vector2(0, 660), new Vector2(980, 100), 66f, Palette.Ink);

        // the score alone on its line, centred whatever its length, with the goal under it
        UiKit.Image(canvas, "ScoreCard", Pictures.Panel(Palette.Paper, 512, 320, 60f), new Vector2(0, 470), new Vector2(380, 230));
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(0, 500), new Vector2(340, 140), 120f, Palette.Coral, minFontSize: 60f);
        UiKit.Label(canvas, "ScoreGoal", $"of {Level26Manager.TargetScore} points", new Vector2(0, 398), new Vector2(340, 60), 42f, Palette.InkSoft);

        var timer = TimerBar(canvas, new Vector2(40, 300));
        UiKit.Image(canvas, "Stopwatch", Level26Pictures.Stopwatch, new Vector2(-430, 304), new Vector2(100, 100));

        var manager = scene.CreateObject("Level26Manager").AddComponent<Level26Manager>();
        var buttons = new Button[3];
        for (var i = 0; i < buttons.Length; i++)
        {
            var index = i; // each card reports its own index
            buttons[i] = UiKit.Button(canvas, $"Answer{i + 1}", Level26Pictures.AnswerCard(CardColors[i]),
                new Vector2(0, 40 - i * 290), new Vector2(Level26Pictures.CardWidth, Level26Pictures.CardHeight),
                () => manager.OnButtonPressed(index), caption: "", fontSize: 130f).WithClick(click);
            buttons[i].SceneObject.GetComponentInChildren<TextLabel>()!.RectTransform!.AnchoredPosition = new Vector2(0, 8);
        }

        manager.scoreText = score;
        manager.timerBar = timer;
        manager.buttons = buttons;
        manager.successHandler = LevelChrome.Build(scene, 26,
            "Each card shows an addition. Tap the card whose sum is the largest before the bar runs out. "
            + "Right: +1 point. Wrong or too slow: -1 point, and the bar gets quicker as you score. Reach 7 points.").FirstSeriesHandler;
    }

    /// <summary>The timer: a track with a sun-yellow fill that drains from the right and turns coral
    /// in its last quarter. The fill is cut rather than squeezed, so its round end keeps its shape.</summary>
    private static Slider TimerBar(SceneObject canvas, Vector2 position)
    {
        var bar = UiKit.Group(canvas, "TimerBar", position, new Vector2(760, 64));
        UiKit.FullImage(bar, "TimerTrack", Level26Pictures.Track, Color.White, raycastTarget: false);
        var area = UiKit.Group(bar, "TimerFillArea");
        area.RectTransform!.Stretch();
        area.RectTransform.SizeDelta = new Vector2(-16, -16);
        var fill = UiKit.FullImage(area, "TimerFill", Level26Pictures.Fill, Palette.Sun, raycastTarget: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var slider = bar.AddComponent<Slider>(s =>
        {
            s.Interactable = false; // it shows the time; it is not for dragging
            s.Value = 1f;
        });
        slider.OnValueChanged.Bind(v =>
        {
            fill.FillAmount = v;
            fill.Color = v < 0.25f ? Palette.Coral : Palette.Sun;
        });
        return slider;
    }
}

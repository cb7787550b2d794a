/*
 * Builds level 70's screen and wires its parts to two managers on one GameManager object. Build
 * makes the score label, the timer slider, the arrow slots and the 25 light buttons first, because
 * the managers are then handed references to them. ArrowManager gets the slots and arrow sprites;
 * Level70Manager gets the timer, the score, the lights and the ArrowManager, which therefore has
 * to be added before it. Lights are kept in cell order, row by row from the top left, so a list
 * index and a cell index are the same number.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 70: a 5 × 5 grid of light buttons under a row of seven arrow slots, a timer bar
/// and the score. The timer runs from 4 to 0 at 0.2 a second: 20 seconds a round.</summary>
public sealed class Level70Scene : SceneBuilder
{
    public override string SceneName => "Level70";

    /// <summary>
    /// Serves as the slider's maximum and start value and as the divisor for the bar's fill, so the
    /// bar stays in proportion if it changes.
    /// </summary>
    public const float TimerRange = 4f;
    public const int ArrowSlots = 7;
    /// <summary>
    /// Distance between cell centres; the 176-unit buttons leave a gap of 16. Cell 0 lies 384 left
    /// of and 384 above GridCentre, at (-384, 170), and cell 24 at (384, -598).
    /// </summary>
    public const float GridPitch = 192f;
    public static readonly Vector2 GridCentre = new(0, -214);

    /// <summary>Canvas position of cell i (row 0 at the top, column 0 on the left).</summary>
    public static Vector2 CellPosition(int i) =>
        GridCentre + new Vector2((i % 5 - 2) * GridPitch, (2 - i / 5) * GridPitch);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        UiKit.Label(canvas, "Instruction", "Where will the light stop?", new Vector2(0, 736), new Vector2(980, 80), 50f, Palette.Ink);
        UiKit.Image(canvas, "ScoreCard", Pictures.Panel(Palette.Paper, 512, 200, 56f), new Vector2(0, 622), new Vector2(420, 120));
        UiKit.Label(canvas, "ScoreCaption", "Score", new Vector2(-90, 620), new Vector2(200, 80), 46f, Palette.InkSoft);
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(50, 622), new Vector2(100, 110), 84f, Palette.Coral);
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(130, 614), new Vector2(100, 80), 46f, Palette.InkSoft);
        var timer = TimerBar(canvas, new Vector2(0, 506));

        var arrowRow = UiKit.Group(canvas, "Arrows", new Vector2(0, 384), new Vector2(960, 130));
        var slots = new List<Button>();
        for (var i = 0; i < ArrowSlots; i++)
        {
            // Subtracting 3 centres seven slots, from x -402 to 402. Another ArrowSlots value
            // would need a different offset to keep the row in the middle.
            var slot = UiKit.Button(arrowRow, $"Arrow_{i}", Level70Pictures.ArrowOff, new Vector2((i - 3) * 134f, 0), new Vector2(124, 124));
            slot.Image!.RaycastTarget = false; // the arrows are to read, not to press
            slots.Add(slot);
        }

        var grid = UiKit.Group(canvas, "Grid", GridCentre, new Vector2(5 * GridPitch, 5 * GridPitch));
        var lights = new List<LightButton?>();
        for (var i = 0; i < 25; i++)
        {
            // The buttons are children of the grid group, which already sits at GridCentre, so the
            // centre is taken off again; otherwise it would count twice.
            var p = CellPosition(i) - GridCentre;
            var button = UiKit.Button(grid, $"Light_{i}", Level70Pictures.LightOff, p, new Vector2(176, 176));
            button.SceneObject.AddComponent<AudioSource>(a => { a.Clip = Level70Sounds.Light(i); a.Volume = 0.6f; });
            var light = button.SceneObject.AddComponent<LightButton>(l =>
            {
                l.lightOnSprite = Level70Pictures.LightOn;
                l.lightOffSprite = Level70Pictures.LightOff;
            });
            // Each button calls the LightButton on its own object, so no cell index has to be
            // captured for the click.
            button.OnClick.Bind(light.OnButtonClick);
            lights.Add(light);
        }

        var manager = scene.CreateObject("GameManager");
        var arrows = manager.AddComponent<ArrowManager>(a =>
        {
            a.arrowButtons = slots;
            a.rightArrowSprite = Level70Pictures.RightArrow;
            a.leftArrowSprite = Level70Pictures.LeftArrow;
            a.upArrowSprite = Level70Pictures.UpArrow;
            a.downArrowSprite = Level70Pictures.DownArrow;
            a.arrowOffSprite = Level70Pictures.ArrowOff;
        });
        manager.AddComponent<Level70Manager>(m =>
        {
            m.timerSlider = timer;
            m.scoreText = score;
            m.arrowManager = arrows;
            m.lightButtons = lights;
            // The middle cell: 12 / 5 is row 2 and 12 % 5 is column 2, which CellPosition puts
            // exactly on GridCentre.
            m.currentLightIndex = 12;
        });

        LevelChrome.Build(scene, 70,
            "Start at the lit button and follow the arrows from left to right, one step each. "
            + "Press the button where they end before the bar runs out. Right: +1, wrong or too slow: -1. "
            + "Every point adds an arrow. Reach 7 points.");
    }

    /// <summary>The round timer: a track with a fill that drains to the left and turns coral near the end.</summary>
    private static Slider TimerBar(SceneObject canvas, Vector2 position)
    {
        var bar = UiKit.Group(canvas, "TimerBar", position, new Vector2(760, 56));
        UiKit.FullImage(bar, "TimerTrack", Level26Pictures.Track, Color.White, raycastTarget: false);
        var area = UiKit.Group(bar, "TimerFillArea");
        area.RectTransform!.Stretch();
        // On a stretched rect a negative SizeDelta shrinks it against its parent: the fill area is
        // 14 units smaller than the bar each way, 746 by 42, so the track shows as a rim.
        area.RectTransform.SizeDelta = new Vector2(-14, -14);
        var fill = UiKit.FullImage(area, "TimerFill", Level26Pictures.Fill, Palette.Sun, raycastTarget: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var slider = bar.AddComponent<Slider>(s =>
        {
            s.Interactable = false; // it shows the time; it is not for dragging
            s.MinValue = 0f;
            s.MaxValue = TimerRange;
            s.Value = TimerRange;
        });
        // The fill image follows the slider only through this handler, so whatever moves the time
        // has to do it through the slider's value. A value of 3 gives a fill of 0.75.
        slider.OnValueChanged.Bind(v =>
        {
            fill.FillAmount = v / TimerRange;
            // The limit is 4 × 0.25 = 1: at exactly 1 the bar is still yellow, below it coral. At
            // 0.2 a second that covers the last five seconds. The colour is set on each change, so
            // it turns back when the timer is refilled.
            fill.Color = v < TimerRange * 0.25f ? Palette.Coral : Palette.Sun;
        });
        return slider;
    }
}

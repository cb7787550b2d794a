/*
 * Builds the goal row, the key row and the rainbow strip around one Level29Manager. The manager
 * comes first because the scene asks it for the goal and rainbow colours while drawing, so the
 * pictures cannot drift from the rules. The finished buttons and the success handler are handed
 * back to it at the end.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 29: a goal card with seven coloured dots, a row of seven white keys under them,
/// the strip that shows how a tap steps through the rainbow, and the reset button.</summary>
public sealed class Level29Scene : SceneBuilder
{
    public override string SceneName => "Level29";

    /// <summary>How many keys the row has.</summary>
    public const int KeyCount = 7;

    /// <summary>
    /// Distance between key centres; keys are 122 wide, which leaves a gap of 16.
    /// </summary>
    private const float Pitch = 138f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);

        var holder = scene.CreateObject("Level29Manager");
        var manager = holder.AddComponent<Level29Manager>();

        UiKit.Image(canvas, "GoalCard", Pictures.Panel(Palette.Paper, 1024, 300, 56), new Vector2(0, 560), new Vector2(1010, 290));
        UiKit.Label(canvas, "GoalLabel", "Goal", new Vector2(0, 644), new Vector2(400, 70), 46f, Palette.InkSoft);
        var buttons = new Button[KeyCount];
        for (var i = 0; i < KeyCount; i++)
        {
            // Centres the row for any KeyCount: with seven keys the offset is 3, so x runs from
            // -414 through 0 to 414. Goal dot, letter, rim and key share this x, which keeps each
            // key under its own goal.
            var x = (i - (KeyCount - 1) / 2f) * Pitch;
            var goal = manager.TargetColor(i);
            UiKit.Image(canvas, $"Goal{i + 1}", Level29Pictures.GoalDot(goal), new Vector2(x, 540), new Vector2(110, 110));
            // every colour also carries its letter, for players who cannot tell the colours apart
            UiKit.Label(canvas, $"Goal{i + 1}Letter", RainbowLetters.Of(goal), new Vector2(x, 542), new Vector2(100, 100), 52f, RainbowLetters.InkOn(goal));
            UiKit.Image(canvas, $"Key{i + 1}Rim", Level29Pictures.KeyRim, new Vector2(x, 170), new Vector2(122, 286));
            buttons[i] = UiKit.Button(canvas, $"Key{i + 1}", Level29Pictures.Key, new Vector2(x, 170), new Vector2(122, 286)).WithClick(click);
            // The key changes colour during play, so its letter is tied to the button's image
            // instead of being a fixed label like the goal's.
            ColorLetter.On(buttons[i].Image!, 76f, new Vector2(0, -40));
        }

        // Seven colours, index 0 to 6, in the manager's own order; the letters are derived from
        // the same array, so both line up in the strip.
        var rainbow = Enumerable.Range(0, 7).Select(manager.RainbowColor).ToArray();
        UiKit.Image(canvas, "CycleCard", Pictures.Panel(Palette.Paper, 1024, 300, 56), new Vector2(0, -250), new Vector2(1010, 270));
        UiKit.Label(canvas, "CycleLabel", "Each tap", new Vector2(0, -168), new Vector2(400, 64), 44f, Palette.InkSoft);
        UiKit.Image(canvas, "Cycle", Level29Pictures.Cycle(rainbow, rainbow.Select(RainbowLetters.Of).ToArray()), new Vector2(0, -268), new Vector2(890, 170));

        var reset = UiKit.Button(canvas, "ResetButton", Pictures.Pill(Palette.Coral, 440, 150), new Vector2(0, -620), new Vector2(400, 136),
            caption: "Reset", fontSize: 60f).WithClick(click);

        manager.buttons = buttons;
        manager.resetButton = reset;
        manager.successHandler = LevelChrome.Build(scene, 29,
            "Make every key match the goal dot above it. Each tap moves a key one step along the rainbow: " +
            "white, then orange, yellow, green, blue, indigo, violet, red, and round to orange again. Reset starts over.").FirstSeriesHandler;
    }
}

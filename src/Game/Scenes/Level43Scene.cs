using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 43: seven rows, each a card of things to count with an arrow to its lock wheel.
/// The number of things on a card is the digit its wheel must show.</summary>
public sealed class Level43Scene : SceneBuilder
{
    public override string SceneName => "Level43";

    /// <summary>What each row's card shows; the counts are the manager's target digits, in order.</summary>
    private static readonly string[] Kinds = ["apple", "fish", "sun", "star", "flower", "balloon", "leaf"];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var manager = scene.CreateObject("Level43Manager").AddComponent<Level43Manager>();
        var targets = manager.targetNumbers;

        var click = ShellKit.UiSound(scene, "WheelSound");
        var buttons = new Button43Controller[targets.Length];
        for (var i = 0; i < targets.Length; i++)
        {
            var y = 610f - i * 225f;
            UiKit.Image(canvas, $"Clue{i + 1}", Level43Pictures.Clue(Kinds[i % Kinds.Length], targets[i]),
                new Vector2(-150, y), new Vector2(Level43Pictures.CardWidth, Level43Pictures.CardHeight));
            UiKit.Image(canvas, $"Arrow{i + 1}", Level43Pictures.Arrow, new Vector2(250, y - 6), new Vector2(70, 70));
            var button = UiKit.Button(canvas, $"Wheel{i + 1}", Level43Pictures.Wheel, new Vector2(400, y - 4), new Vector2(190, 190),
                caption: "1", fontSize: 104f, captionColor: Palette.Ink).WithClick(click).KeepsColoursWhenLocked();
            var label = button.SceneObject.GetComponentInChildren<TextLabel>()!;
            label.RectTransform!.AnchoredPosition = new Vector2(0, 4);
            var index = i;
            var controller = button.SceneObject.AddComponent<Button43Controller>(b =>
            {
                b.buttonIndex = index;
                b.numberText = label;
            });
            button.OnClick.Bind(controller.OnButtonClick);
            buttons[i] = controller;
        }
        manager.buttons = buttons;

        LevelChrome.Build(scene, 43,
            "A number lock. Count the things on each card and set the wheel beside it to that number. "
            + "Tap a wheel to turn it up by one (after 9 comes 1 again).");
    }
}

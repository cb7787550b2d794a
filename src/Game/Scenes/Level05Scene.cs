using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 5: seven dot cards, one to seven dots, laid out out of order in two rows.</summary>
public sealed class Level05Scene : SceneBuilder
{
    public override string SceneName => "Level05";

    // Where each card (1 to 7 dots) sits: slots 0-3 are the top row, 4-6 the bottom row.
    private static readonly int[] SlotOfCard = [5, 2, 6, 0, 3, 1, 4];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);
        UiKit.Label(canvas, "Instruction", "1 → 7", new Vector2(0, 480), new Vector2(800, 140), 110f, Palette.Ink);

        var buttons = new Button[7];
        var normal = new Sprite?[7];
        var transformed = new Sprite?[7];
        for (var i = 0; i < buttons.Length; i++)
        {
            normal[i] = Level05Pictures.Normal(i + 1);
            transformed[i] = Level05Pictures.Transformed(i + 1);
            buttons[i] = UiKit.Button(canvas, $"Card{i + 1}", normal[i], SlotPosition(SlotOfCard[i]), new Vector2(230, 290)).WithClick(click);
        }

        var manager = scene.CreateObject("Level5Manager").AddComponent<Level5Manager>(m =>
        {
            m.buttons = buttons;
            m.normalImages = normal;
            m.transformedImages = transformed;
        });
        var chrome = LevelChrome.Build(scene, 5,
            "Press the cards in order: first the card with 1 dot, then 2 dots, and so on up to 7. A wrong card sends you back to the start.");
        manager.successHandler = chrome.FirstSeriesHandler; // the level's handler is a scene field
    }

    private static Vector2 SlotPosition(int slot) =>
        slot < 4 ? new Vector2((slot - 1.5f) * 255f, 150f) : new Vector2((slot - 5) * 255f, -220f);
}

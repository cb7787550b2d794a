using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 59: three cards side by side in a frame. A tap shows a card's next picture; the
/// two halves of a 7 on neighbouring cards, with the third card blank, open the level.</summary>
public sealed class Level59Scene : SceneBuilder
{
    public override string SceneName => "Level59";

    public const float CardY = -40f;
    private const float GoalY = 520f;
    private const float GoalScale = 0.36f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);

        const float w = Level59Pictures.CardW, h = Level59Pictures.CardH;
        // what the three blank cards are for, in small
        UiKit.Image(canvas, "GoalCard", Pictures.Panel(Palette.Paper, 640, 320, 48), new Vector2(0, GoalY), new Vector2(640, 300));
        UiKit.Label(canvas, "GoalLabel", "Goal", new Vector2(-200, GoalY), new Vector2(200, 90), 58f, Palette.InkSoft);
        UiKit.Image(canvas, "Goal", Level59Pictures.Goal, new Vector2(80, GoalY), new Vector2((3 * w + 40) * GoalScale, (h + 40) * GoalScale));
        UiKit.Image(canvas, "CardFrame", Pictures.Panel(Color.FromHex("#6C7A96"), 512, 256, 40f), new Vector2(0, CardY), new Vector2(3 * w + 80, h + 80));
        var cards = Level59Pictures.Cards;
        var buttons = new Button[3];
        for (var i = 0; i < buttons.Length; i++)
            buttons[i] = UiKit.Button(canvas, $"Card{i + 1}", cards[0], new Vector2((i - 1) * w, CardY), new Vector2(w, h)).WithClick(click).KeepsColoursWhenLocked();

        scene.CreateObject("Level59Manager").AddComponent<Level59Manager>(m =>
        {
            m.buttons = buttons;
            m.availableSprites = cards;
        });
        LevelChrome.Build(scene, 59,
            "Tap a card to change its picture. Join the two halves of the 7 on two cards side by side, and leave the third card blank.");
    }
}

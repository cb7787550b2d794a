/*
 * Builds four turnable number cards as world objects with colliders, and the sum and goal as
 * canvas labels. Level36Manager gets the cards and the sum label. The level chrome is built after
 * the manager, and its handler is then passed back to it.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 36: four number cards (7, 5, 3 and 2, adding up to 17) under the sum. Turning the
/// 5, or the 3 and the 2, upside down brings the sum to 7.</summary>
public sealed class Level36Scene : SceneBuilder
{
    public override string SceneName => "Level36";

    /// <summary>
    /// All upright gives 7 + 5 + 3 + 2 = 17. Turning a card over changes its number from added to
    /// subtracted, so the sum drops by twice that number: 17 - 10 = 7 for the 5, or 17 - 6 - 4 = 7
    /// for the 3 and the 2. New values must still allow a 7.
    /// </summary>
    public static readonly int[] Values = [7, 5, 3, 2];

    /// <summary>
    /// One place per entry of Values, in the same order; the ink colours in Build are matched by
    /// index too, so all three lists must grow together.
    /// </summary>
    public static readonly Vector2[] CardPositions = [new(-1.35f, 0.95f), new(1.35f, 0.95f), new(-1.35f, -2.25f), new(1.35f, -2.25f)];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "SumCard", Pictures.Panel(Palette.Paper, 512, 256, 56f), new Vector2(0, 590), new Vector2(640, 250));
        UiKit.Label(canvas, "SumCaption", "sum", new Vector2(-200, 590), new Vector2(180, 100), 56f, Palette.InkSoft);
        var sum = UiKit.Label(canvas, "SumText", "0", new Vector2(10, 590), new Vector2(240, 220), 170f, Palette.Coral);
        UiKit.Label(canvas, "GoalCaption", "goal\n7", new Vector2(210, 590), new Vector2(160, 200), 52f, Palette.Teal);

        Color[] inks = [Palette.Grape, Palette.Ink, Palette.Sky, Palette.Teal];
        var cards = new List<Card>();
        for (var i = 0; i < Values.Length; i++)
        {
            var o = scene.CreateObject($"Card{i + 1}");
            o.Transform.Position = new Vector3(CardPositions[i], 0f);
            o.AddComponent<SpriteRenderer>(r => r.Sprite = Level36Pictures.Card(Values[i], inks[i]));
            o.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(1.78f, 2.44f));
            // A copy made for this card, so the lambda does not depend on the loop's shared i.
            var value = Values[i];
            cards.Add(o.AddComponent<Card>(c => c.cardValue = value));
        }

        UiKit.Label(canvas, "TurnCaption", "press a card and drag around it to turn it", new Vector2(0, -830), new Vector2(1000, 90), 44f, Palette.InkSoft, bold: false);

        var manager = scene.CreateObject("Level36Manager").AddComponent<Level36Manager>(m =>
        {
            m.cards = cards;
            m.sumText = sum;
        });
        var chrome = LevelChrome.Build(scene, 36,
            "Make the sum 7. Press a card and drag around it to turn it. A card standing upright (green + on top) adds its number; a card upside down (red − on top) takes it away.");
        manager.successHandler = chrome.FirstSeriesHandler; // the level's handler is a scene field
    }
}

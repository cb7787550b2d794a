using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 12: 14 cards in rows of 4, 3, 4 and 3 under the pairs counter. A face-down card is
/// plain paper in a purple frame, before its first turn and after a miss alike.</summary>
public sealed class Level12Scene : SceneBuilder
{
    public override string SceneName => "Level12";

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);
        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 520, 160), new Vector2(0, 630), new Vector2(520, 160));
        UiKit.Label(canvas, "ScoreCaption", "pairs found", new Vector2(-70, 636), new Vector2(320, 90), 52f, Palette.InkSoft);
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(150, 640), new Vector2(140, 130), 110f, Palette.Coral);

        int[] rows = [4, 3, 4, 3];
        var cards = new List<Button>();
        for (var row = 0; row < rows.Length; row++)
        {
            for (var col = 0; col < rows[row]; col++)
            {
                var pos = new Vector2((col - (rows[row] - 1) / 2f) * 244f, 340f - row * 300f);
                UiKit.Image(canvas, $"CardFrame{cards.Count + 1}", Level12Pictures.Frame, pos, new Vector2(240, 290));
                var card = UiKit.Button(canvas, $"Card{cards.Count + 1}", null, pos + new Vector2(0, 2),
                    new Vector2(Level12Pictures.Width, Level12Pictures.Height), color: Palette.Paper).WithClick(click);
                // A matched card stays face up in full colour, not dimmed like a disabled control.
                card.Tints = card.Tints with { Disabled = Color.White };
                cards.Add(card);
            }
        }
        scene.CreateObject("Level12Manager").AddComponent<Level12Manager>(m =>
        {
            m.buttons = cards.ToArray();
            m.cardImages = Level12Pictures.Faces;
            m.scoreText = score;
        });
        LevelChrome.Build(scene, 12, "Find the 7 matching pairs. Tap two cards to turn them over: two of the same picture stay up, others turn back.");
    }
}

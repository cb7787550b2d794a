/*
 * Lays out the repeat-the-sequence level and wires it up. Each pad is one canvas object carrying
 * its image, button, tone and ButtonController50, and a press goes from the button to that
 * controller's OnPlayerPress with the pad's index. The manager is created first but gets the pads
 * and the score label only after the loop has built them. Level50TurnSign, on the manager's
 * object, then rewrites the turn line from the manager's state in LateUpdate.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 50: the score card, the line that says whose turn it is, and four big pads in a
/// square, each with its own colour, symbol and tone.</summary>
public sealed class Level50Scene : SceneBuilder
{
    public override string SceneName => "Level50";

    /// <summary>
    /// PadAt needs at least this many entries, or Build stops with an index out of range.
    /// </summary>
    public const int PadCount = 4;

    /// <summary>
    /// Canvas centres in index order: top left, top right, bottom left, bottom right. They are 430
    /// apart both ways, so a larger pad would overlap its neighbour.
    /// </summary>
    private static readonly Vector2[] PadAt = [new(-215, -10), new(215, -10), new(-215, -440), new(215, -440)];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "ScoreCard", Pictures.Panel(Palette.Paper, 640, 256, 56), new Vector2(0, 590), new Vector2(620, 230));
        UiKit.Label(canvas, "ScoreCaption", "Score", new Vector2(-170, 590), new Vector2(240, 90), 58f, Palette.InkSoft);
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(50, 592), new Vector2(180, 180), 130f, Palette.Ink);
        // The goal of 7 is also in the help text and in Level50TurnSign's score test; change them
        // together.
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(180, 584), new Vector2(140, 100), 66f, Palette.InkSoft);
        var sign = UiKit.Label(canvas, "TurnText", Level50TurnSign.Watch, new Vector2(0, 350), new Vector2(900, 100), 64f, Palette.InkSoft);

        var holder = scene.CreateObject("Level50Manager");
        var manager = holder.AddComponent<Level50Manager>();
        var pads = new ButtonController50[PadCount];
        for (var i = 0; i < PadCount; i++)
        {
            // OnClick runs long after the loop, when i is already 4, so each pad keeps its own
            // index.
            var index = i;
            var image = UiKit.Image(canvas, $"Pad{i + 1}", Level50Pictures.Normal(i), PadAt[i],
                new Vector2(Level50Pictures.Size, Level50Pictures.Size), raycastTarget: true);
            var button = image.SceneObject.AddComponent<Button>(b =>
            {
                b.TargetGraphic = image;
                // the pad shows itself lit only when the level says so
                b.Tints = new ColorTints(Color.White, Color.White, Color.White, Color.White);
            });
            var tone = image.SceneObject.AddComponent<AudioSource>(a => { a.Clip = Level50Sounds.Tone(index); a.Volume = 0.8f; });
            var pad = image.SceneObject.AddComponent<ButtonController50>(p =>
            {
                p.buttonImage = image;
                p.normalSprite = Level50Pictures.Normal(index);
                p.pressedSprite = Level50Pictures.Lit(index);
                p.audioSource = tone;
            });
            button.OnClick.Bind(() => pad.OnPlayerPress(index));
            pads[i] = pad;
        }

        manager.buttons = pads;
        manager.scoreText = score;
        holder.AddComponent<Level50TurnSign>(s => { s.manager = manager; s.label = sign; });
        manager.successHandler = LevelChrome.Build(scene, 50,
            "Watch the pads light up one after another, then press them in the same order. A right sequence " +
            "scores 1 point and the next one is a pad longer; a wrong press costs 1 point. Reach a score of 7.").FirstSeriesHandler;
    }
}

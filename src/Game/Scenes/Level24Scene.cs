/*
 * Builds a whack-a-mole board: nine hole buttons on a lawn, with a score label and a legend above.
 * Each hole starts as a button showing the empty-hole picture, and Level24Manager gets the
 * buttons, the score label and the pictures for hole, mole and fake. The legend uses the same mole
 * and fake pictures, so it matches what the manager is given. By the rules in the hint, eight
 * moles and one fake make 7.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 24: nine holes in a lawn (three rows of three), the score card above them and a
/// legend saying which mole is worth +1 and which -1.</summary>
public sealed class Level24Scene : SceneBuilder
{
    public override string SceneName => "Level24";

    /// <summary>
    /// The centring in Build, col - 1 and 1 - row, assumes three columns and three rows, so a
    /// change here needs a change there.
    /// </summary>
    public const int Columns = 3;
    public const int Rows = 3;
    private const float Spacing = 320f;
    private const float GridCentreY = -250f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        // Score card.
        UiKit.Image(canvas, "ScoreCard", Pictures.Panel(Palette.Paper, 512, 256, 56f), new Vector2(0, 600), new Vector2(760, 250));
        UiKit.Label(canvas, "ScoreCaption", "Score", new Vector2(-220, 600), new Vector2(260, 100), 58f, Palette.InkSoft);
        var score = UiKit.Label(canvas, "ScoreText", " 0", new Vector2(0, 600), new Vector2(260, 200), 140f, Palette.Ink, minFontSize: 70f);
        UiKit.Label(canvas, "GoalText", "Goal 7", new Vector2(220, 600), new Vector2(260, 100), 58f, Palette.Coral);

        // Legend: which mole is which.
        UiKit.Image(canvas, "LegendMole", Level24Pictures.Mole, new Vector2(-300, 370), new Vector2(150, 150));
        UiKit.Label(canvas, "LegendMoleText", "+1", new Vector2(-170, 370), new Vector2(140, 100), 72f, Palette.Leaf);
        UiKit.Image(canvas, "LegendFake", Level24Pictures.FakeMole, new Vector2(120, 370), new Vector2(150, 150));
        UiKit.Label(canvas, "LegendFakeText", "-1", new Vector2(250, 370), new Vector2(140, 100), 72f, Palette.Coral);

        UiKit.Image(canvas, "Lawn", Level24Pictures.Lawn, new Vector2(0, GridCentreY), new Vector2(1020, 1020));
        var buttons = new Button[Columns * Rows];
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Columns; col++)
            {
                var i = row * Columns + col;
                // Canvas y grows upwards, so 1 - row puts row 0 on top: the rows lie at 70, -250
                // and -570. Index 5, for example, is row 1, column 2, at (320, -250).
                var position = new Vector2((col - 1) * Spacing, GridCentreY + (1 - row) * Spacing);
                buttons[i] = UiKit.Button(canvas, $"Hole{i + 1}", Level24Pictures.Hole, position,
                    new Vector2(Level24Pictures.Size, Level24Pictures.Size));
            }
        }

        // Two sources share one object, each with its own clip, so the manager can play either.
        // The hole buttons are given no WithClick sound here.
        var sounds = scene.CreateObject("MoleSounds");
        var hit = sounds.AddComponent<AudioSource>(a => { a.Clip = Level24Sounds.Hit; a.Volume = 0.8f; });
        var miss = sounds.AddComponent<AudioSource>(a => { a.Clip = Level24Sounds.Miss; a.Volume = 0.8f; });

        scene.CreateObject("Level24Manager").AddComponent<Level24Manager>(m =>
        {
            m.moleButtons = buttons;
            m.scoreText = score;
            m.holeImage = Level24Pictures.Hole;
            m.moleImage = Level24Pictures.Mole;
            m.fakeMoleImage = Level24Pictures.FakeMole;
            m.moleSound01 = hit;
            m.moleSound02 = miss;
        });

        LevelChrome.Build(scene, 24,
            "Moles pop out of the holes. Tap the brown smiling moles: each one adds 1 to your score. The grey masked moles with a red cross are fakes and take 1 away. Reach a score of 7.");
    }
}

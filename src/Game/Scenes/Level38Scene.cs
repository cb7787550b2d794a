using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 38: a safe with a lock of seven digit tiles. A clue card above each tile shows as
/// many dots as that tile's digit of the combination.</summary>
public sealed class Level38Scene : SceneBuilder
{
    public override string SceneName => "Level38";

    /// <summary>The combination, also what the clue cards show.</summary>
    public static readonly int[] Combination = [6, 8, 3, 9, 4, 7, 2];

    public const float Spacing = 132f;
    public const float TileY = -368f;
    public const float ClueY = 430f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);

        UiKit.Image(canvas, "ClueBoard", Pictures.Panel(Color.FromHex("#F3E9DA"), 512, 160, 40f), new Vector2(0, ClueY), new Vector2(1000, 260));
        UiKit.Image(canvas, "Safe", Level38Pictures.Safe, new Vector2(0, -330), new Vector2(1000, 1077));
        UiKit.Image(canvas, "Padlock", Level38Pictures.Padlock, new Vector2(0, -60), new Vector2(200, 220));

        var buttons = new Button[Combination.Length];
        var texts = new TextLabel[Combination.Length];
        for (var i = 0; i < Combination.Length; i++)
        {
            var x = (i - 3) * Spacing;
            UiKit.Image(canvas, $"Clue{i + 1}", Level38Pictures.Clue(Combination[i], ClueColor(i)), new Vector2(x, ClueY), new Vector2(120, 166));
            buttons[i] = UiKit.Button(canvas, $"Digit{i + 1}", Level38Pictures.Tile, new Vector2(x, TileY), new Vector2(120, 166)).WithClick(click);
            texts[i] = UiKit.Label(buttons[i].SceneObject, $"Digit{i + 1}Text", "0", Vector2.Zero, new Vector2(120, 166), 104f, Palette.Ink);
        }

        var manager = scene.CreateObject("Level38Manager").AddComponent<Level38Manager>(m =>
        {
            m.buttons = buttons;
            m.buttonTexts = texts;
            m.correctNumbers = (int[])Combination.Clone();
        });
        var chrome = LevelChrome.Build(scene, 38,
            "Open the lock. Tap a digit to count it up (after 9 comes 0). Set each digit to the number of dots on the card above it.");
        manager.successHandler = chrome.FirstSeriesHandler; // the level's handler is a scene field
    }

    // The rainbow's yellow is too pale for dots on white paper: that card gets a deeper gold.
    private static Color ClueColor(int i) => i == 2 ? Color.FromHex("#E0A100") : Palette.Rainbow[i];
}

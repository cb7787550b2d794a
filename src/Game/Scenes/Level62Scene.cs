using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 62: a keypad on a wall, a display above its keys and a sticky note with nine
/// small sums. The answers of the sums, read in order, are the code.</summary>
public sealed class Level62Scene : SceneBuilder
{
    public override string SceneName => "Level62";

    /// <summary>The code the keypad opens to: the answers of the sums on the note.</summary>
    public const string Code = "579313853";

    /// <summary>The note's sums, in reading order; sum i gives digit i of the code.</summary>
    public static readonly string[] Sums = ["2+3", "9−2", "3×3", "1+2", "8−7", "6÷2", "4+4", "10−5", "7−4"];

    /// <summary>The keys from the top left, as on a phone; the last row holds C, 0 and OK.</summary>
    private static readonly string[] Keys = ["1", "2", "3", "4", "5", "6", "7", "8", "9"];

    private const float KeyStepX = 236f;
    private const float KeyStepY = 196f;
    private const float KeysTopY = 20f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);

        var background = UiKit.FullImage(canvas, "Background", Level62Pictures.DefaultBackground, Color.White, raycastTarget: false);

        // the note: three rows of three sums
        UiKit.Image(canvas, "Note", Level62Pictures.Note, new Vector2(0, 555), new Vector2(920, 360));
        for (var i = 0; i < Sums.Length; i++)
        {
            var pos = new Vector2((i % 3 - 1) * 280f, 640 - i / 3 * 96f);
            UiKit.Label(canvas, $"Sum{i + 1}", Sums[i], pos, new Vector2(260, 90), 64f, Color.FromHex("#5A4A12"));
        }

        // what the note is for, between the note and the display
        UiKit.Label(canvas, "CodeCaption", $"↓  the {Sums.Length} answers, in order, are the code  ↓", new Vector2(0, 332),
            new Vector2(1000, 70), 44f, Palette.InkSoft, bold: false);

        UiKit.Image(canvas, "Keypad", Level62Pictures.Body, new Vector2(0, -215), new Vector2(800, 1010));
        UiKit.Image(canvas, "Display", Level62Pictures.Display, new Vector2(0, 178), new Vector2(720, 144));
        var input = UiKit.Label(canvas, "InputText", "", new Vector2(0, 178), new Vector2(680, 130), 76f, Color.FromHex("#24402A"));

        var keyColour = Color.FromHex("#F4F1FA");
        var keys = new List<Button>();
        for (var i = 0; i < Keys.Length; i++)
            keys.Add(Key(canvas, $"Key{Keys[i]}", Keys[i], KeyPosition(i % 3, i / 3), keyColour, Palette.Ink, click));
        keys.Add(Key(canvas, "Key0", "0", KeyPosition(1, 3), keyColour, Palette.Ink, click));
        var cancel = Key(canvas, "CancelButton", "C", KeyPosition(0, 3), Palette.Sun, Color.FromHex("#6B3F00"), click);
        var confirm = Key(canvas, "ConfirmButton", "OK", KeyPosition(2, 3), Palette.Leaf, Color.White, click);

        scene.CreateObject("Level62Manager").AddComponent<Level62Manager>(m =>
        {
            m.backgroundImage = background;
            m.defaultBackground = Level62Pictures.DefaultBackground;
            m.warningBackground = Level62Pictures.WarningBackground;
            m.successBackground = Level62Pictures.SuccessBackground;
            m.numberButtons = keys.ToArray();
            m.cancelButton = cancel;
            m.confirmButton = confirm;
            m.inputText = input;
            m.correctAnswer = Code;
        });

        LevelChrome.Build(scene, 62,
            "Type the code and press OK. Work out each sum on the yellow note: the nine answers, "
            + "read left to right and top to bottom, are the code. C clears what you typed.");
    }

    private static Vector2 KeyPosition(int column, int row) => new((column - 1) * KeyStepX, KeysTopY - row * KeyStepY);

    private static Button Key(SceneObject canvas, string name, string caption, Vector2 position, Color face, Color ink, AudioSource click) =>
        UiKit.Button(canvas, name, Level62Pictures.Key(face), position, new Vector2(200, 170), caption: caption,
            fontSize: caption.Length > 1 ? 64f : 84f, captionColor: ink).WithClick(click);
}

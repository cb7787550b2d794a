/*
 * Builds the counting level: the counter card, the picture and the seven number keys, then hands
 * the label, picture button, sprites and keys to Level33Manager. Nothing here judges a press; the
 * scene itself binds just a sound to the keys. The manager takes its references in one setup
 * callback, so the UI is made before it.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 33: the counter on a card at the top, a picture card with 1 to 7 things in the
/// middle, and the number keys 1 to 7 in two rows below it.</summary>
public sealed class Level33Scene : SceneBuilder
{
    public override string SceneName => "Level33";

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "CounterCard", Pictures.Pill(Palette.Paper, 512, 200), new Vector2(0, 600), new Vector2(420, 170));
        var number = UiKit.Label(canvas, "NumberText", "0", new Vector2(-40, 606), new Vector2(200, 150), 120f, Palette.Coral, minFontSize: 60f);
        UiKit.Label(canvas, "NumberGoal", "/ 7", new Vector2(100, 600), new Vector2(140, 120), 64f, Palette.InkSoft);

        // Index i holds the picture for i + 1 things, so pictures[0] shows one thing and is also
        // the sprite the button starts with.
        var pictures = new Sprite?[Level33Pictures.Count];
        for (var i = 0; i < pictures.Length; i++) pictures[i] = Level33Pictures.Picture(i + 1);
        var center = UiKit.Button(canvas, "CenterButton", pictures[0], new Vector2(0, 120), new Vector2(600, 600));
        center.Tints = new ColorTints(Color.White, Color.White, Color.White, Color.White); // a picture, not a key

        var click = ShellKit.UiSound(scene, "KeySound");
        var buttons = new Button[7];
        var key = Level33Pictures.Key(Palette.Teal);
        for (var i = 0; i < buttons.Length; i++)
        {
            // Four keys, then three, each row centred on x = 0 with a 20 unit gap between keys: i
            // = 0 to 3 run from -354 to 354 at y = -400, and i = 4 to 6 land on -236, 0 and 236 at
            // y = -636.
            var position = i < 4 ? new Vector2((i - 1.5f) * 236f, -400f) : new Vector2((i - 5) * 236f, -636f);
            buttons[i] = UiKit.Button(canvas, $"Button{i + 1}", key, position, new Vector2(216, 216),
                caption: (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), fontSize: 110f);
            buttons[i].WithClick(click);
        }

        scene.CreateObject("Level33Manager").AddComponent<Level33Manager>(m =>
        {
            m.numberText = number;
            m.centerButton = center;
            m.centerSprites = pictures;
            m.buttons = buttons;
        });

        LevelChrome.Build(scene, 33,
            "Count the things on the picture and press that number. A right number adds 1 to the counter, a wrong one takes 1 away, and a new picture comes each time. Bring the counter to exactly 7.");
    }
}

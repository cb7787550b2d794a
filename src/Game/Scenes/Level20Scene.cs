using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 20: seven round buttons with 1 to 7 dots, scattered in a honeycomb. The hidden
/// order is the dot count: the manager's list runs from one dot to seven.</summary>
public sealed class Level20Scene : SceneBuilder
{
    public override string SceneName => "Level20";

    /// <summary>Honeycomb places, top row first, and the dot count shown at each.</summary>
    private static readonly (Vector2 at, int dots)[] Places =
    [
        (new Vector2(-165, 330), 5),
        (new Vector2(165, 330), 2),
        (new Vector2(-330, 40), 7),
        (new Vector2(0, 40), 1),
        (new Vector2(330, 40), 4),
        (new Vector2(-165, -250), 6),
        (new Vector2(165, -250), 3),
    ];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);

        UiKit.Image(canvas, "Tray", Pictures.Panel(Palette.Paper.WithAlpha(0.9f), 512, 512, 64f), new Vector2(0, 40), new Vector2(1020, 980));
        var buttons = new Button[7];
        foreach (var (at, dots) in Places)
            buttons[dots - 1] = UiKit.Button(canvas, $"DotsButton{dots}", Level20Pictures.Dots(dots), at, new Vector2(270, 270)).WithClick(click);

        UiKit.Label(canvas, "Caption", "Press all seven in the right order.", new Vector2(0, -640), new Vector2(960, 100), 52f, Palette.InkSoft);

        scene.CreateObject("Level20Manager").AddComponent<Level20Manager>(m => m.buttons = buttons);

        LevelChrome.Build(scene, 20,
            "Press all seven buttons in the right order. They never show whether a press was right, and a wrong press starts the order again. The dots tell you the order.");
    }
}

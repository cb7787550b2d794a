/*
 * Builds the colour-sorting level from top to bottom: the arch, a reference strip with names, then
 * seven tiles to be sorted. The strip takes its colours from RainbowLevelManager's own constants,
 * so the reference and the manager's colours can't drift apart. The tiles are created white and
 * passed to that manager, and they get no press action here.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 6: a rainbow arch and a row of labelled swatches as the reference, and under them
/// seven white tiles tinted with the scrambled colours.</summary>
public sealed class Level06Scene : SceneBuilder
{
    public override string SceneName => "Level06";

    private const float Spacing = 142f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);
        UiKit.Image(canvas, "RainbowArch", Level06Pictures.RainbowArch, new Vector2(0, 520), new Vector2(720, 380));

        Color[] reference =
        [
            RainbowLevelManager.Red, RainbowLevelManager.Orange, RainbowLevelManager.Yellow, RainbowLevelManager.Green,
            RainbowLevelManager.Blue, RainbowLevelManager.Indigo, RainbowLevelManager.Violet,
        ];
        // Runs parallel to the reference array: the same index gives a swatch its colour and its
        // name, so reorder both together.
        string[] names = ["red", "orange", "yellow", "green", "blue", "indigo", "violet"];
        UiKit.Image(canvas, "ReferenceCard", Pictures.Panel(Palette.Paper, 1024, 256, 40f), new Vector2(0, 215), new Vector2(1040, 230));
        for (var i = 0; i < 7; i++)
        {
            // Index 3 is the middle, at x = 0; the ends fall at -426 and 426.
            var x = (i - 3) * Spacing;
            // The tint is passed in as the last argument over a white picture, so one sprite
            // serves the seven colours.
            var swatch = UiKit.Image(canvas, $"Swatch{i + 1}", Level06Pictures.WhiteSwatch, new Vector2(x, 245), new Vector2(90, 90), reference[i]);
            ColorLetter.On(swatch, 50f, new Vector2(0, 2));
            UiKit.Label(canvas, $"SwatchName{i + 1}", names[i], new Vector2(x, 170), new Vector2(Spacing, 50), 30f, Palette.Ink);
        }

        var buttons = new Button?[7];
        // The tiles use the swatches' spacing, which puts each tile straight below the swatch with
        // its index. At 124 wide on a step of 142 they leave gaps of 18.
        for (var i = 0; i < buttons.Length; i++)
            buttons[i] = UiKit.Button(canvas, $"ColorButton{i + 1}", Level06Pictures.WhiteTile, new Vector2((i - 3) * Spacing, -240), new Vector2(124, 372)).WithClick(click);
        // every colour also carries its letter, for players who cannot tell the colours apart
        foreach (var button in buttons) ColorLetter.On(button!.Image!, 84f, new Vector2(0, 4));

        scene.CreateObject("RainbowLevelManager").AddComponent<RainbowLevelManager>(m =>
        {
            m.colorButtons = buttons;
            m.currentLevel = 6;
        });
        LevelChrome.Build(scene, 6,
            "Put the tiles in rainbow order, like the strip above them: red, orange, yellow, green, blue, indigo, violet. Tap one tile, then another, to swap their colours.");
    }
}

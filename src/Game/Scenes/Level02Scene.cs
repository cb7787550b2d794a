/*
 * Sets up the lamp puzzle: a count card on top, nine lamp buttons under it and a manager that ties
 * them together. The lamps are built dark and collected in an array, which goes to the manager
 * with both lamp pictures and the count label. The buttons get a click sound here but no press
 * action.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 2: nine lamps in a 3 × 3 grid under a card that counts the lit ones.</summary>
public sealed class Level02Scene : SceneBuilder
{
    public override string SceneName => "Level02";

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);
        UiKit.Image(canvas, "CountCard", Pictures.Panel(Palette.Paper, 512, 384), new Vector2(0, 520), new Vector2(420, 320));
        var count = UiKit.Label(canvas, "CountText", "0", new Vector2(0, 545), new Vector2(400, 200), 180f, Palette.Coral);
        UiKit.Label(canvas, "CountCaption", "lights on", new Vector2(0, 420), new Vector2(400, 60), 44f, Palette.InkSoft);

        var buttons = new Button?[9];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Integer division gives the row and the remainder the column, so i = 0 lands at
            // (-300, 120), i = 4 at (0, -180) and i = 8 at (300, -480).
            var position = new Vector2((i % 3 - 1) * 300f, 120f - i / 3 * 300f);
            buttons[i] = UiKit.Button(canvas, $"Light{i + 1}", Level02Pictures.LightOff, position, new Vector2(250, 250)).WithClick(click);
        }

        scene.CreateObject("Level2Manager").AddComponent<Level2Manager>(m =>
        {
            m.buttons = buttons;
            m.onSprite = Level02Pictures.LightOn;
            m.offSprite = Level02Pictures.LightOff;
            m.buttonCountText = count;
            m.currentLevel = 2;
        });
        LevelChrome.Build(scene, 2, "Switch on exactly 7 of the 9 lamps. Tap a lamp to switch it on, tap it again to switch it off.");
    }
}

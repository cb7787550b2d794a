/*
 * Builds the scene for the level of seven bus windows and wires its parts together. The windows
 * are children of the bus image, so they move with it, and the manager receives them as an array
 * in left-to-right order. Button taps go to one ButtonController, which holds a reference to the
 * manager. Controller and manager refer to each other's objects, so the board and controller are
 * made first, then the manager, and the link back is set last.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 40: a bus at the kerb with seven dark windows, numbered 1 to 7, and a board of
/// five buttons below it, each showing what it does to the row of windows.</summary>
public sealed class Level40Scene : SceneBuilder
{
    public override string SceneName => "Level40";

    // Window centres on the bus picture, in its pixels (x from the left, y from the top).
    private const float WindowY = 152f;
    /// <summary>
    /// Windows stand 105 pixels apart: i = 0 gives 100, i = 3 gives 415 and i = 6 gives 730.
    /// </summary>
    private static float WindowX(int i) => 100f + 105f * i;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        UiKit.Label(canvas, "Goal", "Light all 7 windows", new Vector2(0, 610), new Vector2(1000, 110), 70f, Palette.Ink);
        UiKit.Image(canvas, "Road", Level40Pictures.Road, new Vector2(0, -120), new Vector2(1080, 240));

        var bus = UiKit.Image(canvas, "Bus", Level40Pictures.Bus, new Vector2(0, 192),
            new Vector2(Level40Pictures.BusWidth, Level40Pictures.BusHeight));
        // Nothing here starts the clip; the manager receives the bus object, and this source with
        // it, as busUI.
        bus.SceneObject.AddComponent<AudioSource>(a =>
        {
            a.Clip = Level40Sounds.Engine;
            a.Volume = 0.8f;
        });
        var half = new Vector2(Level40Pictures.BusWidth, Level40Pictures.BusHeight) / 2f;
        var windows = new WindowController[7];
        for (var i = 0; i < windows.Length; i++)
        {
            // Picture pixels count from the top left with y downward, while child positions count
            // from the bus centre with y upward, hence the subtracted halves and the flipped y.
            var at = new Vector2(WindowX(i) - half.X, half.Y - WindowY);
            var image = UiKit.Image(bus.SceneObject, $"Window{i + 1}", Level40Pictures.WindowDark, at, new Vector2(100, 150));
            // The array counts from 0 but windowIndex from 1. A fresh local per pass also gives
            // the lambda its own value, which the shared loop variable would not.
            var number = i + 1;
            windows[i] = image.SceneObject.AddComponent<WindowController>(w =>
            {
                w.windowIndex = number;
                w.lightOnSprite = Level40Pictures.WindowLit;
                w.lightOffSprite = Level40Pictures.WindowDark;
            });
            UiKit.Label(bus.SceneObject, $"WindowNumber{number}", number.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector2(at.X, half.Y - 257f), new Vector2(80, 44), 38f, Color.White);
        }

        var board = UiKit.Group(canvas, "ButtonBoard", new Vector2(0, -560), new Vector2(1050, 330));
        UiKit.Image(board, "BoardPanel", Pictures.Panel(Palette.Paper, 512, 170, 40f), Vector2.Zero, new Vector2(1050, 330));
        var controller = board.AddComponent<ButtonController>();
        var manager = scene.CreateObject("Level40Manager").AddComponent<Level40Manager>(m =>
        {
            m.windows = windows;
            m.busUI = bus.SceneObject;
            m.buttonBoard = board;
        });
        // Must be set before a button can be tapped, since the controller was created without a
        // manager.
        controller.levelManager = manager;

        var click = ShellKit.UiSound(scene, "BoardSound");
        (string Name, Sprite Face, Action Handler)[] buttons =
        [
            ("ToggleEndsButton", Level40Pictures.ToggleEnds, controller.OnButton1Pressed),
            ("ToggleMiddleButton", Level40Pictures.ToggleMiddle, controller.OnButton2Pressed),
            ("ShiftRightButton", Level40Pictures.ShiftRight, controller.OnButton3Pressed),
            ("MirrorButton", Level40Pictures.Mirror, controller.OnButton4Pressed),
            ("ShiftLeftButton", Level40Pictures.ShiftLeft, controller.OnButton5Pressed),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, face, handler) = buttons[i];
            // Five buttons 200 apart centre on the board: x runs -400, -200, 0, 200, 400, leaving
            // gaps of 10.
            UiKit.Button(board, name, face, new Vector2(-400 + 200 * i, 4), new Vector2(190, 190), handler).WithClick(click);
        }

        LevelChrome.Build(scene, 40,
            "Light all 7 bus windows. The buttons: switch windows 1 and 7, switch windows 3, 4 and 5, move every light one window right, mirror the row, move every light one window left.");
    }
}

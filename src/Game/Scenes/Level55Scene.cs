using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 55: a street at night with seven numbered lamps, two of them lit, and the two
/// counter buttons +3 and −2 below. The lamps are only lit by the buttons: tapping a lamp does
/// nothing, or the two buttons would be pointless.</summary>
public sealed class Level55Scene : SceneBuilder
{
    public override string SceneName => "Level55";

    public const float LampSpacing = 150f;
    private const float LampWidth = 130f;
    private const float LampHeight = LampWidth * Level55Pictures.LampHeight / Level55Pictures.LampWidth;
    private const float GroundY = 36f;

    public static float LampX(int i) => (i - 3) * LampSpacing;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, night: true);
        var canvas = UiKit.Canvas(scene);

        UiKit.Label(canvas, "Goal", "Light all 7 street lamps", new Vector2(0, 660), new Vector2(1000, 110), 66f, Color.White);
        UiKit.Image(canvas, "Houses", Level55Pictures.Houses, new Vector2(0, 330), new Vector2(1080, 420));
        UiKit.Image(canvas, "Street", Level55Pictures.Street, new Vector2(0, -30), new Vector2(1080, 300));

        // Each light is its cone and the pool it throws on the pavement, behind the lamp post.
        var lanternBottom = GroundY + LampHeight * (1f - 136f / Level55Pictures.LampHeight);
        var coneHeight = lanternBottom - GroundY;
        var cones = new SceneObject[7];
        for (var i = 0; i < 7; i++)
        {
            var centre = new Vector2(LampX(i), (lanternBottom + GroundY) / 2f);
            var light = UiKit.Group(canvas, $"Spotlight{i + 1}", centre, new Vector2(210, coneHeight));
            UiKit.Image(light, $"LightPool{i + 1}", Level55Pictures.Pool, new Vector2(0, -coneHeight / 2f + 6f), new Vector2(210, 76));
            UiKit.Image(light, $"LightCone{i + 1}", Level55Pictures.Spotlight, Vector2.Zero, new Vector2(200, coneHeight));
            cones[i] = light;
        }
        var lamps = new Button[7];
        for (var i = 0; i < 7; i++)
        {
            lamps[i] = UiKit.Button(canvas, $"Lamp{i + 1}", Level55Pictures.LampOff,
                new Vector2(LampX(i), GroundY + LampHeight / 2f), new Vector2(LampWidth, LampHeight));
            // The lamps are part of the picture, not keys: only the counter buttons switch them.
            lamps[i].Interactable = false;
            lamps[i].KeepsColoursWhenLocked();
        }
        for (var i = 0; i < 7; i++)
        {
            UiKit.Image(canvas, $"LampPlate{i + 1}", Level55Pictures.Plate, new Vector2(LampX(i), -80), new Vector2(100, 80));
            UiKit.Label(canvas, $"LampNumber{i + 1}", (i + 1).ToString(CultureInfo.InvariantCulture),
                new Vector2(LampX(i), -80), new Vector2(100, 80), 52f, Palette.Ink);
        }

        var click = ShellKit.UiSound(scene, "CounterSound");
        var plus = UiKit.Button(canvas, "PlusThreeButton", Level55Pictures.CounterButton("+3", Palette.Teal),
            new Vector2(-230, -520), new Vector2(320, 320)).WithClick(click);
        var minus = UiKit.Button(canvas, "MinusTwoButton", Level55Pictures.CounterButton("−2", Palette.Coral),
            new Vector2(230, -520), new Vector2(320, 320)).WithClick(click);

        var manager = scene.CreateObject("Level55Manager").AddComponent<Level55Manager>(m =>
        {
            m.streetLampButtons = lamps;
            m.spotlights = cones;
            m.lampOnSprite = Level55Pictures.LampOn;
            m.lampOffSprite = Level55Pictures.LampOff;
            m.button1 = plus;
            m.button2 = minus;
        });
        var chrome = LevelChrome.Build(scene, 55,
            "Light all 7 lamps. +3 and −2 change a hidden number that starts as a multiple of 7. After each press, the lamp whose number is the remainder of that number divided by 7 switches on or off (remainder 0 means lamp 7).");
        manager.successHandler = chrome.FirstSeriesHandler; // the level's handler is a scene field
    }
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 57: a room with a window (sky, cloud, sun and a curtain), a wall clock, a light
/// switch and a lamp on a sideboard.</summary>
public sealed class Level57Scene : SceneBuilder
{
    public override string SceneName => "Level57";

    /// <summary>The window's centre; the cloud and the sun move in its space.</summary>
    public static readonly Vector3 WindowCentre = new(0f, 1.9f, 0f);
    /// <summary>Where the cloud and the sun behind it start, in the window's space. The sun travels
    /// more than one unit, so the clock's first jump brings it to 3 o'clock.</summary>
    public static readonly Vector3 CloudStart = new(-0.8f, -0.3f, 0f);
    public static readonly Vector3 SunStart = new(-0.8f, -0.3f, 0f);
    public static readonly Vector3 ClockCentre = new(0f, -1.45f, 0f);
    public static readonly Vector3 SwitchPosition = new(2.15f, -1.2f, 0f);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        Sprite(scene, "Wall", null, Vector3.Zero, Level57Pictures.Wall, -100);

        var window = scene.CreateObject("Window");
        window.Transform.Position = WindowCentre;
        var background = Sprite(scene, "Background", window, new Vector3(0f, 0.07f, 0f), Level57Pictures.DaySky, 0);
        var sun = Sprite(scene, "Sun", window, SunStart, Level57Pictures.Sun, 1);
        sun.AddComponent<CircleCollider2D>(c => c.Radius = 0.34f);
        sun.SetActive(false);
        var cloud = Sprite(scene, "Cloud", window, CloudStart, Level57Pictures.Cloud, 2);
        cloud.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(1.3f, 0.75f));
        Sprite(scene, "WindowFrame", window, Vector3.Zero, Level57Pictures.Frame, 3);
        var curtain = Sprite(scene, "Curtain", window, Vector3.Zero, Level57Pictures.Curtain(0), 4);
        // only the drape on the left takes a press, not the open window beside it
        curtain.AddComponent<BoxCollider2D>(c =>
        {
            c.Offset = new Vector2(-1.9f, 0.1f);
            c.Size = new Vector2(0.8f, 2.6f);
        });

        Sprite(scene, "Sideboard", null, new Vector3(0f, -4.0f, 0f), Level57Pictures.Sideboard, 5);
        Sprite(scene, "Lamp", null, new Vector3(1.75f, -2.65f, 0f), Level57Pictures.Lamp, 6);
        var glow = Sprite(scene, "LightEffect", null, new Vector3(1.75f, -2.45f, 0f), Level57Pictures.Glow, 9);

        Sprite(scene, "ClockFace", null, ClockCentre, Level57Pictures.ClockFace, 5);
        var hourHand = Sprite(scene, "ClockHourHand", null, ClockCentre, Level57Pictures.Hand(false), 6);
        var minuteHand = Sprite(scene, "ClockMinuteHand", null, ClockCentre, Level57Pictures.Hand(true), 7);
        // a generous grip along the whole hand
        minuteHand.AddComponent<BoxCollider2D>(c =>
        {
            c.Offset = new Vector2(0f, 0.45f);
            c.Size = new Vector2(0.5f, 0.95f);
        });
        var controller = minuteHand.AddComponent<ClockMinuteController>(c => c.clockHourHand = hourHand);
        Sprite(scene, "ClockCap", null, ClockCentre, Level57Pictures.ClockCap, 8);

        var lightSwitch = Sprite(scene, "LightSwitch", null, SwitchPosition, Level57Pictures.LightSwitch, 5);
        lightSwitch.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(0.6f, 0.85f));

        var manager = scene.CreateObject("Level57Manager").AddComponent<Level57Manager>(m =>
        {
            m.clockHourHand = hourHand;
            m.clockMinuteHand = minuteHand;
            m.curtain = curtain;
            m.lightSwitch = lightSwitch;
            m.cloud = cloud;
            m.sun = sun;
            m.background = background;
            m.lightEffect = glow;
            m.curtainOpenImage = Level57Pictures.Curtain(1);
            m.curtainFinalImage = Level57Pictures.Curtain(2);
            m.backgroundChangedImage = Level57Pictures.DuskSky;
            m.clockMinuteController = controller;
        });
        var cue = scene.CreateObject("TapCue");
        cue.Transform.Position = new Vector3(0f, 0f, -1f);
        var ring = cue.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level57Pictures.TapRing;
            r.DrawSize = Vector2.One;
            r.SortingOrder = 9;
        });
        cue.AddComponent<Level57TapCue>(c => { c.manager = manager; c.ring = ring; });

        var chrome = LevelChrome.Build(scene, 57,
            "Make the clock show 7. Tap the cloud, then the sun. Drag the minute hand clockwise round the dial until the clock shows 5, then tap the curtain and the light switch.");
        manager.successHandler = chrome.FirstSeriesHandler; // the level's handler is a scene field
    }

    private static SceneObject Sprite(Scene scene, string name, SceneObject? parent, Vector3 localPosition, Sprite sprite, int order)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = order;
        });
        return obj;
    }
}

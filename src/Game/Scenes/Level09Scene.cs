using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 9: the turn counter on a card above a phone that spins inside a dashed ring, and
/// under it the sign for dragging sideways, the one move that turns it.</summary>
public sealed class Level09Scene : SceneBuilder
{
    public override string SceneName => "Level09";

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "CounterCard", Pictures.Panel(Palette.Paper), new Vector2(0, 560), new Vector2(300, 300));
        var counter = UiKit.Label(canvas, "CounterText", "0", new Vector2(0, 580), new Vector2(280, 220), 180f, Palette.Coral);
        UiKit.Label(canvas, "CounterCaption", "turns", new Vector2(0, 460), new Vector2(280, 60), 44f, Palette.InkSoft);
        UiKit.Image(canvas, "SpinRing", Level09Pictures.SpinRing, new Vector2(0, -160), new Vector2(880, 880));
        var phone = UiKit.Image(canvas, "Phone", Level09Pictures.Phone, new Vector2(0, -160), new Vector2(380, 720));
        // only sideways drags turn it: say so under the phone
        UiKit.Image(canvas, "DragCue", Level09Pictures.DragCue, new Vector2(0, -700), new Vector2(440, 120));
        UiKit.Label(canvas, "DragCaption", "drag sideways", new Vector2(0, -800), new Vector2(600, 70), 46f, Palette.InkSoft);
        scene.CreateObject("Level9Manager").AddComponent<Level9Manager>(m =>
        {
            m.counterText = counter;
            m.phoneImage = phone;
        });
        LevelChrome.Build(scene, 9, "Spin the phone round 7 whole times. Drag left or right anywhere on the screen to turn it; keep going the same way.");
    }
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 3: one big seven-segment digit on a dark display panel; every segment is a button.</summary>
public sealed class Level03Scene : SceneBuilder
{
    public override string SceneName => "Level03";

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);
        const float cy = -80f;      // centre of the digit
        const float half = 380f;    // from the middle bar to the top (and bottom) bar
        const float side = 210f;    // from the centre line to the upright bars
        UiKit.Image(canvas, "DisplayPanel", Level03Pictures.Panel, new Vector2(0, cy - 10), new Vector2(700, 1080));

        var h = new Vector2(340, 84);
        var v = new Vector2(84, 340);
        // Segments a to g: top, upper right, lower right, bottom, lower left, upper left, middle.
        (string Name, Vector2 Position, Vector2 Size)[] layout =
        [
            ("SegmentA", new(0, cy + half), h),
            ("SegmentB", new(side, cy + half / 2), v),
            ("SegmentC", new(side, cy - half / 2), v),
            ("SegmentD", new(0, cy - half), h),
            ("SegmentE", new(-side, cy - half / 2), v),
            ("SegmentF", new(-side, cy + half / 2), v),
            ("SegmentG", new(0, cy), h),
        ];
        var segments = new Button?[layout.Length];
        for (var i = 0; i < layout.Length; i++)
        {
            var picture = layout[i].Size.X > layout[i].Size.Y ? Level03Pictures.HorizontalOff : Level03Pictures.VerticalOff;
            segments[i] = UiKit.Button(canvas, layout[i].Name, picture, layout[i].Position, layout[i].Size).WithClick(click);
        }

        scene.CreateObject("Level3Manager").AddComponent<Level3Manager>(m =>
        {
            m.segments = segments;
            m.horizontalOnSprite = Level03Pictures.HorizontalOn;
            m.horizontalOffSprite = Level03Pictures.HorizontalOff;
            m.verticalOnSprite = Level03Pictures.VerticalOn;
            m.verticalOffSprite = Level03Pictures.VerticalOff;
            m.currentLevel = 3;
        });
        LevelChrome.Build(scene, 3, "Tap the bars of the display to light them up or switch them off. Light up the digit 7, and nothing else.");
    }
}

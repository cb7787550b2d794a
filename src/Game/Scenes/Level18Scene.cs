using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 18: a dark display with two 7-bar digits, both showing 9, written as a sum
/// "9 + 9 = 7". Every bar is a button; its digit is the nearest <see cref="DigitalNumber"/> above it.</summary>
public sealed class Level18Scene : SceneBuilder
{
    public override string SceneName => "Level18";

    /// <summary>Bar size on the canvas (the pictures are drawn larger and scaled down).</summary>
    private const float BarLong = 186f;
    private const float BarShort = 62f;

    /// <summary>Half the spacing of the bars: the pointed ends of neighbours stop just short of each other.</summary>
    private const float Half = 92f;

    /// <summary>Segment a to g: centre and whether the bar stands upright.</summary>
    private static readonly (Vector2 at, bool vertical)[] Segments =
    [
        (new Vector2(0, 2 * Half), false),
        (new Vector2(Half, Half), true),
        (new Vector2(Half, -Half), true),
        (new Vector2(0, -2 * Half), false),
        (new Vector2(-Half, -Half), true),
        (new Vector2(-Half, Half), true),
        (new Vector2(0, 0), false),
    ];

    /// <summary>Segments lit in a 9 (no bottom bar).</summary>
    private static readonly bool[] Nine = [true, true, true, false, false, true, true];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);

        UiKit.Image(canvas, "Display", Level18Pictures.Display, new Vector2(0, 180), new Vector2(1020, 700));
        var first = Digit(canvas, click, "Number1", new Vector2(-289, 180));
        UiKit.Label(canvas, "PlusSign", "+", new Vector2(-106, 180), new Vector2(110, 160), 120f, Palette.Paper);
        var second = Digit(canvas, click, "Number2", new Vector2(77, 180));
        UiKit.Label(canvas, "GoalText", "= 7", new Vector2(326, 180), new Vector2(230, 160), 110f, Palette.Sun);

        UiKit.Image(canvas, "HowToCard", Pictures.Panel(Palette.Paper, 512, 256, 48f), new Vector2(0, -440), new Vector2(900, 300));
        UiKit.Label(canvas, "HowToText", "Tap a lit bar to pick it up,\nthen tap a dark gap of the same digit to put it there.",
            new Vector2(0, -440), new Vector2(820, 240), 44f, Palette.InkSoft, bold: false);

        scene.CreateObject("Level18Manager").AddComponent<Level18Manager>(m =>
        {
            m.number1 = first;
            m.number2 = second;
        });

        LevelChrome.Build(scene, 18,
            "Make the two digits add up to 7. Move lit bars one at a time within the same digit: tap a lit bar to pick it up, then tap a dark gap to put it down.");
    }

    private static DigitalNumber Digit(SceneObject canvas, AudioSource click, string name, Vector2 at)
    {
        var group = UiKit.Group(canvas, name, at, new Vector2(320, 560));
        var bars = new List<DigitalBar>();
        for (var i = 0; i < Segments.Length; i++)
        {
            var (pos, vertical) = Segments[i];
            var size = vertical ? new Vector2(BarShort, BarLong) : new Vector2(BarLong, BarShort);
            var lit = Nine[i];
            var button = UiKit.Button(group, $"{name}Bar{(char)('A' + i)}", lit ? Level18Pictures.Lit(vertical) : Level18Pictures.Dark(vertical), pos, size).WithClick(click);
            button.Tints = ColorTints.Default with { Disabled = Color.White };
            var bar = button.SceneObject.AddComponent<DigitalBar>(b =>
            {
                b.onSprite = Level18Pictures.Lit(vertical);
                b.offSprite = Level18Pictures.Dark(vertical);
                b.selectedSprite = Level18Pictures.PickedUp(vertical);
                b.isInitiallyOn = lit;
            });
            button.OnClick.Bind(bar.OnBarClicked);
            bars.Add(bar);
        }
        return group.AddComponent<DigitalNumber>(d =>
        {
            d.bars = bars;
            d.initialNumber = 9;
        });
    }
}

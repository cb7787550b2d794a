/*
 * Lays out level 68's seven-segment digit and connects it to Level68Manager. SegmentPosition
 * places each bar around DigitCentre; Build makes one button per index and passes the array to the
 * manager with the on and off sprites and the display label. The index ties it together: a bar's
 * position, its shape and its place in the array all follow from it.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 68: a big digit of seven segment buttons on a paper card, and above it a small
/// dark display that reads the digit the lit segments make ("X" when they make none).</summary>
public sealed class Level68Scene : SceneBuilder
{
    public override string SceneName => "Level68";

    public static readonly Vector2 DigitCentre = new(0f, -250f);
    /// <summary>
    /// Half is the sideways offset of the side bars and Rise their offset up or down; the top and
    /// bottom bars sit at twice Rise. With both at 175 the digit is two stacked squares of 350: the
    /// side bars at x -175 and 175, the flat bars at y 100, -250 and -600.
    /// </summary>
    public const float Half = 175f;
    public const float Rise = 175f;

    /// <summary>Canvas position of each segment: upper left, upper right, lower left, lower right,
    /// top, middle, bottom.</summary>
    public static Vector2 SegmentPosition(int segment) => DigitCentre + segment switch
    {
        0 => new Vector2(-Half, Rise),
        1 => new Vector2(Half, Rise),
        2 => new Vector2(-Half, -Rise),
        3 => new Vector2(Half, -Rise),
        4 => new Vector2(0f, 2f * Rise),
        5 => Vector2.Zero,
        _ => new Vector2(0f, -2f * Rise),
    };

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "Display", Level68Pictures.Display, new Vector2(0, 560), new Vector2(300, 300));
        var display = UiKit.Label(canvas, "DisplayText", "X", new Vector2(0, 556), new Vector2(240, 240), 180f, Palette.Sun);

        UiKit.Image(canvas, "DigitCard", Pictures.Panel(Palette.Paper, 512, 640, 56f), DigitCentre, new Vector2(660, 960));
        var click = ShellKit.UiSound(scene, "SegmentSound");
        var buttons = new Button[Level68Manager.SegmentCount];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Indexes 0 to 3 are the side bars in SegmentPosition, so they stand tall; 4 to 6 lie
            // flat with the same two measures swapped. A new segment order there needs this limit
            // changed with it.
            var upright = i < 4;
            var size = upright
                ? new Vector2(Level68Pictures.Thick * 0.8f, Level68Pictures.Long * 0.95f)
                : new Vector2(Level68Pictures.Long * 0.95f, Level68Pictures.Thick * 0.8f);
            // Only the sound is bound to the click here; the manager gets the buttons through the
            // array.
            buttons[i] = UiKit.Button(canvas, $"Segment{i}", Level68Pictures.OffA, SegmentPosition(i), size).WithClick(click).KeepsColoursWhenLocked();
        }

        var manager = scene.CreateObject("Level68Manager").AddComponent<Level68Manager>(m =>
        {
            m.buttons = buttons;
            m.onSprite_A = Level68Pictures.OnA;
            m.offSprite_A = Level68Pictures.OffA;
            m.onSprite_B = Level68Pictures.OnB;
            m.offSprite_B = Level68Pictures.OffB;
            m.displayText = display;
        });

        // The handler comes out of LevelChrome.Build, so it is set on the manager after the other
        // fields, once the chrome exists.
        manager.successHandler = LevelChrome.Build(scene, 68,
            "Tap a bar to light it up, tap it again to switch it off. The screen at the top reads the digit "
            + "the lit bars make (X when they make none). Light the bars of a 7.").FirstSeriesHandler;
    }
}

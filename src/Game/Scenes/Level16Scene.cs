/*
 * Builds the screen for a puzzle in which one tile is dropped on operation slots to turn 1 into 7.
 * Build lays out the number card, then a track whose children are the rail, three slots and the
 * tile; Slot makes each slot and hands back its RectTransform. Those transforms, the number label
 * and the reset button go to Level16Manager, which sits on the tile itself. By the slot labels,
 * one way to win is +2, +2, x2, -3, which gives 3, 5, 10, 7.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 16: the number on a card, and below it a rail with three slots ("x2", "+2",
/// "-3") and the tile that slides between them. The tile and the slots share one parent and the
/// same anchors, so their anchored positions compare directly.</summary>
public sealed class Level16Scene : SceneBuilder
{
    public override string SceneName => "Level16";

    private static readonly Color LeftAccent = Color.FromHex("#E8758C");
    private static readonly Color MiddleAccent = Color.FromHex("#D29C1C");
    private static readonly Color RightAccent = Color.FromHex("#EE8A2E");

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "NumberCard", Pictures.Panel(Palette.Paper), new Vector2(0, 360), new Vector2(540, 540));
        var number = UiKit.Label(canvas, "NumberText", "1", new Vector2(0, 366), new Vector2(460, 460), 360f, Palette.Coral, minFontSize: 72f);
        UiKit.Label(canvas, "GoalText", "Goal: 7", new Vector2(0, 40), new Vector2(600, 90), 56f, Palette.InkSoft);

        UiKit.Image(canvas, "Board", Pictures.Panel(Palette.Paper.WithAlpha(0.85f), 512, 256, 56f), new Vector2(0, -330), new Vector2(1020, 560));
        var track = UiKit.Group(canvas, "Track", new Vector2(0, -290), new Vector2(1000, 300));
        UiKit.Image(track, "Rail", Level16Pictures.Rail, Vector2.Zero, new Vector2(960, 90));

        // Centres 330 apart with slots 260 wide leave 70 units of bare rail between neighbours.
        var left = Slot(track, "SlotDouble", "x2", -330f, LeftAccent);
        var middle = Slot(track, "SlotPlus2", "+2", 0f, MiddleAccent);
        var right = Slot(track, "SlotMinus3", "-3", 330f, RightAccent);

        // Takes its start from the middle slot's own position, so it begins on +2 even if that
        // slot is moved. Its 240 against the slot's 260 leaves a rim of 10 on each side.
        var tile = UiKit.Image(track, "Tile", Level16Pictures.Tile, middle.AnchoredPosition, new Vector2(240, 240), raycastTarget: true);

        var reset = UiKit.Button(canvas, "ResetButton", Pictures.Pill(Palette.Grape), new Vector2(0, -760), new Vector2(420, 140),
            caption: "Reset", fontSize: 60f).WithClick(ShellKit.UiSound(scene));

        tile.SceneObject.AddComponent<Level16Manager>(m =>
        {
            m.draggableImage = tile.RectTransform;
            m.numberText = number;
            m.leftPosition = left;
            m.middlePosition = middle;
            m.rightPosition = right;
            m.resetButton = reset;
        });

        LevelChrome.Build(scene, 16,
            "Slide the tile left or right and drop it on a slot. Each drop changes the number: x2 doubles it, +2 adds two, -3 takes three away. Make the number exactly 7.");
    }

    private static RectTransform Slot(SceneObject track, string name, string label, float x, Color accent)
    {
        var slot = UiKit.Image(track, name, Level16Pictures.Slot(accent), new Vector2(x, 0), new Vector2(260, 260));
        // As a child of the slot the label moves with it. Its top edge at -145 lies just below the
        // slot's lower edge at -130.
        UiKit.Label(slot.SceneObject, name + "Label", label, new Vector2(0, -200), new Vector2(220, 110), 84f, accent);
        return slot.RectTransform!;
    }
}

/*
 * Builds a drag puzzle in which five weights go from a shelf to the two pans of a scale. Build
 * places the scale, then the eleven marks through SlotAt, then one DraggableWeight on each shelf
 * mark, so the marks must exist before the weights. Level23Manager receives the marks as three
 * lists, the weights and the three scale pictures. The weights add up to 20, so each pan has to
 * carry 10, and the side with 1, 4 and 5 needs all three of its marks.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 23: a balance scale with three drop marks on each pan, a shelf below with five
/// weights (1, 3, 4, 5 and 7) on its five marks. Only 7 + 3 against 1 + 4 + 5 balances with
/// every weight on the scale.</summary>
public sealed class Level23Scene : SceneBuilder
{
    public override string SceneName => "Level23";

    /// <summary>Centre of the scale picture on the canvas.</summary>
    public static readonly Vector2 ScaleCentre = new(0f, 180f);

    /// <summary>The weights in their starting order on the shelf, left to right.</summary>
    public static readonly int[] WeightValues = [5, 1, 7, 3, 4];

    private const float ShelfY = -560f;
    private const float ShelfSpacing = 200f;
    private const float PanSlotSpacing = 125f;

    /// <summary>Height on the canvas of the weights standing on the pans.</summary>
    public static float PanSlotY => ScaleCentre.Y + Level23Pictures.ScaleHeight / 2f - Level23Pictures.PanTop + Level23Pictures.WeightSize / 2f;

    /// <summary>
    /// Pan positions are measured from the picture's left edge; taking off half its width makes
    /// them relative to the picture's centre. ScaleCentre.X is not added, so the result is a canvas
    /// position as long as that X is 0.
    /// </summary>
    public static float LeftPanX => Level23Pictures.LeftPanX - Level23Pictures.ScaleWidth / 2f;

    public static float RightPanX => Level23Pictures.RightPanX - Level23Pictures.ScaleWidth / 2f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        var scale = UiKit.Image(canvas, "Scale", Level23Pictures.Balanced, ScaleCentre,
            new Vector2(Level23Pictures.ScaleWidth, Level23Pictures.ScaleHeight));
        UiKit.Label(canvas, "Instruction", "Balance the scale with every weight", new Vector2(0, -290), new Vector2(1040, 100), 50f, Palette.InkSoft);
        UiKit.Image(canvas, "Shelf", Level23Pictures.Shelf, new Vector2(0, ShelfY - Level23Pictures.WeightSize / 2f - 30f), new Vector2(1010, 95));

        var slots = UiKit.Group(canvas, "Slots");
        var left = new List<SceneObject>();
        var right = new List<SceneObject>();
        var bottom = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            // Index 1 is the middle mark, so the offsets from the pan's centre are -125, 0 and
            // 125.
            left.Add(SlotAt(slots, $"LeftSlot{i + 1}", new Vector2(LeftPanX + (i - 1) * PanSlotSpacing, PanSlotY)));
            right.Add(SlotAt(slots, $"RightSlot{i + 1}", new Vector2(RightPanX + (i - 1) * PanSlotSpacing, PanSlotY)));
        }
        // The 2 below is the middle index of five, giving x from -400 to 400; another number of
        // weights needs another middle.
        for (var i = 0; i < WeightValues.Length; i++)
            bottom.Add(SlotAt(slots, $"BottomSlot{i + 1}", new Vector2((i - 2) * ShelfSpacing, ShelfY)));

        // The weights copy anchored positions from marks in another group. That lines up because
        // both groups are made the same way directly on the canvas.
        var group = UiKit.Group(canvas, "Weights");
        var weights = new List<DraggableWeight>();
        for (var i = 0; i < WeightValues.Length; i++)
        {
            var value = WeightValues[i];
            var image = UiKit.Image(group, $"Weight{value}", Level23Pictures.Weight(value), bottom[i].RectTransform!.AnchoredPosition,
                new Vector2(Level23Pictures.WeightSize, Level23Pictures.WeightSize), raycastTarget: true);
            weights.Add(image.SceneObject.AddComponent<DraggableWeight>(w => w.weightValue = value));
        }

        scene.CreateObject("Level23Manager").AddComponent<Level23Manager>(m =>
        {
            m.scaleImage = scale;
            m.balancedSprite = Level23Pictures.Balanced;
            m.leftTiltedSprite = Level23Pictures.LeftTilted;
            m.rightTiltedSprite = Level23Pictures.RightTilted;
            m.leftScaleSlots = left;
            m.rightScaleSlots = right;
            m.bottomSlots = bottom;
            m.weights = weights;
        });

        LevelChrome.Build(scene, 23,
            "Drag the weights onto the two pans of the scale. The beam dips towards the heavier pan. Use every weight and make both pans weigh the same.");
    }

    private static SceneObject SlotAt(SceneObject parent, string name, Vector2 position)
    {
        // The mark is 6 larger than a weight, so a rim of 3 surrounds one that stands on it.
        var mark = UiKit.Image(parent, name, Level23Pictures.DropMark, position,
            new Vector2(Level23Pictures.WeightSize + 6, Level23Pictures.WeightSize + 6));
        mark.SceneObject.AddComponent<Slot>();
        return mark.SceneObject;
    }
}

using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 23: a two-pan balance. The weights are dragged between the slots below the scale
/// and the slots on the pans; after every drop the picture tilts towards the heavier pan. Every
/// weight on a pan and both pans equal solves the level. Owns the table of which weight sits in
/// which slot.</summary>
public sealed class Level23Manager : Component
{
    /// <summary>A weight this close (x, y) to a slot's centre counts as lying on it.</summary>
    public const float SnapDistance = 100f;

    public Image? scaleImage;
    public Sprite? balancedSprite;
    public Sprite? leftTiltedSprite;
    public Sprite? rightTiltedSprite;
    public List<SceneObject> leftScaleSlots = new();
    public List<SceneObject> rightScaleSlots = new();
    public List<SceneObject> bottomSlots = new();
    public List<DraggableWeight> weights = new();

    private readonly Dictionary<SceneObject, DraggableWeight?> slotWeightMap = new();
    private bool isLevelCompleted;

    protected override void Start()
    {
        InitializeSlotWeightMap();
        UpdateScaleState();
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void InitializeSlotWeightMap()
    {
        // Every slot starts empty, wherever the weights stand when the scene opens.
        foreach (var slot in AllSlots()) slotWeightMap[slot] = null;
    }

    /// <summary>Every slot in search order: below the scale, then the left pan, then the right pan.</summary>
    public IEnumerable<SceneObject> AllSlots() => bottomSlots.Concat(leftScaleSlots).Concat(rightScaleSlots);

    public bool IsSlotAvailable(SceneObject slot) => slotWeightMap.TryGetValue(slot, out var w) && w == null;

    public void AssignWeightToSlot(DraggableWeight weight, SceneObject slot)
    {
        if (IsSlotAvailable(slot)) slotWeightMap[slot] = weight;
    }

    public void RemoveWeightFromSlot(SceneObject slot)
    {
        if (slotWeightMap.ContainsKey(slot)) slotWeightMap[slot] = null;
    }

    public void UpdateScaleState()
    {
        if (isLevelCompleted) return;
        var left = GetTotalWeight(leftScaleSlots);
        var right = GetTotalWeight(rightScaleSlots);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "왼쪽 저울 무게 합계: {0}", left));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "오른쪽 저울 무게 합계: {0}", right));

        var picture = left > right ? leftTiltedSprite : left < right ? rightTiltedSprite : balancedSprite;
        if (scaleImage != null) scaleImage.Sprite = picture;

        if (left == right && AllWeightsOnScales()) OnLevelSuccess();
    }

    private int GetTotalWeight(List<SceneObject> slots)
    {
        var total = 0;
        foreach (var slot in slots)
            if (slotWeightMap.TryGetValue(slot, out var w) && w != null) total += w.weightValue;
        return total;
    }

    private bool AllWeightsOnScales()
    {
        foreach (var w in weights)
            if (!w.IsOnScale()) return false;
        return true;
    }

    private void OnLevelSuccess()
    {
        if (isLevelCompleted) return;
        isLevelCompleted = true;
        foreach (var w in weights) w.DisableDragging();
        Log.Info("Level Completed!");
        var handler = FindFirst<LevelSuccessHandler>();
        if (handler != null) handler.HandleSuccess(23);
        else Log.Warning("LevelSuccessHandler가 설정되지 않았습니다.");
    }

    /// <summary>The (x, y) distance between two objects' centres in the canvas plane.</summary>
    public static float PlaneDistance(SceneObject a, SceneObject b) =>
        Vector2.Distance(a.Transform.Position.XY(), b.Transform.Position.XY());

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A marker on a drop point of the balance level that can remember a weight. The level's
/// own bookkeeping lives in <see cref="Level23Manager"/>; this marker is kept for scenes that want
/// to ask a slot what it holds.</summary>
public sealed class Slot : Component
{
    public DraggableWeight? currentWeight;

    public bool IsOccupied() => currentWeight != null;

    public void SetWeight(DraggableWeight weight) => currentWeight = weight;

    public void ClearWeight() => currentWeight = null;

    public int GetWeightValue() => currentWeight?.weightValue ?? 0;
}

using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One place in the level 56 box that holds one item. The item it receives becomes its
/// child, so it rides with the box.</summary>
public sealed class Slot56 : Component
{
    public int slotID;
    public SceneObject? currentItem;

    public bool IsOccupied => currentItem.IsAlive();

    public bool ReceiveItem(SceneObject item)
    {
        if (IsOccupied)
        {
            Log.Warning(string.Format("Slot {0} is already occupied by {1}. Cannot place {2}.", slotID, currentItem!.Name, item.Name));
            return false;
        }
        currentItem = item;
        item.Transform.SetParent(Transform);
        item.Transform.LocalPosition = Vector3.Zero;
        Log.Info(string.Format("Slot {0} successfully received Item {1}.", slotID, item.Name));
        return true;
    }

    public void RemoveItem()
    {
        if (currentItem == null) return;
        Log.Info(string.Format("Slot {0} released Item {1}.", slotID, currentItem.Name));
        if (currentItem.Transform.Parent == Transform) currentItem.Transform.SetParent(null);
        currentItem = null;
    }

    public string GetCurrentItemName() => IsOccupied ? currentItem!.Name : "None";
}

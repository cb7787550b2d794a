using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Developer aid on a control: logs the pointer going down on, up from and leaving it.</summary>
public sealed class TestEventSystem : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public void OnPointerDown(PointerEventData eventData) => Log.Info("Pointer Down: " + Name);

    public void OnPointerUp(PointerEventData eventData) => Log.Info("Pointer Up: " + Name);

    public void OnPointerExit(PointerEventData eventData) => Log.Info("Pointer Exit: " + Name);
}

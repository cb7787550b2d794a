using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Scene wiring for level 39's face: pointer down and pointer up on the face control run
/// the handlers the scene builder bound to them.</summary>
public sealed class Level39FaceBinding : Component, IPointerDownHandler, IPointerUpHandler
{
    public ClickEvent OnDown { get; } = new();

    public ClickEvent OnUp { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => OnDown.Invoke();

    public void OnPointerUp(PointerEventData eventData) => OnUp.Invoke();
}

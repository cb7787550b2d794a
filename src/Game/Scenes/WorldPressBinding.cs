using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Scene wiring for a world object: a press on its collider runs the handlers a scene
/// builder bound, the way a button's click runs its bound handlers.</summary>
public sealed class WorldPressBinding : Component
{
    public ClickEvent OnPress { get; } = new();

    protected override void OnMouseDown() => OnPress.Invoke();
}

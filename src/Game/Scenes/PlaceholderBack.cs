using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The placeholder's way back: opens the menu.</summary>
public sealed class PlaceholderBack : Component
{
    public void OnMenuButtonClicked() => Scenes.Load("Menu");
}

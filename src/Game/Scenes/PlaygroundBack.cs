using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The developer playground's way back: opens the menu.</summary>
public sealed class PlaygroundBack : Component
{
    public void OnMenuButtonClicked() => Scenes.Load("Menu");
}

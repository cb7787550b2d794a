using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The menu's way into the second series: opens the second title.</summary>
public sealed class SecondSeriesDoor : Component
{
    public void OnSecondSeriesButtonClicked() => Scenes.Load("Vemora_Title");
}

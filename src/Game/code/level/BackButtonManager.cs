using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The back button of a level: remembers which level was left and opens the menu.</summary>
public sealed class BackButtonManager : Component
{
    public void OnBackButtonClicked()
    {
        var rest = Scenes.ActiveSceneName.Replace("Level", "", StringComparison.Ordinal);
        if (!int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)) return;
        Settings.SetInt(LevelProgress.LastPlayedLevelKey, level);
        Scenes.Load("Menu");
    }

    public void OnBackButtonClicked2() => Scenes.Load("Title");
}

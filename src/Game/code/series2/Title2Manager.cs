using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The second title: its start button opens the first level of the second series.</summary>
public sealed class Title2Manager : Component
{
    public SceneObject? exitPanel;

    protected override void Start() => exitPanel?.SetActive(false);

    public void StartGame() => Scenes.Load("Level80");

    public void ShowExitPanel() => exitPanel?.SetActive(true);

    public void HideExitPanel() => exitPanel?.SetActive(false);

    public void QuitGame()
    {
        Log.Info("Exiting the game...");
        Device.Quit();
    }
}

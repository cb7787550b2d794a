using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The title's back action: shows the exit question, or hides it again.</summary>
public sealed class BackButtonManager_title : Component
{
    public SceneObject? exitPanel;

    public void OnBackButtonClicked()
    {
        if (exitPanel == null) return;
        exitPanel.SetActive(!exitPanel.ActiveSelf);
    }
}

using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The hint overlay of a level: while it is shown, game time stands still.</summary>
public sealed class HintManager : Component
{
    public SceneObject? hintPanel;

    private bool isHintActive;

    protected override void Start()
    {
        if (hintPanel != null) hintPanel.SetActive(false);
    }

    public void ShowHint()
    {
        if (hintPanel == null || isHintActive) return;
        hintPanel.SetActive(true);
        Time.TimeScale = 0f;
        isHintActive = true;
    }

    public void CloseHint()
    {
        if (hintPanel == null || !isHintActive) return;
        hintPanel.SetActive(false);
        Time.TimeScale = 1f;
        isHintActive = false;
    }
}

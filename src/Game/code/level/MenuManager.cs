using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The level-select menu: pages of 7 level buttons. A level opens once every earlier level
/// has been finished; the menu starts on the page of the level just left, or else on the page of
/// the next level to play.</summary>
public sealed class MenuManager : Component
{
    public SceneObject[] panels = [];
    public Button[] levelButtons = [];
    public Sprite[] levelImages = [];
    public Sprite? lockedImage;
    public Button? leftButton;
    public Button? rightButton;

    private int maxClearedLevel;
    private int currentPanelIndex;

    protected override void Start()
    {
        maxClearedLevel = ReadMaxClearedLevel();
        InitializePanelsAndButtons();
        SetInitialPanel();
    }

    public void OnLeftButtonClicked()
    {
        if (currentPanelIndex <= 0 || currentPanelIndex >= panels.Length) return;
        ShowPanel(currentPanelIndex, false);
        currentPanelIndex--;
        ShowPanel(currentPanelIndex, true);
    }

    public void OnRightButtonClicked()
    {
        if (currentPanelIndex < 0 || currentPanelIndex >= panels.Length - 1) return;
        ShowPanel(currentPanelIndex, false);
        currentPanelIndex++;
        ShowPanel(currentPanelIndex, true);
    }

    private void InitializePanelsAndButtons()
    {
        for (var b = 0; b < levelButtons.Length; b++)
        {
            var button = levelButtons[b];
            if (button == null) continue;
            var image = button.Image;
            if (b < levelImages.Length && image != null) image.Sprite = levelImages[b];
            if (b < maxClearedLevel + 1)
            {
                var level = b + 1;
                button.Interactable = true;
                button.OnClick.AddListener(() => LoadLevel(level));
            }
            else
            {
                button.Interactable = false;
                if (image != null) image.Sprite = lockedImage;
            }
        }
    }

    private void SetInitialPanel()
    {
        var cleared = ReadMaxClearedLevel();
        var last = Settings.GetInt(LevelProgress.LastPlayedLevelKey, 0);
        var index = last >= 1 ? (last - 1) / 7 : cleared / 7;
        if (index >= panels.Length) index = panels.Length - 1;
        for (var p = 0; p < panels.Length; p++) ShowPanel(p, false);
        if (index >= 0 && index < panels.Length) ShowPanel(index, true);
        currentPanelIndex = index;
    }

    private void LoadLevel(int level) => Scenes.Load(LevelProgress.LevelScene(level));

    /// <summary>A damaged settings file may hold any number: below 0 reads as nothing finished (level 1
    /// stays open, the first page is shown), past the last level as every level finished, so the
    /// unlock rule never overflows.</summary>
    private int ReadMaxClearedLevel() =>
        Math.Clamp(Settings.GetInt(LevelProgress.MaxClearedLevelKey, 0), 0, LevelProgress.SecondSeriesLastLevel);

    private void ShowPanel(int index, bool shown)
    {
        var panel = panels[index];
        if (panel.IsAlive()) panel.SetActive(shown);
    }
}

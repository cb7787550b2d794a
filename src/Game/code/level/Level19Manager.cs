/*
 * Runs a lights puzzle on lightsOn, seven flags that the window sprites and the count label
 * mirror. A click reaches ToggleLights, which flips the window and its neighbours through Switch,
 * refreshes the count and then tests for all lit. Success locks the puzzle and reports
 * currentLevel; the reset button reloads the scene instead of restoring the flags.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 19: seven windows in a row, all dark. A window switches itself and its neighbours;
/// all seven lit finishes the level.</summary>
public sealed class Level19Manager : Component
{
    public Button[] windowButtons = [];
    public Sprite? lightOnSprite;
    public Sprite? lightOffSprite;
    public LevelSuccessHandler? successHandler;
    public TextLabel? lightCountText;
    public Button? resetButton;
    public int currentLevel = 19;

    private readonly bool[] lightsOn = new bool[7];
    private bool isLevelCompleted;

    protected override void Start()
    {
        // Replaces whatever was assigned to the field. With no handler in the scene, Start ends
        // before any listener is added, so neither the windows nor the reset button respond.
        successHandler = FindFirst<LevelSuccessHandler>();
        if (successHandler == null)
        {
            Log.Error("LevelSuccessHandler 스크립트를 찾지 못했습니다!");
            return;
        }
        for (var i = 0; i < windowButtons.Length && i < lightsOn.Length; i++)
        {
            var index = i;
            lightsOn[i] = false;
            UpdateButtonImage(i);
            windowButtons[i]?.OnClick.AddListener(() => ToggleLights(index));
        }
        resetButton?.OnClick.AddListener(ResetLevel);
        UpdateLightCountText();
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void ToggleLights(int index)
    {
        if (isLevelCompleted) return;
        // An inner window flips three lights, an end window two. Flipping twice cancels out, so
        // the order of clicks is irrelevant: from all dark, indices 0, 3 and 6 flip 0-1, 2-4 and
        // 5-6, lighting all seven.
        Switch(index);
        if (index >= 1) Switch(index - 1);
        if (index <= 5) Switch(index + 1);
        UpdateLightCountText();
        if (CheckAllLightsOn()) HandleSuccess();
    }

    private void Switch(int index)
    {
        if (index < 0 || index >= lightsOn.Length) return;
        lightsOn[index] = !lightsOn[index];
        UpdateButtonImage(index);
    }

    private void UpdateButtonImage(int index)
    {
        // A flag without a matching button still changes and still counts towards success; it just
        // has no picture to update.
        if (index >= windowButtons.Length) return;
        var image = windowButtons[index]?.Image;
        if (image != null) image.Sprite = lightsOn[index] ? lightOnSprite : lightOffSprite;
    }

    private void UpdateLightCountText()
    {
        if (lightCountText != null) lightCountText.Text = lightsOn.Count(on => on).ToString(CultureInfo.InvariantCulture);
    }

    private bool CheckAllLightsOn() => lightsOn.All(on => on);

    private void HandleSuccess()
    {
        // Set first because the reset button keeps its listener; this flag is what makes
        // ResetLevel ignore it from here on.
        isLevelCompleted = true;
        successHandler?.HandleSuccess(currentLevel);
        foreach (var b in windowButtons) b?.OnClick.RemoveAllListeners();
    }

    private void ResetLevel()
    {
        // Once solved, the level is on its way to the next one: a reset must not throw that away.
        if (isLevelCompleted) return;
        Scenes.Load(Scenes.ActiveSceneName);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 2: nine light buttons, each click switches one on or off; exactly seven lit wins.</summary>
public sealed class Level2Manager : Component
{
    public Button?[] buttons = [];

    // Sized from the scene's buttons when the scene starts, so a scene with more lights still works.
    private bool[] buttonStates = new bool[9];

    public Sprite? onSprite;
    public Sprite? offSprite;
    public TextLabel? buttonCountText;

    private LevelSuccessHandler? successHandler;

    public int currentLevel = 2;

    private int activeButtonCount;
    private bool isLevelCompleted;

    protected override void Start()
    {
        successHandler = FindFirst<LevelSuccessHandler>();
        buttonStates = new bool[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            buttonStates[i] = false;
            UpdateButtonImage(i);
            var index = i; // each handler keeps its own index
            buttons[i]?.OnClick.AddListener(() => ToggleButton(index));
        }
        UpdateButtonCountText();
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void ToggleButton(int index)
    {
        if (isLevelCompleted) return;
        buttonStates[index] = !buttonStates[index];
        activeButtonCount += buttonStates[index] ? 1 : -1;
        UpdateButtonImage(index);
        UpdateButtonCountText();
        if (activeButtonCount == 7)
        {
            isLevelCompleted = true;
            successHandler?.HandleSuccess(currentLevel);
        }
    }

    private void UpdateButtonImage(int index)
    {
        var image = buttons[index]?.Image;
        if (image != null) image.Sprite = buttonStates[index] ? onSprite : offSprite;
    }

    private void UpdateButtonCountText()
    {
        if (buttonCountText != null) buttonCountText.Text = activeButtonCount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 64: a triangle of ten numbers in rows of 4, 3, 2 and 1. The player counts the four
/// top numbers round from 1 to 9; every lower number is the difference of the two above it. A 7 at
/// the bottom solves the level.</summary>
public sealed class Level64Manager : Component
{
    /// <summary>The ten number labels, one inside each button: the top row left to right, then the
    /// second row, the third row and the bottom.</summary>
    public TextLabel[] numberTexts = [];

    private const int ButtonCount = 10;
    private readonly int[] buttonValues = new int[ButtonCount];
    private bool isGameComplete;

    protected override void Start()
    {
        for (var i = 0; i < 4; i++) buttonValues[i] = 3;
        // The lower rows keep their 0 until the first press computes them.
        UpdateAllButtons();
        Device.SleepTimeout = Device.NeverSleep;
    }

    /// <summary>The click handler of every button, bound in the scene with the button's position.</summary>
    public void OnButtonClick(int buttonIndex)
    {
        if (isGameComplete) return;
        if (buttonIndex >= 0 && buttonIndex <= 3) buttonValues[buttonIndex] = buttonValues[buttonIndex] % 9 + 1;
        UpdateCalculatedButtons();
        if (buttonValues[9] == 7) HandleSuccess();
        UpdateAllButtons();
    }

    /// <summary>Each lower number is the difference of the two numbers above it.</summary>
    public void UpdateCalculatedButtons()
    {
        var b = buttonValues;
        b[4] = Math.Abs(b[0] - b[1]);
        b[5] = Math.Abs(b[1] - b[2]);
        b[6] = Math.Abs(b[2] - b[3]);
        b[7] = Math.Abs(b[4] - b[5]);
        b[8] = Math.Abs(b[5] - b[6]);
        b[9] = Math.Abs(b[7] - b[8]);
    }

    public void UpdateAllButtons()
    {
        for (var i = 0; i < ButtonCount && i < numberTexts.Length; i++)
            if (numberTexts[i] != null) numberTexts[i].Text = buttonValues[i].ToString(CultureInfo.InvariantCulture);
    }

    public void HandleSuccess()
    {
        Log.Info("Level Completed!");
        isGameComplete = true;
        foreach (var label in numberTexts)
        {
            var button = label?.SceneObject.GetComponentInParent<Button>();
            if (button != null) button.Interactable = false;
        }
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(64);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

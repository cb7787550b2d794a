/*
 * Runs a puzzle of six cycling digits held in buttonValues, with the labels as a mere display of
 * them. Each click advances one digit, refreshes the labels and tests all three pair conditions.
 * When they hold together, the buttons are locked and the success handler found in Start is told.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 17: six digit buttons in three pairs, each counting 1 to 9 and round again. Solved
/// when the first pair adds up to 7, the second differs by 7 and the third multiplies to 7.</summary>
public sealed class Level17Manager : Component
{
    public Button[] buttons = [];
    public TextLabel[] buttonTexts = [];

    private readonly int[] buttonValues = [1, 1, 1, 1, 1, 1];
    private bool isLevelCompleted;
    private LevelSuccessHandler? successHandler;

    protected override void Start()
    {
        successHandler = FindFirst<LevelSuccessHandler>();
        for (var i = 0; i < buttons.Length; i++)
        {
            // Each listener needs its own copy: the loop variable is shared, so capturing i would
            // give them all its final value.
            var index = i;
            buttons[i]?.OnClick.AddListener(() => OnButtonClicked(index));
        }
        UpdateButtonTexts();
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void OnButtonClicked(int index)
    {
        if (isLevelCompleted || index < 0 || index >= buttonValues.Length) return;
        // Steps 8 to 9 and 9 back to 1, so a digit is never 0.
        buttonValues[index] = buttonValues[index] >= 9 ? 1 : buttonValues[index] + 1;
        UpdateButtonTexts();
        if (CheckSuccessConditions()) OnLevelSuccess();
    }

    private void UpdateButtonTexts()
    {
        for (var i = 0; i < buttonTexts.Length && i < buttonValues.Length; i++)
            if (buttonTexts[i] != null) buttonTexts[i].Text = buttonValues[i].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The second pair is ordered: 8 and 1 or 9 and 2 pass, but 1 and 8 give -7 and fail. The third
    /// passes only with a 1 and a 7, in either order.
    /// </summary>
    private bool CheckSuccessConditions() =>
        buttonValues[0] + buttonValues[1] == 7
        && buttonValues[2] - buttonValues[3] == 7
        && buttonValues[4] * buttonValues[5] == 7;

    private void OnLevelSuccess()
    {
        isLevelCompleted = true;
        foreach (var b in buttons)
            if (b != null) b.Interactable = false;
        successHandler?.HandleSuccess(17);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

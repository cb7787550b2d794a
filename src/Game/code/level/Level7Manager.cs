/*
 * Both buttons change one running number, refresh the label and then test for the target, so the
 * label already shows 7 when success is reported. The number has no limits and may pass the target
 * or go below zero. Once solved, a flag and the removal of the button listeners keep it at 7.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 7: start at 1, add 5 or take 3 away until the number is exactly 7.</summary>
public sealed class Level7Manager : Component
{
    public Button? increaseButton;
    public Button? decreaseButton;
    public TextLabel? numberText;
    public int currentLevel = 7;

    private int currentNumber = 1;
    private bool isLevelCompleted;
    private LevelSuccessHandler? successHandler;

    protected override void Start()
    {
        successHandler = FindFirst<LevelSuccessHandler>();
        UpdateNumberText();
        increaseButton?.OnClick.AddListener(OnIncreaseButtonClicked);
        decreaseButton?.OnClick.AddListener(OnDecreaseButtonClicked);
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void OnIncreaseButtonClicked()
    {
        if (isLevelCompleted) return;
        currentNumber += 5;
        UpdateNumberText();
        // Only an exact hit counts: 6 + 5 = 11 jumps past 7 and play goes on. Three presses of
        // each button solve it, for example 1, 6, 11, 16, 13, 10, 7.
        if (currentNumber == 7) HandleSuccess();
    }

    private void OnDecreaseButtonClicked()
    {
        if (isLevelCompleted) return;
        currentNumber -= 3;
        UpdateNumberText();
        if (currentNumber == 7) HandleSuccess();
    }

    // Invariant culture: a plain ASCII minus ("-2") whatever the machine's settings.
    private void UpdateNumberText()
    {
        if (numberText != null) numberText.Text = currentNumber.ToString(CultureInfo.InvariantCulture);
    }

    private void HandleSuccess()
    {
        isLevelCompleted = true;
        successHandler?.HandleSuccess(currentLevel);
        increaseButton?.OnClick.RemoveAllListeners();
        decreaseButton?.OnClick.RemoveAllListeners();
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

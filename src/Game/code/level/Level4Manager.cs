/*
 * Keeps a counter between 0 and 7 that two public methods step up and down, and reports success
 * once it reaches 7. After that both methods return at once, so the shown number stays at 7.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 4: full turns of the heptagon count up (counter-clockwise) or down (clockwise); 7 wins.</summary>
public sealed class Level4Manager : Component
{
    public TextLabel? counterText;
    public int currentNumber;

    private bool isLevelCompleted;
    private LevelSuccessHandler? successHandler;

    public int currentLevel = 4;

    protected override void Start()
    {
        // Looked up in the scene, not assigned; with none found, reaching 7 still locks the
        // counter but reports nothing.
        successHandler = FindFirst<LevelSuccessHandler>();
        UpdateCounterText();
        Device.SleepTimeout = Device.NeverSleep;
    }

    public void IncreaseCounter()
    {
        if (isLevelCompleted) return;
        currentNumber++;
        UpdateCounterText();
        if (currentNumber == 7)
        {
            isLevelCompleted = true;
            successHandler?.HandleSuccess(currentLevel);
        }
    }

    public void DecreaseCounter()
    {
        if (isLevelCompleted) return;
        // Turns below zero are dropped, not stored: from 0, one step down and one up gives 1.
        if (currentNumber <= 0) return;
        currentNumber--;
        UpdateCounterText();
    }

    private void UpdateCounterText()
    {
        if (counterText != null) counterText.Text = currentNumber.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

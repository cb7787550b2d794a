using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 1: press the increase button until the number reads 7.</summary>
public sealed class Level1Manager : Component
{
    public TextLabel? numberText;
    public int currentNumber = 1;
    public int currentLevel = 1;

    private LevelSuccessHandler? successHandler;

    protected override void Start()
    {
        Device.SleepTimeout = Device.NeverSleep;
        successHandler = FindFirst<LevelSuccessHandler>();
        UpdateNumberText();
    }

    public void OnIncreaseButtonClicked()
    {
        if (currentNumber > 6) return;
        currentNumber++;
        UpdateNumberText();
        if (currentNumber == 7) successHandler?.HandleSuccess(currentLevel);
    }

    private void UpdateNumberText()
    {
        if (numberText != null) numberText.Text = currentNumber.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

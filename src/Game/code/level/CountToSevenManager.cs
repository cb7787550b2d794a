using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The counting levels 1 and 87: press the increase button until the number reads 7, which
/// finishes level <see cref="currentLevel"/> through the first-series handler. Level 1 keeps the
/// screen awake; level 87 leaves the sleep timeout alone.</summary>
public abstract class CountToSevenManager : Component
{
    public TextLabel? numberText;
    public int currentNumber = 1;
    public int currentLevel = 1;

    private LevelSuccessHandler? successHandler;

    /// <summary>Levels of the first series keep the screen awake while they are played.</summary>
    protected abstract bool KeepsScreenAwake { get; }

    protected override void Start()
    {
        if (KeepsScreenAwake) Device.SleepTimeout = Device.NeverSleep;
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

    public void UpdateNumberText()
    {
        if (numberText != null) numberText.Text = currentNumber.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        if (KeepsScreenAwake) Device.SleepTimeout = Device.SystemSetting;
    }
}

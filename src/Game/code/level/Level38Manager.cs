using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 38: a lock of seven digit buttons. A tap counts a digit up by one (9 goes back to
/// 0); the level is solved when the seven digits show the combination.</summary>
public sealed class Level38Manager : Component
{
    /// <summary>The seven digit buttons, left to right.</summary>
    public Button[] buttons = [];
    /// <summary>The digit shown on each button, in the same order.</summary>
    public TextLabel[] buttonTexts = [];
    public int[] correctNumbers = [6, 8, 3, 9, 4, 7, 2];
    public LevelSuccessHandler? successHandler;

    private const int DigitCount = 7;
    private readonly int[] currentNumbers = new int[DigitCount];
    private bool isLevelCompleted;

    protected override void Start()
    {
        for (var i = 0; i < buttons.Length && i < DigitCount; i++)
        {
            var index = i; // each handler keeps its own position
            currentNumbers[i] = 0;
            if (i < buttonTexts.Length) buttonTexts[i].Text = "0";
            buttons[i].OnClick.AddListener(() => OnButtonClicked(index));
        }
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void OnButtonClicked(int index)
    {
        if (isLevelCompleted) return;
        currentNumbers[index] = (currentNumbers[index] + 1) % 10;
        if (index < buttonTexts.Length) buttonTexts[index].Text = currentNumbers[index].ToString(System.Globalization.CultureInfo.InvariantCulture);
        CheckSuccess();
    }

    private void CheckSuccess()
    {
        // A combination shorter than the lock can never be shown: the lock simply stays shut.
        if (correctNumbers.Length < DigitCount) return;
        for (var i = 0; i < DigitCount; i++)
            if (currentNumbers[i] != correctNumbers[i]) return;
        CompleteLevel();
    }

    private void CompleteLevel()
    {
        isLevelCompleted = true;
        Log.Info("?? Level 38 Completed! 모든 숫자가 정답!");
        foreach (var b in buttons) b.Interactable = false;
        successHandler?.HandleSuccess(38);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

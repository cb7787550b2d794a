using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 36: upright cards add their number, upside-down cards take it away; a total
/// below 0 shows as 0. The level is solved when the sum is exactly 7.</summary>
public sealed class Level36Manager : Component
{
    public List<Card> cards = new();
    public TextLabel? sumText;
    public LevelSuccessHandler? successHandler;

    private int currentSum;
    private bool isLevelCompleted;

    private const int TargetSum = 7;

    protected override void Start()
    {
        RecalculateSum();
        ShowSum();
        Device.SleepTimeout = Device.NeverSleep;
    }

    /// <summary>Called by a card after every release.</summary>
    public void RecalculateSum()
    {
        if (isLevelCompleted) return;
        var sum = 0;
        foreach (var card in cards)
        {
            if (card == null) continue;
            sum += card.IsFlipped() ? -card.GetCardValue() : card.GetCardValue();
        }
        currentSum = Math.Max(0, sum);
        ShowSum();
        if (currentSum == TargetSum) CompleteLevel();
    }

    private void ShowSum()
    {
        if (sumText != null) sumText.Text = currentSum.ToString(CultureInfo.InvariantCulture);
    }

    private void CompleteLevel()
    {
        isLevelCompleted = true;
        Log.Info("?? Level 36 Completed!");
        successHandler?.HandleSuccess(36);
        foreach (var card in cards) card?.DisableRotation();
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 49: a guess under each box of bouncing balls, stepped 1 to 7 by its button. The
/// level is solved by the tap that makes the last guess equal its box's count.</summary>
public sealed class Level49Manager : Component
{
    public TextLabel[] guessTexts = [];
    public BallSpawner? ballSpawner;
    public LevelSuccessHandler? successHandler;

    public int[] playerGuesses = new int[7];
    public bool isLevelComplete;

    protected override void Start()
    {
        playerGuesses = new int[7];
        for (var i = 0; i < guessTexts.Length && i < playerGuesses.Length; i++)
        {
            playerGuesses[i] = 1;
            UpdateGuessText(i);
        }
        Log.Info("Actual Ball Counts:");
        for (var i = 0; i < 7; i++)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Box {0}: {1} balls", i + 1, ballSpawner?.GetBallCount(i) ?? 0));
        Device.SleepTimeout = Device.NeverSleep;
    }

    /// <summary>Click handler of guess button <paramref name="boxIndex"/> (0 to 6), bound in the scene.</summary>
    public void OnGuessButtonClicked(int boxIndex)
    {
        if (isLevelComplete) return;
        playerGuesses[boxIndex] = playerGuesses[boxIndex] % 7 + 1;
        UpdateGuessText(boxIndex);
        CheckIfLevelComplete();
    }

    private void UpdateGuessText(int boxIndex)
    {
        if (boxIndex < guessTexts.Length && guessTexts[boxIndex] != null)
            guessTexts[boxIndex].Text = playerGuesses[boxIndex].ToString(CultureInfo.InvariantCulture);
    }

    private void CheckIfLevelComplete()
    {
        if (ballSpawner == null) return;
        for (var i = 0; i < 7; i++)
            if (playerGuesses[i] != ballSpawner.GetBallCount(i)) return;
        isLevelComplete = true;
        Log.Info("Level Complete!");
        HandleLevelComplete();
    }

    private void HandleLevelComplete()
    {
        if (successHandler != null) successHandler.HandleSuccess(49);
        else Log.Error("SuccessHandler is not assigned!");
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

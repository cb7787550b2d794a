using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 26: three buttons each show an addition; press the one with the largest sum
/// before the timer bar runs out. Right +1, wrong or too slow -1; the period shrinks as the score
/// grows. Seven points finish the level.</summary>
public sealed class Level26Manager : Component
{
    /// <summary>Points that finish the level.</summary>
    public const int TargetScore = 7;

    public TextLabel? scoreText;
    public Slider? timerBar;
    public Button[] buttons = [];
    public LevelSuccessHandler? successHandler;

    private int score;
    private float timerDuration = 5f;
    private float currentTimer;
    private readonly int[] buttonSums = new int[3];
    private bool isGameRunning = true;

    protected override void Start()
    {
        InitializeGame();
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void InitializeGame()
    {
        score = 0;
        timerDuration = 5f;
        UpdateScoreText();
        GenerateRandomSums();
        ResetTimer();
    }

    protected override void Update()
    {
        if (!isGameRunning) return;
        currentTimer -= Time.DeltaTime;
        if (timerBar != null) timerBar.Value = currentTimer / timerDuration;
        if (currentTimer <= 0f) HandleMissedInput();
    }

    /// <summary>The scene binds each answer button's click to this with the button's index.</summary>
    public void OnButtonPressed(int buttonIndex)
    {
        if (!isGameRunning) return;
        if (buttonIndex < 0 || buttonIndex >= buttonSums.Length) return;
        var isRight = buttonSums[buttonIndex] == buttonSums.Max();
        score += isRight ? 1 : -1;
        UpdateScoreText();
        if (score >= TargetScore) return; // the completion is under way
        AdjustTimerDuration();
        ResetTimer();
        GenerateRandomSums();
    }

    private void HandleMissedInput()
    {
        score--;
        UpdateScoreText();
        AdjustTimerDuration();
        ResetTimer();
        GenerateRandomSums();
    }

    private void GenerateRandomSums()
    {
        // Only three sums are kept: further buttons are left as they are.
        var count = Math.Min(buttons.Length, buttonSums.Length);
        for (var i = 0; i < count; i++)
        {
            int a, b;
            do
            {
                a = Random.Range(1, 10);
                b = Random.Range(1, 10);
            } while (Array.IndexOf(buttonSums, a + b, 0, i) >= 0);
            buttonSums[i] = a + b;
            var label = buttons[i].GetComponentInChildren<TextLabel>(includeInactive: true);
            if (label != null) label.Text = string.Format(CultureInfo.InvariantCulture, "{0} + {1}", a, b);
        }
    }

    private void ResetTimer()
    {
        currentTimer = timerDuration;
        if (timerBar != null) timerBar.Value = 1f;
    }

    private void AdjustTimerDuration() => timerDuration = MathF.Max(4.5f - 0.5f * score, 1f);

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
        // The routine stops the game in its first step, so the completion is scheduled only once.
        if (score >= TargetScore && isGameRunning) StartRoutine(DelayedCompleteLevel(0.2f));
    }

    private IEnumerator<Wait> DelayedCompleteLevel(float delay)
    {
        isGameRunning = false;
        yield return Wait.Seconds(delay);
        CompleteLevel();
    }

    private void CompleteLevel()
    {
        Log.Info("Level Completed!");
        if (timerBar != null) timerBar.Value = 1f;
        foreach (var button in buttons) button.Interactable = false;
        if (successHandler != null) successHandler.HandleSuccess(26);
        else Log.Error("SuccessHandler is not assigned!");
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

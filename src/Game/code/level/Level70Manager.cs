using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 70: one of 25 lights is lit and a row of arrows is shown; the player presses the
/// button where the light would end if it followed them. A right answer scores a point, a wrong one
/// or a timeout costs one (never below 0); either way the light then walks along the arrows, and
/// the next round starts where it stopped, with one arrow more per point. Seven points finish it.</summary>
public sealed class Level70Manager : Component
{
    public Slider? timerSlider;
    public TextLabel? scoreText;
    public ArrowManager? arrowManager;
    public List<LightButton?> lightButtons = [];
    public int currentLightIndex = 12;

    private int currentScore;
    private bool canPressButton;
    private bool isPaused;

    private const float RoundStartValue = 10f;
    private const float TimerSpeed = 0.2f;
    private const int WinningScore = 7;

    /// <summary>True while the light walks: grid presses are ignored.</summary>
    public bool isMoving { get; private set; }

    public int CurrentScore => currentScore;
    public bool CanPressButton => canPressButton;

    protected override void Start()
    {
        if (lightButtons == null || lightButtons.Count == 0)
            Log.Error("? [Level70Manager] lightButtons 배열이 초기화되지 않음!");
        UpdateScoreText();
        StartNewRound();
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    protected override void Update()
    {
        if (timerSlider == null) return;
        if (!isPaused && timerSlider.Value > 0f) timerSlider.Value -= TimerSpeed * Time.DeltaTime;
        else if (timerSlider.Value <= 0f) HandleTimeout();
    }

    public void StartNewRound()
    {
        canPressButton = false;
        if (timerSlider != null) timerSlider.Value = RoundStartValue;
        arrowManager?.GenerateArrowSequence(currentLightIndex, currentScore);
        ShowLight(currentLightIndex);
        canPressButton = true;
    }

    public void HandleTimeout()
    {
        if (!canPressButton) return;
        canPressButton = false;
        currentScore = Math.Max(currentScore - 1, 0);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "? 시간 초과! 점수 감소: {0}", currentScore));
        UpdateScoreText();
        StartRoutine(AutoMoveToNewPosition(ExpectedIndex()));
    }

    public void PlayerSelectsButton(int index)
    {
        if (!canPressButton) return;
        canPressButton = false;
        isPaused = true;
        var target = ExpectedIndex();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "?? [플레이어 입력] 버튼 {0} 눌림", index));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "? [정답 버튼] {0}", target));
        ButtonAt(index)?.PlayButtonSound();
        if (index == target)
        {
            currentScore++;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "?? 정답! 점수 증가: {0}", currentScore));
            StartRoutine(MoveLightToNewPosition(index));
        }
        else
        {
            currentScore = Math.Max(currentScore - 1, 0);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "? 오답! 점수 감소: {0}", currentScore));
            StartRoutine(AutoMoveToNewPosition(target));
        }
        UpdateScoreText();
    }

    public void ShowLight(int index)
    {
        for (var i = 0; i < lightButtons.Count; i++)
        {
            var button = lightButtons[i];
            if (!button.IsAlive())
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "? [ShowLight] lightButtons[{0}]가 null! Index: {1}", i, index));
                continue;
            }
            button!.SetLightState(i == index);
        }
    }

    public void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = currentScore.ToString(CultureInfo.InvariantCulture);
    }

    public void LevelSuccess()
    {
        Log.Info("Level 70 Complete!");
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(70);
    }

    /// <summary>The light's walk after a right answer.</summary>
    private IEnumerator<Wait> MoveLightToNewPosition(int targetIndex) => WalkTo(targetIndex);

    /// <summary>The light's walk after a wrong answer or a timeout: it still goes where the arrows lead.</summary>
    private IEnumerator<Wait> AutoMoveToNewPosition(int targetIndex) => WalkTo(targetIndex);

    private IEnumerator<Wait> WalkTo(int targetIndex)
    {
        canPressButton = false;
        isMoving = true;
        yield return Wait.Seconds(1f);
        ButtonAt(currentLightIndex)?.SetLightState(false);
        yield return Wait.Seconds(0.5f);
        var path = arrowManager?.GetMoveSequence(currentLightIndex, targetIndex) ?? [targetIndex];
        for (var i = 0; i < path.Count; i++)
        {
            var button = ButtonAt(path[i]);
            button?.OnButtonClick2();
            yield return Wait.Seconds(1f);
            if (i < path.Count - 1) button?.SetLightState(false);
        }
        currentLightIndex = targetIndex;
        if (currentScore < WinningScore)
        {
            isMoving = false;
            isPaused = false;
            StartNewRound();
        }
        else
        {
            LevelSuccess();
        }
    }

    private int ExpectedIndex() => arrowManager?.CalculateExpectedLightIndex(currentLightIndex) ?? currentLightIndex;

    private LightButton? ButtonAt(int index) =>
        index >= 0 && index < lightButtons.Count && lightButtons[index].IsAlive() ? lightButtons[index] : null;
}

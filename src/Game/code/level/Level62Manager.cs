using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 62: a keypad. The player types a code with the number keys, clears it with the
/// cancel key and confirms it; a wrong code flashes the warning background for half a second, the
/// right one shows the success background and finishes the level.</summary>
public sealed class Level62Manager : Component
{
    /// <summary>Input longer than this is ignored key by key.</summary>
    private const int MaxInputLength = 14;

    /// <summary>How long the warning and the success backgrounds show before the next step.</summary>
    private const float FlashSeconds = 0.5f;

    public Image? backgroundImage;
    public Sprite? defaultBackground;
    public Sprite? warningBackground;
    public Sprite? successBackground;
    /// <summary>The number keys; each key types the text of its own label.</summary>
    public Button[] numberButtons = [];
    public Button? cancelButton;
    public Button? confirmButton;
    public TextLabel? inputText;
    public string correctAnswer = "579313853";

    private string currentInput = "";
    private bool isLevelCompleted;
    /// <summary>The warning on screen now: a newer warning or the success takes over from it, so the
    /// default comes back half a second after the last warning began.</summary>
    private Routine? runningWarning;

    protected override void Start()
    {
        if (inputText != null) inputText.Text = "";
        SetBackground(defaultBackground);
        foreach (var key in numberButtons)
        {
            if (key == null) continue;
            var label = key.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true);
            key.OnClick.AddListener(() => OnNumberButtonClick(label?.Text ?? ""));
        }
        cancelButton?.OnClick.AddListener(OnCancelButtonClick);
        confirmButton?.OnClick.AddListener(OnConfirmButtonClick);
        Device.SleepTimeout = Device.NeverSleep;
    }

    public void OnNumberButtonClick(string number)
    {
        if (isLevelCompleted) return;
        if (currentInput.Length >= MaxInputLength) return;
        currentInput += number;
        if (inputText != null) inputText.Text = currentInput;
    }

    public void OnCancelButtonClick()
    {
        if (isLevelCompleted) return;
        currentInput = "";
        if (inputText != null) inputText.Text = "";
    }

    public void OnConfirmButtonClick()
    {
        if (isLevelCompleted) return;
        StopRoutine(runningWarning);
        runningWarning = null;
        if (string.Equals(currentInput, correctAnswer, StringComparison.Ordinal)) StartRoutine(HandleSuccess());
        else runningWarning = StartRoutine(ShowWarning());
    }

    private IEnumerator<Wait> ShowWarning()
    {
        SetBackground(warningBackground);
        yield return Wait.Seconds(FlashSeconds);
        SetBackground(defaultBackground);
        runningWarning = null;
    }

    private IEnumerator<Wait> HandleSuccess()
    {
        isLevelCompleted = true;
        SetBackground(successBackground);
        yield return Wait.Seconds(FlashSeconds);
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(62);
        foreach (var key in numberButtons)
            if (key != null) key.Interactable = false;
        if (cancelButton != null) cancelButton.Interactable = false;
        if (confirmButton != null) confirmButton.Interactable = false;
    }

    private void SetBackground(Sprite? sprite)
    {
        if (backgroundImage != null) backgroundImage.Sprite = sprite;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

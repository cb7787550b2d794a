using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 67: a row of picture buttons, each cycling through four pictures when pressed.
/// Solved when every button shows its required picture.</summary>
public sealed class Level67Manager : Component
{
    public const int StateCount = 4;

    public Button[] buttons = [];

    /// <summary>The pictures of states 0 to 3.</summary>
    public Sprite[] images = [];

    /// <summary>The required state of each button.</summary>
    public int[] correctAnswers = [3, 2, 3, 1, 3, 3, 1];

    private int[] currentStates = [];
    private bool isLevelCompleted;

    public IReadOnlyList<int> CurrentStates => currentStates;

    public bool IsLevelCompleted => isLevelCompleted;

    protected override void Start()
    {
        currentStates = new int[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            SetImage(i);
            var index = i;
            buttons[i].OnClick.AddListener(() => OnButtonClick(index));
        }
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    public void OnButtonClick(int index)
    {
        if (isLevelCompleted || index < 0 || index >= currentStates.Length) return;
        currentStates[index] = (currentStates[index] + 1) % StateCount;
        SetImage(index);
        CheckCompletion();
    }

    public void CheckCompletion()
    {
        // a button without an answer can never be right
        for (var i = 0; i < currentStates.Length; i++)
            if (i >= correctAnswers.Length || currentStates[i] != correctAnswers[i]) return;
        isLevelCompleted = true;
        foreach (var button in buttons) button.Interactable = false;
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(67);
    }

    private void SetImage(int index)
    {
        var image = buttons[index].Image;
        var state = currentStates[index];
        if (image != null && state < images.Length) image.Sprite = images[state];
    }
}

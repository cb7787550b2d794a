using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 29: a row of white buttons; each tap moves a button one step along the rainbow.
/// The level is solved when every button shows its target colour. The reset button reloads the
/// scene.</summary>
public sealed class Level29Manager : Component
{
    public Button[] buttons = [];
    public LevelSuccessHandler? successHandler;
    public Button? resetButton;

    private readonly Color[] colors =
    [
        new(1f, 0f, 0f, 1f),                    // red
        new(1f, 0.5f, 0f, 1f),                  // orange
        new(1f, 235f / 255f, 4f / 255f, 1f),    // yellow
        new(0f, 1f, 0f, 1f),                    // green
        new(0f, 0f, 1f, 1f),                    // blue
        new(0.29f, 0f, 0.51f, 1f),              // indigo
        new(0.5f, 0f, 0.5f, 1f),                // violet
    ];

    // blue, indigo, orange, green, orange, yellow, blue, violet, indigo, yellow, violet, red
    private readonly int[] targetColors = [4, 5, 1, 3, 1, 2, 4, 6, 5, 2, 6, 0];

    private readonly Dictionary<Button, int> buttonColorIndices = new();

    // set once the success handler has the level: a reset during its wait would throw the win away
    private bool isLevelCompleted;

    /// <summary>The rainbow, red to violet, as the level steps through it.</summary>
    public Color RainbowColor(int index) => colors[index];

    /// <summary>The colour button <paramref name="index"/> must end on.</summary>
    public Color TargetColor(int index) => colors[targetColors[index]];

    protected override void Start()
    {
        foreach (var button in buttons)
        {
            buttonColorIndices[button] = 0;
            if (button.Image is { } image) image.Color = Color.White;
            button.OnClick.AddListener(() => OnButtonClick(button));
        }
        resetButton?.OnClick.AddListener(ResetLevel);
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void OnButtonClick(Button button)
    {
        if (!buttonColorIndices.TryGetValue(button, out var index)) return;
        index = (index + 1) % colors.Length;
        buttonColorIndices[button] = index;
        if (button.Image is { } image) image.Color = colors[index];
        CheckSuccess();
    }

    private void CheckSuccess()
    {
        Log.Info("? CheckSuccess 실행됨! 색상 비교 시작");
        // the target table has 12 entries: buttons past it have no target to match
        for (var i = 0; i < buttons.Length && i < targetColors.Length; i++)
        {
            var current = buttons[i].Image?.Color ?? Color.White;
            var target = colors[targetColors[i]];
            Log.Info(string.Format(CultureInfo.InvariantCulture, "?? 버튼 {0} 색상: {1} | 목표 색상: {2}", i + 1, current, target));
            if (!Mathf.Approximately(current.R, target.R) || !Mathf.Approximately(current.G, target.G) ||
                !Mathf.Approximately(current.B, target.B))
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "? 버튼 {0} 색상이 목표 색상과 다름!", i + 1));
                return;
            }
        }
        Log.Info("?? 모든 색상이 정답! 성공 처리 실행!");
        CompleteLevel();
    }

    private void CompleteLevel()
    {
        foreach (var button in buttons) button.Interactable = false;
        if (successHandler == null) return;
        isLevelCompleted = true;
        if (resetButton != null) resetButton.Interactable = false;
        successHandler.HandleSuccess(29);
    }

    public void ResetLevel()
    {
        if (isLevelCompleted) return;
        Scenes.Load(Scenes.ActiveSceneName);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 59: three picture buttons. A tap shows the button's next picture (after the last
/// comes the first); either of two combinations opens the level.</summary>
public sealed class Level59Manager : Component
{
    public Button[] buttons = [];
    /// <summary>The pictures a button cycles through, in order.</summary>
    public Sprite[] availableSprites = [];

    private readonly int[] currentIndexes = [0, 0, 0];
    private readonly int[][] successConditions = [[0, 1, 3], [1, 3, 0]];

    protected override void Start()
    {
        for (var i = 0; i < buttons.Length && i < currentIndexes.Length; i++)
        {
            var index = i; // each handler keeps its own button
            buttons[i].OnClick.AddListener(() => OnButtonClick(index));
        }
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    private void OnButtonClick(int buttonIndex)
    {
        if (availableSprites.Length == 0) return; // nothing to cycle through
        currentIndexes[buttonIndex] = (currentIndexes[buttonIndex] + 1) % availableSprites.Length;
        if (buttons[buttonIndex].Image is { } image) image.Sprite = availableSprites[currentIndexes[buttonIndex]];
        Log.Info($"Button {buttonIndex} clicked. Current indexes: {string.Join(",", currentIndexes)}");
        if (CheckSuccess()) HandleSuccess();
    }

    private bool CheckSuccess()
    {
        foreach (var condition in successConditions)
        {
            var match = true;
            for (var i = 0; i < condition.Length && i < currentIndexes.Length; i++)
                if (currentIndexes[i] != condition[i]) { match = false; break; }
            if (match) return true;
        }
        return false;
    }

    private void HandleSuccess()
    {
        Log.Info("Level Completed!");
        foreach (var b in buttons) b.Interactable = false;
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(59);
    }
}

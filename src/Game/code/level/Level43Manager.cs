using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 43: a number lock. Seven buttons each show a digit that a tap advances; when every
/// button shows its own target digit the lock opens and the level is done.</summary>
public sealed class Level43Manager : Component
{
    public Button43Controller[] buttons = [];
    public int[] targetNumbers = [6, 2, 1, 9, 5, 8, 4];

    private bool isComplete;

    protected override void Start()
    {
        Device.SleepTimeout = Device.NeverSleep;
        for (var i = 0; i < buttons.Length; i++) buttons[i].Initialize(this, targetNumbers[i]);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    public void CheckCompletion()
    {
        if (isComplete) return;
        foreach (var button in buttons)
            if (!button.IsAtTarget()) return;
        StartRoutine(HandleSuccess());
    }

    private IEnumerator<Wait> HandleSuccess()
    {
        isComplete = true;
        foreach (var button in buttons) button.DisableInteraction();
        Log.Info("Level Completed!");
        yield return Wait.Seconds(1f);
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(43);
    }
}

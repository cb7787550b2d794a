using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 35: every window starts dark; a tap switches the window and its neighbours. The
/// level is solved when every window of <see cref="windows"/> is lit.</summary>
public sealed class Level35Manager : Component
{
    public List<Window> windows = new();

    private bool isLevelCompleted;

    protected override void Start()
    {
        foreach (var window in windows) window?.SetState(Window.WindowState.Off);
        Device.SleepTimeout = Device.NeverSleep;
    }

    /// <summary>Tap handler bound to each window in the scene.</summary>
    public void OnWindowClicked(Window clickedWindow)
    {
        if (isLevelCompleted || clickedWindow == null) return;
        Window.ToggleWithNeighbors(clickedWindow);
        CheckForSuccess();
    }

    private void CheckForSuccess()
    {
        foreach (var window in windows)
            if (window != null && !window.IsOn()) return;
        OnSuccess();
    }

    private void OnSuccess()
    {
        isLevelCompleted = true;
        Log.Info("레벨 성공!");
        foreach (var window in windows) window?.DisableInteraction();
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(35);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}

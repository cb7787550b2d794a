using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A window of level 35's building: dark or lit. A tap switches it and every window of its
/// neighbour list; the neighbour lists are the building's puzzle.</summary>
public sealed class Window : Component
{
    public enum WindowState
    {
        Off = 0,
        On = 1,
    }

    public Sprite? onSprite;
    public Sprite? offSprite;
    /// <summary>Windows that switch together with this one (one way only: listing B here does not make B list this window).</summary>
    public List<Window> neighborWindows = new();

    private Image? windowImage;
    private WindowState currentState;
    private bool isLevelCompleted;

    protected override void Start()
    {
        windowImage = GetComponent<Image>();
        SetState(WindowState.Off);
    }

    public void SetState(WindowState newState)
    {
        currentState = newState;
        // The manager may reach a window before the window's own start; its picture follows then.
        windowImage ??= GetComponent<Image>();
        if (windowImage != null) windowImage.Sprite = newState == WindowState.On ? onSprite : offSprite;
    }

    public void ToggleState() => SetState(currentState == WindowState.On ? WindowState.Off : WindowState.On);

    public bool IsOn() => currentState == WindowState.On;

    public void DisableInteraction() => isLevelCompleted = true;

    /// <summary>Tap handler for a scene that binds the window's own tap.</summary>
    public void OnWindowClicked()
    {
        if (isLevelCompleted) return;
        ToggleWithNeighbors(this);
        CheckForSuccess();
    }

    /// <summary>Switches a window, then each of its neighbours in list order (a window listed twice
    /// switches twice).</summary>
    internal static void ToggleWithNeighbors(Window window)
    {
        window.ToggleState();
        foreach (var neighbor in window.neighborWindows)
            neighbor?.ToggleState();
    }

    private void CheckForSuccess()
    {
        foreach (var window in FindAll<Window>())
            if (!window.IsOn()) return;
        OnSuccess();
    }

    private void OnSuccess()
    {
        isLevelCompleted = true;
        foreach (var window in FindAll<Window>()) window.DisableInteraction();
        Log.Info("레벨 성공!");
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(35);
    }
}

using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The click handlers of level 40's button board; each passes one fixed window operation
/// to the level manager.</summary>
public sealed class ButtonController : Component
{
    public Level40Manager? levelManager;

    public void OnButton1Pressed() => levelManager?.ToggleWindows([1, 7]);

    public void OnButton2Pressed() => levelManager?.ToggleWindows([3, 4, 5]);

    public void OnButton3Pressed() => levelManager?.ShiftWindowsRight();

    public void OnButton4Pressed() => levelManager?.MirrorWindows();

    public void OnButton5Pressed() => levelManager?.ShiftWindowsLeft();
}

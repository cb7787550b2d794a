namespace Sevens.Engine;

/// <summary>Device services: screen sleep timeout, quitting, screen size.</summary>
public sealed class Device
{
    /// <summary>The timeout value that never lets the screen sleep.</summary>
    public const int NeverSleep = -1;

    /// <summary>The timeout value that follows the system setting.</summary>
    public const int SystemSetting = -2;

    public int SleepTimeout { get; set; } = SystemSetting;

    private volatile bool quitRequested;

    public bool QuitRequested => quitRequested;

    /// <summary>Logical screen size in pixels (the portrait canvas the window letterboxes).</summary>
    public int ScreenWidth => Screen.Width;

    public int ScreenHeight => Screen.Height;

    /// <summary>Asks the game to end after the frame under way; safe from any thread (a signal handler).</summary>
    public void Quit() => quitRequested = true;
}

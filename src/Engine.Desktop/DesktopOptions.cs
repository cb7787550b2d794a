namespace Sevens.Engine.Desktop;

public sealed class DesktopOptions
{
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;

    /// <summary>Stop after this many frames (0: run until the window closes).</summary>
    public int Frames { get; init; }

    /// <summary>Save the last frame as a PNG here, then exit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where F12 screenshots go.</summary>
    public string? ScreenshotFolder { get; init; }

    public string? RegularFont { get; init; }
    public string? BoldFont { get; init; }

    /// <summary>Called once a frame before the host runs it; the game uses it for its own desktop keys.</summary>
    public Action<Host>? BeforeFrame { get; init; }
}

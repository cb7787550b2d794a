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

    /// <summary>Visit these scenes one after the other, saving a PNG of each into <see cref="TourFolder"/>.</summary>
    public IReadOnlyList<string>? TourScenes { get; init; }

    public string? TourFolder { get; init; }

    /// <summary>Frames each scene of a tour runs before its picture is taken.</summary>
    public int TourFrames { get; init; } = 20;

    public string? RegularFont { get; init; }
    public string? BoldFont { get; init; }

    /// <summary>Called once a frame before the host runs it; the game uses it for its own desktop keys.</summary>
    public Action<Host>? BeforeFrame { get; init; }
}

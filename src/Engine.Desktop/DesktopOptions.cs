namespace Sevens.Engine.Desktop;

public sealed class DesktopOptions
{
    public const string DefaultTitle = "Sevens";

    public string Title { get; init; } = DefaultTitle;

    /// <summary>The window size asked for on the command line; null opens it as it was left (or at the default size).</summary>
    public (int width, int height)? WindowSize { get; init; }

    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>The scene the window opens on. It is built on a worker while the window opens.</summary>
    public string? StartScene { get; init; }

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

    /// <summary>The window's icon.</summary>
    public Func<Sprite>? Icon { get; init; }

    /// <summary>Where the window's size, position, full screen and mute are kept between runs (null: not kept).</summary>
    public ISettingsStore? WindowStore { get; init; }

    /// <summary>Checks that take a while and need not hold up the window: they run on a worker
    /// while the window opens, before the host is made. A result other than 0 ends the run with that
    /// exit code before anything is shown (the check has said why).</summary>
    public Func<int>? Preflight { get; init; }

    /// <summary>Started on a worker once the first frame is on screen: the game makes there what
    /// its later screens need, so that it neither delays the first frame nor keeps them waiting.</summary>
    public Action? AfterFirstFrame { get; init; }

    /// <summary>Called once a frame before the host runs it; the game uses it for its own desktop keys.</summary>
    public Action<Host>? BeforeFrame { get; init; }

    /// <summary>Runs that draw a fixed number of frames (screenshots, tours) step the game 1/60 s a
    /// frame, whatever the drawing costs, so their pictures do not depend on the machine.</summary>
    public bool FixedStep => Frames > 0 || TourScenes is { Count: > 0 };
}

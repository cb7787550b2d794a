using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Sevens.Engine.Desktop;

/// <summary>The desktop game: opens the window while the first scene is built and its pictures are
/// painted on other cores, then runs the host one frame per display frame (60 per second: vsync, or
/// a timer where vsync does not hold), draws it, streams its sound, and handles screenshots, tours
/// and the window state kept between runs.</summary>
public sealed class DesktopApp
{
    /// <summary>Exit code of a run whose screenshot (or a tour picture) could not be saved.</summary>
    public const int ScreenshotFailed = 4;

    /// <summary>Exit code when no window could be opened.</summary>
    public const int NoWindow = 3;

    private const float Step = 1f / 60f;

    private readonly Func<Host> makeHost;
    private readonly DesktopOptions options;
    private Host host = null!;
    private volatile bool quitAsked;
    private Task<Sprite>? icon;

    public DesktopApp(Host host, DesktopOptions options)
        : this(() => host, options)
    {
    }

    /// <summary>The host is made by <paramref name="makeHost"/> on a worker while the window opens.</summary>
    public DesktopApp(Func<Host> makeHost, DesktopOptions options)
    {
        this.makeHost = makeHost;
        this.options = options;
    }

    /// <summary>The running game's host (null until <see cref="Run"/> has made it).</summary>
    public Host? Host { get; private set; }

    /// <summary>Ends the game the normal way at the end of the current frame (from any thread).</summary>
    public void Quit()
    {
        quitAsked = true;
        Host?.Device.Quit();
    }

    /// <summary>Milliseconds from the start of the process to the first frame on screen.</summary>
    public double FirstFrameMilliseconds { get; private set; }

    /// <summary>Runs until the window closes, the game quits or the frame budget is spent. Returns an exit code.</summary>
    public int Run()
    {
        var tour = options.TourScenes is { Count: > 0 } ? options.TourScenes : null;
        if (tour != null && !CanMakeFolder(options.TourFolder ?? ".")) return ScreenshotFailed;
        var interactive = !options.FixedStep;
        var state = interactive && options.WindowStore != null ? new WindowState(options.WindowStore) : null;

        // The start checks are made, the first scene is built, run for its first frame and painted
        // on a worker while SDL opens the window; the window then only uploads the pictures and draws.
        var size = options.WindowSize ?? state?.Size ?? (DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight);
        var firstFrameRun = tour == null;
        Task.Run(DesktopWindow.Precompile);
        var start = Task.Run<(int refused, DesktopWindow.FirstFrame? first)>(() =>
        {
            var refused = options.Preflight?.Invoke() ?? 0;
            if (refused != 0) return (refused, null);
            host = makeHost();
            Host = host;
            if (quitAsked) host.Device.Quit();
            state?.Report(host.Log);
            if (options.StartScene != null) host.Start(options.StartScene);
            if (firstFrameRun) host.Frame(Step);
            return (0, DesktopWindow.PrepareFirstFrame(DrawListBuilder.Build(host), size.width, size.height, options.RegularFont, options.BoldFont));
        });
        var window = DesktopWindow.Open(options.Title, size.width, size.height, vsync: interactive, options.RegularFont, options.BoldFont, out var error);
        // While the first scene is still being made, the driver readies its shaders on a throwaway
        // frame; once it is made, that would only hold back the first frame.
        if (!start.IsCompleted) window?.WarmUp();
        var (refusal, first) = start.Result;
        if (refusal != 0)
        {
            window?.Dispose();
            return refusal;
        }
        if (window == null)
        {
            host.Shutdown();
            Console.Error.WriteLine($"The window could not be opened: {error}");
            return NoWindow;
        }
        window.Adopt(first!);
        if (state != null)
        {
            if (state.Position is { } p && options.WindowSize == null) window.MoveTo(p.x, p.y);
            if (state.IsFullscreen) window.SetFullscreen(true);
            host.Audio.Muted = state.IsMuted;
        }

        var exit = 0;
        var frames = 0;
        var tourIndex = 0;
        var tourFrames = 0;
        if (tour != null)
        {
            host.Scenes.Load(tour[0]);
            host.Frame(0f);
        }
        var pacer = new FramePacer(enabled: interactive);
        var last = SDL_GetTicksNS();
        try
        {
            while (true)
            {
                var now = SDL_GetTicksNS();
                var dt = options.FixedStep || frames == 0 ? Step : Math.Clamp((now - last) / 1e9f, 0f, 0.25f);
                last = now;
                window.PumpEvents(host, dt);
                if (window.CloseRequested) break;
                if (frames > 0 || !firstFrameRun)
                {
                    options.BeforeFrame?.Invoke(host);
                    host.Frame(dt);
                }
                window.PumpSound(host.Audio);
                frames++;

                window.Draw(host);
                var done = options.Frames > 0 && frames >= options.Frames;
                if (tour != null && ++tourFrames >= options.TourFrames)
                {
                    if (!window.SaveScreenshot(Path.Combine(options.TourFolder ?? ".", tour[tourIndex] + ".png"))) exit = ScreenshotFailed;
                    tourFrames = 0;
                    if (++tourIndex >= tour.Count) done = true;
                    else host.Scenes.Load(tour[tourIndex]);
                }
                if (done && options.ScreenshotPath != null && !window.SaveScreenshot(options.ScreenshotPath)) exit = ScreenshotFailed;
                if (window.TakeScreenshotRequest())
                {
                    if (options.ScreenshotFolder == null) Console.Error.WriteLine("Screenshots have no folder to go to.");
                    else window.SaveScreenshot(Path.Combine(options.ScreenshotFolder, $"sevens-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
                }
                window.Present();
                if (frames == 1) AfterFirstFrame(window, interactive);
                if (icon is { IsCompleted: true })
                {
                    if (icon.IsCompletedSuccessfully) window.SetIcon(icon.Result);
                    icon = null;
                }
                if (done || host.Device.QuitRequested) break;
                pacer.Wait();
            }
            state?.Save(window, host.Audio.Muted);
        }
        finally
        {
            host.Shutdown();
            window.Dispose();
        }
        return exit;
    }

    private void AfterFirstFrame(DesktopWindow window, bool interactive)
    {
        FirstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        host.Log.Info($"First frame on screen {FirstFrameMilliseconds:0} ms after start ({window.RendererName}).");
        host.Log.Flush();
        // painted on another core; the window takes it when it is ready
        if (options.Icon != null) icon = Task.Run(() => { var s = options.Icon(); s.GetPixels(); return s; });
        if (options.AfterFirstFrame is { } ahead) Task.Run(ahead);
        if (interactive || options.Frames > 0) window.StartSound(host.Audio);
    }

    private static bool CanMakeFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The tour folder {folder} could not be made: {e.Message}");
            return false;
        }
    }
}

/// <summary>Holds frames to 60 a second when vsync does not (a virtual screen, a driver that
/// ignores it); where vsync paces the frames it never waits.</summary>
internal sealed class FramePacer
{
    private const double Period = 1.0 / 60.0;
    private readonly bool enabled;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double[] recent = new double[15];
    private double lastEnd;
    private double deadline;
    private int count;
    private bool timed;

    public FramePacer(bool enabled) => this.enabled = enabled;

    public void Wait()
    {
        if (!enabled) return;
        var now = clock.Elapsed.TotalSeconds;
        recent[count++ % recent.Length] = now - lastEnd;
        lastEnd = now;
        if (!timed && count >= recent.Length)
        {
            var sorted = (double[])recent.Clone();
            Array.Sort(sorted);
            // Frames far faster than any display: vsync is not holding them.
            timed = sorted[sorted.Length / 2] < 0.004;
            deadline = now;
        }
        if (!timed) return;
        deadline += Period;
        if (deadline < now - Period) deadline = now; // fell behind: start again from here
        var wait = deadline - now;
        if (wait > 0) SDL_DelayPrecise((ulong)(wait * 1e9));
        lastEnd = clock.Elapsed.TotalSeconds;
    }
}

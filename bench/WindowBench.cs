using System.Diagnostics;
using System.Globalization;
using SDL;
using Sevens.Engine;
using Sevens.Engine.Desktop;
using Sevens.Game;
using static SDL.SDL3;

namespace Sevens.Bench;

/// <summary>The window mode: every scene of the build list drawn in a real window, uncapped, then a
/// bare SDL window's empty frame and the first frames of the game and of a bare window, each from a
/// fresh process.</summary>
public static unsafe class WindowBench
{
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 240;
    private const int StartupRuns = 15;
    private const string FirstFrameLine = "First frame on screen ";

    /// <summary>Runs the window mode; <paramref name="only"/> limits it to some scenes (and skips the startup runs).</summary>
    public static int Run(IReadOnlyCollection<string>? only = null)
    {
        if (!DisplayCheck.HasDisplay(out var message))
        {
            Console.Error.WriteLine(message);
            return 1;
        }
        var scenes = ScenesInWindow(only, out var floor);
        if (scenes == null) return 3;
        if (only != null) return 0;
        var (startup, startupFloor, startupRatio) = Startups();
        var worst = scenes.MaxBy(s => s.ratio)!;
        Console.WriteLine(F($"floor_ms={floor:0.000} worst_scene={worst.name} worst_ratio={worst.ratio:0.00} startup_ms={startup:0} startup_floor_ms={startupFloor:0} startup_ratio={startupRatio:0.00}"));
        return 0;
    }

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every scene in the game's window. A bare SDL window of the same size is open beside
    /// it, and its empty frames are timed in turn with the scene's, so that both see the same load
    /// of the machine: a scene's ratio is the median of its frames over the bare frames timed right
    /// after them.</summary>
    private static List<(string name, double ratio)>? ScenesInWindow(IReadOnlyCollection<string>? only, out double floor)
    {
        floor = 0;
        var catalog = new GameScenes();
        // as the game does at start: the shared sounds and the font metrics made on other cores
        var fonts = DesktopWiring.WarmUp();
        var host = new Host(new HostOptions { Catalog = catalog, SettingsStore = new MemorySettingsStore(), Seed = 1, Fonts = fonts });
        using var window = DesktopWindow.Open("Sevens bench", DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight, vsync: false,
            Fonts.PathOf(Fonts.RegularFile), Fonts.PathOf(Fonts.BoldFile), out var error);
        if (window == null)
        {
            Console.Error.WriteLine($"The window could not be opened: {error}");
            return null;
        }
        var bare = new BareWindow();
        host.Start("Title");
        Frame(window, host);
        SideBySide(window, bare);
        var results = new List<(string, double)>();
        var samples = new double[MeasuredFrames];
        var floors = new double[MeasuredFrames];
        var allFloors = new List<double>();
        var clock = new Stopwatch();
        foreach (var scene in catalog.BuildList)
        {
            if (only != null && !only.Contains(scene)) continue;
            clock.Restart();
            host.Scenes.Load(scene);
            host.Frame(1f / 60f); // the load is carried out at the end of this frame
            Frame(window, host);
            var load = clock.Elapsed.TotalMilliseconds;
            for (var i = 0; i < WarmUpFrames; i++) Frame(window, host);
            for (var i = 0; i < MeasuredFrames; i++)
            {
                clock.Restart();
                Frame(window, host);
                samples[i] = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                bare.Frame();
                floors[i] = clock.Elapsed.TotalMilliseconds;
            }
            allFloors.AddRange(floors);
            // Each scene frame against the bare frame right after it: a burst of load on the
            // machine slows both, so the median of these pairs is steadier than a ratio of medians.
            var pairs = new double[MeasuredFrames];
            for (var i = 0; i < MeasuredFrames; i++) pairs[i] = samples[i] / floors[i];
            Array.Sort(pairs);
            Array.Sort(samples);
            var median = samples[MeasuredFrames / 2];
            var p99 = samples[(int)(MeasuredFrames * 0.99)];
            var ratio = pairs[MeasuredFrames / 2];
            Console.WriteLine(F($"scene={scene} load_ms={load:0.0} frame_ms={median:0.000} p99_ms={p99:0.000} ratio={ratio:0.00} draws={window.LastBatchCount} layered={window.LastLayeredCount}"));
            results.Add((scene, ratio));
        }
        bare.Dispose();
        allFloors.Sort();
        floor = allFloors[allFloors.Count / 2];
        Console.WriteLine(F($"bare_frame_ms={floor:0.000}"));
        return results;
    }

    private static void Frame(DesktopWindow window, Host host)
    {
        window.PumpEvents(host, 1f / 60f);
        host.Frame(1f / 60f);
        window.Draw(host);
        window.Present();
    }

    /// <summary>Puts the two windows next to each other: a window that another one covers costs
    /// less to present, so both must be wholly on the screen for their frames to compare.</summary>
    private static void SideBySide(DesktopWindow window, BareWindow bare)
    {
        SDL_Rect screen;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen)) return;
        var (w, h) = (DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight);
        if (screen.w < 2 * w || screen.h < h)
            Console.Error.WriteLine(F($"The screen ({screen.w}x{screen.h}) cannot show both {w}x{h} windows side by side: a covered window presents faster, so the ratios are off."));
        window.MoveTo(screen.x, screen.y);
        bare.MoveTo(screen.x + screen.w - w, screen.y);
    }

    /// <summary>A bare SDL window of the game's size with its own renderer: clear and present.</summary>
    private sealed class BareWindow : IDisposable
    {
        private readonly SDL_Window* window;
        private readonly SDL_Renderer* renderer;

        public BareWindow()
        {
            window = SDL_CreateWindow("bare", DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
            renderer = SDL_CreateRenderer(window, (Utf8String)(string?)null);
            SDL_SetRenderVSync(renderer, 0);
            for (var i = 0; i < WarmUpFrames; i++) Frame();
        }

        public void MoveTo(int x, int y)
        {
            SDL_SetWindowPosition(window, x, y);
            SDL_SyncWindow(window);
            for (var i = 0; i < WarmUpFrames; i++) Frame();
        }

        public void Frame()
        {
            SDL_PumpEvents();
            EmptyFrame(renderer);
        }

        public void Dispose()
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroyWindow(window);
        }
    }

    private static void OpenBare(bool vsync, out SDL_Window* w, out SDL_Renderer* r)
    {
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        w = SDL_CreateWindow("bare", DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight, SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        r = SDL_CreateRenderer(w, (Utf8String)(string?)null);
        SDL_SetRenderVSync(r, vsync ? 1 : 0);
    }

    private static void EmptyFrame(SDL_Renderer* r)
    {
        SDL_SetRenderDrawColor(r, 30, 30, 40, 255);
        SDL_RenderClear(r);
        SDL_RenderPresent(r);
    }

    /// <summary>Only the startup comparison.</summary>
    public static int RunStartup()
    {
        var (startup, startupFloor, startupRatio) = Startups();
        Console.WriteLine(F($"startup_ms={startup:0} startup_floor_ms={startupFloor:0} startup_ratio={startupRatio:0.00}"));
        return 0;
    }

    /// <summary>What a bare window process does: open, draw one empty frame, show it, say when.</summary>
    public static int BareWindowProcess()
    {
        OpenBare(vsync: true, out var w, out var r);
        EmptyFrame(r);
        SDL_ShowWindow(w);
        SDL_SyncWindow(w);
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.Error.WriteLine(F($"[info] {FirstFrameLine}{ms:0} ms after start (bare)."));
        Console.Error.Flush();
        SDL_DestroyRenderer(r);
        SDL_DestroyWindow(w);
        SDL_Quit();
        return 0;
    }

    /// <summary>Time from starting a process to its first frame on screen: the game's title and a
    /// bare window, started in turns, so that both see the same state of the machine (an idle
    /// machine wakes its cores slowly). The ratio is the median of each round's ratio, as the frames'
    /// are. The game is timed as players get it: the package's own folder for this machine (one
    /// executable with the runtime inside, compiled ahead of time, trimmed); the build from source,
    /// compiled as it runs, is timed too and printed on a line of its own.</summary>
    private static (double title, double bare, double ratio) Startups()
    {
        var here = AppContext.BaseDirectory;
        var package = PublishPackage();
        var data = Path.Combine(Path.GetTempPath(), "sevens-bench-" + Environment.ProcessId);
        var title = new List<double>();
        var source = new List<double>();
        var bare = new List<double>();
        var ratios = new List<double>();
        var sourceRatios = new List<double>();
        string[] titleArgs = ["--scene", "Title", "--frames", "2", "--verbose", "--data-dir", data];
        for (var i = 0; i < StartupRuns + 1; i++)
        {
            var t = package != null ? TimeToFirstFrame(package, titleArgs) : double.NaN;
            var b = TimeToFirstFrame("dotnet", [Path.Combine(here, "Sevens.Bench.dll"), "--bare-window"]);
            var s = TimeToFirstFrame("dotnet", [Path.Combine(here, "Sevens.dll"), .. titleArgs]);
            if (i == 0) continue; // the first round warms the disk cache
            title.Add(t);
            source.Add(s);
            bare.Add(b);
            ratios.Add(t / b);
            sourceRatios.Add(s / b);
        }
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        Console.WriteLine(F($"startup_source_ms={Median(source):0} startup_source_ratio={Median(sourceRatios):0.00} (the build from source, compiled as it runs)"));
        return package != null ? (Median(title), Median(bare), Median(ratios)) : (Median(source), Median(bare), Median(sourceRatios));
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>Publishes the game's package for this machine (as the packaging script does, with the
    /// project's own settings) into the bench's folder and returns its executable. Null (and a line
    /// saying why) when it cannot be made: the start-up is then timed on the build from source.</summary>
    private static string? PublishPackage()
    {
        var project = typeof(WindowBench).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "GameProject")?.Value;
        var folder = Path.Combine(AppContext.BaseDirectory, "game-package");
        var executable = Path.Combine(folder, OperatingSystem.IsWindows() ? "Sevens.exe" : "Sevens");
        if (project == null || !File.Exists(project))
        {
            Console.Error.WriteLine("The game's project was not found: the start-up is timed on the build from source.");
            return null;
        }
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "publish", project, "-c", "Release", "-r", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "-o", folder })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode == 0 && File.Exists(executable)) return executable;
        Console.Error.WriteLine($"The game's package could not be made (exit {p.ExitCode}): the start-up is timed on the build from source.");
        Console.Error.WriteLine(output.Result + errors);
        return null;
    }

    /// <summary>Starts a program and times, from just before the start, the arrival of its
    /// first-frame line.</summary>
    private static double TimeToFirstFrame(string program, IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        double at = double.NaN;
        string? line;
        while ((line = p.StandardError.ReadLine()) != null)
            if (double.IsNaN(at) && line.Contains(FirstFrameLine)) at = clock.Elapsed.TotalMilliseconds;
        p.WaitForExit();
        if (double.IsNaN(at)) throw new InvalidOperationException($"{string.Join(' ', [program, .. args])} never showed a frame");
        return at;
    }
}

using Raylib_cs;
using Sevens.Engine;

namespace Sevens.Engine.Desktop;

/// <summary>The desktop window: runs the host one frame per display frame (60 per second), draws
/// it letterboxed, streams its sound, and handles the window keys (F11 full screen, M mute,
/// F12 screenshot).</summary>
public sealed class DesktopApp
{
    private readonly Host host;
    private readonly DesktopOptions options;

    public DesktopApp(Host host, DesktopOptions options)
    {
        this.host = host;
        this.options = options;
    }

    /// <summary>Runs until the window closes, the game quits or the frame budget is spent. Returns an exit code.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Sevens");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened.");
            return 3;
        }
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (it presses the back button)
        Raylib.SetTargetFPS(60);
        var renderer = new RaylibRenderer(options.RegularFont, options.BoldFont);
        var audio = new RaylibAudio(host.Audio);
        var input = new RaylibInput();
        var frames = 0;
        var exit = 0;
        var tourIndex = 0;
        var tourFrames = 0;
        var tour = options.TourScenes is { Count: > 0 } ? options.TourScenes : null;
        if (tour != null)
        {
            Raylib.SetTargetFPS(0); // a tour runs as fast as it can draw
            host.Scenes.Load(tour[0]);
            host.Frame(0f);
        }
        while (!Raylib.WindowShouldClose())
        {
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Poll(host.Input, box);
            HandleWindowKeys();
            options.BeforeFrame?.Invoke(host);
            var dt = frames == 0 ? 1f / 60f : Raylib.GetFrameTime();
            host.Frame(dt);
            audio.Pump(host.Audio);
            frames++;

            Raylib.BeginDrawing();
            renderer.Draw(DrawListBuilder.Build(host), box);
            var last = options.Frames > 0 && frames >= options.Frames;
            if (tour != null && ++tourFrames >= options.TourFrames)
            {
                if (!SaveScreenshot(Path.Combine(options.TourFolder ?? ".", tour[tourIndex] + ".png"))) exit = 4;
                tourFrames = 0;
                if (++tourIndex >= tour.Count) last = true;
                else host.Scenes.Load(tour[tourIndex]);
            }
            if (last && options.ScreenshotPath != null && !SaveScreenshot(options.ScreenshotPath)) exit = 4;
            if (pendingShot != null) { SaveScreenshot(pendingShot); pendingShot = null; }
            Raylib.EndDrawing();
            if (last || host.Device.QuitRequested) break;
        }
        host.Shutdown();
        // textures, fonts and the stream must go before the window and its GL context do
        renderer.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        return exit;
    }

    private string? pendingShot;

    private void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleFullscreen();
        if (Raylib.IsKeyPressed(KeyboardKey.M)) host.Audio.Muted = !host.Audio.Muted;
        if (Raylib.IsKeyPressed(KeyboardKey.F12) && options.ScreenshotFolder != null)
        {
            Directory.CreateDirectory(options.ScreenshotFolder);
            pendingShot = Path.Combine(options.ScreenshotFolder, $"sevens-{DateTime.Now:yyyyMMdd-HHmmss}.png");
        }
    }

    private static bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Console.WriteLine($"Screenshot saved to {full}");
        else Console.Error.WriteLine($"Screenshot could not be saved to {full}");
        return ok;
    }
}

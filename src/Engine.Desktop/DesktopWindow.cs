using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Sevens.Engine.Desktop;

/// <summary>The SDL window with its renderer, input and sound: it takes the events of a frame into
/// the host's input, draws the host's draw list letterboxed at the window's pixel size, and presents
/// it. The window is created hidden and shown once its first frame is presented. One window per
/// process: opening it starts SDL, disposing it ends SDL.</summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    /// <summary>A first frame's pictures and glyphs, ready for upload.</summary>
    public sealed class FirstFrame
    {
        internal FirstFrame(PreparedPicture[] pictures, List<((FontFace, ushort, float), GlyphCache.Raster?)> glyphs)
        {
            Pictures = pictures;
            Glyphs = glyphs;
        }

        internal PreparedPicture[] Pictures { get; }

        internal List<((FontFace, ushort, float), GlyphCache.Raster?)> Glyphs { get; }
    }

    public const int MinWidth = 180;
    public const int MinHeight = 320;

    private readonly SDL_Window* window;
    private readonly SDL_Renderer* renderer;
    private readonly SdlRenderer drawing;
    private readonly SdlInput input = new();
    private SdlAudio? audio;
    private bool shown;
    private bool devicesStarted;
    private int sleepTimeout = int.MinValue;
    private Vector2 points;

    private DesktopWindow(SDL_Window* window, SDL_Renderer* renderer, string? regularFont, string? boldFont)
    {
        this.window = window;
        this.renderer = renderer;
        drawing = new SdlRenderer(renderer, regularFont, boldFont);
        RendererName = SDL_GetRendererName(renderer) ?? "?";
        UpdateSizes();
    }

    /// <summary>Starts SDL's video on this (the main) thread. It takes a while, so a program may call
    /// it as early as it knows it will open a window; <see cref="Open"/> starts it otherwise. Safe to
    /// call more than once.</summary>
    public static bool StartVideo(string title, out string error)
    {
        error = "";
        if ((SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) & SDL_InitFlags.SDL_INIT_VIDEO) != 0) return true;
        // Fingers are mapped to the pointer here, so SDL must not turn them into mouse events (or the
        // mouse into fingers): one tap is never counted twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // Ctrl+C and SIGTERM are the program's to handle (it saves before it ends).
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Gamepads are started with the first frame on screen (they can take a moment to find).
        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS)) return true;
        error = SDL_GetError() ?? "SDL could not start";
        return false;
    }

    /// <summary>Starts SDL if need be and opens the (still hidden) window; on failure says why in <paramref name="error"/>.</summary>
    public static DesktopWindow? Open(string title, int width, int height, bool vsync, string? regularFont, string? boldFont, out string error)
    {
        if (!StartVideo(title, out error)) return null;
        var flags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var w = SDL_CreateWindow(title, width, height, flags);
        if (w == null)
        {
            error = SDL_GetError() ?? "no window";
            SDL_Quit();
            return null;
        }
        var r = SDL_CreateRenderer(w, (Utf8String)(string?)null);
        if (r == null)
        {
            error = SDL_GetError() ?? "no renderer";
            SDL_DestroyWindow(w);
            SDL_Quit();
            return null;
        }
        SDL_SetRenderVSync(r, vsync ? 1 : 0);
        SDL_SetWindowMinimumSize(w, MinWidth, MinHeight);
        return new DesktopWindow(w, r, regularFont, boldFont);
    }

    public string RendererName { get; }

    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }

    /// <summary>Where the logical screen sits in the window's pixels.</summary>
    public Letterbox Box => Letterbox.Fit(PixelWidth, PixelHeight);

    public bool CloseRequested { get; private set; }

    /// <summary>F12 was pressed since the last <see cref="TakeScreenshotRequest"/>.</summary>
    public bool ScreenshotRequested { get; private set; }

    public bool IsFullscreen => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>The size and position the window has when it is not full screen.</summary>
    public (int width, int height, int x, int y) WindowedBounds { get; private set; }

    /// <summary>False draws every frame whole, without the still layer.</summary>
    internal bool UsesStillLayer
    {
        get => drawing.UsesStillLayer;
        set => drawing.UsesStillLayer = value;
    }

    /// <summary>Commands of the last frame drawn that came from the still layer.</summary>
    public int LastLayeredCount => drawing.LastLayeredCount;

    /// <summary>Texture switches of the last frame drawn.</summary>
    public int LastBatchCount => drawing.LastBatchCount;

    public int GamepadCount => input.GamepadCount;

    public bool HasSound => audio != null;

    public bool TakeScreenshotRequest()
    {
        var r = ScreenshotRequested;
        ScreenshotRequested = false;
        return r;
    }

    /// <summary>Takes every waiting event into the host's input (in order), handles the window's
    /// own keys (F11 full screen, M mute, F12 screenshot) and works out the tilt for a frame of <paramref name="dt"/>.</summary>
    public void PumpEvents(Host host, float dt)
    {
        if (shown && !devicesStarted)
        {
            // Pads already plugged in arrive as "added" events, like those plugged in later.
            devicesStarted = true;
            SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD | SDL_InitFlags.SDL_INIT_JOYSTICK);
        }
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    CloseRequested = true;
                    continue;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                    or SDL_EventType.SDL_EVENT_WINDOW_MOVED or SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN
                    or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    UpdateSizes();
                    continue;
            }
            switch (input.Handle(e, host.Input))
            {
                case Key.F11: SetFullscreen(!IsFullscreen); break;
                case Key.M: host.Audio.Muted = !host.Audio.Muted; break;
                case Key.F12: ScreenshotRequested = true; break;
            }
        }
        input.EndEvents(host.Input, dt);
        if (host.Device.SleepTimeout != sleepTimeout)
        {
            sleepTimeout = host.Device.SleepTimeout;
            if (sleepTimeout == Device.NeverSleep) SDL_DisableScreenSaver();
            else SDL_EnableScreenSaver();
        }
    }

    private void UpdateSizes()
    {
        int pw, ph, w, h;
        SDL_GetWindowSizeInPixels(window, &pw, &ph);
        SDL_GetWindowSize(window, &w, &h);
        PixelWidth = Math.Max(1, pw);
        PixelHeight = Math.Max(1, ph);
        points = new Vector2(Math.Max(1, w), Math.Max(1, h));
        var box = Box;
        var density = PixelWidth / points.X;
        input.WindowPoints = points;
        input.ToLogical = p => box.ToLogical(p * density);
        if (!IsFullscreen)
        {
            int x, y;
            SDL_GetWindowPosition(window, &x, &y);
            WindowedBounds = (w, h, x, y);
        }
    }

    public void SetFullscreen(bool on)
    {
        SDL_SetWindowFullscreen(window, on);
        SDL_SyncWindow(window);
        UpdateSizes();
    }

    /// <summary>Moves the window, if the point lies on one of the displays.</summary>
    public void MoveTo(int x, int y)
    {
        var p = new SDL_Point { x = x + 40, y = y + 40 };
        if (SDL_GetDisplayForPoint(&p) == 0) return;
        SDL_SetWindowPosition(window, x, y);
        UpdateSizes();
    }

    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(window, width, height);
        SDL_SyncWindow(window);
        UpdateSizes();
    }

    /// <summary>Pictures and glyphs of a first frame readied on another thread (see <see cref="PrepareFirstFrame"/>).</summary>
    public void Adopt(FirstFrame frame) => drawing.Adopt(frame.Pictures, frame.Glyphs);

    /// <summary>Paints and readies the pictures of a draw list and rasterises its glyphs for a
    /// window of that size, on any thread, so that the window's first frame only uploads them.</summary>
    public static FirstFrame PrepareFirstFrame(DrawList list, int windowWidth, int windowHeight, string? regularFont, string? boldFont)
    {
        var scale = Letterbox.Fit(windowWidth, windowHeight).Scale;
        var glyphs = Task.Run(() => GlyphCache.RasteriseOnCpu(regularFont, boldFont, SdlRenderer.GlyphsOf(list, scale)));
        var pictures = TextureCache.PrepareOnCpu(SdlRenderer.PicturesOf(list, scale));
        return new FirstFrame(pictures, glyphs.Result);
    }

    /// <summary>Compiles the drawing and input code ahead of its first use, on any thread, so that
    /// the window's first frame does not wait for the JIT.</summary>
    public static void Precompile()
    {
        const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        foreach (var type in new[] { typeof(SdlRenderer), typeof(TextureCache), typeof(GlyphCache), typeof(GeometryBatch), typeof(SdlInput), typeof(DesktopWindow), typeof(PixelPrep), typeof(TextureAtlas) })
            foreach (var m in type.GetMethods(all))
                if (!m.IsAbstract && !m.ContainsGenericParameters)
                    System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(m.MethodHandle);
    }

    /// <summary>Draws (and throws away) one small frame of plain shapes, lines and a filtered picture,
    /// so that the driver's shaders are ready before the first real frame (text draws as pictures
    /// do). It places nothing in the atlases: whether it ran leaves no trace in later frames.</summary>
    public void WarmUp()
    {
        var list = new DrawList { Background = Color.Black };
        list.Add(DrawCommand.Quad(null, new Vector2(10f, 10f), new Vector2(4f, 4f), 10f, Color.White));
        list.Add(new DrawCommand { Kind = DrawKind.Line, Points = [new Vector2(0f, 0f), new Vector2(8f, 8f)], StartWidth = 2f, EndWidth = 2f });
        drawing.Draw(list, Box, PixelWidth, PixelHeight);
        drawing.DrawFilteredSpeck();
        var one = new SDL_Rect { x = 0, y = 0, w = 1, h = 1 };
        var s = SDL_RenderReadPixels(renderer, &one); // makes the driver carry it out now
        if (s != null) SDL_DestroySurface(s);
    }

    /// <summary>Fills the frame being drawn with one loud colour, as a frame left over from before
    /// might look (for tests: what a frame does not draw shows).</summary>
    internal void Scribble()
    {
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderDrawColor(renderer, 255, 0, 255, 255);
        SDL_RenderClear(renderer);
    }

    /// <summary>Draws the host's current draw list (not yet presented).</summary>
    public void Draw(Host host) => drawing.Draw(DrawListBuilder.Build(host), Box, PixelWidth, PixelHeight);

    /// <summary>Shows the frame drawn; the first one also shows the window.</summary>
    public void Present()
    {
        SDL_RenderPresent(renderer);
        if (shown) return;
        shown = true;
        SDL_ShowWindow(window);
        SDL_SyncWindow(window);
        UpdateSizes();
    }

    /// <summary>Opens the sound device (after the first frame: it can take a moment).</summary>
    public void StartSound(AudioMixer mixer) => audio ??= SdlAudio.Open(mixer);

    public void PumpSound(AudioMixer mixer) => audio?.Pump(mixer);

    /// <summary>Gives the window its icon.</summary>
    public void SetIcon(Sprite icon)
    {
        var pixels = icon.GetPixels();
        fixed (byte* p = pixels)
        {
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)p, icon.Width * 4);
            if (surface == null) return;
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Saves the frame drawn (before it is presented) as a PNG. Says on the terminal where
    /// it went, or in one line why it could not be saved.</summary>
    public bool SaveScreenshot(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Screenshot could not be saved to {path}: {e.Message}");
            return false;
        }
        var surface = SDL_RenderReadPixels(renderer, null);
        var ok = surface != null && SDL_SavePNG(surface, full);
        var why = ok ? "" : SDL_GetError();
        if (surface != null) SDL_DestroySurface(surface);
        if (ok) Console.WriteLine($"Screenshot saved to {full}");
        else Console.Error.WriteLine($"Screenshot could not be saved to {full}: {why}");
        return ok;
    }

    /// <summary>The pixels of the frame drawn, RGBA rows from the top (tests read the screen with it).</summary>
    public byte[] ReadPixels(out int width, out int height)
    {
        var surface = SDL_RenderReadPixels(renderer, null);
        if (surface == null) throw new InvalidOperationException(SDL_GetError());
        var rgba = SDL_ConvertSurface(surface, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        SDL_DestroySurface(surface);
        width = rgba->w;
        height = rgba->h;
        var bytes = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            Marshal.Copy(rgba->pixels + y * rgba->pitch, bytes, y * width * 4, width * 4);
        SDL_DestroySurface(rgba);
        return bytes;
    }

    public void Dispose()
    {
        audio?.Dispose();
        input.Dispose();
        // textures go before the renderer, the renderer before the window
        drawing.Dispose();
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}

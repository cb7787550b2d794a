using SkiaSharp;
using Sevens.Engine;
using Sevens.Engine.Desktop;
using Sevens.Game;

namespace Sevens;

/// <summary>What the game gives the desktop window: its fonts, icon, start scene, the files of the
/// data folder it may write (window state, screenshots) and the run the command line asks for.</summary>
public static class DesktopWiring
{
    public const string WindowFile = "window.json";
    public const string ScreenshotFolder = "screenshots";

    /// <summary>Starts on other cores what the first screen asks for and takes long to make: the
    /// fonts' metrics and the title's music. The window opens meanwhile. Returns the font metrics,
    /// read when text is first laid out.</summary>
    public static IFontMetrics WarmUp()
    {
        var metrics = Task.Run(() => Fonts.Metrics);
        Task.Run(() => SoundBank.TitleMusic);
        return new DeferredFontMetrics(metrics);
    }

    /// <summary>What the menu and the levels play, made once the title is on screen.</summary>
    private static void MakeAhead()
    {
        _ = SoundBank.Click;
        _ = SoundBank.LevelMusic;
        _ = SoundBank.SuccessJingle;
    }

    /// <summary>Font metrics that are being read on another core: the first question waits for them.</summary>
    private sealed class DeferredFontMetrics(Task<IFontMetrics> metrics) : IFontMetrics
    {
        public FontVerticalMetrics Vertical(FontFace face) => metrics.Result.Vertical(face);

        public ushort Glyph(FontFace face, int codePoint) => metrics.Result.Glyph(face, codePoint);

        public float Advance(FontFace face, ushort glyph) => metrics.Result.Advance(face, glyph);
    }

    /// <summary>The game's icon: the window's, and the picture of its desktop entry.</summary>
    public static Sprite Icon() => Pictures.IconButton("7", Palette.Coral);

    /// <summary>Saves the icon as a PNG (for a desktop menu or an application bundle). Says in one
    /// line why it could not be saved.</summary>
    public static bool SaveIcon(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var icon = Icon();
            var pixels = icon.GetPixels();
            var info = new SKImageInfo(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var image = SKImage.FromPixelCopy(info, pixels, icon.Width * 4);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            using (var file = File.Create(full)) png.SaveTo(file);
            Console.WriteLine($"Icon saved to {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The icon could not be saved to {path}: {e.Message}");
            return false;
        }
    }

    public static DesktopOptions Options(CommandLine options, GameScenes catalog, string dataDir, Func<int>? startChecks = null) => new()
    {
        Preflight = startChecks,
        StartScene = options.Scene,
        WindowSize = options.HasWindowSize ? (options.WindowWidth, options.WindowHeight) : null,
        Frames = options.Frames,
        ScreenshotPath = options.Screenshot,
        ScreenshotFolder = Path.Combine(dataDir, ScreenshotFolder),
        WindowStore = new FileSettingsStore(Path.Combine(dataDir, WindowFile)),
        RegularFont = Fonts.PathOf(Fonts.RegularFile),
        BoldFont = Fonts.PathOf(Fonts.BoldFile),
        Icon = Icon,
        AfterFirstFrame = MakeAhead,
        TourScenes = options.TourFolder != null ? catalog.BuildList : null,
        TourFolder = options.TourFolder,
    };
}

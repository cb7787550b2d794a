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

    public static DesktopOptions Options(CommandLine options, GameScenes catalog, string dataDir) => new()
    {
        StartScene = options.Scene,
        WindowSize = options.HasWindowSize ? (options.WindowWidth, options.WindowHeight) : null,
        Frames = options.Frames,
        ScreenshotPath = options.Screenshot,
        ScreenshotFolder = Path.Combine(dataDir, ScreenshotFolder),
        WindowStore = new FileSettingsStore(Path.Combine(dataDir, WindowFile)),
        RegularFont = Fonts.PathOf(Fonts.RegularFile),
        BoldFont = Fonts.PathOf(Fonts.BoldFile),
        Icon = () => Pictures.IconButton("7", Palette.Coral),
        TourScenes = options.TourFolder != null ? catalog.BuildList : null,
        TourFolder = options.TourFolder,
    };
}

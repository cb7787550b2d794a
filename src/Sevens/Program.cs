using Sevens;
using Sevens.Engine;
using Sevens.Engine.Desktop;
using Sevens.Game;

var options = CommandLine.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("Run with --help to see the options.");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

var catalog = new GameScenes();
if (!catalog.Has(options.Scene))
{
    Console.Error.WriteLine($"Unknown scene '{options.Scene}'. Scenes: {string.Join(", ", catalog.BuildList.Concat(GameScenes.ExtraScenes))}");
    return 2;
}

if (!DisplayCheck.HasDisplay(out var noDisplay))
{
    Console.Error.WriteLine(noDisplay);
    return 1;
}

var dataDir = options.ResolveDataDir();
var host = new Host(new HostOptions
{
    Catalog = catalog,
    SettingsStore = new FileSettingsStore(Path.Combine(dataDir, "settings.json")),
    Seed = options.Seed,
    LogSink = GameLog.StandardOutput(),
    Fonts = Fonts.Metrics,
});
if (options.ResetProgress)
{
    host.Settings.DeleteAll();
    host.Settings.Save();
}
host.Start(options.Scene);
// Ctrl+C in the terminal ends the game the normal way, so progress is written.
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    host.Device.Quit();
};

var app = new DesktopApp(host, new DesktopOptions
{
    WindowWidth = options.WindowWidth,
    WindowHeight = options.WindowHeight,
    Frames = options.Frames,
    ScreenshotPath = options.Screenshot,
    ScreenshotFolder = Path.Combine(dataDir, "screenshots"),
    RegularFont = Fonts.PathOf(Fonts.RegularFile),
    BoldFont = Fonts.PathOf(Fonts.BoldFile),
    TourScenes = options.TourFolder != null ? catalog.BuildList : null,
    TourFolder = options.TourFolder,
});
var code = app.Run();
if (code == 0 && host.ExceptionCount > 0)
{
    Console.Error.WriteLine($"{host.ExceptionCount} errors were thrown by game code; see the log above.");
    code = 5;
}
return code;

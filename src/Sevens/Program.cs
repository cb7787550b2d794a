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
using var signals = ExitSignals.Listen();
using var folderLock = DataFolderLock.Take(dataDir, out var locked, out var lockProblem);
if (locked == DataFolderLock.Outcome.HeldByAnother)
{
    Console.Error.WriteLine($"Sevens is already running with the data folder {dataDir}.");
    return 6;
}
if (locked == DataFolderLock.Outcome.Unavailable)
    Console.Error.WriteLine($"The data folder {dataDir} cannot be used ({lockProblem}); progress may not be saved.");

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
signals.Forward(host.Device.Quit);
host.Start(options.Scene);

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
var code = 0;
try
{
    // a signal during start-up ends the game before its window opens, saving all the same
    if (!signals.Requested) code = app.Run();
}
finally
{
    host.Shutdown(); // the exit save, also when the window never opened
}
if (code == 0 && host.ExceptionCount > 0)
{
    Console.Error.WriteLine($"{host.ExceptionCount} errors were thrown by game code; see the log above.");
    code = 5;
}
return code;

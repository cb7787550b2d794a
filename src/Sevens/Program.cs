using Sevens;
using Sevens.Engine;
using Sevens.Engine.Desktop;
using Sevens.Game;

// The slow things the first screens need start on other cores before anything else.
var fonts = DesktopWiring.WarmUp();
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
if (options.Version)
{
    Console.WriteLine($"Sevens {CommandLine.GameVersion}");
    return 0;
}
if (options.SaveIcon != null) return DesktopWiring.SaveIcon(options.SaveIcon) ? 0 : 4;

// Looking through the scene builders takes a while: it starts on another core at once.
var catalog = new GameScenes();
var sceneKnown = Task.Run(() => catalog.Has(options.Scene));
bool KnownScene()
{
    if (sceneKnown.Result) return true;
    Console.Error.WriteLine($"Unknown scene '{options.Scene}'. Scenes: {string.Join(", ", catalog.BuildList.Concat(GameScenes.ExtraScenes))}");
    return false;
}

if (!DisplayCheck.HasDisplay(out var noDisplay))
{
    if (!KnownScene()) return 2;
    Console.Error.WriteLine(noDisplay);
    return 1;
}
// SDL's video takes a while to start: it starts now, while the workers above go on (a failure is
// reported when the window is opened).
DesktopWindow.StartVideo(DesktopOptions.DefaultTitle, out _);

var dataDir = options.ResolveDataDir();
using var signals = ExitSignals.Listen();
DataFolderLock? folderLock = null;
LogOutput? log = null;

// Made on a worker while the window opens (nothing is shown before they pass): the scene is
// known, then the lock, which comes before the log: a second copy on the same folder must touch
// nothing, its log included.
int StartChecks()
{
    if (!KnownScene()) return 2;
    folderLock = DataFolderLock.Take(dataDir, out var locked, out var lockProblem);
    if (locked == DataFolderLock.Outcome.HeldByAnother)
    {
        Console.Error.WriteLine($"Sevens is already running with the data folder {dataDir}.");
        return 6;
    }
    if (locked == DataFolderLock.Outcome.Unavailable)
        Console.Error.WriteLine($"The data folder {dataDir} cannot be used ({lockProblem}); progress may not be saved.");
    log = LogOutput.Open(dataDir, options.Verbose);
    return 0;
}

// The host is made and its first scene built on another core while the window opens.
Host MakeHost()
{
    var host = new Host(new HostOptions
    {
        Catalog = catalog,
        SettingsStore = new FileSettingsStore(Path.Combine(dataDir, "settings.json")),
        Seed = options.Seed,
        LogSink = log!,
        Fonts = fonts,
    });
    log!.Attach(host.Log);
    if (options.ResetProgress)
    {
        host.Settings.DeleteAll();
        host.Settings.Save();
    }
    return host;
}

try
{
    var app = new DesktopApp(MakeHost, DesktopWiring.Options(options, catalog, dataDir, StartChecks));
    // SIGTERM, SIGHUP and Ctrl+C end the game the normal way, so progress is written.
    signals.Forward(app.Quit);
    int code;
    if (signals.Requested)
    {
        // a signal during start-up ends the game before its window opens, saving all the same
        code = StartChecks();
        if (code == 0) MakeHost().Shutdown();
    }
    else code = app.Run();
    if (code == 0 && app.Host?.ExceptionCount > 0)
    {
        Console.Error.WriteLine($"{app.Host.ExceptionCount} errors were thrown by game code; see the log above.");
        code = 5;
    }
    return code;
}
finally
{
    log?.Dispose();
    folderLock?.Dispose();
}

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
using var log = LogOutput.Open(dataDir, options.Verbose);
var host = new Host(new HostOptions
{
    Catalog = catalog,
    SettingsStore = new FileSettingsStore(Path.Combine(dataDir, "settings.json")),
    Seed = options.Seed,
    LogSink = log,
    Fonts = Fonts.Metrics,
});
log.Attach(host.Log);
if (options.ResetProgress)
{
    host.Settings.DeleteAll();
    host.Settings.Save();
}
// Ctrl+C in the terminal ends the game the normal way, so progress is written.
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    host.Device.Quit();
};

var app = new DesktopApp(host, DesktopWiring.Options(options, catalog, dataDir));
var code = app.Run();
if (code == 0 && host.ExceptionCount > 0)
{
    Console.Error.WriteLine($"{host.ExceptionCount} errors were thrown by game code; see the log above.");
    code = 5;
}
return code;

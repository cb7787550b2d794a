using System.Globalization;
using Sevens.Engine;

// Saves settings through the game's own store, as fast as it can, until it is killed: each save sets
// "Counter" and every other key to the same rising number, and "saved N" is printed once save N is
// complete. Tests kill it at random moments and then check what the file holds.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SettingsWriter SETTINGS-FILE");
    return 2;
}
var log = new GameLog();
var settings = new StoredSettings(new FileSettingsStore(args[0]), log);
foreach (var line in log.Entries) Console.Error.WriteLine(line.Text);
for (var n = settings.GetInt("Counter") + 1; ; n++)
{
    settings.SetInt("Counter", n);
    for (var level = 1; level <= 87; level++) settings.SetInt(string.Format(CultureInfo.InvariantCulture, "Level{0}Completed", level), n);
    settings.Save();
    if (log.Lines(LogLevel.Error).Any())
    {
        Console.Error.WriteLine(log.Lines(LogLevel.Error).First());
        return 1;
    }
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "saved {0}", n));
}

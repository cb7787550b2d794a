/*
 * Turns the program's arguments into one options object and works out where the game keeps its
 * data. Parse walks the arguments once from left to right and gives up at the first mistake with
 * null and a message, which Program prints before it exits with code 2. It checks only the form of
 * a value: whether a scene exists is asked later, of the scene catalog. ResolveDataDir is called
 * after parsing and falls back to DefaultDataDir, which gets the system, the variables and the
 * home folder as arguments and so does not read the environment itself.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Sevens;

/// <summary>The options of the sevens command.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// The closing quotes set the margin, so each exit code line starts with exactly two spaces; a
    /// test looks for that layout. The codes are returned in Program, so a new one has to be added
    /// in both places.
    /// </summary>
    public const string Usage = """
        Usage: sevens [options]

          --scene NAME          start in scene NAME (for example Level01, Menu, Title)
          --data-dir DIR        keep progress and screenshots in DIR (default: on Linux $XDG_DATA_HOME/sevens,
                                else ~/.local/share/sevens; on Windows %APPDATA%\Sevens; on macOS
                                ~/Library/Application Support/Sevens)
          --reset-progress      forget every finished level before starting
          --window WxH          open the window at this size (default: as it was left, at first 540x960)
          --screenshot FILE     save a PNG of the last frame to FILE and exit (with --frames)
          --frames N            run N frames, then exit
          --tour DIR            visit every scene of the build list, save a PNG of each into DIR, exit
          --seed N              seed the random source (replays the same game)
          --verbose             show the whole log on the terminal (it always goes to sevens.log in the data folder)
          --save-icon FILE      save the game's icon as a PNG to FILE and exit (for desktop menus)
          --version             show the game's version
          --help                show this text

        Exit codes:
          0  the game ended normally (window closed, quit, Ctrl+C, SIGTERM or SIGHUP)
          1  no display was found
          2  the command line is wrong
          3  the window could not be opened
          4  a screenshot, tour picture or icon could not be saved
          5  game code threw errors (see the log)
          6  Sevens is already running with that data folder
        """;

    public string Scene { get; private set; } = "Title";
    public string? DataDir { get; private set; }
    public bool ResetProgress { get; private set; }
    /// <summary>
    /// The size counts only when HasWindowSize is true; otherwise DesktopWiring passes no size on
    /// and these defaults go unused.
    /// </summary>
    public int WindowWidth { get; private set; } = 540;
    public int WindowHeight { get; private set; } = 960;
    public string? Screenshot { get; private set; }
    /// <summary>
    /// 0 means that no frame count was given; Parse refuses a typed 0, so the two cannot be
    /// confused.
    /// </summary>
    public int Frames { get; private set; }
    /// <summary>
    /// Null means not given, since 0 and negative numbers are valid seeds.
    /// </summary>
    public int? Seed { get; private set; }
    public bool Help { get; private set; }
    public bool Verbose { get; private set; }
    public bool Version { get; private set; }
    public string? SaveIcon { get; private set; }

    /// <summary>The game's version, as the project gives it (without the build's source revision).</summary>
    public static string GameVersion
    {
        get
        {
            // A missing version attribute gives 0.0.0; otherwise the text is cut at its first '+',
            // or kept whole when it has none.
            var v = typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
            var plus = v.IndexOf('+');
            return plus < 0 ? v : v[..plus];
        }
    }

    /// <summary>True when --window was given (otherwise the window opens as it was left).</summary>
    public bool HasWindowSize { get; private set; }
    public string? TourFolder { get; private set; }

    /// <summary>Parses the arguments; on a mistake returns null and says what was wrong.</summary>
    public static CommandLine? Parse(string[] args, out string error)
    {
        var o = new CommandLine();
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Takes the next argument as the option's value by moving the loop's own index, so the
            // loop does not read it again as an option. The value is not inspected, which lets
            // "--seed -5" through to the number check. At the end of the arguments it returns
            // null, and each caller turns that into its own message.
            string? Next()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (a)
            {
                // Parsing goes on after this option, so "--help --bogus" is still reported as a
                // mistake.
                case "--help" or "-h":
                    o.Help = true;
                    break;
                case "--version":
                    o.Version = true;
                    break;
                case "--save-icon":
                    o.SaveIcon = Next();
                    if (string.IsNullOrEmpty(o.SaveIcon)) { error = "--save-icon needs a file name."; return null; }
                    break;
                case "--verbose":
                    o.Verbose = true;
                    break;
                case "--reset-progress":
                    o.ResetProgress = true;
                    break;
                case "--scene":
                    // A missing value becomes empty text, so one length check covers both a
                    // missing and an empty name.
                    o.Scene = Next() ?? "";
                    if (o.Scene.Length == 0) { error = "--scene needs a scene name."; return null; }
                    break;
                case "--data-dir":
                    o.DataDir = Next();
                    if (string.IsNullOrEmpty(o.DataDir)) { error = "--data-dir needs a folder."; return null; }
                    break;
                case "--window":
                {
                    var v = Next() ?? "";
                    // Lowercased first so that 540X960 works too; 540x960x2 gives three parts and
                    // is refused.
                    var parts = v.ToLowerInvariant().Split('x');
                    // NumberStyles.None allows digits only, without sign, spaces or separators,
                    // and a number too big for an int fails as well. The limits are inclusive:
                    // 90x160 passes, 89x160 does not.
                    if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 90 || h < 160 || w > 10000 || h > 10000)
                    {
                        error = $"--window needs a size like 540x960 (got '{v}').";
                        return null;
                    }
                    o.WindowWidth = w;
                    o.WindowHeight = h;
                    o.HasWindowSize = true;
                    break;
                }
                case "--screenshot":
                    o.Screenshot = Next();
                    if (string.IsNullOrEmpty(o.Screenshot)) { error = "--screenshot needs a file name."; return null; }
                    break;
                case "--frames":
                {
                    var v = Next() ?? "";
                    // The sign in "-3" already fails the parse; the second test is there for 0.
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                    {
                        error = $"--frames needs a positive number (got '{v}').";
                        return null;
                    }
                    o.Frames = n;
                    break;
                }
                case "--tour":
                    o.TourFolder = Next();
                    if (string.IsNullOrEmpty(o.TourFolder)) { error = "--tour needs a folder."; return null; }
                    break;
                case "--seed":
                {
                    var v = Next() ?? "";
                    // A sign is allowed here, unlike for sizes and frames; a number outside the
                    // int range is refused, not wrapped.
                    if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                    {
                        error = $"--seed needs a number (got '{v}').";
                        return null;
                    }
                    o.Seed = s;
                    break;
                }
                default:
                    error = $"Unknown option '{a}'.";
                    return null;
            }
        }
        // Done after the loop so that the order of the two options does not matter: --screenshot
        // alone runs 90 frames, and with --frames 5 on either side of it the count stays 5.
        if (o.Screenshot != null && o.Frames == 0) o.Frames = 90;
        return o;
    }

    /// <summary>The folder given with --data-dir, else the system's own place (<see cref="DefaultDataDir"/>).</summary>
    public string ResolveDataDir()
    {
        // A relative folder is resolved against the current directory here, so the lock, log and
        // settings paths built from the result are absolute.
        if (!string.IsNullOrEmpty(DataDir)) return Path.GetFullPath(DataDir);
        // Systems other than Windows and macOS follow the Linux rules.
        var system = OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
        return DefaultDataDir(system, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    /// <summary>Where each system keeps an application's data for its user: %APPDATA%\Sevens on
    /// Windows (the roaming profile, which follows the user to other machines of a network),
    /// ~/Library/Application Support/Sevens on macOS, and elsewhere $XDG_DATA_HOME/sevens, else
    /// ~/.local/share/sevens.</summary>
    public static string DefaultDataDir(OSPlatform system, Func<string, string?> variable, string home)
    {
        if (system == OSPlatform.Windows)
        {
            // An empty variable counts as unset, here and for XDG_DATA_HOME below; otherwise
            // Path.Combine would give a path relative to the current directory.
            var appData = variable("APPDATA");
            return Path.Combine(!string.IsNullOrEmpty(appData) ? appData : Path.Combine(home, "AppData", "Roaming"), "Sevens");
        }
        if (system == OSPlatform.OSX) return Path.Combine(home, "Library", "Application Support", "Sevens");
        // With home /home/u and no variable this gives /home/u/.local/share/sevens; with the
        // variable set to /data it gives /data/sevens.
        var xdg = variable("XDG_DATA_HOME");
        return Path.Combine(!string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(home, ".local", "share"), "sevens");
    }
}

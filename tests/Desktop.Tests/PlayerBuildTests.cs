/*
 * Checks the parts of the game that work without a screen. The command line tests start the built
 * game with the display variables removed, then compare its exit code and output with what they
 * expect, such as the version read from Directory.Build.props. The data folder test starts no
 * process: it calls CommandLine.DefaultDataDir with made-up variables and a made-up home.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;

namespace Sevens.Desktop.Tests;

/// <summary>What a player's download relies on: the version it reports, the icon its desktop entry
/// shows, and where each system keeps the progress.</summary>
public class PlayerBuildTests
{
    /// <summary>The version the project gives the game (the one place it is written).</summary>
    private static string ProjectVersion()
    {
        // Climbs from the test's output folder towards the root until a folder holds
        // Directory.Build.props; dir ends up null if none does.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Directory.Build.props"))) dir = dir.Parent;
        Assert.NotNull(dir);
        // Single fails the test if the file has no Version element or more than one.
        var version = XDocument.Load(Path.Combine(dir.FullName, "Directory.Build.props")).Descendants("Version").Single().Value;
        // Only three plain numbers pass: 1.2.3 does, 1.2 and 1.2.3-beta do not.
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
        return version;
    }

    /// <summary>Runs the game with no display to be found and its own data folder; returns its exit code and output.</summary>
    private static (int code, string output) RunWithoutDisplay(GameProcess game, params string[] args)
    {
        // The process cannot start in a working directory that does not exist.
        Directory.CreateDirectory(game.WorkingDir);
        var psi = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = game.WorkingDir };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sevens.dll"));
        foreach (var a in args.Concat(["--data-dir", game.DataDir])) psi.ArgumentList.Add(a);
        // This changes the environment of the child only; the test process keeps its display for
        // other tests.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = System.Diagnostics.Process.Start(psi)!;
        // Both streams are read while the game runs. If they were read only after the wait, a full
        // pipe could block the game and the wait would never end.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        return (p.ExitCode, output.Result + errors.Result);
    }

    [Fact]
    public void Version_prints_the_projects_version_without_a_display_and_touches_no_data_folder()
    {
        using var game = new GameProcess();
        var (code, output) = RunWithoutDisplay(game, "--version");
        Assert.Equal(0, code);
        // The output joins standard output and standard error, so a stray warning on either would
        // fail this comparison.
        Assert.Equal($"Sevens {ProjectVersion()}", output.Trim());
        Assert.False(Directory.Exists(game.DataDir));
    }

    [Fact]
    public void Save_icon_writes_the_window_icon_as_a_png_without_a_display()
    {
        using var game = new GameProcess();
        // The icons folder does not exist yet, so the game has to create it.
        var png = Path.Combine(game.Folder, "icons", "sevens.png");
        var (code, output) = RunWithoutDisplay(game, "--save-icon", png);
        Assert.True(code == 0, output);
        using var icon = SKBitmap.Decode(png);
        Assert.Equal((256, 256), (icon.Width, icon.Height));
        // The corner must be fully transparent and a point on the face fully opaque.
        Assert.Equal(0, icon.GetPixel(2, 2).Alpha); // a round face on a clear ground
        Assert.Equal(255, icon.GetPixel(128, 60).Alpha);
        // The sample takes every seventh pixel each way, 37 * 37 = 1369 of them, and more than 8
        // colours rules out a blank or flat picture.
        Assert.True(GameProcess.DistinctColours(png) > 8);
        Assert.False(Directory.Exists(game.DataDir));
    }

    [Fact]
    public void Save_icon_into_a_folder_that_cannot_be_made_fails_with_one_line_and_exit_code_4()
    {
        using var game = new GameProcess();
        var blocker = Path.Combine(game.Folder, "blocker");
        File.WriteAllText(blocker, "x");
        var (code, output) = RunWithoutDisplay(game, "--save-icon", Path.Combine(blocker, "sevens.png"));
        Assert.Equal(4, code);
        // Empty pieces are dropped so that the closing line break does not count; what remains of
        // both streams must be one line.
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("icon could not be saved", output);
    }

    /// <summary>
    /// An empty XDG_DATA_HOME counts as unset, and Windows and OSX ignore it. Windows without
    /// APPDATA falls back to the usual folder under home. The last part is lower case on Linux and
    /// FreeBSD and capitalised on the others.
    /// </summary>
    public static TheoryData<string, string?, string?, string> DataFolders => new()
    {
        // system, XDG_DATA_HOME, APPDATA, the folder the progress is kept in (home is /home/ann)
        { "Linux", null, null, "/home/ann/.local/share/sevens" },
        { "Linux", "/data/ann", null, "/data/ann/sevens" },
        { "FreeBSD", "", null, "/home/ann/.local/share/sevens" },
        { "Windows", null, "/users/ann/roaming", "/users/ann/roaming/Sevens" },
        { "Windows", "/data/ann", null, "/home/ann/AppData/Roaming/Sevens" },
        { "OSX", "/data/ann", null, "/home/ann/Library/Application Support/Sevens" },
    };

    [Theory]
    [MemberData(nameof(DataFolders))]
    public void Progress_is_kept_where_each_system_keeps_an_applications_data(string system, string? xdgDataHome, string? appData, string expected)
    {
        // The variables come from this table through a lookup function, not from the real
        // environment, so each system's rule can be tested on any machine.
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["APPDATA"] = appData };
        // The platform names built into .NET are upper case, such as LINUX, so the table's names
        // are converted to match.
        var folder = CommandLine.DefaultDataDir(OSPlatform.Create(system.ToUpperInvariant()), name => variables.GetValueOrDefault(name), "/home/ann");
        // The table is written with forward slashes, which become the separator of the machine
        // running the test.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder);
    }
}

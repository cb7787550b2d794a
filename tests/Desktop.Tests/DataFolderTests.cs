/*
 * Starts real game processes on a data folder prepared by each test, then checks exit codes,
 * output and what is left on disk. Tests that need a game in progress wait for its lock file
 * before they send a signal or start a second copy. Snapshots taken before and after show whether
 * files were touched, and ReadBack compares settings by value, whatever their layout.
 */
using System.Text.Json;
using Sevens.TestSupport;

namespace Sevens.Desktop.Tests;

/// <summary>The real game on data folders that hold something hostile, shared by two copies, or
/// ended by a signal.</summary>
public class DataFolderTests
{
    /// <summary>
    /// The limit for each single wait, for the lock file or for an exit, not for a whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private const string LockFile = "sevens.lock";
    private const string LogFile = "sevens.log";

    /// <summary>
    /// Throws when a value is not a whole number, so reading the file back also proves that no
    /// other kind of value is left in it.
    /// </summary>
    private static Dictionary<string, int> ReadBack(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path))!;

    /// <summary>Waits until the game holds its data folder, then <paramref name="settle"/> more.</summary>
    private static void WaitForStart(RunningGame game, string data, TimeSpan settle)
    {
        var until = DateTime.UtcNow + Patience;
        // The game creates this file before it opens its log and makes its host, so start-up is
        // still going on when the loop ends. The file outlives the game, so the folder must not
        // have been used before.
        while (!File.Exists(Path.Combine(data, LockFile)))
        {
            // Fails at once with the game's output instead of waiting out the time limit.
            Assert.False(game.HasExited, "the game ended at start:\n" + game.Output);
            Assert.True(DateTime.UtcNow < until, "the game never took its data folder:\n" + game.Output);
            Thread.Sleep(20);
        }
        Thread.Sleep(settle);
    }

    /// <summary>
    /// Each row must still end with exit code 0: even a folder that cannot be used only costs a
    /// message and the saved progress.
    /// </summary>
    [DisplayTheory]
    [InlineData("named pipe", "is a named pipe (FIFO), not a file", "as it was")]
    [InlineData("link to /dev/zero", "is a character device, not a file", "as it was")]
    [InlineData("huge file", "is too large (2147483648 bytes", "as it was")]
    [InlineData("directory", "is a directory, not a file", "as it was")]
    [InlineData("a file instead of the folder", "cannot be used", "as it was")]
    [InlineData("not JSON", "could not be read", "kept aside, then replaced")]
    public void The_game_starts_on_a_hostile_data_folder_and_says_what_is_wrong(string what, string says, string afterwards)
    {
        using var game = new GameProcess();
        var data = Path.Combine(game.Folder, "data");
        var settings = Path.Combine(data, "settings.json");
        using var keep = HostileFiles.Make(what, settings);
        var before = HostileFiles.Snapshot(game.Folder);

        using var run = RunningGame.Start(data, "--scene", "Menu", "--frames", "30");
        Assert.True(run.WaitForExit(Patience) == 0, run.Output);
        Assert.Contains(says, run.Output);

        if (afterwards == "as it was")
        {
            // The lock and the log are named here because start-up itself creates them in a usable
            // folder.
            Assert.Equal(before, HostileFiles.Snapshot(game.Folder, LockFile, LogFile));
        }
        else
        {
            // Exactly one copy may be set aside, holding the damaged text unchanged, while the new
            // settings file is an empty JSON object.
            var aside = Assert.Single(Directory.GetFiles(data, "settings.json.damaged-*"));
            Assert.Equal("{ not json", File.ReadAllText(aside));
            Assert.Empty(ReadBack(settings));
        }
    }

    [DisplayFact]
    public void A_second_copy_on_the_same_data_folder_says_so_exits_6_and_changes_nothing()
    {
        using var game = new GameProcess();
        var data = Path.Combine(game.Folder, "data");
        var settings = Path.Combine(data, "settings.json");
        Directory.CreateDirectory(data);
        File.WriteAllText(settings, "{\"MaxClearedLevel\": 12, \"LastPlayedLevel\": true}");

        using var first = RunningGame.Start(data, "--scene", "Menu");
        // Gives the first copy time to finish its start-up writes, which would otherwise show up
        // as changes between the snapshots.
        WaitForStart(first, data, TimeSpan.FromSeconds(2));
        var before = HostileFiles.Snapshot(game.Folder);

        // The scene has to exist, because it is checked before the lock and an unknown one would
        // exit with 2. The reset would wipe the progress if this copy got past the lock.
        using var second = RunningGame.Start(data, "--scene", "Level05", "--reset-progress", "--frames", "30");
        Assert.True(second.WaitForExit(Patience) == 6, second.Output);
        Assert.Contains($"Sevens is already running with the data folder {data}", second.Output);
        // No names are passed this time, so the first copy's log and lock file are compared too.
        Assert.Equal(before, HostileFiles.Snapshot(game.Folder));

        first.Signal(RunningGame.SIGTERM);
        Assert.True(first.WaitForExit(Patience) == 0, first.Output);
        // The exit save keeps the 12 and drops LastPlayedLevel, whose value true is not a number.
        Assert.Equal(new Dictionary<string, int> { ["MaxClearedLevel"] = 12 }, ReadBack(settings));
    }

    /// <summary>
    /// With 0 seconds the signal arrives while the game is still starting; ExitSignals listens
    /// before the lock is taken and keeps the request until it can be forwarded.
    /// </summary>
    [DisplayTheory]
    [InlineData(RunningGame.SIGTERM, 3)]
    [InlineData(RunningGame.SIGTERM, 0)]
    [InlineData(RunningGame.SIGHUP, 3)]
    [InlineData(RunningGame.SIGINT, 3)]
    public void A_signal_ends_the_game_the_normal_way_with_the_exit_save(int signal, int secondsAfterStart)
    {
        using var game = new GameProcess();
        var data = Path.Combine(game.Folder, "data");
        var settings = Path.Combine(data, "settings.json");
        Directory.CreateDirectory(data);
        const string asLeft = "{\"LastPlayedLevel\":3,\"MaxClearedLevel\":5}"; // not as the game writes it
        File.WriteAllText(settings, asLeft);

        using var run = RunningGame.Start(data, "--scene", "Menu");
        WaitForStart(run, data, TimeSpan.FromSeconds(secondsAfterStart));
        run.Signal(signal);
        Assert.True(run.WaitForExit(Patience) == 0, run.Output);
        Assert.NotEqual(asLeft, File.ReadAllText(settings)); // written again on the way out
        Assert.Equal(new Dictionary<string, int> { ["LastPlayedLevel"] = 3, ["MaxClearedLevel"] = 5 }, ReadBack(settings));
    }

    /// <summary>
    /// Needs no display, since Program answers --help before it looks for one.
    /// </summary>
    [Fact]
    public void Help_names_every_exit_code()
    {
        using var game = new GameProcess();
        var (code, output) = game.Run("--help");
        Assert.Equal(0, code);
        foreach (var exit in new[] { "0 ", "1 ", "2 ", "3 ", "4 ", "5 ", "6 " })
            Assert.Contains("\n  " + exit, output);
        Assert.Contains("already running", output);
    }
}

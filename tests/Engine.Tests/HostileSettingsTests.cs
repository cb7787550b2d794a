/*
 * Puts a hostile entry, or a file whose reading is refused, at the settings path and loads
 * settings over it through FileSettingsStore and StoredSettings. Each check follows the same path:
 * picture the folder, load, read a value back as its default 0, look for a single warning, then
 * change a value, save, and compare the folder with the picture. The picture must be taken after
 * the entry is in place and before the store first touches it, or a change made by loading would
 * go unseen.
 */
using System.Runtime.Versioning;
using Sevens.TestSupport;

namespace Sevens.Engine.Tests;

/// <summary>Whatever sits where the settings file should be, the game starts on defaults within a
/// moment, says what is wrong in one line, and never writes over it.</summary>
public sealed class HostileSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so every case gets its own folder and leaves
    /// nothing behind for the next.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sevens-hostile-" + Guid.NewGuid().ToString("N"));

    public HostileSettingsTests() => Directory.CreateDirectory(dir);

    private string FilePath => Path.Combine(dir, "settings.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("directory", "is a directory, not a file")]
    [InlineData("named pipe", "is a named pipe (FIFO), not a file")]
    [InlineData("socket", "is a socket, not a file")]
    [InlineData("link to /dev/zero", "is a character device, not a file")]
    [InlineData("link to /dev/null", "is a character device, not a file")]
    [InlineData("huge file", "is too large (2147483648 bytes")]
    [InlineData("file just over 1 MiB", "is too large (1048598 bytes")]
    [InlineData("loop of links", "cannot be read (Too many levels of symbolic links)")]
    public async Task Something_that_is_not_a_settings_file_is_reported_once_and_never_written_over(string what, string says)
    {
        // Held until the method ends because the socket entry lives as long as its Socket; for the
        // other kinds this is null, which using accepts.
        using var keep = HostileFiles.Make(what, FilePath);
        var before = HostileFiles.Snapshot(dir);
        var log = new GameLog();
        // Opening a pipe without a writer can block and /dev/zero has no end, so loading runs on
        // another thread and ten seconds without a result fails the test instead of hanging the
        // run.
        var settings = await Task.Run(() => new StoredSettings(new FileSettingsStore(FilePath), log)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(0, settings.GetInt("MaxClearedLevel"));
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains($"Settings file {FilePath} {says}", line.Text);
        Assert.Contains("saves nothing", line.Text);

        settings.SetInt("MaxClearedLevel", 3);
        settings.Save();
        // The second save shows that a repeated refusal adds no further log entry.
        settings.Save();
        Assert.Single(log.Entries);
        Assert.Equal(before, HostileFiles.Snapshot(dir));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void An_intact_file_that_cannot_be_read_is_left_exactly_as_it_is_and_nothing_is_saved()
    {
        File.WriteAllText(FilePath, "{\"MaxClearedLevel\": 40}");
        // The injected opener throws by itself, so this half also works for root, whom file modes
        // do not stop.
        var denied = new FileSettingsStore(FilePath, openRead: p => throw new UnauthorizedAccessException($"Access to the path '{p}' is denied."), createTemp: null);
        AssertLeftAlone(denied, "cannot be read (Access to the path");

        // the same through the file system itself, where the system refuses (it does not refuse root)
        if (Environment.IsPrivilegedProcess) return;
        File.SetUnixFileMode(FilePath, UnixFileMode.None);
        AssertLeftAlone(new FileSettingsStore(FilePath), "cannot be read (Access to the path");
    }

    private void AssertLeftAlone(FileSettingsStore store, string says)
    {
        var before = HostileFiles.Snapshot(dir);
        var log = new GameLog();
        var settings = new StoredSettings(store, log);
        Assert.Equal(0, settings.GetInt("MaxClearedLevel"));
        var line = Assert.Single(log.Lines(LogLevel.Warning));
        Assert.Contains(says, line);
        Assert.Contains("saves nothing", line);
        settings.SetInt("MaxClearedLevel", 41);
        settings.Save();
        Assert.Single(log.Entries);
        Assert.Equal(before, HostileFiles.Snapshot(dir));
    }
}

/*
 * Checks how StoredSettings and FileSettingsStore keep integer settings in a JSON file, using real
 * files in a temporary directory. Most tests build a store on FilePath, read or set values, call
 * Save, and then examine the file, the directory listing and the GameLog. The listing matters as
 * much as the values: it shows whether a save left a temporary file behind or whether a damaged
 * file was kept. One test uses a memory store and a host instead, to cover the flush at shutdown.
 * DiskFullStream stands in for the temporary file's stream where a save has to fail.
 */
using System.Text;
using System.Runtime.Versioning;
using System.Text.Json;

namespace Sevens.Engine.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the fresh GUID gives each
    /// case its own directory and cases can't see one another's files. The directory itself isn't
    /// created here; tests that need it before the first save create it.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sevens-settings-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(dir, "settings.json");

    public void Dispose()
    {
        // The check is needed because the memory store test creates no directory, and
        // Directory.Delete throws on a missing path.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Deserializing straight to int values makes this a strict check: malformed JSON or a value
    /// that is not an int throws JsonException, which the concurrent test counts as an invalid
    /// file.
    /// </summary>
    private static Dictionary<string, int> ReadBack(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path))!;

    [Fact]
    public void Values_written_and_saved_come_back_and_no_temp_file_is_left()
    {
        var log = new GameLog();
        var s = new StoredSettings(new FileSettingsStore(FilePath), log);
        Assert.Equal(0, s.GetInt("MaxClearedLevel"));
        Assert.Equal(-5, s.GetInt("Missing", -5));
        s.SetInt("MaxClearedLevel", 12);
        s.SetInt("Level12Completed", 1);
        Assert.False(File.Exists(FilePath)); // nothing is written before Save
        s.Save();
        // The directory did not exist before Save, so this also shows that saving creates it. An
        // exact listing, rather than a check for one file, is what catches a leftover temporary
        // file.
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(dir).Select(Path.GetFileName));
        var again = new StoredSettings(new FileSettingsStore(FilePath), log);
        Assert.Equal(12, again.GetInt("MaxClearedLevel"));
        Assert.Equal(1, again.GetInt("Level12Completed"));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("7")]
    [InlineData("")]
    [InlineData("\xff\xfe{}")]
    public void A_file_that_is_not_a_json_object_is_kept_aside_reported_once_and_replaced_by_defaults(string content)
    {
        Directory.CreateDirectory(dir);
        // Latin1 turns each character below 256 into one byte, so the last case reaches the disk
        // as exactly FF FE 7B 7D. A UTF-8 writer would encode the first two characters as two
        // bytes each.
        var bytes = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(FilePath, bytes);
        var log = new GameLog();
        var s = new StoredSettings(new FileSettingsStore(FilePath), log);
        Assert.Equal(0, s.GetInt("MaxClearedLevel"));
        // Single runs over the whole log, so an extra entry at another level would fail the test
        // too.
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.damaged-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        s.SetInt("MaxClearedLevel", 3);
        s.Save();
        Assert.Equal(3, new StoredSettings(new FileSettingsStore(FilePath), new GameLog()).GetInt("MaxClearedLevel"));
    }

    /// <summary>
    /// The cases cover other JSON types, a fraction, and numbers beyond int: 2147483648 is one
    /// above int.MaxValue and -2147483649 is one below int.MinValue.
    /// </summary>
    [Theory]
    [InlineData("\"seven\"")]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("7.5")]
    [InlineData("2147483648")]
    [InlineData("-2147483649")]
    [InlineData("1e40")]
    [InlineData("[7]")]
    [InlineData("{\"a\": 7}")]
    public void A_value_that_is_not_a_whole_number_loses_only_its_own_key(string bad)
    {
        Directory.CreateDirectory(dir);
        var content = $"{{\"MaxClearedLevel\": 12, \"LastPlayedLevel\": {bad}, \"Level12Completed\": 1}}";
        File.WriteAllText(FilePath, content);
        var log = new GameLog();
        var s = new StoredSettings(new FileSettingsStore(FilePath), log);
        Assert.Equal(12, s.GetInt("MaxClearedLevel"));
        Assert.Equal(1, s.GetInt("Level12Completed"));
        Assert.False(s.HasKey("LastPlayedLevel"));
        Assert.Contains("LastPlayedLevel", Assert.Single(log.Lines(LogLevel.Warning)));
        // The copy holds the full original text, good keys included, so the rejected value can
        // still be recovered by hand after the next save drops it.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(dir, "settings.json.damaged-*"))));
        // No value was set before this Save, yet the file must end up with just the two good keys.
        s.Save();
        Assert.Equal(new Dictionary<string, int> { ["MaxClearedLevel"] = 12, ["Level12Completed"] = 1 }, ReadBack(FilePath));
    }

    /// <summary>
    /// What counts is the number, not its notation: 10.0 has no fractional part and reads as 10.
    /// Both ends of the int range are accepted, next to the values one step outside that the
    /// previous test rejects.
    /// </summary>
    [Theory]
    [InlineData("10.0", 10)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData("2147483647", int.MaxValue)]
    public void Whole_numbers_in_range_are_read_whatever_their_spelling(string stored, int value)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, $"{{\"MaxClearedLevel\": {stored}}}");
        var log = new GameLog();
        Assert.Equal(value, new StoredSettings(new FileSettingsStore(FilePath), log).GetInt("MaxClearedLevel"));
        Assert.Empty(log.Entries);
        Assert.Empty(Directory.GetFiles(dir, "settings.json.damaged-*"));
    }

    [Fact]
    public void Unsaved_values_are_flushed_on_normal_exit()
    {
        var store = new MemorySettingsStore();
        var (host, _) = CoreTestScenes.NewHost(store);
        host.Settings.SetInt("LastPlayedLevel", 5);
        Assert.False(store.Stored.ContainsKey("LastPlayedLevel"));
        // Save is not called here, so the value can reach the store only through Shutdown.
        host.Shutdown();
        Assert.Equal(5, store.Stored["LastPlayedLevel"]);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_replaces_the_target_of_a_link_and_keeps_the_link_and_the_file_mode()
    {
        var elsewhere = Path.Combine(dir, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        var real = Path.Combine(elsewhere, "progress.json");
        File.WriteAllText(real, "{\"MaxClearedLevel\": 4}");
        File.SetUnixFileMode(real, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // A relative link target is resolved from the directory that holds the link, so this
        // points at the file in elsewhere.
        File.CreateSymbolicLink(FilePath, Path.Combine("elsewhere", "progress.json"));

        var s = new StoredSettings(new FileSettingsStore(FilePath), new GameLog());
        Assert.Equal(4, s.GetInt("MaxClearedLevel"));
        s.SetInt("MaxClearedLevel", 5);
        s.Save();

        // Moving a finished temporary file onto the link's own path would turn the link into a
        // plain file. The save has to resolve the link first and replace the file behind it.
        Assert.Equal(Path.Combine("elsewhere", "progress.json"), new FileInfo(FilePath).LinkTarget);
        Assert.Equal(5, ReadBack(real)["MaxClearedLevel"]);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(real));
        Assert.Equal(["progress.json"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
    }

    [Fact]
    public void A_link_to_nothing_yet_is_written_through_to_its_target()
    {
        Directory.CreateDirectory(dir);
        var real = Path.Combine(dir, "real.json");
        File.CreateSymbolicLink(FilePath, real);
        // The link exists but its target does not. That has to count as having no settings yet, so
        // nothing may be logged, and Save creates the target.
        var log = new GameLog();
        var s = new StoredSettings(new FileSettingsStore(FilePath), log);
        s.SetInt("MaxClearedLevel", 2);
        s.Save();
        Assert.Equal(real, new FileInfo(FilePath).LinkTarget);
        Assert.Equal(2, ReadBack(real)["MaxClearedLevel"]);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public async Task Two_stores_saving_one_file_at_once_never_fail_and_never_leave_it_invalid()
    {
        Directory.CreateDirectory(dir);
        var logs = new[] { new GameLog(), new GameLog() };
        var stores = logs.Select(l => new StoredSettings(new FileSettingsStore(FilePath), l)).ToArray();
        var invalid = 0;
        var done = false;
        // The reader polls while both writers run. A complete file has 40 keys, so another count
        // or a JsonException means a half-written file was visible. An IOException is tolerated,
        // since the file can be briefly unavailable while it is being replaced. Only this task
        // changes invalid, and the test reads it after awaiting the task.
        var reader = Task.Run(() =>
        {
            while (!Volatile.Read(ref done))
            {
                try
                {
                    if (File.Exists(FilePath) && ReadBack(FilePath).Count != 40) invalid++;
                }
                catch (JsonException) { invalid++; }
                catch (IOException) { }
            }
        });
        // Each index uses its own StoredSettings, so the file is shared between the writers but no
        // store object is. Together they make 600 saves.
        Parallel.For(0, 2, w =>
        {
            for (var i = 0; i < 300; i++)
            {
                for (var k = 0; k < 40; k++) stores[w].SetInt($"Key{k}", i);
                stores[w].Save();
            }
        });
        Volatile.Write(ref done, true);
        await reader;
        Assert.Empty(logs[0].Entries.Concat(logs[1].Entries));
        Assert.Equal(0, invalid);
        Assert.Equal(40, ReadBack(FilePath).Count);
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_save_keeps_the_old_file_and_says_why_once()
    {
        Directory.CreateDirectory(dir);
        const string old = "{\"MaxClearedLevel\": 9}";
        File.WriteAllText(FilePath, old);
        var log = new GameLog();
        // The wrapper sits around a real file, so the failed save leaves actual bytes on disk that
        // the store has to remove.
        var store = new FileSettingsStore(FilePath, openRead: null, createTemp: p => new DiskFullStream(File.Create(p)));
        var s = new StoredSettings(store, log);
        s.SetInt("MaxClearedLevel", 10);
        s.Save();
        s.Save();
        // Save ran twice and failed twice, but Single allows one error line: a repeated failure
        // must not fill the log.
        Assert.Contains("No space left on device", Assert.Single(log.Lines(LogLevel.Error)));
        Assert.Equal(old, File.ReadAllText(FilePath));
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(dir).Select(Path.GetFileName));
        // A failed save must not roll back the value in memory.
        Assert.Equal(10, s.GetInt("MaxClearedLevel"));
    }

    /// <summary>A file on a full disk: the first bytes go in, then every write fails.</summary>
    private sealed class DiskFullStream(FileStream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        /// <summary>
        /// Lets at most 3 bytes through, so a 22-byte write leaves 3 in the file, and flushes them
        /// before throwing. The base Stream routes its other write methods here, so they fail in
        /// the same way.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            inner.Write(buffer, offset, Math.Min(count, 3));
            inner.Flush();
            throw new IOException("No space left on device");
        }

        protected override void Dispose(bool disposing)
        {
            // Closing the inner stream releases the file handle; on Windows an open handle could
            // keep the temporary file from being deleted.
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}

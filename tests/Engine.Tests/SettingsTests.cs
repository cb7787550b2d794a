namespace Sevens.Engine.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sevens-settings-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(dir, "settings.json");

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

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
        Assert.False(File.Exists(FilePath + ".tmp"));
        var again = new StoredSettings(new FileSettingsStore(FilePath), log);
        Assert.Equal(12, again.GetInt("MaxClearedLevel"));
        Assert.Equal(1, again.GetInt("Level12Completed"));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"MaxClearedLevel\": \"seven\"}")]
    [InlineData("{\"MaxClearedLevel\": 1e40}")]
    [InlineData("")]
    public void A_damaged_file_is_kept_aside_reported_once_and_replaced_by_defaults(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, content);
        var log = new GameLog();
        var s = new StoredSettings(new FileSettingsStore(FilePath), log);
        Assert.Equal(0, s.GetInt("MaxClearedLevel"));
        Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, log.Entries.First().Level);
        var aside = Directory.GetFiles(dir, "settings.json.damaged-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        s.SetInt("MaxClearedLevel", 3);
        s.Save();
        Assert.Equal(3, new StoredSettings(new FileSettingsStore(FilePath), new GameLog()).GetInt("MaxClearedLevel"));
    }

    [Fact]
    public void Unsaved_values_are_flushed_on_normal_exit()
    {
        var store = new MemorySettingsStore();
        var (host, _) = CoreTestScenes.NewHost(store);
        host.Settings.SetInt("LastPlayedLevel", 5);
        Assert.False(store.Stored.ContainsKey("LastPlayedLevel"));
        host.Shutdown();
        Assert.Equal(5, store.Stored["LastPlayedLevel"]);
    }

    [Fact]
    public void A_store_that_cannot_be_written_is_reported_once_and_the_game_goes_on()
    {
        Directory.CreateDirectory(FilePath); // a folder where the file should be: writes fail
        var log = new GameLog();
        var s = new StoredSettings(new FileSettingsStore(FilePath), log);
        s.SetInt("MaxClearedLevel", 2);
        s.Save();
        s.Save();
        Assert.Single(log.Lines(LogLevel.Error));
        Assert.Equal(2, s.GetInt("MaxClearedLevel"));
    }
}

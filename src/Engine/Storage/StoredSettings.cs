namespace Sevens.Engine;

/// <summary>Integer settings by key. Reads and writes touch memory; <see cref="Save"/> (and the normal
/// end of the program) writes them to the store. A store that fails to load or write is reported to
/// the log once and the game goes on with what it has in memory.</summary>
public sealed class StoredSettings
{
    private readonly ISettingsStore store;
    private readonly GameLog log;
    private Dictionary<string, int> values;
    private bool writeFailureReported;

    public StoredSettings(ISettingsStore store, GameLog log)
    {
        this.store = store;
        this.log = log;
        values = store.Load(out var problem);
        if (problem != null) log.Warning(problem);
    }

    /// <summary>True when memory holds values not yet written to the store.</summary>
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        IsDirty = true;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => IsDirty |= values.Remove(key);

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(values);

    /// <summary>Writes every value to the store now.</summary>
    public void Save()
    {
        try
        {
            store.Write(values);
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailureReported) log.Error($"Progress could not be saved: {e.Message}");
            writeFailureReported = true;
        }
    }
}

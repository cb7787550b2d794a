namespace Sevens.Engine;

/// <summary>Settings kept in memory: what tests and the benchmark use. <see cref="Flushes"/> counts writes.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    public MemorySettingsStore(IDictionary<string, int>? initial = null)
    {
        if (initial != null) Stored = new Dictionary<string, int>(initial);
    }

    /// <summary>What the last write left on the "device".</summary>
    public Dictionary<string, int> Stored { get; private set; } = new();

    public int Flushes { get; private set; }

    public Dictionary<string, int> Load(out string? problem)
    {
        problem = null;
        return new Dictionary<string, int>(Stored);
    }

    public void Write(IReadOnlyDictionary<string, int> values)
    {
        Stored = new Dictionary<string, int>(values);
        Flushes++;
    }
}

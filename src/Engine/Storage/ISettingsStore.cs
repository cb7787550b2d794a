namespace Sevens.Engine;

/// <summary>Where stored settings live: a file on the desktop, memory in tests.</summary>
public interface ISettingsStore
{
    /// <summary>Reads every stored value; a damaged store yields an empty map and a message in <paramref name="problem"/>.</summary>
    Dictionary<string, int> Load(out string? problem);

    void Write(IReadOnlyDictionary<string, int> values);
}

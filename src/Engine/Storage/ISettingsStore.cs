namespace Sevens.Engine;

/// <summary>Where stored settings live: a file on the desktop, memory in tests.</summary>
public interface ISettingsStore
{
    /// <summary>Reads every stored value; a damaged store yields what could be saved from it and says
    /// what was wrong in <paramref name="problem"/>.</summary>
    Dictionary<string, int> Load(out string? problem);

    void Write(IReadOnlyDictionary<string, int> values);
}

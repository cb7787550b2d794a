using System.Text;
using System.Text.Json;

namespace Sevens.Engine;

/// <summary>Settings in a small JSON object of integers. Writes go to a temporary file that is then
/// renamed over the old one, so a crash mid-write never leaves half a file. A file that cannot be
/// read as such an object is moved aside (kept for the player) and replaced by defaults.</summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public FileSettingsStore(string path) => Path = path;

    public string Path { get; }

    public Dictionary<string, int> Load(out string? problem)
    {
        problem = null;
        if (!File.Exists(Path)) return new Dictionary<string, int>();
        try
        {
            var text = File.ReadAllText(Path, Encoding.UTF8);
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("not a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v))
                    throw new InvalidDataException($"\"{p.Name}\" is not an integer");
                values[p.Name] = v;
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var aside = Path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            try
            {
                File.Move(Path, aside, overwrite: true);
                problem = $"Settings file {Path} could not be read ({e.Message}); it was kept as {aside} and defaults are used.";
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                problem = $"Settings file {Path} could not be read ({e.Message}) nor moved aside ({moveError.Message}); defaults are used.";
            }
            return new Dictionary<string, int>();
        }
    }

    public void Write(IReadOnlyDictionary<string, int> values)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var sorted = values.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToDictionary(kv => kv.Key, kv => kv.Value);
        var json = JsonSerializer.Serialize(sorted, new JsonSerializerOptions { WriteIndented = true });
        var temp = Path + ".tmp";
        File.WriteAllText(temp, json, new UTF8Encoding(false));
        File.Move(temp, Path, overwrite: true);
    }
}

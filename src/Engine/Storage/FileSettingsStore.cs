using System.Globalization;
using System.Text.Json;

namespace Sevens.Engine;

/// <summary>Settings in a small JSON object of integers.
/// <para>Saving writes a temporary file of its own name beside the file, flushes it to the disk and
/// renames it over the file (over the target when the file is a link, which stays a link), so a crash
/// or a second writer never leaves half a file, and a failed save leaves the old one as it was.</para>
/// <para>Loading reads only a regular file of at most <see cref="MaxFileBytes"/>, and looks before it
/// opens, so a named pipe or a device never blocks or floods it. Anything else there (a directory, a
/// device, a file too large or one it may not read) is reported and left exactly as it is: the game
/// runs on defaults and this store saves nothing. A value that is not a whole number loses only its
/// own key; a file that is not a JSON object loses all. In both cases the file as it was is kept
/// beside it (settings.json.damaged-&lt;time&gt;) before anything is written over it.</para></summary>
public sealed class FileSettingsStore : ISettingsStore
{
    /// <summary>The largest file read as settings: a few hundred keys take a few kilobytes.</summary>
    public const int MaxFileBytes = 1 << 20;

    private const string TempSuffix = ".tmp";
    private const string LeftAloneEnd = "it is left as it is; the game starts without stored progress and saves nothing while it runs.";

    private readonly Func<string, Stream> openRead;
    private readonly Func<string, Stream> createTemp;

    /// <summary>Why what is at <see cref="Path"/> must not be written over; null when saving is fine.</summary>
    private string? leaveAlone;

    public FileSettingsStore(string path) : this(path, null, null) { }

    /// <summary>With stand-ins for opening the file and creating a temporary file, so tests can make
    /// them fail the way a real disk does.</summary>
    internal FileSettingsStore(string path, Func<string, Stream>? openRead, Func<string, Stream>? createTemp)
    {
        Path = path;
        this.openRead = openRead ?? (p => new FileStream(p, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1));
        this.createTemp = createTemp ?? (p => new FileStream(p, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1));
    }

    public string Path { get; }

    public Dictionary<string, int> Load(out string? problem)
    {
        leaveAlone = null;
        problem = null;
        var kind = FileProbe.KindOf(Path, out var unreachable);
        if (kind == FileKind.Missing) return Cleaned(new Dictionary<string, int>(StringComparer.Ordinal));
        if (kind == FileKind.Unreachable) return LeftAlone($"cannot be read ({unreachable})", out problem);
        if (kind != FileKind.RegularFile) return LeftAlone($"is {FileProbe.Describe(kind)}, not a file", out problem);

        byte[] bytes;
        try
        {
            using var stream = openRead(Path);
            var length = stream.CanSeek ? stream.Length : -1;
            if (length > MaxFileBytes) return LeftAlone(TooLarge(length), out problem);
            bytes = ReadAtMost(stream, MaxFileBytes + 1);
            if (bytes.Length > MaxFileBytes) return LeftAlone(TooLarge(length), out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return LeftAlone($"cannot be read ({e.Message})", out problem);
        }

        var values = Parse(bytes, out var notAnObject, out var badKeys);
        if (notAnObject == null && badKeys.Count == 0) return Cleaned(values);

        string aside;
        try
        {
            aside = KeepAside(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var what = notAnObject ?? "values that are not whole numbers: " + KeyList(badKeys);
            LeftAlone($"could not be read ({what}) nor kept aside ({e.Message})", out problem);
            return values;
        }
        problem = notAnObject != null
            ? $"Settings file {Path} could not be read ({notAnObject}); it was kept as {aside} and the game starts without stored progress."
            : $"Settings file {Path} held values that are not whole numbers ({KeyList(badKeys)}); only they were dropped, and the file as it was is kept as {aside}.";
        return Cleaned(values);
    }

    public void Write(IReadOnlyDictionary<string, int> values)
    {
        if (leaveAlone != null) return;
        var target = Target();
        var folder = System.IO.Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        var sorted = values.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToDictionary(kv => kv.Key, kv => kv.Value);
        var json = JsonSerializer.SerializeToUtf8Bytes(sorted, new JsonSerializerOptions { WriteIndented = true });
        var temp = target + "." + Guid.NewGuid().ToString("N")[..16] + TempSuffix;
        try
        {
            using (var stream = createTemp(temp))
            {
                stream.Write(json);
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            if (!OperatingSystem.IsWindows() && File.Exists(target)) File.SetUnixFileMode(temp, File.GetUnixFileMode(target));
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FileProbe.SyncFolder(folder);
    }

    /// <summary>The file a save replaces: the final target when <see cref="Path"/> is a link.</summary>
    private string Target()
    {
        var full = System.IO.Path.GetFullPath(Path);
        if (new FileInfo(full).LinkTarget == null) return full;
        return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
    }

    private Dictionary<string, int> LeftAlone(string why, out string problem)
    {
        leaveAlone = why;
        problem = $"Settings file {Path} {why}: {LeftAloneEnd}";
        return new Dictionary<string, int>(StringComparer.Ordinal);
    }

    private static string TooLarge(long length) =>
        $"is too large ({(length >= 0 ? length.ToString(CultureInfo.InvariantCulture) : "more than " + MaxFileBytes)} bytes; a settings file holds at most {MaxFileBytes})";

    /// <summary>Removes the temporary files of saves that never finished (the game was killed mid-save):
    /// only one game runs on a data folder, so no save of another is under way.</summary>
    private Dictionary<string, int> Cleaned(Dictionary<string, int> values)
    {
        try
        {
            var target = Target();
            var folder = System.IO.Path.GetDirectoryName(target)!;
            if (!Directory.Exists(folder)) return values;
            var name = System.IO.Path.GetFileName(target);
            foreach (var temp in Directory.EnumerateFiles(folder, name + ".*" + TempSuffix))
            {
                var middle = System.IO.Path.GetFileName(temp)[(name.Length + 1)..^TempSuffix.Length];
                if (middle.Length == 16 && middle.All(char.IsAsciiHexDigitLower) && new FileInfo(temp).LinkTarget == null) TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // leftovers stay; they harm nothing
        }
        return values;
    }

    private static byte[] ReadAtMost(Stream stream, int limit)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[16384];
        while (buffer.Length < limit)
        {
            var n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit - buffer.Length));
            if (n == 0) break;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a JSON object of whole numbers. <paramref name="notAnObject"/> says why the whole
    /// file is unusable; <paramref name="badKeys"/> names the keys whose values are not whole numbers
    /// in the integer range (the rest are read).</summary>
    private static Dictionary<string, int> Parse(byte[] bytes, out string? notAnObject, out List<string> badKeys)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        badKeys = [];
        notAnObject = null;
        ReadOnlyMemory<byte> text = bytes;
        if (text.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) text = text[3..];
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                notAnObject = "not a JSON object";
                return values;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (WholeNumber(p.Value) is int v) values[p.Name] = v;
                else badKeys.Add(p.Name);
            }
        }
        catch (JsonException e)
        {
            notAnObject = e.Message;
            values.Clear();
            badKeys.Clear();
        }
        return values;
    }

    /// <summary>A JSON number that is a whole number in the integer range (10 and 10.0 alike), else null.</summary>
    private static int? WholeNumber(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number) return null;
        if (value.TryGetInt32(out var i)) return i;
        if (value.TryGetDecimal(out var d) && d == decimal.Truncate(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        return null;
    }

    private static string KeyList(List<string> keys)
    {
        const int shown = 5;
        var names = keys.Take(shown).Select(k => JsonSerializer.Serialize(k.Length > 40 ? k[..40] + "…" : k));
        var list = string.Join(", ", names);
        return keys.Count > shown ? $"{list} and {keys.Count - shown} more" : list;
    }

    /// <summary>Writes the file as it was read into a new file beside it (the settings file itself,
    /// a link perhaps, stays where it is until a save replaces it).</summary>
    private string KeepAside(byte[] bytes)
    {
        var stamp = Path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 1; ; n++)
        {
            var aside = n == 1 ? stamp : $"{stamp}-{n}";
            FileStream stream;
            try
            {
                stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1);
            }
            catch (IOException) when (File.Exists(aside) && n < 100)
            {
                continue; // one kept earlier in the same second
            }
            try
            {
                using (stream)
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                return aside;
            }
            catch
            {
                TryDelete(aside);
                throw;
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

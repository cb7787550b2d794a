using System.Text;

namespace Sevens.Engine;

/// <summary>The host's diagnostic log: information, warning and error lines, UTF-8. Lines are kept in
/// memory (the newest <see cref="Capacity"/>) for tests and written to an optional sink that is
/// flushed once a frame, since some levels log every frame.</summary>
public sealed class GameLog
{
    private readonly Queue<LogEntry> entries = new();
    private readonly TextWriter? sink;
    private readonly Func<int> frame;

    public GameLog(TextWriter? sink = null, Func<int>? frame = null, int capacity = 20000)
    {
        this.sink = sink;
        this.frame = frame ?? (() => 0);
        Capacity = capacity;
    }

    public int Capacity { get; }

    /// <summary>Lines in the order they were written (the newest <see cref="Capacity"/>).</summary>
    public IReadOnlyCollection<LogEntry> Entries => entries;

    public event Action<LogEntry>? Written;

    public void Info(string text) => Write(LogLevel.Information, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text, frame());
        if (entries.Count >= Capacity) entries.Dequeue();
        entries.Enqueue(entry);
        if (sink != null)
        {
            sink.Write(level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "[info] " });
            sink.WriteLine(text);
        }
        Written?.Invoke(entry);
    }

    public bool Contains(string text) => entries.Any(e => e.Text == text);

    public IEnumerable<string> Lines(LogLevel level) => entries.Where(e => e.Level == level).Select(e => e.Text);

    public void Clear() => entries.Clear();

    public void Flush() => sink?.Flush();

    /// <summary>A UTF-8 writer over standard output with its own buffer.</summary>
    public static TextWriter StandardOutput() =>
        new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false), 1 << 14) { AutoFlush = false };
}

using System.Text;
using Sevens.Engine;

namespace Sevens;

/// <summary>Where the game's log goes on the desktop: every line into sevens.log in the data folder
/// (made anew at each start), and warnings and errors (every line with --verbose) to the terminal.
/// Both are buffered and flushed once a frame, since some levels log every frame. When the data
/// folder cannot be written, the terminal is all there is, and one line says so.</summary>
public sealed class LogOutput : TextWriter
{
    public const string FileName = "sevens.log";

    private TextWriter? file;
    private readonly TextWriter terminal;
    private readonly bool verbose;

    private LogOutput(TextWriter? file, TextWriter terminal, bool verbose)
    {
        this.file = file;
        this.terminal = terminal;
        this.verbose = verbose;
    }

    public override Encoding Encoding => Encoding.UTF8;

    /// <summary>The log file's path, or null when it could not be made.</summary>
    public string? FilePath { get; private init; }

    public static LogOutput Open(string dataDir, bool verbose)
    {
        var terminal = new StreamWriter(Console.OpenStandardError(), new UTF8Encoding(false), 1 << 14) { AutoFlush = false };
        var path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            var file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false), 1 << 16) { AutoFlush = false };
            return new LogOutput(file, terminal, verbose) { FilePath = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            terminal.WriteLine($"[warn] The log could not be written to {path} ({e.Message}); it goes to the terminal only.");
            terminal.Flush();
            return new LogOutput(null, terminal, verbose);
        }
    }

    /// <summary>Shows the host's lines on the terminal as they are written (and those it wrote
    /// before, such as a damaged settings file found while it was made).</summary>
    public void Attach(GameLog log)
    {
        foreach (var e in log.Entries) Show(e);
        log.Written += Show;
    }

    private void Show(LogEntry e)
    {
        if (!verbose && e.Level == LogLevel.Information) return;
        terminal.Write(e.Level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "[info] " });
        terminal.WriteLine(e.Text);
    }

    // The host writes each line here as a prefix and the text: that is the file's copy.
    public override void Write(char value) => ToFile(f => f.Write(value));

    public override void Write(string? value) => ToFile(f => f.Write(value));

    public override void WriteLine(string? value) => ToFile(f => f.WriteLine(value));

    public override void Flush()
    {
        ToFile(f => f.Flush());
        terminal.Flush();
    }

    /// <summary>A log file that can no longer be written (a full disk) is given up with one line; play goes on.</summary>
    private void ToFile(Action<TextWriter> write)
    {
        if (file == null) return;
        try
        {
            write(file);
        }
        catch (IOException e)
        {
            var lost = file;
            file = null;
            terminal.WriteLine($"[warn] The log could no longer be written to {FilePath} ({e.Message}); it goes to the terminal only.");
            try { lost.Dispose(); } catch (IOException) { }
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Flush();
            file?.Dispose();
        }
        base.Dispose(disposing);
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Sevens.Desktop.Tests;

/// <summary>A program of the build started in the background: its output is collected as it comes,
/// it can be sent signals, and it is killed if a test leaves it running.</summary>
public sealed class RunningGame : IDisposable
{
    public const int SIGHUP = 1;
    public const int SIGINT = 2;
    public const int SIGTERM = 15;

    private readonly Process process;
    private readonly StringBuilder output = new();

    private RunningGame(string dll, IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, dll));
        foreach (var a in args) psi.ArgumentList.Add(a);
        process = new Process { StartInfo = psi };
        process.OutputDataReceived += (_, e) => Add(e.Data, Lines);
        process.ErrorDataReceived += (_, e) => Add(e.Data, null);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The game on the data folder <paramref name="dataDir"/>.</summary>
    public static RunningGame Start(string dataDir, params string[] args) => new("Sevens.dll", [.. args, "--data-dir", dataDir]);

    /// <summary>Any program of the build (the settings writer).</summary>
    public static RunningGame StartProgram(string dll, params string[] args) => new(dll, args);

    /// <summary>Standard output, line by line, as it arrives.</summary>
    public System.Collections.Concurrent.BlockingCollection<string> Lines { get; } = new();

    public int Id => process.Id;

    /// <summary>Everything written to standard output and standard error so far.</summary>
    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    private void Add(string? line, System.Collections.Concurrent.BlockingCollection<string>? lines)
    {
        if (line == null)
        {
            if (lines != null) lines.CompleteAdding();
            return;
        }
        lock (output) output.AppendLine(line);
        lines?.Add(line);
    }

    public void Signal(int signal)
    {
        if (kill(process.Id, signal) != 0) throw new InvalidOperationException($"kill {signal} failed");
    }

    public void Kill() => process.Kill();

    /// <summary>Waits for the exit and returns the exit code, or fails the test when it takes too long.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"still running after {timeout.TotalSeconds} s; output:\n{Output}");
        }
        process.WaitForExit(); // the rest of the output
        return process.ExitCode;
    }

    public bool HasExited => process.HasExited;

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}

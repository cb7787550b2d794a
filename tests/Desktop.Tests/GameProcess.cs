using System.Diagnostics;
using SkiaSharp;

namespace Sevens.Desktop.Tests;

/// <summary>Runs the built game executable in a temporary data folder and reads its pictures.</summary>
public sealed class GameProcess : IDisposable
{
    public GameProcess() => Directory.CreateDirectory(Folder);

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "sevens-desktop-" + Guid.NewGuid().ToString("N"));

    /// <summary>The data folder the game is given (unless the arguments name their own).</summary>
    public string DataDir => Path.Combine(Folder, "data");

    /// <summary>The game's working directory: nothing may appear in it.</summary>
    public string WorkingDir => Path.Combine(Folder, "cwd");

    public (int code, string output) Run(params string[] args)
    {
        using var p = Start(args);
        if (!p.WaitForExit(240_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit");
        }
        return (p.ExitCode, p.Output);
    }

    /// <summary>Starts the game and returns at once.</summary>
    public Running Start(params string[] args)
    {
        Directory.CreateDirectory(WorkingDir);
        var dll = Path.Combine(AppContext.BaseDirectory, "Sevens.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = WorkingDir };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (!args.Contains("--data-dir"))
        {
            psi.ArgumentList.Add("--data-dir");
            psi.ArgumentList.Add(DataDir);
        }
        return new Running(Process.Start(psi)!);
    }

    /// <summary>A running game, its output collected as it comes.</summary>
    public sealed class Running : IDisposable
    {
        private readonly Process process;
        private readonly System.Text.StringBuilder output = new();

        public Running(Process process)
        {
            this.process = process;
            process.OutputDataReceived += (_, e) => Add(e.Data);
            process.ErrorDataReceived += (_, e) => Add(e.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        private void Add(string? line)
        {
            if (line == null) return;
            lock (output) output.AppendLine(line);
        }

        public string Output
        {
            get { lock (output) return output.ToString(); }
        }

        public int ExitCode => process.ExitCode;

        public bool HasExited => process.HasExited;

        public bool WaitForExit(int milliseconds)
        {
            if (!process.WaitForExit(milliseconds)) return false;
            process.WaitForExit(); // the output has been read to its end
            return true;
        }

        /// <summary>The id of the game's window once it is on screen.</summary>
        public string WindowId() => Xdo("search", "--sync", "--onlyvisible", "--pid", process.Id.ToString()).Trim().Split('\n')[0];

        public void Kill(bool entireProcessTree) => process.Kill(entireProcessTree);

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }

    /// <summary>Runs xdotool (input sent through XTEST, as a person's mouse and keyboard would).</summary>
    public static string Xdo(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(30_000))
        {
            p.Kill();
            throw new TimeoutException("xdotool " + string.Join(' ', args));
        }
        return stdout.Result + stderr.Result;
    }

    /// <summary>Waits until a condition holds, up to a time limit.</summary>
    public static bool Eventually(Func<bool> condition, int milliseconds = 20_000)
    {
        var until = Environment.TickCount64 + milliseconds;
        while (Environment.TickCount64 < until)
        {
            if (condition()) return true;
            Thread.Sleep(50);
        }
        return condition();
    }

    /// <summary>How many distinct colours a coarse sample of the picture holds (a blank frame has one).</summary>
    public static int DistinctColours(string png)
    {
        using var bmp = SKBitmap.Decode(png) ?? throw new InvalidDataException($"{png} is not a PNG");
        var colours = new HashSet<uint>();
        for (var y = 0; y < bmp.Height; y += 7)
            for (var x = 0; x < bmp.Width; x += 7)
                colours.Add((uint)bmp.GetPixel(x, y));
        return colours.Count;
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}

using System.Net.Sockets;
using System.Runtime.InteropServices;
using Sevens.Engine;

namespace Sevens.TestSupport;

/// <summary>Things that can sit where the settings file should be, and a picture of a folder to
/// show that nothing in it changed. Shared by the engine's tests and the tests of the real game.</summary>
internal static class HostileFiles
{
    /// <summary>Puts one kind of hostile thing at <paramref name="path"/>; what it returns keeps it
    /// there (a socket file goes with its socket).</summary>
    public static IDisposable? Make(string what, string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (what == "a file instead of the folder")
        {
            File.WriteAllText(folder, "mine");
            return null;
        }
        Directory.CreateDirectory(folder);
        switch (what)
        {
            case "not JSON":
                File.WriteAllText(path, "{ not json");
                break;
            case "directory":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                File.WriteAllText(Path.Combine(path, "inside", "note.txt"), "mine");
                break;
            case "named pipe":
                if (mkfifo(path, Convert.ToInt32("644", 8)) != 0) throw new IOException($"mkfifo {path} failed");
                break;
            case "socket":
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to /dev/null":
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case "huge file":
                using (var f = File.Create(path)) f.SetLength(2L << 30); // sparse: nothing is really written
                break;
            case "file just over 1 MiB":
                File.WriteAllText(path, "{\"MaxClearedLevel\": 5" + new string(' ', FileSettingsStore.MaxFileBytes) + "}");
                break;
            case "loop of links":
                File.CreateSymbolicLink(path, Path.Combine(folder, "loop"));
                File.CreateSymbolicLink(Path.Combine(folder, "loop"), path);
                break;
            default:
                throw new ArgumentException(what);
        }
        return null;
    }

    /// <summary>Every entry under <paramref name="root"/> but those named in <paramref name="except"/>:
    /// its kind, link target, size and, for files, time of change and bytes (of small ones).</summary>
    public static List<string> Snapshot(string root, params string[] except) =>
        Directory.EnumerateFileSystemEntries(root, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
            .Where(p => !except.Contains(Path.GetFileName(p)))
            .Order(StringComparer.Ordinal)
            .Select(p =>
            {
                var info = new FileInfo(p);
                var kind = FileProbe.KindOf(p);
                var line = $"{Path.GetRelativePath(root, p)} {kind} -> {info.LinkTarget}";
                if (info.LinkTarget == null && kind == FileKind.RegularFile)
                    line += $" {info.Length} {info.LastWriteTimeUtc:O}" + (info.Length < 1 << 21 ? " " + Bytes(p) : "");
                return line;
            })
            .ToList();

    /// <summary>The bytes of a file in hex; a file that a running game holds locked (.NET will not open it
    /// then) is told by its size and time alone.</summary>
    private static string Bytes(string path)
    {
        try
        {
            return Convert.ToHexString(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return "(locked)";
        }
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int mkfifo(string path, int mode);
}

using System.Runtime.InteropServices;

namespace Sevens.Engine;

/// <summary>Tells a regular file from a directory, named pipe, socket or device before anything
/// opens it: opening a named pipe for reading waits for a writer, and a device such as /dev/zero
/// never ends. .NET does not say what kind of file a path is, so this asks the system (statx on
/// Linux, stat on macOS; on Windows the file attributes tell directories and devices apart).</summary>
public static class FileProbe
{
    /// <summary>The kind of what <paramref name="path"/> names, following links; <paramref name="problem"/>
    /// says why a path is <see cref="FileKind.Unreachable"/>.</summary>
    public static FileKind KindOf(string path, out string? problem)
    {
        try
        {
            if (OperatingSystem.IsLinux()) return FromLinux(path, out problem);
            if (OperatingSystem.IsMacOS()) return FromMac(path, out problem);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // a C library (or kernel) without these calls: fall back on what .NET can tell
        }
        return FromAttributes(path, out problem);
    }

    public static FileKind KindOf(string path) => KindOf(path, out _);

    /// <summary>How a kind reads in a sentence ("a named pipe (FIFO)").</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.RegularFile => "a file",
        FileKind.Directory => "a directory",
        FileKind.NamedPipe => "a named pipe (FIFO)",
        FileKind.Socket => "a socket",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        _ => "out of reach",
    };

    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x1;

    private static FileKind FromLinux(string path, out string? problem)
    {
        // struct statx is the same on every Linux architecture: stx_mode is the 16 bits at byte 28
        var buffer = new byte[256];
        if (statx(AtCurrentDirectory, path, 0, StatxType, buffer) == 0) return FromMode(BitConverter.ToUInt16(buffer, 28), out problem);
        var errno = Marshal.GetLastPInvokeError();
        const int ENOSYS = 38;
        if (errno == ENOSYS) throw new EntryPointNotFoundException("statx");
        return FromError(errno, enoent: 2, enotdir: 20, out problem);
    }

    private static FileKind FromMac(string path, out string? problem)
    {
        // struct stat with 64-bit inodes (the only layout on arm64, "stat$INODE64" on x64): st_mode is
        // the 16 bits at byte 4
        var buffer = new byte[256];
        var result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? stat_x64(path, buffer) : stat(path, buffer);
        if (result == 0) return FromMode(BitConverter.ToUInt16(buffer, 4), out problem);
        return FromError(Marshal.GetLastPInvokeError(), enoent: 2, enotdir: 20, out problem);
    }

    private static FileKind FromAttributes(string path, out string? problem)
    {
        problem = null;
        try
        {
            var attributes = File.GetAttributes(path);
            if (attributes.HasFlag(FileAttributes.Directory)) return FileKind.Directory;
            if (attributes.HasFlag(FileAttributes.Device)) return FileKind.CharacterDevice;
            if (attributes.HasFlag(FileAttributes.ReparsePoint) && !File.Exists(path)) return FileKind.Missing;
            return FileKind.RegularFile;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileKind.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return FileKind.Unreachable;
        }
    }

    private static FileKind FromError(int errno, int enoent, int enotdir, out string? problem)
    {
        problem = null;
        // nothing there, or a path through something that is not a folder: nothing is there yet
        if (errno == enoent || errno == enotdir) return FileKind.Missing;
        problem = Marshal.GetPInvokeErrorMessage(errno);
        return FileKind.Unreachable;
    }

    private static FileKind FromMode(int mode, out string? problem)
    {
        problem = null;
        switch (mode & 0xF000)
        {
            case 0x8000: return FileKind.RegularFile;
            case 0x4000: return FileKind.Directory;
            case 0x1000: return FileKind.NamedPipe;
            case 0xC000: return FileKind.Socket;
            case 0x2000: return FileKind.CharacterDevice;
            case 0x6000: return FileKind.BlockDevice;
            default:
                problem = "an unknown kind of file";
                return FileKind.Unreachable;
        }
    }

    /// <summary>Makes a rename inside <paramref name="folder"/> last through a power cut (Linux and
    /// macOS; elsewhere, or when the folder cannot be opened, it does nothing).</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            var fd = open(folder, 0);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int stat(string path, byte[] buffer);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int stat_x64(string path, byte[] buffer);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}

namespace Sevens;

/// <summary>One running game per data folder: an exclusive lock on the file sevens.lock in it, held
/// as long as the game runs. The system lets go of it when the process ends in any way, so a game
/// that crashed or was killed never leaves the folder locked.</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "sevens.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    public enum Outcome
    {
        /// <summary>The folder is this game's until it ends.</summary>
        Taken,
        /// <summary>Another running game holds it; nothing was changed.</summary>
        HeldByAnother,
        /// <summary>The folder or its lock file cannot be made (read-only, a file in the way…).</summary>
        Unavailable,
    }

    /// <summary>Makes the folder when it is missing and takes its lock. <paramref name="problem"/> says
    /// why the folder is <see cref="Outcome.Unavailable"/>.</summary>
    public static DataFolderLock Take(string folder, out Outcome outcome, out string? problem)
    {
        problem = null;
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None is a system lock on the open file (flock on Linux and macOS); opening
            // never truncates, so a copy that finds the lock taken leaves the file as it was
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            outcome = Outcome.Taken;
            return new DataFolderLock(file);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            outcome = Outcome.HeldByAnother;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = Outcome.Unavailable;
            problem = File.Exists(folder) ? "it is a file, not a folder" : e.Message;
        }
        return new DataFolderLock(null);
    }

    /// <summary>The lock is taken: EWOULDBLOCK from flock (11 on Linux, 35 on macOS), or a sharing or
    /// lock violation on Windows.</summary>
    private static bool IsHeldElsewhere(IOException e) =>
        e.GetType() == typeof(IOException) && (OperatingSystem.IsWindows()
            ? (e.HResult & 0xFFFF) is 32 or 33
            : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11));

    public void Dispose() => file?.Dispose();
}

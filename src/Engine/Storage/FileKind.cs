namespace Sevens.Engine;

/// <summary>What a path names, links followed.</summary>
public enum FileKind
{
    Missing,
    RegularFile,
    Directory,
    NamedPipe,
    Socket,
    CharacterDevice,
    BlockDevice,
    /// <summary>Something that cannot be looked at (no permission, a loop of links, an I/O error).</summary>
    Unreachable,
}

namespace Snaglist.Engine.Storage;

/// <summary>What a path names, with links followed: nothing, a regular file, a folder, or something a file reader must not open.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A named pipe: opening it to read waits for a writer, possibly for ever.</summary>
    Pipe,

    /// <summary>A character or block device: reading it may never end (<c>/dev/zero</c>) or touch hardware.</summary>
    Device,

    Socket,
}

using System.Runtime.InteropServices;
using System.Text;

namespace Snaglist.Engine.Storage;

/// <summary>
/// Tells what a path names before anything opens it, so that a folder, a pipe or a device standing where a
/// file is expected is reported instead of read (a pipe would block the reader, a device would feed it for
/// ever). On Linux the type comes from <c>statx</c>; elsewhere only folders are told apart from files.
/// </summary>
public static class FileProbe
{
    // statx(2): follow links, ask for the type. The struct's layout is the same on every architecture:
    // stx_mode is a 16-bit field (in the machine's byte order) at byte 28 of a 256-byte record.
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int NoSuchFile = 2;

    private const int TypeMask = 0xF000;
    private const int TypeFifo = 0x1000;
    private const int TypeCharDevice = 0x2000;
    private const int TypeDirectory = 0x4000;
    private const int TypeBlockDevice = 0x6000;
    private const int TypeRegular = 0x8000;
    private const int TypeSocket = 0xC000;

    private static bool s_statxMissing;

    public static FileKind KindOf(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux() && !s_statxMissing && TryStatx(path, out var kind))
        {
            return kind;
        }
        if (Directory.Exists(path))
        {
            return FileKind.Directory;
        }
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>
    /// Why <paramref name="path"/> could not be opened to write, for a message: that it is a folder or another
    /// thing that is not a file, where the system's own words would only say that access is denied; else the
    /// error's message.
    /// </summary>
    public static string WhyNotWritten(string path, Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        var kind = KindOf(path);
        return kind is FileKind.Missing or FileKind.Regular ? error.Message : $"it is {Describe(kind)}, not a file.";
    }

    /// <summary>
    /// Null when <paramref name="path"/> names nothing or a plain file; else what stands there, in words that
    /// follow "is": "a named pipe, not a file", "a symbolic link to a file, which the game does not follow".
    /// The game's own files in the data folder are opened only when this is null: opening a pipe waits for a
    /// writer, a device may feed a reader for ever, and writing through a link changes some other file.
    /// </summary>
    public static string? NotPlainFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var kind = KindOf(path);
        string? target = null;
        try
        {
            target = new FileInfo(path).LinkTarget;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Not readable as a link: what it names is told by its kind alone.
        }
        if (target is not null)
        {
            var to = kind == FileKind.Missing ? "nothing" : Describe(kind);
            return $"a symbolic link to {to}, which the game does not follow";
        }
        return kind is FileKind.Missing or FileKind.Regular ? null : $"{Describe(kind)}, not a file";
    }

    /// <summary>The kind in a few words for a message: "a folder", "a named pipe", "a device".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        FileKind.Directory => "a folder",
        FileKind.Pipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => kind.ToString(),
    };

    private static bool TryStatx(string path, out FileKind kind)
    {
        kind = FileKind.Missing;
        var name = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, name);
        var buffer = new byte[StatxSize];
        int result;
        try
        {
            result = Statx(AtFdCwd, name, 0, StatxType, buffer);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // An old C library without statx: fall back to what .NET can tell.
            s_statxMissing = true;
            return false;
        }
        if (result != 0)
        {
            // A dangling link reads as missing, like a missing file; any other failure is left to the reader.
            return Marshal.GetLastPInvokeError() == NoSuchFile;
        }
        kind = (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) switch
        {
            TypeRegular => FileKind.Regular,
            TypeDirectory => FileKind.Directory,
            TypeFifo => FileKind.Pipe,
            TypeCharDevice or TypeBlockDevice => FileKind.Device,
            TypeSocket => FileKind.Socket,
            _ => FileKind.Device,
        };
        return true;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int directory, byte[] path, int flags, uint mask, byte[] buffer);
}

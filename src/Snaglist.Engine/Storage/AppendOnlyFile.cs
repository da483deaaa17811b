using System.Globalization;
using System.Text;

namespace Snaglist.Engine.Storage;

/// <summary>
/// A file of lines in the data folder that only grows at its end (the log, the analytics journal), kept small
/// and out of the saves' way. Past its cap it moves to <c>name.1</c>, the one older file kept, and starts
/// afresh. It is written only while at least <see cref="ReserveBytes"/> are free on its disk; a write that
/// finds the disk full is cut back to the last whole line and ends the writing for the run. A last line left
/// torn by an earlier run is ended before the first new one. A pipe, device, folder or link at its path is
/// never opened. Each of these stops is told once, through the owner's callback. Not thread-safe: the owner
/// writes from one thread at a time.
/// </summary>
internal sealed class AppendOnlyFile : IDisposable
{
    /// <summary>The usual cap: thousands of rooms' worth of lines, far more than anyone reads.</summary>
    public const long DefaultCapBytes = 1 << 20;

    /// <summary>The room on the disk kept for saving progress: with less free, the log and the journal stop.</summary>
    public const long ReserveBytes = 16L << 20;

    // The free room is looked at on opening and again after this many bytes, so the reserve holds to within it.
    private const long CheckEveryBytes = 64 << 10;
    private const byte NewLine = (byte)'\n';

    private readonly DataDisk _disk;
    private readonly Action<string> _stopped;
    private readonly string _folder;
    private FileStream? _stream;
    private byte[] _buffer = new byte[256];
    private long _length;
    private long _flushed;
    private long _sinceCheck;
    private bool _lineOpen;

    /// <param name="stopped">Told once, with the reason as a sentence, when writing ends for the run.</param>
    public AppendOnlyFile(string path, long capBytes, DataDisk disk, Action<string> stopped)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(disk);
        ArgumentNullException.ThrowIfNull(stopped);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capBytes);
        FilePath = path;
        OldPath = path + ".1";
        CapBytes = capBytes;
        _disk = disk;
        _stopped = stopped;
        _folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
    }

    public string FilePath { get; }

    /// <summary>Where the file moves when it reaches its cap, replacing the one moved there before.</summary>
    public string OldPath { get; }

    public long CapBytes { get; }

    /// <summary>Whether writing ended for this run; the reason was told.</summary>
    public bool Stopped { get; private set; }

    /// <summary>
    /// Opens the file when it is not open yet, moving it aside first when it is already at its cap; false when
    /// it is not to be written (and then the reason was told).
    /// </summary>
    public bool Open()
    {
        if (Stopped)
        {
            return false;
        }
        if (_stream is not null)
        {
            return true;
        }
        if (FileProbe.NotPlainFile(FilePath) is { } what)
        {
            Stop($"it is {what}.");
            return false;
        }
        if (!HasRoom())
        {
            return false;
        }
        try
        {
            _stream = OpenStream(FileMode.OpenOrCreate);
            _length = _stream.Length;
            if (_length >= CapBytes)
            {
                return Rotate();
            }
            _lineOpen = _length > 0 && LastByte(_stream) != NewLine;
            _flushed = _length;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Stop(FileProbe.WhyNotWritten(FilePath, ex));
            return false;
        }
    }

    /// <summary>Appends <paramref name="line"/> and a line break, opening the file if need be.</summary>
    public void AppendLine(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (!Open())
        {
            return;
        }
        var size = Encoding.UTF8.GetByteCount(line) + 1;
        if (_length > 0 && _length + size > CapBytes && !Rotate())
        {
            return;
        }
        if (_sinceCheck >= CheckEveryBytes && !HasRoom())
        {
            return;
        }
        var count = size + (_lineOpen ? 1 : 0);
        if (_buffer.Length < count)
        {
            _buffer = new byte[Math.Max(count, _buffer.Length * 2)];
        }
        var at = 0;
        if (_lineOpen)
        {
            _buffer[at++] = NewLine;
        }
        at += Encoding.UTF8.GetBytes(line, _buffer.AsSpan(at));
        _buffer[at++] = NewLine;
        var before = _length;
        try
        {
            _disk.Write(_stream!, _buffer, at);
            _length += at;
            _sinceCheck += at;
            _lineOpen = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail(ex, before);
        }
    }

    /// <summary>Makes sure what was appended is on the disk.</summary>
    public void Flush()
    {
        if (_stream is null)
        {
            return;
        }
        try
        {
            _stream.Flush(flushToDisk: true);
            _flushed = _length;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail(ex, _flushed);
        }
    }

    /// <summary>Closes the file; the next line opens it again.</summary>
    public void Close()
    {
        _stream?.Dispose();
        _stream = null;
    }

    public void Dispose() => Close();

    private FileStream OpenStream(FileMode mode)
    {
        // Unbuffered, so a failing write fails at once and the file's length is always known.
        var stream = new FileStream(FilePath, mode, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    private static int LastByte(FileStream stream)
    {
        stream.Seek(-1, SeekOrigin.End);
        var last = stream.ReadByte();
        stream.Seek(0, SeekOrigin.End);
        return last;
    }

    /// <summary>Moves the file to <see cref="OldPath"/> (a rename, which replaces whatever stood there without following it) and starts a fresh one.</summary>
    private bool Rotate()
    {
        Close();
        try
        {
            File.Move(FilePath, OldPath, overwrite: true);
            _stream = OpenStream(FileMode.CreateNew);
            _length = 0;
            _flushed = 0;
            _lineOpen = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Stop($"it reached its cap of {CapBytes / 1024} KiB and cannot be moved to {OldPath} ({ex.Message.TrimEnd('.')}).");
            return false;
        }
    }

    private bool HasRoom()
    {
        _sinceCheck = 0;
        var free = _disk.FreeBytes(_folder);
        if (free >= ReserveBytes)
        {
            return true;
        }
        var mebibytes = (free / (1024.0 * 1024.0)).ToString("0.#", CultureInfo.InvariantCulture);
        Stop($"only {mebibytes} MiB is free on its disk, and that room is kept for saving progress.");
        return false;
    }

    /// <summary>Cuts the file back to <paramref name="length"/>, so no torn line is left, and stops.</summary>
    private void Fail(Exception error, long length)
    {
        try
        {
            _stream!.SetLength(length);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The torn end stays; the next run starts its first line on a fresh one.
        }
        var reason = error.Message.TrimEnd('.');
        Stop(error is IOException io && DataDisk.IsFull(io)
            ? $"the disk is full ({reason}); writing stops here so that saving progress keeps the room left."
            : $"{reason}.");
    }

    private void Stop(string reason)
    {
        if (Stopped)
        {
            return;
        }
        Stopped = true;
        Close();
        _stopped(reason);
    }
}

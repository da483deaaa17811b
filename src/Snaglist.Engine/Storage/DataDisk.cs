namespace Snaglist.Engine.Storage;

/// <summary>
/// The disk under the data folder as the game's files meet it: how much room is left, and the writing of
/// bytes. Every write of the saves, the log and the analytics journal goes through here, so a test can put a
/// full disk in its place.
/// </summary>
internal class DataDisk
{
    // Unix errno values, and the Win32 codes in an HRESULT, for "no space" and "over quota".
    private const int NoSpace = 28;
    private const int OverQuotaLinux = 122;
    private const int OverQuotaMac = 69;
    private const int DiskFullWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullWindows = unchecked((int)0x80070027);

    public static DataDisk System { get; } = new();

    /// <summary>The bytes free to this user on the disk that holds <paramref name="folder"/>; very many when that cannot be told.</summary>
    public virtual long FreeBytes(string folder)
    {
        try
        {
            var root = OperatingSystem.IsWindows() ? Path.GetPathRoot(folder) : folder;
            return string.IsNullOrEmpty(root) ? long.MaxValue : new DriveInfo(root).AvailableFreeSpace;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }

    public virtual void Write(FileStream stream, byte[] bytes, int count) => stream.Write(bytes, 0, count);

    /// <summary>Whether the error is the disk (or the user's quota on it) being full.</summary>
    public static bool IsFull(IOException error)
    {
        ArgumentNullException.ThrowIfNull(error);
        return error.HResult is NoSpace or DiskFullWindows or HandleDiskFullWindows
            || error.HResult == (OperatingSystem.IsMacOS() ? OverQuotaMac : OverQuotaLinux);
    }
}

using Snaglist.Engine.Storage;

namespace Snaglist.Engine.Tests.Storage;

/// <summary>
/// A disk with little room left: it reports what is free, and a write past that room puts what fits and then
/// fails with "no space", as a real full disk does. <see cref="Unseen"/> stands for another program filling
/// the disk behind the game's back: the room reported is that much larger than the room there is.
/// </summary>
internal sealed class SmallDisk : DataDisk
{
    public SmallDisk(long free) => Free = free;

    public long Free { get; private set; }

    public long Unseen { get; init; }

    public override long FreeBytes(string folder) => Free + Unseen;

    public override void Write(FileStream stream, byte[] bytes, int count)
    {
        var fits = (int)Math.Min(count, Free);
        stream.Write(bytes, 0, fits);
        Free -= fits;
        if (fits < count)
        {
            throw NoSpace();
        }
    }

    /// <summary>The error a full disk gives here: ENOSPC, or ERROR_DISK_FULL on Windows.</summary>
    public static IOException NoSpace()
        => new("No space left on device", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28);
}

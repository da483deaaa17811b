namespace Snaglist.Engine.Storage;

/// <summary>
/// Replaces a file in the data folder whole: the new bytes go to <c>name.tmp</c>, flushed to disk, then renamed
/// over the file, so a crash leaves the old file or the new one, never a torn one. The temporary file is made
/// afresh each time: whatever stands at its name (a leftover, a link, a pipe) is removed first and the file is
/// created only where nothing is, so no write goes through a link.
/// </summary>
internal static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes <paramref name="bytes"/> in place of <paramref name="path"/>; throws what the disk threw, leaving no temporary file.</summary>
    /// <param name="beforeReplace">Runs with the temporary file's path once it is written, just before the rename: lets a test stand in for a crash there.</param>
    public static void Replace(string path, byte[] bytes, DataDisk disk, Action<string>? beforeReplace = null)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(disk);
        var temporary = path + TemporarySuffix;
        try
        {
            // Deleting a link removes the link, never what it names; a folder here cannot be deleted and the
            // creation below then fails, as it does if anything appears in between.
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                disk.Write(stream, bytes, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The next save removes it first.
        }
    }
}

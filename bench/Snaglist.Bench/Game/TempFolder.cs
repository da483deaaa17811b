namespace Snaglist.Bench.Game;

/// <summary>A fresh, empty folder for one run's saved values, deleted afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder(string prefix) => Path = Directory.CreateTempSubdirectory(prefix).FullName;

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open (the log) leaves the folder behind in the temporary folder; harmless.
        }
    }
}

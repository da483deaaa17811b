using Snaglist.Engine.Logging;
using Snaglist.Engine.Storage;
using Snaglist.Game.Common;

namespace Snaglist.Game.Tests.Levels;

/// <summary>A fresh data folder with a preference store over it (telling <c>log</c> what goes wrong), deleted afterwards.</summary>
internal sealed class SaveFolder : IDisposable
{
    private readonly LogBook _log;

    public SaveFolder(LogBook log)
    {
        _log = log;
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"snaglist-game-test-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path);
        Store = new PreferenceStore(Path, _log);
        Saver = new DataSaver(Store);
    }

    public string Path { get; }

    public PreferenceStore Store { get; private set; }

    public DataSaver Saver { get; private set; }

    /// <summary>Opens the store again from its file, as the next run of the game would.</summary>
    public void Reopen()
    {
        Store = new PreferenceStore(Path, _log);
        Saver = new DataSaver(Store);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system to clean.
        }
    }
}

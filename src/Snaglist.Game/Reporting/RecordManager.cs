using System.Collections;

namespace Snaglist.Game.Reporting;

/// <summary>
/// A screen recorder that records nothing: its callbacks are never raised, it is never recording and its
/// routine ends at once. Kept so the reporter's recording calls have somewhere to go.
/// </summary>
public sealed class RecordManager
{
    private readonly string _dataPath;

    /// <param name="dataPath">The engine's data path; the records' folders lie beside it.</param>
    public RecordManager(string dataPath) => _dataPath = dataPath ?? throw new ArgumentNullException(nameof(dataPath));

    // Nothing records, so nothing is ever raised: subscribers are not even kept.
    public event Action<int>? OnDelayEvent
    {
        add { }
        remove { }
    }

    public event Action? OnBeforeStartVideoEvent
    {
        add { }
        remove { }
    }

    public event Action? OnVideoStopedEvent
    {
        add { }
        remove { }
    }

    public string VideoFolder => Path.GetFullPath(Path.Combine(_dataPath, "..", "Records", "Video"));

    public string ImageFolder => Path.GetFullPath(Path.Combine(_dataPath, "..", "Records", "ScreenShots"));

    public void ScreenShot()
    {
    }

    public void StopVideo()
    {
    }

    public bool IsVideoRecording() => false;

    public IEnumerator StartVideo(float delay, float duration)
    {
        yield break;
    }
}

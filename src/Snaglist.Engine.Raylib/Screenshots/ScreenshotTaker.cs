using Snaglist.Engine.Logging;
using Snaglist.Engine.Raylib.Rendering;

namespace Snaglist.Engine.Raylib.Screenshots;

/// <summary>
/// Writes the window's frame as a PNG once it is drawn, before it is shown: the game's own screenshots, asked for
/// during a frame, into the screenshots folder, and the run's closing picture at the path it was given.
/// </summary>
internal sealed class ScreenshotTaker
{
    private readonly LogBook _log;
    private readonly string? _folder;
    private readonly List<Action<string?, string?>> _requests = new();

    public ScreenshotTaker(LogBook log, string? folder)
    {
        _log = log;
        _folder = folder;
    }

    /// <summary>The full path of the closing picture once it was written.</summary>
    public string? Written { get; private set; }

    /// <summary>Why the closing picture could not be written, if it could not.</summary>
    public string? Error { get; private set; }

    /// <summary>Asks for this frame in the screenshots folder; <paramref name="done"/> is told the file written, or why none was.</summary>
    public void Request(Action<string?, string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        _requests.Add(done);
    }

    /// <summary>Takes the screenshots asked for during the frame, which is drawn by now and not yet shown.</summary>
    public void SaveRequested()
    {
        if (_requests.Count == 0)
        {
            return;
        }
        var requests = _requests.ToArray();
        _requests.Clear();
        string? written = null;
        var reason = "no screenshots folder is set";
        if (_folder is { } folder)
        {
            var path = ScreenshotNames.Next(folder, DateTime.Now);
            if (ScreenCapturePass.TrySave(path, out var fullPath, out reason))
            {
                written = fullPath;
                _log.Write(LogLevel.Info, $"Screenshot saved to {fullPath}.");
            }
        }
        if (written is null)
        {
            _log.Write(LogLevel.Warning, $"Cannot save the screenshot: {reason}.");
        }
        foreach (var done in requests)
        {
            done(written, written is null ? reason : null);
        }
    }

    /// <summary>Writes the frame drawn so far as the run's closing picture at <paramref name="path"/>.</summary>
    public void Capture(string path)
    {
        if (ScreenCapturePass.TrySave(path, out var fullPath, out var reason))
        {
            Written = fullPath;
            _log.Write(LogLevel.Info, $"Screenshot written to {fullPath}.");
            return;
        }
        Error = reason;
        _log.Write(LogLevel.Error, $"Cannot write the screenshot {path}: {reason}.");
    }
}

using System.Collections.Concurrent;
using Snaglist.Engine.Logging;

namespace Snaglist.Engine.Hosting;

/// <summary>
/// Work handed to the main thread from other threads (HTTP completions); it runs at the start of the next
/// frame, in the order it was posted.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();
    private readonly LogBook _log;

    /// <param name="log">Where work that fails is told.</param>
    public MainThreadQueue(LogBook log) => _log = log ?? throw new ArgumentNullException(nameof(log));

    public int PendingCount => _pending.Count;

    public void Post(Action work) => _pending.Enqueue(work);

    internal void RunPending()
    {
        // Only what was posted before this pass runs now; later posts wait for the next frame.
        var count = _pending.Count;
        for (var i = 0; i < count && _pending.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                _log.Exception(ex, "Work posted to the main thread failed");
            }
        }
    }
}

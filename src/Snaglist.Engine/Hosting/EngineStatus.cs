using Snaglist.Engine.Core;

namespace Snaglist.Engine.Hosting;

/// <summary>The engine's own entries in the status report: frames run and game and real time.</summary>
internal sealed class EngineStatus : IStatusSource
{
    private readonly Runtime _runtime;

    public EngineStatus(Runtime runtime) => _runtime = runtime;

    public void WriteStatus(IDictionary<string, object?> status)
    {
        status["frames"] = _runtime.Time.FrameCount;
        status["gameTime"] = Math.Round(_runtime.Time.TimeAsDouble, 4);
        status["realTime"] = Math.Round(_runtime.Time.UnscaledTimeAsDouble, 4);
        status["callbackErrors"] = _runtime.CallbackErrors;
        if (_runtime.FatalError is { } error)
        {
            status["fatalError"] = error.Message;
        }
    }
}

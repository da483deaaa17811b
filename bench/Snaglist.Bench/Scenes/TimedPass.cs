using System.Diagnostics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Raylib;

namespace Snaglist.Bench.Scenes;

/// <summary>Wraps a render pass and adds up the time its <see cref="IRenderPass.Render"/> takes, to split a frame's cost.</summary>
internal sealed class TimedPass(IRenderPass inner) : IRenderPass
{
    private long _ticks;

    public int Order => inner.Order;

    public int Calls { get; private set; }

    public double TotalMilliseconds => Stopwatch.GetElapsedTime(0, _ticks).TotalMilliseconds;

    /// <summary>Forgets the calls so far, so that the warm-up (shader compiling, mesh uploads) is left out.</summary>
    public void Reset()
    {
        _ticks = 0;
        Calls = 0;
    }

    public void Render(Runtime runtime)
    {
        var start = Stopwatch.GetTimestamp();
        inner.Render(runtime);
        _ticks += Stopwatch.GetTimestamp() - start;
        Calls++;
    }
}

/*
 * Checks that a tween created in a callback, while the runner is advancing its tweens, first moves
 * in the following frame.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Tweening;

namespace Snaglist.Engine.Tests.Tweening;

public sealed class TweenRunnerTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;

    public TweenRunnerTests() => _host = new HeadlessHost(_runtime);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void TweenMadeWhileTweensAdvance_StartsInTheNextFrame()
    {
        var value = 0f;
        Tween? made = null;
        // With no delay the call fires in the first frame, so the new tween appears in the middle
        // of the runner's pass.
        Tweens.DelayedCall(_runtime, 0f, () => made = Tweens.To(_runtime, () => value, v => value = v, 1f, 1f));

        _host.RunFrame();
        Assert.NotNull(made);
        Assert.Equal(0f, made.Elapsed);
        Assert.Equal(0f, value);

        _host.RunFrame();
        // One step, not two: the frame of its creation does not count.
        Assert.Equal(HeadlessHost.DefaultStep, made.Elapsed, 1e-6f);
    }
}

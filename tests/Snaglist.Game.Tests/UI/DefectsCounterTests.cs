/*
 * Tests the found/total counter inside a GameWorld: its text, and a delayed hide that runs on
 * simulated frames and that Show can cancel.
 */
using Snaglist.Engine.UI;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.UI;

public sealed class DefectsCounterTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly DefectsCounter _counter;

    public DefectsCounterTests()
        => _counter = _world.Make<DefectsCounter>("Counter", counter => counter.countText = counter.GameObject.AddComponent<Text>());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SetValue_ShowsFoundSlashTotal()
    {
        _counter.SetValue(2, 5);

        Assert.Equal("2/5", _counter.countText!.Value);
    }

    [Fact]
    public void StartHiding_HidesASecondLater_EvenWithTheGamePaused()
    {
        _world.Runtime.Time.TimeScale = 0f;

        _counter.StartHiding();
        // With frames of 1/60 s, 55 frames are about 0.92 s and 65 about 1.08 s, so the hide must
        // fall between the two checks.
        _world.RunFrames(55);
        Assert.True(_counter.GameObject.ActiveSelf);
        _world.RunFrames(10);

        Assert.False(_counter.GameObject.ActiveSelf);
    }

    [Fact]
    public void Show_CancelsAPendingHide()
    {
        _counter.StartHiding();
        _world.RunFrames(30);

        _counter.Show();
        // In all 90 frames pass, so a hide still pending would have fired.
        _world.RunFrames(60);

        Assert.True(_counter.GameObject.ActiveSelf);
    }
}

/*
 * Tests how FillBar moves its image's fill amount towards a target over time, jumps to a value,
 * and resets. The bar starts empty with a speed of 0.5 per second, from which the waiting times in
 * the tests follow.
 */
using Snaglist.Engine.UI;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.Tests.UI.ProgressBars;

public sealed class FillBarTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly FillBar _bar;

    public FillBarTests() => _bar = _world.Make<FillBar>("Fill Bar", bar =>
    {
        bar.fill = bar.GameObject.AddComponent<Image>();
        bar.fill.FillMethod = FillMethod.Horizontal;
        bar.fill.FillAmount = 0f;
        bar.fillSpeed = 0.5f;
    });

    public void Dispose() => _world.Dispose();

    [Fact]
    public void UpdateFill_MovesAtItsSpeed_ReachesTheTargetExactly_ThenStops()
    {
        _bar.UpdateFill(0.3f);

        // 0.3 s at 0.5 per second gives 0.15, half of the way.
        _world.Host.RunSeconds(0.3f);
        Assert.Equal(0.15f, _bar.FillAmount, 0.01f);
        Assert.True(_bar.IsMoving);

        // The move needs 0.3 / 0.5 = 0.6 s; the extra frame absorbs rounding in the step times.
        _world.Host.RunSeconds(0.3f + 1f / 60f);
        Assert.Equal(0.3f, _bar.FillAmount);
        Assert.False(_bar.IsMoving);

        _world.Host.RunSeconds(1f);
        Assert.Equal(0.3f, _bar.FillAmount);
    }

    [Fact]
    public void UpdateFill_PastFull_StopsAtFull()
    {
        _bar.UpdateFill(1.5f);

        // Filling to 1 takes 2 s. A target left at 1.5 would need 3 s and still be moving.
        _world.Host.RunSeconds(2.1f);

        Assert.Equal(1f, _bar.FillAmount);
        Assert.False(_bar.IsMoving);
    }

    [Fact]
    public void UpdateFillInstant_Jumps_AndResetEmptiesAndStops()
    {
        _bar.UpdateFill(0.8f);
        _world.Host.RunSeconds(0.2f);

        // The jump must also drop the unfinished move to 0.8, or the next second would carry the
        // fill on.
        _bar.UpdateFillInstant(0.5f);
        Assert.Equal(0.5f, _bar.FillAmount);
        _world.Host.RunSeconds(1f);
        Assert.Equal(0.5f, _bar.FillAmount);

        _bar.UpdateFill(1f);
        _bar.Reset();
        _world.Host.RunSeconds(0.5f);
        Assert.Equal(0f, _bar.FillAmount);
        Assert.False(_bar.IsMoving);
    }
}

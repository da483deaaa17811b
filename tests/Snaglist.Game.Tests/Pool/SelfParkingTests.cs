/*
 * Checks pooled objects that return themselves to the pool: PoolEffect after its particle system's
 * duration, PoolAnimation after its starting state. Showing one, directly or by taking it from the
 * pool, starts a timed hide, and Hide ends it early. The tests count frames of 1/60 s, so the 1 s
 * Sparks last 60 frames and the 0.5 s CostText state lasts 30.
 */
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;
using Snaglist.Game.Pool;

namespace Snaglist.Game.Tests.Pool;

public sealed class SelfParkingTests : IDisposable
{
    private readonly PoolFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static Prefab<PoolEffect> Sparks { get; } = new("Sparks", root =>
    {
        root.AddComponent<ParticleSystem>().Duration = 1f;
        return root.AddComponent<PoolEffect>();
    });

    private static Prefab<PoolAnimation> CostText { get; } = new("CostText", root =>
    {
        var controller = new AnimatorController("CostText");
        controller.AddState("FloatUp", new AnimationClip("FloatUp", 0.5f));
        root.AddComponent<Animator>().Controller = controller;
        return root.AddComponent<PoolAnimation>();
    });

    [Fact]
    public void PoolEffect_HandedOut_ParksItselfOnceItsDurationHasRunOut()
    {
        var effect = _fixture.Pool.PopOrCreate(Sparks, null);

        // One frame short of 1 s; the sixtieth frame parks it.
        _fixture.RunFrames(59);
        Assert.True(effect.GameObject.ActiveSelf);

        _fixture.RunFrames(1);
        Assert.False(effect.GameObject.ActiveSelf);
        Assert.True(effect.IsParked);
    }

    [Fact]
    public void PoolEffect_ShownAgainWhilePlaying_RestartsAndHidesOneDurationAfterTheSecondShow()
    {
        var effect = Sparks.Instantiate(_fixture.Runtime);
        effect.Show();
        _fixture.RunFrames(36);

        // Without a restart the effect would hide 24 frames from here, at frame 60 of the first
        // show; with it, all 60 frames run again.
        effect.Show();

        Assert.Equal(0f, effect.particleSystem!.Time);
        _fixture.RunFrames(59);
        Assert.True(effect.GameObject.ActiveSelf);
        _fixture.RunFrames(1);
        Assert.False(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void PoolEffect_ShownInPlaceAgainAfterParking_ParksOnceMore_WithOneQueueEntry()
    {
        var effect = Sparks.Instantiate(_fixture.Runtime);
        effect.Show();
        _fixture.RunFrames(60);
        Assert.False(effect.GameObject.ActiveSelf);

        // Shown without being taken from the pool, so its earlier entry may still be queued when
        // it parks again. Two entries would let the pool give one object to two users.
        effect.Show();
        Assert.True(effect.GameObject.ActiveSelf);
        _fixture.RunFrames(60);

        Assert.False(effect.GameObject.ActiveSelf);
        Assert.Equal(1, _fixture.Pool.CountParked("Sparks"));
    }

    [Fact]
    public void PoolEffect_Hide_ParksAtOnceAndCancelsTheTimedHide()
    {
        var effect = _fixture.Pool.PopOrCreate(Sparks, null);
        effect.Hide();
        var again = _fixture.Pool.PopOrCreate(Sparks, null);
        Assert.Same(effect, again);

        // Stays below the 60 frames of the second hand-out, which would otherwise park the effect
        // by itself.
        _fixture.RunFrames(40);

        Assert.True(again.GameObject.ActiveSelf);
    }

    [Fact]
    public void PoolEffect_UpdateColor_SetsTheStartColour()
    {
        var effect = Sparks.Instantiate(_fixture.Runtime);

        effect.UpdateColor(Color.Red);

        Assert.Equal(Color.Red, effect.particleSystem!.StartColor);
    }

    [Fact]
    public void PoolAnimation_ParksItselfOneFramePlusItsStartingStateAfterTheHandOut()
    {
        var text = _fixture.Pool.PopOrCreate(CostText, null);

        // One frame at 1/60 s, then the 0.5 s state: thirty frames more.
        _fixture.RunFrames(30);
        Assert.True(text.GameObject.ActiveSelf);

        _fixture.RunFrames(1);
        Assert.False(text.GameObject.ActiveSelf);
        Assert.True(text.IsParked);
    }

    [Fact]
    public void PoolAnimation_Hide_StopsTheTimedHide()
    {
        var text = _fixture.Pool.PopOrCreate(CostText, null);
        // The first timed hide is due at frame 31, which is 11 frames after the second hand-out.
        // The 20 frames run below pass that point but stay short of the new hide, so an active
        // object means the old one was stopped.
        _fixture.RunFrames(20);

        text.Hide();
        var again = _fixture.Pool.PopOrCreate(CostText, null);
        _fixture.RunFrames(20);

        Assert.Same(text, again);
        Assert.True(again.GameObject.ActiveSelf);
    }
}

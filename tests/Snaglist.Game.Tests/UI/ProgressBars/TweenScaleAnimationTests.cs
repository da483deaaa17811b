/*
 * Plays a scale tween on a transform of another size and checks that it starts from its own size,
 * reaches the target after one Duration and is back, and over, after a second.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.Tests.UI.ProgressBars;

public sealed class TweenScaleAnimationTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Play_StartsFromItsOwnSizeAtOnce_BumpsToTheTargetAndBack()
    {
        var transform = new GameObject(_world.Runtime, "Counter").Transform;
        // A scale of 3 is neither from nor target, so reading 1 right after Play shows that Play
        // itself writes the start size, before a frame has run.
        transform.LocalScale = new Vector3(3f);
        var bump = new TweenScaleAnimation { Duration = 0.2f, ease = Ease.Linear, from = 1f, target = 1.5f };

        var tween = bump.Play(transform);
        Assert.Equal(Vector3.One, transform.LocalScale);

        _world.Host.RunSeconds(0.2f);
        Assert.Equal(1.5f, transform.LocalScale.X, 0.02f);
        _world.Host.RunSeconds(0.21f);
        Assert.Equal(Vector3.One, transform.LocalScale);
        Assert.False(tween.IsActive);
    }
}

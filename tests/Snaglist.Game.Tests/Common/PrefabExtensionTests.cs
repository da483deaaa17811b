/*
 * Checks that Inspect can read a value from a prefab's template without side effects: the
 * component's Awake and OnEnable count themselves, and the scene is searched for leftovers.
 */
using Snaglist.Engine.Core;
using Snaglist.Game.Common;

namespace Snaglist.Game.Tests.Common;

public sealed class PrefabExtensionTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Inspect_ReadsTheTemplate_WithoutWakingACopyOrLeavingOneInTheScene()
    {
        // The counter is static and outlives a test, so it starts from zero here.
        Waker.Woken = 0;
        var template = new Prefab<Waker>("Waker", root =>
        {
            var waker = root.AddComponent<Waker>();
            waker.Size = 42;
            return waker;
        });

        var size = template.Inspect(_world.Runtime, waker => waker.Size);
        // Gives a copy left behind the frames in which it would wake.
        _world.RunFrames(2);

        Assert.Equal(42, size);
        Assert.Equal(0, Waker.Woken);
        Assert.Empty(_world.Runtime.ActiveScene.FindObjectsOfType<Waker>(includeInactive: true));
    }

    private sealed class Waker : Component
    {
        [ThreadStatic]
        public static int Woken;

        public int Size { get; set; }

        protected override void Awake() => Woken++;

        protected override void OnEnable() => Woken++;
    }
}

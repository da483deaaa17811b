using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Game.Pool;

namespace Snaglist.Game.Tests.Pool;

/// <summary>A pooled object with nothing of its own.</summary>
internal sealed class Coin : PoolObject
{
}

/// <summary>Another pooled kind, to show what a group of the wrong kind does.</summary>
internal sealed class Mark : PoolObject
{
}

/// <summary>A headless runtime on the 1/60 s clock with a pool manager in its scene.</summary>
internal sealed class PoolFixture : IDisposable
{
    public PoolFixture(Action<PoolManager>? configure = null)
    {
        Runtime = new Runtime();
        Host = new HeadlessHost(Runtime);
        using (Runtime.SuspendActivation())
        {
            Pool = new GameObject(Runtime, "Pool").AddComponent<PoolManager>();
            configure?.Invoke(Pool);
        }
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public PoolManager Pool { get; }

    public static Prefab<Coin> CoinTemplate { get; } = new("Coin", root => root.AddComponent<Coin>());

    public Transform Parent(string name) => new GameObject(Runtime, name).Transform;

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame();
        }
    }

    public void Dispose() => Runtime.Dispose();
}

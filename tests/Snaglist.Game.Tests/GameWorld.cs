using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Logging;

namespace Snaglist.Game.Tests;

/// <summary>A headless runtime on a fixed step, with helpers to build objects and read the log.</summary>
internal sealed class GameWorld : IDisposable
{
    /// <summary>The seed of the world's random draws, so a test that pushes or scatters repeats exactly.</summary>
    public const int TestSeed = 7;

    public GameWorld(float step = HeadlessHost.DefaultStep, bool rethrow = true)
    {
        Runtime = new Runtime { RethrowCallbackExceptions = rethrow, Random = new Random(TestSeed) };
        Host = new HeadlessHost(Runtime, step);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public float Now => Runtime.Time.Time;

    /// <summary>An object whose components wake only when <paramref name="setUp"/> has run, as a template's would.</summary>
    public T Make<T>(string name, Action<T>? setUp = null, Transform? parent = null) where T : Component, new()
    {
        using (Runtime.SuspendActivation())
        {
            var gameObject = new GameObject(Runtime, name);
            if (parent is not null)
            {
                gameObject.Transform.SetParent(parent, worldPositionStays: false);
            }
            var component = gameObject.AddComponent<T>();
            setUp?.Invoke(component);
            return component;
        }
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame();
        }
    }

    public int Logged(LogLevel level, string fragment)
    {
        var count = 0;
        foreach (var entry in Runtime.Log.Entries)
        {
            if (entry.Level == level && entry.Message.Contains(fragment, StringComparison.Ordinal))
            {
                count++;
            }
        }
        return count;
    }

    public void Dispose() => Runtime.Dispose();
}

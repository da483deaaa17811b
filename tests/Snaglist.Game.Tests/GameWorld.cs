using Snaglist.Engine.Analytics;
using Snaglist.Engine.Audio;
using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Composition;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Gameplay.Input;
using Snaglist.Game.Houses;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.Templates;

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

    /// <summary>
    /// A container with the runtime's services bound as the game scene binds them (the sound cues, the pointer's
    /// events, the UI events, the audio, the fog, the haptics, the analytics journal, the mesh uploads, the found
    /// defects' channel), for
    /// pieces built without the scene to be injected from; <paramref name="more"/> are bound too.
    /// </summary>
    public Container Services(params object[] more)
    {
        var container = new Container();
        container.Bind(Runtime.Module<SoundCueEventChannel>());
        container.Bind(Runtime.Module<InputEventChannel>());
        container.Bind(Runtime.Module<EventSystem>());
        container.Bind(Runtime.Module<AudioSystem>());
        container.Bind(Runtime.Module<RenderSettings>());
        container.Bind(Runtime.Module<HapticsSystem>());
        container.Bind(Runtime.Module<AnalyticsJournal>());
        container.Bind(Runtime.Module<MeshWarmup>());
        container.Bind(Runtime.Module<DefectUsedEventChannel>());
        container.Bind(Runtime.Module<RealtorSpeechEventChannel>());
        foreach (var instance in more)
        {
            container.BindWithInterfaces(instance);
        }
        return container;
    }

    /// <summary>
    /// Builds <paramref name="template"/>'s tree under <paramref name="parent"/>, injected from the runtime's
    /// services before it wakes, as the level creator builds the street and the rooms.
    /// </summary>
    public GameObject Instantiate(Prefab template, Transform? parent = null)
        => TemplateTrees.Instantiate(template, parent, Runtime, GameScene.RuntimeServices(Runtime));

    /// <inheritdoc cref="Instantiate(Prefab, Transform?)"/>
    public T Instantiate<T>(Prefab<T> template, Transform? parent = null) where T : Component
        => TemplateTrees.Instantiate(template, parent, Runtime, GameScene.RuntimeServices(Runtime));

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

    /// <summary>A defect made as <see cref="Make"/> makes objects, injected from the runtime's services as a room's are.</summary>
    public Defect MakeDefect(string name, Action<Defect>? setUp = null, Transform? parent = null) => Make<Defect>(name, defect =>
    {
        Services().Inject(defect);
        setUp?.Invoke(defect);
    }, parent);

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

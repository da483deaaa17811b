using System.Collections;
using Snaglist.Engine.Hosting;

namespace Snaglist.Engine.Core;

/// <summary>
/// A scene being built in the background, a little each frame, with its activation held back until
/// <see cref="AllowSceneActivation"/> is set. Progress climbs to 0.9 while building and stays there while
/// activation is held back, as a loader's bar expects; activation wakes the scene's objects and makes it the
/// active scene, and only then is the load done.
/// </summary>
public sealed class SceneLoadOperation
{
    public const float BuiltProgress = 0.9f;

    private readonly IEnumerator _build;

    internal SceneLoadOperation(Scene scene, IEnumerator build, bool replaceOthers)
    {
        Scene = scene;
        _build = build;
        ReplaceOthers = replaceOthers;
    }

    public Scene Scene { get; }

    /// <summary>0 to 0.9 while building, 0.9 while activation is held back, 1 when done.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>While false the built scene stays asleep; set it to let the scene wake.</summary>
    public bool AllowSceneActivation { get; set; }

    /// <summary>The other scenes are unloaded when this one activates.</summary>
    public bool ReplaceOthers { get; }

    /// <summary>Runs after the scene is built and allowed, before any of its objects wakes (bindings, injection).</summary>
    public event Action<Scene>? Activating;

    /// <summary>Runs after the scene's objects woke, before their first Start.</summary>
    public event Action<Scene>? Activated;

    /// <summary>The build failed with this error; the scene is dropped and the load never completes.</summary>
    public Exception? Error { get; private set; }

    internal bool IsBuilt { get; private set; }

    /// <summary>Advances the build by one step, or activates when built and allowed. True while the operation goes on.</summary>
    internal bool Advance(Runtime runtime)
    {
        if (!IsBuilt)
        {
            var previous = runtime.ActiveScene;
            runtime.SetActiveSceneUnchecked(Scene);
            try
            {
                if (_build.MoveNext())
                {
                    runtime.FindModule<MemoryReclaim>()?.AfterBuildStep();
                    if (_build.Current is float reported)
                    {
                        Progress = Math.Clamp(reported, 0f, 1f) * BuiltProgress;
                    }
                    return true;
                }
            }
            catch (Exception ex)
            {
                Abandon(runtime, ex);
                return false;
            }
            finally
            {
                runtime.SetActiveSceneUnchecked(previous);
            }
            IsBuilt = true;
            Progress = BuiltProgress;
        }
        if (!AllowSceneActivation)
        {
            return true;
        }
        try
        {
            Activate(runtime);
        }
        catch (Exception ex)
        {
            Abandon(runtime, ex);
        }
        return false;
    }

    private void Abandon(Runtime runtime, Exception error)
    {
        // A scene that cannot be built or wired stops the start-up: it is reported as fatal and dropped.
        Error = error;
        runtime.Fail(error as FatalEngineException
            ?? new FatalEngineException($"Starting the scene '{Scene.Name}' failed: {error.Message}", error));
        if (Scene.IsLoaded)
        {
            runtime.UnloadScene(Scene);
        }
    }

    private void Activate(Runtime runtime)
    {
        if (ReplaceOthers)
        {
            foreach (var other in runtime.Scenes.ToArray())
            {
                if (other != Scene && !other.IsPersistent)
                {
                    runtime.UnloadScene(other);
                }
            }
        }
        runtime.SetActiveScene(Scene);
        Activating?.Invoke(Scene);
        Scene.IsDormant = false;
        foreach (var gameObject in Scene.AllObjects(includeInactive: false))
        {
            runtime.Lifecycle.ActivateObject(gameObject);
        }
        Activated?.Invoke(Scene);
        runtime.FindModule<MemoryReclaim>()?.AfterActivation();
        Progress = 1f;
        IsDone = true;
    }
}

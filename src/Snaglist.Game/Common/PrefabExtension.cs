using Snaglist.Engine.Core;

namespace Snaglist.Game.Common;

/// <summary>Reads what a template holds (its kind, its size) without putting a live copy into the scene.</summary>
public static class PrefabExtension
{
    /// <summary>
    /// Builds one copy of <paramref name="template"/> in <paramref name="runtime"/> that never wakes (no Awake,
    /// no OnEnable), hands its root component to <paramref name="read"/>, then destroys the copy.
    /// </summary>
    public static TResult Inspect<T, TResult>(this Prefab<T> template, Runtime runtime, Func<T, TResult> read) where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(read);
        T sample;
        using (runtime.SuspendActivation())
        {
            sample = template.Instantiate(runtime);
            // Switched off before activation resumes, so the copy's components never hear of it.
            sample.GameObject.SetActive(false);
        }
        try
        {
            return read(sample);
        }
        finally
        {
            EngineObject.DestroyImmediate(sample.GameObject);
        }
    }
}

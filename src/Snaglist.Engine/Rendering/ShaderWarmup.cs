using Snaglist.Engine.Core;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// Where the backend registers how to compile each of its shaders ahead of use, and where the game asks for a
/// collection to be warmed up. Without a backend (headless) no shader is registered and warming up does nothing.
/// </summary>
public sealed class ShaderWarmup : IRuntimeModule
{
    public const string SceneShader = "Scene";
    public const string UIShader = "UI";

    private readonly Dictionary<string, Action> _warmers = new(StringComparer.Ordinal);
    private readonly List<string> _warmed = new();

    public void Attach(Runtime runtime)
    {
    }

    /// <summary>The shaders compiled so far, in the order they were.</summary>
    public IReadOnlyList<string> Warmed => _warmed;

    public void Register(string shader, Action warmUp) => _warmers[shader] = warmUp;

    /// <summary>Compiles every registered shader of the collection not compiled yet; unknown names are skipped.</summary>
    public void WarmUp(ShaderVariantCollection collection)
    {
        foreach (var shader in collection.Shaders)
        {
            if (!_warmed.Contains(shader) && _warmers.TryGetValue(shader, out var warmUp))
            {
                warmUp();
                _warmed.Add(shader);
            }
        }
        collection.IsWarmedUp = true;
    }
}

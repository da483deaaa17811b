namespace Snaglist.Engine.Rendering;

/// <summary>
/// A list of the shaders a scene will draw with, warmed up ahead of time (while a loader shows its bar) so that
/// the first frame that needs one does not stall compiling it.
/// </summary>
public sealed class ShaderVariantCollection
{
    public ShaderVariantCollection(string name, params string[] shaders)
    {
        Name = name;
        Shaders = shaders;
    }

    public string Name { get; }

    /// <summary>The shader names, as the backend registered their warm-ups with <see cref="ShaderWarmup"/>.</summary>
    public IReadOnlyList<string> Shaders { get; }

    public bool IsWarmedUp { get; internal set; }
}

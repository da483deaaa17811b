using Snaglist.Engine.Hosting;

namespace Snaglist.Engine.Raylib.Rendering;

/// <summary>
/// What the scene pass drew in its last frame: draws, triangles, material switches, outline draws, particles and
/// the renderers left out of view; reported in the status as <c>draws</c>, <c>triangles</c> and the rest.
/// </summary>
public sealed class SceneRenderStats : IStatusSource
{
    public int MeshDraws { get; internal set; }

    public int Triangles { get; internal set; }

    public int MaterialChanges { get; internal set; }

    public int OutlineDraws { get; internal set; }

    public int Particles { get; internal set; }

    /// <summary>Renderers with something to draw that were skipped because they lay outside the view.</summary>
    public int Culled { get; internal set; }

    public void WriteStatus(IDictionary<string, object?> status)
    {
        status["draws"] = MeshDraws;
        status["triangles"] = Triangles;
        status["outlineDraws"] = OutlineDraws;
        status["culled"] = Culled;
    }

    internal void Reset()
    {
        MeshDraws = 0;
        Triangles = 0;
        MaterialChanges = 0;
        OutlineDraws = 0;
        Particles = 0;
        Culled = 0;
    }
}

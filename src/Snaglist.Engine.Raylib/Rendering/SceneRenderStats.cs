namespace Snaglist.Engine.Raylib.Rendering;

/// <summary>What the scene pass drew in its last frame: draws, triangles, material switches, outline draws and particles.</summary>
public sealed class SceneRenderStats
{
    public int MeshDraws { get; internal set; }

    public int Triangles { get; internal set; }

    public int MaterialChanges { get; internal set; }

    public int OutlineDraws { get; internal set; }

    public int Particles { get; internal set; }

    internal void Reset()
    {
        MeshDraws = 0;
        Triangles = 0;
        MaterialChanges = 0;
        OutlineDraws = 0;
        Particles = 0;
    }
}

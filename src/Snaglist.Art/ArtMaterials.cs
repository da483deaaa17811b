using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Art;

/// <summary>
/// The materials of the art kit. Composite pieces carry their colours in their vertices and share one white
/// directional material, so a whole street draws without a material change; surfaces a colour scheme
/// recolours (a room's walls, floor and ceiling) get a material of their own.
/// </summary>
public static class ArtMaterials
{
    private static readonly Lazy<Material> s_vertexColored = new(() => Material.CreateDirectional(Color.White, "Art Vertex Colour"));

    /// <summary>The shared white material under which vertex-coloured pieces show their own colours.</summary>
    public static Material VertexColored => s_vertexColored.Value;

    /// <summary>A fresh directional material of one colour, for a surface that is recoloured on its own.</summary>
    public static Material Surface(Color color, string name) => Material.CreateDirectional(color, name);
}

namespace Snaglist.Engine.Raylib.Rendering;

/// <summary>
/// Where the scene shader works out a surface's colour: for every pixel (the look as designed, what a graphics
/// card draws), or once a vertex and blended across the face, which costs a software renderer far less per pixel.
/// </summary>
public enum SceneShading
{
    /// <summary>Shades every pixel: directional colours, rim, light and fog in the fragment stage.</summary>
    PerPixel,

    /// <summary>Shades every vertex, fog included, and fills the face with the blend of its corners' colours.</summary>
    PerVertex,
}

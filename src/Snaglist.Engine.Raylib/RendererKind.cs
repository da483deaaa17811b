using Snaglist.Engine.Raylib.Rendering;

namespace Snaglist.Engine.Raylib;

/// <summary>
/// What kind of OpenGL renderer a window draws with, told by the name the driver gives: a graphics card, or a
/// renderer that draws on the CPU, for which antialiasing and shading every pixel are not worth their cost. The
/// name is read from Raylib's log.
/// </summary>
public static class RendererKind
{
    private const string RendererLine = "> Renderer:";

    private static readonly string[] s_softwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "basic render driver"];

    /// <summary>
    /// Whether a renderer is best run with antialiasing: yes for a graphics card, no for a software renderer
    /// (multisampling costs it every pixel).
    /// </summary>
    public static bool AntialiasFor(string renderer) => !IsSoftwareRenderer(renderer);

    /// <summary>
    /// How the scene is best shaded on a renderer: per vertex on a software renderer, where the fragment stage is
    /// nearly all of the game's CPU time; per pixel on a graphics card, or when the renderer is not known.
    /// </summary>
    public static SceneShading ShadingFor(string? renderer)
        => renderer is not null && IsSoftwareRenderer(renderer) ? SceneShading.PerVertex : SceneShading.PerPixel;

    /// <summary>Whether an OpenGL renderer string names a renderer that draws on the CPU (Mesa's llvmpipe, softpipe, swrast and the like).</summary>
    public static bool IsSoftwareRenderer(string renderer)
    {
        foreach (var name in s_softwareRenderers)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The renderer's name when <paramref name="logLine"/> is the line where Raylib names it while a window opens; else null.</summary>
    internal static string? FromLogLine(string logLine)
    {
        var at = logLine.IndexOf(RendererLine, StringComparison.Ordinal);
        return at >= 0 ? logLine[(at + RendererLine.Length)..].Trim() : null;
    }
}

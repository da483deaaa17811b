using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Rendering;

namespace Snaglist.Game.Services.Colors;

/// <summary>
/// Paints the air of a level in one colour of its palette: the scene's fog, the sky drawn behind the scene
/// (the camera's background, and the scene's own sky colour that the renderer draws in its place), and the
/// fog material, if there is one.
/// </summary>
public sealed class FogPainter : Component
{
    private readonly string _fogColorId = MaterialHashes.FogColor;

    // References
    public Material? fogMaterial;

    public Camera? camera;

    public ScriptableColors? colors;

    [Inject]
    private readonly RenderSettings _renderSettings = null!;

    /// <summary>Paints the colour at <paramref name="levelIndex"/> (0 for the first level) of the palette, round again past its end.</summary>
    public void Paint(int levelIndex)
    {
        if (colors is null || colors.Count == 0)
        {
            return;
        }
        var color = colors.GetSafe(levelIndex);
        fogMaterial?.SetColor(_fogColorId, color);
        var settings = _renderSettings;
        settings.FogColor = color;
        if (settings.BackgroundOverride is not null)
        {
            settings.BackgroundOverride = color;
        }
        if (camera is not null)
        {
            camera.BackgroundColor = color;
        }
    }
}

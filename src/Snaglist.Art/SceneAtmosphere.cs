using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Art;

/// <summary>
/// The fog, shading and sky of one place (the street, a room), applied to the scene whenever that place is
/// shown, so that whichever of them is on screen brings its own air with it.
/// </summary>
public sealed class SceneAtmosphere : Component
{
    public Color skyColor = new(0.62f, 0.83f, 0.95f);

    /// <summary>Where the fog begins and where it hides everything, in metres from the camera.</summary>
    public float fogStart = 24f;

    public float fogEnd = 95f;

    /// <summary>How much faces turned from the sun are darkened, 0 to 1.</summary>
    public float lightStrength = 0.3f;

    public void Apply()
    {
        var settings = Runtime.Module<RenderSettings>();
        settings.FogEnabled = true;
        settings.FogColor = skyColor;
        settings.FogStart = fogStart;
        settings.FogEnd = fogEnd;
        settings.LightStrength = lightStrength;
        settings.BackgroundOverride = skyColor;
    }

    protected override void OnEnable() => Apply();
}

using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// The scene-wide look: linear fog by distance from the camera, an ambient colour that multiplies everything,
/// and the sky colour behind the scene. Materials opt out of fog with <see cref="Material.FogEnabled"/>.
/// </summary>
public sealed class RenderSettings : IRuntimeModule
{
    public bool FogEnabled { get; set; } = true;

    public Color FogColor { get; set; } = new(0.80f, 0.88f, 0.96f);

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 12f;

    /// <summary>Distance from the camera where fog hides everything.</summary>
    public float FogEnd { get; set; } = 40f;

    /// <summary>Multiplies every lit colour; white leaves the materials as authored.</summary>
    public Color AmbientColor { get; set; } = Color.White;

    /// <summary>
    /// Direction the light travels (towards the ground), used to darken faces turned away from it a little on top
    /// of the directional colours; see <see cref="LightStrength"/>.
    /// </summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));

    /// <summary>How much faces away from the light are darkened, 0 (off: pure directional colours) to 1.</summary>
    public float LightStrength { get; set; }

    /// <summary>When set, the scene is cleared to this colour instead of the camera's background colour.</summary>
    public Color? BackgroundOverride { get; set; }

    public void Attach(Runtime runtime)
    {
    }

    /// <summary>How much fog covers a point at a distance from the camera, 0..1.</summary>
    public float FogAmount(float distance)
    {
        if (!FogEnabled)
        {
            return 0f;
        }
        var span = FogEnd - FogStart;
        return span <= 1e-5f ? (distance >= FogEnd ? 1f : 0f) : MathUtil.Clamp01((distance - FogStart) / span);
    }
}

using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Cameras;

/// <summary>
/// A virtual camera: a place to look from, with a priority, a field of view and an optional look-around. The
/// <see cref="CameraBrain"/> puts the main camera where the live one is.
/// </summary>
public sealed class ViewCamera : Component
{
    // Tuning
    /// <summary>The highest priority among enabled view cameras is live; ties go to the most recently enabled.</summary>
    public int Priority { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Optional look-around, turned by the game's input on top of the transform's rotation.</summary>
    public PanTiltAim? Aim { get; set; }

    // Run-time state
    /// <summary>Stamped each time the camera is enabled; a higher stamp was enabled more recently.</summary>
    public long ActivationStamp { get; private set; }

    /// <summary>The pose this camera offers now: its transform turned by its aim.</summary>
    public CameraPose State
    {
        get
        {
            var rotation = Transform.Rotation;
            if (Aim is not null)
            {
                rotation = Quaternion.Normalize(rotation * Aim.Orientation);
            }
            return new CameraPose(Transform.Position, rotation, FieldOfView);
        }
    }

    protected override void OnEnable() => ActivationStamp = Runtime.Module<CameraSystem>().Register(this);

    protected override void OnDisable() => Runtime.Module<CameraSystem>().Unregister(this);
}

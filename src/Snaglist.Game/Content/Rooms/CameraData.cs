using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>A virtual camera of a room: where it stands, where it looks (a point, or pitch/yaw/roll), its field of view and, for a find camera, its pan and tilt ranges.</summary>
public sealed class CameraData
{
    public Vector3 position;

    /// <summary>The point the camera looks at; or give <see cref="rotation"/>.</summary>
    public Vector3? lookAt;

    public Vector3? rotation;

    public float fieldOfView = 60f;

    /// <summary>The look-around's yaw range, degrees either side of the camera's own heading.</summary>
    public AxisData? pan;

    /// <summary>The look-around's pitch range, positive looking down.</summary>
    public AxisData? tilt;
}

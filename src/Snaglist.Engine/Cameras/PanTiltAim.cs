using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Cameras;

/// <summary>
/// A look-around for a <see cref="ViewCamera"/>: a horizontal axis that turns it about its up (yaw) and a vertical
/// axis that tilts it (pitch, positive looks down), both in degrees relative to the camera's own rotation.
/// </summary>
public sealed class PanTiltAim
{
    /// <summary>Yaw in degrees; by default a full turn that wraps.</summary>
    public AimAxis Horizontal { get; } = new() { MinValue = -180f, MaxValue = 180f, Wrap = true };

    /// <summary>Pitch in degrees; positive looks down.</summary>
    public AimAxis Vertical { get; } = new() { MinValue = -70f, MaxValue = 70f };

    /// <summary>
    /// The aim's turn in the camera's own axes: yaw about its up, then pitch about its turned right, so a level
    /// camera pans about the world's up and never rolls.
    /// </summary>
    public Quaternion Orientation => MathUtil.Euler(Vertical.Value, Horizontal.Value, 0f);

    public void Update(float deltaTime)
    {
        Horizontal.Update(deltaTime);
        Vertical.Update(deltaTime);
    }
}

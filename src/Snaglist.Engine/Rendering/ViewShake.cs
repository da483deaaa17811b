using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// A small offset of the view applied when the scene is drawn, on top of the main camera's pose: the desktop's
/// stand-in for a phone's vibration. Whoever shakes sets it each frame; the renderer only reads it.
/// </summary>
public sealed class ViewShake : IRuntimeModule
{
    /// <summary>Offset of the camera position, in the camera's own axes (x right, y up), in world units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Extra roll of the view in degrees.</summary>
    public float RollDegrees { get; set; }

    public void Attach(Runtime runtime)
    {
    }
}

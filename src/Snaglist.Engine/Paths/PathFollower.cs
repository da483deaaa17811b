using Snaglist.Engine.Core;

namespace Snaglist.Engine.Paths;

/// <summary>
/// Puts its object on a <see cref="Paths.Path"/> at a normalised <see cref="Time"/>, optionally facing along it;
/// the game moves <see cref="Time"/> (by hand or with a tween) and calls <see cref="SetPositionAtTime()"/>.
/// </summary>
public sealed class PathFollower : Component
{
    // References
    public Path? Path { get; set; }

    // Tuning
    /// <summary>Turn the object to face along the path (with its roll) as well as moving it.</summary>
    public bool FollowRotation { get; set; } = true;

    // Run-time state
    /// <summary>Where on the path, 0 at its start and 1 at its end; values outside are held at the ends.</summary>
    public float Time { get; set; }

    /// <summary>Poses the object at <see cref="Time"/> on the path.</summary>
    public void SetPositionAtTime()
    {
        var path = Path ?? throw new InvalidOperationException(
            $"The PathFollower on '{GameObject.Name}' has no Path to follow; set its Path first.");
        if (FollowRotation)
        {
            Transform.SetPositionAndRotation(path.GetPointAtTime(Time), path.GetRotationAtTime(Time));
        }
        else
        {
            Transform.Position = path.GetPointAtTime(Time);
        }
    }

    public void SetPositionAtTime(float time)
    {
        Time = time;
        SetPositionAtTime();
    }
}

using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using EnginePath = Snaglist.Engine.Paths.Path;

namespace Snaglist.Game.Gameplay.Player.Movement;

/// <summary>
/// Places its object on a path at a fraction of the path's length, facing along it rolled a quarter turn, and
/// shows its own camera while the player moves.
/// </summary>
public sealed class PathFollower : Component
{
    /// <summary>Past either end, the path is evaluated at that end.</summary>
    public const string EndOfPathInstruction = "Stop";

    private Transform _transform = null!;
    private EnginePath? _path;
    private bool _warnedNoPath;

    // References
    /// <summary>The camera shown while moving.</summary>
    public ViewCamera? camera;

    // Run-time state
    /// <summary>Position along the path, 0 at its start and 1 at its end.</summary>
    public float time;

    public EnginePath? Path => _path;

    public void LoadPath(EnginePath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        _path = path;
    }

    /// <summary>Moves to the point of the path nearest <paramref name="target"/>.</summary>
    public void ChangePosition(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!HasPath())
        {
            return;
        }
        time = _path!.ClosestTime(target.Position);
        SetPositionAtTime();
    }

    /// <summary>Poses the object at <see cref="time"/>: on the path, facing along it and rolled by 90 degrees.</summary>
    public void SetPositionAtTime()
    {
        if (!HasPath())
        {
            return;
        }
        var euler = MathUtil.ToEuler(_path!.GetRotationAtTime(time));
        _transform.SetPositionAndRotation(_path.GetPointAtTime(time), MathUtil.Euler(euler.X, euler.Y, euler.Z + 90f));
    }

    public void ShowCamera() => SetCamera(true);

    public void HideCamera() => SetCamera(false);

    protected override void Awake() => _transform = Transform;

    private void SetCamera(bool shown)
    {
        if (camera.Exists())
        {
            camera.GameObject.SetActive(shown);
        }
    }

    private bool HasPath()
    {
        if (_path is { PointCount: > 0 })
        {
            return true;
        }
        if (!_warnedNoPath)
        {
            _warnedNoPath = true;
            Runtime.Log.Warning($"The PathFollower on '{GameObject.Name}' has no path to follow; load one first.");
        }
        return false;
    }
}

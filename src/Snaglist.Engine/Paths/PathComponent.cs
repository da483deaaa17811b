using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Paths;

/// <summary>
/// A path authored in the scene: its points are the world positions of this object's children, in their order.
/// Reading <see cref="Path"/> catches up with children that have moved.
/// </summary>
public sealed class PathComponent : Component
{
    private readonly Path _path = new();
    private Vector3[] _childPositions = [];

    // Tuning
    public bool Smooth
    {
        get => _path.Smooth;
        set => _path.Smooth = value;
    }

    /// <summary>Degrees the rotation along the path is rolled about its forward.</summary>
    public float Roll
    {
        get => _path.Roll;
        set => _path.Roll = value;
    }

    /// <summary>The path through the children, refreshed when any of them has moved.</summary>
    public Path Path
    {
        get
        {
            Refresh();
            return _path;
        }
    }

    /// <summary>Takes the children's positions again if they changed; cheap when nothing moved.</summary>
    public void Refresh()
    {
        var children = Transform.Children;
        var changed = children.Count != _path.PointCount;
        if (_childPositions.Length < children.Count)
        {
            _childPositions = new Vector3[children.Count];
        }
        for (var i = 0; i < children.Count; i++)
        {
            var position = children[i].Position;
            changed |= position != _childPositions[i];
            _childPositions[i] = position;
        }
        if (changed)
        {
            _path.SetPoints(_childPositions.AsSpan(0, children.Count));
        }
    }
}

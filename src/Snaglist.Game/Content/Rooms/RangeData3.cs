using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>A range of vectors: a random draw picks each axis between its own ends.</summary>
public sealed class RangeData3
{
    public Vector3 min;

    public Vector3 max;
}

using System.Numerics;

namespace Snaglist.Game.Common;

/// <summary>A designer-set box of 3D points; each axis is drawn between its own ends.</summary>
public record struct Vector3Range
{
    public Vector3 min;
    public Vector3 max;

    public Vector3Range(Vector3 min, Vector3 max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>x, then y, then z, each uniform between its own ends.</summary>
    public readonly Vector3 Random(System.Random random) => Range.RandomBetween(min, max, random);
}

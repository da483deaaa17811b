using System.Numerics;

namespace Snaglist.Game.Common;

/// <summary>A designer-set box of 3D points; each axis is drawn between its own ends.</summary>
public record struct Vector3Range(Vector3 Min, Vector3 Max)
{
    /// <summary>x, then y, then z, each uniform between its own ends.</summary>
    public readonly Vector3 Random() => Range.RandomBetween(Min, Max);
}

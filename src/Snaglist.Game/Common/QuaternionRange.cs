using System.Numerics;

namespace Snaglist.Game.Common;

/// <summary>Two designer-set rotations to interpolate between (see <see cref="Range.Lerp(QuaternionRange, float)"/>).</summary>
public record struct QuaternionRange
{
    public Quaternion min;
    public Quaternion max;

    public QuaternionRange(Quaternion min, Quaternion max)
    {
        this.min = min;
        this.max = max;
    }
}

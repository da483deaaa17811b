using System.Numerics;

namespace Snaglist.Game.Common;

/// <summary>A designer-set box of 2D points; each axis is drawn between its own ends.</summary>
public record struct Vector2Range
{
    public Vector2 min;
    public Vector2 max;

    public Vector2Range(Vector2 min, Vector2 max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>x uniform between the x ends, then y between the y ends.</summary>
    public readonly Vector2 Random(System.Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var x = min.X + (max.X - min.X) * random.NextSingle();
        var y = min.Y + (max.Y - min.Y) * random.NextSingle();
        return new Vector2(x, y);
    }
}

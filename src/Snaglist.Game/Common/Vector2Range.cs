using System.Numerics;

namespace Snaglist.Game.Common;

/// <summary>A designer-set box of 2D points; each axis is drawn between its own ends.</summary>
public record struct Vector2Range(Vector2 Min, Vector2 Max)
{
    /// <summary>x uniform between the x ends, then y between the y ends.</summary>
    public readonly Vector2 Random()
    {
        var random = System.Random.Shared;
        var x = Min.X + (Max.X - Min.X) * random.NextSingle();
        var y = Min.Y + (Max.Y - Min.Y) * random.NextSingle();
        return new Vector2(x, y);
    }
}

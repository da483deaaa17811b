namespace Snaglist.Game.Common;

/// <summary>A designer-set span of whole numbers; <see cref="Random"/> includes <see cref="Min"/> and excludes <see cref="Max"/>.</summary>
public record struct IntRange(int Min, int Max)
{
    /// <summary>
    /// A uniform whole number from <see cref="Min"/> up to but not including <see cref="Max"/>; <see cref="Min"/>
    /// when the two are equal. Ends given the wrong way round draw from (<see cref="Max"/>, <see cref="Min"/>].
    /// </summary>
    public readonly int Random()
    {
        var span = (long)Max - Min;
        return (int)(Min + (long)(span * System.Random.Shared.NextDouble()));
    }
}

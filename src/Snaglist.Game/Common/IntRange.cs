namespace Snaglist.Game.Common;

/// <summary>A designer-set span of whole numbers; <see cref="Random"/> includes <c>min</c> and excludes <c>max</c>.</summary>
public record struct IntRange
{
    public int min;
    public int max;

    public IntRange(int min, int max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>
    /// A uniform whole number from <c>min</c> up to but not including <c>max</c>; <c>min</c>
    /// when the two are equal. Ends given the wrong way round draw from (<c>max</c>, <c>min</c>].
    /// </summary>
    public readonly int Random(System.Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var span = (long)max - min;
        return (int)(min + (long)(span * random.NextDouble()));
    }
}

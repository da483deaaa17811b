namespace Snaglist.Game.Common;

/// <summary>A designer-set span of numbers; <see cref="Random"/> draws one uniformly between the ends.</summary>
public record struct FloatRange
{
    public float min;
    public float max;

    public FloatRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>A uniform number in [<c>min</c>, <c>max</c>], drawn from <paramref name="random"/>.</summary>
    public readonly float Random(System.Random random) => min + (max - min) * random.NextSingle();
}

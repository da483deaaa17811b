namespace Snaglist.Game.Common;

/// <summary>A span within 0…1 (a share, an alpha, a normalised time); draws like <see cref="FloatRange"/>.</summary>
public record struct FloatRange01
{
    public float min;
    public float max;

    public FloatRange01(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public readonly float Random(System.Random random) => min + (max - min) * random.NextSingle();
}

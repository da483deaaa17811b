namespace Snaglist.Game.Common;

/// <summary>A span within 0…1 (a share, an alpha, a normalised time); draws like <see cref="FloatRange"/>.</summary>
public record struct FloatRange01(float Min, float Max)
{
    public readonly float Random() => Min + (Max - Min) * System.Random.Shared.NextSingle();
}

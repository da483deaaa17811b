namespace Snaglist.Game.Common;

/// <summary>A designer-set span of numbers; <see cref="Random"/> draws one uniformly between the ends.</summary>
public record struct FloatRange(float Min, float Max)
{
    /// <summary>A uniform number in [<see cref="Min"/>, <see cref="Max"/>].</summary>
    public readonly float Random() => Min + (Max - Min) * System.Random.Shared.NextSingle();
}

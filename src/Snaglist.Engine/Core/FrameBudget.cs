using System.Diagnostics;

namespace Snaglist.Engine.Core;

/// <summary>
/// Spreads a piece of work written as steps (an iterator) over frames: as many steps run in a frame as fit in
/// its share of time, and the work yields, giving the frame back, only once that share is spent. A loader
/// that runs a build this way keeps its frames short however many steps the build has.
/// </summary>
public static class FrameBudget
{
    /// <summary>The share of a frame that work spread behind a loader or a curtain may take, in milliseconds.</summary>
    public const double DefaultMilliseconds = 6;

    /// <summary>
    /// The steps of <paramref name="steps"/>, run until <paramref name="milliseconds"/> are spent, then a yield;
    /// what a yield hands on is the last progress (a float) the steps reported, or null.
    /// </summary>
    public static IEnumerable<object?> Spread(IEnumerable<object?> steps, double milliseconds = DefaultMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(steps);
        object? progress = null;
        var start = Stopwatch.GetTimestamp();
        foreach (var step in steps)
        {
            if (step is float)
            {
                progress = step;
            }
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= milliseconds)
            {
                yield return progress;
                start = Stopwatch.GetTimestamp();
            }
        }
    }
}

namespace Snaglist.Bench;

/// <summary>
/// What a benchmark must reach: a most mean frame cost, a most allocation per frame, a least frame rate, and a
/// most ratio against the yardstick measured beside it in the same run (the engine against a bare loop).
/// </summary>
internal sealed record Target(double? MaxMeanMilliseconds = null, double? MaxBytesPerFrame = null, double? MinFramesPerSecond = null,
    double? MaxRatio = null)
{
    public bool IsMetBy(BenchmarkResult result)
        => (MaxMeanMilliseconds is not { } ms || result.MeanMilliseconds <= ms)
            && (MaxBytesPerFrame is not { } bytes || result.BytesPerFrame <= bytes)
            && (MinFramesPerSecond is not { } fps || result.FramesPerSecond >= fps)
            && (MaxRatio is not { } ratio || result.Ratio <= ratio);

    public override string ToString()
    {
        var parts = new List<string>(3);
        if (MaxMeanMilliseconds is { } ms)
        {
            parts.Add($"< {ms:0.###} ms");
        }
        if (MaxBytesPerFrame is { } bytes)
        {
            parts.Add(bytes == 0 ? "0 B" : $"<= {bytes:0} B");
        }
        if (MinFramesPerSecond is { } fps)
        {
            parts.Add($">= {fps:0} fps");
        }
        if (MaxRatio is { } ratio)
        {
            parts.Add($"<= {ratio:0.0#}x");
        }
        return parts.Count == 0 ? "none (a yardstick)" : string.Join(", ", parts);
    }
}

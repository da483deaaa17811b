namespace Snaglist.Bench;

/// <summary>
/// What one benchmark measured: the mean cost of a frame, the bytes a frame allocated, the frame rate where it
/// draws, its ratio to a yardstick measured beside it, and a note with detail; or why it was skipped.
/// </summary>
internal sealed record BenchmarkResult(
    string Name,
    Target Target,
    int Frames,
    double MeanMilliseconds,
    double BytesPerFrame,
    double? FramesPerSecond = null,
    string? Note = null,
    string? SkipReason = null,
    double? Ratio = null)
{
    public bool Skipped => SkipReason is not null;

    public bool Passed => Skipped || Target.IsMetBy(this);

    public static BenchmarkResult Skip(string name, Target target, string reason)
        => new(name, target, 0, 0, 0, SkipReason: reason);

    /// <summary>One line: name, mean frame cost, allocations per frame, target, PASS/FAIL (or SKIP and why).</summary>
    public string ToLine()
    {
        if (SkipReason is { } reason)
        {
            return $"{Name,-26} {"-",12} {"-",12}   target {Target,-20} SKIP  {reason}";
        }
        var fps = FramesPerSecond is { } f ? $" ({f:0.0} fps)" : "";
        fps += Ratio is { } r ? $" ({r:0.00}x)" : "";
        var verdict = Passed ? "PASS" : "FAIL";
        var note = Note is null ? "" : $"  {Note}";
        // Figures that are not per frame (start-up) have no allocation to show.
        var bytes = double.IsNaN(BytesPerFrame) ? $"{"-",8}    " : $"{BytesPerFrame,8:0.###} B/f";
        return $"{Name,-26} {MeanMilliseconds,8:0.000} ms {bytes}   target {Target,-20} {verdict}{fps}{note}";
    }
}

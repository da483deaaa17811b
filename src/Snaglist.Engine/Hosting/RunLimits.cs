namespace Snaglist.Engine.Hosting;

/// <summary>When a run ends by itself: after a number of frames or of real (window) or game (headless) seconds.</summary>
public sealed record RunLimits(int? Frames = null, double? Seconds = null)
{
    public static RunLimits Unlimited { get; } = new();

    public bool Reached(int frames, double seconds)
        => (Frames is { } f && frames >= f) || (Seconds is { } s && seconds >= s - 1e-9);
}

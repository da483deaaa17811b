namespace Snaglist.Game.Content.Tuning;

/// <summary>
/// How looking around feels: the drag's sensitivity, the soft zones at the ends of the view's range (degrees)
/// and how hard they push back, and the seconds of the recentring and of a path move.
/// </summary>
public sealed record ControlsTuning(
    float Sensitivity,
    float HorizontalLimit,
    float VerticalLimit,
    float StableSpeed,
    float RecenteringTime,
    float MoveDuration);

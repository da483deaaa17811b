using System.Globalization;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Services.Analytics;

/// <summary>
/// Adapts the game's progress reports to one analytics service's SDK. Providers sit on the
/// <see cref="AnalyticsManager"/>'s object, which starts each one and fans every report out to them.
/// </summary>
public abstract class AnalyticsProvider : Component
{
    /// <summary>A score of this value means the event carries no score.</summary>
    public const int NoScore = -1;

    /// <summary>Starts the service's SDK; the manager calls it once.</summary>
    public abstract void Initialize();

    public abstract void TrackProgressionEvent(AnalyticsProgressionEventType type, int level);

    /// <summary>A step of a level, with a score (<see cref="NoScore"/> for none).</summary>
    public abstract void TrackProgressionEvent(AnalyticsProgressionEventType type, int level, int step, int score);

    /// <summary>A part of a level; <paramref name="environment"/> names the part ("Level" or "Repair").</summary>
    public abstract void TrackProgressionEvent(AnalyticsProgressionEventType type, string environment, int level);

    public abstract void SendEvent(string eventName);

    /// <summary>A named event with parameters (integers, floats, booleans or strings by name).</summary>
    public abstract void SendEvent(string eventName, IReadOnlyDictionary<string, object> eventProps);

    /// <summary>The stage or progression name of a level: <paramref name="prefix"/> and the level in decimal.</summary>
    protected static string LevelName(string prefix, int level)
        => prefix + level.ToString(CultureInfo.InvariantCulture);
}

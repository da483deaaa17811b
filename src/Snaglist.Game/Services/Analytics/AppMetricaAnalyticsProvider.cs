using Snaglist.Engine.Core;

namespace Snaglist.Game.Services.Analytics;

/// <summary>
/// Turns the level records into the named parameter sets of the events "level_start" and "level_finish".
/// No service is connected behind it, so the sets are built and go nowhere.
/// </summary>
public sealed class AppMetricaAnalyticsProvider : Component
{
    public const string LevelStartEvent = "level_start";
    public const string LevelFinishEvent = "level_finish";

    public void TrackStartLevelProgression(StartLevelProgressionData data)
        => SendEventWithData(LevelStartEvent, StartParameters(data));

    public void TrackFinishLevelProgression(FinishLevelProgressionData data)
        => SendEventWithData(LevelFinishEvent, FinishParameters(data));

    /// <summary>The start event's parameters, in order.</summary>
    public static List<KeyValuePair<string, object>> StartParameters(StartLevelProgressionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return
        [
            new("level_number", data.LevelNumber),
            new("level_name", data.LevelName),
            new("level_count", data.TotalGamesPlayed),
            new("level_diff", data.LevelDifficult),
            new("level_loop", data.LevelLoop),
            new("level_random", data.LevelRandom),
            new("level_type", data.LevelType),
            new("game_mode", data.GameMode),
        ];
    }

    /// <summary>The finish event's parameters: the start event's, then the result, time, progress and continues.</summary>
    public static List<KeyValuePair<string, object>> FinishParameters(FinishLevelProgressionData data)
    {
        var parameters = StartParameters(data);
        parameters.Add(new("result", data.LevelResult));
        parameters.Add(new("time", data.Time));
        parameters.Add(new("progress", data.Progress));
        parameters.Add(new("continue", data.Continue));
        return parameters;
    }

    private static void SendEventWithData(string eventName, List<KeyValuePair<string, object>> parameters)
    {
    }
}

using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Common;

namespace Snaglist.Game.Services.Analytics;

/// <summary>
/// The social network's client, without its SDK: app events are known by name and go nowhere, and a record
/// of attempts is kept in the saved values under "AttemptsData".
/// </summary>
public sealed class FacebookManager : Component
{
    private static readonly Dictionary<FbEventType, string> s_eventNames = new()
    {
        [FbEventType.StartGame] = "game_start",
        [FbEventType.LevelComplete] = "level_achieved",
        [FbEventType.BannerShown] = "banner_shown",
        [FbEventType.InterstitialShown] = "ad_shown_interstitial",
        [FbEventType.OmcShown] = "omc_shown",
    };

    [Inject] private readonly DataSaver _dataSaver = null!;

    /// <summary>The app event name of <paramref name="eventType"/>, or null for a type without one.</summary>
    public static string? EventName(FbEventType eventType) => s_eventNames.GetValueOrDefault(eventType);

    /// <summary>Looks the event's name up; with no SDK behind it nothing is sent.</summary>
    public static void SendEvent(FbEventType eventType) => _ = EventName(eventType);

    /// <summary>Nothing to start: no network client is behind it.</summary>
    public void Initialize()
    {
    }

    /// <summary>The kept attempts record; a fresh one when none is saved or it is unreadable.</summary>
    public AttemptsData Attempts => _dataSaver.Get(SavedRecordsJson.Default.AttemptsData) ?? new AttemptsData();

    /// <summary>Counts a lost attempt and the goals it reached, and saves the record.</summary>
    public void OnLose(int goals)
    {
        var attempts = Attempts;
        attempts.Attempts++;
        attempts.Goals += goals;
        _dataSaver.Save(attempts, SavedRecordsJson.Default.AttemptsData);
    }

    protected override void Start() => Initialize();
}

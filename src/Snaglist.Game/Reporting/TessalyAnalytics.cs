using System.Globalization;
using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;

namespace Snaglist.Game.Reporting;

/// <summary>
/// The session reporter's entry points: start-up with the settings, the application's pause and resume, the
/// ping, and custom events such as the level. Its state belongs to the running game (one per engine runtime),
/// so games run side by side in tests do not hear each other.
/// </summary>
public static class TessalyAnalytics
{
    public static event Action? OnApplicationPaused
    {
        add => Hub.ApplicationPaused += value;
        remove => Hub.ApplicationPaused -= value;
    }

    public static event Action? OnApplicationStarted
    {
        add => Hub.ApplicationStarted += value;
        remove => Hub.ApplicationStarted -= value;
    }

    public static event Action? OnApplicationResumed
    {
        add => Hub.ApplicationResumed += value;
        remove => Hub.ApplicationResumed -= value;
    }

    /// <summary>A custom event: its name and value.</summary>
    public static event Action<string, string>? OnCustomEvent
    {
        add => Hub.CustomEvent += value;
        remove => Hub.CustomEvent -= value;
    }

    public static event Action? OnSessionPingEvent
    {
        add => Hub.SessionPing += value;
        remove => Hub.SessionPing -= value;
    }

    /// <summary>The reporters started by <see cref="Init"/>: one <see cref="Tessaly"/>.</summary>
    public static IReadOnlyList<IAnalytics> Analytics => Hub.Analytics;

    /// <summary>The settings of the last <see cref="Init"/>; none before.</summary>
    public static Settings? CurrentSettings => Hub.Settings;

    public static void Init(Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Hub.Log.Info("Initializing Tessaly");
        var hub = Hub;
        hub.Settings = settings;
        foreach (var analytics in hub.Analytics)
        {
            analytics.Init(settings);
        }
    }

    public static void ApplicationPaused()
    {
        Hub.Log.Info("TessalyAnalytics -> ApplicationPaused");
        Hub.ApplicationPaused?.Invoke();
    }

    public static void ApplicationStarted()
    {
        Hub.Log.Info("TessalyAnalytics -> ApplicationStarted");
        Hub.ApplicationStarted?.Invoke();
    }

    public static void ApplicationResumed()
    {
        Hub.Log.Info("TessalyAnalytics -> ApplicationResumed");
        Hub.ApplicationResumed?.Invoke();
    }

    public static void SessionPingEvent() => Hub.SessionPing?.Invoke();

    public static void CustomEvent(string eventName, string value) => Hub.CustomEvent?.Invoke(eventName, value);

    /// <summary>Tags the current session with the player's level; the victory state calls it as the level advances.</summary>
    public static void SetLevel(int level) => CustomEvent(DefaultEvents.Level, level.ToString(CultureInfo.InvariantCulture));

    private static HubState Hub => Runtime.Ambient.Module<HubState>();

    /// <summary>The hub's subscribers, settings and reporters in one running game.</summary>
    private sealed class HubState : IRuntimeModule
    {
        public Action? ApplicationPaused;
        public Action? ApplicationStarted;
        public Action? ApplicationResumed;
        public Action<string, string>? CustomEvent;
        public Action? SessionPing;
        public Settings? Settings;
        public IReadOnlyList<IAnalytics> Analytics = [];
        public LogBook Log = Engine.Logging.Log.Fallback;

        public void Attach(Runtime runtime)
        {
            Log = runtime.Log;
            Analytics = [new Tessaly(TessalySetup.Of(runtime))];
        }
    }
}

using System.Collections;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Routines;
using Snaglist.Game.Common;

namespace Snaglist.Game.Reporting;

/// <summary>
/// Drives the session reporter from the first scene for the whole run: starts it, pings every ten seconds of
/// real time, and turns the application's pause and focus notifications into the session's pause and resume.
/// A second driver made by a later scene removes itself.
/// </summary>
public sealed class TessalyBehaviour : Component, IStatusSource
{
    /// <summary>Seconds of real time between two pings.</summary>
    public const float SessionPingTime = 10.0f;

    private bool _isDuplicate;

    /// <summary>The live driver of the running game; none before the first one wakes.</summary>
    public static TessalyBehaviour? Instance => GameService<TessalyBehaviour>.Of(Runtime.AmbientOrNull);

    public void WriteStatus(IDictionary<string, object?> status)
    {
        var settings = TessalyAnalytics.CurrentSettings;
        status["reportServer"] = settings is { HasServer: true } ? Settings.Redact(settings.Url) : null;
        status["reportLastRequest"] = Reporter?.Sender?.LastRequestPath;
    }

    private static Tessaly? Reporter
    {
        get
        {
            foreach (var analytics in TessalyAnalytics.Analytics)
            {
                if (analytics is Tessaly tessaly)
                {
                    return tessaly;
                }
            }
            return null;
        }
    }

    protected override void Awake()
    {
        var live = GameService<TessalyBehaviour>.Of(Runtime);
        if (live.Exists() && live != this)
        {
            _isDuplicate = true;
            Destroy(GameObject);
            return;
        }
        GameService<TessalyBehaviour>.Set(Runtime, this);
        Runtime.DontDestroyOnLoad(GameObject);
        TessalyAnalytics.Init(Settings.Get);
    }

    protected override void OnEnable()
    {
        if (!_isDuplicate)
        {
            Runtime.Status.Register(this);
        }
    }

    protected override void OnDisable() => Runtime.Status.Unregister(this);

    protected override void Start()
    {
        if (_isDuplicate)
        {
            return;
        }
        // A phone's engine tells a starting game that it has focus; the desktop window only tells of changes.
        if (Runtime.Application.IsFocused && !Runtime.Application.IsPaused)
        {
            OnApplicationFocus(true);
        }
        StartCoroutine(Ping());
    }

    protected override void OnDestroy() => GameService<TessalyBehaviour>.Clear(Runtime, this);

    protected override void OnApplicationFocus(bool focused)
    {
        if (_isDuplicate)
        {
            return;
        }
        Runtime.Log.Info($"OnApplicationFocus {(focused ? "True" : "False")}");
        Pause(!focused);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (_isDuplicate)
        {
            return;
        }
        Runtime.Log.Info($"OnApplicationPause {(paused ? "True" : "False")}");
        Pause(paused);
    }

    private static void Pause(bool paused)
    {
        if (paused)
        {
            TessalyAnalytics.ApplicationPaused();
        }
        else
        {
            TessalyAnalytics.ApplicationResumed();
        }
    }

    private static IEnumerator Ping()
    {
        var wait = new WaitForSecondsRealtime(SessionPingTime);
        while (true)
        {
            yield return wait;
            TessalyAnalytics.SessionPingEvent();
        }
    }
}

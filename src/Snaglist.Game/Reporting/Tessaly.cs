
namespace Snaglist.Game.Reporting;

/// <summary>
/// The session reporter: keeps the current play session, replaces it when the application comes back, and
/// reports it on every ping and pause; the "level" event tags it with the player's level.
/// </summary>
public sealed class Tessaly : IAnalytics
{
    private readonly TessalySetup _setup;
    private TessalySession? _tessalySession;
    private TessalySender? _tessalySender;

    public Tessaly(TessalySetup setup) => _setup = setup ?? throw new ArgumentNullException(nameof(setup));

    /// <summary>The last level told through the "level" event; "0" until then.</summary>
    public string Level { get; private set; } = "0";

    /// <summary>The current session; none before <see cref="Init"/>.</summary>
    public TessalySession? Session => _tessalySession;

    /// <summary>The sender; none before <see cref="Init"/>.</summary>
    public TessalySender? Sender => _tessalySender;

    public void Init(Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _setup.Log.Info("Tessaly initializing");
        _tessalySender = new TessalySender(_setup.DeviceId, settings, _setup.Http, _setup.Log, _setup.SendTimeout);
        if (settings.HasServer)
        {
            _setup.Log.Info("Tessaly reports to " + Settings.Redact(settings.Url));
        }
        else
        {
            _setup.Log.Info("Tessaly: no reporting server is set, so sessions are not sent (give one with --report-url or SNAGLIST_REPORT_URL).");
        }
        // A second start must not answer every event twice.
        Unsubscribe();
        TessalyAnalytics.OnApplicationPaused += ApplicationPaused;
        TessalyAnalytics.OnApplicationResumed += ApplicationResumed;
        TessalyAnalytics.OnCustomEvent += OnCustomEvent;
        TessalyAnalytics.OnSessionPingEvent += SendSessionPingEventHandler;
        SendZeroSession();
        _tessalySession = new TessalySession(_setup.Clock);
    }

    public void ApplicationResumed()
    {
        _tessalySession = new TessalySession(_setup.Clock);
        _tessalySession.Start();
    }

    public void ApplicationPaused()
    {
        if (_tessalySession is null)
        {
            _setup.Log.Info("Tessaly session empty on pause!");
            return;
        }
        Send(_tessalySession, TessalyReportKind.Pause);
    }

    public void SendSessionPingEventHandler()
    {
        if (_tessalySession is null)
        {
            _setup.Log.Info("SessionPing: Tessaly session empty!");
            return;
        }
        Send(_tessalySession, TessalyReportKind.Ping);
    }

    public void OnCustomEvent(string eventName, string value)
    {
        if (eventName == DefaultEvents.Level && _tessalySession is not null)
        {
            Level = value;
            _tessalySession.Level = value;
        }
    }

    /// <summary>Reports an empty session with the reporter's level, as at start-up.</summary>
    public void SendZeroSession()
    {
        var session = new ZeroTessalySession(_setup.Clock) { Level = Level };
        session.Start();
        session.Update();
        _tessalySender?.SendEvents([session], TessalyReportKind.Start);
    }

    /// <summary>The same as <see cref="SendZeroSession"/>.</summary>
    public void SendApplicationStart() => SendZeroSession();

    private void Send(TessalySession session, TessalyReportKind kind)
    {
        session.Update();
        // With no server there is nothing to send, and a ping every ten seconds then costs nothing at all.
        if (_tessalySender is { HasServer: true })
        {
            _tessalySender.SendEvents([session], kind);
        }
    }

    private void Unsubscribe()
    {
        TessalyAnalytics.OnApplicationPaused -= ApplicationPaused;
        TessalyAnalytics.OnApplicationResumed -= ApplicationResumed;
        TessalyAnalytics.OnCustomEvent -= OnCustomEvent;
        TessalyAnalytics.OnSessionPingEvent -= SendSessionPingEventHandler;
    }
}

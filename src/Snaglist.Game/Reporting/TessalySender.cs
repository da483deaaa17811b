using Snaglist.Engine.Logging;
using Snaglist.Engine.Net;

namespace Snaglist.Game.Reporting;

/// <summary>
/// Sends session reports as GETs to the reporting server, each with a time-out, off the main thread. A report
/// of a kind that is still on its way is skipped, so a slow or silent server never gathers a pile of requests;
/// a report that fails is lost, and the next one carries the session's then-current state.
/// </summary>
public sealed class TessalySender
{
    /// <summary>How long a report may take before it counts as failed.</summary>
    public static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(10);

    private readonly string _userId;
    private readonly Settings _settings;
    private readonly HttpGetter _http;
    private readonly TimeSpan _timeout;
    private readonly LogBook _log;
    private readonly int[] _inFlight = new int[Enum.GetValues<TessalyReportKind>().Length];
    private bool _failing;

    /// <param name="userId">The device's unique identifier.</param>
    /// <param name="log">Where what is sent, skipped and failed is told.</param>
    /// <param name="timeout">How long one report may take; <see cref="SendTimeout"/> when not given.</param>
    public TessalySender(string userId, Settings settings, HttpGetter http, LogBook log, TimeSpan? timeout = null)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _userId = userId ?? throw new ArgumentNullException(nameof(userId));
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _http = http ?? throw new ArgumentNullException(nameof(http));
        _timeout = timeout ?? SendTimeout;
    }

    /// <summary>The path of the last report sent, without the server's address and the device identifier.</summary>
    public string? LastRequestPath { get; private set; }

    public int SentCount { get; private set; }

    public int FailedCount { get; private set; }

    /// <summary>Reports not sent because one of their kind was still on its way.</summary>
    public int SkippedCount { get; private set; }

    /// <summary>Reports of <paramref name="kind"/> on their way now.</summary>
    public int InFlight(TessalyReportKind kind) => _inFlight[(int)kind];

    /// <summary>
    /// The root of every report: the server's root, "event/", the application id and the device identifier,
    /// each escaped to stay one path segment.
    /// </summary>
    public string ApiRoot() => _settings.Url + "event/" + Uri.EscapeDataString(_settings.AppId) + "/" + Uri.EscapeDataString(_userId);

    /// <summary>Sends the report of each event, in order; nothing when no server is set or a report of the kind is still out.</summary>
    /// <summary>True when the settings name a reporting server to send to.</summary>
    public bool HasServer => _settings.HasServer;

    public void SendEvents(IEnumerable<ITessalyEventPathGenerator> events, TessalyReportKind kind)
    {
        ArgumentNullException.ThrowIfNull(events);
        if (!_settings.HasServer)
        {
            return;
        }
        if (_inFlight[(int)kind] > 0)
        {
            SkippedCount++;
            _log.Info($"Tessaly: the last {kind} report is still on its way; this one is skipped.");
            return;
        }
        _log.Info("Tessaly sending events");
        var apiRoot = ApiRoot();
        foreach (var tessalyEvent in events)
        {
            var uri = tessalyEvent.GenerateEventPath(apiRoot);
            LastRequestPath = Shown(uri);
            PingUri(uri, kind, static _ => { });
        }
    }

    /// <summary>Sends one GET; <paramref name="complete"/> runs on the main thread with whether it succeeded.</summary>
    public void PingUri(string uri, TessalyReportKind kind, Action<bool> complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        var shown = Shown(uri);
        _log.Info("Sending ping to " + shown);
        _inFlight[(int)kind]++;
        _http.Get(uri, _timeout, result =>
        {
            _inFlight[(int)kind]--;
            if (result.IsSuccess)
            {
                SentCount++;
                _failing = false;
                _log.Info("Pinged tessaly event");
                complete(true);
                return;
            }
            FailedCount++;
            var line = "Failed to ping tessaly " + shown + ": " + result.Error;
            // The first failure in a row is a warning; while the server stays down the rest only go to the log file.
            if (_failing)
            {
                _log.Info(line);
            }
            else
            {
                _log.Warning(line);
            }
            _failing = true;
            complete(false);
        });
    }

    // A report's address as the log and the status show it: its path, without the server (logged once at the
    // start) and without the device identifier, which stays between the game and the server.
    private string Shown(string uri)
    {
        var apiRoot = ApiRoot();
        if (!uri.StartsWith(apiRoot, StringComparison.Ordinal))
        {
            return Settings.Redact(uri);
        }
        return new Uri(_settings.Url).AbsolutePath + "event/" + Uri.EscapeDataString(_settings.AppId) + uri[apiRoot.Length..];
    }
}

using Snaglist.Engine.Core;
using Snaglist.Engine.Device;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Net;

namespace Snaglist.Game.Reporting;

/// <summary>
/// What the session reporter of one running game is given before it starts: the settings read from the
/// content, a server root that overrides theirs, the data folder that keeps the device identifier, and the
/// clocks it reads (the wall clock by default; tests give their own).
/// </summary>
public sealed class TessalySetup : IRuntimeModule
{
    private Runtime? _runtime;
    private string? _deviceId;

    /// <summary>The settings from the content; null when they could not be read (the content check says why).</summary>
    public Settings? Settings { get; set; } = Settings.None;

    /// <summary>A server root to report to instead of the content's, already checked; null to keep theirs.</summary>
    public string? UrlOverride { get; set; }

    /// <summary>Where the device identifier is kept; without one it lasts this run.</summary>
    public string? DataFolder { get; set; }

    /// <summary>The clock the sessions' times come from.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>How long one report may take.</summary>
    public TimeSpan SendTimeout { get; set; } = TessalySender.SendTimeout;

    public HttpGetter Http => Attached.Module<HttpGetter>();

    /// <summary>The log of the running game the reporter tells what it does.</summary>
    public LogBook Log => Attached.Log;

    /// <summary>This installation's identifier, as the engine keeps it.</summary>
    public string DeviceId => _deviceId ??= DataFolder is null ? Guid.NewGuid().ToString("N") : DeviceIdentifier.Get(DataFolder, Log);

    private Runtime Attached => _runtime ?? throw new InvalidOperationException("The reporting setup is not attached to a runtime.");

    public void Attach(Runtime runtime) => _runtime = runtime;

    public static TessalySetup Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Module<TessalySetup>();
    }

    /// <summary>The settings to report with: the content's, with <see cref="UrlOverride"/> as the root when given.</summary>
    public Settings Resolve()
    {
        if (Settings is not { } settings)
        {
            Log.Error("Tessaly: the reporting settings could not be read; sessions are not sent.");
            return Settings.None;
        }
        return UrlOverride is { } url ? settings.WithUrl(url) : settings;
    }
}

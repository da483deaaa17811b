namespace Snaglist.Game.Reporting;

/// <summary>Why a session is reported. At most one report of each kind is on its way at a time.</summary>
public enum TessalyReportKind
{
    /// <summary>The empty session at start-up.</summary>
    Start,

    /// <summary>The session's state every few seconds while the game runs.</summary>
    Ping,

    /// <summary>The session as the application pauses or loses focus.</summary>
    Pause,
}

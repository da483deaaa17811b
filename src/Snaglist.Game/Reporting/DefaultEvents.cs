namespace Snaglist.Game.Reporting;

/// <summary>The custom event names the session reporter understands.</summary>
public static class DefaultEvents
{
    /// <summary>Carries the player's level; it tags the current session.</summary>
    public const string Level = "level";
}

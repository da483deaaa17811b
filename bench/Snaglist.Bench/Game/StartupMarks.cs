namespace Snaglist.Bench.Game;

/// <summary>The lines <see cref="StartupChild"/> prints, in the order start-up passes them.</summary>
internal static class StartupMarks
{
    public const string Main = "main";
    public const string Window = "window";
    public const string FirstFrame = "first-frame";
    public const string GameScene = "game-scene";
    public const string Interactive = "interactive";

    /// <summary>The process's peak resident memory in bytes, printed last.</summary>
    public const string Peak = "peak";
}

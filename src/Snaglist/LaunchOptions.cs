using Snaglist.Engine.Raylib;

namespace Snaglist;

/// <summary>What the command line asked for, checked and ready to run.</summary>
internal sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    public bool Reset { get; init; }

    public WindowSize? Size { get; init; }

    public bool Fullscreen { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public double? Seconds { get; init; }

    public string? Screenshot { get; init; }

    public string? StatusOut { get; init; }

    public string? ContentDir { get; init; }

    /// <summary>Runs the showcase scene instead of the game.</summary>
    public bool Showcase { get; init; }
}

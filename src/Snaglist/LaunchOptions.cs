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

    /// <summary>The player's antialiasing choice (<c>--antialias on|off</c>); null when the command line made none.</summary>
    public bool? Antialias { get; init; }

    public int? Frames { get; init; }

    public double? Seconds { get; init; }

    public string? Screenshot { get; init; }

    public string? StatusOut { get; init; }

    public string? ContentDir { get; init; }

    /// <summary>Starts the game with the developer's overlay for stepping through rooms (F3 shows and hides it).</summary>
    public bool Debug { get; init; }

    /// <summary>The session reporter's server root from --report-url, checked; null to take SNAGLIST_REPORT_URL or the content's.</summary>
    public string? ReportUrl { get; init; }

    /// <summary>The built-in player plays the game through the pointer.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Runs the showcase scene instead of the game.</summary>
    public bool Showcase { get; init; }

    /// <summary>Only checks the content (of <see cref="ContentDir"/>, or the built-in content) and reports.</summary>
    public bool CheckContent { get; init; }

    /// <summary>Saves pictures of every room and house from every camera in this folder instead of running the game.</summary>
    public string? GalleryDir { get; init; }

    /// <summary>The gallery takes only this room's pictures (<c>gallery --room NAME</c>); null for every room unless a house is chosen.</summary>
    public string? GalleryRoom { get; init; }

    /// <summary>The gallery takes only this house's pictures, 1 for the street's first (<c>gallery --house N</c>).</summary>
    public int? GalleryHouse { get; init; }

    /// <summary>Watches the content folder and applies each saved change to the running game (on by default with <see cref="Debug"/>).</summary>
    public bool WatchContent { get; init; }
}

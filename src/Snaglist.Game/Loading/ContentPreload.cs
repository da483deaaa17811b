using Snaglist.Engine.Core;
using Snaglist.Game.Content;

namespace Snaglist.Game.Loading;

/// <summary>
/// Reads and checks the game's content on a worker from the moment the executable knows where it lies, so
/// that the reading overlaps the window's opening and the loader's first frames instead of stalling one of
/// them; the game scene's build takes the result when it gets there, or reads the content then if nobody
/// started it.
/// </summary>
public sealed class ContentPreload : IRuntimeModule
{
    private string? _folder;
    private Task<GameContent>? _loading;

    public void Attach(Runtime runtime)
    {
    }

    /// <summary>Starts reading <paramref name="folder"/> (the shipped content when null) in the background.</summary>
    public void Start(string? folder)
    {
        var full = Path.GetFullPath(folder ?? GameContent.DefaultFolder);
        _folder = full;
        _loading = Task.Run(() => GameContent.Load(full));
    }

    /// <summary>
    /// The reading of <paramref name="folder"/>: the one started ahead when it was for this folder, else one done
    /// now, on the caller's thread, so that a game nobody started ahead (a test's, say) builds as it always did.
    /// Either way it is handed out once; its fault, if any, is the <see cref="ContentException"/> the reading threw.
    /// </summary>
    public Task<GameContent> Take(string folder)
    {
        var full = Path.GetFullPath(folder);
        var ahead = _loading is not null && _folder == full ? _loading : null;
        _loading = null;
        _folder = null;
        if (ahead is not null)
        {
            return ahead;
        }
        try
        {
            return Task.FromResult(GameContent.Load(full));
        }
        catch (Exception ex)
        {
            return Task.FromException<GameContent>(ex);
        }
    }
}

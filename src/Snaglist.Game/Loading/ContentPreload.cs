using Snaglist.Engine.Core;
using Snaglist.Game.Content;

namespace Snaglist.Game.Loading;

/// <summary>
/// Reads and checks the game's content on a worker from the moment the executable knows where it lies, so
/// that the reading overlaps the window's opening and the loader's first frames instead of stalling one of
/// them. The loader takes the pass's first stage (the tuning and the reporting settings) with
/// <see cref="Begin"/>, the game scene's build the whole with <see cref="Take"/>; either reads the content
/// then if nobody started it.
/// </summary>
public sealed class ContentPreload : IRuntimeModule
{
    private string? _folder;
    private Task<ContentPass>? _begun;
    private Task<GameContent>? _loading;

    public void Attach(Runtime runtime)
    {
    }

    /// <summary>Starts reading <paramref name="folder"/> (the shipped content when null) in the background.</summary>
    public void Start(string? folder)
    {
        var full = Path.GetFullPath(folder ?? GameContent.DefaultFolder);
        var begun = new TaskCompletionSource<ContentPass>(TaskCreationOptions.RunContinuationsAsynchronously);
        _folder = full;
        _begun = begun.Task;
        _loading = Task.Run(() =>
        {
            ContentPass pass;
            try
            {
                pass = ContentPass.Begin(full);
            }
            catch (Exception ex)
            {
                begun.SetException(ex);
                throw;
            }
            begun.SetResult(pass);
            return pass.Finish();
        });
    }

    /// <summary>
    /// The first stage of the pass over <paramref name="folder"/> that <see cref="Take"/> will finish: the one
    /// started ahead when it was for this folder (waiting for its first stage, two small files), else one begun
    /// now on the caller's thread.
    /// </summary>
    public ContentPass Begin(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (_begun is null || _folder != full)
        {
            _folder = full;
            _begun = Task.FromResult(ContentPass.Begin(full));
            _loading = null;
        }
        return _begun.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The reading of <paramref name="folder"/>: the one started ahead when it was for this folder, else the
    /// pass <see cref="Begin"/> started finished now, else one done whole now, on the caller's thread, so that a
    /// game nobody started ahead (a test's, say) builds as it always did. Either way it is handed out once; its
    /// fault, if any, is the <see cref="ContentException"/> the reading threw.
    /// </summary>
    public Task<GameContent> Take(string folder)
    {
        var full = Path.GetFullPath(folder);
        var mine = _folder == full;
        var ahead = mine ? _loading : null;
        var begun = mine ? _begun : null;
        _loading = null;
        _begun = null;
        _folder = null;
        if (ahead is not null)
        {
            return ahead;
        }
        try
        {
            var pass = begun is not null ? begun.GetAwaiter().GetResult() : ContentPass.Begin(full);
            return Task.FromResult(pass.Finish());
        }
        catch (Exception ex)
        {
            return Task.FromException<GameContent>(ex);
        }
    }
}

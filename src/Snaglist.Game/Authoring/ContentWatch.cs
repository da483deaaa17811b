using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Logging;
using Snaglist.Game.Composition;
using Snaglist.Game.Content;
using Snaglist.Game.Loading;

namespace Snaglist.Game.Authoring;

/// <summary>
/// Content hot reload: watches the content folder, and once its files have been quiet a moment after a save
/// reads and checks the whole on a worker. A sound reading is applied on the main thread, in place where it
/// can be (a room, the repairs, the colour schemes) and by building the game scene anew where it cannot (the
/// catalogue, the street, the tuning); a broken one leaves the game as it was and lists its problems on screen
/// until a save mends them. Nothing of it runs unless <see cref="Start"/> is called.
/// </summary>
public sealed class ContentWatch : IRuntimeModule, IDisposable, IStatusSource
{
    /// <summary>How long the folder must be quiet before it is read: editors save in several writes.</summary>
    public static readonly TimeSpan QuietTime = TimeSpan.FromMilliseconds(200);

    private readonly object _gate = new();
    private readonly object _passGate = new();
    private readonly ContentChanges _saved = new();
    private readonly ContentChanges _unapplied = new();
    private readonly ContentChanges _roomToRebuild = new();
    private Runtime _runtime = null!;
    private FileSystemWatcher? _watcher;
    private Timer? _quiet;
    private ContentProblemsOverlay? _overlay;
    private GameContent? _ready;
    private Scene? _rebuildingFrom;
    private Action? _poll;

    /// <summary>The folder watched, or null when the watch is off.</summary>
    public string? Folder { get; private set; }

    /// <summary>What the last reading found wrong; empty when it was sound.</summary>
    public IReadOnlyList<ContentProblem> Problems { get; private set; } = [];

    /// <summary>The sound readings applied to the game so far.</summary>
    public int Reloads { get; private set; }

    /// <summary>The readings taken so far, sound or not.</summary>
    public int Readings { get; private set; }

    /// <summary>The text of the problems' card on show, or null.</summary>
    public string? Overlay => _overlay?.Shown;

    public void Attach(Runtime runtime) => _runtime = runtime;

    /// <summary>Starts watching <paramref name="folder"/> for saved content files.</summary>
    public void Start(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (Folder is not null)
        {
            throw new InvalidOperationException($"The content watch already watches {Folder}.");
        }
        Folder = Path.GetFullPath(folder);
        _overlay = new ContentProblemsOverlay(_runtime);
        _quiet = new Timer(_ => ReadWhenQuiet());
        _watcher = new FileSystemWatcher(Folder)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size | NotifyFilters.CreationTime,
        };
        _watcher.Changed += OnSaved;
        _watcher.Created += OnSaved;
        _watcher.Deleted += OnSaved;
        _watcher.Renamed += OnRenamed;
        _watcher.EnableRaisingEvents = true;
        _poll = Poll;
        _runtime.AddStageWork(FrameStage.Draw, _poll);
        _runtime.Status.Register(this);
        _runtime.Log.Write(LogLevel.Info, $"Watching the content in {Folder}: saved changes apply as the game runs.");
    }

    public void Dispose()
    {
        _watcher?.Dispose();
        _watcher = null;
        _quiet?.Dispose();
        _quiet = null;
    }

    public void WriteStatus(IDictionary<string, object?> status)
    {
        status["contentReloads"] = Reloads;
        status["contentProblems"] = Problems.Select(problem => problem.ToString()).ToArray();
    }

    private void OnRenamed(object sender, RenamedEventArgs e)
    {
        Note(e.OldFullPath);
        Note(e.FullPath);
    }

    private void OnSaved(object sender, FileSystemEventArgs e) => Note(e.FullPath);

    // A watcher's thread: notes the file and waits for the folder to be quiet again.
    private void Note(string path)
    {
        if (Folder is null)
        {
            return;
        }
        lock (_gate)
        {
            if (!_saved.Add(Path.GetRelativePath(Folder, path)))
            {
                return;
            }
            _quiet?.Change(QuietTime, Timeout.InfiniteTimeSpan);
        }
    }

    // A worker: reads and checks the whole folder, one reading at a time, and hands the result to the main thread.
    private void ReadWhenQuiet()
    {
        lock (_passGate)
        {
            var changes = new ContentChanges();
            lock (_gate)
            {
                changes.Add(_saved);
                _saved.Clear();
            }
            if (changes.IsEmpty || Folder is not { } folder)
            {
                return;
            }
            GameContent? content = null;
            IReadOnlyList<ContentProblem> problems = [];
            try
            {
                content = ContentPass.Begin(folder).Finish();
            }
            catch (ContentException ex)
            {
                problems = ex.Problems;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                problems = [new ContentProblem(".", "$", $"cannot be read: {ex.Message}")];
            }
            _runtime.MainThread.Post(() => Receive(changes, content, problems));
        }
    }

    // The main thread, between frames.
    private void Receive(ContentChanges changes, GameContent? content, IReadOnlyList<ContentProblem> problems)
    {
        Readings++;
        _unapplied.Add(changes);
        Problems = problems;
        if (content is null)
        {
            _runtime.Log.Write(LogLevel.Warning, ContentException.Describe(Folder!, problems) + Environment.NewLine + "The game goes on as it was until the content is mended.");
            _overlay!.Show(problems);
            return;
        }
        _overlay!.Hide();
        _ready = content;
        ApplyReady();
    }

    private void ApplyReady()
    {
        if (_ready is not { } content || _rebuildingFrom is not null || ContentReload.Of(_runtime.ActiveScene) is not { } reload)
        {
            return;
        }
        _ready = null;
        var changes = new ContentChanges();
        changes.Add(_unapplied);
        _unapplied.Clear();
        Reloads++;
        if (changes.Scene)
        {
            // The catalogue, the street or the tuning reach into every part of the scene: it is built anew from
            // the new reading, behind the old one, and takes up play where the saves say.
            _runtime.Log.Write(LogLevel.Info, $"The content changed ({changes}); the game scene is built anew.");
            _roomToRebuild.Clear();
            _rebuildingFrom = _runtime.ActiveScene;
            _runtime.Module<ContentPreload>().Start(Folder);
            _runtime.Module<SceneCatalog>().LoadScene(GameComposition.GameIndex);
            return;
        }
        _runtime.Log.Write(LogLevel.Info, $"The content changed ({changes}); applied in place.");
        reload.Apply(content, changes);
        _roomToRebuild.Add(changes);
        if (reload.TryRebuildRoom(_roomToRebuild))
        {
            _roomToRebuild.Clear();
        }
    }

    // Each frame while watching: a scene built anew is waited for, a room waiting for a steady moment is
    // rebuilt once there is one, and the problems' card comes back over a scene that replaced the one it was in.
    private void Poll()
    {
        if (_rebuildingFrom is not null)
        {
            if (_runtime.ActiveScene == _rebuildingFrom || ContentReload.Of(_runtime.ActiveScene) is null)
            {
                return;
            }
            _rebuildingFrom = null;
        }
        if (_ready is not null)
        {
            ApplyReady();
        }
        else if (!_roomToRebuild.IsEmpty && ContentReload.Of(_runtime.ActiveScene) is { } reload && reload.TryRebuildRoom(_roomToRebuild))
        {
            _roomToRebuild.Clear();
        }
        if (Problems.Count > 0 && _overlay!.Shown is null)
        {
            _overlay.Show(Problems);
        }
    }
}

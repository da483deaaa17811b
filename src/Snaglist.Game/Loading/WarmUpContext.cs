using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Content;

namespace Snaglist.Game.Loading;

/// <summary>
/// What a phase's warm-ups start from, made for one phase: only what exists by then is in it (no runtime at
/// launch, no content before the game scene's build), and asking for anything else is a programming error.
/// </summary>
public sealed class WarmUpContext
{
    private readonly Runtime? _runtime;
    private readonly string? _dataFolder;
    private readonly string? _contentFolder;
    private readonly GameContent? _content;
    private readonly GameObject? _loader;
    private readonly Container? _scene;
    private readonly List<string> _notes = [];

    private WarmUpContext(WarmUpPhase phase, Runtime? runtime, string? dataFolder = null, string? contentFolder = null, GameContent? content = null, GameObject? loader = null, Container? scene = null)
    {
        _loader = loader;
        _scene = scene;
        Phase = phase;
        _runtime = runtime;
        _dataFolder = dataFolder;
        _contentFolder = contentFolder;
        _content = content;
    }

    /// <summary>The phase whose warm-ups start from this context.</summary>
    public WarmUpPhase Phase { get; }

    /// <summary>The game's runtime; there is none yet at launch.</summary>
    public Runtime Runtime => _runtime ?? throw Missing("the runtime");

    /// <summary>The data folder, where what lasts from run to run is kept; known at launch.</summary>
    public string DataFolder => _dataFolder ?? throw Missing("the data folder");

    /// <summary>The content folder to read ahead, before the window opens.</summary>
    public string ContentFolder => _contentFolder ?? throw Missing("the content folder");

    /// <summary>The loader scene's driver object, which the loader-scene warm-ups put their components on.</summary>
    public GameObject Loader => _loader ?? throw Missing("the loader");

    /// <summary>The content as read and checked, once the game scene's build has it.</summary>
    public GameContent Content => _content ?? throw Missing("the content");

    /// <summary>What the game scene's sections bound, once they are built.</summary>
    public Container Scene => _scene ?? throw Missing("the game scene's bindings");

    /// <summary>What the phase's warm-ups had to say before there was a log to say it in; the executable logs it once its log is open.</summary>
    public IReadOnlyList<string> Notes => _notes;

    /// <summary>Keeps <paramref name="line"/> for whoever started the phase to log.</summary>
    public void Note(string line) => _notes.Add(line);

    /// <summary>At launch: the data folder alone.</summary>
    public static WarmUpContext Launch(string dataFolder)
        => new(WarmUpPhase.Launch, null, dataFolder: dataFolder ?? throw new ArgumentNullException(nameof(dataFolder)));

    /// <summary>Before the window opens: the runtime and the content folder (the shipped content when null).</summary>
    public static WarmUpContext BeforeWindow(Runtime runtime, string? contentFolder)
        => new(WarmUpPhase.BeforeWindow, runtime ?? throw new ArgumentNullException(nameof(runtime)), contentFolder: contentFolder ?? GameContent.DefaultFolder);

    /// <summary>As the loader scene is built: the runtime and the loader's object.</summary>
    public static WarmUpContext LoaderScene(GameObject loader)
        => new(WarmUpPhase.LoaderScene, (loader ?? throw new ArgumentNullException(nameof(loader))).Runtime, loader: loader);

    /// <summary>In the game scene's build: the runtime and the content it read.</summary>
    public static WarmUpContext GameBuild(Runtime runtime, GameContent content)
        => new(WarmUpPhase.GameBuild, runtime ?? throw new ArgumentNullException(nameof(runtime)), content: content ?? throw new ArgumentNullException(nameof(content)));

    /// <summary>Once the game scene's sections are built: the runtime, the content and what the sections bound.</summary>
    public static WarmUpContext SceneBuilt(Runtime runtime, GameContent content, Container scene)
        => new(WarmUpPhase.SceneBuilt, runtime ?? throw new ArgumentNullException(nameof(runtime)),
            content: content ?? throw new ArgumentNullException(nameof(content)), scene: scene ?? throw new ArgumentNullException(nameof(scene)));

    private InvalidOperationException Missing(string what)
        => new($"A warm-up of the {Phase} phase asked for {what}, which that phase does not have.");
}

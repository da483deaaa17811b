using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Input;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.Storage;
using Snaglist.Engine.UI;
using Snaglist.Game.Autoplay;
using Snaglist.Game.Common;
using Snaglist.Game.Composition;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Content;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Tests.Harness;

/// <summary>
/// The real game, started through its loader on the headless host over fixture or shipped content, with its
/// saved values in a temporary data folder. A scripted pointer presses, drags and releases at canvas or world
/// points, as the window's mouse (or a finger), keys are pressed for a frame or held for a while, the wheel turns,
/// and the clock is advanced by frames, by seconds or until a condition holds.
/// </summary>
internal sealed class GameHarness : IDisposable
{
    /// <summary>Frames the loader and the game scene are given to come up before start-up counts as failed, beyond the longest loading bar the tuning allows (60 s).</summary>
    public const int StartFrames = 600 + 60 * 60;

    private readonly string _root = Directory.CreateTempSubdirectory("snaglist-game-").FullName;
    private BuiltParts? _parts;
    private Vector3 _pointer;
    private bool _held;
    private bool _pressed;
    private bool _released;
    private Key _key;
    private Key[] _heldKeys = [];
    private float _scroll;

    private GameHarness(int width, int height, bool rethrow)
    {
        Runtime = new Runtime { RethrowCallbackExceptions = rethrow, Random = new Random(GameWorld.TestSeed) };
        Runtime.Screen.SetSize(width, height);
        Host = new HeadlessHost(Runtime) { BeforeFrame = FeedPointer };
        DataFolder = Directory.CreateDirectory(Path.Combine(_root, "data")).FullName;
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    public string ContentFolder { get; private set; } = "";

    /// <summary>What the game scene's sections built: its cameras, state machine, levels and canvas.</summary>
    public BuiltParts Parts => _parts ?? throw new InvalidOperationException("The game scene has not been built.");

    public Scene Scene => Runtime.ActiveScene;

    public float Now => Runtime.Time.Time;

    /// <summary>What moves the scripted pointer: the mouse, as in the desktop's window, unless a test makes it a finger.</summary>
    public PointerSource PointerSource { get; set; } = PointerSource.Mouse;

    /// <summary>
    /// Starts the game over the fixture content (with its catalogue starting at <paramref name="step"/>), or
    /// over <paramref name="contentFolder"/> when given; <paramref name="prefs"/> are saved values to start from;
    /// <paramref name="debug"/> starts it as a debug run. Returns once the game scene runs with its first state entered.
    /// </summary>
    public static GameHarness Start(string? contentFolder = null, int step = 1, IReadOnlyDictionary<string, string>? prefs = null,
        int width = 1080, int height = 1920, bool rethrow = true, AutoplayPace? autoplay = null, bool debug = false)
    {
        var harness = new GameHarness(width, height, rethrow);
        try
        {
            harness.Boot(contentFolder, step, prefs, debug, autoplay);
            return harness;
        }
        catch
        {
            harness.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Quits this game and starts it again on the same content and a copy of its saved values, as a player
    /// closing and reopening the window would.
    /// </summary>
    public GameHarness Restart(int step = 1)
    {
        var saved = Path.Combine(DataFolder, PreferenceStore.FileName);
        var prefs = new Dictionary<string, string>();
        if (File.Exists(saved))
        {
            foreach (var (key, value) in System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(saved))!)
            {
                prefs[key] = value;
            }
        }
        var content = ContentFolder.StartsWith(_root, StringComparison.Ordinal) ? null : ContentFolder;
        var (width, height, rethrow) = (Runtime.Screen.Width, Runtime.Screen.Height, Runtime.RethrowCallbackExceptions);
        Dispose();
        return Start(content, step, prefs, width, height, rethrow);
    }

    /// <summary>Starts the game over the content shipped with it; with <paramref name="autoplay"/> the built-in player plays it.</summary>
    public static GameHarness StartShipped(IReadOnlyDictionary<string, string>? prefs = null, AutoplayPace? autoplay = null)
        => Start(GameContent.DefaultFolder, prefs: prefs, autoplay: autoplay);

    /// <summary>The scene's one object of type <typeparamref name="T"/>, active or not; fails when there is none.</summary>
    public T Get<T>() where T : class
        => Scene.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"The game scene has no {typeof(T).Name}.");

    // The clock.
    public void Frames(int count) => Host.RunFrames(count);

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails when it still does not after <paramref name="maxFrames"/>.</summary>
    public void Until(Func<bool> condition, int maxFrames = 1200, string? what = null)
    {
        if (!Host.RunUntil(() => condition() || Runtime.FatalError is not null, maxFrames) || Runtime.FatalError is not null)
        {
            throw new InvalidOperationException(
                $"The game did not reach {what ?? "the condition"} within {maxFrames} frames.", Runtime.FatalError);
        }
    }

    // The pointer, in screen pixels from the bottom-left corner; each press, move and release is one frame.
    /// <summary>Presses at <paramref name="screen"/> and runs the frame.</summary>
    public void Down(Vector2 screen)
    {
        _pointer = new Vector3(screen, 0f);
        _held = true;
        _pressed = true;
        Host.RunFrame();
    }

    /// <summary>Moves the held pointer in a straight line to <paramref name="screen"/> over <paramref name="frames"/> frames.</summary>
    public void DragTo(Vector2 screen, int frames = 10)
    {
        var from = new Vector2(_pointer.X, _pointer.Y);
        for (var i = 1; i <= frames; i++)
        {
            _pointer = new Vector3(Vector2.Lerp(from, screen, i / (float)frames), 0f);
            Host.RunFrame();
        }
    }

    /// <summary>Releases where the pointer is and runs the frame.</summary>
    public void Up()
    {
        _held = false;
        _released = true;
        Host.RunFrame();
    }

    public void Tap(Vector2 screen)
    {
        Down(screen);
        Up();
    }

    /// <summary>Presses and releases at <paramref name="screen"/> within one frame, as a quick tap or a scripted click reaches the window.</summary>
    public void QuickTap(Vector2 screen)
    {
        _pointer = new Vector3(screen, 0f);
        _pressed = true;
        _released = true;
        Host.RunFrame();
    }

    /// <summary>Taps the middle of a UI element within one frame.</summary>
    public void QuickTap(Component element) => QuickTap(RectTransform.Of(element.GameObject).GetScreenRect().Center);

    /// <summary>Presses <paramref name="key"/> and runs the frame.</summary>
    public void Press(Key key)
    {
        _key = key;
        Host.RunFrame();
    }

    /// <summary>Presses <paramref name="keys"/> together and holds them for <paramref name="seconds"/> of frames, then lets them go in the frame after.</summary>
    public void Hold(float seconds, params Key[] keys)
    {
        _heldKeys = keys;
        _key = keys.Length > 0 ? keys[0] : Key.None;
        var frames = Math.Max(1, (int)Math.Round(seconds / Host.Step));
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame();
        }
        _heldKeys = [];
        Host.RunFrame();
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive away from the player) in one frame.</summary>
    public void Scroll(float notches)
    {
        _scroll = notches;
        Host.RunFrame();
    }

    /// <summary>Taps the middle of a UI element as it is laid out now.</summary>
    public void Tap(Component element) => Tap(RectTransform.Of(element.GameObject).GetScreenRect().Center);

    /// <summary>The screen point of a point on the game's canvas, in canvas units from its bottom-left corner.</summary>
    public Vector2 CanvasPoint(Vector2 canvas) => canvas * Parts.Screens.Canvas.ScaleFactor;

    /// <summary>Where the main camera sees <paramref name="world"/> now, in screen pixels.</summary>
    public Vector2 WorldPoint(Vector3 world)
    {
        var camera = Camera.MainOf(Runtime) ?? throw new InvalidOperationException("The game scene has no main camera.");
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Hides the street and loads the current room, as the way indoors does; the room's cameras go live at the next frame.</summary>
    public Room EnterRoom()
    {
        Parts.Environment.HideOutdoor();
        Parts.Loader.LoadRoom();
        return Parts.Environment.Room ?? throw new InvalidOperationException("Loading the current room left no room.");
    }

    /// <summary>The saved values as the game would read them at its next start.</summary>
    public DataSaver Saves() => new(new PreferenceStore(DataFolder, Runtime.Log));

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private void Boot(string? contentFolder, int step, IReadOnlyDictionary<string, string>? prefs, bool debug, AutoplayPace? autoplay)
    {
        ContentFolder = contentFolder ?? FixtureContent.Write(Path.Combine(_root, "content"), step);
        if (prefs is not null)
        {
            var store = new PreferenceStore(DataFolder, Runtime.Log);
            foreach (var (key, value) in prefs)
            {
                store.SetString(key, value);
            }
            store.Save();
        }
        GameComposition.Start(Runtime, DataFolder, ContentFolder, [.. GameScene.Sections, new CaptureParts(this)], debug, autoplay);
        Until(() => Scene.Name == GameScene.Name && _parts?.States.TopState is not null, StartFrames, "its first state");
    }

    private void FeedPointer(Runtime runtime)
    {
        var pointer = new PointerState(_pressed, _held, _released, _pointer, PointerSource);
        if (_key == Key.None && _heldKeys.Length == 0 && _scroll == 0f)
        {
            runtime.Input.SetPointer(pointer);
        }
        else
        {
            // A key held is pressed in its first frame only; one pressed alone is up again by the next.
            Key[]? pressed = _key == Key.None ? null : _heldKeys.Length > 0 ? _heldKeys : [_key];
            runtime.Input.SetFrame(pointer, pressed, _heldKeys, _scroll);
        }
        _key = Key.None;
        _scroll = 0f;
        _pressed = false;
        _released = false;
    }

    // The last section of the harness's scene: it keeps what the game's own sections built.
    private sealed class CaptureParts(GameHarness harness) : IGameSceneSection
    {
        public void Build(SceneBuild build) => harness._parts = new BuiltParts(build);
    }
}

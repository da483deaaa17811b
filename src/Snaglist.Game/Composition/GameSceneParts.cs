using System.Runtime.CompilerServices;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Game.Content;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.Services;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.Templates;
using Snaglist.Game.UI.ProgressBars;
using Snaglist.Game.UI;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Composition;

/// <summary>
/// What the game scene's sections have built so far, handed from one section to the next: a section reads the
/// parts it wires to and records its own. Reading a part before its section built it fails with its name.
/// </summary>
public sealed class GameSceneParts
{
    private CameraBrain? _brain;
    private CamerasHolder? _cameras;
    private GameObject? _game;
    private GameStatesManager? _states;
    private GameObject? _levels;
    private LevelsManager? _levelsManager;
    private LevelsLoader? _loader;
    private LevelCreator? _creator;
    private StepsController? _steps;
    private LocationsProgressLoader? _locations;
    private EnvironmentHolder? _environment;
    private GameScreens? _screens;
    private MoneyHolder? _money;
    private AudioController? _audio;
    private MoneySpawnEventChannel? _moneySpawn;
    private HapticsManager? _haptics;
    private DesktopKeys? _desktop;
    private SettingsView? _settings;

    public GameSceneParts(Runtime runtime, GameSetup setup, GameContent content)
    {
        Runtime = runtime;
        Setup = setup;
        Content = content;
    }

    public Runtime Runtime { get; }

    public GameSetup Setup { get; }

    public GameContent Content { get; }

    /// <summary>The brain on the main camera.</summary>
    public CameraBrain Brain { get => Built(_brain); set => _brain = value; }

    /// <summary>The registry of the named views.</summary>
    public CamerasHolder Cameras { get => Built(_cameras); set => _cameras = value; }

    /// <summary>The state machine's object, which also holds the scene's installers in the order they install.</summary>
    public GameObject Game { get => Built(_game); set => _game = value; }

    public GameStatesManager States { get => Built(_states); set => _states = value; }

    /// <summary>The object holding the level catalogue's keeper, the loaders and the steps.</summary>
    public GameObject Levels { get => Built(_levels); set => _levels = value; }

    public LevelsManager LevelsManager { get => Built(_levelsManager); set => _levelsManager = value; }

    public LevelsLoader Loader { get => Built(_loader); set => _loader = value; }

    /// <summary>Builds the street and the rooms under the scene's level object.</summary>
    public LevelCreator Creator { get => Built(_creator); set => _creator = value; }

    /// <summary>The creator, or null in a scene built without the levels.</summary>
    public LevelCreator? CreatorIfBuilt => _creator;

    public StepsController Steps { get => Built(_steps); set => _steps = value; }

    /// <summary>The loader that fills the HUD's locations bar.</summary>
    public LocationsProgressLoader Locations { get => Built(_locations); set => _locations = value; }

    public EnvironmentHolder Environment { get => Built(_environment); set => _environment = value; }

    /// <summary>The player's money, with its change, burst and counter channels.</summary>
    public MoneyHolder Money { get => Built(_money); set => _money = value; }

    /// <summary>The audio controller, whose channel the settings view flips the sound switch on.</summary>
    public AudioController Audio { get => Built(_audio); set => _audio = value; }

    /// <summary>The channel that starts a coin burst where something was sold.</summary>
    public MoneySpawnEventChannel MoneySpawn { get => Built(_moneySpawn); set => _moneySpawn = value; }

    /// <summary>The haptics manager, whose request channel every vibration is asked for on.</summary>
    public HapticsManager Haptics { get => Built(_haptics); set => _haptics = value; }

    /// <summary>The canvas with every panel.</summary>
    public GameScreens Screens { get => Built(_screens); set => _screens = value; }

    /// <summary>The desktop's keys, with the debug panel of a debug run and the hook the settings drawer opens on.</summary>
    public DesktopKeys Desktop { get => Built(_desktop); set => _desktop = value; }

    /// <summary>The settings drawer, opened from the top bar's gear.</summary>
    public SettingsView Settings { get => Built(_settings); set => _settings = value; }

    private static T Built<T>(T? part, [CallerMemberName] string name = "") where T : class
        => part ?? throw new InvalidOperationException($"The game scene's {name} is not built yet: build the section that makes it first.");
}

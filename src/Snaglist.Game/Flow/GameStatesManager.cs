using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Injection;
using Snaglist.Game.Common;

namespace Snaglist.Game.Flow;

/// <summary>
/// The stack-based state machine that drives the whole game. It collects the <see cref="GameState"/>
/// components of its own scene object when the container initialises it, pushes <see cref="initialState"/>
/// when it starts, and forwards the frame, physics and late ticks to the state on top. The game only ever
/// switches (replaces the top), so the stack holds one state after start-up.
/// </summary>
/// <remarks>
/// Switches are synchronous and may nest: a state whose <c>Enter</c> switches again finishes that inner switch
/// first; the outer switch then only records its own state in <see cref="currentState"/>.
/// </remarks>
public sealed class GameStatesManager : Component, IInitializable, IStatusSource
{
    public const string MissingStateMessage = "Can't find the state named ";
    public const string PopSingleMessage = "Can't pop states, only one in stack.";

    /// <summary>Designer-set: the state pushed when the manager starts.</summary>
    public GameStateName initialState = GameStateName.Initial;

    /// <summary>Diagnostic: the name of the state last entered through <see cref="SwitchState"/>.</summary>
    public string currentState = "";

    private readonly List<GameState> _stateStack = new();
    private readonly Dictionary<GameStateName, GameState> _statesDictionary = new();

    // The shortest the stack has been since a pop began watching it, so the pop can tell whether the entry it
    // is popping was already taken off by a switch made while it ran.
    private int _shortestStack = int.MaxValue;

    /// <summary>The running game's manager, set when it initialises; each runtime keeps its own.</summary>
    public static GameStatesManager? Instance => GameService<GameStatesManager>.Of(Runtime.AmbientOrNull);

    /// <summary>The active state, or null while the stack is empty.</summary>
    public GameState? TopState => _stateStack.Count > 0 ? _stateStack[^1] : null;

    /// <summary>The states on the stack, bottom first.</summary>
    public IReadOnlyList<GameState> Stack => _stateStack;

    /// <summary>Registers every state of this scene object under its name; a name taken twice stops start-up.</summary>
    public void Initialize()
    {
        GameService<GameStatesManager>.Set(Runtime, this);
        foreach (var state in GameObject.GetComponents<GameState>())
        {
            state.Initialize(this);
            if (!_statesDictionary.TryAdd(state.Name, state))
            {
                throw new InvalidOperationException(
                    $"Two game states on '{GameObject.Name}' are named {state.Name}: {_statesDictionary[state.Name].GetType().Name} and {state.GetType().Name}.");
            }
        }
    }

    public GameState? FindState(GameStateName name) => _statesDictionary.GetValueOrDefault(name);

    /// <summary>Puts a state on top of the current one, which stays on the stack beneath it.</summary>
    public void PushState(GameStateName name)
    {
        if (!TryFind(name, out var state))
        {
            return;
        }
        var from = TopState;
        from?.Exit(state);
        _stateStack.Add(state);
        Runtime.Log.Info(EnteredLine(state));
        state.Enter(from);
    }

    /// <summary>Replaces the top state by the named one; switching to the top state itself re-enters it.</summary>
    public void SwitchState(GameStateName name)
    {
        if (!TryFind(name, out var state))
        {
            return;
        }
        var from = TopState;
        if (from is not null)
        {
            from.Exit(state);
            RemoveAt(_stateStack.Count - 1);
        }
        _stateStack.Add(state);
        Runtime.Log.Info(EnteredLine(state));
        state.Enter(from);
        currentState = state.Name.ToString();
    }

    /// <summary>
    /// Removes the top entry and re-enters the state beneath; refuses with fewer than two states. A state entered
    /// meanwhile stays: one pushed stays on top, and an entry a switch already replaced is not removed again.
    /// </summary>
    public void PopState()
    {
        if (_stateStack.Count <= 1)
        {
            Runtime.Log.Error(PopSingleMessage);
            return;
        }
        var index = _stateStack.Count - 1;
        var top = _stateStack[index];
        var below = _stateStack[index - 1];
        var outerShortest = _shortestStack;
        _shortestStack = _stateStack.Count;
        top.Exit(below);
        below.Enter(top);
        var stillThere = _shortestStack > index;
        _shortestStack = Math.Min(outerShortest, _shortestStack);
        if (stillThere)
        {
            RemoveAt(index);
        }
    }

    public void ToOutdoorMenu() => SwitchState(GameStateName.MenuOutdoorState);

    public void ToVictoryOutdoor() => SwitchState(GameStateName.VictoryOutdoor);

    public void OutdoorStartGame() => SwitchState(GameStateName.OutdoorStartGameTransition);

    public void ToRoomMenu() => SwitchState(GameStateName.MenuRoom);

    public void StartTransitionToGame() => SwitchState(GameStateName.StartGameTransition);

    public void StartGame() => SwitchState(GameStateName.Gameplay);

    public void StartTransitionToRepair() => SwitchState(GameStateName.TransitionToRepair);

    public void ToRepair() => SwitchState(GameStateName.Repair);

    public void ToMenu() => SwitchState(GameStateName.Menu);

    public void Lose() => SwitchState(GameStateName.GameOver);

    public void Win() => SwitchState(GameStateName.Victory);

    public void WriteStatus(IDictionary<string, object?> status) => status["topState"] = TopState?.Name.ToString();

    protected override void OnEnable() => Runtime.Status.Register(this);

    protected override void OnDisable() => Runtime.Status.Unregister(this);

    protected override void OnDestroy() => GameService<GameStatesManager>.Clear(Runtime, this);

    protected override void Start() => PushState(initialState);

    protected override void Update() => TopState?.Tick();

    protected override void FixedUpdate() => TopState?.FixedTick();

    protected override void LateUpdate() => TopState?.LateTick();

    // One line a state entered, so that a run's log follows the game from screen to screen.
    private static string EnteredLine(GameState state) => $"Game state: {state.Name}.";

    private void RemoveAt(int index)
    {
        _stateStack.RemoveAt(index);
        _shortestStack = Math.Min(_shortestStack, _stateStack.Count);
    }

    private bool TryFind(GameStateName name, out GameState state)
    {
        if (_statesDictionary.TryGetValue(name, out var found))
        {
            state = found;
            return true;
        }
        Runtime.Log.Error(MissingStateMessage + name);
        state = null!;
        return false;
    }
}

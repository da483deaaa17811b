/*
 * Builds a small world for testing the state machine without the real game: a headless runtime, a
 * manager with recording states on one object, and plain panels in a holder. A test names its
 * panels in the constructor, adds states, then calls Initialize before driving the manager. The
 * states append to one shared list, so the order of calls across all of them can be read from
 * Calls.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Injection;
using Snaglist.Game.Flow;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Flow;

/// <summary>A state machine on one object with recording states, a panel registry of plain panels, and a headless host.</summary>
internal sealed class StateMachineFixture : IDisposable
{
    /// <summary>
    /// The runtime comes first because the objects and panels are created in it. Only bindings are
    /// made here; injection waits for Initialize, which lets a test add its states in between.
    /// </summary>
    public StateMachineFixture(params PanelName[] panels)
    {
        Runtime = new Runtime();
        Host = new HeadlessHost(Runtime);
        Machine = new GameObject(Runtime, "Game");
        Manager = Machine.AddComponent<GameStatesManager>();
        Container = new Container();
        Container.Bind(Panels = [.. panels.Select(NewPanel)]);
        Holder = new GameObject(Runtime, "Panels").AddComponent<PanelsHolder>();
        Container.BindWithInterfaces(Holder);
        Container.BindWithInterfaces(Manager);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public GameObject Machine { get; }

    public GameStatesManager Manager { get; }

    public Container Container { get; }

    public Panel[] Panels { get; }

    public PanelsHolder Holder { get; }

    public List<string> Calls { get; } = new();

    /// <summary>
    /// Add states before Initialize, which injects what the scene holds at that moment. Replacing
    /// the state's own list with the fixture's is what puts the calls in one sequence.
    /// </summary>
    public RecordingState AddState(GameStateName name, Action<RecordingState>? onEnter = null)
    {
        var state = Machine.AddComponent<RecordingState>();
        state.StateName = name;
        state.Calls = Calls;
        state.OnEnter = onEnter;
        return state;
    }

    /// <summary>Injects every component and runs the initialise pass, as the scene's container does.</summary>
    public void Initialize()
    {
        Container.InjectScene(Runtime.ActiveScene);
        Container.InitializeAll();
    }

    /// <summary>
    /// Throws unless exactly one panel has this name, so asking for a panel that was not passed to
    /// the constructor fails at once.
    /// </summary>
    public Panel Panel(PanelName name) => Panels.Single(panel => panel.Name == name);

    public bool Visible(PanelName name) => Panel(name).GameObject.ActiveSelf;

    public void Dispose() => Runtime.Dispose();

    private Panel NewPanel(PanelName name)
    {
        var panel = new GameObject(Runtime, name.ToString()).AddComponent<Panel>();
        panel.name = name;
        return panel;
    }
}

/// <summary>A state that records its calls as "Enter A from B" / "Exit A to B" and can act on entering.</summary>
internal sealed class RecordingState : GameState
{
    public GameStateName StateName { get; set; }

    public List<string> Calls { get; set; } = new();

    public Action<RecordingState>? OnEnter { get; set; }

    public override GameStateName Name => StateName;

    /// <summary>
    /// The call is recorded before anything else runs, and OnEnter comes last. If OnEnter switches
    /// state, the resulting lines therefore follow this one. A first state reads "Enter A from
    /// none".
    /// </summary>
    public override void Enter(GameState? from)
    {
        Calls.Add($"Enter {Name} from {from?.Name.ToString() ?? "none"}");
        base.Enter(from);
        OnEnter?.Invoke(this);
    }

    public override void Exit(GameState? to)
    {
        Calls.Add($"Exit {Name} to {to?.Name.ToString() ?? "none"}");
        base.Exit(to);
    }
}

/*
 * Drives the state stack of GameStatesManager through a fixture of recording states and panels,
 * and checks what a switch, push or pop leaves behind. A test registers its states with AddState,
 * then calls Initialize, and only then moves the machine, since a name can be found only after
 * Initialize has run. Enter and exit calls land as text in the fixture's Calls list in the order
 * they ran. The tests compare that list with the stack, with its top and with the currentState
 * string, which follow different rules.
 */
using Snaglist.Engine.Logging;
using Snaglist.Game.Flow;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Flow;

public sealed class GameStatesManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the stack, log and panels start fresh.
    /// Only these three panel names are asked for; a state that lists another name, such as
    /// Victory, has to cope without it.
    /// </summary>
    private readonly StateMachineFixture _game = new(PanelName.Menu, PanelName.Game, PanelName.Shared);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void StartUp_PushesTheInitialStateOntoTheEmptyStack_WithNoFromAndNoExit()
    {
        _game.AddState(GameStateName.Menu);
        _game.Manager.initialState = GameStateName.Menu;
        _game.Initialize();

        _game.Host.RunFrame();

        // "none" marks an enter with no state before it. A single entry also proves that no exit
        // ran first.
        Assert.Equal(["Enter Menu from none"], _game.Calls);
        Assert.Equal(GameStateName.Menu, _game.Manager.TopState?.Name);
        Assert.Same(_game.Manager, GameStatesManager.Instance);
    }

    [Fact]
    public void SwitchState_BeforeInitialize_LogsTheMissingStateAndChangesNothing()
    {
        _game.AddState(GameStateName.Menu);

        // Menu is registered but not yet gathered by Initialize, so the lookup fails. The failure
        // is logged, not thrown, and the stack stays empty.
        _game.Manager.SwitchState(GameStateName.Menu);

        Assert.True(_game.Runtime.Log.Contains(LogLevel.Error, "Can't find the state named Menu"));
        Assert.Null(_game.Manager.TopState);
        Assert.Empty(_game.Calls);
    }

    [Fact]
    public void SwitchState_ToAMissingName_KeepsTheCurrentStateAndItsPanels()
    {
        var menu = _game.AddState(GameStateName.Menu);
        // Menu both shows and hides the same panel. If the failed switch exited Menu before
        // looking up its target, the panel would vanish and the last assertion would catch it.
        menu.switchPanel = true;
        menu.panelsToActivate = [PanelName.Menu];
        menu.panelsToDeactivate = [PanelName.Menu];
        _game.Initialize();
        _game.Manager.SwitchState(GameStateName.Menu);
        // Drops the setup's enter call, so the empty list below speaks for the failed switch
        // alone.
        _game.Calls.Clear();

        _game.Manager.SwitchState(GameStateName.MenuOutdoorState);

        Assert.True(_game.Runtime.Log.Contains(LogLevel.Error, "Can't find the state named MenuOutdoorState"));
        Assert.Empty(_game.Calls);
        Assert.Same(menu, _game.Manager.TopState);
        Assert.Equal("Menu", _game.Manager.currentState);
        Assert.True(_game.Visible(PanelName.Menu));
    }

    [Fact]
    public void SwitchState_ReplacesTheTop_AndRecordsItsName()
    {
        _game.AddState(GameStateName.Menu);
        _game.AddState(GameStateName.Gameplay);
        _game.Initialize();
        _game.Manager.SwitchState(GameStateName.Menu);

        _game.Manager.StartGame();

        // Exit runs before enter, and each is told the other side: the old state hears where it
        // goes, the new one where it came from. The stack still holds one entry, as a switch
        // replaces the top and does not add to it.
        Assert.Equal(["Enter Menu from none", "Exit Menu to Gameplay", "Enter Gameplay from Menu"], _game.Calls);
        Assert.Single(_game.Manager.Stack);
        Assert.Equal("Gameplay", _game.Manager.currentState);
    }

    [Fact]
    public void SwitchState_ToTheTopState_ExitsAndReentersItFromItself()
    {
        _game.AddState(GameStateName.Menu);
        _game.Initialize();
        _game.Manager.SwitchState(GameStateName.Menu);

        // Switching to the state already on top is not skipped: Menu is exited towards itself and
        // entered from itself, so its enter work runs again.
        _game.Manager.ToMenu();

        Assert.Equal(["Enter Menu from none", "Exit Menu to Menu", "Enter Menu from Menu"], _game.Calls);
        Assert.Single(_game.Manager.Stack);
    }

    [Fact]
    public void ReentrantSwitch_RunsInsideTheOuterOne_WhichThenOnlyWritesItsOwnName()
    {
        // Initial moves on from within its own enter, so the second switch starts and finishes
        // before the first returns.
        _game.AddState(GameStateName.Initial, state => state.Manager.ToOutdoorMenu());
        _game.AddState(GameStateName.MenuOutdoorState);
        _game.Manager.initialState = GameStateName.Initial;
        _game.Initialize();

        _game.Host.RunFrame();
        Assert.Equal(["Enter Initial from none", "Exit Initial to MenuOutdoorState", "Enter MenuOutdoorState from Initial"], _game.Calls);
        Assert.Equal(GameStateName.MenuOutdoorState, _game.Manager.TopState?.Name);

        // The inner switch puts MenuOutdoorState on top, then the outer one resumes and writes
        // "Initial" to currentState. After nested switches only TopState tells which state is
        // active.
        _game.Manager.SwitchState(GameStateName.Initial);
        Assert.Equal(GameStateName.MenuOutdoorState, _game.Manager.TopState?.Name);
        Assert.Equal("Initial", _game.Manager.currentState);
    }

    [Fact]
    public void PushAndPop_KeepTheStateBeneath_AndPopRefusesTheLastState()
    {
        _game.AddState(GameStateName.Menu);
        _game.AddState(GameStateName.Victory);
        _game.Initialize();
        _game.Manager.PushState(GameStateName.Menu);
        _game.Manager.PushState(GameStateName.Victory);
        Assert.Equal(2, _game.Manager.Stack.Count);
        // Pushing does not write currentState; only a switch does, so two pushes leave it empty.
        Assert.Equal("", _game.Manager.currentState);

        // The first pop exits Victory and re-enters Menu. The second finds one entry, logs the
        // error and calls neither exit nor enter, which is why the list ends at five calls.
        _game.Manager.PopState();
        _game.Manager.PopState();

        Assert.Equal(
            ["Enter Menu from none", "Exit Menu to Victory", "Enter Victory from Menu", "Exit Victory to Menu", "Enter Menu from Victory"],
            _game.Calls);
        Assert.Equal(GameStateName.Menu, _game.Manager.TopState?.Name);
        Assert.True(_game.Runtime.Log.Contains(LogLevel.Error, "Can't pop states, only one in stack."));
    }

    public enum OnReentry { Nothing, PushGameOver, SwitchToGameOver, SwitchToVictory }

    // Menu sits beneath the popped Victory; what Menu does when the pop re-enters it decides what is left.
    [Theory]
    [InlineData(new[] { GameStateName.Victory, GameStateName.Menu, GameStateName.Victory }, OnReentry.Nothing,
        new[] { GameStateName.Victory, GameStateName.Menu })]
    [InlineData(new[] { GameStateName.Menu, GameStateName.Victory }, OnReentry.PushGameOver,
        new[] { GameStateName.Menu, GameStateName.GameOver })]
    [InlineData(new[] { GameStateName.Victory, GameStateName.Menu, GameStateName.Victory }, OnReentry.SwitchToGameOver,
        new[] { GameStateName.Victory, GameStateName.Menu, GameStateName.GameOver })]
    [InlineData(new[] { GameStateName.Victory, GameStateName.Menu, GameStateName.Victory }, OnReentry.SwitchToVictory,
        new[] { GameStateName.Victory, GameStateName.Menu, GameStateName.Victory })]
    public void PopState_RemovesTheTopEntry_AndKeepsAStateEnteredDuringThePop(GameStateName[] pushed, OnReentry onReentry, GameStateName[] left)
    {
        // Menu is also entered by the pushes of the setup. The flag keeps its reaction for the
        // pop, and is cleared before acting so that it fires once.
        var popping = false;
        _game.AddState(GameStateName.Menu, state =>
        {
            if (!popping)
            {
                return;
            }
            popping = false;
            // The popped Victory still holds its place while Menu is re-entered. From [Victory,
            // Menu, Victory], a switch to GameOver therefore replaces that last Victory and gives
            // [Victory, Menu, GameOver]; Menu survives. The pop must then remove nothing more,
            // even when the new top is Victory again.
            switch (onReentry)
            {
                case OnReentry.PushGameOver: state.Manager.PushState(GameStateName.GameOver); break;
                case OnReentry.SwitchToGameOver: state.Manager.SwitchState(GameStateName.GameOver); break;
                case OnReentry.SwitchToVictory: state.Manager.SwitchState(GameStateName.Victory); break;
            }
        });
        _game.AddState(GameStateName.Victory);
        _game.AddState(GameStateName.GameOver);
        _game.Initialize();
        foreach (var name in pushed)
        {
            _game.Manager.PushState(name);
        }

        popping = true;
        _game.Manager.PopState();

        // Listed from bottom to top. With no reaction, [Victory, Menu, Victory] must become
        // [Victory, Menu]; removing the first matching Victory would leave [Menu, Victory]
        // instead.
        Assert.Equal(left, _game.Manager.Stack.Select(state => state.Name));
    }

    [Fact]
    public void TopState_OfAnEmptyStack_IsNone_AndTicksAreNotDelivered()
    {
        _game.AddState(GameStateName.Menu);
        // Gameplay is never registered, so the start state can't be entered and both frames run
        // over an empty stack without throwing.
        _game.Manager.initialState = GameStateName.Gameplay;
        _game.Initialize();

        _game.Host.RunFrame();
        _game.Host.RunFrame();

        Assert.Null(_game.Manager.TopState);
    }

    [Fact]
    public void Initialize_WithTwoStatesOfOneName_Fails()
    {
        _game.AddState(GameStateName.Menu);
        _game.AddState(GameStateName.Menu);

        var error = Assert.Throws<InvalidOperationException>(_game.Initialize);

        Assert.Contains("named Menu", error.Message);
    }

    [Theory]
    [InlineData(true, new[] { PanelName.Game }, new[] { false, true, false })]
    [InlineData(false, new[] { PanelName.Game }, new[] { true, true, false })]
    public void Enter_SwitchesOrShowsItsPanels_AndExitHidesItsList(bool switchPanel, PanelName[] activate, bool[] visibleAfterEnter)
    {
        var gameplay = _game.AddState(GameStateName.Gameplay);
        gameplay.switchPanel = switchPanel;
        gameplay.panelsToActivate = activate;
        gameplay.panelsToDeactivate = [PanelName.Game, PanelName.Victory];
        _game.AddState(GameStateName.Menu);
        _game.Initialize();
        // Hidden beforehand, so its expected false shows that neither mode brings back a panel the
        // state doesn't list.
        _game.Panel(PanelName.Shared).Hide();

        _game.Manager.SwitchState(GameStateName.Gameplay);
        // The order is Menu, Game, Shared. With switchPanel on, Game replaces Menu; with it off,
        // Game is shown beside the Menu panel that was already visible.
        Assert.Equal(visibleAfterEnter, new[] { _game.Visible(PanelName.Menu), _game.Visible(PanelName.Game), _game.Visible(PanelName.Shared) });

        _game.Manager.SwitchState(GameStateName.Menu);
        Assert.False(_game.Visible(PanelName.Game));
    }
}

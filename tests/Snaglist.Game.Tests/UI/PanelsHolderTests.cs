/*
 * Checks how PanelsHolder shows, hides and looks up panels by name and by type. The shared fixture
 * is initialized in the constructor and holds four panels in the order Menu, Game, Shared,
 * Transition, which is also the order of the visibility arrays. Tests that need other panels build
 * their own holder: the panel array is bound in a container, injected into the holder, and only
 * then is Initialize called.
 */
using Snaglist.Engine.Core;
using Snaglist.Game.Tests.Flow;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.UI;

public sealed class PanelsHolderTests : IDisposable
{
    private readonly StateMachineFixture _game = new(PanelName.Menu, PanelName.Game, PanelName.Shared, PanelName.Transition);

    public PanelsHolderTests() => _game.Initialize();

    public void Dispose() => _game.Dispose();

    private bool[] Visibility() => [.. _game.Panels.Select(panel => panel.GameObject.ActiveSelf)];

    [Fact]
    public void SwitchPanels_ShowsExactlyTheListedOnes_InListOrder()
    {
        var order = new List<string>();
        foreach (var panel in _game.Panels)
        {
            panel.GameObject.AddComponent<ActivationProbe>().Order = order;
        }
        // Panels that are already active would not be enabled again, so everything is hidden first
        // and the log is emptied before the switch under test.
        _game.Holder.HideAll();
        order.Clear();

        // The request names Shared before Game and adds Victory, which the fixture lacks. The
        // missing name is skipped, and activation follows the holder's own list: Game, then
        // Shared.
        _game.Holder.SwitchPanels([PanelName.Shared, PanelName.Game, PanelName.Victory]);

        Assert.Equal([false, true, true, false], Visibility());
        Assert.Equal(["Game", "Shared"], order);
    }

    [Fact]
    public void EmptyLists_SwitchHidesAll_ShowAndHideChangeNothing()
    {
        // One hidden panel among three visible ones gives a mixed state, so an empty list wrongly
        // taken as "all" would show up in either call.
        _game.Panel(PanelName.Game).Hide();

        _game.Holder.ShowPanels([]);
        _game.Holder.HidePanels([]);
        Assert.Equal([true, false, true, true], Visibility());

        _game.Holder.SwitchPanels([]);
        Assert.Equal([false, false, false, false], Visibility());
    }

    [Fact]
    public void Lookups_ByNameAndType_GiveNoneForMissingOrOtherTypes()
    {
        Assert.Same(_game.Panel(PanelName.Game), _game.Holder.GetPanel(PanelName.Game));
        Assert.Null(_game.Holder.GetPanel(PanelName.Victory));
        // The Game panel exists, but the fixture's panel is not a GamePanel, so the typed lookup
        // gives null instead of a failed cast.
        Assert.Null(_game.Holder.GetConcretePanel<GamePanel>(PanelName.Game));
        Assert.False(_game.Holder.TryGetConcretePanel<GamePanel>(out _));
        Assert.False(_game.Holder.TryGetPanel(PanelName.VictoryOutdoor, out _));

        // The holder registered this panel at Initialize; once destroyed, it must count as
        // missing.
        EngineObject.DestroyImmediate(_game.Panel(PanelName.Shared).GameObject);
        Assert.False(_game.Holder.TryGetPanel(PanelName.Shared, out _));
    }

    [Fact]
    public void GetConcretePanel_WithoutAName_TakesTheFirstOfTheTypeInListOrder()
    {
        using var game = new StateMachineFixture();
        var first = NewPanel<GamePanel>(game, PanelName.Game);
        var second = NewPanel<GamePanel>(game, PanelName.GameOver);
        var holder = new GameObject(game.Runtime, "Registry").AddComponent<PanelsHolder>();
        var container = new Snaglist.Engine.Injection.Container();
        // The menu panel comes first so that the search has to pass over another type before it
        // reaches the first GamePanel.
        container.Bind(new Panel[] { NewPanel<MenuPanel>(game, PanelName.Menu), first, second });
        container.Inject(holder);
        holder.Initialize();

        Assert.Same(first, holder.GetConcretePanel<GamePanel>());
        Assert.True(holder.TryGetConcretePanel<GamePanel>(out var found));
        Assert.Same(first, found);
    }

    [Fact]
    public void Initialize_WithTwoPanelsOfOneName_Fails()
    {
        using var game = new StateMachineFixture();
        var holder = new GameObject(game.Runtime, "Registry").AddComponent<PanelsHolder>();
        var container = new Snaglist.Engine.Injection.Container();
        container.Bind(new Panel[] { NewPanel<Panel>(game, PanelName.Menu), NewPanel<Panel>(game, PanelName.Menu) });
        container.Inject(holder);

        // Two panels under one name would make lookups by name ambiguous, so Initialize throws and
        // names the duplicate.
        var error = Assert.Throws<InvalidOperationException>(holder.Initialize);
        Assert.Contains("named Menu", error.Message);
    }

    [Fact]
    public void Status_ListsTheVisiblePanels()
    {
        _game.Holder.SwitchPanels([PanelName.Game, PanelName.Shared]);

        var status = _game.Runtime.Status.Collect();

        Assert.Equal(["Game", "Shared"], Assert.IsType<List<string>>(status["visiblePanels"]));
    }

    private static T NewPanel<T>(StateMachineFixture game, PanelName name) where T : Panel, new()
    {
        var panel = new GameObject(game.Runtime, name.ToString()).AddComponent<T>();
        panel.name = name;
        return panel;
    }

    private sealed class ActivationProbe : Component
    {
        /// <summary>
        /// The default list keeps OnEnable from meeting a null if it runs before the test has
        /// assigned its own list.
        /// </summary>
        public List<string> Order { get; set; } = new();

        protected override void OnEnable() => Order.Add(GameObject.Name);
    }
}

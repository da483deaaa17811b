using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.UI;

namespace Snaglist.Game.Flow;

/// <summary>
/// One phase of the game, run by the <see cref="GameStatesManager"/> on the same scene object. Entering shows
/// the state's panels (as the only visible ones when <see cref="switchPanel"/> is set); leaving hides the
/// panels it lists to deactivate. Overrides of <see cref="Enter"/> and <see cref="Exit"/> choose whether to
/// run this base handling.
/// </summary>
public abstract class GameState : Component
{
    /// <summary>Designer-set: entering makes the listed panels the only visible ones, instead of only showing them.</summary>
    public bool switchPanel;

    /// <summary>Designer-set: panels shown on entering.</summary>
    public PanelName[] panelsToActivate = [];

    /// <summary>Designer-set: panels hidden on leaving.</summary>
    public PanelName[] panelsToDeactivate = [];

    [Inject]
    public PanelsHolder PanelsHolder = null!;

    public GameStatesManager Manager { get; private set; } = null!;

    public abstract GameStateName Name { get; }

    public virtual void Initialize(GameStatesManager manager) => Manager = manager;

    /// <summary>Runs when the state becomes the top; <paramref name="from"/> is the previous top, or null on an empty stack.</summary>
    public virtual void Enter(GameState? from)
    {
        if (switchPanel)
        {
            PanelsHolder.SwitchPanels(panelsToActivate);
        }
        else
        {
            PanelsHolder.ShowPanels(panelsToActivate);
        }
    }

    /// <summary>Runs when another state, <paramref name="to"/>, is about to become the top.</summary>
    public virtual void Exit(GameState? to) => PanelsHolder.HidePanels(panelsToDeactivate);

    /// <summary>
    /// The player asks to skip what is playing (a tap or Space): a state that plays something the player only
    /// watches ends it at once, in the state waiting for it would have reached, and says true. The base skips nothing.
    /// </summary>
    public virtual bool Skip() => false;

    public virtual void Tick()
    {
    }

    public virtual void FixedTick()
    {
    }

    public virtual void LateTick()
    {
    }

    public override string ToString() => Name.ToString();
}

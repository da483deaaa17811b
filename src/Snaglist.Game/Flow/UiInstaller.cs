using Snaglist.Engine.Injection;
using Snaglist.Game.UI;

namespace Snaglist.Game.Flow;

/// <summary>Binds the UI: the list of every panel, the panel registry and the fade overlay.</summary>
public sealed class UiInstaller : Installer
{
    /// <summary>Designer-set.</summary>
    public PanelsHolder panelsHolder = null!;

    /// <summary>Designer-set: every panel of the scene, in the order the registry visits them.</summary>
    public Panel[] panels = [];

    /// <summary>Designer-set.</summary>
    public TransitionFadePanel transitionFadePanel = null!;

    public override void InstallBindings(Container container)
    {
        container.Bind(panels);
        container.BindWithInterfaces(panelsHolder);
        container.BindWithInterfaces(transitionFadePanel);
    }
}

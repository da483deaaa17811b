using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;

namespace Snaglist.Game.UI;

/// <summary>A screen overlay shown and hidden as the game moves between states; showing it activates its object.</summary>
public class Panel : Component, IInitializable
{
    /// <summary>Designer-set: the name the panel is registered under.</summary>
    public PanelName name;

    public PanelName Name => name;

    public virtual void Initialize()
    {
    }

    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);

    public override string ToString() => $"{GetType().Name} {name}";
}

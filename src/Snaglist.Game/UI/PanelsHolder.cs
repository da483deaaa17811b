using System.Diagnostics.CodeAnalysis;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Injection;

namespace Snaglist.Game.UI;

/// <summary>
/// The registry of every panel of the scene and the only way the game flow reaches them: by name, by type, or
/// as lists to show, hide or switch to. It also holds the curtain that covers the screen between scenes.
/// </summary>
public sealed class PanelsHolder : Component, IInitializable, IStatusSource
{
    /// <summary>Designer-set: the curtain the states close and open over the screen.</summary>
    public TransitionPanel transitionPanel = null!;

    [Inject]
    private readonly Panel[] _panels = null!;

    private readonly Dictionary<PanelName, Panel> _panelsDictionary = new();

    /// <summary>All panels in the designer's order, the order the list operations visit them in.</summary>
    public IReadOnlyList<Panel> Panels => _panels;

    public void Initialize() => FillDictionary();

    public Panel? GetPanel(PanelName name) => _panelsDictionary.GetValueOrDefault(name);

    public T? GetConcretePanel<T>(PanelName name) where T : Panel => GetPanel(name) as T;

    public T? GetConcretePanel<T>() where T : Panel
    {
        foreach (var panel in _panels)
        {
            if (panel is T match)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetPanel(PanelName name, [NotNullWhen(true)] out Panel? panel)
    {
        panel = GetPanel(name);
        return panel.Exists();
    }

    public bool TryGetConcretePanel<T>(PanelName name, [NotNullWhen(true)] out T? panel) where T : Panel
    {
        panel = GetConcretePanel<T>(name);
        return panel.Exists();
    }

    public bool TryGetConcretePanel<T>([NotNullWhen(true)] out T? panel) where T : Panel
    {
        panel = GetConcretePanel<T>();
        return panel is not null;
    }

    /// <summary>Shows exactly the listed panels, in list order, and hides every other one.</summary>
    public void SwitchPanels(PanelName[] names)
    {
        foreach (var panel in _panels)
        {
            if (Array.IndexOf(names, panel.Name) >= 0)
            {
                panel.Show();
            }
            else
            {
                panel.Hide();
            }
        }
    }

    public void ShowPanels(PanelName[] names)
    {
        foreach (var name in names)
        {
            GetPanel(name)?.Show();
        }
    }

    public void HidePanels(PanelName[] names)
    {
        foreach (var name in names)
        {
            GetPanel(name)?.Hide();
        }
    }

    public void HideAll()
    {
        foreach (var panel in _panels)
        {
            panel.Hide();
        }
    }

    public void WriteStatus(IDictionary<string, object?> status)
    {
        var visible = new List<string>();
        foreach (var panel in _panels ?? [])
        {
            if (panel.Exists() && panel.GameObject.ActiveSelf)
            {
                visible.Add(panel.Name.ToString());
            }
        }
        status["visiblePanels"] = visible;
    }

    protected override void OnEnable() => Runtime.Status.Register(this);

    protected override void OnDisable() => Runtime.Status.Unregister(this);

    private void FillDictionary()
    {
        _panelsDictionary.Clear();
        foreach (var panel in _panels)
        {
            if (!_panelsDictionary.TryAdd(panel.Name, panel))
            {
                throw new InvalidOperationException(
                    $"Two panels are named {panel.Name}: '{_panelsDictionary[panel.Name].GameObject.Name}' and '{panel.GameObject.Name}'.");
            }
        }
    }
}

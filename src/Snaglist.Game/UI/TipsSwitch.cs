using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Common;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI;

/// <summary>
/// The drawer's "Show tips again" switch: on while some tip is still to be shown. Turning it on clears every
/// tip's seen key, the look-around hint's too, so that each shows again at its moment; turning it off saves
/// them all as seen.
/// </summary>
public sealed class TipsSwitch : Component
{
    [Inject] private readonly DataSaver _dataSaver = null!;

    // References
    public GameObject? onObject;

    public GameObject? offObject;

    /// <summary>The drawer; the switch reads the saved tips again each time it opens, since play marks them seen.</summary>
    public SettingsView? drawer;

    private Action? _refresh;

    /// <summary>Whether some tip has not been seen, so that it will show at its moment.</summary>
    public bool IsOn
    {
        get
        {
            foreach (var key in SaveKeys.TipKeys)
            {
                if (_dataSaver.GetIntProperty(key, 0) != 1)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Brings every tip back, or, when some are still to come, saves them all as seen; in one save.</summary>
    public void Toggle()
    {
        var bringBack = !IsOn;
        _dataSaver.Batch(() =>
        {
            foreach (var key in SaveKeys.TipKeys)
            {
                if (bringBack)
                {
                    _dataSaver.Delete(key);
                }
                else
                {
                    _dataSaver.SaveProperty(key, 1);
                }
            }
        });
        Refresh();
    }

    protected override void OnEnable()
    {
        Refresh();
        if (drawer is not null)
        {
            drawer.Opened += _refresh ??= Refresh;
        }
    }

    protected override void OnDisable()
    {
        if (drawer is not null && _refresh is not null)
        {
            drawer.Opened -= _refresh;
        }
    }

    private void Refresh()
    {
        var on = IsOn;
        onObject?.SetActive(on);
        offObject?.SetActive(!on);
    }
}

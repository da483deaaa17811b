using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Common;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI;

/// <summary>
/// The drawer's switch for smoothing the 3D scene's edges. The window takes the choice only when it opens, so
/// the switch saves it for the next start and says so while it differs from what the window draws with now.
/// </summary>
public sealed class AntialiasSwitch : Component
{
    public const string OnText = "on";
    public const string OffText = "off";

    [Inject] private readonly DataSaver _dataSaver = null!;

    // References
    public GameObject? onObject;

    public GameObject? offObject;

    /// <summary>Shown while the choice waits for a restart.</summary>
    public GameObject? restartNote;

    // Run-time state
    /// <summary>Whether the window draws with antialiasing now, asked when the switch wakes; null without a window.</summary>
    public bool? windowAntialias;

    /// <summary>
    /// The choice the switch shows: the saved one, else what the window draws with, else on (what a graphics
    /// card gets when nothing is chosen).
    /// </summary>
    public bool IsOn => Saved() ?? windowAntialias ?? true;

    /// <summary>True while the shown choice is not what the window draws with, so it waits for the next start.</summary>
    public bool AwaitsRestart => windowAntialias is { } running && running != IsOn;

    /// <summary>Flips the choice and saves it at once.</summary>
    public void Toggle()
    {
        _dataSaver.SaveText(SaveKeys.Antialias, IsOn ? OffText : OnText);
        Refresh();
    }

    protected override void OnEnable()
    {
        windowAntialias = Runtime.Application.Window?.Antialias;
        Refresh();
    }

    private bool? Saved() => _dataSaver.GetText(SaveKeys.Antialias) switch
    {
        OnText => true,
        OffText => false,
        _ => null,
    };

    private void Refresh()
    {
        var on = IsOn;
        onObject?.SetActive(on);
        offObject?.SetActive(!on);
        restartNote?.SetActive(AwaitsRestart);
    }
}

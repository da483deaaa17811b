using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Input;

namespace Snaglist.Game.UI;

/// <summary>
/// The desktop's keys: F3 shows and hides the debug panel (in a debug run), Escape shuts the settings drawer
/// when it is open, else closes the debug panel, else opens the drawer; F11 switches fullscreen and F12 saves a
/// screenshot and says where it went.
/// </summary>
public sealed class DesktopKeys : Component, IStatusSource
{
    public const Key DebugPanelKey = Key.F3;
    public const Key BackKey = Key.Escape;
    public const Key FullscreenKey = Key.F11;
    public const Key ScreenshotKey = Key.F12;

    // References
    /// <summary>
    /// The developer's overlay (the flow's debug panel, held by its component so the screens need not know the
    /// flow); null unless the game was started for debugging.
    /// </summary>
    public Component? debugPanel;

    /// <summary>Where the screenshot's place is told.</summary>
    public Toast? toast;

    /// <summary>The settings drawer: while it is open, Escape shuts it before it closes the debug panel beneath.</summary>
    public SettingsView? settings;

    private Action<string?, string?>? _screenshotSaved;

    /// <summary>
    /// Escape pressed while no debug panel is open to close: the settings drawer opens or closes on it, and
    /// subscribes when enabled.
    /// </summary>
    public event Action? BackPressed;

    /// <summary>Whether the debug panel is on screen.</summary>
    public bool IsDebugPanelShown => debugPanel.Exists() && debugPanel.GameObject.ActiveSelf;

    /// <summary>Adds "debugPanel": whether the developer's overlay is on screen.</summary>
    public void WriteStatus(IDictionary<string, object?> status) => status["debugPanel"] = IsDebugPanelShown;

    protected override void OnEnable() => Runtime.Status.Register(this);

    protected override void OnDisable() => Runtime.Status.Unregister(this);

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(DebugPanelKey) && debugPanel.Exists())
        {
            debugPanel.GameObject.SetActive(!debugPanel.GameObject.ActiveSelf);
        }
        if (input.GetKeyDown(BackKey))
        {
            // Escape takes away what is on top: an open drawer covers the debug panel.
            if (IsDebugPanelShown && !(settings.Exists() && settings.IsOpen))
            {
                debugPanel!.GameObject.SetActive(false);
            }
            else
            {
                BackPressed?.Invoke();
            }
        }
        if (input.GetKeyDown(FullscreenKey))
        {
            Runtime.Application.Window?.ToggleFullscreen();
        }
        if (input.GetKeyDown(ScreenshotKey) && Runtime.Application.Window is { } window)
        {
            _screenshotSaved ??= OnScreenshotSaved;
            window.SaveScreenshot(_screenshotSaved);
        }
    }

    private void OnScreenshotSaved(string? path, string? reason)
    {
        if (!toast.Exists())
        {
            return;
        }
        toast.Show(path is null
            ? $"No screenshot: {reason}"
            : $"Screenshot saved: {Path.GetFileName(Path.GetDirectoryName(path))}/{Path.GetFileName(path)}");
    }
}

using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>
/// The HUD's status line: a short line saying what the game is doing while it moves on by itself and nothing
/// waits on the player, and under it, while a tap or Space would skip that, the hint that says so.
/// </summary>
public sealed class StatusLine : Component
{
    // References
    public Text? statusText;

    public Text? hintText;

    /// <summary>The line on show, or null when none is.</summary>
    public string? Status => Shown(statusText);

    /// <summary>The skip hint on show, or null when none is.</summary>
    public string? Hint => Shown(hintText);

    /// <summary>Shows <paramref name="status"/> and <paramref name="hint"/>, each left out when null; with neither the line hides.</summary>
    public void Show(string? status, string? hint)
    {
        Set(statusText, status);
        Set(hintText, hint);
        GameObject.SetActive(status is not null || hint is not null);
    }

    public void Hide() => GameObject.SetActive(false);

    private string? Shown(Text? text) => GameObject.ActiveInHierarchy && text.Exists() && text.GameObject.ActiveSelf ? text.Value : null;

    private static void Set(Text? text, string? value)
    {
        if (!text.Exists())
        {
            return;
        }
        if (value is not null)
        {
            text.Value = value;
        }
        text.GameObject.SetActive(value is not null);
    }
}

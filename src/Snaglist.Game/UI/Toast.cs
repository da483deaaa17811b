using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>A short message over the screen (where a screenshot went) that goes away by itself after a few seconds.</summary>
public sealed class Toast : Component
{
    // References
    public Text? messageText;

    // Tuning
    /// <summary>Seconds of real time the message stays, so it also goes while the game is paused.</summary>
    public float showTime = 3f;

    // Run-time state
    private Tween? _hideTween;
    private Action? _hide;

    /// <summary>Shows <paramref name="message"/>, replacing one on show, and hides it <see cref="showTime"/> seconds from now.</summary>
    public void Show(string message)
    {
        if (messageText.Exists())
        {
            messageText.Value = message;
        }
        GameObject.SetActive(true);
        _hideTween?.Kill();
        _hide ??= () => GameObject.SetActive(false);
        _hideTween = Tweens.DelayedCall(Runtime, showTime, _hide, ignoreTimeScale: true);
    }

    /// <summary>The message on show, or null when none is.</summary>
    public string? Message => GameObject.ActiveSelf && messageText.Exists() ? messageText.Value : null;
}

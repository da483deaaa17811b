using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Tweening;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;

namespace Snaglist.Game.UI;

/// <summary>
/// A tip that teaches one action, shown once: it fades in when its moment comes, unless it is saved as seen,
/// and fades away when its action is done, which saves it as seen under its own key.
/// </summary>
public sealed class Tip : Component
{
    /// <summary>Seconds the tip takes to fade in or away.</summary>
    public const float FadeTime = 0.3f;

    // References
    /// <summary>The group whose alpha shows or hides the whole tip.</summary>
    public CanvasGroup group = null!;

    /// <summary>Designer-set: the saved key that holds 1 once the tip's action has been done.</summary>
    public string key = "";

    /// <summary>Designer-set: the tip's line, as the log names it when the tip comes and goes.</summary>
    public string line = "";

    [Inject]
    private readonly DataSaver _dataSaver = null!;

    // Run-time state
    private Tween? _fade;
    private Action? _deactivate;
    private bool _showing;

    /// <summary>The tip is on the screen, or fading in, and not on its way away.</summary>
    public bool Showing => _showing && IsActiveAndEnabled;

    /// <summary>Whether the tip's action has been done, so that it is not shown again.</summary>
    public bool IsSeen => _dataSaver.GetIntProperty(key, 0) == 1;

    /// <summary>Fades the tip in, unless it is seen or showing already.</summary>
    public void Show()
    {
        if (_showing || IsSeen)
        {
            return;
        }
        _showing = true;
        Runtime.Log.Info(TipLog.Shown(line));
        _fade?.Kill();
        if (!GameObject.ActiveSelf)
        {
            group.Alpha = 0f;
            GameObject.SetActive(true);
        }
        _fade = Tweens.To(Runtime, () => group.Alpha, alpha => group.Alpha = alpha, 1f, FadeTime).SetEase(Ease.OutQuad);
    }

    /// <summary>The tip's action is done: it is saved as seen, and fades away if it shows.</summary>
    public void Done()
    {
        if (!IsSeen)
        {
            _dataSaver.SaveProperty(key, 1);
        }
        Hide();
    }

    /// <summary>Fades the tip away without saving it as seen, so that its next moment shows it again.</summary>
    public void Hide()
    {
        if (!_showing)
        {
            return;
        }
        _showing = false;
        Runtime.Log.Info(TipLog.Gone(line));
        _fade?.Kill();
        _fade = Tweens.To(Runtime, () => group.Alpha, alpha => group.Alpha = alpha, 0f, FadeTime).SetEase(Ease.OutQuad)
            .OnComplete(_deactivate ??= Deactivate);
    }

    protected override void OnDisable()
    {
        // Taken off the screen with its panel: it is gone, and its next moment fades it in afresh.
        _fade?.Kill();
        _fade = null;
        if (_showing)
        {
            Runtime.Log.Info(TipLog.Gone(line));
        }
        _showing = false;
    }

    private void Deactivate()
    {
        _fade = null;
        if (this.Exists())
        {
            GameObject.SetActive(false);
        }
    }
}

using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;
using Snaglist.Engine.UI;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI;

/// <summary>The "found / total" count of the current step's defects, shown while the player looks around.</summary>
public sealed class DefectsCounter : Component, IDefectsCount
{
    /// <summary>Seconds, in real time, between <see cref="StartHiding"/> and the counter going away.</summary>
    public const float HideDelay = 1f;

    // References
    public Text? countText;

    // Run-time state
    private Tween? _hideTween;

    /// <summary>Shows <paramref name="currentCount"/>, a slash and <paramref name="maxCount"/>: two of five reads 2/5.</summary>
    public void SetValue(int currentCount, int maxCount)
    {
        if (countText.Exists())
        {
            countText.Value = $"{currentCount}/{maxCount}";
        }
    }

    /// <summary>Cancels a pending hide and shows the counter.</summary>
    public void Show()
    {
        _hideTween?.Kill();
        _hideTween = null;
        GameObject.SetActive(true);
    }

    /// <summary>Hides the counter a second from now.</summary>
    public void StartHiding()
    {
        _hideTween?.Kill();
        _hideTween = Tweens.DelayedCall(Runtime, HideDelay, () => GameObject.SetActive(false), ignoreTimeScale: true);
    }
}

using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;
using Snaglist.Engine.UI;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.Money;

/// <summary>A counter's look: its text, the whole pill and its icon, any of which can bounce on a change.</summary>
public sealed class CounterView : Component
{
    // References
    public Text? value;

    public Transform? container;

    public Transform? icon;

    // Run-time state
    private Tween? _bounce;

    public void UpdateCount(string text)
    {
        if (value.Exists())
        {
            value.Value = text;
        }
    }

    /// <summary>Sets the text and bounces the chosen part; a bounce still under way is cut short so the two never fight over the scale.</summary>
    public void UpdateCountAnimated(string text, TweenScaleAnimation? scaleAnimation, CounterScaleItem scaleItem)
    {
        UpdateCount(text);
        var target = GetScaleTransform(scaleItem);
        if (target is null || scaleAnimation is null)
        {
            return;
        }
        _bounce?.Kill();
        _bounce = scaleAnimation.Play(target);
    }

    /// <summary>The transform of the part that bounces; null for a part the view does not have.</summary>
    public Transform? GetScaleTransform(CounterScaleItem item) => item switch
    {
        CounterScaleItem.Container => container.Exists() ? container : null,
        CounterScaleItem.Icon => icon.Exists() ? icon : null,
        CounterScaleItem.Text => value.Exists() ? value.Transform : null,
        _ => null,
    };
}

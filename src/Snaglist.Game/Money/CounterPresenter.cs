/*
 * Numbers and ready-made texts share one path: the integer handlers format their value and pass it
 * to the string handlers, which alone touch the view. A load sets the text plainly, while a change
 * may also start the view's bounce.
 */
using System.Globalization;
using Snaglist.Engine.Core;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.Money;

/// <summary>Listens to one counter's channel while enabled and puts what it hears on the counter's view, bouncing it on changes when asked to.</summary>
public sealed class CounterPresenter : Component
{
    // References
    public CounterView? view;

    public CounterEventChannel? eventChannel;

    // Tuning
    public bool animate = true;

    public CounterScaleItem counterScaleItem = CounterScaleItem.Container;

    public TweenScaleAnimation? animation;

    protected override void OnEnable()
    {
        // The channel must be set before the component is enabled; one assigned later is not heard
        // until the next enable.
        if (eventChannel is null)
        {
            return;
        }
        eventChannel.ValueLoaded += OnValueLoaded;
        eventChannel.ValueChanged += OnValueChanged;
        eventChannel.StringValueLoaded += OnStringValueLoaded;
        eventChannel.StringValueChanged += OnStringValueChanged;
    }

    protected override void OnDisable()
    {
        if (eventChannel is null)
        {
            return;
        }
        // Unsubscribes from the channel the field holds now, so swapping it while enabled would
        // leave the old channel still calling these handlers.
        eventChannel.ValueLoaded -= OnValueLoaded;
        eventChannel.ValueChanged -= OnValueChanged;
        eventChannel.StringValueLoaded -= OnStringValueLoaded;
        eventChannel.StringValueChanged -= OnStringValueChanged;
    }

    /// <summary>
    /// The invariant culture keeps the text the same under every system locale: -5 becomes "-5".
    /// </summary>
    private void OnValueLoaded(int value) => OnStringValueLoaded(value.ToString(CultureInfo.InvariantCulture));

    private void OnValueChanged(int value) => OnStringValueChanged(value.ToString(CultureInfo.InvariantCulture));

    private void OnStringValueLoaded(string text)
    {
        if (view.Exists())
        {
            view.UpdateCount(text);
        }
    }

    private void OnStringValueChanged(string text)
    {
        if (!view.Exists())
        {
            return;
        }
        if (animate)
        {
            // With a null animation the view still sets the text and only skips the bounce.
            view.UpdateCountAnimated(text, animation, counterScaleItem);
        }
        else
        {
            view.UpdateCount(text);
        }
    }
}

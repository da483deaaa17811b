using Snaglist.Game.Common;

namespace Snaglist.Game.Money;

/// <summary>
/// What one on-screen counter shows: a number or a ready-made text, either loaded (shown as it is) or
/// changed (shown with the counter's bounce, if it bounces).
/// </summary>
public sealed class CounterEventChannel : EventChannel
{
    public event Action<int>? ValueLoaded;

    public event Action<int>? ValueChanged;

    public event Action<string>? StringValueLoaded;

    public event Action<string>? StringValueChanged;

    public void CallValueLoaded(int value) => Invoke(Runtime, ValueLoaded, value, nameof(ValueLoaded));

    public void CallValueChanged(int value) => Invoke(Runtime, ValueChanged, value, nameof(ValueChanged));

    public void CallStringValueLoaded(string value) => Invoke(Runtime, StringValueLoaded, value, nameof(StringValueLoaded));

    public void CallStringValueChanged(string value) => Invoke(Runtime, StringValueChanged, value, nameof(StringValueChanged));
}

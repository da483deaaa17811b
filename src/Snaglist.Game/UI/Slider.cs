using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>
/// A slider: pressing its track puts the value where the pointer is, and dragging along it follows the pointer;
/// a fill and a knob show the value between its two ends. A press belongs to the slider (it takes the pointer's
/// presses, so the view does not turn behind it), and its end says the value chosen.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IPointerUpHandler
{
    // References
    /// <summary>The bar the value runs along, from its left end (the lowest value) to its right.</summary>
    public RectTransform? track;

    /// <summary>Stretched from the track's left end to the value.</summary>
    public RectTransform? fill;

    /// <summary>Centred on the value.</summary>
    public RectTransform? knob;

    // Tuning
    public float minValue;

    public float maxValue = 1f;

    /// <summary>The value moves in steps of this from <see cref="minValue"/>; 0 moves it freely.</summary>
    public float step;

    private float _value;
    private bool _dragging;

    /// <summary>Raised as a press or a drag changes the value, with the new value.</summary>
    public event Action<float>? Changed;

    /// <summary>Raised when a press or a drag ends, with the value it chose.</summary>
    public event Action<float>? Released;

    public float Value => _value;

    /// <summary>True from a press on the slider to its release.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Shows <paramref name="value"/> (within the ends, on a step) without raising an event.</summary>
    public void SetValue(float value)
    {
        _value = Snap(value);
        Show();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _dragging = true;
        Follow(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_dragging)
        {
            return;
        }
        Follow(eventData.Position);
        _dragging = false;
        Released?.Invoke(_value);
    }

    protected override void Update()
    {
        if (_dragging && Runtime.Input.PointerHeld)
        {
            var pointer = Runtime.Input.PointerPosition;
            Follow(new Vector2(pointer.X, pointer.Y));
        }
    }

    protected override void OnDisable() => _dragging = false;

    private void Follow(Vector2 screen)
    {
        var rect = (track ?? RectTransform.Of(GameObject)).GetScreenRect();
        var share = rect.Width > 0f ? Math.Clamp((screen.X - rect.X) / rect.Width, 0f, 1f) : 0f;
        var value = Snap(minValue + share * (maxValue - minValue));
        if (value == _value)
        {
            return;
        }
        _value = value;
        Show();
        Changed?.Invoke(value);
    }

    private float Snap(float value)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        if (step > 0f)
        {
            value = minValue + MathF.Round((value - minValue) / step) * step;
        }
        return Math.Clamp(value, low, high);
    }

    private void Show()
    {
        var range = maxValue - minValue;
        var share = range == 0f ? 0f : (_value - minValue) / range;
        if (fill is not null)
        {
            fill.AnchorMax = new Vector2(share, fill.AnchorMax.Y);
        }
        if (knob is not null)
        {
            knob.AnchorMin = new Vector2(share, knob.AnchorMin.Y);
            knob.AnchorMax = new Vector2(share, knob.AnchorMax.Y);
        }
    }
}

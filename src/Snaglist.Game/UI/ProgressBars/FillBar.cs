using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI.ProgressBars;

/// <summary>A horizontally filled image that moves its fill towards a target at a steady speed and stops there.</summary>
public sealed class FillBar : Component
{
    /// <summary>Designer-set: fill units (0 to 1) per second.</summary>
    public float fillSpeed = 1f;

    /// <summary>Designer-set: the filled image.</summary>
    public Image fill = null!;

    private bool _isActive;
    private float _targetFillValue;

    /// <summary>The fill shown now, 0 to 1.</summary>
    public float FillAmount => fill.FillAmount;

    /// <summary>The size of the fill image's rectangle, in canvas units.</summary>
    public Vector2 FillSize => fill.RectTransform.Rect.Size;

    /// <summary>True while the fill is on its way to a target.</summary>
    public bool IsMoving => _isActive;

    /// <summary>Moves the fill towards <paramref name="value"/> (held within 0 to 1, the fill's range) at <see cref="fillSpeed"/>.</summary>
    public void UpdateFill(float value)
    {
        _targetFillValue = Math.Clamp(value, 0f, 1f);
        _isActive = true;
    }

    /// <summary>Jumps the fill to <paramref name="value"/>; a movement under way goes on from there.</summary>
    public void UpdateFillInstant(float value)
    {
        _targetFillValue = Math.Clamp(value, 0f, 1f);
        fill.FillAmount = _targetFillValue;
    }

    public void UpdateFillColor(Color color) => fill.Color = color;

    /// <summary>Empties the fill and stops any movement.</summary>
    public void Reset()
    {
        _isActive = false;
        _targetFillValue = 0f;
        fill.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (!_isActive)
        {
            return;
        }
        fill.FillAmount = MathUtil.MoveTowards(fill.FillAmount, _targetFillValue, fillSpeed * Runtime.Time.DeltaTime);
        if (fill.FillAmount == _targetFillValue)
        {
            _isActive = false;
        }
    }
}

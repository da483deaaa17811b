using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;
using Snaglist.Game.Pool;
using Snaglist.Game.UI;

namespace Snaglist.Game.Repair;

/// <summary>The pooled button that floats over a repair item and opens its purchase view when tapped.</summary>
public sealed class PurchaseButton : PoolObject
{
    // References
    /// <summary>Keeps the button over its item's point as the camera moves.</summary>
    public SnapUiToWorldPoint? snap;

    /// <summary>The button's own press target; its click calls <see cref="Click"/>.</summary>
    public UIButton? button;

    // Run-time state
    private int _index;
    private Action<int>? _clickCallback;

    public int Index => _index;

    /// <summary>Sets the repair item's index, what a tap tells, and the point to float over; moves there at once. A button locked in an earlier phase takes taps again.</summary>
    public void Load(Transform? snapPoint, int index, Action<int>? callback)
    {
        _index = index;
        _clickCallback = callback;
        if (button.Exists())
        {
            button.Interactable = true;
        }
        if (snap.Exists())
        {
            snap.SetPoint(snapPoint);
            snap.UpdatePosition();
        }
    }

    public void Click() => _clickCallback?.Invoke(_index);

    protected override void OnEnable() => button.AddClickHandler(Click);

    protected override void OnDisable() => button.RemoveClickHandler(Click);
}

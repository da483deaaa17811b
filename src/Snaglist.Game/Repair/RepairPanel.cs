using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Game.Levels;
using Snaglist.Game.Pool;
using Snaglist.Game.UI;

namespace Snaglist.Game.Repair;

/// <summary>
/// The screen of the repair phase: a purchase button floating over every repair item, and the purchase view
/// that slides in with an item's variants. It holds no rules; taps go to the callbacks it is given.
/// </summary>
public sealed class RepairPanel : Component
{
    // References
    public PurchaseView? purchaseView;

    /// <summary>Template of the floating purchase buttons.</summary>
    public Prefab<PurchaseButton>? button;

    /// <summary>UI parent of the purchase buttons.</summary>
    public Transform? buttonsContainer;

    /// <summary>Keeps the purchase buttons on the screen; one for them all, so that it can keep them apart at its edge.</summary>
    public AnchoredPositionClamp? buttonsClamp;

    /// <summary>The tip of the first repair, when set: tap a hammer. Shown with the buttons, done at the first tap.</summary>
    public Tip? repairTip;

    // Run-time state
    private readonly List<PurchaseButton> _buttons = new();

    /// <summary>The buttons of the last <see cref="LoadItems"/>, by repair item index; a bought item's stays in the list, parked.</summary>
    public IReadOnlyList<PurchaseButton> Buttons => _buttons;

    /// <summary>Whether the purchase view is in the scene, which it stays until its closing slide has ended.</summary>
    public bool PurchaseViewEnabled => purchaseView.Exists() && purchaseView.GameObject.ActiveInHierarchy;

    /// <summary>Whether the purchase view is on the screen and staying there: shown, and not sliding out.</summary>
    public bool PurchaseViewOpen => PurchaseViewEnabled && !purchaseView!.IsClosing;

    /// <summary>Shows the panel with one purchase button per repair item, handing the previous phase's buttons back first.</summary>
    public void LoadItems(IReadOnlyList<RepairItem> repairItems, Action<int>? callback)
    {
        ArgumentNullException.ThrowIfNull(repairItems);
        GameObject.SetActive(true);
        var pool = PoolManager.Of(Runtime);
        pool.ClearList(_buttons);
        if (button is null)
        {
            return;
        }
        for (var i = 0; i < repairItems.Count; i++)
        {
            var purchaseButton = pool.PopOrCreate(button, buttonsContainer);
            _buttons.Add(purchaseButton);
            if (purchaseButton.snap.Exists())
            {
                purchaseButton.snap.clamp = buttonsClamp;
            }
            purchaseButton.Load(repairItems[i].uiPoint, i, callback);
            DrawPictures(repairItems[i].repairInfo);
        }
        if (repairItems.Count > 0)
        {
            repairTip?.Show();
        }
    }

    // The cards' pictures are drawn now, while the phase starts behind the curtain, not when a view first opens.
    private static void DrawPictures(RepairInfo? info)
    {
        if (info is null)
        {
            return;
        }
        foreach (var variant in info.items)
        {
            RepairIcons.Get(variant.icon);
        }
    }

    public void ShowPurchaseView(RepairInfo info, int money, Action<int>? callback)
    {
        if (!purchaseView.Exists())
        {
            return;
        }
        repairTip?.Done();
        purchaseView.Load(info, money, callback);
        purchaseView.Show();
    }

    /// <summary>Hands back the bought item's button (it stays in the list, parked) and closes the purchase view.</summary>
    public void HidePurchaseViewAndButton(int index)
    {
        if ((uint)index < (uint)_buttons.Count && _buttons[index].Exists() && !_buttons[index].IsParked)
        {
            _buttons[index].Push();
        }
        if (purchaseView.Exists())
        {
            purchaseView.Hide();
        }
    }

    /// <summary>Greys out the buttons still out, so that they take no tap, and takes the repair's tip away unseen.</summary>
    public void LockPurchaseButtons()
    {
        repairTip?.Hide();
        foreach (var purchaseButton in _buttons)
        {
            if (purchaseButton.Exists() && !purchaseButton.IsParked && purchaseButton.button.Exists())
            {
                purchaseButton.button.Interactable = false;
            }
        }
    }

    /// <summary>Hands back every button still out and empties the list.</summary>
    public void HidePurchaseButtons()
    {
        repairTip?.Hide();
        PoolManager.Of(Runtime).ClearList(_buttons);
    }
}

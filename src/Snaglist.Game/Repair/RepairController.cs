using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.Services.Audio;

namespace Snaglist.Game.Repair;

/// <summary>
/// Runs a room's repair phase: prices the repair items from the room's defects, opens an item's variants when
/// its purchase button is tapped, pays for a variant, swaps the broken model for the bought one, and reports
/// the phase finished when every item is repaired or nothing left can be paid for.
/// </summary>
public sealed class RepairController : Component
{
    /// <summary>The money every defect of a room earns, from which the repairs are priced.</summary>
    public const int DefectValue = 100;

    /// <summary>Raised once the phase is finished: every item repaired, or no variant left that the money pays for.</summary>
    public event Action? Finished;

    // References
    public RepairPanel? repairPanel;

    [Inject]
    private readonly MoneyHolder _moneyHolder = null!;

    [Inject]
    private readonly EnvironmentHolder _environmentHolder = null!;

    [Inject]
    private readonly SoundCueEventChannel _soundCues = null!;

    // Run-time state
    private readonly List<int> _repairedItems = new();
    private readonly List<RepairPurchase> _purchases = new();
    private int _repairItemIndex = -1;

    /// <summary>The item whose purchase view is open or was last opened; -1 right after a purchase.</summary>
    public int RepairItemIndex => _repairItemIndex;

    /// <summary>The items repaired in this phase, in purchase order.</summary>
    public IReadOnlyList<int> RepairedItems => _repairedItems;

    /// <summary>The variant bought for each of <see cref="RepairedItems"/> and what it cost, in purchase order.</summary>
    public IReadOnlyList<RepairPurchase> Purchases => _purchases;

    /// <summary>
    /// Whether the phase is over. It can be over as soon as it starts, when the room has nothing to repair or
    /// the money pays for no variant: <see cref="Load"/> then raises <see cref="Finished"/> at once.
    /// </summary>
    public bool IsFinished { get; private set; }

    private Room? Room => _environmentHolder.Room;

    /// <summary>
    /// Starts the phase in the current room: prices its items and shows a purchase button over each. When
    /// nothing can be bought the phase would never end, so it is reported finished at once.
    /// </summary>
    public void Load()
    {
        _repairItemIndex = 0;
        _repairedItems.Clear();
        _purchases.Clear();
        IsFinished = false;
        LoadRepairPrices();
        if (Room is { } room)
        {
            repairPanel?.LoadItems(room.repairItems, ShowView);
        }
        if (!CanBuySomething())
        {
            Finish();
        }
    }

    /// <summary>
    /// Prices every variant of the room's items from the room's defects at <see cref="DefectValue"/> each: a
    /// base share of the total, and the cheap, middle and dear variants at half the base below it, the base,
    /// and half above it. Three items share the total as if it were two and a half.
    /// </summary>
    public void LoadRepairPrices()
    {
        if (Room is { } room)
        {
            PriceVariants(room);
        }
    }

    /// <summary>Prices every variant of <paramref name="room"/>'s items as <see cref="LoadRepairPrices"/> does, for views that show the cards without a phase.</summary>
    public static void PriceVariants(Room room)
    {
        ArgumentNullException.ThrowIfNull(room);
        var (cheap, fair, fine) = VariantPrices(room.TotalDefectsCount, room.TotalRepairItemsCount);
        Span<int> table = [cheap, fair, fine];
        foreach (var item in room.repairItems)
        {
            if (item.repairInfo is not { } info)
            {
                continue;
            }
            for (var j = 0; j < info.items.Count && j < table.Length; j++)
            {
                info.items[j].price = table[j];
            }
        }
    }

    /// <summary>What each of a room's <paramref name="repairItems"/> costs in its cheap, fair and fine variants, from the room's <paramref name="defects"/>.</summary>
    public static (int Cheap, int Fair, int Fine) VariantPrices(int defects, int repairItems)
    {
        var total = defects * DefectValue;
        var basePrice = repairItems switch
        {
            3 => (int)MathF.Ceiling(total / 2.5f),
            0 => 0,
            _ => total / repairItems,
        };
        var half = basePrice / 2;
        return (basePrice - half, basePrice, basePrice + half);
    }

    /// <summary>
    /// Opens the purchase view of the item at <paramref name="index"/>; a tap on the item whose view is open
    /// does nothing, and so does any tap once the phase is over: nothing left can be bought, and the view would
    /// open under the victory panel's button. A view sliding out after its close button is not open: the
    /// item's button brings it back.
    /// </summary>
    public void ShowView(int index)
    {
        if (IsFinished || Room is not { } room || (uint)index >= (uint)room.repairItems.Count)
        {
            return;
        }
        if (index == _repairItemIndex && repairPanel is { PurchaseViewOpen: true })
        {
            return;
        }
        _repairItemIndex = index;
        if (room.repairItems[index].repairInfo is { } info)
        {
            repairPanel?.ShowPurchaseView(info, _moneyHolder.Value, BuyItem);
        }
    }

    /// <summary>Buys variant <paramref name="index"/> of the selected item, when it is not repaired yet and the money pays for it.</summary>
    public void BuyItem(int index)
    {
        if (Room is not { } room || (uint)_repairItemIndex >= (uint)room.repairItems.Count || _repairedItems.Contains(_repairItemIndex))
        {
            return;
        }
        var item = room.repairItems[_repairItemIndex];
        if (item.repairInfo is not { } info || (uint)index >= (uint)info.items.Count)
        {
            return;
        }
        var price = info.items[index].price;
        if (!TrySpendMoney(price))
        {
            return;
        }
        _purchases.Add(new RepairPurchase(index, price));
        _soundCues.CallPurchase();
        ChangeModel(item, index);
        _repairedItems.Add(_repairItemIndex);
        repairPanel?.HidePurchaseViewAndButton(_repairItemIndex);
        _repairItemIndex = -1;
        if (_repairedItems.Count == room.repairItems.Count || !CanBuySomething())
        {
            Finish();
        }
    }

    /// <summary>Pays <paramref name="cost"/> when the real amount covers it (the counter shows it at once; nothing is saved).</summary>
    public bool TrySpendMoney(int cost)
    {
        if (_moneyHolder.Value < cost)
        {
            return false;
        }
        _moneyHolder.UpdateValue(-cost);
        return true;
    }

    /// <summary>Hides the broken model and the looks of the defects the item covers, plays the repair effect and puts a copy of the variant's model in its place, under the item.</summary>
    public void ChangeModel(RepairItem item, int index)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.objectToRepair?.SetActive(false);
        foreach (var look in item.coveredLooks)
        {
            look?.SetActive(false);
        }
        if (item.repairEffect.Exists())
        {
            item.repairEffect.GameObject.SetActive(true);
            item.repairEffect.Play();
        }
        if (item.repairInfo is { } info && (uint)index < (uint)info.items.Count && info.items[index].item is { } model)
        {
            var copy = model.Instantiate(item.Transform);
            copy.Transform.SetPositionAndRotation(item.Transform.Position, item.Transform.Rotation);
            _soundCues.CallModelSwap();
        }
    }

    /// <summary>Whether some unrepaired item has a variant the real amount of money pays for.</summary>
    public bool CanBuySomething()
    {
        if (Room is not { } room)
        {
            return false;
        }
        var money = _moneyHolder.Value;
        for (var i = 0; i < room.repairItems.Count; i++)
        {
            if (_repairedItems.Contains(i) || room.repairItems[i].repairInfo is not { } info)
            {
                continue;
            }
            foreach (var variant in info.items)
            {
                if (variant.price <= money)
                {
                    return true;
                }
            }
        }
        return false;
    }

    public void HidePurchaseButtons() => repairPanel?.HidePurchaseButtons();

    public void HidePanel() => repairPanel?.GameObject.SetActive(false);

    private void Finish()
    {
        IsFinished = true;
        // The buttons of items left unrepaired stay over them, greyed, as the cards of variants too dear are.
        repairPanel?.LockPurchaseButtons();
        Finished?.Invoke();
    }
}

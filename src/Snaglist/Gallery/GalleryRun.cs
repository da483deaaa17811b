using Snaglist.Game.Content;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Repair;
using Snaglist.Game.UI;

namespace Snaglist.Gallery;

/// <summary>
/// The figures the HUD shows in the gallery's repair and sale pictures, from one run through the catalogue by a
/// player who finds every defect (each earns <see cref="RepairController.DefectValue"/>) and repairs every item
/// Fair, or Cheap when the money runs short: the level, where the player is and the money at each room's repairs,
/// and each house's sale with its deal sheet.
/// </summary>
internal sealed class GalleryRun
{
    private const int CheapVariant = 0;
    private const int FairVariant = 1;

    private readonly Dictionary<string, RoomFigures> _rooms = new();
    private readonly Dictionary<int, SaleFigures> _sales = new();

    private GalleryRun()
    {
    }

    /// <summary>What the top bar shows during a room's repairs: the level, where the player is and the money.</summary>
    public readonly record struct RoomFigures(int Level, string Place, int Money);

    /// <summary>What the sale screen of a house shows: the top bar's figures, the plate's total and the deal sheet.</summary>
    public readonly record struct SaleFigures(int Level, string Place, int Money, int PlateTotal, int Bought, int Repairs, int Sale, int Bonus, int Profit);

    /// <summary>Plays the catalogue through once, in its order; a room played twice keeps the figures of its first time.</summary>
    public static GalleryRun Of(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var run = new GalleryRun();
        var records = new Dictionary<string, RoomRecord>();
        foreach (var room in content.Rooms)
        {
            records.TryAdd(room.Name, room);
        }
        var bonus = content.Tuning.Money.RepairBonus;
        long money = content.Tuning.Money.StartMoney;
        var level = 1;
        for (var setIndex = 0; setIndex < content.Catalogue.sets.Count; setIndex++)
        {
            var set = content.Catalogue.sets[setIndex];
            var info = set.houseInfo;
            money -= info.BuyPrice;
            var spent = 0;
            var earned = 0;
            for (var levelIndex = 0; levelIndex < set.levels.Count; levelIndex++)
            {
                if (records.GetValueOrDefault(set.levels[levelIndex].Room) is { } record)
                {
                    var defects = record.Steps.Sum(step => step.Defects.Count);
                    var items = record.RepairItems.Count;
                    money += (long)defects * RepairController.DefectValue;
                    run._rooms.TryAdd(record.Name, new RoomFigures(level, HousePlace.Describe(set, setIndex, levelIndex), Shown(money)));
                    var (cheap, fair, _) = RepairController.VariantPrices(defects, items);
                    for (var item = 0; item < items; item++)
                    {
                        // Fair where the money pays for it, else Cheap, else nothing: the phase sells nothing dearer than the money.
                        var (variant, price) = money >= fair ? (FairVariant, fair) : (CheapVariant, cheap);
                        if (money >= price)
                        {
                            spent += price;
                            earned += bonus.Of(variant, price);
                            money -= price;
                        }
                    }
                }
                level++;
            }
            var total = info.SellPrice + earned;
            var place = HousePlace.Describe(set, setIndex, set.levels.Count - 1);
            run._sales.TryAdd(info.Index, new SaleFigures(level, place, Shown(money), total, info.BuyPrice, spent, info.SellPrice, earned, total - info.BuyPrice - spent));
            money += total;
        }
        return run;
    }

    /// <summary>The figures of the room's repairs, or none when the catalogue does not play it.</summary>
    public RoomFigures? Room(string name) => _rooms.TryGetValue(name, out var figures) ? figures : null;

    /// <summary>The sale of the street's house at <paramref name="index"/>, or none when the catalogue sells no house there.</summary>
    public SaleFigures? Sale(int index) => _sales.TryGetValue(index, out var figures) ? figures : null;

    // The counter reads what the player holds, never less than nothing.
    private static int Shown(long money) => (int)Math.Clamp(money, 0, int.MaxValue);
}

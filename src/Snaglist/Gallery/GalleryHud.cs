using System.Globalization;
using Snaglist.Engine.Core;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.Pool;
using Snaglist.Game.Repair;
using Snaglist.Game.Repair.Views;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.UI;
using Snaglist.Game.UI.Views;

namespace Snaglist.Gallery;

/// <summary>
/// The game's own screens on a canvas of their own, as the game scene builds them (the top bar with its money
/// counter and gear, the repair panel, the sale's overlay and deal sheet), hidden but for the gallery's repair
/// cards and sale pictures. Nothing is pressed, so the state machine their buttons call is never started.
/// </summary>
internal sealed class GalleryHud
{
    private readonly GameScreens _screens;
    private readonly CounterView _money;
    private readonly RepairPanel _repair;
    private readonly VictoryPanel _sale;

    private GalleryHud(GameScreens screens, CounterView money, RepairPanel repair, VictoryPanel sale)
    {
        _screens = screens;
        _money = money;
        _repair = repair;
        _sale = sale;
    }

    /// <summary>Seconds the screens need to settle once shown: the cards' slide and the sell button's entrance.</summary>
    public float SettleTime { get; private init; }

    public static GalleryHud Build(Runtime runtime, GameTuning tuning, SoundCueEventChannel cues)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        // The pool the repair panel takes its pins from, as the game's services section makes it.
        new GameObject(runtime, "Pool").AddComponent<PoolManager>();
        // Built asleep, and put to sleep before anything wakes: only what the pictures show is ever enabled.
        using var asleep = runtime.SuspendActivation();
        var statesObject = new GameObject(runtime, "Gallery States");
        statesObject.SetActive(false);
        var screens = new GameScreens(runtime, statesObject.AddComponent<GameStatesManager>(), tuning, cues);
        var holder = screens.Build();
        // The panels are shown here by hand; and the gallery's own bubble is the one the realtor talks in.
        holder.GameObject.SetActive(false);
        screens.Speech.GameObject.SetActive(false);
        var counter = FindingViews.BuildMoneyCounter(screens.Shared.Transform, UiSection.MoneyCounterAnchor, UiSection.MoneyCounterPlace, new CounterEventChannel(), tuning.Coins);
        SettingsSection.BuildGear(screens.Shared.Transform, cues);
        var victory = Panel(screens, PanelName.Victory);
        var repair = RepairViews.Build(screens.Canvas.Transform, cues, victory.Transform);
        repair.GameObject.SetActive(false);
        screens.Canvas.GameObject.SetActive(false);
        return new GalleryHud(screens, counter.view!, repair.repairPanel!, (VictoryPanel)Panel(screens, PanelName.VictoryOutdoor))
        {
            SettleTime = Math.Max(RepairViews.SlideLength, tuning.Ui.ButtonSlide),
        };
    }

    /// <summary>The repair phase of <paramref name="room"/> as it opens in play, priced, with its first item's cards in.</summary>
    public void ShowCards(Room room, GalleryRun.RoomFigures figures)
    {
        ArgumentNullException.ThrowIfNull(room);
        ShowBar(figures.Level, figures.Place, figures.Money);
        RepairController.PriceVariants(room);
        _repair.LoadItems(room.repairItems, null);
        foreach (var item in room.repairItems)
        {
            if (item.repairInfo is { } info)
            {
                _repair.ShowPurchaseView(info, figures.Money, null);
                break;
            }
        }
    }

    /// <summary>The sale screen over the street: the top bar, the "READY TO SELL" banner, the sell button and the deal sheet.</summary>
    public void ShowSale(GalleryRun.SaleFigures figures)
    {
        ShowBar(figures.Level, figures.Place, figures.Money);
        _sale.summary?.Show(figures.Bought, figures.Repairs, figures.Sale, figures.Bonus, figures.Profit);
        _sale.Show();
    }

    /// <summary>Takes every screen away again, the repair panel's buttons back in their pool.</summary>
    public void Hide()
    {
        if (_repair.purchaseView is { } view)
        {
            view.GameObject.SetActive(false);
        }
        _repair.HidePurchaseButtons();
        _repair.GameObject.SetActive(false);
        _sale.Hide();
        _screens.Shared.Hide();
        _screens.Canvas.GameObject.SetActive(false);
    }

    private void ShowBar(int level, string place, int money)
    {
        _screens.Canvas.GameObject.SetActive(true);
        _screens.Shared.Show();
        _screens.Shared.UpdateLevel(level);
        if (_screens.Shared.placeText is { } text)
        {
            text.Value = place;
        }
        _money.UpdateCount(money.ToString(CultureInfo.InvariantCulture) + "$");
    }

    private static Panel Panel(GameScreens screens, PanelName name)
        => screens.Panels.Find(panel => panel.Name == name)
            ?? throw new InvalidOperationException($"The game's canvas has no {name} panel.");
}

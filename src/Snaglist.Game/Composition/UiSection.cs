using Snaglist.Game.Flow;
using Snaglist.Game.Money;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.Composition;

/// <summary>
/// The canvas with every panel, its installer, and the views the levels show themselves on: the steps bar and
/// the defects counter for the steps, the locations bar for its loader, the money pill for the money's counter.
/// </summary>
public sealed class UiSection : IGameSceneSection
{
    public void Build(GameSceneParts parts)
    {
        var screens = new GameScreens(parts.Runtime, parts.States, parts.Content.Tuning);
        var holder = screens.Build();
        var ui = parts.Game.AddComponent<UiInstaller>();
        ui.panelsHolder = holder;
        ui.panels = [.. screens.Panels];
        ui.transitionFadePanel = screens.Fade;
        parts.Steps.defectsCounter = screens.DefectsCounter;
        parts.Steps.progressPartsBar = screens.StepsBar;
        parts.Locations.bar = screens.LocationsBar;
        ShowMoney(parts.Money, screens);
        parts.Screens = screens;
    }

    // The money pill of the shared bar shows the amount the holder tells its counter channel, bouncing on changes.
    private static void ShowMoney(MoneyHolder money, GameScreens screens)
    {
        var pill = screens.MoneyText.Transform.Parent!;
        var view = pill.GameObject.AddComponent<CounterView>();
        view.value = screens.MoneyText;
        view.container = pill;
        var presenter = pill.GameObject.AddComponent<CounterPresenter>();
        presenter.view = view;
        presenter.eventChannel = money.moneyCounterEventChannel;
        presenter.animation = new TweenScaleAnimation { Duration = 0.12f, from = 1f, target = 1.15f };
    }
}

using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Engine.UI;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.Services;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.UI.ProgressBars;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// The canvas with every panel, its installer, and the views the levels and the money show themselves on: the
/// steps bar and the defects counter for the steps, the locations bar for its loader, the money counter in the
/// shared bar, and over the panels the coin bursts and the found defects' cost texts.
/// </summary>
public sealed class UiSection : IGameSceneSection
{
    internal static readonly Vector2 MoneyCounterAnchor = Vector2.One;
    internal static readonly Vector2 MoneyCounterPlace = new(-40f, -95f);

    public void Build(SceneBuild build)
    {
        var states = build.Get<GameStatesManager>();
        var screens = new GameScreens(build.Runtime, states, build.Content.Tuning, build.Get<SoundCueEventChannel>());
        // The canvas's event system, made now rather than when the canvas wakes: the player's input asks it
        // whether a press is on a button.
        build.Bind(build.Runtime.Module<EventSystem>());
        var holder = screens.Build();
        var ui = states.GameObject.AddComponent<UiInstaller>();
        ui.panelsHolder = holder;
        ui.panels = [.. screens.Panels];
        ui.transitionFadePanel = screens.Fade;
        var steps = build.Get<StepsController>();
        steps.defectsCounter = screens.DefectsCounter;
        steps.progressPartsBar = screens.StepsBar;
        build.Get<LocationsProgressLoader>().bar = screens.LocationsBar;

        var money = build.Get<MoneyHolder>();
        var counter = FindingViews.BuildMoneyCounter(screens.Shared.Transform, MoneyCounterAnchor, MoneyCounterPlace, money.moneyCounterEventChannel!, build.Content.Tuning.Coins);
        // Built after the money holder and in this order, so a found defect's cost is counted before its coins
        // burst and its cost text shows.
        FindingViews.BuildBursts(screens.Effects, counter.view!, money.moneyExplosionEventChannel!, build.Get<MoneySpawnEventChannel>(), build.Content.Tuning.Coins);
        FindingViews.BuildFoundFeedbacks(screens.Effects, Haptic(screens.Effects, "Found Haptic", build.Get<HapticsManager>(), HapticPattern.Success));
        build.Bind(screens);
        build.Bind(screens.Status);
    }

    /// <summary>A vibration of <paramref name="pattern"/> on its own object under <paramref name="parent"/>, asked for on the haptics' channel.</summary>
    internal static HapticFeedback Haptic(Transform parent, string name, HapticsManager haptics, HapticPattern pattern)
    {
        var gameObject = new GameObject(parent.GameObject.Runtime, name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        var haptic = gameObject.AddComponent<HapticFeedback>();
        haptic.eventChannel = haptics.eventChannel;
        haptic.type = new HapticFeedbackType(pattern);
        return haptic;
    }
}

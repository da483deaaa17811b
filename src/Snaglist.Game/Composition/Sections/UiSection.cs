using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Game.Flow;
using Snaglist.Game.Services;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// The canvas with every panel, its installer, and the views the levels and the money show themselves on: the
/// steps bar and the defects counter for the steps, the locations bar for its loader, the money counter in the
/// shared bar, and over the panels the coin bursts and the found defects' cost texts.
/// </summary>
public sealed class UiSection : IGameSceneSection
{
    private static readonly Vector2 MoneyCounterAnchor = Vector2.One;
    private static readonly Vector2 MoneyCounterPlace = new(-40f, -95f);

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

        var money = parts.Money;
        var counter = FindingViews.BuildMoneyCounter(screens.Shared.Transform, MoneyCounterAnchor, MoneyCounterPlace, money.moneyCounterEventChannel!, parts.Content.Tuning.Coins);
        // Built after the money holder and in this order, so a found defect's cost is counted before its coins
        // burst and its cost text shows.
        FindingViews.BuildBursts(screens.Effects, counter.view!, money.moneyExplosionEventChannel!, parts.MoneySpawn, parts.Content.Tuning.Coins);
        FindingViews.BuildFoundFeedbacks(screens.Effects, Haptic(screens.Effects, "Found Haptic", parts.Haptics, HapticPattern.Success));
        parts.Screens = screens;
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

using Snaglist.Game.Flow;

namespace Snaglist.Game.Composition;

/// <summary>
/// The canvas with every panel, its installer, and the views the levels show themselves on: the steps bar and
/// the defects counter for the steps, the locations bar for its loader.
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
        parts.Screens = screens;
    }
}

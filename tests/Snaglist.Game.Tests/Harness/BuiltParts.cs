using Snaglist.Engine.Cameras;
using Snaglist.Engine.Injection;
using Snaglist.Game.Common;
using Snaglist.Game.Composition;
using Snaglist.Game.Content;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.Templates;
using Snaglist.Game.UI;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Tests.Harness;

/// <summary>What the game scene's sections bound, by the names the tests reach them by.</summary>
internal sealed class BuiltParts(SceneBuild build)
{
    public GameContent Content => build.Content;

    /// <summary>The saver the game writes its progress through.</summary>
    public DataSaver Saver => build.Setup.DataSaver;

    /// <summary>The scene's container, which the sections bound into and the scene is injected from.</summary>
    public Container Container => build.Container;

    public CameraBrain Brain => build.Get<CameraBrain>();

    public GameStatesManager States => build.Get<GameStatesManager>();

    public MoneyHolder Money => build.Get<MoneyHolder>();

    public LevelsManager LevelsManager => build.Get<LevelsManager>();

    public LevelsLoader Loader => build.Get<LevelsLoader>();

    public LevelCreator Creator => build.Get<LevelCreator>();

    public StepsController Steps => build.Get<StepsController>();

    public EnvironmentHolder Environment => build.Get<EnvironmentHolder>();

    public GameScreens Screens => build.Get<GameScreens>();

    public DesktopKeys Desktop => build.Get<DesktopKeys>();

    public SettingsView Settings => build.Get<SettingsView>();
}

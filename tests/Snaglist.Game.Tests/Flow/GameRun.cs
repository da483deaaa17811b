using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Input;
using Snaglist.Engine.Storage;
using Snaglist.Engine.UI;
using Snaglist.Game.Composition;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Flow;

/// <summary>
/// The whole game, loader and game scene, on the shipped content over a fresh data folder (with the saved
/// values given), run headless until the state machine has entered its first screen. Buttons are pressed
/// through the real pointer.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public GameRun(string? savedPreferences = null)
    {
        Data = Directory.CreateTempSubdirectory("snaglist-flow-").FullName;
        if (savedPreferences is not null)
        {
            File.WriteAllText(Path.Combine(Data, PreferenceStore.FileName), savedPreferences);
        }
        Runtime = new Runtime { RethrowCallbackExceptions = true };
        Host = new HeadlessHost(Runtime);
        GameComposition.Start(Runtime, Data);
        Assert.True(Host.RunUntil(() => Runtime.ActiveScene.Name == GameScene.Name && Manager?.TopState is not null, maxFrames: 600));
    }

    public string Data { get; }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public GameStatesManager Manager => GameStatesManager.Instance!;

    public GameStateName? Top => Manager.TopState?.Name;

    public PanelsHolder Panels => Find<PanelsHolder>();

    public EnvironmentHolder Environment => Find<EnvironmentHolder>();

    public StepsController Steps => Find<StepsController>();

    public LevelsManager Levels => Find<LevelsManager>();

    public MoneyHolder Money => Find<MoneyHolder>();

    public ViewCamera? LiveCamera => Find<CameraBrain>().ActiveCamera;

    /// <summary>The saved values as the next run would read them from the file.</summary>
    public DataSaver Saved => new(new PreferenceStore(Data));

    public T Find<T>() where T : class => Runtime.ActiveScene.FindObjectOfType<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The game scene has no {typeof(T).Name}.");

    public bool Visible(PanelName name) => Panels.GetPanel(name)!.GameObject.ActiveSelf;

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public bool RunUntil(Func<bool> condition, float seconds = 10f)
        => Host.RunUntil(condition, (int)(seconds / HeadlessHost.DefaultStep));

    /// <summary>Waits for the menu's button to slide in, then presses and releases it with the pointer.</summary>
    public void PressMenuButton(PanelName menu)
    {
        var button = Panels.GetConcretePanel<MenuPanel>(menu)!.menuButton;
        RunSeconds(0.6f);
        var centre = RectTransform.Of(button.GameObject).GetScreenRect().Center;
        var at = new Vector3(centre, 0f);
        Host.SetPointer(new PointerState(true, true, false, at));
        Host.RunFrame();
        Host.SetPointer(new PointerState(false, false, true, at));
        Host.RunFrame();
        Host.SetPointer(PointerState.Idle(at));
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(Data, recursive: true);
    }
}

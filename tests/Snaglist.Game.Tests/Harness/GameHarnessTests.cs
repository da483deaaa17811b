/*
 * Runs the game through a harness with a 540 × 960 window and checks its scripted pointer, its
 * coordinate mapping and a menu tap. xUnit creates a new instance of the class for every test, so
 * each one starts its own game and Dispose shuts it down. PointerProbe is an engine component that
 * records the pointer state on every update, which lets a test compare input frame by frame.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Input;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Flow;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Harness;

public sealed class GameHarnessTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.Start(width: 540, height: 960);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePointerScript_PressesHoldsAndReleases_OneFrameEach_AsTheWindowReportsThem()
    {
        var probe = new GameObject(_game.Runtime, "Probe").AddComponent<PointerProbe>();
        _game.Frames(1);
        // The frame just run has already recorded a state, so it is dropped and the list holds
        // exactly the scripted frames: one press, two drags, one release and one idle.
        probe.Seen.Clear();

        _game.Down(new Vector2(100f, 200f));
        // Two frames split the 200-pixel drag evenly, giving x = 200 and then 300.
        _game.DragTo(new Vector2(300f, 200f), frames: 2);
        _game.Up();
        _game.Frames(1);

        Assert.Equal(
        [
            new PointerState(true, true, false, new Vector3(100f, 200f, 0f), PointerSource.Mouse),
            new PointerState(false, true, false, new Vector3(200f, 200f, 0f), PointerSource.Mouse),
            new PointerState(false, true, false, new Vector3(300f, 200f, 0f), PointerSource.Mouse),
            new PointerState(false, false, true, new Vector3(300f, 200f, 0f), PointerSource.Mouse),
            new PointerState(false, false, false, new Vector3(300f, 200f, 0f), PointerSource.Mouse),
        ], probe.Seen);
    }

    [Fact]
    public void CanvasAndWorldPoints_MapOntoTheScreen()
    {
        // A 540 × 960 window shows the 1080 × 1920 canvas at half scale.
        Assert.Equal(new Vector2(270f, 480f), _game.CanvasPoint(new Vector2(540f, 960f)));
        var camera = Camera.MainOf(_game.Runtime)!.Transform;
        // A point straight ahead of the camera projects to the centre of the window, (270, 480).
        var ahead = _game.WorldPoint(camera.Position + camera.Forward * 3f);
        Assert.Equal(270f, ahead.X, 2);
        Assert.Equal(480f, ahead.Y, 2);
    }

    [Fact]
    public void TappingTheMenusButton_ClicksItThroughTheGamesOwnUi()
    {
        var menu = _game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuOutdoor)!;
        _game.Seconds(1f);
        Assert.Equal(GameStateName.MenuOutdoorState, _game.Parts.States.TopState?.Name);

        _game.Tap(menu.menuButton.button);

        Assert.Equal(GameStateName.OutdoorStartGameTransition, _game.Parts.States.TopState?.Name);
    }

    private sealed class PointerProbe : Component
    {
        public List<PointerState> Seen { get; } = new();

        protected override void Update() => Seen.Add(Runtime.Input.Pointer);
    }
}

/*
 * Saves content files while a game is running and checks what the content watch does with them.
 * Each test starts its own game through the harness, plays to the second step, writes a file into
 * the game's content folder and then runs frames until the watch has read it. A room on show is
 * rebuilt in place, another room changes only its template, and a tuning file brings a new game
 * scene. Room, Steps and Floor are looked up afresh at each use, so a test keeps the old object in
 * a local to tell a rebuild from no change.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Authoring;
using Snaglist.Game.Composition;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Content;
using Snaglist.Game.Templates;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Authoring;

/// <summary>
/// Content hot reload over the fixture's content, saved into while the game runs: the player looks around the
/// second step of the two-step room with the view turned when the room's file is saved.
/// </summary>
public sealed class ContentWatchTests : IDisposable
{
    // The floor moved down and painted red.
    private static readonly string s_changedRoom = RoomFixture.TwoStepRoom.Replace(
        "\"position\": [0, -0.05, 0], \"size\": [6, 0.1, 6]", "\"color\": \"#FF0000\", \"position\": [0, -0.5, 0], \"size\": [6, 0.1, 6]", StringComparison.Ordinal);

    /// <summary>
    /// Debug is on because PlaySecondStep moves to the next step with a button of the debug panel.
    /// </summary>
    private readonly GameHarness _game = GameHarness.Start(prefs: new Dictionary<string, string> { [SaveKeys.HouseStatusKey] = "1" }, debug: true);
    private readonly ContentWatch _watch;

    public ContentWatchTests()
    {
        _watch = _game.Runtime.Module<ContentWatch>();
        // Watches the same folder that Save writes to. It starts before any test saves, so the
        // reading counts begin with the test's own files.
        _watch.Start(_game.ContentFolder);
    }

    public void Dispose() => _game.Dispose();

    private GameStateName? Top => _game.Parts.States.TopState?.Name;

    private Room Room => _game.Parts.Environment.Room!;

    private StepsController Steps => _game.Parts.Steps;

    /// <summary>
    /// The first child of Shapes, so this relies on the floor being the first shape in the room
    /// files.
    /// </summary>
    private Transform Floor => Room.Transform.Find("Shapes")!.GetChild(0);

    [Fact]
    public void ASavedRoom_IsRebuiltInPlace_AtTheSameStepAndView_ABrokenSave_IsListedOnScreen_UntilMended()
    {
        PlaySecondStep();
        var aim = Steps.CurrentStep!.FindCamera.Aim!;
        // Values set by hand, so finding them on the new camera later proves that the view was
        // carried over.
        aim.Horizontal.Value = 31f;
        aim.Vertical.Value = 12f;
        var before = Room;
        var colourBefore = Floor.GetComponent<MeshRenderer>()!.Material!.Front;

        // The changed text comes from a string Replace, which returns its input untouched when
        // nothing matches. If the fixture's floor is reworded, the checks on the floor below fail.
        Save("rooms/two.json", s_changedRoom);
        UntilReadings(1);
        // A finished reading is not yet a rebuilt room; these frames let the game apply it.
        _game.Frames(2);

        Assert.NotSame(before, Room);
        Assert.False(before.Exists());
        Assert.Equal(-0.5f, Floor.Position.Y, 3);
        var colour = Floor.GetComponent<MeshRenderer>()!.Material!.Front;
        Assert.NotEqual(colourBefore, colour);
        // Compares red with green instead of an exact value, so the test does not depend on how
        // the material stores the colour.
        Assert.True(colour.R > colour.G * 2f, $"the floor is red, not {colour}");
        Assert.Equal(1, Steps.CurrentStepIndex);
        Assert.Equal(GameStateName.Gameplay, Top);
        var newAim = Steps.CurrentStep!.FindCamera.Aim!;
        Assert.Equal(new Vector2(31f, 12f), new Vector2(newAim.Horizontal.Value, newAim.Vertical.Value));
        // The player must aim with the rebuilt step's camera, not with the one that went away with
        // the old room.
        Assert.Same(Steps.CurrentStep.FindCamera, _game.Parts.Environment.Player!.AimCamera);
        Assert.Null(_watch.Overlay);

        var rebuilt = Room;
        // JSON cut off in the middle. The reading still counts, but the room built from the last
        // good save has to stay.
        Save("rooms/two.json", "{ \"shapes\": [ ");
        UntilReadings(2);
        _game.Frames(2);

        Assert.Same(rebuilt, Room);
        Assert.Equal(-0.5f, Floor.Position.Y, 3);
        Assert.Equal(GameStateName.Gameplay, Top);
        var problem = Assert.Single(_watch.Problems);
        Assert.StartsWith("rooms/two.json $", problem.ToString(), StringComparison.Ordinal);
        Assert.Equal(ContentProblemsOverlay.Title + "\n" + problem, _watch.Overlay);

        // A third height, -0.3, so the floor can match only if this save was used and not the
        // earlier -0.5.
        Save("rooms/two.json", s_changedRoom.Replace("[0, -0.5, 0]", "[0, -0.3, 0]", StringComparison.Ordinal));
        UntilReadings(3);
        _game.Frames(2);

        Assert.Null(_watch.Overlay);
        Assert.Empty(_watch.Problems);
        Assert.NotSame(rebuilt, Room);
        Assert.Equal(-0.3f, Floor.Position.Y, 3);
        Assert.Equal(1, Steps.CurrentStepIndex);
    }

    [Fact]
    public void ARoomNotOnShow_ChangesOnlyItsTemplate_ThatTheRoomIsBuiltFromNextTime()
    {
        PlaySecondStep();
        var before = Room;

        Save("rooms/one.json", RoomFixture.Room.Replace("[0, -0.05, 0]", "[0, -0.7, 0]", StringComparison.Ordinal));
        UntilReadings(1);
        _game.Frames(2);

        // Room two is on show, so saving room one counts as a reload without replacing anything on
        // screen.
        Assert.Same(before, Room);
        Assert.Equal(1, _watch.Reloads);
        // Builds room one by hand from the creator's template, since the new floor height shows
        // only in a fresh instance.
        var one = TemplateTrees.Instantiate(_game.Get<LevelCreator>().templates.Get("one"), _game.Parts.Environment.Transform, _game.Runtime, _game.Parts.Container);
        Assert.Equal(-0.7f, one.Transform.Find("Shapes")!.GetChild(0).Position.Y, 3);
    }

    [Fact]
    public void ASavedTuning_BuildsTheGameSceneAnew_FromTheSaves()
    {
        PlaySecondStep();
        var scene = _game.Scene;
        var tuning = Path.Combine(_game.ContentFolder, "tuning.json");

        // Writes the same text back: the save alone, with no changed value, must bring the new
        // scene.
        Save("tuning.json", File.ReadAllText(tuning));
        _game.Until(() =>
        {
            Thread.Sleep(2);
            // A new scene object is not enough. Its name must be the game scene's and its state
            // manager must have a top state, or the checks would run while it is still starting.
            return _game.Scene != scene && _game.Scene.Name == GameScene.Name && _game.Scene.FindObjectOfType<GameStatesManager>()?.TopState is not null;
        }, 3000, "the scene built anew");

        Assert.Equal(1, _watch.Reloads);
        Assert.Empty(_watch.Problems);
    }

    /// <summary>
    /// Goes through the real menu to reach the room, then on to step index 1. The index is asserted
    /// here so that a broken start fails at once and is not mistaken for a reload problem.
    /// </summary>
    private void PlaySecondStep()
    {
        _game.Seconds(0.6f);
        _game.Tap(_game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuRoom)!.menuButton.button);
        _game.Until(() => Top == GameStateName.Gameplay, what: "play");
        _game.Frames(1);
        _game.Tap(_game.Get<DebugPanel>().nextButton!);
        _game.Frames(30);
        Assert.Equal(1, Steps.CurrentStepIndex);
    }

    private void Save(string file, string text) => File.WriteAllText(Path.Combine(_game.ContentFolder, file), text);

    // The watch reads on its own clock (a quiet time after the save, then a reading on a worker): the frames wait for it.
    private void UntilReadings(int count) => _game.Until(() =>
    {
        // Gives the watch real time between frames; without the pause the frames could run out
        // before its quiet time is over.
        Thread.Sleep(2);
        // Counts from the start of the watch, not from the last save, so a test with several saves
        // asks for 1, 2 and then 3.
        return _watch.Readings >= count;
    }, 3000, $"reading {count}");
}

/*
 * Tests how the level loader replaces rooms and keeps the street, inside a complete game from
 * GameHarness. Loader calls build the objects, and the tests read the current room, street and
 * house from the environment holder. A replaced room is switched off at once but destroyed only at
 * the end of the frame, so a frame has to run before its destruction can be checked.
 */
using Snaglist.Engine.Core;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.Levels;

public sealed class LevelsLoaderTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void LoadRoom_Twice_DestroysTheOldRoomAndBuildsAFreshOne()
    {
        var first = _game.EnterRoom();
        // Uses up a defect in the old room, so the zero count in the second room shows that its
        // state is new.
        first.steps[0].defects[0].Activate();
        Assert.Equal(1, first.steps[0].UsedCount);

        _game.Parts.Loader.LoadRoom();
        var second = _game.Parts.Environment.Room!;

        Assert.NotSame(first, second);
        // Gone from view at once (its cameras no longer compete), destroyed at the end of the frame.
        Assert.False(first.GameObject.ActiveSelf);
        _game.Frames(1);
        Assert.False(first.Exists());
        Assert.Equal("two", second.GameObject.Name);
        Assert.Same(_game.Parts.Creator.container, second.Transform.Parent);
        Assert.Equal(0, second.steps[0].UsedCount);
        Assert.False(second.steps[0].defects[0].IsUsed);
        Assert.Equal(2, _game.Parts.Steps.TotalStepsCount);
    }

    [Fact]
    public void AStepOfTheReplacedRoom_StopsListening_SoTheNewRoomsDefectsDoNotCompleteIt()
    {
        var oldStep = _game.EnterRoom().steps[0];
        oldStep.defects[0].Activate();
        oldStep.defects[1].Activate();
        var heard = 0;
        oldStep.Completed += () => heard++;

        _game.Parts.Loader.LoadRoom();
        _game.Frames(1);
        // Only the new step may count this defect. The handler was attached after the old step's
        // own two activations, so anything it hears would come from the reload or from here.
        _game.Parts.Environment.Room!.steps[0].defects[0].Activate();

        Assert.Equal(0, heard);
        Assert.Equal(1, _game.Parts.Environment.Room.steps[0].UsedCount);
    }

    [Fact]
    public void LoadLevel_BuildsTheStreetOnce_AndShowsTheFirstHouseThroughItsInstantCamera()
    {
        _game.Parts.Loader.LoadLevel();
        var street = _game.Parts.Environment.Outdoor!;
        // The second load must reuse the street, so the reference taken after the first is
        // compared with the one held now.
        _game.Parts.Loader.LoadLevel();

        Assert.Same(street, _game.Parts.Environment.Outdoor);
        Assert.Same(street.houses[0], _game.Parts.Environment.House);
        Assert.True(street.houses[0].houseInstantCamera!.ActiveSelf);
        Assert.False(street.houses[0].houseCamera!.ActiveSelf);
        Assert.Null(_game.Parts.Environment.Room);
    }

    [Fact]
    public void HideOutdoor_HidesTheStreet_AndIsHarmlessWithoutOne()
    {
        using (var bare = new GameWorld())
        {
            var empty = bare.Make<EnvironmentHolder>("Environment");
            empty.HideOutdoor();
            Assert.Null(empty.Outdoor);
        }

        // No load call is needed first, because the started harness already has a street.
        _game.Parts.Environment.HideOutdoor();

        Assert.False(_game.Parts.Environment.Outdoor!.GameObject.ActiveSelf);
    }
}

/*
 * Checks how rooms and streets are built, replaced, prepared ahead and hidden in a running game.
 * Each test has its own GameHarness, acts through the loader, the creator or the environment
 * holder, and reads the result from the holder's Room, Outdoor and House or from the creator's
 * container. A destroyed object goes at the end of the frame, so tests run a frame before asking
 * whether it still exists. Counts of used defects show whether a room is fresh and whether its
 * events reach the right step.
 */
using Snaglist.Game.Houses;
using Snaglist.Engine.Core;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.Templates;

public sealed class LevelsLoaderTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void LoadRoom_Twice_DestroysTheOldRoomAndBuildsAFreshOne()
    {
        var first = _game.EnterRoom();
        // Marks the old room, so that a count of 0 later proves a new tree and not the old one
        // handed back.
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
        // The total would be 4 if the old room's two steps were still counted.
        Assert.Equal(2, _game.Parts.Steps.TotalStepsCount);
    }

    [Fact]
    public void AStepOfTheReplacedRoom_StopsListening_SoTheNewRoomsDefectsDoNotCompleteIt()
    {
        var oldStep = _game.EnterRoom().steps[0];
        // If the old step went on listening, the new room's defect would add to these two and
        // could complete it.
        oldStep.defects[0].Activate();
        oldStep.defects[1].Activate();
        var heard = 0;
        // Subscribed after the two activations, so only what happens from here on is counted. The
        // test keeps its reference to the step after the room is destroyed, so a surviving
        // subscription would still be heard.
        oldStep.Completed += () => heard++;

        _game.Parts.Loader.LoadRoom();
        _game.Frames(1);
        _game.Parts.Environment.Room!.steps[0].defects[0].Activate();

        Assert.Equal(0, heard);
        Assert.Equal(1, _game.Parts.Environment.Room.steps[0].UsedCount);
    }

    [Fact]
    public void LoadLevel_BuildsTheStreetOnce_AndShowsTheFirstHouseThroughItsInstantCamera()
    {
        _game.Parts.Loader.LoadLevel();
        var street = _game.Parts.Environment.Outdoor!;
        // The second call has to find the street already standing and keep it.
        _game.Parts.Loader.LoadLevel();

        Assert.Same(street, _game.Parts.Environment.Outdoor);
        Assert.Same(street.houses[0], _game.Parts.Environment.House);
        Assert.True(street.houses[0]!.houseInstantCamera!.ActiveSelf);
        Assert.False(street.houses[0]!.houseCamera!.ActiveSelf);
        Assert.Null(_game.Parts.Environment.Room);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void PrepareRoom_BuildsTheRoomAsleep_AndLoadRoomTakesThatVeryTreeIntoPlay(int framesBetween)
    {
        var container = _game.Parts.Creator.container;
        var name = _game.Parts.LevelsManager.CurrentSet.levels[_game.Parts.LevelsManager.LevelIndex].Room;

        _game.Parts.Loader.PrepareRoom();
        // With 0 frames the room is taken into play straight after it was prepared; with 30 it has
        // slept through a while first.
        _game.Frames(framesBetween);
        var prepared = Assert.Single(Children(container, name));
        Assert.False(prepared.ActiveSelf);
        Assert.Null(_game.Parts.Environment.Room);
        Assert.True(_game.Parts.Creator.IsPrepared(name));

        var room = _game.EnterRoom();

        Assert.Same(prepared, room.GameObject);
        Assert.True(room.GameObject.ActiveInHierarchy);
        Assert.False(_game.Parts.Creator.IsPrepared(name));
        Assert.Equal(2, _game.Parts.Steps.TotalStepsCount);
        room.steps[0].defects[0].Activate();
        // Exactly 1 shows that the sleeping tree was wired up when it entered play, and wired only
        // once.
        Assert.Equal(1, room.steps[0].UsedCount);
        _game.Frames(1);
        Assert.Same(prepared, Assert.Single(Children(container, name)));
    }

    [Fact]
    public void PrepareRoom_ForAnotherLevel_DropsTheRoomPreparedBefore()
    {
        var set = _game.Parts.LevelsManager.CurrentSet;
        _game.Parts.Creator.PrepareRoom(set, 0);
        var first = Assert.Single(Children(_game.Parts.Creator.container, set.levels[0].Room));

        // Asking for level 1 gives up the room held for level 0. The two levels must name
        // different rooms, or the last two checks would contradict each other.
        _game.Parts.Creator.PrepareRoom(set, 1);
        _game.Frames(1);

        Assert.False(first.Exists());
        Assert.False(_game.Parts.Creator.IsPrepared(set.levels[0].Room));
        Assert.True(_game.Parts.Creator.IsPrepared(set.levels[1].Room));
    }

    [Fact]
    public void TheMenusStreet_IsTheOneBuiltBehindTheLoader_NotASecondOne()
    {
        var container = _game.Parts.Creator.container;

        // Searches by component and not by name, so a second street would be caught whatever it
        // was called.
        var street = Assert.Single(container.Children, child => child.GetComponent<Outdoor>() is not null);

        Assert.Same(_game.Parts.Environment.Outdoor!.Transform, street);
        Assert.True(street.GameObject.ActiveSelf);
        Assert.False(_game.Parts.Creator.IsPrepared(street.GameObject.Name));
    }

    [Fact]
    public void HideOutdoor_HidesTheStreet_AndIsHarmlessWithoutOne()
    {
        // A bare world has no loader to build a street, so the holder's Outdoor is still null
        // here.
        using (var bare = new GameWorld())
        {
            var empty = bare.Make<EnvironmentHolder>("Environment");
            empty.HideOutdoor();
            Assert.Null(empty.Outdoor);
        }

        _game.Parts.Environment.HideOutdoor();

        Assert.False(_game.Parts.Environment.Outdoor!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Looks at direct children only and includes sleeping ones, which the PrepareRoom tests rely
    /// on.
    /// </summary>
    private static List<GameObject> Children(Transform container, string name)
        => [.. container.Children.Where(child => child.GameObject.Name == name).Select(child => child.GameObject)];
}

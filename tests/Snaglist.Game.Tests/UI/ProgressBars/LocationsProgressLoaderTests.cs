/*
 * Checks how the loader turns a house and the one after it into a LocationProgressInfo and shows
 * that on the locations bar. The constructor builds a fresh screen, bar and loader for each test.
 * Create makes the record from the house's rooms, Load passes it to the bar, and NextStep moves
 * the lit room along, so a Load has to come before NextStep or a snapshot has parts to look at.
 */
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Levels;
using Snaglist.Game.UI.ProgressBars;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Tests.UI.ProgressBars;

public sealed class LocationsProgressLoaderTests : IDisposable
{
    private readonly ProgressBarsFixture _screen = new();
    private readonly LocationsProgressLoader _loader;

    public LocationsProgressLoaderTests()
    {
        var bar = ProgressBarViewsOnScreen();
        // The loader gets its bar while activation is held back, so the field is already set when
        // the block ends and the component can wake. Assigning the bar after the block would let
        // it wake without one.
        using (_screen.Runtime.SuspendActivation())
        {
            _loader = new GameObject(_screen.Runtime, "Levels").AddComponent<LocationsProgressLoader>();
            _loader.bar = bar;
        }
    }

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void CreateSteps_GivesEachRoomsKindInPlayOrder()
    {
        var house = House("villa", LevelType.Normal, LevelType.Bonus, LevelType.Boss);

        Assert.Equal([LevelType.Normal, LevelType.Bonus, LevelType.Boss], _loader.CreateSteps(house));
    }

    [Fact]
    public void Create_OnTheLastHouse_ShowsTheFirstHouseAsNext()
    {
        var catalogue = new LevelsSettings
        {
            sets = [House("cottage", LevelType.Normal), House("townhouse", LevelType.Normal, LevelType.Boss)],
        };
        var manager = new GameObject(_screen.Runtime, "Manager").AddComponent<LevelsManager>();
        manager.settings = catalogue;
        using var folder = new SaveFolder(_screen.Runtime.Log);
        // The saved number counts rooms from one across the whole catalogue: 1 is the cottage's
        // room, 2 and 3 are the townhouse's. So "3" opens the townhouse at zero-based room 1, and
        // the next house wraps round to the cottage.
        folder.Store.SetString(SaveKeys.LevelKey, "3");
        var container = new Container();
        container.Bind(folder.Saver);
        // The manager takes its saver by injection, so the saver is bound first and Initialize
        // comes last, when it can read the stored level.
        container.Inject(manager);
        manager.Initialize();

        var info = _loader.Create(manager.CurrentSet, manager.NextSet, manager.LevelIndex);

        Assert.Equal(new LocationProgressInfo("townhouse", "cottage", [LevelType.Normal, LevelType.Boss], 1), info);
    }

    [Fact]
    public void WhenCreated_PreparesTheBarsTemplates_SoALoadCanMakeParts()
    {
        Assert.False(_loader.IsLoaded);

        _loader.Load(new LocationProgressInfo("cottage", "townhouse", [LevelType.Boss, LevelType.Bonus], 0));

        Assert.True(_loader.IsLoaded);
        Assert.Equal([LevelType.Boss, LevelType.Bonus], _loader.bar.parts.Select(part => part.Type));
    }

    [Fact]
    public void LoadingTheStreetThenTheFirstRoom_GivesEqualRecords_AndTheBarLooksTheSame()
    {
        var house = House("cottage", LevelType.Normal, LevelType.Bonus);
        var next = House("townhouse", LevelType.Normal);

        var street = _loader.Create(house, next, 0);
        _loader.Load(street);
        var afterStreet = Snapshot();
        var room = _loader.Create(house, next, 0);
        _loader.Load(room);

        // The two records hold separately built step lists, so equality and hash code must go by
        // the steps' contents. The loader still keeps the newer instance, which the Same check
        // below tells apart from an equal one.
        Assert.Equal(street, room);
        Assert.Equal(street.GetHashCode(), room.GetHashCode());
        Assert.Same(room, _loader.Info);
        Assert.Equal(afterStreet, Snapshot());
    }

    [Fact]
    public void NextStep_MovesTheBarOnToTheRoom()
    {
        _loader.Load(_loader.Create(House("cottage", LevelType.Normal, LevelType.Normal, LevelType.Boss), House("townhouse"), 0));

        // The argument is the zero-based room now current: index 0 becomes completed, 1 current,
        // and 2 stays locked.
        _loader.NextStep(1);

        Assert.Equal(_loader.bar.completedColor, _loader.bar.parts[0].DefaultColor);
        Assert.Equal(_loader.bar.currentColor, _loader.bar.parts[1].DefaultColor);
        Assert.Equal(_loader.bar.lockedColor, _loader.bar.parts[2].DefaultColor);
    }

    /// <summary>
    /// Flattens the bar's look into one string so two moments can be compared. Hidden parts are
    /// left out, since spare ones may stay in the list, and the icon checks name cottage and
    /// townhouse, so it suits a test that uses just those two houses.
    /// </summary>
    private string Snapshot()
    {
        var bar = _loader.bar;
        var parts = string.Join(",", bar.parts.Where(part => part.GameObject.ActiveSelf).Select(part => $"{part.Type}:{part.DefaultColor.ToHex()}"));
        var icons = (bar.currentLocationImage.Texture == HouseIcons.Get("cottage"), bar.nextLocationImage.Texture == HouseIcons.Get("townhouse"));
        return $"{parts} {icons} {bar.partsContainer.Rect.Width}";
    }

    private LocationsProgressBar ProgressBarViewsOnScreen()
        => ProgressBarViews.BuildLocationsBar(_screen.Canvas.Transform, System.Numerics.Vector2.Zero);

    /// <summary>
    /// Rooms are named from the icon and their index, such as "villa-0" and "villa-1"; with no room
    /// types the house has an empty level list.
    /// </summary>
    private static LevelsSet House(string icon, params LevelType[] rooms)
        => new() { icon = icon, levels = [.. rooms.Select((type, i) => new LevelInfo { Type = type, Room = $"{icon}-{i}" })] };
}

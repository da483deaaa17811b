using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Tests.Levels;

/// <summary>
/// A runtime, a data folder and a catalogue of houses with the given room counts (two houses of 4 and 6
/// rooms unless told otherwise). <see cref="Start"/> builds a levels manager the way the game scene does:
/// injected, then initialised.
/// </summary>
internal sealed class LevelsFixture : IDisposable
{
    public LevelsFixture(params int[] roomsPerHouse)
    {
        Runtime = new Runtime();
        Folder = new SaveFolder(Runtime.Log);
        Settings = Catalogue(roomsPerHouse.Length == 0 ? [4, 6] : roomsPerHouse);
    }

    public Runtime Runtime { get; }

    public SaveFolder Folder { get; }

    /// <summary>The catalogue <see cref="Start"/> hands the manager; a test that needs another replaces it before starting.</summary>
    public LevelsSettings Settings { get; set; }

    public LevelsManager Start()
    {
        var manager = new GameObject(Runtime, "Levels").AddComponent<LevelsManager>();
        manager.settings = Settings;
        var container = new Container();
        container.Bind(Folder.Saver);
        container.Inject(manager);
        manager.Initialize();
        return manager;
    }

    public LevelsManager StartAtLevel(int level)
    {
        Folder.Store.SetString(SaveKeys.LevelKey, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Start();
    }

    public LevelInfo Room(int house, int room) => Settings.sets[house].levels[room];

    /// <summary>Replaces <see cref="Settings"/> with a catalogue whose given room is <paramref name="change"/> of the old one.</summary>
    public void ChangeRoom(int house, int room, Func<LevelInfo, LevelInfo> change)
    {
        var sets = Settings.sets.ToArray();
        var levels = sets[house].levels.ToArray();
        levels[room] = change(levels[room]);
        sets[house] = sets[house] with { levels = levels };
        Settings = Settings with { sets = sets };
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Folder.Dispose();
    }

    public static LevelsSettings Catalogue(int[] roomsPerHouse)
    {
        var sets = new LevelsSet[roomsPerHouse.Length];
        for (var house = 0; house < roomsPerHouse.Length; house++)
        {
            var levels = new LevelInfo[roomsPerHouse[house]];
            for (var room = 0; room < levels.Length; room++)
            {
                levels[room] = new LevelInfo { Room = $"house{house}-room{room}" };
            }
            sets[house] = new LevelsSet
            {
                icon = $"house{house}",
                houseInfo = new HouseInfo { Index = house, BuyPrice = 100 * (house + 1), SellPrice = 300 * (house + 1), Outdoor = "Street" },
                levels = levels,
            };
        }
        return new LevelsSettings { step = 1, sets = sets };
    }
}
